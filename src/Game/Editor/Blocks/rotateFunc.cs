using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>The rotate blocks: turn the block they touch at <see cref="FunctionBlock.speed"/> degrees a second (+90 left, −90 right).</summary>
    public sealed class rotateFunc : FunctionBlock
    {
        public float defSpeed;

        protected override void Awake()
        {
            defSpeed = speed;
            SetDepth(transform, Depth);
        }

        protected override void ResetSpeed() => speed = defSpeed;

        protected override void Drive(float dt)
        {
            if (hasRb && rb is not null && rb.Exists())
            {
                speed = defSpeed * Drivers(rb);
                rb.MoveRotation(rb.rotation + speed * dt);
            }
            else connectBody!.Rotate(speed * dt, Space.World);
        }
    }
}
