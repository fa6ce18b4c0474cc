using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 12: three wooden decks at sea, x −30..−15, −13..15 and 17..32, on posts over the water. The sea's surface at
    /// y −2 is lethal wherever a fighter lands in it, out to the bounds, so the hidden bottom limit is never needed; a
    /// strip of waves drifts slowly across it.
    /// </summary>
    public sealed class OpenSea : MapDefinition
    {
        public const float SeaTop = -2f;

        static readonly MapStyle Deck = new MapStyle
        {
            Ground = new Color(0.42f, 0.28f, 0.16f),
            GroundTop = new Color(0.78f, 0.60f, 0.38f),
            Platform = new Color(0.50f, 0.34f, 0.20f),
            Wall = new Color(0.36f, 0.24f, 0.14f),
        };

        public override string Name => "OpenSea";
        public override MapStyle Style => Deck;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Band(kit, "Horizon", -80f, 80f, -2f, 4f, new Color(0.05f, 0.30f, 0.62f, 1f), 12f, BattleArt.BackOrder);
            BattleArt.Shape(kit, "Ship", new Vector2(-30f, 5.2f), 11f, BattleArt.BackOrder + 1, new Vector2(10f, 6f),
                ShapePart.Polygon(new Vector2(0f, -2f), new[] { new Vector2(-4f, 0.6f), new Vector2(4.5f, 0.6f), new Vector2(3.5f, -0.6f), new Vector2(-3.5f, -0.6f) }, new Color(0.1f, 0.15f, 0.3f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.5f), new Vector2(0.2f, 5f), new Color(0.1f, 0.15f, 0.3f, 1f)),
                new ShapePart(ShapeKind.Triangle, new Vector2(1.2f, 0.8f), new Vector2(2.2f, 3.6f), new Color(0.85f, 0.9f, 1f, 0.7f)));
            BattleArt.Shape(kit, "Clouds", new Vector2(10f, 22f), 12f, BattleArt.BackOrder + 2, new Vector2(60f, 6f),
                new ShapePart(ShapeKind.Ellipse, new Vector2(-20f, 0f), new Vector2(12f, 3f), new Color(1f, 1f, 1f, 0.5f)),
                new ShapePart(ShapeKind.Ellipse, new Vector2(4f, 1f), new Vector2(16f, 3.6f), new Color(1f, 1f, 1f, 0.45f)),
                new ShapePart(ShapeKind.Ellipse, new Vector2(24f, -0.5f), new Vector2(10f, 2.4f), new Color(1f, 1f, 1f, 0.5f)));

            DeckAt(kit, "WestDeck", -30f, -15f);
            DeckAt(kit, "MiddleDeck", -13f, 15f);
            DeckAt(kit, "EastDeck", 17f, 32f);
            kit.Wall("Mast", 24f, 24.6f, 0f, 9f);
            kit.Platform("CrowsNest", new Vector2(24.3f, 9f), 4f);
            BattleArt.LethalWater(kit, "Sea", -60f, 60f, -8f, SeaTop, new Color(0.04f, 0.22f, 0.48f, 1f), new Color(0.55f, 0.80f, 1f, 1f));

            // The wave strip: crests every 3 u over 300 u, drifting left over the match.
            var crests = new ShapePart[100];
            for (int i = 0; i < crests.Length; i++)
                crests[i] = new ShapePart(ShapeKind.Ellipse, new Vector2(-150f + i * 3f + 1.5f, 0f), new Vector2(2.2f, 0.5f), new Color(0.85f, 0.95f, 1f, 0.8f));
            GameObject waves = BattleArt.Shape(kit, "Waves", new Vector2(60f, SeaTop + 0.05f), 0f, BattleArt.FrontOrder, new Vector2(300f, 0.6f), crests);
            waves.AddComponent<WavesManager>();
        }

        /// <summary>A deck on posts whose feet stand in the sea.</summary>
        static void DeckAt(MapKit kit, string name, float xMin, float xMax)
        {
            kit.Ground(name, xMin, xMax, 0f, 1.2f);
            for (float x = xMin + 1f; x < xMax; x += 4f)
                BattleArt.Band(kit, name + "Post" + (int)(x - xMin), x - 0.3f, x + 0.3f, -6f, -1.2f, Deck.Wall, 1f, -12);
        }
    }
}
