using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 1: a dusk canyon. A mesa x −12..18 stands over a lava floor at y −6; two gliding platforms at y 2 (8 u wide)
    /// slide out from its edges to the outer ledges and back, the left one between x −15 and −26.8, the right one
    /// between 20.21 and 32. The outer ledges (x −40..−31 and 36..44) are reached only by riding them.
    /// </summary>
    public sealed class TwinSliders : MapDefinition
    {
        static readonly MapStyle Canyon = new MapStyle
        {
            Ground = new Color(0.45f, 0.24f, 0.20f),
            GroundTop = new Color(0.86f, 0.55f, 0.35f),
            Platform = new Color(0.30f, 0.22f, 0.28f),
            Wall = new Color(0.36f, 0.20f, 0.18f),
        };

        public override string Name => "TwinSliders";
        public override MapStyle Style => Canyon;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "FarButtes", new Color(0.30f, 0.14f, 0.30f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 2f), new(-62f, 2f), new(-60f, 14f), new(-48f, 14f), new(-46f, 4f), new(-20f, 5f), new(-18f, 11f), new(-8f, 11f), new(-6f, 3f),
                new(24f, 4f), new(26f, 16f), new(36f, 16f), new(38f, 6f), new(56f, 5f), new(58f, 10f), new(66f, 10f), new(68f, 3f), new(80f, 3f));
            BattleArt.Silhouette(kit, "NearRidge", new Color(0.22f, 0.10f, 0.20f, 1f), 10f, BattleArt.FarOrder,
                new(-80f, -2f), new(-56f, 1f), new(-44f, -1f), new(-30f, 2f), new(-14f, -3f), new(0f, -2f), new(22f, -3f), new(40f, 1f), new(58f, -1f), new(80f, 1f));
            BattleArt.Shape(kit, "Sun", new Vector2(8f, 12f), 14f, BattleArt.BackOrder - 1, new Vector2(12f, 12f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(12f, 12f), new Color(1f, 0.55f, 0.35f, 0.18f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(6f, 6f), new Color(1f, 0.72f, 0.45f, 0.9f)));

            kit.Ground("Mesa", -12f, 18f, 0f, 6f);
            kit.Ground("LedgeLeft", -40f, -31f, 2f, 8f);
            kit.Ground("LedgeRight", 36f, 44f, 2f, 8f);
            kit.Lava("LavaFloor", -60f, 60f, -8f, -6f);
            BattleArt.Band(kit, "LavaHaze", -60f, 60f, -6f, -4.8f, new Color(1f, 0.45f, 0.1f, 0.18f), 0f, BattleArt.FrontOrder);
            // Strata across the mesa's face.
            for (int i = 0; i < 3; i++)
                BattleArt.Band(kit, "Strata" + i, -11.8f, 17.8f, -1.6f - i * 1.4f, -1.3f - i * 1.4f, new Color(0.6f, 0.32f, 0.24f, 0.6f), 0f, BattleArt.DetailOrder);

            var pair = kit.Add<LeanMovePlatform>("Sliders", Vector2.zero, null, Layers.Scenery);
            pair.platformLeft = kit.Platform("SliderLeft", new Vector2(-15f, 2f), 8f, moving: true);
            pair.platformRight = kit.Platform("SliderRight", new Vector2(20.21f, 2f), 8f, moving: true);
        }
    }
}
