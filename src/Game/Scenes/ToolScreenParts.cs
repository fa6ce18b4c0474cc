using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Templates;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The plain interface pieces of the tool screens (the level editor and the interface demo): boxes that catch the
    /// pointer, labels that wrap (unlike the game screens' pieces in <see cref="ScreenParts"/>) and sliders.
    /// </summary>
    static class ToolScreenParts
    {
        public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
        {
            RectTransform rt = ScreenParts.Box(parent, name, anchor, position, size, color, radius);
            rt.GetComponent<Image>()!.raycastTarget = true;
            return rt;
        }

        public static Text Label(RectTransform parent, string text, int size, Color color, TextAnchor alignment)
        {
            Text t = ScreenParts.Label(parent, "Label", text, size, color, alignment);
            t.wrap = true;
            return t;
        }

        /// <summary>
        /// A horizontal slider: a rounded track of <paramref name="size"/>, a fill growing from its left end, and a
        /// round white handle <paramref name="handle"/> across that stays inside the track's ends.
        /// </summary>
        public static Slider RoundSlider(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill, float handle)
        {
            float round = size.y * 0.5f, half = handle * 0.5f;
            RectTransform rt = Box(parent, "Slider", anchor, position, size, track, round);
            RectTransform fillArea = RectTransform.Create("Fill Area", rt);
            fillArea.Stretch();
            RectTransform fillRt = Box(fillArea, "Fill", new Vector2(0f, 0f), Vector2.zero, Vector2.zero, fill, round);
            fillRt.Stretch();
            fillRt.GetComponent<Image>()!.raycastTarget = false;
            RectTransform handleArea = RectTransform.Create("Handle Area", rt);
            handleArea.Stretch(half, 0f, half, 0f);
            RectTransform knob = Box(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.zero, new Vector2(handle, handle), Color.white, half);
            var s = rt.gameObject.AddComponent<Slider>();
            s.fillRect = fillRt;
            s.handleRect = knob;
            s.targetGraphic = knob.GetComponent<Image>();
            // The handle's anchors span the track's height, so its height is the track's plus 10.
            knob.sizeDelta = new Vector2(handle, 10f);
            return s;
        }
    }
}
