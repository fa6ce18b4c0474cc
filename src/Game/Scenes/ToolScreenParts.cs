using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The plain interface pieces of the tool screens (the level editor and the interface demo): boxes that catch the
    /// pointer and labels that wrap, unlike the game screens' pieces in <see cref="Templates.ScreenParts"/>.
    /// </summary>
    static class ToolScreenParts
    {
        public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(anchor, anchor, new Vector2(0.5f, 0.5f), position, size);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = color;
            img.cornerRadius = radius;
            return rt;
        }

        public static Text Label(RectTransform parent, string text, int size, Color color, TextAnchor alignment)
        {
            RectTransform rt = RectTransform.Create("Label", parent);
            rt.Stretch();
            var t = rt.gameObject.AddComponent<Text>();
            t.text = text;
            t.fontSize = size;
            t.color = color;
            t.alignment = alignment;
            t.raycastTarget = false;
            return t;
        }
    }
}
