/*
 * Computes a push from an angle and the magnitude handed in, so neither the body nor the centre
 * influences the result.
 */
using System;
using Engine.Mathematics;

namespace Engine.Physics
{
    /// <summary>Pushes along <see cref="forceAngle"/> (degrees; in the object's frame unless <see cref="useGlobalAngle"/>).</summary>
    public sealed class AreaEffector2D : Effector2D
    {
        public float forceAngle { get; set; }
        public bool useGlobalAngle { get; set; }
        public float forceMagnitude { get; set; }

        internal override float Magnitude => forceMagnitude;

        internal override Vector2 ForceOn(Rigidbody2D body, Vector2 centre, float magnitude)
        {
            // Adding the object's z angle turns the push with it: forceAngle 90 on an object
            // turned 90 gives pi, so the push points to -x.
            float a = (forceAngle + (useGlobalAngle ? 0f : transform.angleZ)) * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * magnitude;
        }

        internal override void CopySettingsFrom(Effector2D source)
        {
            var s = (AreaEffector2D)source;
            forceAngle = s.forceAngle;
            useGlobalAngle = s.useGlobalAngle;
            forceMagnitude = s.forceMagnitude;
        }
    }
}
