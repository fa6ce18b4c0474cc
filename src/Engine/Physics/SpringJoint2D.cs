/*
 * Keeps a spring's frequency and damping ratio in fields and hands them to the distance joint
 * built in Create. The setters clamp first, then Apply pushes both values to a joint that already
 * exists, so settings may change before or after creation.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>A spring between the anchors (Aether distance joint with a frequency and a damping ratio).</summary>
    public sealed class SpringJoint2D : LengthJoint2D
    {
        float frequencyValue = 1f;
        float damping;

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
            // The final false below tells the library that la and lb are in each body's local
            // frame, not world points.
            float length = Connect(own, other, a, b, out AVec la, out AVec lb);
            return new DistanceJoint(a, b, la, lb, false) { Length = length, Frequency = frequencyValue, DampingRatio = damping };
        }

        void Apply()
        {
            // Without a live distance joint nothing is pushed; the fields hold the values until
            // Create reads them.
            if (aether is DistanceJoint j)
            {
                j.Frequency = frequencyValue;
                j.DampingRatio = damping;
            }
        }

        internal override void CopyLengthSettings(LengthJoint2D source)
        {
            // The source must itself be a SpringJoint2D, or the cast throws.
            var s = (SpringJoint2D)source;
            frequencyValue = s.frequencyValue;
            damping = s.damping;
        }
    }
}
