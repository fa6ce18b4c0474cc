/*
 * Builds the arm cannon as one object that carries a barrel body, a hinge, the controller and four
 * shot abilities sharing that body and one spawn point. Build first makes the barrel and its
 * drawing, then the abilities, and wires them to the controller last, since the wiring takes the
 * finished parts. Abilities are known by position: colours, durations, cooldowns and the wired
 * order must agree. Bullets and flashes are only described here as templates; each ability creates
 * its own from them in CreateEffects.
 */
using Engine.Audio;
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

namespace HingeBrawl.Weapons.ArmCannon
{
    /// <summary>
    /// The arm cannon (weapon 4): a short barrel on a free hinge at the hand, steered by the stick. Its three abilities:
    /// 0 a heavy green orb, 1 a charged red laser, 2 a fast blue needle; and the constant pellet while the stick is
    /// held. Shots leave against the flick, so the stick is pulled back like a slingshot.
    /// </summary>
    public sealed class ArmCannonTemplate : Template<ArmCannonCont>
    {
        /// <summary>
        /// Collider, band, muzzle ring and spawn point are all placed from this length, so changing
        /// it moves them together.
        /// </summary>
        public const float Length = 1.5f;
        public const float Width = 0.5f;
        public const float Mass = 0.6f;
        public const float Maniement = 1400f;

        /// <summary>Active durations and cooldowns of abilities 0–2, in steps.</summary>
        public static readonly int[] Durations = { 10, 60, 10 };
        /// <summary>
        /// Same order as Durations: index 1 belongs to the laser, the longest wait of the three.
        /// </summary>
        public static readonly int[] Cooldowns = { 130, 190, 110 };

        public static readonly Color OrbColour = new Color(0.25f, 0.9f, 0.3f);
        public static readonly Color LaserColour = new Color(1f, 0.2f, 0.2f);
        public static readonly Color NeedleColour = new Color(0.3f, 0.7f, 1f);
        static readonly Color Barrel = new Color(0.28f, 0.3f, 0.34f);

        public static readonly ShotLook Orb = new ShotLook
        {
            Name = "CannonOrb", Colour = OrbColour, Core = new Color(0.8f, 1f, 0.8f), Size = new Vector2(0.75f, 0.75f),
            Mass = 0.6f, Damage = WeaponTuning.ArmCannonOrbDamage, Push = 60f, LifeSteps = 80,
        };
        public static readonly ShotLook Needle = new ShotLook
        {
            Name = "CannonNeedle", Colour = NeedleColour, Core = new Color(0.85f, 0.95f, 1f), Size = new Vector2(0.16f, 0.9f),
            Mass = 0.15f, Damage = 0.13f, Push = 15f, LifeSteps = 50,
        };
        /// <summary>
        /// Shots are drawn long in y because the launch angle is the flick's angle plus 90 degrees.
        /// A flick along +x gives 90, which turns local up to -x, the way the bolt flies.
        /// </summary>
        public static readonly ShotLook Bolt = new ShotLook
        {
            Name = "CannonLaser", Colour = LaserColour, Core = new Color(1f, 0.85f, 0.85f), Size = new Vector2(0.3f, 2.4f),
            Mass = 0.4f, Damage = WeaponTuning.ArmCannonLaserDamage, Push = 80f, LifeSteps = 45,
        };
        public static readonly ShotLook Pellet = new ShotLook
        {
            Name = "CannonPellet", Colour = new Color(0.95f, 0.95f, 0.6f), Core = Color.white, Size = new Vector2(0.22f, 0.22f),
            Mass = 0.08f, Damage = 0.025f, Push = 5f, LifeSteps = 35,
        };

        public override string Name => "ArmCannon";

        protected override ArmCannonCont Build(TemplateContext c)
        {
            GameObject root = c.Create("ArmCannon");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            // The box is centred half a length up, so it runs from y = 0 at the hinge to y = 1.5.
            // The sprite's pivot at its bottom edge keeps the drawing on the same span.
            var barrel = root.AddComponent<BoxCollider2D>();
            barrel.size = new Vector2(Width, Length);
            barrel.offset = new Vector2(0f, Length * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);

            SpriteRenderer body = WeaponKit.Draw(root, ShapeSprite.RoundedRectangle(Width, Length, 0.12f, new Vector2(0.5f, 0f)), Barrel, 110);
            // Centred at 1.5 * 0.72 = 1.08 and 0.45 high. It is the part the controller recolours,
            // so the barrel keeps its own colour.
            GameObject band = c.Create("Band", root.transform, new Vector3(0f, Length * 0.72f, 0f));
            SpriteRenderer indicator = WeaponKit.Draw(band, ShapeSprite.RoundedRectangle(Width * 1.2f, Length * 0.3f, 0.08f), OrbColour, 111);
            GameObject muzzleRing = c.Create("Muzzle", root.transform, new Vector3(0f, Length, 0f));
            WeaponKit.Draw(muzzleRing, ShapeSprite.Circle(Width * 0.7f), new Color(0.1f, 0.1f, 0.12f), 112);
            // 0.35 past the barrel's end, at y = 1.85; shots and flashes that start at the muzzle
            // read their position from here.
            Transform spawn = c.Create("SpawnPoint", root.transform, new Vector3(0f, Length + 0.35f, 0f)).transform;
            _ = body;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.03f, 20f);
            AudioClip? shotSound = SoundClips.Get(SoundClips.Shot);

            Template flash = WeaponKit.Flash("CannonFlash", new Color(1f, 0.9f, 0.5f, 0.8f), 0.7f);
            // The only one of the three bullet abilities with recoil: its shot also shifts the
            // cannon's body along the flick.
            ArmCannonGreen orb = Green(root, rb, spawn, shotSound, Orb, flash, 22f, true, 30f);
            ArmCannonRedLaser laser = root.AddComponent<ArmCannonRedLaser>();
            laser.enabled = false;
            laser.arme = root;
            laser.rb = rb;
            laser.SpawnPoint = spawn;
            laser.shot = SoundClips.Get(SoundClips.LaserFire);
            laser.prep = SoundClips.Get(SoundClips.LaserCharge);
            laser.SpeedBullet = 30f;
            laser.recoilForce = 12f;
            // The order matters: ArmCannonRedLaser takes entry 0 as the bolt and entry 1 as the
            // charge.
            laser.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Shot(Bolt), Charge() } };
            ArmCannonGreen needle = Green(root, rb, spawn, shotSound, Needle, flash, 9f, false, 0f);
            ArmCannonGreen pellet = Green(root, rb, spawn, shotSound, Pellet, flash, 2.4f, false, 0f);

            var cont = root.AddComponent<ArmCannonCont>();
            cont.colSch = new ColorSheme { Colors = new[] { OrbColour, LaserColour, NeedleColour } };
            // The arrays are cloned so that a change to one cannon's data can't reach the shared
            // static tables. The laser's 60 steps must not drop below 39, the step its bolt leaves
            // in.
            var data = new WeaponData
            {
                ActiveDuration = (int[])Durations.Clone(),
                Cooldown = (int[])Cooldowns.Clone(),
                col = new[] { OrbColour, LaserColour, NeedleColour },
            };
            // The controller draws an index from 0 to 2, so orb, laser and needle must stay in the
            // order of the data arrays.
            WeaponKit.Wire(cont, hinge, rb, Maniement, hit, indicator, data, orb, laser, needle);
            // Kept out of the wired abilities so it is never drawn as one; the controller fires it
            // by its own step count and passes its duration itself.
            cont.ConstantShot = pellet;
            cont.TimeRepeatShoot = WeaponTuning.ArmCannonPelletPeriod;
            return cont;
        }

        /// <summary>
        /// Adds one bullet ability to the cannon. DirArme stays false, so the bullet is pushed
        /// against the flick and not along the muzzle. Entry 0 must be the bullet and entry 1 the
        /// flash, as CreateEffects reads them.
        /// </summary>
        static ArmCannonGreen Green(GameObject root, Rigidbody2D rb, Transform spawn, AudioClip? sound, ShotLook look, Template flash,
            float speed, bool recoil, float recoilForce)
        {
            var a = root.AddComponent<ArmCannonGreen>();
            a.enabled = false;
            a.arme = root;
            a.rb = rb;
            a.SpawnPoint = spawn;
            a.shot = sound;
            a.SpeedBullet = speed;
            a.Recoil = recoil;
            a.recoilForce = recoilForce;
            a.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Shot(look), flash } };
            return a;
        }

        /// <summary>The laser's charge glow, whose first child is the flash of the shot.</summary>
        static Template Charge() => Template.FromFunc("CannonCharge", c =>
        {
            GameObject go = c.Create("CannonCharge");
            go.layer = Layers.Effects;
            WeaponKit.Draw(go, ShapeSprite.Ring(0.9f, 0.14f), new Color(1f, 0.3f, 0.3f, 0.85f), 125);
            // Must remain the first child: the laser takes child 0, detaches it and switches it
            // off until the bolt fires. Once detached, it can stay visible when the charge is
            // hidden.
            GameObject flash = c.Create("CannonLaserFlash", go.transform);
            flash.layer = Layers.Effects;
            WeaponKit.Draw(flash, ShapeSprite.Circle(1.3f), new Color(1f, 0.5f, 0.4f, 0.8f), 126);
            flash.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MaxMuzzleFlashLifetime;
            go.AddComponent<DestroyInTime>().timeToDesactive = ArmCannonRedLaser.ChargeSteps;
            go.AddComponent<Effect>();
            return go;
        });
    }
}
