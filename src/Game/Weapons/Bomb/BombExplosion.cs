using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// A thrown bomb's fuse, counted in physics steps from the moment it is shown. Bumping into a fighter, a weapon or
    /// a wall shortens it by multiplying the elapsed count (a mega bomb ignores bumps; a quick bomb multiplies far more,
    /// and more again on anything tagged as ground); the ground it rolls on changes nothing. When the fuse is burnt
    /// the bomb hides, shows its blast and, once the blast has hidden itself, goes back to its pool.
    /// </summary>
    public sealed class BombExplosion : Behaviour
    {
        public const int BumpFactor = 2, QuickBumpFactor = 20, QuickGroundFactor = 10;

        public GameObject? Explosion;
        public GameObject? Fumer;
        public AudioSource? source;
        public AudioClip? PowerAbilityEXPLOSE;
        /// <summary>Elapsed fuse count.</summary>
        public int time;
        /// <summary>Fuse length.</summary>
        public int timeToDesactive;
        public bool explose;
        /// <summary>Bumps do not shorten the fuse.</summary>
        public bool MegaBomb;
        /// <summary>Bumps shorten the fuse much more.</summary>
        public bool InstaExplose;
        public SpriteRenderer? sp;
        public CircleCollider2D? cc;

        protected override void Awake() => source = soundEffectManag.soundSfx;

        protected override void OnEnable()
        {
            explose = false;
            time = 0;
            if (sp is not null) sp.enabled = true;
            if (cc is not null) cc.enabled = true;
            source ??= soundEffectManag.soundSfx;
            Fumer?.SetActive(true);
            Explosion?.SetActive(false);
        }

        protected override void FixedUpdate()
        {
            if (!explose)
            {
                time += 1;
                if (time >= timeToDesactive) GoOff();
            }
            else if (Explosion is null || !Explosion.activeSelf) gameObject.SetActive(false);
        }

        protected override void OnCollisionEnter2D(in Collision2D c) => Bump(c.gameObject);

        /// <summary>The fuse rule for a contact with <paramref name="other"/>.</summary>
        public void Bump(GameObject other)
        {
            bool ground = other.CompareTag(Tags.Ground);
            if (!(ground && other.layer == Layers.Ground) && !MegaBomb)
                Multiply(InstaExplose ? QuickBumpFactor : BumpFactor);
            if (ground && InstaExplose) Multiply(QuickGroundFactor);
        }

        /// <summary>
        /// Multiplies the elapsed count, stopping at the fuse length: unbounded, a few bumps wrapped the count
        /// negative and the bomb never went off.
        /// </summary>
        void Multiply(int factor) => time = (int)Math.Min((long)time * factor, Math.Max(timeToDesactive, 0));

        void GoOff()
        {
            time = 0;
            explose = true;
            if (PowerAbilityEXPLOSE is not null) source?.PlayOneShot(PowerAbilityEXPLOSE);
            if (sp is not null) sp.enabled = false;
            if (cc is not null) cc.enabled = false;
            if (Explosion is not null)
            {
                Explosion.transform.localPosition = Vector3.zero;
                Explosion.SetActive(true);
            }
            Fumer?.SetActive(false);
        }
    }
}
