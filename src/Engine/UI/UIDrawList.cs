using System.Collections.Generic;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>World ↔ screen pixels for the interface: a uniform scale and an offset (the camera's view, or pixels when there is no camera).</summary>
    internal readonly struct ScreenMap
    {
        public readonly float scale, offsetX, offsetY;
        public ScreenMap(float scale, float offsetX, float offsetY) { this.scale = scale; this.offsetX = offsetX; this.offsetY = offsetY; }
        public static ScreenMap Pixels => new ScreenMap(1f, 0f, 0f);
        public Vector2 ToScreen(Vector3 w) => new Vector2(w.x * scale + offsetX, w.y * scale + offsetY);
        public Vector3 ToWorld(Vector2 s) => scale == 0f ? default : new Vector3((s.x - offsetX) / scale, (s.y - offsetY) / scale, 0f);
    }

    internal enum UIItemKind { Quad, Text, Radial, Shape }

    /// <summary>One drawn piece of the interface, in screen pixels (y up): a parallelogram from a corner and two edges.</summary>
    internal struct UIItem
    {
        public UIItemKind kind;
        public Vector2 origin, axisX, axisY;
        public Color color;
        public Rect clip;
        public bool clipped;
        public string? text;
        public int textStart, textLength;
        public float fontSize;
        public Color outlineColor;
        public float outlineWidth;
        public float fillAmount;
        public int fillOrigin;
        public bool clockwise;
        public object? shape;
        public float cornerRadius;
    }

    /// <summary>The interface's part of a frame, rebuilt into the same buffer each frame.</summary>
    internal sealed class UIDrawList
    {
        UIItem[] items = new UIItem[256];
        public int Count { get; private set; }
        public UIItem[] Items => items;

        public void Clear()
        {
            for (int i = 0; i < Count; i++) { items[i].text = null; items[i].shape = null; }
            Count = 0;
        }

        public ref UIItem Add()
        {
            if (Count == items.Length) System.Array.Resize(ref items, items.Length * 2);
            ref UIItem it = ref items[Count++];
            it = default;
            return ref it;
        }

        /// <summary>A rectangle of local units of <paramref name="rt"/>, mapped to the screen.</summary>
        public ref UIItem AddRect(RectTransform rt, in ScreenMap map, Rect local, Color color, in Rect clip)
        {
            ref UIItem it = ref Add();
            it.kind = UIItemKind.Quad;
            Place(ref it, rt, map, local);
            it.color = color;
            SetClip(ref it, clip);
            return ref it;
        }

        public static void Place(ref UIItem it, RectTransform rt, in ScreenMap map, Rect local)
        {
            Vector2 o = map.ToScreen(rt.TransformPoint(new Vector3(local.xMin, local.yMin, 0f)));
            Vector2 x = map.ToScreen(rt.TransformPoint(new Vector3(local.xMax, local.yMin, 0f)));
            Vector2 y = map.ToScreen(rt.TransformPoint(new Vector3(local.xMin, local.yMax, 0f)));
            it.origin = o;
            it.axisX = x - o;
            it.axisY = y - o;
        }

        public static void SetClip(ref UIItem it, in Rect clip)
        {
            it.clip = clip;
            it.clipped = clip.width < float.MaxValue;
        }

        public static readonly Rect NoClip = new Rect(-float.MaxValue / 2f, -float.MaxValue / 2f, float.MaxValue, float.MaxValue);
    }
}
