using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>A debugging colour sampler of the editor's earlier days: fields only. Nothing carries it.</summary>
    public sealed class colorPickerTest : Behaviour
    {
        public RectTransform? _texture;
        public Image[] _sphereTest = System.Array.Empty<Image>();
        public Texture2D? _refSprite;
        public Vector2[] pos = System.Array.Empty<Vector2>();
    }

    /// <summary>
    /// The second debugging sampler: fields only. Its per-frame ray and log line are left out on purpose: nothing
    /// carries it, and a sampler that casts and logs every frame would flood the log.
    /// </summary>
    public sealed class Colorpickertest2 : Behaviour
    {
        public float rayDistance;
        public Color colors;
        public Image? test;
        public Texture2D? imageMap;
        public Camera? cam;
    }
}
