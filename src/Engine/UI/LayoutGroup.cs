using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI
{
    /// <summary>A component that sizes or places rectangles in the late interface phase.</summary>
    internal interface ILayoutController
    {
        void SetLayout();
    }

    /// <summary>
    /// Base of the layout groups: places the active children (those without <see cref="LayoutElement.ignoreLayout"/>)
    /// inside the padding, every frame in the late interface phase, parents before children.
    /// </summary>
    public abstract class LayoutGroup : Behaviour, ILayoutController
    {
        public RectOffset padding { get; set; } = new RectOffset();
        public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

        internal override void OnAttached() => UISystem.Current.AddLayout(this);
        internal override void OnRemoved() => UISystem.Current.RemoveLayout(this);

        void ILayoutController.SetLayout()
        {
            if (transform is RectTransform rt) Arrange(rt);
        }

        internal abstract void Arrange(RectTransform rt);

        /// <summary>The size this group wants for its children along an axis (0 = x, 1 = y).</summary>
        internal abstract float Preferred(RectTransform rt, int axis);

        internal static bool Participates(Transform child)
        {
            if (!child.gameObject.activeSelf || child is not RectTransform) return false;
            LayoutElement? le = child.gameObject.GetComponent<LayoutElement>();
            return le is null || !le.enabled || !le.ignoreLayout;
        }

        /// <summary>Preferred, minimum and flexible size of a child along an axis.</summary>
        internal static void Sizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
        {
            min = 0f;
            flexible = 0f;
            preferred = PreferredOf(child, axis);
            LayoutElement? le = child.gameObject.GetComponent<LayoutElement>();
            if (le is not null && le.enabled)
            {
                float m = axis == 0 ? le.minWidth : le.minHeight;
                float p = axis == 0 ? le.preferredWidth : le.preferredHeight;
                float f = axis == 0 ? le.flexibleWidth : le.flexibleHeight;
                if (m >= 0f) min = m;
                if (p >= 0f) preferred = p;
                if (f >= 0f) flexible = f;
            }
            if (preferred < min) preferred = min;
        }

        /// <summary>What a rectangle would like to be: its group's need, its text's size, or its current size.</summary>
        internal static float PreferredOf(RectTransform rt, int axis)
        {
            var cs = rt.gameObject.components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is LayoutGroup g && g.enabled && !g.removed) return g.Preferred(rt, axis);
            }
            LayoutElement? le = rt.gameObject.GetComponent<LayoutElement>();
            if (le is not null && le.enabled)
            {
                float p = axis == 0 ? le.preferredWidth : le.preferredHeight;
                if (p >= 0f) return p;
            }
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is Text t && !t.removed)
                {
                    Vector2 s = t.PreferredSize;
                    return axis == 0 ? s.x : s.y;
                }
            }
            Vector2 size = rt.Size;
            return axis == 0 ? size.x : size.y;
        }

        /// <summary>Puts a child at (x, y) from the parent's top-left corner with the given size.</summary>
        internal static void Place(RectTransform child, float x, float y, float w, float h)
        {
            Vector2 p = child.pivot;
            var anchor = new Vector2(0f, 1f);
            var pos = new Vector2(x + w * p.x, -(y + h * (1f - p.y)));
            var size = new Vector2(w, h);
            if (child.anchorMin == anchor && child.anchorMax == anchor && child.anchoredPosition == pos && child.sizeDelta == size) return;
            child.Set(anchor, anchor, p, pos, size);
        }

        /// <summary>Offset of a block of <paramref name="used"/> in <paramref name="space"/> for an alignment along an axis.</summary>
        internal float Align(int axis, float space, float used)
        {
            float free = Math.Max(0f, space - used);
            int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
            int k = axis == 0 ? col : row;
            return free * k * 0.5f;
        }
    }
}
