using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The connected block: frozen for its first 15 steps of play, it welds itself to every connected block it
    /// touches in that time, then falls free with them as one. Of two touching blocks only the one with the larger
    /// product of squared position and squared scale makes the weld, so a pair is welded once; equal products
    /// (mirrored twins) are not welded.
    /// </summary>
    public sealed class ConnectedBlock : Behaviour
    {
        public Rigidbody2D? rb;
        /// <summary>Steps left in which welds may form.</summary>
        public int time = Content.EditorBlocks.WeldSteps;
        public List<FixedJoint2D> Fjoint = new List<FixedJoint2D>();

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (!enabled || time <= 0) return;
            ConnectedBlock? other = collision.gameObject.GetComponent<ConnectedBlock>();
            if (other is null || other.rb is null) return;
            if (Weight(transform) <= Weight(other.transform)) return;
            for (int i = 0; i < Fjoint.Count; i++) if (Fjoint[i].Exists() && Fjoint[i].connectedBody == other.rb) return;
            var joint = gameObject.AddComponent<FixedJoint2D>();
            joint.anchor = Engine.Mathematics.Vector2.zero;
            joint.connectedBody = other.rb;
            joint.enableCollision = false;
            Fjoint.Add(joint);
        }

        /// <summary>P × S: the squared length of the position times that of the local scale.</summary>
        public static float Weight(Transform t) => t.position.sqrMagnitude * t.localScale.sqrMagnitude;

        protected override void FixedUpdate()
        {
            time--;
            if (time == 0 && rb is not null) rb.constraints = RigidbodyConstraints2D.None;
        }

        /// <summary>The edit switch: every weld this block made is gone, and the block waits for the next test.</summary>
        public void Unweld()
        {
            for (int i = 0; i < Fjoint.Count; i++)
            {
                FixedJoint2D j = Fjoint[i];
                if (!j.Exists()) continue;
                j.enabled = false;
                Destroy(j);
            }
            Fjoint.Clear();
            enabled = false;
        }
    }
}
