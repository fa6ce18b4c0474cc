/*
 * Builds a static fight arena out of colliders and sprites, all parented to one root object that
 * Build returns. Positions are centres local to that root, which stays at the origin, so they read
 * as world coordinates. Build draws the backdrop and then calls Block, Wall and Lava, each of
 * which creates one self-contained object with its own tag, layer, collider and sprite. The pieces
 * meet only because their numbers agree, so moving or resizing one means checking its neighbours.
 * Sorting orders stack the picture: backdrop -100, solid pieces -10, lava -5.
 */
using Engine;
using HingeBrawl.Content;

namespace HingeBrawl
{
    /// <summary>
    /// A plain arena for trying fighters: a wide floor with a raised step on each side, a wall at each end and a
    /// lava strip in a pit at the middle, under the night-sky gradient.
    /// </summary>
    public static class TestArena
    {
        static readonly Color GroundColour = new Color(0.22f, 0.25f, 0.32f);
        static readonly Color GroundTop = new Color(0.36f, 0.42f, 0.52f);
        static readonly Color WallColour = new Color(0.17f, 0.19f, 0.25f);
        static readonly Color LavaColour = new Color(1f, 0.38f, 0.06f);
        static readonly Color LavaGlow = new Color(1f, 0.75f, 0.2f);

        public static GameObject Build()
        {
            var root = new GameObject("TestArena");
            Background(root.transform);

            // Floor: two slabs with a lava pit between them.
            Block(root.transform, "FloorLeft", new Vector2(-14f, -6.5f), new Vector2(24f, 3f), Tags.Ground);
            // Each slab is 24 wide and centred 14 from the middle, so this one spans x 2 to 26 and
            // its twin -26 to -2. That leaves a gap 4 wide, with the floor's top at y = -6.5 + 1.5
            // = -5.
            Block(root.transform, "FloorRight", new Vector2(14f, -6.5f), new Vector2(24f, 3f), Tags.Ground);
            // Its top is at y -8, level with the slabs' undersides, and the extra 0.2 of width
            // tucks 0.1 under each slab so no slit opens at the corners.
            Block(root.transform, "PitBottom", new Vector2(0f, -9f), new Vector2(4.2f, 2f), Tags.Ground);
            // Spans y -5 to -3, so it stands directly on the floor slab and rises 2 above it.
            Block(root.transform, "StepLeft", new Vector2(-21f, -4f), new Vector2(6f, 2f), Tags.Ground);
            Block(root.transform, "StepRight", new Vector2(21f, -4f), new Vector2(6f, 2f), Tags.Ground);
            // Fills the gap from y -8, the pit bottom's top, to -7.2, which puts the surface 2.2
            // below the floor.
            Lava(root.transform, new Vector2(0f, -7.6f), new Vector2(4f, 0.8f));

            // The inner face is at x -26, flush with the slab's outer end, and the wall reaches
            // from y -8 up to 16.
            Wall(root.transform, "WallLeft", new Vector2(-27f, 4f), new Vector2(2f, 24f));
            Wall(root.transform, "WallRight", new Vector2(27f, 4f), new Vector2(2f, 24f));
            return root;
        }

        static void Background(Transform parent)
        {
            var bg = new GameObject("Gradient");
            bg.transform.SetParent(parent, false);
            bg.transform.localPosition = Arenas.GradientPosition;
            bg.transform.localScale = new Vector3(Arenas.GradientWidth, Arenas.GradientScale.y, 1f);
            bg.layer = Layers.Scenery;
            var line = bg.AddComponent<LineRenderer>();
            // Local points let the object's position and scale shape the line: one unit long and
            // one wide, it is stretched to the gradient's full size, with the start colour at the
            // top.
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, 0.5f, 0f));
            line.SetPosition(1, new Vector3(0f, -0.5f, 0f));
            line.startWidth = line.endWidth = 1f;
            line.startColor = Arenas.GradientStart;
            line.endColor = Arenas.GradientEnd;
            line.sortingOrder = -100;
        }

        static GameObject Block(Transform parent, string name, Vector2 centre, Vector2 size, string tag)
        {
            var go = new GameObject(name) { tag = tag, layer = Layers.Ground };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            var col = go.AddComponent<BoxCollider2D>();
            col.size = size;
            col.sharedMaterial = new PhysicsMaterial2D(name) { friction = 0.6f };
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, GroundColour, 0.25f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, size.y * 0.5f - 0.15f), new Vector2(size.x - 0.1f, 0.3f), GroundTop, 0.12f));
            sr.sortingOrder = -10;
            return go;
        }

        /// <summary>
        /// Shares the ground layer with the blocks but carries its own tag and sets no friction
        /// material; its single-shape sprite is tinted through the renderer.
        /// </summary>
        static void Wall(Transform parent, string name, Vector2 centre, Vector2 size)
        {
            var go = new GameObject(name) { tag = Tags.Wall, layer = Layers.Ground };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            go.AddComponent<BoxCollider2D>().size = size;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.RoundedRectangle(size.x, size.y, 0.3f);
            sr.color = WallColour;
            sr.sortingOrder = -10;
        }

        static void Lava(Transform parent, Vector2 centre, Vector2 size)
        {
            var go = new GameObject("Lava") { tag = Tags.Lava, layer = Layers.Lava };
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(centre.x, centre.y, 0f);
            go.AddComponent<BoxCollider2D>().size = size;
            // Receives the contacts of the collider on this same object, so the two must stay
            // together.
            go.AddComponent<LavaKnockout>();
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Lava", size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, size, LavaColour),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - 0.08f), new Vector2(size.x, 0.16f), LavaGlow));
            sr.sortingOrder = -5;
        }
    }
}
