using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 40, a dim red box: a tight box x −18..18 under a roof at y 16, its floor ending at ±16 over lethal holes
    /// at x ±16..±18 by the walls. The walls and roof are <see cref="WallThickness"/> thick: a blow that knocks a
    /// fighter hard into a thin wall can push a limb right through it, and a limb hooked behind the wall holds the
    /// fighter there for good.
    /// </summary>
    public sealed class SmallBox : MapDefinition
    {
        public const float HalfWidth = 18f, FloorHalf = 16f, RoofY = 16f, WallThickness = 3f;

        static readonly MapStyle Box = new MapStyle
        {
            Ground = new Color(0.30f, 0.16f, 0.18f),
            GroundTop = new Color(0.62f, 0.30f, 0.30f),
            Platform = new Color(0.42f, 0.22f, 0.24f),
            Wall = new Color(0.26f, 0.14f, 0.16f),
        };

        public override string Name => "SmallBox";
        public override MapStyle Style => Box;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Band(kit, "BackWall", -HalfWidth, HalfWidth, -3f, RoofY, new Color(0.22f, 0.12f, 0.16f, 1f), 10f, ArenaPieces.BackOrder);
            for (int i = 0; i < 5; i++)
                ArenaPieces.Band(kit, "Panel" + i, -15f + i * 7.5f - 0.1f, -15f + i * 7.5f + 0.1f, 0f, RoofY, new Color(0.3f, 0.15f, 0.18f, 1f), 9.5f, ArenaPieces.FarOrder);
            ArenaPieces.Shape(kit, "Bulb", new Vector2(0f, RoofY - 1.5f), 9f, ArenaPieces.FarOrder + 1, new Vector2(6f, 6f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(6f, 6f), new Color(1f, 0.5f, 0.4f, 0.15f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.9f, 0.9f), new Color(1f, 0.7f, 0.55f, 1f)));

            kit.Ground("Floor", -FloorHalf, FloorHalf, 0f, 20f);
            kit.Platform("Shelf", new Vector2(0f, 8f), 8f);
            for (int side = -1; side <= 1; side += 2)
            {
                float holeMin = side < 0 ? -HalfWidth : FloorHalf, holeMax = side < 0 ? -FloorHalf : HalfWidth;
                kit.Ground("HoleBed" + side, holeMin, holeMax, -3f, 17f);
                kit.Hazard("Hole" + side, holeMin, holeMax, -3f, -2.2f);
                float wallMin = side < 0 ? -HalfWidth - WallThickness : HalfWidth, wallMax = side < 0 ? -HalfWidth : HalfWidth + WallThickness;
                kit.Wall(side < 0 ? "WallLeft" : "WallRight", wallMin, wallMax, -20f, RoofY);
            }
            kit.Wall("Roof", -HalfWidth - WallThickness, HalfWidth + WallThickness, RoofY, RoofY + WallThickness);
        }
    }
}
