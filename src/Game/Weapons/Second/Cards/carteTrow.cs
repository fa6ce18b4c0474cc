using System;
using System.Collections.Generic;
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

namespace HingeBrawl.Weapons.Second.Cards
{
    /// <summary>
    /// One thrown card. A red card explodes on the first fighter part or weapon it meets, or by itself after
    /// <see cref="FuseSteps"/> steps, with a blast that grows with its flight time. A green card that strikes a fighter
    /// part stops there and ties a line to it that pulls the struck body towards the card for 2 s. A magenta card
    /// flies through fighters and, at the first enemy it passes, swaps the thrower and that fighter over three steps
    /// (freeze, move, release). Every card goes back to its pool after its hit, at once on lava or once it is
    /// <see cref="MaxDistance"/> from its thrower; a card back in the pool has no call pending that could end its
    /// next flight.
    /// </summary>
    public sealed class carteTrow : Behaviour
    {
        public const int FuseSteps = 150;
        public const float MaxSqrDistance = 15000f;
        public static readonly float MaxDistance = MathF.Sqrt(MaxSqrDistance);
        public const float ExplosionDepth = 1.47f;
        public const float InFlightDamage = 0.01f;
        /// <summary>The cap on the squared distance that scales the line's pull.</summary>
        public const float MaxPullScale = 50f;
        public const float HitReturnDelay = 1f, LineReturnDelay = 2f;
        public const float LineVolume = 0.7f;

        public static readonly Color RedTint = new Color(1f, 0f, 0f, 1f);
        public static readonly Color GreenTint = new Color(0f, 1f, 0f, 1f);
        public static readonly Color MagentaTint = new Color(1f, 0f, 1f, 1f);

        public int CartType;
        public LineRenderer? lienO;
        /// <summary>Keeps the line on the card and the struck part after every update.</summary>
        public LinePoints? lienPoints;
        public CardAbility? cardAb;
        public Transform? perso_1;
        public Transform? perso_2;
        public bool interchangeable;
        public bool Lien;
        public int teleportPhase;
        public GameObject?[] telepSignal = Array.Empty<GameObject?>();
        public Rigidbody2D? attracBody;
        public Rigidbody2D? card;
        public SpriteRenderer? cardl;
        public SpriteRenderer? sp;
        public Rigidbody2D? rb;
        public GameObject? Trace;
        public TrailRenderer? trail;
        public GameObject? explose;
        public int TimeExplose;
        public ColisionAera? colArea;
        public AudioSource? source;
        public AudioClip? PowerAbilityTeleport, PowerAbilityAttack, PowerAbilityLien;
        public BoxCollider2D? bx;
        public Effect? eff;
        public bool FirstTime;
        public Rigidbody2D[] Rigid = Array.Empty<Rigidbody2D>();

        /// <summary>This flight has started its one swap.</summary>
        bool swapped;
        readonly List<Rigidbody2D> thrower = new List<Rigidbody2D>(24);
        readonly List<Rigidbody2D> struck = new List<Rigidbody2D>(24);

        protected override void Awake()
        {
            rb ??= GetComponent<Rigidbody2D>();
            sp ??= GetComponent<SpriteRenderer>();
            card ??= rb;
            source = soundEffectManag.soundSfx;
        }

        /// <summary>A throw: the card takes the type of the throw and its look.</summary>
        protected override void OnEnable()
        {
            CartType = cardAb is not null ? cardAb.numAb : CardCont.Red;
            swapped = false;
            explose?.SetActive(false);
            Trace?.SetActive(false);
            switch (CartType)
            {
                case CardCont.Red:
                    trail?.Clear();
                    Trace?.SetActive(true);
                    Look(RedTint, trigger: false);
                    break;
                case CardCont.Green:
                    Look(GreenTint, trigger: false);
                    break;
                default:
                    Look(MagentaTint, trigger: true);
                    break;
            }
            if (card is not null) card.simulated = true;
            if (sp is not null) sp.enabled = true;
            if (lienPoints is not null) lienPoints.enabled = false;
            if (colArea is not null) colArea.DAMAGE = InFlightDamage;
        }

        void Look(Color tint, bool trigger)
        {
            if (cardl is not null) cardl.color = tint;
            if (bx is not null) bx.isTrigger = trigger;
        }

        /// <summary>Back in the pool: everything the flight started ends, and no pending return can end the next flight.</summary>
        protected override void OnDisable()
        {
            CancelInvoke(nameof(desactivateCard));
            // A swap cut short must not leave both fighters frozen.
            if (teleportPhase > 0)
            {
                WearerRoutines.ReleaseRotation(thrower);
                WearerRoutines.ReleaseRotation(struck);
            }
            Lien = false;
            if (lienPoints is not null) lienPoints.enabled = false;
            else if (lienO is not null) lienO.enabled = false;
            TimeExplose = 0;
            explose?.SetActive(false);
            for (int i = 0; i < telepSignal.Length; i++) telepSignal[i]?.SetActive(false);
            interchangeable = false;
            teleportPhase = 0;
            perso_2 = null;
            attracBody = null;
            if (cardl is not null) cardl.enabled = true;
        }

        /// <summary>Returns the card to its pool (a timed call after a hit).</summary>
        public void desactivateCard() => gameObject.SetActive(false);

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            GameObject other = c.gameObject;
            if (other.layer == Layers.Lava) gameObject.SetActive(false);
            bool fighterOrWeapon = TeamLayers.IsBodyLayer(other.layer) || other.CompareTag(Tags.Weapon);
            if (!fighterOrWeapon) return;
            // Several parts can meet the card in one step: only the first one counts.
            if (CartType == CardCont.Red && card is not null && card.simulated) Explode(TimeExplose, TimeExplose / 150f, 2400f);
            else if (CartType == CardCont.Green && !Lien) Tie(c.collider);
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (CartType != CardCont.Magenta || interchangeable || teleportPhase != 0 || swapped) return;
            if (!TeamLayers.IsBodyLayer(other.gameObject.layer)) return;
            // Only a fighter's part, never the thrower's own.
            CharHP? hp = WearerRoutines.FighterOf(other.gameObject);
            if (hp is null || hp.corps is null || IsThrower(hp)) return;
            Play(PowerAbilityTeleport, 1f);
            perso_1 = ThrowerBody();
            perso_2 = hp.corps.transform;
            interchangeable = true;
            swapped = true;
            Mark(0, perso_1);
            Mark(1, perso_2);
        }

        protected override void FixedUpdate()
        {
            perso_1 = ThrowerBody();
            if (perso_1 is not null && ((Vector2)(transform.position - perso_1.position)).sqrMagnitude > MaxSqrDistance)
            {
                gameObject.SetActive(false);
                return;
            }

            if (CartType == CardCont.Red)
            {
                TimeExplose += 1;
                if (TimeExplose == FuseSteps) Explode(FuseSteps, 1f, 3000f);
            }

            if (Lien) Pull();
            if (interchangeable) SwapStep();
        }

        /// <summary>
        /// The red card's blast after <paramref name="n"/> steps of flight: scale n / 6 + 5, damage n / divisor + 0.017,
        /// back in the pool 1 s later.
        /// </summary>
        void Explode(int n, float volume, float divisor)
        {
            Play(PowerAbilityAttack, volume);
            Invoke(nameof(desactivateCard), HitReturnDelay);
            if (card is not null) card.simulated = false;
            if (sp is not null) sp.enabled = false;
            if (cardl is not null) cardl.enabled = false;
            Trace?.SetActive(false);
            if (colArea is not null) colArea.DAMAGE = n / divisor + 0.017f;
            if (explose is null) return;
            float a = n / 6f + 5f;
            // Shown afresh, so a second blast of the same card strikes again.
            explose.SetActive(false);
            explose.transform.localPosition = Vector3.zero;
            explose.transform.localScale = new Vector3(a, a, ExplosionDepth);
            explose.SetActive(true);
        }

        /// <summary>The green card's hit: the card stops and a line ties it to the struck part's body.</summary>
        void Tie(Collider2D struckCollider)
        {
            Play(PowerAbilityLien, LineVolume);
            Lien = true;
            perso_2 = struckCollider.transform;
            if (card is not null) card.simulated = false;
            attracBody = struckCollider.attachedRigidbody;
            Invoke(nameof(desactivateCard), LineReturnDelay);
            if (lienPoints is not null)
            {
                if (lienPoints.ends.Length > 1) lienPoints.ends[1] = perso_2;
                lienPoints.enabled = true;
            }
        }

        void Pull()
        {
            if (perso_2 is null || !perso_2.gameObject.activeInHierarchy)
            {
                if (lienPoints is not null) lienPoints.enabled = false;
                Lien = false;
                return;
            }
            if (attracBody is null) return;
            Vector2 d = (Vector2)(transform.position - perso_2.position);
            attracBody.AddForce(d * MathF.Min(d.sqrMagnitude, MaxPullScale));
        }

        /// <summary>One step of the swap: freeze both fighters, move each as a whole, release them.</summary>
        void SwapStep()
        {
            if (perso_1 is null || perso_2 is null)
            {
                interchangeable = false;
                return;
            }
            if (!FirstTime)
            {
                WearerRoutines.CollectBodies(perso_1.parent, thrower);
                Rigid = thrower.ToArray();
                FirstTime = true;
            }
            WearerRoutines.CollectBodies(perso_2.parent, struck);
            switch (teleportPhase)
            {
                case 0:
                    WearerRoutines.FreezeRotation(thrower);
                    WearerRoutines.FreezeRotation(struck);
                    teleportPhase = 1;
                    break;
                case 1:
                    Vector2 at = transform.position, t = perso_1.position, s = perso_2.position;
                    // Each fighter moves as a whole: its reference body lands where the swap puts it, the thrower on
                    // the card and the struck fighter as far past the thrower's place as the card has flown past it.
                    // A card that has flown into or through the map leaves that shift out (both would land inside
                    // it), and a fighter whose pose reaches through a floor or wall there is put back out of it.
                    Vector2 shift = at - s;
                    if (FighterLanding.Blocked(s, at) || FighterLanding.Blocked(t, t + shift)) shift = Vector2.zero;
                    WearerRoutines.MoveBy(thrower, s + shift - t);
                    WearerRoutines.MoveBy(struck, t + shift - s);
                    // The thrower's reference body is the deck in its hand: its limbs are those near its torso.
                    Vector2 throwerTorso = eff?.playDir?.rb2 is { } torso ? torso.position : s + shift;
                    WearerRoutines.MoveBy(thrower, FighterLanding.OutOfGround(thrower, s + shift, throwerTorso));
                    WearerRoutines.MoveBy(struck, FighterLanding.OutOfGround(struck, t + shift));
                    teleportPhase = 2;
                    break;
                default:
                    WearerRoutines.ReleaseRotation(thrower);
                    WearerRoutines.ReleaseRotation(struck);
                    Invoke(nameof(desactivateCard), HitReturnDelay);
                    if (card is not null) card.simulated = false;
                    if (sp is not null) sp.enabled = false;
                    if (cardl is not null) cardl.enabled = false;
                    interchangeable = false;
                    teleportPhase = 0;
                    break;
            }
        }

        void Mark(int i, Transform? at)
        {
            if (i >= telepSignal.Length || telepSignal[i] is not { } marker || at is null) return;
            marker.transform.position = new Vector3(at.position.x, at.position.y, 0f);
            marker.SetActive(true);
        }

        Transform? ThrowerBody() => eff?.rbLink is { } link ? link.transform : null;

        /// <summary>The thrower itself or a team-mate of its team.</summary>
        bool IsThrower(CharHP hp)
        {
            if (eff is not null && TeamLayers.IsTeam(eff.teamEffect) && hp.TeamP == eff.teamEffect) return true;
            Transform? body = ThrowerBody();
            return body is not null && body.IsChildOf(hp.transform);
        }

        void Play(AudioClip? clip, float volume)
        {
            source ??= soundEffectManag.soundSfx;
            if (clip is not null && source is not null) source.PlayOneShot(clip, volume);
        }
    }
}
