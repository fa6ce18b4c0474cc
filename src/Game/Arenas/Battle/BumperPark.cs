/*
 * Builds a playground arena in which bumpers throw fighters about beneath a pickup in the middle.
 * Lay first paints the houses and the slide, then sets out the floor, the bumpers and the
 * platforms, and ends with the pickup. The pieces mirror each other about x 0, so a move on one
 * side needs the same move on the other to stay fair.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 24, a playground: floor x −28..28 with side pits; springy bumper posts at x ±20 and a bumper pad under
    /// the sky at y 19; a ledge at (0, 12) carries the growth pickup, reached from two swings-high platforms.
    /// </summary>
    public sealed class BumperPark : MapDefinition
    {
        public static readonly Vector2 PickupAt = new Vector2(0f, 13.4f);

        static readonly MapStyle Playground = new MapStyle
        {
            Ground = new Color(0.45f, 0.30f, 0.22f),
            GroundTop = new Color(0.30f, 0.75f, 0.40f),
            Platform = new Color(0.25f, 0.50f, 0.85f),
            Wall = new Color(0.40f, 0.28f, 0.22f),
        };

        public override string Name => "BumperPark";
        public override MapStyle Style => Playground;

        protected override void Lay(MapKit kit)
        {
            // Two points with the same x draw an upright wall: (−64, 2) to (−64, 8) is a house
            // side, and (−58, 12) the peak of its roof.
            ArenaPieces.Silhouette(kit, "Houses", new Color(0.18f, 0.20f, 0.48f, 1f), 12f, ArenaPieces.BackOrder,
                new(-80f, 2f), new(-64f, 2f), new(-64f, 8f), new(-58f, 12f), new(-52f, 8f), new(-52f, 2f), new(-40f, 2f), new(-40f, 7f), new(-35f, 10f), new(-30f, 7f), new(-30f, 2f),
                new(30f, 2f), new(30f, 8f), new(35f, 12f), new(40f, 8f), new(40f, 2f), new(54f, 2f), new(54f, 9f), new(60f, 13f), new(66f, 9f), new(66f, 2f), new(80f, 2f));
            ArenaPieces.Shape(kit, "Slide", new Vector2(-12f, 3f), 2f, ArenaPieces.DetailOrder, new Vector2(8f, 6f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-3f, 0f), new Vector2(0.3f, 6f), new Color(0.9f, 0.85f, 0.3f, 0.6f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.3f, 0f), new Vector2(7.5f, 0.5f), new Color(0.95f, 0.45f, 0.35f, 0.6f), 0f, -35f));

            kit.Ground("Park", -28f, 28f, 0f, 20f);
            // Bumpers are placed by their centre, so y 2.25, half the height of 4.5, stands the
            // post on the floor; change the two together.
            kit.Bumper("PostLeft", new Vector2(-20f, 2.25f), new Vector2(1.6f, 4.5f));
            kit.Bumper("PostRight", new Vector2(20f, 2.25f), new Vector2(1.6f, 4.5f));
            // The pad covers x −6..6 and y 18.8..20.2, straight above the ledge and wider than it.
            kit.Bumper("CeilingPad", new Vector2(0f, 19.5f), new Vector2(12f, 1.4f));
            kit.Platform("SwingLeft", new Vector2(-9f, 7f), 6f);
            kit.Platform("SwingRight", new Vector2(9f, 7f), 6f);
            kit.Platform("Ledge", new Vector2(0f, 12f), 5f);
            ArenaPieces.GrowthPickup(kit, "Growth", PickupAt);
        }
    }
}
