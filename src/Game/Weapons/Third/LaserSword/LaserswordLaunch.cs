using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.LaserSword
{
    /// <summary>
    /// The laser sword's throw: off the hinge, weightless, flung along the flick; it spins while farther than squared
    /// distance 20 from the hand and is pulled back by a factor growing 0.01 a step, its speed held near 50. The first
    /// fighter it strikes takes it (it sticks where the struck part was, and 2 s later slides half-way home); a weapon
    /// it meets kicks it homeward. After 20 steps, within squared distance 25 of the hand, it is caught: back on the
    /// hinge at the hand's angle, gravity 1.5. Only the catch ends the throw.
    /// </summary>
    public sealed class LaserswordLaunch : ArsenalAbility
    {
        public const float ThrowFactor = 1.3f, ReturnStep = 0.01f;
        public const float SpinBeyond = 20f, CatchWithin = 25f;
        public const int NoCatchSteps = 20;
        public const float SpeedCapSquared = 2500f, SpeedCut = 1.5f;
        public const float CaughtGravity = 1.5f, WeaponKick = 0.5f, LetGoSeconds = 2f;

        public LaserswordCont? lasersword;
        public Rigidbody2D? rbLasersword;
        public teleportable? telep;
        public AudioClip? launch;
        public float LaunchSpeed;
        /// <summary>The sword's squared speed this step.</summary>
        public float Veloce;
        public float returnSpeed;
        public float TimeLaunched;
        /// <summary>Degrees per second.</summary>
        public float RotSpeed;
        /// <summary>The sword is stuck in a fighter.</summary>
        public bool Contact;

        protected override bool EndsWithTime => false;

        bool Out => lasersword?.hj is { } hinge && !hinge.enabled;

        protected override void OnActivated()
        {
            returnSpeed = 0f;
            TimeLaunched = 0f;
            Play(launch);
            if (lasersword?.hj is { } hinge) hinge.enabled = false;
            if (lasersword?.Rb is { } body)
            {
                body.velocity = Vector2.zero;
                body.AddForce(PowerHit * (LaunchSpeed * ThrowFactor), ForceMode2D.Impulse);
                body.gravityScale = 0f;
            }
            if (telep is not null) telep.enabled = true;
            Contact = false;
        }

        protected override void Step()
        {
            if (lasersword is null || lasersword.Rb is not { } body) return;
            returnSpeed += ReturnStep;
            TimeLaunched += 1f;
            if (lasersword.Distance > SpinBeyond)
            {
                float turn = RotSpeed * WeaponController.StepLength;
                body.MoveRotation(body.rotation + (PowerHit.x > 0f ? turn : -turn));
            }
            Rigidbody2D? hand = lasersword.rbAttached;
            if (TimeLaunched > NoCatchSteps && lasersword.Distance < CatchWithin && hand is not null) Catch(hand);
            if (hand is not null) body.AddForce((hand.position - (Vector2)transform.position) * returnSpeed);
            Veloce = body.velocity.sqrMagnitude;
            if (Veloce > SpeedCapSquared) body.velocity /= SpeedCut;
        }

        void Catch(Rigidbody2D hand)
        {
            if (rbLasersword is not null)
            {
                rbLasersword.rotation = hand.rotation;
                rbLasersword.MoveRotation(hand.rotation);
            }
            if (lasersword?.hj is { } hinge) hinge.enabled = true;
            if (rbLasersword is not null)
            {
                rbLasersword.MoveRotation(hand.rotation);
                rbLasersword.position = hand.position;
            }
            if (telep is not null) telep.enabled = false;
            // Caught: nothing holds it any more, so a let-go still pending cannot pull it from the hand.
            Contact = false;
            enabled = false;
            if (lasersword?.Rb is { } body) body.gravityScale = CaughtGravity;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touched(collision.gameObject);

        /// <summary>The contact rule while the sword is out of the hand: stick in the first fighter, be kicked home by a weapon.</summary>
        public void Touched(GameObject other)
        {
            if (!Out) return;
            if (TeamLayers.IsBodyLayer(other.layer) && !Contact)
            {
                Contact = true;
                if (rbLasersword is not null) rbLasersword.position = other.transform.position;
                Invoke(nameof(removeSaber), LetGoSeconds);
            }
            if (other.CompareTag(Tags.Weapon) && lasersword?.Rb is { } body && lasersword.rbAttached is { } hand)
                body.AddForce((hand.position - (Vector2)transform.position) * (returnSpeed * WeaponKick), ForceMode2D.Impulse);
        }

        /// <summary>Two seconds after it stuck, a sword still out and still stuck slides half-way to its wielder.</summary>
        public void removeSaber()
        {
            if (!Contact || !Out || rbLasersword is null || playDir?.rb2 is not { } trunk) return;
            rbLasersword.position = (rbLasersword.position + trunk.position) * 0.5f;
        }
    }
}
