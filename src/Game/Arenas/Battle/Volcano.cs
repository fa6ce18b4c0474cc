using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 7: inside a crater. The crater floor x −30..30 has a lava vent at x 13.5..15.5 and stands over a lava lake at
    /// y −27; a stone lift rises out of the lake on the left every 26 s. The rim walls at x ±45 and the roof at y 50
    /// are lethal, so nothing leaves the crater; the scene's limits are hidden here.
    /// </summary>
    public sealed class Volcano : MapDefinition
    {
        public const float VentMin = 13.5f, VentMax = 15.5f, LakeTop = -27f;

        static readonly MapStyle Basalt = new MapStyle
        {
            Ground = new Color(0.22f, 0.17f, 0.17f),
            GroundTop = new Color(0.55f, 0.35f, 0.25f),
            Platform = new Color(0.30f, 0.22f, 0.20f),
            Wall = new Color(0.18f, 0.13f, 0.13f),
            HazardBase = new Color(0.35f, 0.08f, 0.05f),
            Hazard = new Color(1f, 0.55f, 0.2f),
        };

        public override string Name => "Volcano";
        public override MapStyle Style => Basalt;
        public override bool UsesSceneLimits => false;
        public override Rect Bounds => Rect.MinMaxRect(-50f, -35f, 50f, 55f);

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "CraterBack", new Color(0.28f, 0.12f, 0.14f, 1f), 12f, BattleArt.BackOrder,
                new(-60f, 40f), new(-44f, 36f), new(-34f, 22f), new(-20f, 14f), new(0f, 11f), new(20f, 14f), new(34f, 24f), new(44f, 37f), new(60f, 42f));
            BattleArt.Band(kit, "LakeGlow", -45f, 45f, LakeTop, -12f, new Color(1f, 0.35f, 0.05f, 0.16f), 9f, BattleArt.FarOrder);
            for (int i = 0; i < 6; i++)
                BattleArt.Shape(kit, "Ember" + i, new Vector2(-30f + i * 12f, 8f + (i * 5 % 7)), 8f, BattleArt.FarOrder + 1, new Vector2(0.4f, 0.4f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.35f, 0.35f), new Color(1f, 0.6f, 0.2f, 0.7f)));

            kit.Ground("FloorLeft", -30f, VentMin, 0f, 6f);
            kit.Ground("FloorRight", VentMax, 30f, 0f, 6f);
            kit.Lava("Vent", VentMin, VentMax, -6f, -0.4f);
            BattleArt.Band(kit, "VentGlow", VentMin - 0.5f, VentMax + 0.5f, 0f, 3f, new Color(1f, 0.5f, 0.1f, 0.25f), 0f, BattleArt.FrontOrder);
            kit.Lava("Lake", -45f, 45f, -30f, LakeTop);
            kit.Hazard("RimLeft", -46f, -44f, -30f, 51f);
            kit.Hazard("RimRight", 44f, 46f, -30f, 51f);
            kit.Hazard("Roof", -46f, 46f, 50f, 51f).transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
            kit.Ground("RimLedgeLeft", -44f, -38f, 2f, 3f);
            kit.Ground("RimLedgeRight", 38f, 44f, 2f, 3f);

            GameObject holder = kit.Piece("LiftShaft", new Vector2(-34f, 0f));
            GameObject lift = kit.Platform("LavaLift", new Vector2(-34f, MovePlatLava.HighY), 5f, 1f, moving: true);
            lift.transform.SetParent(holder.transform, true);
            lift.AddComponent<MovePlatLava>();
        }
    }
}
