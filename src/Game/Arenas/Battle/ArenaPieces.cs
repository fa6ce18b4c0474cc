using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// The pieces maps 21–41 lay the same way: backdrop shapes and silhouettes, solid moving blocks, spinning
    /// lethal saws, pistons on their timetable and the map portals.
    /// </summary>
    public static class ArenaPieces
    {
        public const int BackOrder = -90, FarOrder = -80, NearOrder = -70, DetailOrder = -12, MovingOrder = -8;
        static readonly Color PortalRim = new Color(0.35f, 0.85f, 1f, 0.95f);
        static readonly Color PortalCore = new Color(0.6f, 0.95f, 1f, 0.3f);
        static readonly Color SawSteel = new Color(0.78f, 0.8f, 0.85f, 1f);

        /// <summary>A scenery shape of several parts at a point.</summary>
        public static GameObject Shape(MapKit kit, string name, Vector2 at, float depth, int order, Vector2 size, params ShapePart[] parts) =>
            kit.Scenery(name, at, ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f), parts), Color.white, depth, order);

        /// <summary>A silhouette whose top runs through <paramref name="outline"/> (left to right), closed down to y −40.</summary>
        public static GameObject Silhouette(MapKit kit, string name, Color colour, float depth, int order, params Vector2[] outline)
        {
            var points = new Vector2[outline.Length + 2];
            for (int i = 0; i < outline.Length; i++) points[i] = outline[i];
            points[outline.Length] = new Vector2(outline[^1].x, -40f);
            points[outline.Length + 1] = new Vector2(outline[0].x, -40f);
            return kit.Scenery(name, points, colour, depth, order);
        }

        /// <summary>A flat band of colour behind the play (a wall, a stripe, a rail).</summary>
        public static GameObject Band(MapKit kit, string name, float xMin, float xMax, float yMin, float yMax, Color colour, float depth = 1f, int order = DetailOrder) =>
            kit.Scenery(name, new[] { new Vector2(xMin, yMin), new Vector2(xMin, yMax), new Vector2(xMax, yMax), new Vector2(xMax, yMin) }, colour, depth, order);

        /// <summary>A solid moving block: kinematic, so it carries and shoves fighters; tagged ground so they stand on it.</summary>
        public static GameObject Solid(MapKit kit, string name, Vector2 at, Vector2 size, Color colour, float corner = 0.2f)
        {
            GameObject go = kit.Piece(name, at, Tags.Ground);
            go.AddComponent<BoxCollider2D>().size = size;
            MapKit.Kinematic(go);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, colour, corner),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - 0.12f), new Vector2(size.x - 0.2f, 0.16f), new Color(1f, 1f, 1f, 0.25f)));
            sr.sortingOrder = MovingOrder;
            return go;
        }

        /// <summary>A spinning lethal saw: a circle on the ground layer with the hazard tag, kinematic as it turns.</summary>
        public static GameObject Saw(MapKit kit, string name, Vector2 at, float radius)
        {
            GameObject go = kit.Piece(name, at, Tags.Hazard, Layers.Ground);
            go.AddComponent<CircleCollider2D>().radius = radius;
            MapKit.Kinematic(go);
            var parts = new ShapePart[11];
            parts[0] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(radius * 1.8f, radius * 1.8f), SawSteel);
            parts[1] = new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(radius * 1.2f, radius * 1.2f), new Color(0.55f, 0.57f, 0.62f, 1f), radius * 0.08f);
            parts[2] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(radius * 0.45f, radius * 0.45f), new Color(0.3f, 0.3f, 0.35f, 1f));
            for (int i = 0; i < 8; i++)
            {
                float a = i * 45f * Mathf.Deg2Rad;
                parts[i + 3] = new ShapePart(ShapeKind.Triangle, new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * radius * 0.92f,
                    new Vector2(radius * 0.5f, radius * 0.4f), SawSteel, 0f, i * 45f - 90f);
            }
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(radius * 2.2f, radius * 2.2f), new Vector2(0.5f, 0.5f), parts);
            sr.sortingOrder = MovingOrder - 2;
            go.AddComponent<endgame>();
            go.AddComponent<SawRotateItself>();
            return go;
        }

        /// <summary>
        /// A piston whose head (<paramref name="size"/>) rests centred on <paramref name="rest"/> and strokes
        /// <paramref name="stroke"/> u along <paramref name="angle"/> (90 up, −90 down) in <paramref name="legSteps"/>
        /// steps and back, pausing <paramref name="pauseSteps"/>; the first pause lasts <paramref name="firstPause"/>.
        /// </summary>
        public static PistonMove Piston(MapKit kit, string name, Vector2 rest, Vector2 size, float angle, float stroke,
            int legSteps, int pauseSteps, int firstPause, Color colour)
        {
            Vector2 dir = new Vector2(Mathf.Cos(angle * Mathf.Deg2Rad), Mathf.Sin(angle * Mathf.Deg2Rad));
            GameObject holder = kit.Piece(name, rest - dir * PistonInit.RestPoint.x);
            holder.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            // The head turns with its holder, so its own right is the stroke: its box is laid out along that axis.
            bool across = Mathf.Abs(dir.y) > Mathf.Abs(dir.x);
            GameObject head = Solid(kit, name + "Head", rest, across ? new Vector2(size.y, size.x) : size, colour, 0.1f);
            head.transform.SetParent(holder.transform, true);
            head.transform.localRotation = Quaternion.identity;
            holder.AddComponent<PistonInit>().PistonMovible = head;
            var move = head.AddComponent<PistonMove>();
            move.rb = head.GetComponent<Rigidbody2D>();
            move.Moove1 = stroke / (legSteps * 0.02f);
            move.Moove2 = -move.Moove1;
            move.time1Max = legSteps;
            move.time2Max = legSteps;
            move.timePauseMax = pauseSteps;
            move.preset = true;
            move.state = TwoLegTimetable.Pause;
            move.timePauseActual = firstPause;
            Hold(move);
            return move;
        }

        /// <summary>Keeps a piston's body still while its timetable pauses.</summary>
        public static void Hold(PistonMove move)
        {
            var hold = move.gameObject.AddComponent<PistonHold>();
            hold.piston = move;
            hold.rb = move.rb;
        }

        /// <summary>Two map portals, each sending whatever enters it to the other; they never close and never hurt.</summary>
        public static void PortalPair(MapKit kit, string name, Vector2 a, Vector2 b)
        {
            Portal pa = PortalAt(kit, name + "A", a);
            Portal pb = PortalAt(kit, name + "B", b);
            pa.AutrePortal = pb.gameObject;
            pb.AutrePortal = pa.gameObject;
        }

        static Portal PortalAt(MapKit kit, string name, Vector2 at)
        {
            GameObject go = kit.Piece(name, at, "", Layers.Ground);
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.radius = 0.9f;
            trigger.isTrigger = true;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(2.2f, 2.2f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(2f, 2f), PortalCore),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(2.2f, 2.2f), PortalRim, 0.35f));
            sr.sortingOrder = 4;
            var portal = go.AddComponent<Portal>();
            portal.timeToDesactive = HingeBrawl.Content.Arenas.MapPortalTimeToDesactive;
            portal.PowerAbility1 = SoundClips.Get("portalHum");
            portal.openSound = SoundClips.Get("portalOpen");
            return portal;
        }
            /// <summary>Lethal water (a river, a flood): layer 10 with the hazard tag, drawn as a band of water with a light crest.</summary>
        public static endgame Water(MapKit kit, string name, float xMin, float xMax, float yMin, float yMax, Color deep, Color crest)
        {
            Vector2 size = new Vector2(xMax - xMin, yMax - yMin);
            GameObject go = kit.Piece(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), Tags.Hazard, Layers.Ground);
            go.AddComponent<BoxCollider2D>().size = size;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, size, deep),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - 0.15f), new Vector2(size.x, 0.3f), crest));
            sr.sortingOrder = -4;
            return go.AddComponent<endgame>();
        }

        /// <summary>A row of trees at <paramref name="xs"/> on a layer that follows the camera and takes its tint from the sky.</summary>
        public static ParralaxTree Trees(MapKit kit, string name, float baseY, float depth, int order, float speed, params float[] xs)
        {
            GameObject trees = kit.Piece(name, Vector2.zero, "", Layers.Scenery);
            for (int i = 0; i < xs.Length; i++)
            {
                float h = 4.5f + (i * 7 % 5) * 0.7f;
                GameObject tree = kit.Scenery(name + i, new Vector2(xs[i], baseY + h * 0.5f), ShapeSprite.Composite(name, new Vector2(4.4f, h + 1.5f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -h * 0.25f), new Vector2(0.55f, h * 0.5f + 1.5f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, h * 0.2f), new Vector2(3.6f, 3.6f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(-1f, h * 0.05f), new Vector2(2.5f, 2.5f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(1f, h * 0.08f), new Vector2(2.7f, 2.7f), Color.white)), Color.white, depth, order);
                tree.transform.SetParent(trees.transform, true);
            }
            var layer = trees.AddComponent<ParralaxTree>();
            layer.AdaptColor = true;
            layer.Speed = speed;
            layer.ratioColor = 2.4f;
            return layer;
        }

        /// <summary>A glowing growth pickup at a point: the first fighter to touch it grows.</summary>
        public static Fighters.ColideResetJump GrowthPickup(MapKit kit, string name, Vector2 at)
        {
            GameObject go = kit.Piece(name, at, "", Layers.Trigger);
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.radius = 0.7f;
            trigger.isTrigger = true;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(1.8f, 1.8f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.8f, 1.8f), new Color(0.4f, 1f, 0.4f, 0.25f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.1f, 1.1f), new Color(0.3f, 0.95f, 0.35f, 1f)),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.7f, 0.18f), Color.white),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.18f, 0.7f), Color.white));
            sr.sortingOrder = 3;
            return go.AddComponent<Fighters.ColideResetJump>();
        }
    }
}
