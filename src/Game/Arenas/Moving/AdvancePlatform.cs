using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// A platform that drives off when something lands on it: touched by a fighter, a loose crate or a weapon, it
    /// travels along its own up direction for 150 physics steps (3 s), then brakes to rest and waits for the next
    /// touch. A touch while it travels does not lengthen the trip. Disabled while at rest.
    /// </summary>
    public sealed class AdvancePlatform : Behaviour
    {
        public const int TripSteps = 150;
        public const float RestDrag = 1000f, StartVolume = 0.3f;

        public Rigidbody2D? rb;
        public float speed = 4f;
        public int timeContact;
        public SpriteRenderer? sp;
        /// <summary>Entry 0 while travelling, entry 1 at rest.</summary>
        public Color[] col = Array.Empty<Color>();
        public AudioSource? source;
        public AudioClip? snd;

        protected override void Start() => source = soundEffectManag.soundSfx;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (timeContact > 0) return;
            GameObject other = collision.gameObject;
            if (!TeamLayers.IsBodyLayer(other.layer) && other.layer != Layers.Loose && !other.CompareTag(Tags.Weapon)) return;
            timeContact = TripSteps;
            enabled = true;
            if (source is not null && snd is not null) source.PlayOneShot(snd, StartVolume);
            if (rb is not null)
            {
                // A kinematic platform (every map piece fighters ride) stays kinematic: as a dynamic body it would
                // tip under their weight, turn its drive direction with it and sink.
                if (rb.bodyType != RigidbodyType2D.Kinematic) rb.bodyType = RigidbodyType2D.Dynamic;
                rb.drag = 0f;
            }
            if (sp is not null && col.Length > 0) sp.color = col[0];
        }

        protected override void FixedUpdate()
        {
            if (rb is not null) rb.velocity = transform.up * speed;
            int before = timeContact;
            timeContact--;
            if (before > 1) return;
            enabled = false;
            if (rb is not null)
            {
                rb.drag = RestDrag;
                // Drag does not brake a kinematic body: it stops dead.
                if (rb.bodyType == RigidbodyType2D.Kinematic) rb.velocity = Vector2.zero;
            }
            if (sp is not null && col.Length > 1) sp.color = col[1];
        }
    }
}
