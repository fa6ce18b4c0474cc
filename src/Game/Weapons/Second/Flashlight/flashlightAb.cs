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

namespace HingeBrawl.Weapons.Second.Flashlight
{
    /// <summary>
    /// The flashlight's ray: a 50-unit beam cast every step from the lamp along its downward axis, against every
    /// team's body, striking and ability layers, the ground and loose objects, less the wielder's own team. What it
    /// meets gets an impulse along the beam (a fighter's body part a second one), and each fighter it newly reaches
    /// is hurt once, until the beam has met something else. For its first 50 steps the lamp is pushed along the flick.
    /// The beam is drawn as a line with a marker where it stops; both go when the ability ends.
    /// </summary>
    public sealed class flashlightAb : ArsenalAbility
    {
        public const float Reach = 50f;
        public const float Shove = 6f;
        public const float Damage = 0.0055f;
        public const int PushSteps = 50;
        public const float LampPush = 50f;

        /// <summary>The lamp's body.</summary>
        public Rigidbody2D? rb;
        public AudioClip? fire;
        /// <summary>Steps of the lamp's push left.</summary>
        public int timeSteady;
        /// <summary>The drawn beam.</summary>
        public LineRenderer? eclair;
        /// <summary>The marker at the beam's end.</summary>
        public Transform? point;
        /// <summary>The last body the beam met.</summary>
        public Rigidbody2D? rbColl;
        /// <summary>The parent of the last thing the beam met.</summary>
        public Transform? hitParent;
        public CharHP? charHit;
        /// <summary>The beam's layer mask, built at the first activation.</summary>
        public int layertouch;
        public GameManager? GameManag;
        // Declared with the ray's fields, read by none of its rules.
        public GameObject? arme;
        public Transform? SpawnPoint;

        protected override bool EndsBeforeStep => false;

        protected override void Awake()
        {
            base.Awake();
            GameManag = GameManager.instance;
        }

        /// <summary>The beam mask: everything a beam meets, less the wielder's own three layers (all of them for a team outside 0–3).</summary>
        protected override void CreateEffects()
        {
            layertouch = TeamLayers.IsTeam(TeamAbi)
                ? Layers.FlashlightMask(TeamAbi)
                : Layers.AllTeamLayersMask() | (1 << Layers.Ground) | (1 << Layers.Loose);
        }

        protected override void OnActivated()
        {
            timeSteady = PushSteps;
            Play(fire);
            hitParent = null;
        }

        protected override void Step()
        {
            if (rb is null) return;
            Vector3 down = -rb.transform.up;
            Vector2 at = rb.position;
            traceRay(new Vector3(at.x, at.y, 0f), down * Reach);
            if (timeSteady > 0 && playDir is not null)
            {
                timeSteady -= 1;
                rb.AddForce(playDir.dirPower * LampPush);
            }
        }

        protected override void OnEnd()
        {
            if (point is not null) point.gameObject.SetActive(false);
            if (eclair is not null) eclair.enabled = false;
            if (rb is not null) rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        /// <summary>
        /// Casts the beam from <paramref name="start"/> over <paramref name="offset"/>, draws it to what it meets (or its
        /// full length), shoves and hurts as the ray does, and says whether it met something.
        /// </summary>
        public bool traceRay(Vector3 start, Vector3 offset)
        {
            Vector2 from = new Vector2(start.x, start.y);
            Vector2 along = new Vector2(offset.x, offset.y);
            Vector2 beam = along.normalized;
            RaycastHit2D hit = Physics2D.Linecast(from, from + along, layertouch);
            bool met = hit;
            if (eclair is not null && eclair.positionCount != 2) eclair.positionCount = 2;
            if (!met)
            {
                eclair?.SetPosition(1, start + offset);
                point?.gameObject.SetActive(false);
            }
            else
            {
                Transform? parent = hit.transform!.parent;
                bool fresh = !ReferenceEquals(parent, hitParent);
                if (fresh) hitParent = parent;
                if (hit.rigidbody is { } body)
                {
                    rbColl = body;
                    body.AddForce(beam * Shove, ForceMode2D.Impulse);
                }
                eclair?.SetPosition(1, new Vector3(hit.point.x, hit.point.y, 0f));
                point?.gameObject.SetActive(true);
                // Only a fighter's body part counts as reaching it: the second shove, and the hurt of a new entry.
                if (rbColl is not null && rbColl.Exists() && TeamLayers.IsBodyLayer(rbColl.gameObject.layer))
                {
                    rbColl.AddForce(beam * Shove, ForceMode2D.Impulse);
                    if (fresh)
                    {
                        charHit = hitParent is not null ? hitParent.GetComponent<CharHP>() : null;
                        if (charHit is not null && (playDir is null || !ReferenceEquals(charHit, playDir.CharData)))
                            charHit.ApplyDamage((GameManag is not null ? GameManag.damageMult : 1f) * Damage);
                    }
                }
            }
            eclair?.SetPosition(0, new Vector3(from.x, from.y, 0f));
            if (point is not null && eclair is not null) point.position = eclair.GetPosition(1);
            if (eclair is not null) eclair.enabled = true;
            return met;
        }
    }
}
