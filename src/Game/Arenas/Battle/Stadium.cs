using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 17: a floodlit stadium, a closed bowl x −34..34 whose stands are its walls and whose roof is at y 30. The
    /// crowd's stand rises and sinks behind the pitch with a neon fire along it; two small fire pits at x ±31, beside the
    /// stands, are the only danger of this health-bar map. The scene's limits are hidden: nothing leaves the bowl.
    /// </summary>
    public sealed class Stadium : MapDefinition
    {
        public const float HalfWidth = 34f, RoofY = 30f;

        static readonly MapStyle Pitch = new MapStyle
        {
            Ground = new Color(0.24f, 0.26f, 0.30f),
            GroundTop = new Color(0.30f, 0.65f, 0.32f),
            Platform = new Color(0.32f, 0.34f, 0.40f),
            Wall = new Color(0.22f, 0.22f, 0.30f),
        };
        static readonly Color[] Crowd = { new Color(0.9f, 0.3f, 0.3f, 1f), new Color(0.3f, 0.5f, 0.95f, 1f), new Color(0.95f, 0.85f, 0.3f, 1f), new Color(0.85f, 0.85f, 0.9f, 1f) };

        public override string Name => "Stadium";
        public override MapStyle Style => Pitch;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            kit.Ground("Pitch", -30f, 30f, 0f, 14f);
            kit.Ground("TrackLeft", -HalfWidth, -32f, 0f, 14f);
            kit.Ground("TrackRight", 32f, HalfWidth, 0f, 14f);
            kit.Ground("PitBottomLeft", -32f, -30f, -3f, 1f);
            kit.Ground("PitBottomRight", 30f, 32f, -3f, 1f);
            kit.Lava("FirePitLeft", -32f, -30f, -3f, -1.2f);
            kit.Lava("FirePitRight", 30f, 32f, -3f, -1.2f);
            kit.Wall("StandLeft", -HalfWidth - 4f, -HalfWidth, -4f, RoofY);
            kit.Wall("StandRight", HalfWidth, HalfWidth + 4f, -4f, RoofY);
            kit.Wall("Roof", -HalfWidth - 4f, HalfWidth + 4f, RoofY, RoofY + 2f);
            kit.Platform("BoxLeft", new Vector2(-28f, 10f), 8f);
            kit.Platform("BoxRight", new Vector2(28f, 10f), 8f);
            // Pitch markings and the floodlights under the roof.
            BattleArt.Band(kit, "Halfway", -0.1f, 0.1f, -0.02f, 0.01f, Color.white, 0f, BattleArt.DetailOrder);
            for (int i = 0; i < 4; i++)
                BattleArt.Shape(kit, "Floodlight" + i, new Vector2(-24f + i * 16f, RoofY - 1f), 0f, BattleArt.DetailOrder, new Vector2(6f, 10f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 4.4f), new Vector2(3f, 1f), new Color(0.9f, 0.9f, 0.85f, 1f)),
                    ShapePart.Polygon(new Vector2(0f, -0.6f), new[] { new Vector2(-1.5f, 4f), new Vector2(1.5f, 4f), new Vector2(3f, -5f), new Vector2(-3f, -5f) }, new Color(1f, 1f, 0.85f, 0.08f)));

            var stadium = kit.Add<StadeManager>("Crowd", Vector2.zero, null, Content.Layers.Scenery);
            // The tweened object carries the seats 19 u above it: risen, they fill the back of the bowl above the
            // pitch; sunk, they have gone up behind the roof.
            GameObject stand = kit.Piece("Stand", Vector2.zero, "", Content.Layers.Scenery);
            stand.transform.SetParent(stadium.transform, false);
            stand.transform.localPosition = new Vector3(0f, StadeManager.DownY, 9f);
            // Dimmed, so the crowd never competes with the fighters in the team colours.
            GameObject seats = kit.Scenery("Seats", Vector2.zero, Stand(), new Color(0.42f, 0.42f, 0.48f, 1f), 0f, BattleArt.FarOrder);
            seats.transform.SetParent(stand.transform, false);
            seats.transform.localPosition = new Vector3(0f, 19f, 0f);
            stadium.background = stand;
            GameObject fire = kit.Scenery("NeonFire", Vector2.zero, ShapeSprite.Composite("NeonFire", new Vector2(26f, 3f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -1f), new Vector2(26f, 0.6f), new Color(1f, 0.2f, 0.8f, 1f)),
                new ShapePart(ShapeKind.Triangle, new Vector2(-9f, 0.3f), new Vector2(3f, 2.4f), new Color(1f, 0.45f, 0.1f, 0.9f)),
                new ShapePart(ShapeKind.Triangle, new Vector2(-3f, 0.5f), new Vector2(3f, 2.8f), new Color(1f, 0.6f, 0.1f, 0.9f)),
                new ShapePart(ShapeKind.Triangle, new Vector2(3f, 0.3f), new Vector2(3f, 2.4f), new Color(1f, 0.45f, 0.1f, 0.9f)),
                new ShapePart(ShapeKind.Triangle, new Vector2(9f, 0.5f), new Vector2(3f, 2.8f), new Color(1f, 0.6f, 0.1f, 0.9f))),
                new Color(1f, 1f, 1f, 0f), 8.5f, BattleArt.FarOrder + 2);
            fire.transform.SetParent(stadium.transform, false);
            fire.transform.localPosition = new Vector3(0f, 1.6f, 8.5f);
            fire.transform.localScale = new Vector3(0f, 1f, 1f);
            stadium.neonFire = fire;
        }

        /// <summary>The crowd's stand: tiers of seats, each filled with dots of colour.</summary>
        static ShapeSprite Stand()
        {
            const int rows = 8, seats = 34;
            var parts = new ShapePart[rows + rows * seats];
            for (int r = 0; r < rows; r++)
            {
                float y = -10f + r * 2.6f;
                parts[r] = new ShapePart(ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(68f - r * 2f, 2.4f), new Color(0.18f, 0.18f, 0.26f, 1f));
                for (int s = 0; s < seats; s++)
                {
                    float x = -32f + r + s * (64f - 2f * r) / (seats - 1);
                    parts[rows + r * seats + s] = new ShapePart(ShapeKind.Circle, new Vector2(x, y + 0.5f), new Vector2(0.9f, 0.9f), Crowd[(r * 5 + s * 3) % Crowd.Length]);
                }
            }
            return ShapeSprite.Composite("Stand", new Vector2(68f, 24f), new Vector2(0.5f, 0.5f), parts);
        }
    }
}
