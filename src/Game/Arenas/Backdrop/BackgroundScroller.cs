using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>A layer that drifts left by 20 units at <see cref="scrollSpeed"/> and jumps back to where it started, for ever.</summary>
    public sealed class BackgroundScroller : Behaviour
    {
        public const float Span = 20f;

        public float scrollSpeed;
        Vector2 origin;

        protected override void Start() => origin = transform.position;

        protected override void Update()
        {
            float v = Time.time * scrollSpeed;
            float t = v - Span * Mathf.Floor(v / Span);
            transform.position = new Vector3(origin.x - t, origin.y, 0f);
        }
    }
}
