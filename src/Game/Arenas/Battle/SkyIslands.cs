/*
 * Builds the sky arena in one pass of Lay: clouds, the fixed central island with its perch, then
 * one moving isle for each entry in loops. An isle is a solid block given a HexPathFollower, six
 * stops around its loop centre, and grass and rock shapes parented to it so that they travel
 * along. Lay only sets the paths up; the follower does the moving.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 28, a violet sky: a central island x −14..18 and four small islands going round hexagonal loops beside it,
    /// two low and two high; falls end at the bottom limit.
    /// </summary>
    public sealed class SkyIslands : MapDefinition
    {
        public const float LoopRadius = 3f, LoopSpeed = 1.6f;
        /// <summary>
        /// Loop centres, mirrored about x 2, the middle of the central island. The low isles, 5
        /// wide, come no nearer than 24.5 on the right and −20.5 on the left, leaving 6.5 to the
        /// island's edges.
        /// </summary>
        static readonly Vector2[] loops = { new(-26f, 2f), new(30f, 2f), new(-20f, 13f), new(24f, 13f) };

        static readonly MapStyle Isles = new MapStyle
        {
            Ground = new Color(0.36f, 0.26f, 0.40f),
            GroundTop = new Color(0.55f, 0.82f, 0.55f),
            Platform = new Color(0.42f, 0.32f, 0.46f),
            Wall = new Color(0.30f, 0.22f, 0.34f),
        };

        public override string Name => "SkyIslands";
        public override MapStyle Style => Isles;

        protected override void Lay(MapKit kit)
        {
            for (int i = 0; i < 6; i++)
            {
                // The remainder runs 0, 2, 1, 0, 2, 1, so the clouds sit at heights 20, 30, 25 and
                // then repeat, instead of climbing in a line.
                float x = -50f + i * 20f, y = 20f + (i * 5 % 3) * 5f;
                ArenaPieces.Shape(kit, "Cloud" + i, new Vector2(x, y), 14f, ArenaPieces.BackOrder, new Vector2(14f, 5f),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(-3f, 0f), new Vector2(8f, 3.5f), new Color(1f, 0.9f, 1f, 0.22f)),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(2.5f, 0.6f), new Vector2(9f, 4.4f), new Color(1f, 0.9f, 1f, 0.2f)));
            }
            // The top edge at y −3 meets the underside of the island, whose top is 0 and depth 3;
            // change them together or a gap opens.
            kit.Scenery("IslandRoots", new[] { new Vector2(-14f, -3f), new Vector2(18f, -3f), new Vector2(8f, -10f), new Vector2(2f, -14f), new Vector2(-5f, -9f) },
                new Color(0.30f, 0.20f, 0.34f, 1f), 0.5f, -11);
            kit.Ground("Island", -14f, 18f, 0f, 3f);
            kit.Platform("Perch", new Vector2(2f, 8f), 7f);

            for (int i = 0; i < loops.Length; i++)
            {
                GameObject isle = ArenaPieces.Solid(kit, "Isle" + i, loops[i] + new Vector2(LoopRadius, 0f), new Vector2(5f, 1.2f), Isles.Platform);
                var path = isle.AddComponent<HexPathFollower>();
                path.moveSpeed = LoopSpeed;
                // Even entries in loops are the left-hand ones, so the left pair gets true and the
                // right pair false; reordering loops changes which isles share a direction.
                path.forward = i % 2 == 0;
                var stops = new Transform?[6];
                for (int k = 0; k < 6; k++)
                {
                    float a = k * 60f * Mathf.Deg2Rad;
                    // Both indices go into the name, as in Isle2Stop4, to keep the 24 stops
                    // distinct. They are not parented to the isle, or they would move along with
                    // it.
                    stops[k] = kit.Piece("Isle" + i + "Stop" + k, loops[i] + new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * LoopRadius).transform;
                }
                path.waypoints = stops;
                path.currentWaypoint = 1;
                // Passing false to SetParent keeps the local offset, so a shape made at the origin
                // lands on the isle's centre wherever the isle starts.
                ArenaPieces.Shape(kit, "Isle" + i + "Grass", Vector2.zero, 0f, ArenaPieces.MovingOrder + 1, new Vector2(5f, 0.3f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(5f, 0.3f), Isles.GroundTop, 0.1f))
                    .transform.SetParent(isle.transform, false);
                ArenaPieces.Shape(kit, "Isle" + i + "Rock", Vector2.zero, 0f, ArenaPieces.MovingOrder - 1, new Vector2(4f, 2.5f),
                    ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-2f, 1.2f), new Vector2(2f, 1.2f), new Vector2(0.3f, -1.3f) }, new Color(0.30f, 0.20f, 0.34f, 1f)))
                    .transform.SetParent(isle.transform, false);
            }
        }
    }
}
