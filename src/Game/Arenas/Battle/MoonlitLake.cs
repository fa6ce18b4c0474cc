/*
 * Builds the night lake once, when its Lay method runs. Lay puts down the scenery, then the
 * ground, walls and lethal bed, then water, piers and reeds, and last the floating figure. Heights
 * are typed by hand in several calls, so a ledge, its piers and the water over them must be
 * changed together. Nothing here moves by itself: Floater makes a StixFlottant component and hands
 * it the figure and three bubbles it works on.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 0: a night lake between two stone walls at ±32. Shore ledges x ±9..±30 stand over the water, a low island
    /// x −7..7 at y −1 sits between them, and a figure floats far out on the lake, sinking and surfacing with three
    /// bubbles. Only the lake bed 9 u down, under the two narrow channels beside the island, is lethal: a health-bar
    /// map keeps its danger small and out of the way.
    /// </summary>
    public sealed class MoonlitLake : MapDefinition
    {
        /// <summary>
        /// Wall is read again in Lay for the piers and the island's rock, so changing it recolours
        /// those as well as the two side walls.
        /// </summary>
        static readonly MapStyle Shore = new MapStyle
        {
            Ground = new Color(0.20f, 0.22f, 0.30f),
            GroundTop = new Color(0.36f, 0.52f, 0.44f),
            Platform = new Color(0.24f, 0.26f, 0.34f),
            Wall = new Color(0.15f, 0.16f, 0.23f),
            HazardBase = new Color(0.10f, 0.12f, 0.22f),
            Hazard = new Color(0.55f, 0.60f, 0.72f),
        };
        /// <summary>
        /// The alpha of 0.55 lets the piers and the island's rock show through the lake; the far
        /// water below is opaque instead.
        /// </summary>
        static readonly Color Water = new Color(0.10f, 0.22f, 0.45f, 0.55f);
        static readonly Color FarWater = new Color(0.12f, 0.25f, 0.45f, 1f);
        static readonly Color Shine = new Color(1f, 0.97f, 0.85f, 0.35f);

        public override string Name => "MoonlitLake";
        public override MapStyle Style => Shore;

        protected override void Lay(MapKit kit)
        {
            Backdrop(kit);
            // The numbers are left edge, right edge, top and thickness: a top at 0 and 1.6 of
            // thickness put the underside at −1.6, where the piers begin.
            kit.Ground("ShoreLeft", -30f, -9f, 0f, 1.6f);
            kit.Ground("ShoreRight", 9f, 30f, 0f, 1.6f);
            // The island stops 2 u short of each ledge, at ±7 against ±9, and those two gaps are
            // the only ways down to the lake bed. Widening the island narrows both.
            kit.Ground("Island", -7f, 7f, -1f, 2.2f);
            // Both walls reach down to −10, the bottom of the lethal bed, so the lake is closed at
            // its sides as well as above the ledges.
            kit.Wall("WallLeft", -32f, -30f, -10f, 14f);
            kit.Wall("WallRight", 30f, 32f, -10f, 14f);
            kit.Hazard("LakeBed", -30f, 30f, -10f, -9f);
            BattleArt.Band(kit, "Lake", -30f, 30f, -9f, -1.4f, Water);
            // A thin bright strip from −1.5 to −1.35 overlaps the top of the water at −1.4, so no
            // gap shows between the two.
            BattleArt.Band(kit, "LakeSurface", -30f, 30f, -1.5f, -1.35f, Shine);
            // Stone piers under the ledges and the island, behind the water.
            for (int i = 0; i < 4; i++)
            {
                // Gives x −26, −21, −16 and −11; the right-hand pier uses −x, so the pairs mirror
                // each other and each stays under its ledge.
                float x = -26f + i * 5f;
                BattleArt.Band(kit, "PierLeft" + i, x - 0.6f, x + 0.6f, -9f, -1.6f, Shore.Wall, 1f, -11);
                BattleArt.Band(kit, "PierRight" + i, -x - 0.6f, -x + 0.6f, -9f, -1.6f, Shore.Wall, 1f, -11);
            }
            // Starts at −3.2, the island's underside (top −1 less 2.2 of thickness), and must
            // follow if either number changes.
            BattleArt.Band(kit, "IslandRock", -5f, 5f, -9f, -3.2f, Shore.Wall, 1f, -11);
            Reeds(kit);
            Floater(kit);
        }

        static void Backdrop(MapKit kit)
        {
            // The backdrop steps towards the play: hills at 12, pines at 10, far lake at 9 and the
            // moon's path at 8.
            BattleArt.Silhouette(kit, "FarHills", new Color(0.06f, 0.10f, 0.22f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 4f), new(-60f, 9f), new(-44f, 6f), new(-28f, 12f), new(-12f, 7f), new(4f, 10f), new(22f, 6f), new(40f, 11f), new(60f, 7f), new(80f, 9f));
            // Each pine is three points, such as −70, −68 and −66 at heights 3, 7 and 3. The line
            // between pines lies at 3, the top of the far lake, so they stand on its far edge.
            BattleArt.Silhouette(kit, "FarPines", new Color(0.04f, 0.07f, 0.15f, 1f), 10f, BattleArt.FarOrder,
                new(-80f, 3f), new(-70f, 3f), new(-68f, 7f), new(-66f, 3f), new(-50f, 3f), new(-48f, 8f), new(-46f, 3f), new(-38f, 3f), new(-36f, 6f),
                new(-34f, 3f), new(24f, 3f), new(26f, 7f), new(28f, 3f), new(44f, 3f), new(46f, 8.5f), new(48f, 3f), new(54f, 3f), new(56f, 6f), new(58f, 3f), new(80f, 3f));
            BattleArt.Band(kit, "FarLake", -80f, 80f, -9f, 3f, FarWater, 9f, BattleArt.NearOrder);
            // The moon's path on the water, under the full moon at x −20.
            for (int i = 0; i < 6; i++)
            {
                // The stripes shrink as they come down: the first is 5 wide at y 2.4, the last 1.5
                // wide at y −2.1. The first has to stay below 3, where the far lake ends.
                float w = 5f - i * 0.7f, y = 2.4f - i * 0.9f;
                BattleArt.Band(kit, "MoonPath" + i, -20f - w * 0.5f, -20f + w * 0.5f, y - 0.12f, y + 0.12f, Shine, 8f, BattleArt.NearOrder + 1);
            }
        }

        static void Reeds(MapKit kit)
        {
            // These places must lie on the shore ledges (9 to 30 either side), because each clump
            // is centred at y 1 and its stems are set to reach down to y 0, the ledges' top.
            float[] xs = { -28.5f, -27.6f, -12f, 12.5f, 27f, 28.2f };
            for (int i = 0; i < xs.Length; i++)
                BattleArt.Shape(kit, "Reed" + i, new Vector2(xs[i], 1f), 0f, BattleArt.DetailOrder, new Vector2(1.2f, 2f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(-0.3f, -0.1f), new Vector2(0.1f, 1.8f), new Color(0.22f, 0.38f, 0.30f, 1f), 0f, 8f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0.2f, -0.3f), new Vector2(0.1f, 1.4f), new Color(0.22f, 0.38f, 0.30f, 1f), 0f, -10f),
                    new ShapePart(ShapeKind.Capsule, new Vector2(-0.22f, 0.7f), new Vector2(0.22f, 0.6f), new Color(0.35f, 0.25f, 0.18f, 1f), 0f, 8f));
        }

        /// <summary>The floating figure far out on the lake and its three bubbles, moved by the lake's manager.</summary>
        static void Floater(MapKit kit)
        {
            // Lowering the parent by SurfaceY cancels the figure's local height of SurfaceY set
            // below, so the figure starts at world y 2.6 whatever that constant is.
            var lake = kit.Add<StixFlottant>("Lake", new Vector2(22f, 2.6f - StixFlottant.SurfaceY), null, Content.Layers.Scenery);
            Color body = new Color(0.85f, 0.85f, 0.95f, 0.9f);
            GameObject figure = kit.Scenery("Floater", Vector2.zero, ShapeSprite.Composite("Floater", new Vector2(3f, 1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, new Vector2(-1.2f, 0.1f), new Vector2(0.55f, 0.55f), body),
                new ShapePart(ShapeKind.Capsule, new Vector2(-0.3f, 0f), new Vector2(1.4f, 0.18f), body),
                new ShapePart(ShapeKind.Capsule, new Vector2(0.75f, 0.18f), new Vector2(0.9f, 0.14f), body, 0f, 20f),
                new ShapePart(ShapeKind.Capsule, new Vector2(0.75f, -0.12f), new Vector2(0.9f, 0.14f), body, 0f, -12f),
                new ShapePart(ShapeKind.Capsule, new Vector2(-0.45f, 0.35f), new Vector2(0.16f, 0.7f), body, 0f, -30f)), Color.white, 8.5f, BattleArt.NearOrder + 2);
            // With false the child keeps its local values instead of its world place, and the next
            // line then sets its place in the lake's own space.
            figure.transform.SetParent(lake.transform, false);
            figure.transform.localPosition = new Vector3(0f, StixFlottant.SurfaceY, 0f);
            lake.stixFlottant = figure;
            lake.bubbleOne = Bubble(kit, lake, "BubbleOne", -0.6f, 4.33f);
            lake.bubbleTwo = Bubble(kit, lake, "BubbleTwo", 0.2f, 4.71f);
            lake.bubbleThree = Bubble(kit, lake, "BubbleThree", 0.9f, 4.55f);
        }

        /// <summary>
        /// Makes one bubble as a child of the lake, so x and y are measured from the lake's origin
        /// and not from the world's.
        /// </summary>
        static GameObject Bubble(MapKit kit, StixFlottant lake, string name, float x, float y)
        {
            // The colour starts with alpha 0 and the scale below is zero, so a bubble stays unseen
            // until something raises both.
            GameObject b = kit.Scenery(name, Vector2.zero, ShapeSprite.Ring(0.3f, 0.05f), new Color(0.8f, 0.9f, 1f, 0f), 8.4f, BattleArt.NearOrder + 3);
            b.transform.SetParent(lake.transform, false);
            b.transform.localPosition = new Vector3(x, y, 0f);
            b.transform.localScale = Vector3.zero;
            return b;
        }
    }
}
