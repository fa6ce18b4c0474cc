using Engine.Core;
using Engine.Mathematics;
using Engine.Services;
using Engine.UI;

namespace HingeBrawl.Arenas
{
    /// <summary>Fits its interface rectangle to the screen's safe area, once, when it is created.</summary>
    public sealed class SafeAreaFitter : Behaviour
    {
        protected override void Awake()
        {
            if (transform is not RectTransform rt || Screen.width <= 0 || Screen.height <= 0) return;
            Rect safe = Screen.safeArea;
            float w = Screen.width, h = Screen.height;
            rt.anchorMin = new Vector2(safe.xMin / w, safe.yMin / h);
            rt.anchorMax = new Vector2(safe.xMax / w, safe.yMax / h);
        }
    }
}
