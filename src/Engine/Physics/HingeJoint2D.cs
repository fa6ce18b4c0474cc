using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// A hinge (Aether revolute joint; own body = A, connected = B). jointAngle = (connected angle − own angle) −
    /// referenceAngle, in degrees; the limits bound it and a positive motor speed raises it, which turns the own body
    /// clockwise relative to the connected one. The reference angle and the connected anchor are taken when the joint
    /// is first built or its connected body changes; rebuilds for anchors or scales keep them.
    /// </summary>
    public sealed class HingeJoint2D : AnchoredJoint2D
    {
        bool limitsOn;
        JointAngleLimits2D limitValues;
        bool motorOn;
        JointMotor2D motorValues;
        float referenceDeg;

        public HingeJoint2D() : base(true) { }

        public bool useLimits
        {
            get => limitsOn;
            set { limitsOn = value; ApplyLimits(); }
        }

        public JointAngleLimits2D limits
        {
            get => limitValues;
            set
            {
                if (value.min > value.max)
                {
                    Log.Warning("Hinge limits " + value.min + ".." + value.max + " swapped on " + gameObject.Path);
                    value = new JointAngleLimits2D(value.max, value.min);
                }
                limitValues = value;
                ApplyLimits();
            }
        }

        public bool useMotor
        {
            get => motorOn;
            set { motorOn = value; ApplyMotor(); }
        }

        public JointMotor2D motor
        {
            get => motorValues;
            set { motorValues = value; ApplyMotor(); }
        }

        /// <summary>Connected angle − own angle at connection, in degrees.</summary>
        public float referenceAngle => referenceDeg;

        /// <summary>Degrees, in the sign convention above.</summary>
        public float jointAngle
        {
            get
            {
                if (aether is RevoluteJoint r) return r.JointAngle * Mathf.Rad2Deg;
                Rigidbody2D? own = attachedRigidbody;
                if (own is null) return 0f;
                float other = connectedBody is Rigidbody2D c ? c.rotation : 0f;
                return other - own.rotation - referenceDeg;
            }
        }

        /// <summary>Degrees per second.</summary>
        public float jointSpeed => aether is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

        internal override Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b)
        {
            bool fresh = connectionFresh;
            Anchors(own, other, a, b, out AVec la, out AVec lb);
            if (fresh) referenceDeg = (b.Rotation - a.Rotation) * Mathf.Rad2Deg;
            var j = new RevoluteJoint(a, b, la, lb, false);
            j.ReferenceAngle = referenceDeg * Mathf.Deg2Rad;
            Configure(j);
            return j;
        }

        void Configure(RevoluteJoint j)
        {
            j.LimitEnabled = limitsOn;
            j.SetLimits(limitValues.min * Mathf.Deg2Rad, limitValues.max * Mathf.Deg2Rad);
            j.MotorEnabled = motorOn;
            j.MotorSpeed = motorValues.motorSpeed * Mathf.Deg2Rad;
            j.MaxMotorTorque = motorValues.maxMotorTorque;
        }

        void ApplyLimits()
        {
            if (aether is RevoluteJoint j)
            {
                j.LimitEnabled = limitsOn;
                j.SetLimits(limitValues.min * Mathf.Deg2Rad, limitValues.max * Mathf.Deg2Rad);
                Wake(j);
            }
        }

        void ApplyMotor()
        {
            if (aether is RevoluteJoint j)
            {
                j.MotorEnabled = motorOn;
                j.MotorSpeed = motorValues.motorSpeed * Mathf.Deg2Rad;
                j.MaxMotorTorque = motorValues.maxMotorTorque;
                Wake(j);
            }
        }

        static void Wake(Joint j)
        {
            if (j.BodyA.BodyType != BodyType.Static) j.BodyA.Awake = true;
            if (j.BodyB.BodyType != BodyType.Static) j.BodyB.Awake = true;
        }

        internal override void CopyJointSettings(AnchoredJoint2D source)
        {
            var s = (HingeJoint2D)source;
            limitsOn = s.limitsOn;
            limitValues = s.limitValues;
            motorOn = s.motorOn;
            motorValues = s.motorValues;
            referenceDeg = s.referenceDeg;
        }
    }
}
