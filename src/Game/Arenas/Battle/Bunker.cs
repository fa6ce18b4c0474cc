/*
 * Builds a sealed room with one trench in its floor. Lay paints the back wall, beams and lamps,
 * then closes the room with floor, side walls and roof, and adds the pads and a shelf. RoofY and
 * the two trench limits are shared by several pieces, so the shell stays closed when one of them
 * changes.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 39, a brown bunker and a health-bar map: a closed pit x −24..24 with walls and a roof at y 16, springy pads
    /// on both walls and a small lethal spike trench at x −22..−18 by the left wall, its only way out.
    /// </summary>
    public sealed class Bunker : MapDefinition
    {
        public const float RoofY = 16f, TrenchMin = -22f, TrenchMax = -18f;

        static readonly MapStyle Earth = new MapStyle
        {
            Ground = new Color(0.32f, 0.24f, 0.16f),
            GroundTop = new Color(0.55f, 0.45f, 0.30f),
            Platform = new Color(0.42f, 0.34f, 0.24f),
            Wall = new Color(0.30f, 0.24f, 0.18f),
        };

        public override string Name => "Bunker";
        public override MapStyle Style => Earth;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Band(kit, "BackWall", -25f, 25f, 0f, RoofY, new Color(0.24f, 0.19f, 0.14f, 1f), 10f, ArenaPieces.BackOrder);
            for (int i = 0; i < 5; i++)
                ArenaPieces.Band(kit, "Beam" + i, -20f + i * 10f - 0.5f, -20f + i * 10f + 0.5f, 0f, RoofY, new Color(0.18f, 0.14f, 0.1f, 1f), 9.5f, ArenaPieces.FarOrder);
            // Lamps fall at x −15, −5, 5 and 15, midway between the beams at −20 to 20, and hang
            // 1.2 below the roof.
            for (int i = 0; i < 4; i++)
                ArenaPieces.Shape(kit, "Lamp" + i, new Vector2(-15f + i * 10f, RoofY - 1.2f), 9f, ArenaPieces.FarOrder + 1, new Vector2(3f, 3f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(3f, 3f), new Color(1f, 0.85f, 0.5f, 0.18f)),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.7f, 0.7f), new Color(1f, 0.9f, 0.6f, 1f)));

            kit.Ground("FloorLeft", -24f, TrenchMin, 0f, 20f);
            kit.Ground("Floor", TrenchMax, 24f, 0f, 20f);
            kit.Ground("TrenchBed", TrenchMin, TrenchMax, -3f, 17f);
            kit.Hazard("Trench", TrenchMin, TrenchMax, -3f, -2.2f);
            // The walls run down to y −20, level with the underside of the 20 deep floor, so no
            // gap is left at the corners.
            kit.Wall("WallLeft", -25.5f, -24f, -20f, RoofY);
            kit.Wall("WallRight", 24f, 25.5f, -20f, RoofY);
            kit.Wall("Roof", -25.5f, 25.5f, RoofY, RoofY + 1.5f);
            // The pad's centre is half its 1.2 width off the wall, so it covers x −24..−22.8 flush
            // against it, above the short strip of floor beside the trench.
            kit.Bumper("PadLeft", new Vector2(-23.4f, 6f), new Vector2(1.2f, 4f));
            kit.Bumper("PadRight", new Vector2(23.4f, 6f), new Vector2(1.2f, 4f));
            kit.Platform("Shelf", new Vector2(6f, 8f), 10f);
        }
    }
}
