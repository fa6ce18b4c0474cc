using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Cards
{
    /// <summary>
    /// Throws one card per firing from a pool built at the first firing: the first card not in flight leaves from the
    /// hand along the flick, turned to it and spinning (+10 for a throw to the right, −10 otherwise). With every card
    /// in flight nothing is thrown and nothing plays; the cooldown has started all the same.
    /// </summary>
    public sealed class CardAbility : ArsenalAbility
    {
        public const float Spin = 10f;
        public const float ThrowVolume = 0.6f;

        /// <summary>The body that owns the cards (the weapon's own).</summary>
        public Rigidbody2D? rb;
        public AudioClip? trow;
        /// <summary>The card pool; its length is the pool size.</summary>
        public Rigidbody2D?[] bullets = Array.Empty<Rigidbody2D?>();
        /// <summary>The turn of a thrown card against the flick's angle.</summary>
        public float defaultRot = 90f;

        /// <summary>The card the last firing threw, or null.</summary>
        public Rigidbody2D? LastThrown { get; private set; }

        protected override void CreateEffects()
        {
            Template? card = ListPrefabEffect is not null && ListPrefabEffect.PartEclat.Length > 0 ? ListPrefabEffect.PartEclat[0] : null;
            if (card is null) return;
            for (int i = 0; i < bullets.Length; i++)
            {
                GameObject go = CreateEffect(card, rb);
                bullets[i] = go.GetComponent<Rigidbody2D>();
                if (go.GetComponent<carteTrow>() is { } trow) trow.cardAb = this;
            }
        }

        protected override void OnActivated()
        {
            LastThrown = FirstIdle(bullets);
            if (LastThrown is not { } card) return;
            // The card is drawn along its local y: the default turn lays its long side along the flight.
            Launch(card, transform.position, WearerRoutines.AimAngle(PowerHit, defaultRot));
            card.AddTorque(PowerHit.x > 0f ? Spin : -Spin, ForceMode2D.Impulse);
            card.AddForce(PowerHit * SpeedBullet, ForceMode2D.Impulse);
            Play(trow, ThrowVolume);
        }
    }
}
