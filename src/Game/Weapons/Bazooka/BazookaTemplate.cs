/*
 * Assembles the bazooka from code: one root object carries the body, the tube's collider, the grip
 * hinge, both abilities and the controller, with the tube picture, lamp and muzzle point as
 * children. The two abilities share the root, body and muzzle point but are reached by different
 * routes. The shell is wired into the controller's shared cycle, while the rocket goes into
 * ConstantShot, which BazookaCont triggers from its own step counter. The shot looks are static
 * data that Build turns into the templates the abilities draw on.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Bazooka
{
    /// <summary>
    /// The bazooka (weapon 3): a green tube held at its grip on a free hinge, with a sight lamp that shows the ready
    /// colour. Its ability fires a heavy shell from a pool of three that bursts on whatever it meets; while the stick is
    /// held a small rocket leaves every 25 steps. A steep downward flick turns the shot into a rocket jump.
    /// </summary>
    public sealed class BazookaTemplate : Template<BazookaCont>
    {
        public const float Length = 2.1f;
        public const float Width = 0.5f;
        public const float Mass = 0.8f;
        public const float Maniement = 1300f;
        public const int ShellPool = 3;
        public const int RocketPool = 4;
        /// <summary>
        /// Longer than BazookaBanana.LiftSteps (10), which counts back from the time at activation:
        /// starting at 12, the lift and the release of the frozen rotation run while time is above
        /// 2. A much shorter shot would cut the lift off.
        /// </summary>
        public const int ShotSteps = 12;
        public const int Cooldown = 150;

        public static readonly Color Ready = new Color(1f, 0.85f, 0.2f);
        static readonly Color Tube = new Color(0.3f, 0.45f, 0.25f);
        static readonly Color Band = new Color(0.2f, 0.3f, 0.16f);

        public static readonly ShotLook Shell = new ShotLook
        {
            Name = "BazookaShell", Colour = new Color(0.95f, 0.85f, 0.25f), Core = new Color(1f, 0.5f, 0.2f), Size = new Vector2(0.34f, 0.8f),
            Mass = 0.5f, Damage = WeaponTuning.BazookaShellDamage, Push = 20f, LifeSteps = 90, MeetsMap = true, GravityScale = 0.15f,
            Blast = new BlastLook { Name = "ShellBlast", Radius = 2f, Damage = WeaponTuning.BazookaShellBlastDamage, PushForce = 1400f, LifeSteps = 12 },
        };
        public static readonly ShotLook Rocket = new ShotLook
        {
            Name = "BazookaRocket", Colour = new Color(0.9f, 0.4f, 0.2f), Core = new Color(1f, 0.9f, 0.5f), Size = new Vector2(0.16f, 0.45f),
            Mass = 0.12f, Damage = WeaponTuning.BazookaRocketDamage, Push = 8f, LifeSteps = 40, MeetsMap = true,
            Blast = new BlastLook { Name = "RocketBlast", Radius = 0.7f, Damage = WeaponTuning.BazookaRocketBlastDamage, PushForce = 150f, LifeSteps = 8 },
        };

        public override string Name => "Bazooka";

        protected override BazookaCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Bazooka");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var tube = root.AddComponent<BoxCollider2D>();
            tube.size = new Vector2(Width, Length);
            // Shifts the box 0.63 up from the grip, so the tube reaches from -0.42 behind the hand
            // to 1.68 in front of it.
            tube.offset = new Vector2(0f, Length * 0.3f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);

            // Uses the collider's offset, and the picture's pivot is its centre, so drawing and
            // hit shape coincide; change both together.
            GameObject tubeGo = c.Create("Tube", root.transform, new Vector3(0f, Length * 0.3f, 0f));
            SpriteRenderer tubeSprite = WeaponKit.Draw(tubeGo, ShapeSprite.Composite("BazookaTube", new Vector2(Width, Length), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(Width, Length), Tube, 0.1f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, Length * 0.42f), new Vector2(Width * 1.15f, 0.22f), Band),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -Length * 0.42f), new Vector2(Width * 1.15f, 0.22f), Band),
                new ShapePart(ShapeKind.Rectangle, new Vector2(Width * 0.55f, -0.2f), new Vector2(0.18f, 0.4f), Band)), Color.white, 110);
            // BazookaCont stores this local x (-0.275) at equip and mirrors it to 0.275 when the
            // stick points left.
            GameObject lamp = c.Create("Sight", root.transform, new Vector3(-Width * 0.55f, Length * 0.45f, 0f));
            SpriteRenderer indicator = WeaponKit.Draw(lamp, ShapeSprite.Circle(0.26f), Ready, 111);
            // At 1.785 the muzzle point lies about 0.1 past the tube's end at 1.68.
            Transform spawn = c.Create("SpawnPoint", root.transform, new Vector3(0f, Length * 0.85f, 0f)).transform;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.04f, 25f);

            var shell = root.AddComponent<BazookaBanana>();
            shell.enabled = false;
            shell.arme = root;
            shell.rb = rb;
            shell.SpawnPoint = spawn;
            shell.shot = SoundClips.Get(SoundClips.ExplosionSmall);
            // The length alone sets the pool size: BazookaBanana.CreateEffects fills each slot,
            // and an empty array would fire nothing.
            shell.bullets = new Rigidbody2D?[ShellPool];
            // Multiplies the flick into an impulse: a flick of length 1 gives 14, which on a mass
            // of 0.5 adds a speed of 28.
            shell.SpeedBullet = 14f;
            shell.Recoil = 40f;
            shell.defaultpos = Vector2.zero;
            Template flash = WeaponKit.Flash("BazookaFlash", new Color(1f, 0.8f, 0.4f, 0.85f), 1f, 8);
            // Order matters: BazookaBanana takes the flash from index 1 and the shell from index
            // numAb, so the shell is found here when numAb is 0.
            shell.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Shot(Shell), flash } };

            var rocket = root.AddComponent<InstanteProjectil>();
            rocket.enabled = false;
            rocket.arme = root;
            rocket.rb = rb;
            rocket.SpawnPoint = spawn;
            rocket.shot = SoundClips.Get(SoundClips.Shot);
            rocket.volume = 0.2f;
            rocket.bullets = new Rigidbody2D?[RocketPool];
            rocket.SpeedBullet = 3.2f;
            rocket.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Shot(Rocket) } };

            var cont = root.AddComponent<BazookaCont>();
            cont.spIndic = indicator;
            WeaponKit.Wire(cont, hinge, rb, Maniement, hit, tubeSprite, WeaponKit.Data(ShotSteps, Cooldown, Ready), shell);
            // Kept out of the Wire call, so the rocket does not wait for the shell's cooldown;
            // left null, no rockets would fire.
            cont.ConstantShot = rocket;
            cont.TimeRepeatShoot = WeaponTuning.BazookaTimeRepeatShoot;
            return cont;
        }
    }
}
