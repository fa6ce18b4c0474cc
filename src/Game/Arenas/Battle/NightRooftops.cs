/*
 * Builds three rooftops with window-lit faces, two water tanks and two moving gondolas. Lay draws
 * the skylines first, then calls Building once for each roof, and then sets chimneys, tanks, an
 * antenna and the gondolas on or above the roofs' shared top at y 0. It lays no hazard, so the
 * gaps between the buildings are the danger. Gondola only sets up a path; the PlatformPathFollow
 * component it adds does the moving.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 9: three flat roofs under the full moon, x −36..−14, −12..18 and 20..40, with narrow gaps down to the street
    /// (the bottom limit). Two window-cleaners' gondolas go round slow loops over the gaps and carry a fighter across or
    /// up to the water tanks.
    /// </summary>
    public sealed class NightRooftops : MapDefinition
    {
        static readonly MapStyle Roof = new MapStyle
        {
            Ground = new Color(0.16f, 0.16f, 0.24f),
            GroundTop = new Color(0.55f, 0.52f, 0.60f),
            Platform = new Color(0.45f, 0.32f, 0.20f),
            Wall = new Color(0.20f, 0.20f, 0.28f),
        };
        static readonly Color Lit = new Color(1f, 0.85f, 0.45f, 0.85f);
        static readonly Color Dark = new Color(0.25f, 0.28f, 0.40f, 0.8f);

        public override string Name => "NightRooftops";
        public override MapStyle Style => Roof;

        protected override void Lay(MapKit kit)
        {
            // The figures after the order are read in threes, a place along x and then two sizes,
            // so a block has to be added or removed as a whole triple.
            BattleArt.Skyline(kit, "FarCity", new Color(0.14f, 0.14f, 0.30f, 1f), 0f, 12f, BattleArt.BackOrder,
                -70f, 10f, 12f, -58f, 8f, 20f, -46f, 12f, 9f, -32f, 7f, 16f, -22f, 10f, 24f, -8f, 9f, 13f, 4f, 12f, 19f, 18f, 8f, 10f, 30f, 10f, 22f, 44f, 12f, 14f, 58f, 9f, 18f, 70f, 10f, 11f);
            BattleArt.Skyline(kit, "NearCity", new Color(0.10f, 0.10f, 0.20f, 1f), -6f, 9f, BattleArt.FarOrder,
                -64f, 14f, 8f, -48f, 10f, 12f, -28f, 12f, 6f, 0f, 14f, 9f, 24f, 12f, 7f, 44f, 16f, 10f, 64f, 12f, 6f);

            Building(kit, "West", -36f, -14f);
            Building(kit, "Middle", -12f, 18f);
            Building(kit, "East", 20f, 40f);
            kit.Wall("ChimneyWest", -31f, -29.5f, 0f, 3f);
            kit.Wall("ChimneyEast", 35f, 36.5f, 0f, 3.5f);
            kit.Platform("TankWest", new Vector2(-22f, 9f), 5f);
            kit.Platform("TankEast", new Vector2(29f, 9f), 5f);
            // The legs run from the roof to 8.6, just under the tank's centre at 9, and are set in
            // 0.7 u from each end of its 5 u width. They are typed by hand and must move with the
            // tank.
            BattleArt.Band(kit, "TankWestLegs", -23.8f, -20.2f, 0f, 8.6f, new Color(0.12f, 0.12f, 0.18f, 1f), 0.5f, -12);
            BattleArt.Band(kit, "TankEastLegs", 27.2f, 30.8f, 0f, 8.6f, new Color(0.12f, 0.12f, 0.18f, 1f), 0.5f, -12);
            Antenna(kit, 6f);

            // The first stop is centred on the gap from −14 to −12, so the 4 u cradle overhangs
            // both roofs by 1 u. It climbs straight up, swings out towards the tank and comes back
            // down on a slant.
            Gondola(kit, "GondolaWest", new Vector2(-13f, 3f), new Vector2(-13f, 10f), new Vector2(-18f, 12f));
            // This loop runs the other way about: up on the slant to the tank's side first, then
            // back over the gap and straight down. Both loops are about 22.7 u long, some 9 s of
            // travel.
            Gondola(kit, "GondolaEast", new Vector2(19f, 3f), new Vector2(24f, 12f), new Vector2(19f, 10f));
        }

        /// <summary>A building whose roof is the floor; its face carries rows of windows, some lit.</summary>
        static void Building(MapKit kit, string name, float xMin, float xMax)
        {
            kit.Ground(name, xMin, xMax, 0f, 33f);
            // Leaves 2 u free at the left and allows 3 u for each window, dropping any fraction: a
            // 22 u roof gets 6 columns and a 30 u roof 9. A building under 5 u wide gets none.
            int columns = (int)((xMax - xMin - 2f) / 3f);
            var parts = new ShapePart[columns * 6];
            float w = xMax - xMin, cx = (xMin + xMax) * 0.5f;
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < columns; col++)
                {
                    // A fixed pattern, so a building looks the same each time. In the top row of
                    // the west building (xMin −36), column 2 gives 6 − 36 = −30, which divides by
                    // 5 and is lit. A negative sum does no harm, as only a remainder of zero
                    // counts.
                    bool lit = (row * 7 + col * 3 + (int)xMin) % 5 == 0;
                    // Parts are placed from the shape's centre, hence the − cx; the 0.75 is half a
                    // window, so the first one's left edge falls 2 u in from the building's.
                    float x = xMin + 2f + col * 3f + 0.75f - cx;
                    // The + 13.5 undoes the shape's own centre at −13.5, so the rows lie at world
                    // y −3, −7.5 and so on down to −25.5, inside the 27 u face.
                    parts[row * columns + col] = new ShapePart(ShapeKind.Rectangle, new Vector2(x, -3f - row * 4.5f + 13.5f), new Vector2(1.5f, 2f), lit ? Lit : Dark);
                }
            BattleArt.Shape(kit, name + "Windows", new Vector2(cx, -13.5f), 0f, BattleArt.DetailOrder, new Vector2(w, 27f), parts);
        }

        /// <summary>
        /// The 8 u mast is centred at y 4, so its foot stands on the roof at 0.
        /// </summary>
        static void Antenna(MapKit kit, float x) =>
            BattleArt.Shape(kit, "Antenna", new Vector2(x, 4f), 0.5f, -12, new Vector2(3f, 8f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.15f, 8f), new Color(0.3f, 0.3f, 0.4f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 1.5f), new Vector2(2.4f, 0.12f), new Color(0.3f, 0.3f, 0.4f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, 4f), new Vector2(0.35f, 0.35f), new Color(1f, 0.2f, 0.2f, 1f)));

        /// <summary>A gondola going round its three stops at 2.5 u/s.</summary>
        static void Gondola(MapKit kit, string name, Vector2 a, Vector2 b, Vector2 c)
        {
            GameObject cradle = kit.Platform(name, a, 4f, 0.6f, moving: true);
            // The posts are 1.2 tall about a centre 0.9 up, so they start at 0.3, the top of the
            // 0.6 thick cradle.
            BattleArt.Decal(cradle, name + "Rail", new Vector2(0f, 0.9f), BattleArt.MovingOrder - 1, new Vector2(4f, 1.2f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-1.9f, 0f), new Vector2(0.12f, 1.2f), new Color(0.7f, 0.7f, 0.75f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(1.9f, 0f), new Vector2(0.12f, 1.2f), new Color(0.7f, 0.7f, 0.75f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.55f), new Vector2(3.9f, 0.1f), new Color(0.7f, 0.7f, 0.75f, 1f)));
            var path = cradle.AddComponent<PlatformPathFollow>();
            path.moveSpeed = 2.5f;
            // The stops are pieces of their own and not children of the cradle; as children they
            // would travel with it and it could never reach them. The first is the cradle's
            // starting place.
            path.waypoints = new Transform?[] { kit.Piece(name + "Stop0", a).transform, kit.Piece(name + "Stop1", b).transform, kit.Piece(name + "Stop2", c).transform };
        }
    }
}
