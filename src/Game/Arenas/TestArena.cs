using Engine.Mathematics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The stand-in arena of every map number that has no definition yet, on the standard frame (ground top at y 0,
    /// playfield x −40..40): a stone floor x −30..30 split by a lava pit at the centre, a raised ledge at each end, two
    /// floating platforms, and open drops at both sides down to the lethal bottom limit. Distant hills in silhouette
    /// sit in front of whatever sky the map paints.
    /// </summary>
    public sealed class TestArena : MapDefinition
    {
        static readonly Color FarHills = new Color(0f, 0f, 0.05f, 0.22f);
        static readonly Color NearHills = new Color(0f, 0f, 0.05f, 0.32f);

        /// <summary>Half the width of the lava pit at the centre.</summary>
        public const float PitHalfWidth = 2f;
        public const float FloorHalfWidth = 30f;

        static readonly System.Collections.Generic.HashSet<string> told = new System.Collections.Generic.HashSet<string>(System.StringComparer.Ordinal);
        readonly string? standsFor;

        public TestArena() { }

        /// <summary>The arena standing in for the map under <paramref name="key"/>, which has no definition yet.</summary>
        public TestArena(string key) => standsFor = key;

        public override string Name => "TestArena";

        protected override void Lay(MapKit kit)
        {
            if (standsFor is not null && told.Add(standsFor)) Engine.Core.Log.Info("'" + standsFor + "' has no map of its own yet; the test arena stands in");
            Hills(kit);
            kit.Ground("FloorLeft", -FloorHalfWidth, -PitHalfWidth, 0f);
            kit.Ground("FloorRight", PitHalfWidth, FloorHalfWidth, 0f);
            kit.Ground("PitBottom", -PitHalfWidth - 0.1f, PitHalfWidth + 0.1f, -4f, 1f);
            kit.Lava("Lava", -PitHalfWidth, PitHalfWidth, -4f, -2.6f);
            kit.Ground("LedgeLeft", -FloorHalfWidth, -24f, 2f, 2f);
            kit.Ground("LedgeRight", 24f, FloorHalfWidth, 2f, 2f);
            kit.Platform("PlatformLeft", new Vector2(-15f, 7f), 8f);
            kit.Platform("PlatformRight", new Vector2(15f, 7f), 8f);
        }

        /// <summary>Two rows of hills in silhouette, far and near, standing in front of the sky.</summary>
        public static void Hills(MapKit kit)
        {
            Hill(kit, "FarHills", -5f, FarHills, -70, 9f, new Vector2[]
            {
                new(-70f, 0f), new(-52f, 9f), new(-38f, 4f), new(-22f, 12f), new(-6f, 5f), new(10f, 13f), new(26f, 6f), new(42f, 11f), new(58f, 3f), new(74f, 8f), new(74f, 0f),
            });
            Hill(kit, "NearHills", -6f, NearHills, -65, 5f, new Vector2[]
            {
                new(-70f, 0f), new(-58f, 5f), new(-44f, 2f), new(-30f, 6f), new(-14f, 2.5f), new(2f, 6.5f), new(18f, 3f), new(34f, 7f), new(50f, 2f), new(66f, 5f), new(74f, 0f),
            });
        }

        static void Hill(MapKit kit, string name, float baseY, Color colour, int order, float depth, Vector2[] outline)
        {
            var points = new Vector2[outline.Length + 2];
            points[0] = new Vector2(outline[^1].x, -40f + baseY);
            points[1] = new Vector2(outline[0].x, -40f + baseY);
            for (int i = 0; i < outline.Length; i++) points[i + 2] = new Vector2(outline[i].x, outline[i].y + baseY);
            kit.Scenery(name, points, colour, depth, order);
        }
    }
}
