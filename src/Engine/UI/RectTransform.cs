using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.UI
{
    /// <summary>
    /// The transform of an interface object: a rectangle placed by anchors in its parent's rectangle.
    /// The anchored position is kept in step with the local position both ways, so tweens and direct
    /// position writes move a control like an anchored-position change would; a size change lays the
    /// children out again at once.
    /// </summary>
    public sealed class RectTransform : Transform
    {
        Vector2 anchorMinValue = new Vector2(0.5f, 0.5f);
        Vector2 anchorMaxValue = new Vector2(0.5f, 0.5f);
        Vector2 pivotValue = new Vector2(0.5f, 0.5f);
        Vector2 anchoredPos;
        Vector2 sizeDeltaValue = new Vector2(100f, 100f);
        bool applying;

        internal RectTransform() { AddPoseListener(this); }

        /// <summary>Creates an interface object under <paramref name="parent"/>, centred in it, 100 × 100.</summary>
        public static RectTransform Create(string name, Transform? parent = null)
        {
            var rt = new RectTransform();
            var go = new GameObject(name, rt);
            if (parent is not null)
            {
                go.layer = parent.gameObject.layer;
                rt.SetParent(parent, false);
            }
            rt.Apply(false);
            return rt;
        }

        public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; Apply(true); } }
        public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; Apply(true); } }
        public Vector2 pivot { get => pivotValue; set { pivotValue = value; Apply(true); } }
        public Vector2 anchoredPosition { get => anchoredPos; set { anchoredPos = value; Apply(false); } }
        public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; Apply(true); } }

        /// <summary>Sets anchors, pivot, position and size in one go (one layout pass).</summary>
        public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
        {
            anchorMinValue = anchorMin;
            anchorMaxValue = anchorMax;
            pivotValue = pivot;
            anchoredPos = anchoredPosition;
            sizeDeltaValue = sizeDelta;
            Apply(true);
        }

        /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
        public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        {
            anchorMinValue = new Vector2(0f, 0f);
            anchorMaxValue = new Vector2(1f, 1f);
            pivotValue = new Vector2(0.5f, 0.5f);
            sizeDeltaValue = new Vector2(-(left + right), -(bottom + top));
            anchoredPos = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
            Apply(true);
        }

        /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
        public Vector2 offsetMin
        {
            get => new Vector2(anchoredPos.x - sizeDeltaValue.x * pivotValue.x, anchoredPos.y - sizeDeltaValue.y * pivotValue.y);
            set
            {
                Vector2 d = value - offsetMin;
                sizeDeltaValue -= d;
                anchoredPos += new Vector2(d.x * (1f - pivotValue.x), d.y * (1f - pivotValue.y));
                Apply(true);
            }
        }

        /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
        public Vector2 offsetMax
        {
            get => new Vector2(anchoredPos.x + sizeDeltaValue.x * (1f - pivotValue.x), anchoredPos.y + sizeDeltaValue.y * (1f - pivotValue.y));
            set
            {
                Vector2 d = value - offsetMax;
                sizeDeltaValue += d;
                anchoredPos += new Vector2(d.x * pivotValue.x, d.y * pivotValue.y);
                Apply(true);
            }
        }

        /// <summary>The rectangle in local units, relative to the pivot.</summary>
        public Rect rect
        {
            get
            {
                Vector2 s = Size;
                return new Rect(-pivotValue.x * s.x, -pivotValue.y * s.y, s.x, s.y);
            }
        }

        internal Vector2 Size
        {
            get
            {
                Vector2 ps = ParentRect is RectTransform p ? p.Size : default;
                return new Vector2(ps.x * (anchorMaxValue.x - anchorMinValue.x) + sizeDeltaValue.x,
                                   ps.y * (anchorMaxValue.y - anchorMinValue.y) + sizeDeltaValue.y);
            }
        }

        RectTransform? ParentRect => parent as RectTransform;

        Vector2 AnchorReference()
        {
            RectTransform? p = ParentRect;
            if (p is null) return default;
            Rect pr = p.rect;
            return new Vector2(pr.x + pr.width * (anchorMinValue.x + (anchorMaxValue.x - anchorMinValue.x) * pivotValue.x),
                               pr.y + pr.height * (anchorMinValue.y + (anchorMaxValue.y - anchorMinValue.y) * pivotValue.y));
        }

        /// <summary>Writes the local position from the anchors; a size change lays the children out again.</summary>
        internal void Apply(bool sizeChanged)
        {
            if (ParentRect is not null)
            {
                Vector2 r = AnchorReference();
                Vector3 lp = localPosition;
                var want = new Vector3(r.x + anchoredPos.x, r.y + anchoredPos.y, lp.z);
                if (want.x != lp.x || want.y != lp.y)
                {
                    applying = true;
                    try { localPosition = want; }
                    finally { applying = false; }
                }
            }
            if (!sizeChanged) return;
            LayoutVersion++;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform c) c.Apply(true);
        }

        /// <summary>Bumped by every size or anchor change of this rectangle (layout and drawing caches watch it).</summary>
        internal int LayoutVersion;

        internal override void OnPoseWritten(Transform written, bool scaleChanged)
        {
            if (!ReferenceEquals(written, this) || applying) return;
            // A direct position write (a tween, a re-parent): keep the anchored position in step.
            Vector2 r = AnchorReference();
            Vector3 lp = localPosition;
            anchoredPos = new Vector2(lp.x - r.x, lp.y - r.y);
            if (scaleChanged)
            {
                LayoutVersion++;
                for (int i = 0; i < children.Count; i++)
                    if (children[i] is RectTransform c) c.Apply(true);
            }
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            if (source is not RectTransform s) return;
            anchorMinValue = s.anchorMinValue;
            anchorMaxValue = s.anchorMaxValue;
            pivotValue = s.pivotValue;
            anchoredPos = s.anchoredPos;
            sizeDeltaValue = s.sizeDeltaValue;
            Apply(true);
        }

        /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
        public void GetWorldCorners(Vector3[] corners)
        {
            if (corners is null || corners.Length < 4) throw new ArgumentException("Needs an array of 4", nameof(corners));
            Rect r = rect;
            corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
            corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
            corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
            corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
        }

        public void SetSizeWithCurrentAnchors(int axis, float size)
        {
            Vector2 ps = ParentRect is RectTransform p ? p.Size : default;
            Vector2 sd = sizeDeltaValue;
            if (axis == 0) sd.x = size - ps.x * (anchorMaxValue.x - anchorMinValue.x);
            else sd.y = size - ps.y * (anchorMaxValue.y - anchorMinValue.y);
            sizeDelta = sd;
        }
    }
}
