using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Templates;
using Engine.Tweening;

namespace Engine.UI
{
    /// <summary>
    /// Something an interface object draws: a colour over its rectangle. Graphics are drawn in hierarchy order
    /// (later siblings and children on top); the topmost one with <see cref="raycastTarget"/> under a pointer
    /// receives its events. A control's colour tint multiplies <see cref="color"/> when drawn.
    /// </summary>
    public abstract class Graphic : Component, ITweenColorTarget
    {
        Color colorValue = Color.white;
        internal Color tint = Color.white;
        bool enabledFlag = true;
        internal int version;

        public bool enabled { get => enabledFlag; set { enabledFlag = value; version++; } }
        public Color color { get => colorValue; set { colorValue = value; version++; } }
        public bool raycastTarget { get; set; } = true;

        public RectTransform? rectTransform => transform as RectTransform;

        Color ITweenColorTarget.TweenColor { get => color; set => color = value; }

        /// <summary>The colour drawn: the colour times the control's tint.</summary>
        internal Color DrawColor => new Color(colorValue.r * tint.r, colorValue.g * tint.g, colorValue.b * tint.b, colorValue.a * tint.a);

        /// <summary>True when the point (world units) lies on this graphic.</summary>
        internal virtual bool Hit(Vector3 world, bool worldValid)
        {
            if (!worldValid || transform is not RectTransform rt) return false;
            // A graphic shrunk to nothing (a pop-up before it grows in) covers no point.
            Vector3 s = rt.lossyScale;
            if (s.x == 0f || s.y == 0f) return false;
            Vector3 l = rt.InverseTransformPoint(world);
            Rect r = rt.rect;
            return l.x >= r.xMin && l.x <= r.xMax && l.y >= r.yMin && l.y <= r.yMax;
        }

        /// <summary>Adds this graphic's part of the frame.</summary>
        internal abstract void Build(UIDrawList list, in ScreenMap map, in Rect clip);

        internal override void OnAttached()
        {
            if (transform is not RectTransform)
                Engine.Core.Log.Warning(GetType().Name + " on " + gameObject.Path + " needs an interface object (RectTransform.Create); it is not drawn");
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            if (source is not Graphic g) return;
            colorValue = g.colorValue;
            enabledFlag = g.enabledFlag;
            raycastTarget = g.raycastTarget;
            CopyFrom(g);
        }

        internal virtual void CopyFrom(Graphic source) { }
    }
}
