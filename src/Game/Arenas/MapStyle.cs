using Engine.Mathematics;

namespace HingeBrawl.Arenas
{
    /// <summary>The colours a map's pieces are drawn in; each map picks its own or keeps the stone defaults.</summary>
    public sealed class MapStyle
    {
        public Color Ground = new Color(0.22f, 0.25f, 0.32f);
        public Color GroundTop = new Color(0.42f, 0.50f, 0.40f);
        public Color Platform = new Color(0.30f, 0.33f, 0.42f);
        public Color Wall = new Color(0.19f, 0.21f, 0.28f);
        public Color Lava = new Color(1f, 0.38f, 0.06f);
        public Color LavaGlow = new Color(1f, 0.75f, 0.2f);
        public Color Hazard = new Color(0.85f, 0.85f, 0.9f);
        public Color HazardBase = new Color(0.55f, 0.08f, 0.08f);

        /// <summary>Grey stone with a mossy top: the test arena and any map that sets nothing else.</summary>
        public static MapStyle Stone => new MapStyle();
    }
}
