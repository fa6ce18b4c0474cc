using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>The glass box's catch: a hit faster than the break speed frees the frozen box to fall.</summary>
    public sealed class breakBlock : Behaviour
    {
        public Rigidbody2D? rb;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (rb is not null && Breaks(collision.relativeVelocity.sqrMagnitude)) rb.constraints = RigidbodyConstraints2D.None;
        }

        /// <summary>Whether a hit at this squared relative speed frees the box: only above the break speed.</summary>
        public static bool Breaks(float speedSquared) => speedSquared > EditorBlocks.BreakSpeedSquared;
    }
}
