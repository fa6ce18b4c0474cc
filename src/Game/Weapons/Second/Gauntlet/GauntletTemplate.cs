using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Gauntlet
{
    /// <summary>
    /// The gauntlet (weapon 34): a big armoured glove over the fist, its plates glowing with the ready kind's colour
    /// (red field above, cyan bullet, magenta and green fields, orange ray), white while cooling; a pale thumb shows
    /// which way the glove faces. The glove is its own body, hinged to the limb, and leaves the controller's object for
    /// the wearer at equip.
    /// </summary>
    public sealed class GauntletTemplate : Template<GauntletCont>
    {
        public const float Mass = 0.4f;
        public const float Size = 0.8f;
        public const float Maniement = 900f;
        public const int ActiveSteps = 20;
        public const int Cooldown = WeaponTuning.GauntletCooldown;
        public const float Damage = 0.06f, Push = 40f;
        public const float BulletSpeed = 3f, RaySpeed = 6f;
        public const float RecoilForce = 20f;
        public const int Pool = 5;

        static readonly Color Plate = Color.white;
        static readonly Color Cuff = new Color(0.3f, 0.3f, 0.34f);
        static readonly Color Skin = new Color(0.95f, 0.85f, 0.75f);

        public override string Name => "Gauntlet";

        protected override GauntletCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Gauntlet");
            var cont = root.AddComponent<GauntletCont>();
            GameObject glove = c.Create("Glove", root.transform);
            Rigidbody2D rb = WeaponKit.Body(glove, Mass);
            var box = glove.AddComponent<BoxCollider2D>();
            box.size = new Vector2(Size, Size);
            HingeJoint2D hinge = WeaponKit.Grip(glove, Vector2.zero, WeaponKit.HandEnd);
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-25f, 25f);
            int order = FighterTemplate.WeaponHand1Order;
            GameObject cuffGo = c.Create("Cuff", glove.transform, new Vector3(0f, Size * 0.45f, 0f));
            WeaponKit.Draw(cuffGo, ShapeSprite.Rectangle(Size * 0.9f, Size * 0.35f), Cuff, order);
            // The plates are drawn white and tinted with the ready kind.
            SpriteRenderer plates = WeaponKit.Draw(glove, ShapeSprite.RoundedRectangle(Size, Size * 0.9f, Size * 0.2f), Plate, order + 1);
            GameObject knuckles = c.Create("Knuckles", glove.transform, new Vector3(0f, -Size * 0.38f, 0f));
            WeaponKit.Draw(knuckles, ShapeSprite.Rectangle(Size * 0.9f, Size * 0.14f), Cuff, order + 2);
            GameObject thumb = c.Create("Thumb", glove.transform, new Vector3(0f, 0f, 0f));
            SpriteRenderer skin = WeaponKit.Draw(thumb, ShapeSprite.Polygon(new[]
            {
                new Vector2(Size * 0.3f, Size * 0.1f), new Vector2(Size * 0.62f, -Size * 0.05f), new Vector2(Size * 0.6f, -Size * 0.22f),
                new Vector2(Size * 0.3f, -Size * 0.15f),
            }, new Vector2(0.5f, 0.5f)), Skin, order + 3);
            GameObject spawn = c.Create("SpawnPoint", glove.transform, new Vector3(0f, -Size * 0.6f, 0f));

            CollisionWeapon hit = WeaponKit.Hit(glove, rb, Damage, Push);

            var power = glove.AddComponent<GauntletPower>();
            power.enabled = false;
            power.arme = glove;
            power.rb = rb;
            power.SpawnPoint = spawn.transform;
            power.ability = SoundClips.Get(SoundClips.Shot);
            power.bullets = new Rigidbody2D?[Pool];
            power.Champ = new GameObject?[Pool];
            power.SpeedBullet = BulletSpeed;
            power.SpeedRay = RaySpeed;
            power.recoilForce = RecoilForce;
            power.Recoil = true;
            power.ListPrefabEffect = new ParticleConteneur { PartEclat = Effects() };
            power.CheckPools(Name);

            WeaponKit.Wire(cont, hinge, rb, Maniement, hit, plates, WeaponKit.Data(ActiveSteps, Cooldown, GauntletCont.KindColours[0]), power);
            cont.spSkin = skin;
            return cont;
        }

        /// <summary>The five kinds' objects, by kind: each ends itself.</summary>
        public static Template?[] Effects() => new Template?[]
        {
            // 0: a dome of force just above the glove, shoving enemies away.
            WeaponKit.Field("GauntletDome", new Color(1f, 0.15f, 0.1f, 0.4f), 1.2f, 0.05f, 10, 160f, 40),
            // 1: a cyan energy bullet.
            WeaponKit.Shot(new ShotLook
            {
                Name = "GauntletBullet", Colour = new Color(0f, 1f, 1f), Core = Color.white, Size = new Vector2(0.4f, 0.4f), Mass = 0.15f,
                Damage = 0.1f, Push = 30f, LifeSteps = 80,
            }),
            // 2: a wide magenta field that throws enemies back.
            WeaponKit.Field("GauntletPulse", new Color(1f, 0.1f, 1f, 0.35f), 1.6f, 0.03f, 15, 260f, 30),
            // 3: a tight green field that keeps biting.
            WeaponKit.Field("GauntletSting", new Color(0.1f, 1f, 0.2f, 0.45f), 0.9f, 0.05f, 6, 40f, 50),
            // 4: a long orange ray, fast and thin.
            WeaponKit.Shot(new ShotLook
            {
                Name = "GauntletRay", Colour = new Color(1f, 0.5f, 0f), Core = new Color(1f, 0.9f, 0.6f), Size = new Vector2(0.16f, 2.2f), Mass = 0.1f,
                Damage = 0.12f, Push = 20f, LifeSteps = 40,
            }),
        };
    }
}
