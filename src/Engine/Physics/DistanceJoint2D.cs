using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Keeps the anchors at most (<see cref="maxDistanceOnly"/>, a rope: Aether rope joint) or exactly
    /// (Aether distance joint) <see cref="distance"/> apart. With <see cref="autoConfigureDistance"/> the distance is
    /// taken at connection.
    /// </summary>
    public sealed class DistanceJoint2D : LengthJoint2D
    {
        bool ropeOnly = true;

        public bool maxDistanceOnly
        {
            get => ropeOnly;
            set { ropeOnly = value; MarkDirty(); }
        }

        internal override Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b)
        {
            float length = Connect(own, other, a, b, out AVec la, out AVec lb);
            if (ropeOnly) return new RopeJoint(a, b, la, lb, false) { MaxLength = length };
            return new DistanceJoint(a, b, la, lb, false) { Length = length, Frequency = 0f, DampingRatio = 0f };
        }

        internal override void CopyLengthSettings(LengthJoint2D source) => ropeOnly = ((DistanceJoint2D)source).ropeOnly;
    }
}
