using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 16: a flat floor x −30..30 under a dark sky from which a burning rock falls somewhere over x −28..28 every
    /// 6 s (three in the pool, each blowing up on what it hits and burning out after 300 steps). Under the floor lies
    /// its own lethal pit at y −20: the scene's bottom limit is hidden here.
    /// </summary>
    public sealed class MeteorNight : MapDefinition
    {
        public const float PitTop = -20f;

        static readonly MapStyle Scorched = new MapStyle
        {
            Ground = new Color(0.24f, 0.22f, 0.26f),
            GroundTop = new Color(0.60f, 0.46f, 0.40f),
            Platform = new Color(0.30f, 0.28f, 0.32f),
            Wall = new Color(0.20f, 0.18f, 0.22f),
            HazardBase = new Color(0.4f, 0.1f, 0.05f),
            Hazard = new Color(1f, 0.5f, 0.2f),
        };

        public override string Name => "MeteorNight";
        public override MapStyle Style => Scorched;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Stars(kit, "Stars", Rect.MinMaxRect(-70f, 4f, 70f, 45f), 120, 14f, BattleArt.BackOrder);
            BattleArt.Silhouette(kit, "Craters", new Color(0.12f, 0.14f, 0.18f, 1f), 12f, BattleArt.FarOrder,
                new(-80f, 2f), new(-60f, 5f), new(-54f, 3f), new(-48f, 6f), new(-30f, 2f), new(0f, 3f), new(30f, 2f), new(44f, 6f), new(50f, 3.5f), new(58f, 5f), new(80f, 2f));
            BattleArt.Shape(kit, "Streak", new Vector2(-30f, 30f), 13f, BattleArt.BackOrder + 1, new Vector2(10f, 3f),
                new ShapePart(ShapeKind.Capsule, Vector2.zero, new Vector2(9f, 0.25f), new Color(1f, 0.7f, 0.4f, 0.5f), 0f, -20f));

            kit.Ground("Floor", -30f, 30f, 0f, 14f);
            kit.Platform("PerchLeft", new Vector2(-18f, 7f), 7f);
            kit.Platform("PerchRight", new Vector2(18f, 7f), 7f);
            kit.Hazard("Pit", -60f, 60f, PitTop - 1f, PitTop);
            BattleArt.Band(kit, "PitGlow", -60f, 60f, PitTop, PitTop + 4f, new Color(1f, 0.35f, 0.1f, 0.18f), 0f, BattleArt.FrontOrder);

            MeteoreApparition shower = kit.Add<MeteoreApparition>("MeteorShower", Vector2.zero, s =>
            {
                s.pooledAmount = 3;
                s.fireTime = 6f;
                s.MinPosition = -28f;
                s.MaxPosition = 28f;
            }, Layers.Scenery);
            shower.bloc = kit.Meteor(shower.transform, 300);
        }
    }
}
