using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 37, lava fields: a floor x −30..30 with a lava vent at x −5..−3 (its lava deep in the slot, so only a fall reaches it) and lava pools at ±22..±26, mines on the
    /// pools' rims, and a lava lake below the ends for whoever drops off. Place 2 starts 3 u right of its usual
    /// spot, clear of the vent.
    /// </summary>
    public sealed class VolcanoTwo : MapDefinition
    {
        public const float VentMin = -5f, VentMax = -3f, VentLavaTop = -2.2f, PoolInner = 22f, PoolOuter = 26f, LakeTop = -22f;

        static readonly MapStyle Basalt = new MapStyle
        {
            Ground = new Color(0.22f, 0.14f, 0.14f),
            GroundTop = new Color(0.45f, 0.28f, 0.22f),
            Platform = new Color(0.32f, 0.20f, 0.18f),
            Wall = new Color(0.20f, 0.12f, 0.12f),
        };

        public override string Name => "VolcanoTwo";
        public override MapStyle Style => Basalt;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "Cones", new Color(0.30f, 0.14f, 0.18f, 1f), 13f, ArenaPieces.BackOrder,
                new(-90f, 2f), new(-60f, 4f), new(-44f, 18f), new(-40f, 18f), new(-24f, 4f), new(10f, 3f), new(30f, 14f), new(34f, 14f), new(52f, 3f), new(90f, 2f));
            ArenaPieces.Shape(kit, "Glow", new Vector2(-42f, 19f), 12.9f, ArenaPieces.BackOrder + 1, new Vector2(8f, 4f),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(8f, 4f), new Color(1f, 0.45f, 0.15f, 0.45f)));
            ArenaPieces.Shape(kit, "Smoke", new Vector2(32f, 20f), 12.9f, ArenaPieces.BackOrder + 1, new Vector2(10f, 6f),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(10f, 5f), new Color(0.4f, 0.35f, 0.38f, 0.4f)));

            kit.Lava("Lake", -58f, 58f, -34f, LakeTop);
            kit.Ground("RimLeft", -30f, -PoolOuter, 0f, 20f);
            kit.Ground("West", -PoolInner, VentMin, 0f, 20f);
            kit.Ground("East", VentMax, PoolInner, 0f, 20f);
            kit.Ground("RimRight", PoolOuter, 30f, 0f, 20f);
            kit.Ground("VentBed", VentMin, VentMax, VentLavaTop - 0.7f, 19f);
            kit.Lava("Vent", VentMin, VentMax, VentLavaTop - 0.7f, VentLavaTop);
            for (int side = -1; side <= 1; side += 2)
            {
                float xMin = side < 0 ? -PoolOuter : PoolInner, xMax = side < 0 ? -PoolInner : PoolOuter;
                kit.Ground("PoolBed" + side, xMin, xMax, -1.5f, 18.5f);
                kit.Lava("Pool" + side, xMin, xMax, -1.5f, -0.4f);
                kit.Mine("MineInner" + side, side * (PoolInner - 1.2f));
                kit.Mine("MineOuter" + side, side * (PoolOuter + 1.2f));
            }
        }
    }
}
