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

namespace HingeBrawl.Weapons.Third.IronHand
{
    /// <summary>
    /// The iron hand (weapon 36): a steel gauntlet worn over the fist, fingers forward, with a glowing nozzle in the
    /// palm and a gem on the back of the hand showing the next power: orange for a gout of flame that spits fire
    /// balls, cyan for a jet that lifts the wielder, red for a laser bolt; clear while the hand cools. Every power
    /// leaves the palm; the hand points along the stick and turns its thumb up on either side.
    /// </summary>
    public sealed class IronHandTemplate : Template<IronHandCont>
    {
        /// <summary>The drawing's scale: the skin is drawn in units of a bare fist and worn this much larger.</summary>
        public const float Scale = 1.6f;
        public const float Length = 0.7f * Scale, Width = 0.44f * Scale;
        /// <summary>The grip's y on the hand (mirrored when it faces left) and the gem's.</summary>
        public const float GripY = 0.1f * Scale, GemY = 0.13f * Scale;
        public const float FlameReach = 1.2f, FlameRadius = 0.55f, JetReach = 0.55f, JetRadius = 0.35f;

        public static readonly Color FlameColour = new Color(1f, 0.5f, 0.1f);
        public static readonly Color JetColour = new Color(0.4f, 0.85f, 1f);
        public static readonly Color LaserColour = new Color(1f, 0.2f, 0.25f);
        static readonly Color Steel = new Color(0.55f, 0.58f, 0.64f);
        static readonly Color SteelDark = new Color(0.3f, 0.32f, 0.37f);
        static readonly Color Rivet = new Color(0.78f, 0.8f, 0.85f);
        const string FlameSound = "flame";

        public override string Name => "IronHand";

        protected override IronHandCont Build(TemplateContext c)
        {
            GameObject root = c.Create("IronHand");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.IronHandMass);
            root.AddComponent<BoxCollider2D>().size = new Vector2(Length, Width);
            HingeJoint2D hinge = WeaponKit.Grip(root, new Vector2(-Length * 0.5f, GripY), WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            // The skin is drawn turned a quarter so that its horizontal flip mirrors it across the hand's axis.
            GameObject skinGo = c.Create("Skin", root.transform);
            skinGo.transform.localAngleZ = 90f;
            skinGo.transform.localScale = new Vector3(Scale, Scale, 1f);
            SpriteRenderer skin = WeaponKit.Draw(skinGo, Skin(), Color.white, order);
            GameObject gemGo = c.Create("Gem", root.transform, new Vector3(-0.05f * Scale, GemY, 0f));
            SpriteRenderer gem = WeaponKit.Draw(gemGo, ShapeSprite.Circle(0.17f * Scale), FlameColour, order + 2);
            GameObject palm = c.Create("Palm", root.transform, new Vector3(Length * 0.5f + 0.12f, 0f, 0f));

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.IronHandDamage, WeaponTuning.IronHandPush);
            var powers = palm.AddComponent<IronHandAbilities>();
            powers.enabled = false;
            powers.arme = root;
            powers.rb = rb;
            powers.fireSpeed = WeaponTuning.IronHandFireSpeed;
            powers.laserSpeed = WeaponTuning.IronHandLaserSpeed;
            powers.fire = SoundClips.Get(FlameSound);
            powers.laser = SoundClips.Get(SoundClips.LaserFire);
            powers.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Flame(), FireShot(), Jet(), LaserBolt() } };
            if (!powers.ListsComplete()) Log.Warning(Name + ": the iron hand needs four effect templates, two objects and two shots");

            var cont = root.AddComponent<IronHandCont>();
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.IronHandCooldowns.Clone(),
                ActiveDuration = (int[])WeaponTuning.IronHandSteps.Clone(),
                col = new[] { FlameColour, JetColour, LaserColour },
            };
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.IronHandManiement, hit, gem, data, powers);
            cont.spSkin = skin;
            cont.colSch = new ColorSheme { Colors = new[] { FlameColour, JetColour, LaserColour } };
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { gem }, Source = ReadyColour.SchemeByAbility, Scheme = cont.colSch };
            DrawingController.CheckLists(Name, cont.draw, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>A point of the hand (x along the fingers, y towards the thumb) in the skin's quarter-turned frame.</summary>
        static Vector2 H(float x, float y) => new Vector2(y, -x);

        static ShapeSprite Skin()
        {
            var parts = new System.Collections.Generic.List<ShapePart>
            {
                // The cuff over the wrist, the back of the hand, the knuckle plate.
                new ShapePart(ShapeKind.RoundedRectangle, H(-0.3f, 0f), new Vector2(0.5f, 0.2f), SteelDark, 0.05f),
                new ShapePart(ShapeKind.RoundedRectangle, H(0f, 0f), new Vector2(0.44f, 0.5f), Steel, 0.1f),
                new ShapePart(ShapeKind.Rectangle, H(0.22f, 0f), new Vector2(0.44f, 0.07f), SteelDark),
                // The thumb, up and forward.
                ShapePart.Polygon(H(0.05f, 0.2f), new[] { H(-0.1f, -0.02f), H(0.12f, 0.06f), H(0.14f, 0.14f), H(-0.06f, 0.08f) }, Steel),
                // The palm's nozzle.
                new ShapePart(ShapeKind.Circle, H(0.42f, 0f), new Vector2(0.16f, 0.16f), new Color(1f, 0.75f, 0.35f)),
            };
            // Four fingers side by side.
            for (int i = 0; i < 4; i++)
                parts.Add(new ShapePart(ShapeKind.Capsule, H(0.33f, 0.15f - i * 0.1f), new Vector2(0.09f, 0.22f), i % 2 == 0 ? Steel : Rivet));
            parts.Add(new ShapePart(ShapeKind.Circle, H(-0.3f, 0.07f), new Vector2(0.05f, 0.05f), Rivet));
            parts.Add(new ShapePart(ShapeKind.Circle, H(-0.3f, -0.07f), new Vector2(0.05f, 0.05f), Rivet));
            return ShapeSprite.Composite("IronHandSkin", new Vector2(0.74f, 1.1f), new Vector2(0.5f, 0.5f), parts.ToArray());
        }

        /// <summary>A gout of flame out of the palm (along its local y, turned onto the hand's axis), burning what it covers.</summary>
        static Template Flame() => ColouredShot.Field("IronHandFlame", FlameRadius, 0.08f, 250f, WeaponTuning.IronHandFlameSteps, 20, (c, root) =>
        {
            WeaponKit.Draw(root, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.08f, 0f), new Vector2(0.08f, 0f), new Vector2(FlameRadius, FlameReach), new Vector2(0f, FlameReach + FlameRadius),
                new Vector2(-FlameRadius, FlameReach),
            }, new Vector2(0.5f, 0f)), new Color(FlameColour.r, FlameColour.g, FlameColour.b, 0.75f), 128);
            Flames(c, root.transform, new Vector3(0f, FlameReach * 0.6f, 0f), FlameColour, new Vector2(0.5f, 0.8f), 90f);
        }, new Vector2(0f, FlameReach));

        /// <summary>The jet: a short blue-white exhaust out of the palm that scorches lightly what it covers.</summary>
        static Template Jet() => ColouredShot.Field("IronHandJet", JetRadius, 0.03f, 150f, WeaponTuning.IronHandJetSteps, 20, (c, root) =>
        {
            WeaponKit.Draw(root, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.07f, 0f), new Vector2(0.07f, 0f), new Vector2(JetRadius * 0.8f, JetReach), new Vector2(0f, JetReach + JetRadius),
                new Vector2(-JetRadius * 0.8f, JetReach),
            }, new Vector2(0.5f, 0f)), new Color(JetColour.r, JetColour.g, JetColour.b, 0.7f), 128);
            Flames(c, root.transform, new Vector3(0f, JetReach * 0.6f, 0f), new Color(0.85f, 0.95f, 1f), new Vector2(0.25f, 0.5f), 70f);
        }, new Vector2(0f, JetReach));

        static void Flames(TemplateContext c, Transform parent, Vector3 at, Color colour, Vector2 box, float rate)
        {
            var flames = c.Create("Particles", parent, at).AddComponent<ParticleSystem>();
            flames.gameObject.layer = Layers.Effects;
            flames.main.startLifetime = new MinMaxCurve(0.15f, 0.35f);
            flames.main.startSpeed = new MinMaxCurve(0.5f, 1.5f);
            flames.main.startSize = new MinMaxCurve(0.12f, 0.26f);
            flames.main.startColor = colour;
            flames.main.maxParticles = 50;
            flames.emission.rateOverTime = rate;
            flames.shape.shapeType = ParticleSystemShapeType.Box;
            flames.shape.boxSize = box;
            flames.sortingOrder = 129;
        }

        /// <summary>The flame's fire ball, relaunched from the palm every ten steps while the flame lasts.</summary>
        static Template FireShot() => ColouredShot.Make(new ShotLook
        {
            Name = "IronHandFire", Colour = FlameColour, Core = new Color(1f, 0.95f, 0.6f), Size = new Vector2(0.3f, 0.3f), Mass = 0.12f,
            Damage = 0.05f, Push = 22f, LifeSteps = 40,
        }, (c, go, rb, effect) => go.AddComponent<DragonSpawn>());

        static Template LaserBolt() => ColouredShot.Make(new ShotLook
        {
            Name = "IronHandLaser", Colour = LaserColour, Core = Color.white, Size = new Vector2(0.22f, 0.22f), Mass = 0.06f,
            Damage = 0.1f, Push = 18f, LifeSteps = 100,
        }, (c, go, rb, effect) =>
        {
            WeaponKit.Trail(go, 0.12f, 0.18f, 0f, Color.white, LaserColour, 0.9f, 118);
        });
    }
}
