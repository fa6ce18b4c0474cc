using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>The wheel: frozen for its first 15 steps of play, it hinges itself at its centre to a connected block it touches, then rolls free.</summary>
    public sealed class wheelConnect : Behaviour
    {
        public Rigidbody2D? rb;
        public int time = Content.EditorBlocks.WeldSteps;
        public HingeJoint2D? hj;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (!enabled || time <= 0 || hj is null) return;
            ConnectedBlock? block = collision.gameObject.GetComponent<ConnectedBlock>();
            if (block is null || block.rb is null) return;
            hj.connectedBody = block.rb;
            hj.enableCollision = false;
            hj.enabled = true;
        }

        protected override void FixedUpdate()
        {
            time--;
            if (time == 0 && rb is not null) rb.constraints = RigidbodyConstraints2D.None;
        }
    }
}
