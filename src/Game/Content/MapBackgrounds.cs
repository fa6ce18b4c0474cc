using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>What a map changes of the background gradient besides its colours.</summary>
    public enum GradientLook
    {
        /// <summary>The scene's band, recoloured.</summary>
        Band,
        /// <summary>The gradient object is hidden (16).</summary>
        Hidden,
        /// <summary>The scene's sky is kept but the band is not drawn (17).</summary>
        NotDrawn,
    }

    /// <summary>
    /// The sky of each map: the gradient's top and bottom colours and the few maps that move, resize or hide the
    /// band. Moons and hidden limits come from <see cref="MapInfo"/>; limit positions from <see cref="Content.Arenas.Limit"/>.
    /// </summary>
    public static class MapBackgrounds
    {
        /// <summary>The first map number of the editor levels: every number from here on takes the editor sky.</summary>
        public const int EditorFirst = Content.Arenas.EditorBase;
        /// <summary>The stored "default map" marker, drawn with the crumbling heights' sky.</summary>
        public const int DefaultMarker = -3;

        /// <summary>Map 37's place-2 fighter starts this far to the right (the vent).</summary>
        public const float Map37PlaceTwoShift = 3f;

        /// <summary>The scene band's scale in the survival tracks and on map 17.</summary>
        public static Vector3 TallBandScale => new Vector3(5f, 420f, 1f);
        public static Color SurvivalGreyStart => new Color(0.33333334f, 0.33333334f, 0.33333334f, 1f);
        public static Color SurvivalGreenStart => new Color(0.051f, 0.2f, 0.121f, 1f);

        /// <summary>The colours of <paramref name="map"/>; false for a map that keeps the scene's sky (17, unknown numbers).</summary>
        public static bool TryGetColours(int map, out Color start, out Color end)
        {
            if (map >= EditorFirst)
            {
                start = new Color(0.0667f, 0.5886f, 1f, 1f);
                end = new Color(0.689f, 0.981f, 0.959f, 1f);
                return true;
            }
            switch (map)
            {
                case 0: return Set(out start, out end, 0.25882354f, 0.28627452f, 1.1210762f, 1f, 0f, 0.44705883f, 0.37254903f, 1f);
                case 1: return Set(out start, out end, 0.3f, 0.2f, 0.6f, 1f, 0f, 0.63f, 0.58f, 1f);
                case 2: return Set(out start, out end, 0.3f, 0.48f, 0.87f, 1f, 0.6f, 0.7f, 1f, 1f);
                case 3: return Set(out start, out end, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
                case 4: return Set(out start, out end, 0f, 0.447f, 1f, 1f, 0.8039f, 0.921f, 0.996f, 1f);
                case 5: return Set(out start, out end, 0.2784314f, 0.49019608f, 0.99607843f, 1f, 0.78431374f, 0.78431374f, 0.8235294f, 1f);
                case 6: return Set(out start, out end, 0.2f, 0.4f, 0.9f, 1f, 0.6f, 0.7f, 0.9f, 1f);
                case 7:
                case 37: return Set(out start, out end, 0.23529412f, 0.11764706f, 0.19607843f, 1f, 0.5882353f, 0.39215687f, 0.39215687f, 1f);
                case 8:
                case 20:
                case 39:
                case DefaultMarker: return Set(out start, out end, 0.16078432f, 0.13333334f, 0.13333334f, 1f, 0.78431374f, 0.5882353f, 0.5882353f, 1f);
                case 9:
                case 22:
                case 24:
                case 29: return Set(out start, out end, 0.23529412f, 0.23529412f, 0.98039216f, 1f, 0.78431374f, 0.78431374f, 0.8235294f, 1f);
                case 10: return Set(out start, out end, 0.066f, 0.294098f, 1f, 1f, 1f, 1f, 1f, 1f);
                case 11: return Set(out start, out end, 0f, 0.23921569f, 0.50980395f, 1f, 0f, 0.81960785f, 0.29803923f, 1f);
                case 12: return Set(out start, out end, 0f, 0.381f, 0.98f, 1f, 0.435f, 0.822f, 0.953f, 1f);
                case 13: return Set(out start, out end, 0.007843138f, 0.29411766f, 0.5764706f, 1f, 0.42745098f, 0.5176471f, 1f, 1f);
                case 14: return Set(out start, out end, 0.0849f, 0.0849f, 0.0849f, 1f, 0.161f, 0.482f, 0.726f, 1f);
                case 15: return Set(out start, out end, 0.021f, 0f, 0.678f, 1f, 0f, 0.962f, 0.032f, 1f);
                case 16: return Set(out start, out end, 0.0941f, 0.1294f, 0.1647f, 1f, 0.0941f, 0.1294f, 0.1647f, 1f);
                case 18: return Set(out start, out end, 0f, 0.16078432f, 1f, 1f, 0.5882353f, 0.89411765f, 1f, 1f);
                case 19: return Set(out start, out end, 0.41568628f, 0f, 0.3882353f, 1f, 0.11764706f, 0.7607843f, 1f, 1f);
                case 21: return Set(out start, out end, 0.23529412f, 0.23529412f, 0.98039216f, 1f, 0.5882353f, 0.5882353f, 0.627451f, 1f);
                case 23:
                case 30: return Set(out start, out end, 0.19607843f, 0.54901963f, 0.19607843f, 1f, 0.39215687f, 0.39215687f, 0.39215687f, 1f);
                case 25: return Set(out start, out end, 0.7f, 0.7f, 0.7f, 1f, 0.4f, 0.4f, 0.8f, 1f);
                case 26: return Set(out start, out end, 0.2f, 0.4f, 0.85f, 1f, 0.78f, 0.78f, 0.82f, 1f);
                case 27:
                case 36: return Set(out start, out end, 0f, 0.4f, 0f, 1f, 0.8f, 0.8f, 0.8f, 1f);
                case 28: return Set(out start, out end, 0.06666667f, 0.19607843f, 0.8235294f, 1f, 0.78431374f, 0.39215687f, 0.8235294f, 1f);
                case 31: return Set(out start, out end, 0.29803923f, 0.0627451f, 0.27450982f, 1f, 1f, 0.3137255f, 0.39215687f, 1f);
                case 32: return Set(out start, out end, 0.19607843f, 0.54901963f, 0.19607843f, 1f, 0.7f, 0.2f, 0.5f, 1f);
                case 33: return Set(out start, out end, 0.8f, 0.1f, 0.3f, 1f, 0.19607843f, 0.74509805f, 0.19607843f, 1f);
                case 34: return Set(out start, out end, 0.6f, 0.6f, 0.6f, 1f, 0.7f, 0.7f, 0.7f, 1f);
                case 35: return Set(out start, out end, 0f, 0f, 0.3f, 1f, 0.8f, 0.9f, 1f, 1f);
                case 38: return Set(out start, out end, 0.27450982f, 0.27450982f, 0.6666667f, 1f, 0.78431374f, 0.5882353f, 0.74509805f, 1f);
                case 40: return Set(out start, out end, 0.30980393f, 0.22745098f, 0.30980393f, 1f, 0.47058824f, 0.25882354f, 0.25882354f, 1f);
                default:
                    start = default;
                    end = default;
                    return false;
            }
        }

        /// <summary>How the band looks on <paramref name="map"/>.</summary>
        public static GradientLook Look(int map) => map switch
        {
            16 => GradientLook.Hidden,
            17 => GradientLook.NotDrawn,
            _ => GradientLook.Band,
        };

        /// <summary>The band's own scale and position on the maps that change them; false elsewhere.</summary>
        public static bool TryGetBandPlacement(int map, out Vector3 scale, out Vector3 position, out bool movesPosition)
        {
            movesPosition = true;
            if (map >= EditorFirst)
            {
                scale = new Vector3(3.15f, 118.77f, 1f);
                position = new Vector3(0.88f, 47.3f, 27.9f);
                return true;
            }
            switch (map)
            {
                case 6:
                    scale = new Vector3(50f, 548f, 1f);
                    position = new Vector3(11f, 116f, 27.9f);
                    return true;
                case 40:
                    scale = new Vector3(Content.Arenas.SmallBoxGradientScale.x, Content.Arenas.SmallBoxGradientScale.y, 1f);
                    position = new Vector3(Content.Arenas.SmallBoxGradientPosition.x, Content.Arenas.SmallBoxGradientPosition.y, 27.9f);
                    return true;
                case 17:
                    scale = TallBandScale;
                    position = default;
                    movesPosition = false;
                    return true;
                default:
                    scale = default;
                    position = default;
                    movesPosition = false;
                    return false;
            }
        }

        static bool Set(out Color start, out Color end, float r0, float g0, float b0, float a0, float r1, float g1, float b1, float a1)
        {
            start = new Color(r0, g0, b0, a0);
            end = new Color(r1, g1, b1, a1);
            return true;
        }
    }
}
