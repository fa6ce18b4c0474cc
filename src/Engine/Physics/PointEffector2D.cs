/*
 * Turns a body's offset from the effector into a radial force, constant or weakening with scaled
 * distance, using the magnitude the caller passes in rather than reading forceMagnitude.
 */
using System;
using Engine.Mathematics;

namespace Engine.Physics
{
    /// <summary>Pushes away from (positive magnitude) or pulls towards (negative) the effector's position.</summary>
    public sealed class PointEffector2D : Effector2D
    {
        public float forceMagnitude { get; set; }
        public EffectorForceMode2D forceMode { get; set; } = EffectorForceMode2D.Constant;
        public float distanceScale { get; set; } = 1f;

        internal override float Magnitude => forceMagnitude;

        internal override Vector2 ForceOn(Rigidbody2D body, Vector2 centre, float magnitude)
        {
            Vector3 p = transform.position;
            Vector2 d = centre - new Vector2(p.x, p.y);
            float dist = d.magnitude;
            // At the centre there is no direction to push in, and the final division by dist would
            // break down.
            if (dist < 1e-6f) return Vector2.zero;
            // The floor keeps the divisors positive even when distanceScale is zero or negative.
            // With magnitude 8, distance 2 and scale 2, scaled is 4, so InverseSquared gives 0.5.
            float scaled = MathF.Max(dist * distanceScale, 1e-3f);
            float m = forceMode switch
            {
                EffectorForceMode2D.InverseLinear => magnitude / scaled,
                EffectorForceMode2D.InverseSquared => magnitude / (scaled * scaled),
                _ => magnitude,
            };
            return d * (m / dist);
        }

        internal override void CopySettingsFrom(Effector2D source)
        {
            var s = (PointEffector2D)source;
            forceMagnitude = s.forceMagnitude;
            forceMode = s.forceMode;
            distanceScale = s.distanceScale;
        }
    }
}
