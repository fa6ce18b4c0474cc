using System;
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
    public sealed class DistanceJoint2D : AnchoredJoint2D
    {
        float distanceValue = 1f;
        bool autoDistance = true;
        bool ropeOnly = true;

        public DistanceJoint2D() : base(false) { }

        public float distance
        {
            get => distanceValue;
            set { distanceValue = value < MinDistance ? MinDistance : value; autoDistance = false; MarkDirty(); }
        }

        public bool autoConfigureDistance
        {
            get => autoDistance;
            set { autoDistance = value; MarkDirty(); }
        }

        public bool maxDistanceOnly
        {
            get => ropeOnly;
            set { ropeOnly = value; MarkDirty(); }
        }

        internal override Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b)
        {
            bool fresh = connectionFresh;
            Anchors(own, other, a, b, out AVec la, out AVec lb);
            if (autoDistance && fresh) distanceValue = MathF.Max(MinDistance, Distance(a.GetWorldPoint(ref la), b.GetWorldPoint(ref lb)));
            if (ropeOnly) return new RopeJoint(a, b, la, lb, false) { MaxLength = distanceValue };
            return new DistanceJoint(a, b, la, lb, false) { Length = distanceValue, Frequency = 0f, DampingRatio = 0f };
        }

        internal override void CopyJointSettings(AnchoredJoint2D source)
        {
            var s = (DistanceJoint2D)source;
            distanceValue = s.distanceValue;
            autoDistance = s.autoDistance;
            ropeOnly = s.ropeOnly;
        }
    }
}
