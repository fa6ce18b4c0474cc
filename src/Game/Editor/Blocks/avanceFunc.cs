using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The advance block: pushes the block it touches along its own up direction (the direction it was placed
    /// with, which does not turn with the driven block), a dynamic body by move requests, anything else by its transform.
    /// </summary>
    public sealed class avanceFunc : FunctionBlock
    {
        /// <summary>A dynamic body's requests are scaled so that it keeps pace against its own drag.</summary>
        public const float BodyFactor = 1.0975f;

        public float baseSpeed;

        protected override void Awake()
        {
            baseSpeed = speed;
            SetDepth(transform, Depth);
        }

        protected override void ResetSpeed() => speed = baseSpeed;

        protected override void Drive(float dt)
        {
            Vector3 up3 = transform.up;
            Vector2 u = new Vector2(up3.x, up3.y);
            if (hasRb && rb is not null && rb.Exists())
            {
                speed = baseSpeed * Drivers(rb);
                rb.MovePosition(rb.position + u * (dt * speed * BodyFactor));
            }
            else connectBody!.Translate(new Vector3(u.x, u.y, 0f) * (speed * dt), Space.World);
        }
    }
}
