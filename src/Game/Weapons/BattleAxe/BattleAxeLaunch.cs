using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.BattleAxe
{
    /// <summary>
    /// The battle axe's throw: the axe leaves the hand along the flick with the thrown damage, comes back after 0.5 s
    /// pulled towards the hand, and is caught within a squared distance of 20; 0.02 s later it holds the held damage
    /// again. Until the catch the controller's cooldown is pinned at 50 once the throw's own time is over.
    /// </summary>
    public sealed class BattleAxeLaunch : WeaponAbility
    {
        public const float HeadThrown = 0.155f, HaftThrown = 0.085f, HeadHeld = 0.04f, HaftHeld = 0.0075f;
        public const int PinnedCooldown = 50;
        public const float ReturnDelay = 0.5f, ReArmDelay = 0.02f;
        public const float CatchDistance = 20f, PullCap = 3f;
        /// <summary>The heavy axe may come back faster than the light throwing weapons before it is slowed.</summary>
        public const float ReturnSpeedCapSquared = 10000f;

        public BattleAxedCont? Axe;
        public Rigidbody2D? rbAxe;
        public AudioClip? throwWeap;
        public GameObject? Flow;
        public float speedDash;
        public bool Throw, Return;
        public float Distance, distanceReal;
        public bool electricChocWave;

        protected override void CreateEffects() => Flow = BattleAxeFlow.Make(this, ListPrefabEffect, numAb, rbAxe);

        protected override void OnActivated()
        {
            Play(throwWeap, 1f);
            electricChocWave = false;
            Flow?.SetActive(false);
            if (Axe?.hj is { } hj) hj.enabled = false;
            Throw = true;
            Return = false;
            rbAxe?.AddForce(PowerHit * speedDash, ForceMode2D.Impulse);
            CancelInvoke(nameof(ReturnAxe));
            Invoke(nameof(ReturnAxe), ReturnDelay);
            SetDamage(HeadThrown, HaftThrown);
            SetTele(true);
        }

        public void ReturnAxe() => Return = true;

        protected override void Step()
        {
            if (time <= 0 && Axe is not null) Axe.TimeAbilityActive = PinnedCooldown;
            if (!Return || rbAxe is null || Axe?.rbAttached is not { } hand) return;
            Vector2 d = hand.position - (Vector2)transform.position;
            float D = d.sqrMagnitude;
            distanceReal = D;
            Distance = Mathf.Min(D, PullCap);
            rbAxe.AddForce(d * Distance);
            ThrowAndReturn.CapSpeed(rbAxe, ReturnSpeedCapSquared, ThrowAndReturn.SpeedCapDivisor);
            // near the hand the axe brakes, so the catch does not snap the arm
            if (D < 1000f) rbAxe.velocity = rbAxe.velocity / 1.1f;
            if (D < CatchDistance) Catch(hand);
        }

        protected override void OnEnd()
        {
            // The throw outlives its time until the axe is back in the hand.
            if (Throw || Return) enabled = true;
        }

        void Catch(Rigidbody2D hand)
        {
            SetTele(false);
            Throw = Return = false;
            Rigidbody2D? manche = Axe?.rbManche;
            if (Axe?.hj is { } hj)
            {
                hj.useLimits = false;
                if (manche is not null)
                {
                    manche.rotation = hand.rotation + 180f;
                    manche.position = hand.position;
                }
                hj.enabled = true;
            }
            Invoke(nameof(ActivateAxe), ReArmDelay);
            enabled = false;
        }

        /// <summary>Re-arms the caught axe: held damage, and both bodies at rest.</summary>
        public void ActivateAxe()
        {
            SetDamage(HeadHeld, HaftHeld);
            if (Axe is null) return;
            if (Axe.hj is { } hj)
            {
                hj.enabled = true;
                hj.useLimits = Axe.gripLimited;
            }
            ThrowAndReturn.Still(Axe.Rb);
            ThrowAndReturn.Still(Axe.rbManche);
        }

        /// <summary>A contact of the thrown axe: the first thing it meets on the way out shows the shock, once per throw.</summary>
        public void AxeContact(Vector2 at)
        {
            if (!Throw || Return || electricChocWave || Flow is null || Flow.activeSelf) return;
            electricChocWave = true;
            BattleAxeFlow.Place(Flow, at, true);
        }

        void SetDamage(float head, float haft)
        {
            if (Axe is null) return;
            if (Axe.colWeaps.Length > 0 && Axe.colWeaps[0] is { } a) a.DAMAGE = head;
            if (Axe.colWeaps.Length > 1 && Axe.colWeaps[1] is { } b) b.DAMAGE = haft;
        }

        void SetTele(bool on)
        {
            if (Axe is null) return;
            for (int i = 0; i < Axe.tele.Length; i++) if (Axe.tele[i] is { } t) t.enabled = on;
        }

    }

    /// <summary>Hands the thrown axe's contacts to the throw.</summary>
    public sealed class BattleAxeCol : Behaviour
    {
        public BattleAxeLaunch? LaunchAbility;

        protected override void OnCollisionEnter2D(in Collision2D c) =>
            LaunchAbility?.AxeContact(c.contactCount > 0 ? c.GetContact(0).point : (Vector2)transform.position);
    }
}
