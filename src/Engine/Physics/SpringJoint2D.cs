using System;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>A spring between the anchors (Aether distance joint with a frequency and a damping ratio).</summary>
    public sealed class SpringJoint2D : AnchoredJoint2D
    {
        float distanceValue = 1f;
        bool autoDistance = true;
        float frequencyValue = 1f;
        float damping;

        public SpringJoint2D() : base(false) { }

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

        public float frequency
        {
            get => frequencyValue;
            set { frequencyValue = value < 0f ? 0f : value; Apply(); }
        }

        public float dampingRatio
        {
            get => damping;
            set { damping = value < 0f ? 0f : value > 1f ? 1f : value; Apply(); }
        }

        internal override Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b)
        {
            bool fresh = connectionFresh;
            Anchors(own, other, a, b, out AVec la, out AVec lb);
            if (autoDistance && fresh) distanceValue = MathF.Max(MinDistance, Distance(a.GetWorldPoint(ref la), b.GetWorldPoint(ref lb)));
            return new DistanceJoint(a, b, la, lb, false) { Length = distanceValue, Frequency = frequencyValue, DampingRatio = damping };
        }

        void Apply()
        {
            if (aether is DistanceJoint j)
            {
                j.Frequency = frequencyValue;
                j.DampingRatio = damping;
            }
        }

        internal override void CopyJointSettings(AnchoredJoint2D source)
        {
            var s = (SpringJoint2D)source;
            distanceValue = s.distanceValue;
            autoDistance = s.autoDistance;
            frequencyValue = s.frequencyValue;
            damping = s.damping;
        }
    }
}
