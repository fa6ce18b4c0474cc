using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The stand-in arena of every map number until the built-in maps exist, on the standard frame (ground top at
    /// y 0, playfield x −40..40): a stone floor x −30..30 split by a lava pit at the centre, a raised ledge at each
    /// end, two floating platforms, and open drops at both sides down to the lethal bottom limit. Distant hills in
    /// silhouette sit in front of whatever sky the map paints.
    /// </summary>
    public sealed class TestArena : Template<Transform>
    {
        static readonly Color GroundColour = new Color(0.22f, 0.25f, 0.32f);
        static readonly Color GroundTop = new Color(0.42f, 0.50f, 0.40f);
        static readonly Color LedgeColour = new Color(0.19f, 0.21f, 0.28f);
        static readonly Color PlatformColour = new Color(0.30f, 0.33f, 0.42f);
        static readonly Color LavaColour = new Color(1f, 0.38f, 0.06f);
        static readonly Color LavaGlow = new Color(1f, 0.75f, 0.2f);
        static readonly Color FarHills = new Color(0f, 0f, 0.05f, 0.22f);
        static readonly Color NearHills = new Color(0f, 0f, 0.05f, 0.32f);

        /// <summary>Half the width of the lava pit at the centre.</summary>
        public const float PitHalfWidth = 2f;
        public const float FloorHalfWidth = 30f;

        public override string Name => "TestArena";

        protected override Transform Build(TemplateContext c)
        {
            GameObject root = c.Create("TestArena");
            Transform t = root.transform;
            Hills(t);

            float slab = FloorHalfWidth - PitHalfWidth;
            float slabCentre = PitHalfWidth + slab * 0.5f;
            Block(t, "FloorLeft", new Vector2(-slabCentre, -2f), new Vector2(slab, 4f), GroundColour, Tags.Ground);
            Block(t, "FloorRight", new Vector2(slabCentre, -2f), new Vector2(slab, 4f), GroundColour, Tags.Ground);
            Block(t, "PitBottom", new Vector2(0f, -4.5f), new Vector2(PitHalfWidth * 2f + 0.2f, 1f), GroundColour, Tags.Ground);
            Lava(t, new Vector2(0f, -3.3f), new Vector2(PitHalfWidth * 2f, 1.4f));

            Block(t, "LedgeLeft", new Vector2(-27f, 1f), new Vector2(6f, 2f), LedgeColour, Tags.Ground);
            Block(t, "LedgeRight", new Vector2(27f, 1f), new Vector2(6f, 2f), LedgeColour, Tags.Ground);
            Block(t, "PlatformLeft", new Vector2(-15f, 7f), new Vector2(8f, 0.8f), PlatformColour, Tags.Ground);
            Block(t, "PlatformRight", new Vector2(15f, 7f), new Vector2(8f, 0.8f), PlatformColour, Tags.Ground);
            return t;
        }

        static void Hills(Transform parent)
        {
            Hill(parent, "FarHills", -5f, FarHills, -70, 9f, new Vector2[]
            {
                new(-70f, 0f), new(-52f, 9f), new(-38f, 4f), new(-22f, 12f), new(-6f, 5f), new(10f, 13f), new(26f, 6f), new(42f, 11f), new(58f, 3f), new(74f, 8f), new(74f, 0f),
            });
            Hill(parent, "NearHills", -6f, NearHills, -65, 5f, new Vector2[]
            {
                new(-70f, 0f), new(-58f, 5f), new(-44f, 2f), new(-30f, 6f), new(-14f, 2.5f), new(2f, 6.5f), new(18f, 3f), new(34f, 7f), new(50f, 2f), new(66f, 5f), new(74f, 0f),
            });
        }

        static void Hill(Transform parent, string name, float baseY, Color colour, int order, float depth, Vector2[] outline)
        {
            var points = new Vector2[outline.Length + 2];
            points[0] = new Vector2(outline[^1].x, -40f);
            points[1] = new Vector2(outline[0].x, -40f);
            for (int i = 0; i < outline.Length; i++) points[i + 2] = outline[i];
            var go = new GameObject(name) { layer = Layers.Scenery };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(0f, baseY, depth);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Polygon(points);
            sr.color = colour;
            sr.sortingOrder = order;
        }

        static void Block(Transform parent, string name, Vector2 centre, Vector2 size, Color colour, string tag)
        {
            var go = new GameObject(name) { tag = tag, layer = Layers.Ground };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            var col = go.AddComponent<BoxCollider2D>();
            col.size = size;
            col.sharedMaterial = new PhysicsMaterial2D(name) { friction = 0.6f };
            var sr = go.AddComponent<SpriteRenderer>();
            float top = Mathf.Min(0.35f, size.y * 0.4f);
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, colour, 0.25f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, size.y * 0.5f - top * 0.5f), new Vector2(size.x - 0.1f, top), GroundTop, 0.12f));
            sr.sortingOrder = -10;
        }

        static void Lava(Transform parent, Vector2 centre, Vector2 size)
        {
            var go = new GameObject("Lava") { tag = Tags.Lava, layer = Layers.Lava };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            go.AddComponent<BoxCollider2D>().size = size;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Lava", size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, size, LavaColour),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - 0.1f), new Vector2(size.x, 0.2f), LavaGlow));
            sr.sortingOrder = -5;
            go.AddComponent<endgame>();
        }
    }
}
