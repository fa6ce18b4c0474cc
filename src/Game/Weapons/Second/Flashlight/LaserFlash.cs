using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Flashlight
{
    /// <summary>
    /// The light of the flashlight's strobe, on its effect object. It is hinged to its owner body (the lamp) once its
    /// <see cref="Effect"/> knows that body, that is at its first switch-on after <see cref="Effect.Init"/>, never
    /// before. Each switch-on grows it again from nothing; every step it turns with the lamp and grows by
    /// <see cref="speed"/>; a contact makes it shrink, and its growth then recovers by 0.05 per step. It never
    /// shrinks below nothing.
    /// </summary>
    public sealed class LaserFlash : Behaviour
    {
        public const float Recovery = 0.05f;

        public Rigidbody2D? rb;
        /// <summary>Growth of the height scale per step.</summary>
        public float speed;
        public float MaxSpeed;
        /// <summary>The current height scale.</summary>
        public float size;
        public HingeJoint2D? hj;
        public Effect? eff;
        public bool stop;

        bool joined;

        protected override void Awake()
        {
            MaxSpeed = speed;
            size = transform.localScale.y;
        }

        protected override void OnEnable()
        {
            Join();
            size = 0f;
            speed = MaxSpeed;
        }

        protected override void FixedUpdate()
        {
            if (eff?.rbLink is { } owner && owner.Exists()) rb?.MoveRotation(owner.rotation);
            Vector3 s = transform.localScale;
            transform.localScale = new Vector3(s.x, size, s.z);
            size += speed;
            if (size < 0f) size = 0f;
            if (speed < MaxSpeed) speed = Mathf.Min(MaxSpeed, speed + Recovery);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touched();

        /// <summary>A contact: the light shrinks, then its growth recovers.</summary>
        public void Touched() => speed = -MaxSpeed;

        /// <summary>Hinges the light to its owner body, once that body is known.</summary>
        void Join()
        {
            if (joined || hj is null || eff?.rbLink is not { } owner || !owner.Exists()) return;
            hj.connectedBody = owner;
            hj.enabled = true;
            joined = true;
        }
    }
}
