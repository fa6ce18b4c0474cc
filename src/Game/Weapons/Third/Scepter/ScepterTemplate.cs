/*
 * Assembles the scepter from two welded bodies, head and handle, and builds the templates of its
 * three shots. Build puts the controller on the head but the grip on the handle, so the controller
 * is handed both bodies. Abilities, speeds, cooldowns, durations and colours share one index
 * order: cage, orb, bolt. Each shot method gives ColouredShot.Make a look and a callback that adds
 * what is particular to that shot; the cage and the spark are inactive children until their shot
 * needs them.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Scepter
{
    /// <summary>
    /// The scepter (weapon 39): a gilded rod with a crowned crystal head wrapped in glowing motes that show the next
    /// power: silver for a cage that drops from the sky around whatever the shot meets, green for a clinging plasma
    /// orb, yellow for a stunning bolt. The motes turn white at firing.
    /// </summary>
    public sealed class ScepterTemplate : Template<ScepterCont>
    {
        public const float HeadMass = 0.25f, HandleMass = 0.2f;
        public const float HandleLength = 1.2f, HeadSize = 0.42f;
        public const int Pool = 2;
        /// <summary>
        /// Life in steps of the orb and the bolt; the cage shot gets three times as much, 360,
        /// because it has to outlast the cage it carries.
        /// </summary>
        public const int FlightSteps = 120;
        public const int OrbHold = 60;

        /// <summary>
        /// Each colour serves both the shot's look and the lists that tint the motes, so the glow
        /// matches the shot that will leave.
        /// </summary>
        public static readonly Color CageColour = new Color(0.8f, 0.85f, 0.95f);
        public static readonly Color OrbColour = new Color(0.35f, 1f, 0.45f);
        public static readonly Color BoltColour = new Color(1f, 0.9f, 0.2f);
        static readonly Color Gilt = new Color(0.85f, 0.68f, 0.25f);
        static readonly Color GiltDark = new Color(0.55f, 0.42f, 0.15f);
        static readonly Color Crystal = new Color(0.75f, 0.55f, 1f);

        public override string Name => "Scepter";

        protected override ScepterCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Scepter");
            Rigidbody2D head = WeaponKit.Body(root, HeadMass);
            root.AddComponent<CircleCollider2D>().radius = HeadSize * 0.5f;
            int order = FighterTemplate.WeaponHand1Order;
            // The canvas is larger than the crystal to leave room for the ornaments: the spike
            // reaches 0.75 of HeadSize above the centre, and half the canvas height is 0.8 of it.
            // Drawn one order above the rod, the head covers the rod's upper end.
            WeaponKit.Draw(root, ShapeSprite.Composite("ScepterHead", new Vector2(HeadSize * 1.4f, HeadSize * 1.6f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(HeadSize, HeadSize), Crystal),
                new ShapePart(ShapeKind.Circle, new Vector2(-0.06f, 0.06f), new Vector2(HeadSize * 0.35f, HeadSize * 0.35f), new Color(1f, 1f, 1f, 0.6f)),
                ShapePart.Polygon(Vector2.zero, new[]
                {
                    new Vector2(-HeadSize * 0.55f, -HeadSize * 0.3f), new Vector2(HeadSize * 0.55f, -HeadSize * 0.3f), new Vector2(HeadSize * 0.4f, -HeadSize * 0.55f),
                    new Vector2(-HeadSize * 0.4f, -HeadSize * 0.55f),
                }, Gilt),
                ShapePart.Polygon(Vector2.zero, new[]
                {
                    new Vector2(-0.05f, HeadSize * 0.45f), new Vector2(0.05f, HeadSize * 0.45f), new Vector2(0f, HeadSize * 0.75f),
                }, Gilt)), Color.white, order + 1);
            var glow = c.Create("Glow", root.transform).AddComponent<ParticleSystem>();
            glow.gameObject.layer = Layers.Effects;
            glow.main.startLifetime = new MinMaxCurve(0.4f, 0.8f);
            glow.main.startSpeed = new MinMaxCurve(0.1f, 0.5f);
            glow.main.startSize = new MinMaxCurve(0.05f, 0.12f);
            // Only a first colour, until the controller tints the glow for the drawn power. Motes
            // keep the colour they were born with for up to 0.8 s, so old and new mix briefly
            // after a change.
            glow.main.startColor = CageColour;
            glow.main.maxParticles = 40;
            // 30 motes a second living at most 0.8 s make about 24 at once, below the cap of 40.
            // Raising rate or lifetime needs a look at that cap.
            glow.emission.rateOverTime = 30f;
            glow.shape.shapeType = ParticleSystemShapeType.Circle;
            glow.shape.radius = HeadSize * 0.6f;
            glow.sortingOrder = order + 3;
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, HeadSize * 0.5f, 0f)).transform;

            // The handle's origin is its lower end, at -1.2 - 0.126 = -1.326 from the head's
            // centre. Collider, drawing and grip are laid out upward from there, so the hand holds
            // the foot of the rod.
            GameObject handleGo = c.Create("Handle", root.transform, new Vector3(0f, -HandleLength - HeadSize * 0.3f, 0f));
            Rigidbody2D handle = WeaponKit.Body(handleGo, HandleMass);
            var shaft = handleGo.AddComponent<CapsuleCollider2D>();
            shaft.size = new Vector2(0.12f, HandleLength);
            shaft.direction = CapsuleDirection2D.Vertical;
            shaft.offset = new Vector2(0f, HandleLength * 0.5f);
            // The sprite's pivot is its middle, so the canvas is twice the rod's length plus
            // margin: the upper half holds the rod, and the lower half is empty but for the knob
            // at the foot. This keeps the drawing aligned with the handle's origin.
            WeaponKit.Draw(handleGo, ShapeSprite.Composite("ScepterRod", new Vector2(0.3f, (HandleLength + 0.1f) * 2f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, -0.05f), new Vector2(0f, HandleLength), 0.1f), Gilt),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, HandleLength * 0.45f), new Vector2(0f, HandleLength * 0.55f), 0.16f), GiltDark),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, -0.05f), new Vector2(0.16f, 0.16f), GiltDark)), Color.white, order);
            HingeJoint2D hinge = WeaponKit.Grip(handleGo, Vector2.zero, WeaponKit.HandEnd);
            var weld = handleGo.AddComponent<FixedJoint2D>();
            weld.connectedBody = head;
            // The shaft's top at -0.126 lies inside the head's circle, which reaches down to
            // -0.21. Were the two bodies to collide, they would push apart against the weld.
            weld.enableCollision = false;

            // The head strikes with twice the handle's damage, so hitting with the tip pays.
            CollisionWeapon headHit = WeaponKit.Hit(root, head, 0.04f, 18f);
            CollisionWeapon handleHit = WeaponKit.Hit(handleGo, handle, 0.02f, 10f);
            // Must hold at least three speeds in the order of the abilities below; a shorter table
            // throws here, before CheckLists runs.
            float[] speeds = WeaponTuning.ScepterSpeeds;
            ABILITY_CLASS?[] abilities =
            {
                ColouredShot.Ability(root, head, muzzle, CageShot(), 1, speeds[0], SoundClips.Zap),
                ColouredShot.Ability(root, head, muzzle, PlasmaOrb(), Pool, speeds[1], SoundClips.Zap),
                ColouredShot.Ability(root, head, muzzle, StunBolt(), Pool, speeds[2], SoundClips.Zap),
            };

            var cont = root.AddComponent<ScepterCont>();
            // The cooldowns are cloned so that a change to one scepter's data cannot reach the
            // shared tuning table.
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.ScepterCooldowns.Clone(),
                ActiveDuration = new[] { 10, 10, 10 },
                col = new[] { CageColour, OrbColour, BoltColour },
            };
            // The null stands where the potion passes its label: this weapon has none and shows
            // its next power through the motes instead.
            WeaponKit.Wire(cont, hinge, head, WeaponTuning.ScepterManiement, headHit, null, data, abilities);
            // ScepterCont declares sp with new, so this reaches its particle field because cont
            // has that type; through a base-typed variable it would not.
            cont.sp = glow;
            cont.colSch = new ColorSheme { Colors = new[] { CageColour, OrbColour, BoltColour } };
            cont.readyDisplay = new ReadyDisplay { Particles = new ParticleSystem?[] { glow }, Source = ReadyColour.SchemeByAbility, Scheme = cont.colSch };
            // OnEquipped shifts head and handle together by the gap between handle and hand;
            // without this reference it moves neither.
            cont.rbManche = handle;
            cont.SecondBody = handle;
            cont.contacts = new CollisionWeapon?[] { headHit, handleHit };
            // The colours in data.col are not among the lengths passed here, so keep them in step
            // with the abilities by hand.
            DrawingController.CheckLists(Name, cont.draw, abilities.Length, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>
        /// A silver spark that stops dead where its trigger meets anything and drops a cage from high above around that
        /// spot, striking on the launcher's team layer until it lands, then a loose prop; the cage goes after a while.
        /// </summary>
        static Template CageShot() => ColouredShot.Make(new ShotLook
        {
            Name = "ScepterCage", Colour = CageColour, Core = Color.white, Size = new Vector2(0.26f, 0.26f), Mass = 0.1f,
            Damage = 0.04f, Push = 10f, LifeSteps = FlightSteps * 3,
        }, (c, go, rb, effect) =>
        {
            var sense = go.AddComponent<CircleCollider2D>();
            sense.radius = 0.3f;
            sense.isTrigger = true;
            // The cage starts as the shot's child and so depends on it, which is why the shot does
            // not end on contact and lives 360 steps against the cage's 300.
            GameObject cageGo = c.Create("Cage", go.transform);
            cageGo.layer = Layers.Loose;
            Rigidbody2D cage = cageGo.AddComponent<Rigidbody2D>();
            cage.mass = 2f;
            cage.gravityScale = 1f;
            // Without rotation the cage falls upright and lands with its open side down.
            cage.constraints = RigidbodyConstraints2D.FreezeRotation;
            const float w = 1.8f, h = 2.2f, t = 0.12f;
            // Two side walls and a lid, with no floor, so the cage can drop over its target. The
            // origin is the middle of the open bottom, and the lid is one bar thickness wider than
            // w so that it covers both walls to their outer edges.
            foreach (var (at, size) in new[] { (new Vector2(-w * 0.5f, h * 0.5f), new Vector2(t, h)), (new Vector2(w * 0.5f, h * 0.5f), new Vector2(t, h)), (new Vector2(0f, h), new Vector2(w + t, t)) })
            {
                var bar = cageGo.AddComponent<BoxCollider2D>();
                bar.offset = at;
                bar.size = size;
            }
            // The rods stand at -0.9, -0.45, 0, 0.45 and 0.9. The outer two match the wall
            // colliders; the inner three are drawn only, so nothing is stopped by them.
            for (int i = 0; i < 5; i++)
            {
                GameObject rod = c.Create("Rod" + i, cageGo.transform, new Vector3(-w * 0.5f + i * w / 4f, h * 0.5f, 0f));
                WeaponKit.Draw(rod, ShapeSprite.Rectangle(t * 0.7f, h), CageColour, 124);
            }
            GameObject lid = c.Create("Lid", cageGo.transform, new Vector3(0f, h, 0f));
            WeaponKit.Draw(lid, ShapeSprite.Rectangle(w + t, t * 1.4f), GiltDark, 125);
            cageGo.AddComponent<DestroyInTime>().timeToDesactive = 300;
            cageGo.SetActive(false);
            var point = go.AddComponent<PrisonPoint>();
            point.rb = rb;
            point.Cage = cage;
            point.enabled = false;
        }, endsOnContact: false);

        static Template PlasmaOrb() => ColouredShot.Make(new ShotLook
        {
            Name = "ScepterOrb", Colour = OrbColour, Core = new Color(0.85f, 1f, 0.85f), Size = new Vector2(0.36f, 0.36f), Mass = 0.2f,
            Damage = 0.11f, Push = 10f, LifeSteps = FlightSteps,
        }, (c, go, rb, effect) =>
        {
            // The hold of 60 steps is half the orb's 120-step life; weigh the two together when
            // changing either.
            ColouredShot.Clinging(go, rb, OrbHold, SoundClips.Zap);
        });

        /// <summary>A yellow bolt that stuns the first fighter it passes through and sparks there.</summary>
        static Template StunBolt() => ColouredShot.Make(new ShotLook
        {
            Name = "ScepterBolt", Colour = BoltColour, Core = Color.white, Size = new Vector2(0.16f, 0.4f), Mass = 0.08f,
            Damage = 0.09f, Push = 14f, LifeSteps = FlightSteps,
        }, (c, go, rb, effect) =>
        {
            var sense = go.AddComponent<CircleCollider2D>();
            // Wider than the drawn bolt, whose half-length is 0.2, so a near miss still counts. As
            // a trigger it senses a fighter without bouncing off.
            sense.radius = 0.26f;
            sense.isTrigger = true;
            GameObject spark = c.Create("BoltSpark", go.transform);
            spark.layer = Layers.Effects;
            WeaponKit.Draw(spark, ShapeSprite.Circle(0.6f), new Color(BoltColour.r, BoltColour.g, BoltColour.b, 0.7f), 126);
            spark.AddComponent<DestroyInTime>().timeToDesactive = 10;
            // Hidden last, once the spark is complete; it is then handed to moveObj as the effect
            // to show where the bolt strikes.
            spark.SetActive(false);
            var bolt = go.AddComponent<moveObj>();
            bolt.Type = moveObj.Thrown;
            bolt.acc = 0f;
            bolt.rb = rb;
            bolt.eff = effect;
            bolt.expl = spark;
        });
    }
}
