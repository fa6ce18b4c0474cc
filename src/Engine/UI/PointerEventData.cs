using Engine.Core;
using Engine.Mathematics;
namespace Engine.UI
{
    /// <summary>What a pointer handler is told: the pointer, where it is and which objects it pressed and drags. One reused record per pointer.</summary>
    public sealed class PointerEventData
    {
        public int pointerId { get; internal set; }
        /// <summary>Screen position in pixels, y up.</summary>
        public Vector2 position { get; internal set; }
        public Vector2 delta { get; internal set; }
        public Vector2 pressPosition { get; internal set; }
        public Vector2 scrollDelta { get; internal set; }
        /// <summary>The object that got the press; it also gets the release.</summary>
        public GameObject? pointerPress { get; internal set; }
        public GameObject? pointerDrag { get; internal set; }
        /// <summary>The object the topmost raycast hit at the last event.</summary>
        public GameObject? pointerCurrentRaycast { get; internal set; }
        public bool dragging { get; internal set; }
        public bool eligibleForClick { get; internal set; }
        /// <summary>Pixels the pointer must travel before a drag begins (5 unless a handler lowers it at the press).</summary>
        public float dragThreshold { get; set; } = EventSystem.DefaultDragThreshold;
        public bool IsPointerMoving() => delta.x != 0f || delta.y != 0f;

        internal void Reset()
        {
            pointerPress = null;
            pointerDrag = null;
            dragging = false;
            eligibleForClick = false;
            dragThreshold = EventSystem.DefaultDragThreshold;
            delta = default;
            scrollDelta = default;
        }
    }
}
