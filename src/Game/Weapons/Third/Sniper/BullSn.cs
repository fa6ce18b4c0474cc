/*
 * Decides what a bullet does to whatever it strikes. FixedUpdate records the velocity,
 * OnCollisionEnter2D finds the contact point, and Hit tries weapon, then body, then ground,
 * ignoring anything else. Burst and Play show and sound the result, while the rifle's cooldown is
 * shortened directly on the controller in sniperData.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Sniper
{
    /// <summary>
    /// A sniper bullet. A hit on a weapon or a fighter bursts and ends the bullet, pushes a struck fighter once, and
    /// shortens its rifle's cooldown: a head shot readies the rifle almost at once. On the ground a steep impact
    /// bursts and a grazing one ricochets on.
    /// </summary>
    public sealed class BullSn : Behaviour
    {
        public GameObject? Explose;
        public AudioSource? source;
        public AudioClip? ricochet, headHit, bodyHit, blast;
        public SniperCont? sniperData;
        public Rigidbody2D? rb;
        public Vector2 Speed;
        public Rigidbody2D? CorpsDeAutreStick;
        /// <summary>
        /// True once this flight has pushed a torso. Enabling and disabling both clear it, so a
        /// reused bullet can push again.
        /// </summary>
        public bool eject;
        public Color colEx = new Color(1f, 0.2f, 0.2f, 1f);

        /// <summary>An impact more than this many degrees off the surface's outward side is steep enough to burst.</summary>
        public const float SteepAngle = 100f;
        /// <summary>
        /// Above 0 on purpose: a counter cut straight to 0 or below would skip the rifle's ready
        /// step.
        /// </summary>
        public const int HeadShotCooldown = 5;
        ParticleSystem? ls;
        PointEffector2D? peExpl;

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            if (Explose is not null)
            {
                ls = Explose.GetComponent<ParticleSystem>();
                // The argument includes inactive children, needed because the burst is kept
                // switched off until a hit.
                peExpl = Explose.GetComponentInChildren<PointEffector2D>(true);
                // Detached so that hiding the bullet does not hide its burst as well.
                Explose.transform.SetParent(null);
            }
        }

        protected override void OnEnable() => eject = false;

        protected override void OnDisable() => eject = false;

        protected override void FixedUpdate()
        {
            // Taken ahead of the physics solve, so during a collision it still holds the incoming
            // velocity and not the one after the bounce.
            if (rb is not null) Speed = rb.velocity;
        }

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            // With no contact point the bullet's own position stands in; on ground that makes the
            // normal zero, which counts as a ricochet.
            Vector2 p = c.contactCount > 0 ? c.GetContact(0).point : (Vector2)transform.position;
            Hit(c.gameObject, c.rigidbody, p);
        }

        public void Hit(GameObject struck, Rigidbody2D? body, Vector2 p)
        {
            if (struck.CompareTag(Tags.Weapon))
            {
                gameObject.SetActive(false);
                // The cast drops the fraction: 120 steps left become 109 here, and 85 after a body
                // hit.
                if (sniperData is not null) sniperData.TimeAbilityActive = (int)(sniperData.TimeAbilityActive / 1.1f);
                Burst(new Color(0f, 0f, 0f, 1f), 20f);
            }
            else if (TeamLayers.IsBodyLayer(struck.layer))
            {
                bool head = struck.CompareTag(Tags.Head);
                float push;
                if (head)
                {
                    if (sniperData is not null) sniperData.TimeAbilityActive = HeadShotCooldown;
                    Burst(colEx, 0f);
                    Play(headHit, 1f);
                    push = 5f;
                }
                else
                {
                    if (sniperData is not null) sniperData.TimeAbilityActive = (int)(sniperData.TimeAbilityActive / 1.4f);
                    // A darker shade than the head shot's: the default colour becomes about (0.83,
                    // 0.07, 0.17).
                    Burst(new Color(colEx.r / 1.2f, colEx.g / 3f, colEx.b / 1.2f, 1f), 0f);
                    Play(bodyHit, 0.2f);
                    push = 4f;
                }
                gameObject.SetActive(false);
                if (!eject && body is not null)
                {
                    Transform? parent = struck.transform.parent;
                    // Only the struck part's direct parent is searched. The impulse then goes to
                    // the torso found there, not to the struck body.
                    CharHP? hp = parent is not null ? parent.GetComponent<CharHP>() : null;
                    if (hp?.corps is { } torso)
                    {
                        CorpsDeAutreStick = torso;
                        torso.AddForce(Speed * push, ForceMode2D.Impulse);
                        eject = true;
                    }
                }
            }
            else if (struck.layer == Layers.Ground || struck.CompareTag(Tags.Ground) || struck.CompareTag(Tags.Wall))
            {
                Vector2 n = (Vector2)transform.position - p;
                // Head-on is 180 degrees and sliding along is 90. With an outward side of (0, 1),
                // a velocity of (10, -1) gives about 96 and ricochets, while (10, -3) gives about
                // 107 and bursts. The length test keeps zero vectors out of the angle.
                if (n.magnitude * Speed.magnitude >= 1e-15f && Vector2.Angle(Speed, n) > SteepAngle)
                {
                    Play(blast, 0.4f);
                    Burst(new Color(0f, 0f, 0f, 1f), 190f);
                    gameObject.SetActive(false);
                }
                else Play(ricochet, 1f);
            }
        }

        void Burst(Color colour, float force)
        {
            if (ls is not null) ls.main.startColor = colour;
            if (Explose is null) return;
            Explose.transform.position = transform.position;
            if (peExpl is not null) peExpl.forceMagnitude = force;
            // Switched on last, so the burst starts with its colour, place and force already set.
            Explose.SetActive(true);
        }

        void Play(AudioClip? clip, float volume)
        {
            if (clip is not null && source is not null) source.PlayOneShot(clip, volume);
        }
    }
}
