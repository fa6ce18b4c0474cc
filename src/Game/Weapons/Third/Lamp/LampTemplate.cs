/*
 * Assembles a one-handed lamp whose three powers share a single LampAbilities placed on an empty
 * object at the spout's mouth. Build makes the body and drawing, then the ability with its three
 * effect templates, then the LampCont that draws the next power and tints the bead. One index ties
 * it together: 0 fire ball, 1 flame, 2 laser, in the templates, sounds, colours, cooldowns and
 * durations alike, so a reordering must touch all of them. The template methods only describe the
 * effects; LampAbilities creates them at the first firing and then places and shows them again.
 */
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

namespace HingeBrawl.Weapons.Third.Lamp
{
    /// <summary>
    /// The lamp (weapon 38): a brass oil lamp with a long spout and a glass bead on its lid showing the next power:
    /// orange for a fire ball, yellow for a gout of flame from the spout, red for a laser bolt; black while the wick
    /// recovers. Both shots fly along the flick.
    /// </summary>
    public sealed class LampTemplate : Template<LampCont>
    {
        public const float Mass = 0.35f;
        /// <summary>
        /// The spout's horizontal run: it leaves the body at x 0.3 and ends at 0.75. The drawing's
        /// width and the mouth's place both follow from it.
        /// </summary>
        public const float BodyWidth = 0.6f, BodyHeight = 0.34f, Spout = 0.45f;
        public const int FlightSteps = 110;
        /// <summary>
        /// Shared by the flame's burning field and its drawing, so that what is seen and what burns
        /// keep the same size.
        /// </summary>
        public const float FlameReach = 1.1f, FlameRadius = 0.6f;

        public static readonly Color FireColour = new Color(1f, 0.55f, 0.15f);
        public static readonly Color FlameColour = new Color(1f, 0.9f, 0.3f);
        public static readonly Color LaserColour = new Color(1f, 0.2f, 0.25f);
        static readonly Color Brass = new Color(0.8f, 0.62f, 0.25f);
        static readonly Color BrassDark = new Color(0.55f, 0.4f, 0.15f);
        const string FlameSound = "flame";

        public override string Name => "Lamp";

        protected override LampCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Lamp");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(BodyWidth, BodyHeight);
            // The box spans x -0.2 to 0.4 and y 0.18 to 0.52, matching the brass ellipse; most of
            // the spout and the handle lie outside it.
            box.offset = new Vector2(0.1f, 0.35f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            // The pivot is the centre and sits on the grip, while the spout reaches out to one
            // side only. The width is therefore twice the longer side: (0.3 + 0.45 + 0.1) * 2 =
            // 1.7, which leaves 0.85 to the right for a spout ending at 0.75.
            WeaponKit.Draw(root, ShapeSprite.Composite("LampBody", new Vector2((0.3f + Spout + 0.1f) * 2f, 1.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, -0.05f), new Vector2(0f, 0.2f), 0.08f), BrassDark),
                new ShapePart(ShapeKind.Ellipse, new Vector2(0.1f, 0.35f), new Vector2(BodyWidth, BodyHeight), Brass),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0.3f, 0.35f), new Vector2(0.3f + Spout, 0.5f), 0.1f), Brass),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.2f, 0.4f), new Vector2(-0.32f, 0.25f), 0.06f), BrassDark)), Color.white, order);
            // The bead is its own sprite so that tinting it leaves the brass alone.
            GameObject bead = c.Create("Bead", root.transform, new Vector3(0.1f, 0.56f, 0f));
            SpriteRenderer indicator = WeaponKit.Draw(bead, ShapeSprite.Circle(0.18f), FireColour, order + 2);
            // At (0.8, 0.52), just past the spout's end. The ability reads this transform's
            // position and angle at each firing, so moving it moves the start of all three powers.
            GameObject mouth = c.Create("Mouth", root.transform, new Vector3(0.3f + Spout + 0.05f, 0.52f, 0f));

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.03f, 15f);
            var powers = mouth.AddComponent<LampAbilities>();
            // An enabled ability counts as running, so it starts disabled.
            powers.enabled = false;
            // The flame is parented to this object and so follows the spout while it burns; the
            // two shots get no parent and fly free.
            powers.arme = mouth;
            powers.rb = rb;
            powers.fireSpeed = WeaponTuning.LampFireSpeed;
            powers.laserSpeed = WeaponTuning.LampLaserSpeed;
            powers.abilities = new[] { SoundClips.Get(FlameSound), SoundClips.Get(FlameSound), SoundClips.Get(SoundClips.LaserFire) };
            // CreateEffects reads these by fixed index: 0 into bullets[0], 1 into obj[0], 2 into
            // bullets[1].
            powers.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { FireBall(), Flame(), LaserBolt() } };
            if (powers.obj.Length != 1 || powers.bullets.Length != 2) Log.Warning(Name + ": the lamp needs one flame object and two shots");

            var cont = root.AddComponent<LampCont>();
            // The tuning arrays are cloned so that a write to one lamp's data cannot reach the
            // shared tables.
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.LampCooldowns.Clone(),
                ActiveDuration = (int[])WeaponTuning.LampSteps.Clone(),
                col = new[] { FireColour, FlameColour, LaserColour },
            };
            // One ability is enough for three powers, since LampCont returns Abilities[0] for
            // indices 0 to 2 and passes the index on to it.
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.LampManiement, hit, indicator, data, powers);
            cont.colSch = new ColorSheme { Colors = new[] { FireColour, FlameColour, LaserColour } };
            // Takes the scheme from cont.colSch, so it must come after the line that sets it.
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { indicator }, Source = ReadyColour.SchemeByAbility, Scheme = cont.colSch };
            // The draw picks from three powers, so each list measured here needs three entries.
            DrawingController.CheckLists(Name, cont.draw, powers.ListPrefabEffect.PartEclat.Length, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>
        /// LampAbilities launches the shots with an impulse, so LampFireSpeed is divided by the
        /// mass of 0.15 to give the change in velocity. The low gravity scale lets the ball sink
        /// slowly along its way.
        /// </summary>
        static Template FireBall() => ColouredShot.Make(new ShotLook
        {
            Name = "LampFire", Colour = FireColour, Core = new Color(1f, 0.95f, 0.6f), Size = new Vector2(0.36f, 0.36f), Mass = 0.15f,
            Damage = WeaponTuning.LampFireDamage, Push = 28f, LifeSteps = FlightSteps, GravityScale = 0.2f,
        }, (c, go, rb, effect) =>
        {
            var flames = c.Create("Flames", go.transform).AddComponent<ParticleSystem>();
            flames.gameObject.layer = Layers.Effects;
            flames.main.startLifetime = new MinMaxCurve(0.15f, 0.3f);
            flames.main.startSpeed = new MinMaxCurve(0.2f, 0.8f);
            flames.main.startSize = new MinMaxCurve(0.1f, 0.22f);
            flames.main.startColor = FireColour;
            flames.main.maxParticles = 30;
            // With at most 0.3 seconds of life about 18 particles live at once, under the cap of
            // 30.
            flames.emission.rateOverTime = 60f;
            flames.sortingOrder = 119;
        });

        /// <summary>
        /// At a mass of 0.06 the same impulse changes its velocity 2.5 times as much as the fire
        /// ball's.
        /// </summary>
        static Template LaserBolt() => ColouredShot.Make(new ShotLook
        {
            Name = "LampLaser", Colour = LaserColour, Core = Color.white, Size = new Vector2(0.22f, 0.22f), Mass = 0.06f,
            Damage = WeaponTuning.LampLaserDamage, Push = 14f, LifeSteps = FlightSteps,
        }, (c, go, rb, effect) =>
        {
            WeaponKit.Trail(go, 0.12f, 0.18f, 0f, Color.white, LaserColour, 0.9f, 118);
        });

        /// <summary>A gout of flame out of the spout (along its local y), burning what it covers for a moment.</summary>
        static Template Flame() => ColouredShot.Field("LampFlame", FlameRadius, 0.09f, 300f, WeaponTuning.LampSteps[LampAbilities.Flame], 20, (c, root) =>
        {
            // The outline widens from 0.16 at the spout to 1.2 at a height of 1.1 and closes at
            // 1.1 + 0.6 = 1.7. It is drawn along +y, and LampAbilities turns it by -90 degrees so
            // that it points along the mouth's +x.
            WeaponKit.Draw(root, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.08f, 0f), new Vector2(0.08f, 0f), new Vector2(FlameRadius, FlameReach), new Vector2(0f, FlameReach + FlameRadius),
                new Vector2(-FlameRadius, FlameReach),
            }, new Vector2(0.5f, 0f)), new Color(FlameColour.r, FlameColour.g, FlameColour.b, 0.75f), 128);
            // The emitting box is 0.8 high and centred at 0.66, so sparks start between 0.26 and
            // 1.06, inside the outline's length.
            var flames = c.Create("FlameParticles", root.transform, new Vector3(0f, FlameReach * 0.6f, 0f)).AddComponent<ParticleSystem>();
            flames.gameObject.layer = Layers.Effects;
            flames.main.startLifetime = new MinMaxCurve(0.2f, 0.4f);
            flames.main.startSpeed = new MinMaxCurve(0.5f, 1.5f);
            flames.main.startSize = new MinMaxCurve(0.15f, 0.3f);
            flames.main.startColor = FireColour;
            flames.main.maxParticles = 50;
            flames.emission.rateOverTime = 90f;
            flames.shape.shapeType = ParticleSystemShapeType.Box;
            flames.shape.boxSize = new Vector2(0.5f, 0.8f);
            flames.sortingOrder = 129;
        }, new Vector2(0f, FlameReach));
    }
}
