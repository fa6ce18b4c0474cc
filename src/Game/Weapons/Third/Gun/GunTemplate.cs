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

namespace HingeBrawl.Weapons.Third.Gun
{
    /// <summary>
    /// The gun (weapon 21): a pistol with a slide in the team's colour, a dark grip and a small lamp on the slide that
    /// shows the team's light colour when the fan shot is ready and dark grey while it cools. The muzzle swings against
    /// the stick, where the shots go: held, the gun fires bullets on its own in magazines of four, then three, with
    /// an amber reload ring between them; a flick and release fires a fan of five pellets and kicks the gun back.
    /// </summary>
    public sealed class GunTemplate : Template<gunCont>
    {
        public const float SlideLength = 1.35f, SlideWidth = 0.34f, GripLength = 0.55f, GripWidth = 0.26f;
        /// <summary>The hand holds the grip, beside the slide.</summary>
        public static readonly Vector2 GripAt = new Vector2(-0.3f, 0.16f);

        static readonly Color Grip = new Color(0.18f, 0.17f, 0.2f), Metal = new Color(0.3f, 0.31f, 0.35f);
        static readonly Color Brass = new Color(1f, 0.82f, 0.3f), Amber = new Color(1f, 0.7f, 0.15f);

        static readonly ShotLook Bullet = new ShotLook
        {
            Name = "GunBullet", Colour = Brass, Core = new Color(1f, 0.97f, 0.8f), Size = new Vector2(0.11f, 0.3f),
            Mass = WeaponTuning.GunBulletMass, Damage = WeaponTuning.GunBulletDamage, Push = WeaponTuning.GunBulletPush,
            LifeSteps = WeaponTuning.GunBulletLife, MeetsMap = true,
        };
        static readonly ShotLook Pellet = new ShotLook
        {
            Name = "GunPellet", Colour = new Color(1f, 0.55f, 0.2f), Core = new Color(1f, 0.9f, 0.6f), Size = new Vector2(0.16f, 0.16f),
            Mass = 0.1f, Damage = WeaponTuning.GunPelletDamage, Push = WeaponTuning.GunPelletPush,
            LifeSteps = 30, MeetsMap = true,
        };

        public override string Name => "Gun";

        protected override gunCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Gun");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.GunMass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(SlideWidth, SlideLength);
            box.offset = new Vector2(0f, SlideLength * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, GripAt, WeaponKit.HandEnd);

            // The slide's picture runs along its own x, turned a quarter so it lies along the gun's y: flipped
            // vertically it mirrors across the gun's length, as the facing needs. Its sight stands on the side away
            // from the grip.
            GameObject slideGo = c.Create("Slide", root.transform, new Vector3(0f, SlideLength * 0.5f, 0f), 90f);
            SpriteRenderer slide = WeaponKit.Draw(slideGo, ShapeSprite.Composite("GunSlide", new Vector2(SlideLength, SlideWidth + 0.1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(SlideLength, SlideWidth), Color.white, 0.05f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(SlideLength * 0.1f, 0f), new Vector2(SlideLength * 0.5f, 0.05f), new Color(0.75f, 0.75f, 0.78f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(SlideLength * 0.44f, -SlideWidth * 0.55f), new Vector2(0.06f, 0.08f), Metal)), Color.white, order + 1);
            GameObject gripGo = c.Create("Grip", root.transform, new Vector3(GripAt.x, GripAt.y, 0f), 90f);
            SpriteRenderer grip = WeaponKit.Draw(gripGo, ShapeSprite.Composite("GunGrip", new Vector2(GripWidth + 0.1f, GripLength), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(GripWidth, GripLength), Grip, 0.05f),
                new ShapePart(ShapeKind.Ring, new Vector2(GripWidth * 0.45f, -GripLength * 0.05f), new Vector2(0.2f, 0.2f), Metal, 0.05f)), Color.white, order);
            GameObject lampGo = c.Create("Lamp", root.transform, new Vector3(SlideWidth * 0.3f, SlideLength * 0.32f, 0f));
            SpriteRenderer lamp = WeaponKit.Draw(lampGo, ShapeSprite.Circle(0.17f), Color.white, order + 2);
            GameObject muzzleGo = c.Create("Muzzle", root.transform, new Vector3(0f, SlideLength + 0.08f, 0f));
            SpriteRenderer muzzle = WeaponKit.Draw(muzzleGo, ShapeSprite.Ring(0.2f, 0.06f), Metal, order + 2);

            GameObject reload = c.Create("ReloadSign", root.transform, new Vector3(0f, SlideLength * 0.4f, 0f));
            reload.layer = Layers.Effects;
            WeaponKit.Draw(reload, ShapeSprite.Ring(0.7f, 0.09f), Amber, order + 3);
            reload.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.GunReloadSignSteps;
            reload.SetActive(false);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.GunDamage, WeaponTuning.GunPush);

            var fan = root.AddComponent<gunTrileShot>();
            fan.enabled = false;
            fan.rb = rb;
            fan.sp = muzzle;
            fan.tripleShot = SoundClips.Get(SoundClips.Shot);
            fan.bullets = new Rigidbody2D?[WeaponTuning.GunFanPellets];
            fan.SpeedBullet = WeaponTuning.GunFanSpeed;
            fan.recoil = WeaponTuning.GunFanRecoil;
            fan.angleDispers = WeaponTuning.GunFanSpread;
            fan.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { WeaponKit.Shot(Pellet) } };

            var auto = root.AddComponent<InstanteProjectil>();
            auto.enabled = false;
            auto.arme = root;
            auto.rb = rb;
            auto.SpawnPoint = muzzleGo.transform;
            auto.shot = SoundClips.Get(SoundClips.Shot);
            auto.volume = 0.35f;
            auto.bullets = new Rigidbody2D?[WeaponTuning.GunBulletPool];
            auto.SpeedBullet = WeaponTuning.GunBulletSpeed;
            auto.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { WeaponKit.Shot(Bullet) } };
            root.AddComponent<ConstantShot>();

            var eff = root.AddComponent<Effect>();

            var cont = root.AddComponent<gunCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.GunFanSteps, WeaponTuning.GunFanCooldown, Color.white);
            data.CheckCooldowns(Name);
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.GunSteering, hit, slide, data);
            cont.TripleShot = fan;
            cont.ConstantShot = auto;
            cont.sp2 = grip;
            cont.spIndic = lamp;
            cont.TimeRepeatShoot = WeaponTuning.GunTimeRepeatShoot;
            cont.Reload = reload;
            cont.eff = eff;
            cont.colTeam = new ColorSheme { Colors = new[] { TeamColors.TeamColor(0), TeamColors.TeamColor(1), TeamColors.TeamColor(2), TeamColors.TeamColor(3) } };
            cont.colTeamIndic = new ColorSheme { Colors = new[] { Light(0), Light(1), Light(2), Light(3) } };
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { lamp }, Source = ReadyColour.SchemeByTeam, Scheme = cont.colTeamIndic };
            fan.gun = cont;
            return cont;
        }

        /// <summary>A team's colour lifted halfway to white: the lamp's ready light.</summary>
        static Color Light(int team)
        {
            Color t = TeamColors.TeamColor(team);
            return new Color(0.5f + t.r * 0.5f, 0.5f + t.g * 0.5f, 0.5f + t.b * 0.5f, 1f);
        }
    }
}
