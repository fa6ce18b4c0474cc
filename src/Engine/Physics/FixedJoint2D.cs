using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>A rigid weld (Aether weld joint); the relative pose is the one at connection.</summary>
    public sealed class FixedJoint2D : AnchoredJoint2D
    {
        public FixedJoint2D() : base(true) { }

        internal override Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b)
        {
            Anchors(own, other, a, b, out AVec la, out AVec lb);
            return new WeldJoint(a, b, la, lb, false) { FrequencyHz = 0f, DampingRatio = 0f };
        }

        internal override void CopyJointSettings(AnchoredJoint2D source) { }
    }
}
