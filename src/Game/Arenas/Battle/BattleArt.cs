using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// The pieces several battle maps draw the same way: skyline and hill silhouettes down to the bottom of the
    /// frame, star fields, water, solid moving blocks, lethal water and the map portals.
    /// </summary>
    public static class BattleArt
    {
        public const int BackOrder = -90, FarOrder = -80, NearOrder = -70, DetailOrder = -9, FrontOrder = -3, MovingOrder = -8;
        public static readonly Color PortalRim = new Color(0.35f, 0.85f, 1f, 0.95f);
        public static readonly Color PortalCore = new Color(0.6f, 0.95f, 1f, 0.35f);

        /// <summary>A silhouette whose top runs through <paramref name="outline"/>, closed down to y −40.</summary>
        public static GameObject Silhouette(MapKit kit, string name, Color colour, float depth, int order, params Vector2[] outline)
        {
            var points = new Vector2[outline.Length + 2];
            for (int i = 0; i < outline.Length; i++) points[i] = outline[i];
            points[outline.Length] = new Vector2(outline[^1].x, -40f);
            points[outline.Length + 1] = new Vector2(outline[0].x, -40f);
            return kit.Scenery(name, points, colour, depth, order);
        }

        /// <summary>A skyline of flat-topped blocks: <paramref name="tops"/> gives x, width and height of each building in turn.</summary>
        public static GameObject Skyline(MapKit kit, string name, Color colour, float baseY, float depth, int order, params float[] tops)
        {
            int n = tops.Length / 3;
            var parts = new ShapePart[n];
            float x0 = float.MaxValue, x1 = float.MinValue, y1 = baseY;
            for (int i = 0; i < n; i++)
            {
                x0 = Mathf.Min(x0, tops[i * 3] - tops[i * 3 + 1] * 0.5f);
                x1 = Mathf.Max(x1, tops[i * 3] + tops[i * 3 + 1] * 0.5f);
                y1 = Mathf.Max(y1, baseY + tops[i * 3 + 2]);
            }
            float bottom = -40f, height = y1 - bottom, cx = (x0 + x1) * 0.5f, cy = (y1 + bottom) * 0.5f;
            for (int i = 0; i < n; i++)
            {
                float h = baseY + tops[i * 3 + 2] - bottom;
                parts[i] = new ShapePart(ShapeKind.Rectangle, new Vector2(tops[i * 3] - cx, bottom + h * 0.5f - cy), new Vector2(tops[i * 3 + 1], h), Color.white);
            }
            return kit.Scenery(name, new Vector2(cx, cy), ShapeSprite.Composite(name, new Vector2(x1 - x0, height), new Vector2(0.5f, 0.5f), parts), colour, depth, order);
        }

        /// <summary>
        /// A field of small stars over <paramref name="area"/>, placed by a fixed sequence so every build looks the same;
        /// with <paramref name="period"/> above zero the pattern repeats every that many units across, for a scroller.
        /// </summary>
        public static GameObject Stars(MapKit kit, string name, Rect area, int count, float depth, int order, float period = 0f)
        {
            int repeats = period > 0f ? Mathf.Max(1, (int)(area.width / period)) : 1;
            float span = period > 0f ? period : area.width;
            int each = Mathf.Max(1, count / repeats);
            var parts = new ShapePart[each * repeats];
            uint s = 2463534242u;
            Vector2 centre = area.center;
            for (int i = 0; i < each; i++)
            {
                float u = Next(ref s), v = Next(ref s), size = 0.12f + 0.22f * Next(ref s), a = 0.45f + 0.55f * Next(ref s);
                for (int r = 0; r < repeats; r++)
                {
                    var at = new Vector2(area.xMin + r * span + u * span, area.yMin + v * area.height);
                    parts[r * each + i] = new ShapePart(ShapeKind.Circle, at - centre, new Vector2(size, size), new Color(1f, 1f, 0.92f, a));
                }
            }
            return kit.Scenery(name, centre, ShapeSprite.Composite(name, area.size, new Vector2(0.5f, 0.5f), parts), Color.white, depth, order);
        }

        /// <summary>The next number in [0, 1) of a fixed xorshift sequence.</summary>
        static float Next(ref uint s)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            return (s % 10000u) / 10000f;
        }

        /// <summary>A flat band of colour (water, a glow, a sign), drawn without a collider.</summary>
        public static GameObject Band(MapKit kit, string name, float xMin, float xMax, float yMin, float yMax, Color colour, float depth = 0f, int order = FrontOrder)
        {
            Vector2 size = new Vector2(xMax - xMin, yMax - yMin);
            return kit.Scenery(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), ShapeSprite.Rectangle(size.x, size.y), colour, depth, order);
        }

        /// <summary>A shape drawn at a point as scenery, in front of the ground when <paramref name="order"/> says so.</summary>
        public static GameObject Shape(MapKit kit, string name, Vector2 at, float depth, int order, Vector2 size, params ShapePart[] parts) =>
            kit.Scenery(name, at, ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f), parts), Color.white, depth, order);

        /// <summary>A deadly water surface with its depth below: layer 10, tag <c>Hazard</c>, lethal on contact.</summary>
        public static endgame LethalWater(MapKit kit, string name, float xMin, float xMax, float yMin, float yMax, Color deep, Color surface)
        {
            Vector2 size = new Vector2(xMax - xMin, yMax - yMin);
            GameObject go = kit.Piece(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), Tags.Hazard, Layers.Ground);
            go.AddComponent<BoxCollider2D>().size = size;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, size, deep),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - 0.15f), new Vector2(size.x, 0.3f), surface));
            sr.sortingOrder = -5;
            return go.AddComponent<endgame>();
        }

        /// <summary>A solid block that moves: kinematic, so it carries and shoves fighters; tagged as ground to stand on.</summary>
        public static GameObject Solid(MapKit kit, string name, Vector2 at, Vector2 size, Color colour, float corner = 0.2f)
        {
            GameObject go = kit.Piece(name, at, Tags.Ground);
            go.AddComponent<BoxCollider2D>().size = size;
            MapKit.Kinematic(go);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.RoundedRectangle(size.x, size.y, corner);
            sr.color = colour;
            sr.sortingOrder = MovingOrder;
            return go;
        }

        /// <summary>A drawing on a piece, in its own local units (a face, a rim, a stripe).</summary>
        public static SpriteRenderer Decal(GameObject on, string name, Vector2 at, int order, Vector2 size, params ShapePart[] parts)
        {
            var go = new GameObject(name) { layer = Layers.Scenery };
            go.transform.SetParent(on.transform, false);
            go.transform.localPosition = new Vector3(at.x, at.y, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f), parts);
            sr.sortingOrder = order;
            return sr;
        }

        /// <summary>
        /// A pair of map portals: they stay open for the whole match, never hurt, and carry fighters and thrown
        /// weapons from one to the other.
        /// </summary>
        public static void PortalPair(MapKit kit, string name, Vector2 a, Vector2 b)
        {
            Portal one = PortalAt(kit, name + "A", a);
            Portal two = PortalAt(kit, name + "B", b);
            one.AutrePortal = two.gameObject;
            two.AutrePortal = one.gameObject;
        }

        static Portal PortalAt(MapKit kit, string name, Vector2 at)
        {
            GameObject go = kit.Piece(name, at, "", Layers.Trigger);
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.radius = 1.1f;
            trigger.isTrigger = true;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(3f, 3f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(3f, 3f), new Color(0.3f, 0.8f, 1f, 0.15f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(2.2f, 2.2f), PortalCore),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(2.4f, 2.4f), PortalRim, 0.3f));
            sr.sortingOrder = DetailOrder + 5;
            var portal = go.AddComponent<Portal>();
            portal.timeToDesactive = Content.Arenas.MapPortalTimeToDesactive;
            portal.DegatZone = null;
            portal.PowerAbility1 = Match.soundEffectManag.Clip("portalHum");
            portal.openSound = Match.soundEffectManag.Clip("portalOpen");
            return portal;
        }
    }
}
