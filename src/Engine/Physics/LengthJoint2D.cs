using System;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Base of the joints that hold their anchors a <see cref="distance"/> apart: the distance joint and the spring.
    /// With <see cref="autoConfigureDistance"/> the distance is taken from the anchors when the joint connects.
    /// </summary>
    public abstract class LengthJoint2D : AnchoredJoint2D
    {
        float distanceValue = 1f;
        bool autoDistance = true;

        protected LengthJoint2D() : base(false) { }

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

        /// <summary>The Aether local anchors and the length to build with, measured between the anchors on a fresh connection when automatic.</summary>
        internal float Connect(Rigidbody2D own, Rigidbody2D? other, Body a, Body b, out AVec localA, out AVec localB)
        {
            bool fresh = connectionFresh;
            Anchors(own, other, a, b, out localA, out localB);
            if (autoDistance && fresh) distanceValue = MathF.Max(MinDistance, Distance(a.GetWorldPoint(ref localA), b.GetWorldPoint(ref localB)));
            return distanceValue;
        }

        internal override void CopyJointSettings(AnchoredJoint2D source)
        {
            var s = (LengthJoint2D)source;
            distanceValue = s.distanceValue;
            autoDistance = s.autoDistance;
            CopyLengthSettings(s);
        }

        internal abstract void CopyLengthSettings(LengthJoint2D source);
    }
}
