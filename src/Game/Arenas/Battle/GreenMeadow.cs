/*
 * Lays out a flat battle arena whose scenery is built from simple shapes. Lay works from the back
 * forward: two hill silhouettes and a group of trees, each moved by its own parallax component,
 * then the ground with one platform above its middle. Flowers adds the small decorations last. The
 * only field is a fixed style, so the class keeps no state between calls.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 2, the starter meadow: flat grass x −30..30 with open drops at both ends, rolling hills that drift
    /// against the camera and a row of trees tinted from the sky behind them.
    /// </summary>
    public sealed class GreenMeadow : MapDefinition
    {
        static readonly MapStyle Grass = new MapStyle
        {
            Ground = new Color(0.40f, 0.27f, 0.17f),
            GroundTop = new Color(0.36f, 0.72f, 0.26f),
            Platform = new Color(0.45f, 0.32f, 0.20f),
            Wall = new Color(0.34f, 0.23f, 0.15f),
        };

        public override string Name => "GreenMeadow";
        public override MapStyle Style => Grass;

        protected override void Lay(MapKit kit)
        {
            GameObject hills = BattleArt.Silhouette(kit, "Hills", new Color(0.30f, 0.55f, 0.40f, 1f), 12f, BattleArt.BackOrder,
                new(-90f, 2f), new(-70f, 9f), new(-52f, 5f), new(-34f, 12f), new(-14f, 6f), new(6f, 11f), new(26f, 5f), new(46f, 10f), new(66f, 4f), new(90f, 8f));
            // Speed falls along with the depth argument of the layers: 0.6 for these hills at 12,
            // 0.35 for the near hills at 10 and 0.25 for the trees at 9.
            hills.AddComponent<DefaultParallax>().Speed = 0.6f;
            GameObject near = BattleArt.Silhouette(kit, "NearHills", new Color(0.26f, 0.50f, 0.30f, 1f), 10f, BattleArt.FarOrder,
                new(-90f, -1f), new(-64f, 3f), new(-40f, 0f), new(-18f, 4f), new(4f, 0.5f), new(28f, 4f), new(52f, 0f), new(90f, 3f));
            near.AddComponent<DefaultParallax>().Speed = 0.35f;

            GameObject trees = kit.Piece("Trees", Vector2.zero, "", Layers.Scenery);
            float[] xs = { -44f, -33f, -21f, -9f, 5f, 17f, 29f, 41f, 52f };
            for (int i = 0; i < xs.Length; i++)
            {
                // The term i * 7 % 5 runs 0, 2, 4, 1, 3 and repeats, so neighbours differ in
                // height without a random source: 4, 5.2, 6.4, 4.6, 5.8.
                float h = 4f + (i * 7 % 5) * 0.6f;
                // The sprite is centred at h / 2 and its trunk reaches h / 2 + 0.5 below that, so
                // the trunk ends at y -0.5 whatever h is and its foot stays sunk in the ground.
                GameObject tree = kit.Scenery("Tree" + i, new Vector2(xs[i], h * 0.5f), ShapeSprite.Composite("Tree", new Vector2(4f, h + 1f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -h * 0.25f), new Vector2(0.5f, h * 0.5f + 1f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, h * 0.18f), new Vector2(3.4f, 3.4f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(-0.9f, h * 0.05f), new Vector2(2.4f, 2.4f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(0.9f, h * 0.08f), new Vector2(2.6f, 2.6f), Color.white)), Color.white, 9f, BattleArt.NearOrder);
                tree.transform.SetParent(trees.transform, true);
            }
            var layer = trees.AddComponent<ParralaxTree>();
            layer.AdaptColor = true;
            layer.Speed = 0.25f;
            layer.ratioColor = 2.4f;

            kit.Ground("Meadow", -30f, 30f, 0f, 20f);
            kit.Platform("Hay", new Vector2(0f, 8f), 8f);
            Flowers(kit);
        }

        static void Flowers(MapKit kit)
        {
            Color[] petals = { new Color(1f, 0.9f, 0.3f), new Color(1f, 1f, 1f), new Color(0.95f, 0.5f, 0.7f) };
            for (int i = 0; i < 14; i++)
            {
                // The i % 3 shift breaks the even spacing into gaps of 4.9, 4.9 and 2.8. The last
                // flower lands at x 27.3, still on the grass that ends at 30; more flowers or a
                // wider step would run past the edge.
                float x = -28f + i * 4.2f + (i % 3) * 0.7f;
                Color c = petals[i % 3];
                BattleArt.Shape(kit, "Flower" + i, new Vector2(x, 0.35f), 0f, BattleArt.DetailOrder, new Vector2(0.6f, 0.7f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.1f), new Vector2(0.06f, 0.5f), new Color(0.2f, 0.5f, 0.2f, 1f)),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, 0.18f), new Vector2(0.3f, 0.3f), c));
            }
        }
    }
}
