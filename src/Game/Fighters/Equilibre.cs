using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Keeps a body upright: every physics step it turns the body by the speed found on the previous step, which
    /// is proportional to how far the body leans. A balance stun of 1 or more leaves the body alone while it decays.
    /// </summary>
    public sealed class Equilibre : Behaviour
    {
        public Rigidbody2D? rb2D;
        /// <summary>Turning speed in degrees per second; recomputed every step.</summary>
        public float revSpeed = 50f;
        public float stun;
        /// <summary>The z component of the body's rotation, from its angle wrapped into (−180°, 180°].</summary>
        public float rot;

        protected override void Awake()
        {
            rb2D ??= GetComponent<Rigidbody2D>();
        }

        protected override void FixedUpdate()
        {
            if (rb2D is null) return;
            if (stun < 1f) rb2D.MoveRotation(rb2D.rotation + revSpeed * 0.02f);
            else stun = (stun - 1f) / 1.1f;

            // Wrapped first, so a fighter that spun a full turn recovers the short way (350° acts as −10°).
            rot = Lean(rb2D.rotation);
            revSpeed = rot * -5000f;
        }

        /// <summary>sin(a / 2) with a wrapped into (−180°, 180°]: the quaternion's z in its canonical form.</summary>
        public static float Lean(float angleDeg)
        {
            float a = Mathf.Repeat(angleDeg + 180f, 360f) - 180f;
            if (a == -180f) a = 180f;
            return Mathf.Sin(a * 0.5f * Mathf.Deg2Rad);
        }
    }
}
