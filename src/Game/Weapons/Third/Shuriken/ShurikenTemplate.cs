/*
 * Builds the shuriken's object tree and wires its parts by reference. Build makes the body, grip,
 * circle, pictures and lamps first, then the throw and the dash, both disabled, and last the
 * controller, because each later part is handed earlier ones. Ability numbers run through it all:
 * 0 is the throw and 1 the dash, in the lamps as in the duration, cooldown and colour arrays.
 * ThrownStar and Fire give the two abilities the templates for what they put into the world, and
 * StarShape draws both the held and the thrown star.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Shuriken
{
    /// <summary>
    /// The shuriken (weapon 31): a four-pointed steel star held by a wrapped ring, thrown three times from a pool of
    /// three spinning stars, then a fire dash. Two small lamps on the ring say what comes next: pale steel for a
    /// throw, orange for the dash.
    /// </summary>
    public sealed class ShurikenTemplate : Template<ShurikenCont>
    {
        public const float Mass = 0.25f;
        public const float StarRadius = 0.46f;
        public const float HeldDamage = 0.04f, HeldPush = 18f;
        public const float ThrownDamage = 0.07f, ThrownPush = 22f;
        public const float ThrownMass = 0.15f;
        public const int ThrownLife = 70;

        public static readonly Color Steel = new Color(0.8f, 0.83f, 0.9f), SteelDark = new Color(0.42f, 0.45f, 0.52f);
        public static readonly Color Wrap = new Color(0.55f, 0.12f, 0.12f);
        /// <summary>
        /// These colour the lamps and also fill the weapon data's colour list, so a change here
        /// shows in both.
        /// </summary>
        public static readonly Color ThrowLamp = new Color(0.75f, 0.9f, 1f), DashLamp = new Color(1f, 0.55f, 0.1f);
        static readonly Color Flame = new Color(1f, 0.45f, 0.08f), FlameCore = new Color(1f, 0.9f, 0.35f);

        public override string Name => "Shuriken";

        protected override ShurikenCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Shuriken");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            int order = FighterTemplate.WeaponHand1Order;

            // The star sits just past the grip; its circle is the part switched off while the fighter dashes.
            Vector2 starAt = new Vector2(0f, StarRadius * 0.9f);
            var circle = root.AddComponent<CircleCollider2D>();
            // With StarRadius 0.46 the circle has radius 0.368 around y 0.414, so it spans about
            // 0.046 to 0.782 and begins just past the grip at the origin. The drawn points reach
            // slightly further at both ends.
            circle.radius = StarRadius * 0.8f;
            circle.offset = starAt;
            GameObject star = c.Create("Star", root.transform, new Vector3(starAt.x, starAt.y, 0f));
            SpriteRenderer starSprite = WeaponKit.Draw(star, StarShape("ShurikenStar", StarRadius), Color.white, order + 1);
            WeaponKit.Draw(root, ShapeSprite.Ring(0.28f, 0.08f), Wrap, order);

            // The index is the ability number, so the order must match the data arrays below. Both
            // lamps sit on the same spot and start dark; the controller receives them through
            // indic.
            var indicators = new GameObject?[2];
            Color[] lamps = { ThrowLamp, DashLamp };
            for (int i = 0; i < indicators.Length; i++)
            {
                GameObject lamp = c.Create(i == 0 ? "ThrowNext" : "DashNext", root.transform, new Vector3(0.16f, -0.05f, 0f));
                lamp.layer = Layers.Effects;
                WeaponKit.Draw(lamp, ShapeSprite.Circle(0.13f), lamps[i], order + 2);
                lamp.SetActive(false);
                indicators[i] = lamp;
            }
            // Shares the star's centre, and both abilities use it as their spawn point, so a
            // change to starAt moves the circle, the picture and this point together.
            GameObject spawn = c.Create("Spawn", root.transform, new Vector3(starAt.x, starAt.y, 0f));

            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            var launch = root.AddComponent<InstanteProjectil>();
            launch.enabled = false;
            launch.arme = root;
            launch.rb = rb;
            launch.SpawnPoint = spawn.transform;
            launch.shot = SoundClips.Get(SoundClips.Throw);
            launch.volume = 0.6f;
            // The array's length sets the size of the pool; its slots are still null here.
            launch.bullets = new Rigidbody2D?[WeaponTuning.ShurikenPool];
            // Stars fly along the flick: the gun rule's push against the aim is turned round by a negative factor.
            launch.SpeedBullet = -WeaponTuning.ShurikenThrowSpeed;
            launch.parentWeap = false;
            launch.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { ThrownStar() } };

            var dash = root.AddComponent<FireDash>();
            dash.enabled = false;
            dash.arme = root;
            dash.rb = rb;
            dash.SpawnPoint = spawn.transform;
            dash.fire = SoundClips.Get("flame");
            dash.cc = circle;
            dash.speedDash = WeaponTuning.ShurikenDashImpulse;
            dash.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Fire() } };

            var cont = root.AddComponent<ShurikenCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.ShurikenThrowSteps, WeaponTuning.ShurikenThrowCooldown, ThrowLamp);
            // WeaponKit.Data was given the throw's values alone, so the three arrays are replaced
            // with two entries each. They must keep the same length and order, throw then dash,
            // since one ability number indexes them.
            data.ActiveDuration = new[] { WeaponTuning.ShurikenThrowSteps, WeaponTuning.ShurikenDashSteps };
            data.Cooldown = new[] { WeaponTuning.ShurikenThrowCooldown, WeaponTuning.ShurikenDashCooldown };
            data.col = new[] { ThrowLamp, DashLamp };
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, starSprite, data);
            cont.spBase = starSprite;
            cont.indic = indicators;
            // The two abilities reach the controller through these fields and are not passed to
            // Wire.
            cont.Launch = launch;
            cont.FireDash = dash;
            cont.rbShuriken = rb;
            cont.maniment = WeaponTuning.ShurikenSteering;
            // Starts on the throw, index 0 of the arrays above.
            cont.NumAbility = 0;
            // The dash and the controller refer to each other, so this link has to wait until the
            // controller exists.
            dash.shuriken = cont;
            // The dash leaves the steering at its own after-value: a template that starts elsewhere would handle differently
            // before the first dash and after it.
            if (cont.maniment != FireDash.AfterSteering) Log.Warning(Name + ": the steering factor should be " + FireDash.AfterSteering + ", the value every fire dash leaves");
            return cont;
        }

        /// <summary>A four-pointed star of radius <paramref name="r"/> around a dark hole, points along its axes.</summary>
        static ShapeSprite StarShape(string name, float r)
        {
            // Half the width of a point at its base: about 0.147 for the held star's radius of
            // 0.46.
            float w = r * 0.32f;
            var parts = new ShapePart[5];
            for (int i = 0; i < 4; i++)
            {
                // Each step is a quarter turn, with d along the point and n square to it. For i =
                // 1, d is (0, 1) and n is (-1, 0), giving a triangle from (-w, 0) through (0, r)
                // to (w, 0).
                float a = i * Mathf.PI * 0.5f;
                Vector2 d = new Vector2(Mathf.Cos(a), Mathf.Sin(a)), n = new Vector2(-d.y, d.x);
                // Even steps lie along x in the light steel and odd ones along y in the dark.
                parts[i] = ShapePart.Polygon(Vector2.zero, new[] { n * w, d * r, -n * w }, i % 2 == 0 ? Steel : SteelDark);
            }
            // Placed after the four points so that it covers the middle, where their bases meet.
            parts[4] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(r * 0.3f, r * 0.3f), new Color(0.15f, 0.15f, 0.18f));
            // The square is 2r wide with its pivot in the middle, so the points just reach its
            // edges and the star turns about its hole.
            return ShapeSprite.Composite(name, new Vector2(r * 2f, r * 2f), new Vector2(0.5f, 0.5f), parts);
        }

        /// <summary>A thrown star: a light spinning body that strikes the wielder's enemies and hides on its first hit.</summary>
        static Template ThrownStar() => Template.FromFunc("ShurikenThrown", c =>
        {
            GameObject go = c.Create("ShurikenThrown");
            Rigidbody2D rb = WeaponKit.Body(go, ThrownMass, 0f, 0f);
            rb.gravityScale = WeaponTuning.ShurikenThrownGravity;
            // Radius 0.322 against a drawn radius of 0.391, so the tips of the points pass through
            // things without touching.
            go.AddComponent<CircleCollider2D>().radius = StarRadius * 0.7f;
            // The picture is a child so that Spin turns only what is drawn, leaving the body and
            // its circle unturned.
            GameObject picture = c.Create("Picture", go.transform);
            WeaponKit.Draw(picture, StarShape("ShurikenThrownStar", StarRadius * 0.85f), Color.white, 120);
            // Three full turns a second; the minus sign makes them clockwise.
            picture.AddComponent<Spin>().degreesPerSecond = -1080f;
            CollisionWeapon hit = WeaponKit.Hit(go, rb, ThrownDamage, ThrownPush);
            go.AddComponent<ShotEnd>().lifeSteps = ThrownLife;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            return go;
        });

        /// <summary>The fire the dashing fighter vanishes in: flames left behind in the world and a hot glow.</summary>
        static Template Fire() => Template.FromFunc("ShurikenFire", c =>
        {
            GameObject go = c.Create("ShurikenFire");
            go.layer = Layers.Effects;
            // The wide glow lies at 118, the smaller core at 119 and the flames at 160, so each is
            // drawn over the one before.
            WeaponKit.Draw(go, ShapeSprite.Circle(1.1f), new Color(Flame.r, Flame.g, Flame.b, 0.55f), 118);
            GameObject core = c.Create("Core", go.transform);
            core.layer = Layers.Effects;
            WeaponKit.Draw(core, ShapeSprite.Circle(0.55f), new Color(FlameCore.r, FlameCore.g, FlameCore.b, 0.8f), 119);
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.loop = true;
            ps.main.playOnAwake = true;
            ps.main.startColor = new MinMaxGradient(Flame, FlameCore);
            ps.main.startSize = new MinMaxCurve(0.35f, 0.7f);
            ps.main.startSpeed = new MinMaxCurve(0.5f, 1.5f);
            ps.main.startLifetime = new MinMaxCurve(0.2f, 0.45f);
            // Negative gravity makes the flames rise.
            ps.main.gravityModifier = -0.3f;
            // Flames stay where they were born even when the emitter moves, which is what leaves
            // them behind.
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.main.maxParticles = 80;
            // At 90 a second and at most 0.45 seconds of life, about 40 flames are alive at once,
            // well under the cap of 80.
            ps.emission.rateOverTime = 90f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 0.45f;
            ps.sizeOverLifetime.enabled = true;
            // Runs from full size at birth to nothing at the end of life, so flames shrink away
            // and do not pop out.
            ps.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.sortingOrder = 160;
            ps.particleShape = ShapeSprite.Circle(1f);
            go.AddComponent<Effect>();
            // Left inactive once it is set up; with playOnAwake the flames start when the object
            // is switched on.
            go.SetActive(false);
            return go;
        });
    }
}
