using System;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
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
            set
            {
                distanceValue = value < MinDistance ? MinDistance : value;
                autoDistance = false;
                // A built joint takes a new length in place, so a rope can be reeled step by step without a rebuild.
                if (aether is not null && !dirty && SetLength(aether, distanceValue)) return;
                MarkDirty();
            }
        }

        /// <summary>Puts <paramref name="length"/> on the built <paramref name="joint"/> and wakes its bodies; false when the joint is of no length kind.</summary>
        static bool SetLength(Joint joint, float length)
        {
            if (joint is RopeJoint rope) rope.MaxLength = length;
            else if (joint is DistanceJoint fixedLength) fixedLength.Length = length;
            else return false;
            if (joint.BodyA.BodyType != BodyType.Static) joint.BodyA.Awake = true;
            if (joint.BodyB.BodyType != BodyType.Static) joint.BodyB.Awake = true;
            return true;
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
