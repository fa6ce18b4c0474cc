using Engine.Mathematics;
using Engine.Physics;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The throw-and-return pattern of the weapons that leave the hand and come back (blades, boomerang): the throw
    /// off the hinge, the pull back to the hand that grows with the cube of the distance, the speed cap that keeps a
    /// returning body from tunnelling, and the catch back onto the hinge.
    /// </summary>
    public static class ThrowAndReturn
    {
        /// <summary>Squared speed above which a thrown body is slowed.</summary>
        public const float SpeedCapSquared = 2500f;
        public const float SpeedCapDivisor = 1.5f;
        /// <summary>Throw impulse factor on the flick and torque factor on the launch speed.</summary>
        public const float ImpulseFactor = 1.3f, TorqueFactor = 5f;

        /// <summary>Takes the body off its hinge and launches it spinning along <paramref name="flick"/>.</summary>
        public static void Throw(HingeJoint2D hinge, Rigidbody2D body, Vector2 flick, float launchSpeed, teleportable? telep)
        {
            hinge.enabled = false;
            body.velocity = Vector2.zero;
            body.AddForce(flick * (launchSpeed * ImpulseFactor), ForceMode2D.Impulse);
            body.AddTorque(launchSpeed * TorqueFactor, ForceMode2D.Impulse);
            if (telep is not null) telep.enabled = true;
        }

        /// <summary>
        /// The pull toward the hand: <paramref name="strength"/> × squared distance × (hand − body) / 60, so it
        /// grows with the cube of the distance.
        /// </summary>
        public static void Pull(Rigidbody2D body, Vector2 hand, Vector2 from, float squaredDistance, float strength)
        {
            body.AddForce((hand - from) * (strength * squaredDistance / 60f));
        }

        /// <summary>Slows a body whose squared speed is above the cap.</summary>
        public static void CapSpeed(Rigidbody2D body) => CapSpeed(body, SpeedCapSquared, SpeedCapDivisor);

        /// <summary>Divides the speed of a body whose squared speed is above <paramref name="capSquared"/> by <paramref name="divisor"/>.</summary>
        public static void CapSpeed(Rigidbody2D body, float capSquared, float divisor)
        {
            if (body.velocity.sqrMagnitude > capSquared) body.velocity = body.velocity / divisor;
        }

        /// <summary>Stops a body dead: no speed, no spin.</summary>
        public static void Still(Rigidbody2D? body)
        {
            if (body is null) return;
            body.velocity = Vector2.zero;
            body.angularVelocity = 0f;
        }

        /// <summary>Puts the body back on its hinge at the grip, turned like the hand.</summary>
        public static void Catch(HingeJoint2D hinge, Rigidbody2D body, Rigidbody2D hand, teleportable? telep)
        {
            body.rotation = hand.rotation;
            body.position = (Vector2)hand.transform.TransformPoint(hinge.connectedAnchor) - RotateLocal(hinge.anchor, hand.rotation);
            body.velocity = hand.velocity;
            body.angularVelocity = 0f;
            hinge.enabled = true;
            if (telep is not null) telep.enabled = false;
        }

        static Vector2 RotateLocal(Vector2 v, float degrees)
        {
            float r = degrees * Mathf.Deg2Rad;
            float c = Mathf.Cos(r), s = Mathf.Sin(r);
            return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
        }
    }
}
