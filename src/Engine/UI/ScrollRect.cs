/*
 * Scrolls by moving the content's anchored position and measures the result in the viewport's
 * local space. Drag, wheel, scrollbar and normalized-position writes all move the content at once;
 * LateInterface then applies inertia and limits, updates the bars and raises the change event.
 * Bounds supplies the two rectangles that the position and limit calculations share, and
 * CalculateOffset gives the correction back to the limits. While a drag is active, LateInterface
 * leaves the position alone and only samples its speed, which becomes the coasting velocity after
 * release.
 */
using System;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// A view that scrolls its content by dragging or the wheel, with elastic or clamped limits and inertia.
    /// <see cref="onValueChanged"/> runs at most once per frame, in the late interface phase, when the position
    /// moved since the last notice; the position after the listeners ran becomes the new reference, so a
    /// listener's own correction raises no further notice.
    /// </summary>
    public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILateInterface
    {
        RectTransform? viewportValue;
        /// <summary>
        /// Pointer position at the start of the drag, in the viewport's local units; contentStart
        /// is the matching content position.
        /// </summary>
        Vector2 pointerStart;
        Vector2 contentStart;
        /// <summary>
        /// Content position at the end of the last late phase. It is refreshed outside drags too,
        /// so that the first drag sample covers one frame of movement.
        /// </summary>
        Vector2 previousPosition;
        Vector2 noticed;
        bool dragging;
        bool notifying;
        bool hasNoticed;
        Scrollbar? hBar, vBar;

        public RectTransform? content { get; set; }
        /// <summary>
        /// Without an explicit viewport, the component's own rectangle serves as the view.
        /// </summary>
        public RectTransform? viewport { get => viewportValue ?? transform as RectTransform; set => viewportValue = value; }
        public bool horizontal { get; set; } = true;
        public bool vertical { get; set; } = true;
        public MovementType movementType { get; set; } = MovementType.Elastic;
        public float elasticity { get; set; } = 0.1f;
        public bool inertia { get; set; } = true;
        public float decelerationRate { get; set; } = 0.135f;
        public float scrollSensitivity { get; set; } = 30f;
        public Vector2 velocity { get; set; }
        public EngineEvent<Vector2> onValueChanged { get; } = new EngineEvent<Vector2>();

        public Scrollbar? horizontalScrollbar
        {
            get => hBar;
            // The old bar is unhooked before the new one is stored; otherwise it would go on
            // moving this content. Assigning null just detaches.
            set { hBar?.onValueChanged.RemoveListener(SetHorizontalFromBar); hBar = value; hBar?.onValueChanged.AddListener(SetHorizontalFromBar); }
        }

        public Scrollbar? verticalScrollbar
        {
            get => vBar;
            set { vBar?.onValueChanged.RemoveListener(SetVerticalFromBar); vBar = value; vBar?.onValueChanged.AddListener(SetVerticalFromBar); }
        }

        void SetHorizontalFromBar(float v) => horizontalNormalizedPosition = v;
        void SetVerticalFromBar(float v) => verticalNormalizedPosition = v;

        internal override void OnAttached() => UISystem.Current.AddLate(this);
        internal override void OnRemoved() => UISystem.Current.RemoveLate(this);

        // ----- positions -----

        /// <summary>0 shows the left end of the content, 1 the right end.</summary>
        public float horizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(0, value); }

        /// <summary>0 shows the bottom of the content, 1 the top.</summary>
        public float verticalNormalizedPosition { get => Normalized(1); set => SetNormalized(1, value); }

        public Vector2 normalizedPosition
        {
            get => new Vector2(Normalized(0), Normalized(1));
            set { SetNormalized(0, value.x); SetNormalized(1, value.y); }
        }

        /// <summary>
        /// Gives the view and the content in the viewport's local space, or false when either is
        /// missing. Two opposite corners are converted and then sorted by min and max, so a
        /// negative scale still yields a rectangle with positive size.
        /// </summary>
        bool Bounds(out Rect view, out Rect contentBounds)
        {
            view = default;
            contentBounds = default;
            RectTransform? vp = viewport;
            if (content is not { removed: false } c || vp is null) return false;
            view = vp.rect;
            Rect r = c.rect;
            Vector3 a = vp.InverseTransformPoint(c.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
            Vector3 b = vp.InverseTransformPoint(c.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
            contentBounds = Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
            return true;
        }

        /// <summary>
        /// Returns the share of the hidden length that lies before the view. With a view from 0 to
        /// 100 and content 300 long starting at -50, that is 50 / 200 = 0.25. The result is not
        /// clamped, so content pulled past its limits reads below 0 or above 1.
        /// </summary>
        float Normalized(int axis)
        {
            if (!Bounds(out Rect view, out Rect cb)) return 0f;
            float viewMin = axis == 0 ? view.xMin : view.yMin, contentMin = axis == 0 ? cb.xMin : cb.yMin;
            float hidden = (axis == 0 ? cb.width - view.width : cb.height - view.height);
            // With nothing hidden the division would blow up, so the answer is just one end or the
            // other.
            if (hidden <= 1e-4f) return viewMin > contentMin + 1e-3f ? 1f : 0f;
            return (viewMin - contentMin) / hidden;
        }

        /// <summary>
        /// The inverse of Normalized: for a view starting at 0 with 200 hidden, 0.25 puts the
        /// content's start at -50. Values outside 0..1 are accepted and move the content past its
        /// limits; LateInterface brings it back in the elastic and clamped modes.
        /// </summary>
        void SetNormalized(int axis, float value)
        {
            if (!Bounds(out Rect view, out Rect cb) || float.IsNaN(value)) return;
            float viewMin = axis == 0 ? view.xMin : view.yMin, contentMin = axis == 0 ? cb.xMin : cb.yMin;
            float hidden = (axis == 0 ? cb.width - view.width : cb.height - view.height);
            float wantMin = viewMin - value * hidden;
            float delta = wantMin - contentMin;
            // Skipping negligible moves saves a layout write when the requested position is
            // already in place.
            if (MathF.Abs(delta) < Vector2.NormalizeThreshold) return;
            Vector2 p = content!.anchoredPosition;
            p[axis] += delta;
            content.anchoredPosition = p;
        }

        /// <summary>How far the content must move on each axis to be back within its limits after moving by <paramref name="delta"/>.</summary>
        Vector2 CalculateOffset(Vector2 delta)
        {
            var offset = default(Vector2);
            if (movementType == MovementType.Unrestricted || !Bounds(out Rect view, out Rect cb)) return offset;
            for (int axis = 0; axis < 2; axis++)
            {
                // An axis that does not scroll gets no correction and keeps whatever position it
                // has.
                if (axis == 0 ? !horizontal : !vertical) continue;
                float cMin = (axis == 0 ? cb.xMin : cb.yMin) + delta[axis], cMax = (axis == 0 ? cb.xMax : cb.yMax) + delta[axis];
                float vMin = axis == 0 ? view.xMin : view.yMin, vMax = axis == 0 ? view.xMax : view.yMax;
                float o = 0f;
                if (cMax - cMin <= vMax - vMin)
                {
                    // Content smaller than the view: its top (or left) edge stays at the view's.
                    o = axis == 0 ? vMin - cMin : vMax - cMax;
                }
                else if (cMin > vMin) o = vMin - cMin;
                else if (cMax < vMax) o = vMax - cMax;
                offset[axis] = o;
            }
            return offset;
        }

        /// <summary>
        /// Turns an overshoot into the smaller distance the content is allowed to show past its
        /// limit. The result keeps the sign and approaches the view size without reaching it: 100
        /// over in a view of 200 gives about 43.
        /// </summary>
        static float RubberDelta(float overStretching, float viewSize) =>
            viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

        // ----- pointer -----

        public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = default;

        public void OnBeginDrag(PointerEventData eventData)
        {
            RectTransform? vp = viewport;
            if (content is null || vp is null) return;
            // If the point cannot be mapped, dragging stays false and OnDrag ignores the moves
            // that follow.
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(vp, eventData.position, null, out pointerStart)) return;
            contentStart = content.anchoredPosition;
            dragging = true;
        }

        public void OnDrag(PointerEventData eventData)
        {
            RectTransform? vp = viewport;
            if (!dragging || content is null || vp is null) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(vp, eventData.position, null, out Vector2 local)) return;
            Vector2 d = local - pointerStart;
            if (!horizontal) d.x = 0f;
            if (!vertical) d.y = 0f;
            // Worked out from the start of the drag and not from the last move, so the rubber-band
            // reduction does not build up and the content returns with the pointer.
            Vector2 position = contentStart + d;
            Vector2 now = content.anchoredPosition;
            // Bounds reads the content where it is now, so the offset is asked for relative to
            // that place.
            Vector2 offset = CalculateOffset(position - now);
            position += offset;
            if (movementType == MovementType.Elastic && Bounds(out Rect view, out _))
            {
                // The full correction was added above; taking the damped part off again lets the
                // content show slightly past its limit.
                if (offset.x != 0f) position.x -= RubberDelta(offset.x, view.width);
                if (offset.y != 0f) position.y -= RubberDelta(offset.y, view.height);
            }
            if (position != now) content.anchoredPosition = position;
        }

        public void OnEndDrag(PointerEventData eventData) => dragging = false;

        public void OnScroll(PointerEventData eventData)
        {
            if (content is null) return;
            Vector2 d = eventData.scrollDelta;
            // Wheel up is positive but has to move the content down to reveal what is above: a
            // step of 1 at sensitivity 30 moves it by -30.
            d.y = -d.y;
            // When only one axis scrolls, the stronger wheel direction drives it, so a sideways
            // wheel also works on a vertical list.
            if (vertical && !horizontal) { if (MathF.Abs(d.x) > MathF.Abs(d.y)) d.y = d.x; d.x = 0f; }
            if (horizontal && !vertical) { if (MathF.Abs(d.y) > MathF.Abs(d.x)) d.x = d.y; d.y = 0f; }
            Vector2 now = content.anchoredPosition;
            Vector2 position = now + d * scrollSensitivity;
            // The wheel stops hard at the limits, in elastic mode too.
            position += CalculateOffset(position - now);
            content.anchoredPosition = position;
        }

        protected override void OnDisable()
        {
            // A drag flag left set would keep inertia and limits switched off after the component
            // is enabled again.
            dragging = false;
            velocity = default;
        }

        // ----- late interface: inertia, limits, notice -----

        void ILateInterface.LateInterface(float unscaledDt)
        {
            if (content is not { removed: false } c) return;
            float dt = unscaledDt;
            Vector2 position = c.anchoredPosition;
            if (!dragging && dt > 0f)
            {
                // Measured before anything moves this frame; an axis with a non-zero offset
                // springs back in elastic mode instead of coasting.
                Vector2 offset = CalculateOffset(default);
                Vector2 v = velocity;
                for (int axis = 0; axis < 2; axis++)
                {
                    if (movementType == MovementType.Elastic && offset[axis] != 0f)
                    {
                        float speed = v[axis];
                        position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, float.PositiveInfinity, dt);
                        if (MathF.Abs(speed) < 1f) speed = 0f;
                        // The spring only creeps up on its target, so the last hundredth of a unit
                        // is closed in one step and the motion ends.
                        if (MathF.Abs(offset[axis]) < 0.01f) { position[axis] += offset[axis]; speed = 0f; }
                        v[axis] = speed;
                    }
                    else if (inertia)
                    {
                        // The rate is the fraction of speed left after one second, whatever the
                        // frame rate: at 0.135, a speed of 200 falls to 27.
                        v[axis] *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v[axis]) < 1f) v[axis] = 0f;
                        position[axis] += v[axis] * dt;
                    }
                    else v[axis] = 0f;
                }
                velocity = v;
                // Inertia may have carried the content too far, so the correction is computed for
                // the new position before it is written.
                if (movementType == MovementType.Clamped) position += CalculateOffset(position - c.anchoredPosition);
                if (position != c.anchoredPosition) c.anchoredPosition = position;
            }
            if (dragging && inertia && dt > 0f)
            {
                Vector2 fresh = (position - previousPosition) / dt;
                // Blending smooths out uneven pointer samples: at a frame time of 0.02 the new
                // sample counts for 20 percent.
                velocity = Vector2.Lerp(velocity, fresh, dt * 10f);
            }
            previousPosition = c.anchoredPosition;
            // Bars are updated before the notice, so listeners find them in step with the content.
            UpdateBars();
            Notice();
        }

        void UpdateBars()
        {
            if (hBar is null && vBar is null) return;
            if (!Bounds(out Rect view, out Rect cb)) return;
            if (hBar is { removed: false } h)
            {
                // The handle takes the visible share, so a view of 100 over content of 300 gives a
                // third; empty content fills the bar.
                h.size = cb.width > 0f ? Math.Clamp(view.width / cb.width, 0f, 1f) : 1f;
                // Setting the value silently keeps the bar from calling back into
                // SetHorizontalFromBar and moving the content again.
                h.SetValueWithoutNotify(Normalized(0));
            }
            if (vBar is { removed: false } vb)
            {
                vb.size = cb.height > 0f ? Math.Clamp(view.height / cb.height, 0f, 1f) : 1f;
                vb.SetValueWithoutNotify(Normalized(1));
            }
        }

        void Notice()
        {
            if (notifying) return;
            Vector2 now = normalizedPosition;
            // The first pass only records where the content starts, so the initial position raises
            // no event.
            if (!hasNoticed) { hasNoticed = true; noticed = now; return; }
            if (now == noticed) return;
            notifying = true;
            // The finally block clears the flag even if an exception leaves Invoke; otherwise no
            // later notice would be sent.
            try { onValueChanged.Invoke(now); }
            finally { notifying = false; }
            noticed = normalizedPosition;
        }
    }
}
