using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Shield
{
    /// <summary>
    /// The shield's throw: off the hinge, flung along the flick from rest, heavier in flight, on its team's
    /// running-ability layer (it meets the map) and open to portals. From step 50 it is pulled back to the hand by
    /// 20 × the gap; once within squared distance 15 (or when the steps run out) it is caught: back on the hinge at the
    /// hand, at the hand's angle, on its striking layer, mass 0.1, portals closed.
    /// </summary>
    public sealed class ShieldLaunch : ArsenalAbility
    {
        public const int PullFrom = 50;
        public const float PullFactor = 20f, CatchBelow = 15f, HeldMass = 0.1f;

        public ShieldCont? shield;
        public Rigidbody2D? rbshield;
        /// <summary>The throw sound (the shield pools nothing, so the pool's launch call is not needed here).</summary>
        public new AudioClip? Launch;
        public float speedLaunch;
        public float newMass;
        /// <summary>The squared distance from the shield to the hand, while it is pulled back.</summary>
        public float distance;
        public teleportable? telep;

        protected override bool EndsWithTime => false;

        protected override void OnActivated()
        {
            Play(Launch);
            if (shield?.hj is { } hinge) hinge.enabled = false;
            if (rbshield is not null)
            {
                rbshield.velocity = Vector2.zero;
                rbshield.AddForce(PowerHit * speedLaunch, ForceMode2D.Impulse);
                rbshield.mass = newMass;
            }
            if (shield is not null && gameObject.layer == Layers.Striking(shield.numTeam)) gameObject.layer = Layers.Ability(shield.numTeam);
            if (telep is not null) telep.enabled = true;
        }

        protected override void Step()
        {
            Rigidbody2D? hand = shield?.rbAttached;
            if (time <= TotalTime - PullFrom && hand is not null && rbshield is not null)
            {
                Vector2 gap = hand.position - (Vector2)transform.position;
                distance = gap.sqrMagnitude;
                rbshield.AddForce(gap * PullFactor);
                if (distance < CatchBelow) Catch();
            }
            if (time <= 0) Catch();
        }

        /// <summary>Back in the hand; running it twice in a step sets the same again.</summary>
        void Catch()
        {
            enabled = false;
            if (shield?.hj is { } hinge) hinge.enabled = true;
            if (telep is not null) telep.enabled = false;
            if (shield is not null && gameObject.layer == Layers.Ability(shield.numTeam)) gameObject.layer = Layers.Striking(shield.numTeam);
            if (rbshield is null) return;
            rbshield.mass = HeldMass;
            if (shield?.rbAttached is { } hand)
            {
                rbshield.rotation = hand.rotation;
                rbshield.position = hand.position;
            }
        }
    }
}
