using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// The football: a strike of a weapon books a kick (the impulse comes a few steps later, once per cooldown),
    /// a goal sensor scores against the side whose half it lies in, the ground and limbs give it sound and speed,
    /// the striking side colours it. Its squared speed is kept under <see cref="maxVelocity"/>.
    /// </summary>
    public sealed class ballFoot : Behaviour
    {
        /// <summary>The kick's impulse: on football's first step after the contact, on space pong's fifth.</summary>
        public const float KickFactor = 0.5f, SpacePongKickFactor = 10f;
        public const int KickStep = 5, SpacePongKickStep = 1;
        public const float MarkDelay = 1f;
        /// <summary>A limb passes on this share of its velocity.</summary>
        public const float LimbShare = 1f / 3f;

        public MiniGameManager? fbManag;
        public RestartFootMatch? restart;
        public Rigidbody2D? rb;
        public AudioSource? source;
        public AudioClip? contactSol, goalSound, hitSound;
        /// <summary>The goal effects: entry 0 the right goal's, entry 1 the left's.</summary>
        public GameObject?[] BUT = new GameObject?[2];
        public Vector2 dirShoot;
        public int timeShoot;
        public float vel;
        public GameObject?[] sp = new GameObject?[3];
        public TrailRenderer? ps;
        public float maxVelocity = Content.MiniGames.FootballMaxVelocity;
        public float velReduction = Content.MiniGames.velReduction;
        public int timeAfterShoot = (int)Content.MiniGames.timeAfterShoot;
        public bool spacePong;
        /// <summary>Kicks booked so far (for the game's own tests and logs).</summary>
        public int kicks;

        /// <summary>
        /// A ball that stays within <see cref="StallDistance"/> of one spot for <see cref="StallSteps"/> steps (pinned in
        /// a corner by both fighters) is played again from the centre: the restart runs without a point.
        /// </summary>
        public const int StallSteps = 200;
        public const float StallDistance = 3f;
        public int stallSteps;
        Vector2 stallAnchor;

        protected override void Start()
        {
            rb ??= GetComponent<Rigidbody2D>();
            source = soundEffectManag.soundSfx;
        }

        /// <summary>Makes the ball half as fast again; nothing in the game calls it.</summary>
        public void hit()
        {
            if (rb is not null) rb.velocity *= 1.5f;
        }

        /// <summary>Starts the restart.</summary>
        public void Mark()
        {
            if (restart is not null) restart.enabled = true;
        }

        public void setBallColor(int look) => BallLooks.Show(sp, look);

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            float s = collision.relativeVelocity.sqrMagnitude;
            if (other.CompareTag(Tags.Weapon))
            {
                Vector2 at = collision.contactCount > 0 ? collision.GetContact(0).point : (Vector2)other.transform.position;
                Kick(collision.rigidbody is { } striker ? striker.velocity : Vector2.zero, at, s);
            }
            else if (other.CompareTag(Tags.Terrain)) Goal();
            else if (other.CompareTag(Tags.Ground)) Play(contactSol, Mathf.Min(s / 100f, 1f));
            else if (other.CompareTag(Tags.Limb) && rb is not null && collision.rigidbody is { } limb)
                rb.velocity += limb.velocity * LimbShare;
            Side(other.layer);
        }

        /// <summary>
        /// A weapon's strike: books a kick along the striker's velocity (in space pong, away from the contact point),
        /// unless the last one is still cooling down. True when it booked one.
        /// </summary>
        public bool Kick(Vector2 strikerVelocity, Vector2 contactPoint, float s)
        {
            if (timeShoot > 0) return false;
            timeShoot = timeAfterShoot;
            dirShoot = spacePong ? (rb is not null ? rb.position : (Vector2)transform.position) - contactPoint : strikerVelocity;
            enabled = true;
            kicks++;
            Play(hitSound, Mathf.Min(s / 1000f, 0.7f));
            return true;
        }

        // The goals are sensors.
        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag(Tags.Terrain)) Goal();
        }

        void Side(int layer)
        {
            if (layer == Layers.Weapon || layer == Layers.AbilityBlue)
            {
                setBallColor(1);
                BallLooks.Trail(ps, BallLooks.Team0Trail);
            }
            else if (layer == Layers.WeaponRed || layer == Layers.AbilityRed)
            {
                setBallColor(2);
                BallLooks.Trail(ps, BallLooks.Team1Trail);
            }
        }

        /// <summary>A goal counts once per restart, against entry 0 when the ball is right of the centre line.</summary>
        public void Goal()
        {
            // Once a side is out the manager stops, and the game with it: later goals count for nothing.
            bool over = fbManag is not null && !fbManag.enabled;
            if (restart is not null && !restart.restart && !over)
            {
                Play(goalSound, 1f);
                float x = rb is not null ? rb.position.x : transform.position.x;
                int against = x > 0f ? 0 : 1;
                Log.Info(against == 0 ? "Football: goal in the right goal" : "Football: goal in the left goal");
                restart.mark[against] = true;
                restart.restart = true;
                if (BUT[against] is { } effect)
                {
                    effect.transform.position = new Vector3(x, rb is not null ? rb.position.y : transform.position.y, effect.transform.position.z);
                    effect.SetActive(false);
                    effect.SetActive(true);
                }
                setBallColor(0);
            }
            Invoke(nameof(Mark), MarkDelay);
        }

        protected override void FixedUpdate()
        {
            if (rb is null) return;
            if (spacePong)
            {
                if (timeShoot == SpacePongKickStep) rb.AddForce(dirShoot * SpacePongKickFactor, ForceMode2D.Impulse);
            }
            else if (timeShoot == KickStep) rb.AddForce(dirShoot * KickFactor, ForceMode2D.Impulse);
            timeShoot--;
            vel = rb.velocity.sqrMagnitude;
            if (vel > maxVelocity && velReduction > 0f) rb.velocity /= velReduction;
            Stall(rb.position);
        }

        void Stall(Vector2 at)
        {
            if (restart is null || restart.restart || (at - stallAnchor).sqrMagnitude > StallDistance * StallDistance)
            {
                stallAnchor = at;
                stallSteps = 0;
                return;
            }
            if (++stallSteps < StallSteps) return;
            stallSteps = 0;
            Log.Info("Football: the ball is stuck; play starts again from the centre");
            restart.restart = true;
            restart.enabled = true;
        }

        void Play(AudioClip? clip, float volume)
        {
            if (clip is not null && source is not null && source.Exists()) source.PlayOneShot(clip, volume);
        }
    }
}
