using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A banana peel: a fighter that touches it spins, stunned, for <see cref="timeStun"/> seconds, and the peel goes
    /// 50 steps after the last fighter it stunned (each stun restarts the count); a weapon that touches it knocks it
    /// away from the weapon. Whether the count runs before the first stun is the template's choice (the component's
    /// enabled flag).
    /// </summary>
    public sealed class banana : Behaviour
    {
        /// <summary>Steps from the last stun to the peel's end.</summary>
        public const int LifeAfterStun = 50;
        /// <summary>The push a weapon gives, along the unit vector from the peel to the contact (negative: away).</summary>
        public const float WeaponPush = -300f;

        public AudioSource? source;
        public Rigidbody2D? rb;
        /// <summary>The last fighter stunned.</summary>
        public CharHP? unit;
        public float timeStun;
        /// <summary>Steps counted since the last stun.</summary>
        public float timeDisapear;

        // Declared; the peel does not use them.
        public int Etat;
        public AudioClip? PowerAbility;
        public GameManager? Manager;
        public Camera? Camera;

        protected override void Awake()
        {
            source = soundEffectManag.soundSfx;
            timeDisapear = 0f;
        }

        protected override void OnEnable() => timeDisapear = 0f;

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            GameObject other = c.gameObject;
            if (TeamLayers.IsBodyLayer(other.layer))
            {
                unit = other.GetComponentInParent<CharHP>();
                unit?.StunTurnante(timeStun);
                enabled = true;
                timeDisapear = 0f;
            }
            if (other.CompareTag(Tags.Weapon) && rb is not null && c.contactCount > 0)
                rb.AddForce(WeaponPush * PushDirection(transform.position, c.GetContact(0).point));
        }

        /// <summary>The unit vector from the peel to the contact point (zero when they are under 1e-5 apart).</summary>
        public static Vector2 PushDirection(Vector3 peel, Vector2 contact)
        {
            Vector3 d = new Vector3(contact.x, contact.y, 0f) - peel;
            float m = d.magnitude;
            return m < 1e-5f ? Vector2.zero : new Vector2(d.x / m, d.y / m);
        }

        protected override void FixedUpdate()
        {
            timeDisapear += 1f;
            if (timeDisapear != LifeAfterStun) return;
            enabled = false;
            gameObject.SetActive(false);
        }
    }
}
