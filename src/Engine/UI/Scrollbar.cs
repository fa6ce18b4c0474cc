/*
 * Turns pointer presses and drags on a track into a value from 0 to 1 and places the handle to
 * match. OnPointerDown either notes where the handle was grabbed or jumps to the pointer, and
 * OnDrag then goes through Follow, which sets value. Pointer input and the setters for value and
 * numberOfSteps meet in Set, which clamps, snaps, stores and moves the handle before it notifies.
 */
using System;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// A bar with a handle whose length is <see cref="size"/> of the track and whose place is <see cref="value"/> (0..1).
    /// With <see cref="numberOfSteps"/> ≥ 2 the value snaps to that many positions. <see cref="onValueChanged"/>
    /// follows the slider's rule: user drags and the setter, only on a change.
    /// </summary>
    public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
    {
        float current;
        float sizeValue = 0.2f;
        int steps;
        /// <summary>
        /// Pointer minus handle centre at the press. Follow subtracts it, so a handle grabbed off
        /// centre does not jump.
        /// </summary>
        Vector2 grabOffset;

        public EngineEvent<float> onValueChanged { get; } = new EngineEvent<float>();
        public RectTransform? handleRect { get; set; }
        public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

        public float value { get => current; set => Set(value, true); }
        public void SetValueWithoutNotify(float v) => Set(v, false);

        public float size
        {
            get => sizeValue;
            set { sizeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
        }

        public int numberOfSteps
        {
            get => steps;
            // Passes the current value through Set again, so going to 5 steps at 0.6 moves the
            // value to 0.5 and raises the event.
            set { steps = value < 0 ? 0 : value; Set(current, true); }
        }

        void Set(float v, bool notify)
        {
            if (float.IsNaN(v)) v = 0f;
            v = Math.Clamp(v, 0f, 1f);
            // With 5 steps, 0.6 * 4 = 2.4 rounds to 2 and gives 2 / 4 = 0.5. One step must stay
            // out of here, as it would divide by zero.
            if (steps >= 2) v = MathF.Round(v * (steps - 1)) / (steps - 1);
            bool changed = v != current;
            current = v;
            UpdateVisuals();
            if (changed && notify) onValueChanged.Invoke(v);
        }

        bool Vertical => direction == SliderDirection.BottomToTop || direction == SliderDirection.TopToBottom;
        bool Reversed => direction == SliderDirection.RightToLeft || direction == SliderDirection.TopToBottom;

        internal void UpdateVisuals()
        {
            if (handleRect is not { removed: false } h) return;
            int axis = Vertical ? 1 : 0;
            float v = Reversed ? 1f - current : current;
            // The handle travels only over the part of the track it does not cover: size 0.2 and
            // value 0.5 give anchors 0.4 to 0.6.
            float start = v * (1f - sizeValue);
            Vector2 a0 = new Vector2(0f, 0f), a1 = new Vector2(1f, 1f);
            a0[axis] = start;
            a1[axis] = start + sizeValue;
            if (h.anchorMin != a0 || h.anchorMax != a1) { h.anchorMin = a0; h.anchorMax = a1; }
        }

        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.dragThreshold = 0f;

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            if (!CanAct) return;
            grabOffset = default;
            if (handleRect is { } h && RectTransformUtility.ScreenPointToLocalPointInRectangle(h, eventData.position, null, out Vector2 l) && h.rect.Contains(l))
                grabOffset = l - h.rect.center;
            else
                Follow(eventData.position);
        }

        public void OnBeginDrag(PointerEventData eventData) { }

        public void OnDrag(PointerEventData eventData)
        {
            if (CanAct) Follow(eventData.position);
        }

        void Follow(Vector2 screen)
        {
            RectTransform? track = handleRect?.parent as RectTransform ?? transform as RectTransform;
            if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screen, null, out Vector2 local)) return;
            local -= grabOffset;
            Rect r = track.rect;
            int axis = Vertical ? 1 : 0;
            float length = (axis == 0 ? r.width : r.height) * (1f - sizeValue);
            float handle = (axis == 0 ? r.width : r.height) * sizeValue;
            // The handle's centre starts half a handle in. On a track 200 wide with size 0.2 it
            // travels 160 from 20, so a pointer 100 in gives (100 - 20) / 160 = 0.5.
            float from = (axis == 0 ? r.xMin : r.yMin) + handle * 0.5f;
            float t = length > 0f ? (local[axis] - from) / length : 0f;
            t = Math.Clamp(t, 0f, 1f);
            value = Reversed ? 1f - t : t;
        }
    }
}
