/*
 * Builds a rooftop arena from three solid roofs, two chimney walls and one travelling platform,
 * set against a sun and a skyline. Lay does the work on the MapKit it is given: backdrop first,
 * then the roofs through Roof, then the chimneys, and last the cradle with its stops and rails.
 * Roof edges, chimneys and cradle stops are separate numbers that nothing ties together, so moving
 * one roof means checking the others by hand.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 31, a city at sunset: tiled roofs x −36..−16, −13..19 and 23..38 (the right one 2 u higher) with gaps that
    /// fall to the bottom limit; chimneys stand on the outer roofs as walls; a window-cleaner's cradle goes round a
    /// loop up the left gap, across above the play and down the right gap.
    /// </summary>
    public sealed class SunsetRooftops : MapDefinition
    {
        public const float CradleSpeed = 2.5f, CradleTop = 10f, CradleLow = -2f;

        static readonly MapStyle Tiles = new MapStyle
        {
            Ground = new Color(0.35f, 0.18f, 0.20f),
            GroundTop = new Color(0.85f, 0.42f, 0.30f),
            Platform = new Color(0.55f, 0.52f, 0.55f),
            Wall = new Color(0.45f, 0.22f, 0.20f),
        };

        public override string Name => "SunsetRooftops";
        public override MapStyle Style => Tiles;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Shape(kit, "Sun", new Vector2(6f, 6f), 15f, ArenaPieces.BackOrder - 2, new Vector2(18f, 18f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(18f, 18f), new Color(1f, 0.55f, 0.35f, 0.18f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(9f, 9f), new Color(1f, 0.72f, 0.4f, 0.95f)));
            // Points run left to right, and two in a row with the same x make an upright house
            // wall, as at x −70, where the outline jumps from 4 to 14.
            ArenaPieces.Silhouette(kit, "City", new Color(0.32f, 0.10f, 0.26f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, 4f), new(-70f, 4f), new(-70f, 14f), new(-62f, 14f), new(-62f, 8f), new(-48f, 8f), new(-48f, 18f), new(-42f, 18f), new(-42f, 6f), new(-20f, 6f),
                new(-20f, 11f), new(-10f, 11f), new(-10f, 5f), new(12f, 5f), new(12f, 16f), new(18f, 16f), new(18f, 7f), new(40f, 7f), new(40f, 13f), new(52f, 13f), new(52f, 5f), new(90f, 5f));

            Roof(kit, "RoofLeft", -36f, -16f, 0f);
            Roof(kit, "RoofMiddle", -13f, 19f, 0f);
            Roof(kit, "RoofRight", 23f, 38f, 2f);
            // Each chimney starts at the top of its own roof, 0 on the left and 2 on the right,
            // and rises 4.5 u, so a roof's height and its chimney's must change together.
            kit.Wall("ChimneyLeft", -30f, -28.4f, 0f, 4.5f);
            kit.Wall("ChimneyRight", 31f, 32.6f, 2f, 6.5f);

            GameObject cradle = kit.Platform("Cradle", new Vector2(-14.5f, CradleLow), 3.4f, 0.6f, moving: true);
            var path = cradle.AddComponent<PlatformPathFollow>();
            path.moveSpeed = CradleSpeed;
            // Neighbouring stops share an x or a y, so each leg is straight. Stops 4 and 5 repeat
            // the places of 2 and 1 to lead back over the middle roof; stop 5 is right above stop
            // 0, whereas going from stop 3 straight to stop 0 would cut through that roof. x −14.5
            // and 21 are the midpoints of the two gaps. The stops are not parented to the cradle
            // here, since stops that moved with it could not be reached.
            path.waypoints = new Transform?[]
            {
                kit.Piece("CradleStop0", new Vector2(-14.5f, CradleLow)).transform, kit.Piece("CradleStop1", new Vector2(-14.5f, CradleTop)).transform,
                kit.Piece("CradleStop2", new Vector2(21f, CradleTop)).transform, kit.Piece("CradleStop3", new Vector2(21f, CradleLow)).transform,
                kit.Piece("CradleStop4", new Vector2(21f, CradleTop)).transform, kit.Piece("CradleStop5", new Vector2(-14.5f, CradleTop)).transform,
            };
            // The position is an offset from the cradle, because SetParent with false keeps it as
            // the local one. Centred 0.9 up and 1.2 tall, the rails span 0.3 to 1.5 above the
            // cradle's origin.
            ArenaPieces.Shape(kit, "CradleRails", new Vector2(0f, 0.9f), 0f, ArenaPieces.MovingOrder - 1, new Vector2(3.4f, 1.2f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-1.6f, 0f), new Vector2(0.12f, 1.2f), new Color(0.3f, 0.3f, 0.35f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(1.6f, 0f), new Vector2(0.12f, 1.2f), new Color(0.3f, 0.3f, 0.35f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.55f), new Vector2(3.3f, 0.12f), new Color(0.3f, 0.3f, 0.35f, 1f)))
                .transform.SetParent(cradle.transform, false);
        }

        /// <summary>A roof with its top at <paramref name="top"/> and rows of tiles drawn down its front.</summary>
        static void Roof(MapKit kit, string name, float xMin, float xMax, float top)
        {
            kit.Ground(name, xMin, xMax, top, 20f);
            // Rows are 1.3 u apart, so the last one ends at top − 5, clear of the windows that
            // begin at top − 6.
            for (int row = 0; row < 4; row++)
                ArenaPieces.Band(kit, name + "Tiles" + row, xMin + 0.3f, xMax - 0.3f, top - 1.1f - row * 1.3f, top - 0.95f - row * 1.3f, new Color(0.2f, 0.08f, 0.1f, 0.45f), 0f, -9);
            // Stopping 2 u short of the edge keeps a 1.6 u window inside the roof. For x −36..−16
            // the windows start at −33, −27 and −21, and the distance from xMin names them
            // Window3, Window9 and Window15, which stay distinct because the step is 6.
            for (float x = xMin + 3f; x < xMax - 2f; x += 6f)
                ArenaPieces.Band(kit, name + "Window" + (int)(x - xMin), x, x + 1.6f, top - 8f, top - 6f, new Color(1f, 0.8f, 0.45f, 0.55f), 0f, -9);
        }
    }
}
