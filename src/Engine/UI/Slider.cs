/*
 * Maps a pointer position to a number in a range and shows that number through the anchors of a
 * fill and a handle. Presses and drags go through FollowPointer to normalizedValue, which converts
 * the 0..1 fraction to the range. The property setters and SetValueWithoutNotify end in Set, which
 * limits the number, stores it, updates the anchors and only then notifies, so a listener reads
 * the new state.
 */
using System;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging. <see cref="onValueChanged"/>
    /// runs on a user drag and on the <see cref="value"/> setter, only when the clamped (and, with
    /// <see cref="wholeNumbers"/>, rounded) value changes; <see cref="SetValueWithoutNotify"/> raises nothing.
    /// The fill rectangle and the handle follow the value through their anchors.
    /// </summary>
    public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
    {
        float min;
        float max = 1f;
        bool whole;
        float current;

        public EngineEvent<float> onValueChanged { get; } = new EngineEvent<float>();
        public RectTransform? fillRect { get; set; }
        public RectTransform? handleRect { get; set; }
        public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

        /// <summary>
        /// Changing a limit limits the current value again and may raise the event. On a new
        /// slider, min = 5 gives the range 1 to 5 for a moment and moves 0 to 1; max = 10 then
        /// moves it to 5, so two events run.
        /// </summary>
        public float minValue { get => min; set { min = value; Set(current, true); } }
        public float maxValue { get => max; set { max = value; Set(current, true); } }
        public bool wholeNumbers { get => whole; set { whole = value; Set(current, true); } }

        public float value
        {
            get => current;
            set => Set(value, true);
        }

        public float normalizedValue
        {
            // Equal limits leave no span to divide by, so the fraction is 0.
            get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, current);
            set => Set(Mathf.Lerp(min, max, value), true);
        }

        public void SetValueWithoutNotify(float v) => Set(v, false);

        float Clamp(float v)
        {
            if (float.IsNaN(v)) v = min;
            // Math.Clamp throws when its lower bound is above its upper one, so reversed limits
            // are swapped for the call.
            v = min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
            // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
            if (whole) v = MathF.Round(v);
            return v;
        }

        void Set(float v, bool notify)
        {
            v = Clamp(v);
            bool changed = v != current;
            current = v;
            UpdateVisuals();
            if (changed && notify) onValueChanged.Invoke(v);
        }

        bool Vertical => direction == SliderDirection.BottomToTop || direction == SliderDirection.TopToBottom;
        bool Reversed => direction == SliderDirection.RightToLeft || direction == SliderDirection.TopToBottom;

        internal void UpdateVisuals()
        {
            float n = normalizedValue;
            int axis = Vertical ? 1 : 0;
            if (fillRect is { removed: false } f)
            {
                Vector2 a0 = new Vector2(0f, 0f), a1 = new Vector2(1f, 1f);
                // At n = 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed, so it grows
                // from the opposite end.
                if (Reversed) a0[axis] = 1f - n; else a1[axis] = n;
                if (f.anchorMin != a0 || f.anchorMax != a1) { f.anchorMin = a0; f.anchorMax = a1; }
            }
            if (handleRect is { removed: false } h)
            {
                Vector2 a0 = new Vector2(0f, 0f), a1 = new Vector2(1f, 1f);
                float p = Reversed ? 1f - n : n;
                // Both anchors meet at one point along the axis, while the handle still spans its
                // parent across it.
                a0[axis] = p; a1[axis] = p;
                if (h.anchorMin != a0 || h.anchorMax != a1) { h.anchorMin = a0; h.anchorMax = a1; }
            }
        }

        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.dragThreshold = 0f;

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            if (CanAct) FollowPointer(eventData.position);
        }

        public void OnDrag(PointerEventData eventData)
        {
            if (CanAct) FollowPointer(eventData.position);
        }

        void FollowPointer(Vector2 screen)
        {
            // The handle slides in its parent's rectangle; without a handle, the fill's parent or the slider.
            RectTransform? area = handleRect?.parent as RectTransform ?? fillRect?.parent as RectTransform ?? transform as RectTransform;
            if (area is null) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, null, out Vector2 local)) return;
            Rect r = area.rect;
            // With yMin -50 and height 100, a pointer at y 25 gives 75 / 100 = 0.75. Top to bottom
            // flips that to 0.25, which is 2 in a range of 0 to 8. An area without extent gives 0
            // instead of dividing by zero.
            float t = Vertical ? (r.height > 0f ? (local.y - r.yMin) / r.height : 0f) : (r.width > 0f ? (local.x - r.xMin) / r.width : 0f);
            t = Math.Clamp(t, 0f, 1f);
            if (Reversed) t = 1f - t;
            normalizedValue = t;
        }
    }
}
