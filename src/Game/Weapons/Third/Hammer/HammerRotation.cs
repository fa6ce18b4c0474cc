using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Hammer
{
    /// <summary>
    /// The hammer's spin. On firing the wearer jumps along the flick (from the ground, or after a brake when
    /// falling; not while rising), its trunk stops turning and a streak shows on the head; each step then the arms
    /// stay limp, the hammer follows the wearer, the handle and arm keep the hand's angle, a fall is braked and the
    /// head is driven round, one way for a flick to the right and the other way to the left.
    /// </summary>
    public sealed class HammerRotation : ArsenalAbility
    {
        public const float JumpImpulse = 100f;
        /// <summary>The upward impulse of a falling wearer, per unit of its fall speed, before the jump.</summary>
        public const float FallCatch = 5f;
        /// <summary>The fall brake per unit of fall speed while airborne.</summary>
        public const float FallBrake = 20f;
        public const float ArmStun = 20f;
        public static readonly Vector3 FlowAt = new Vector3(0f, 0.51f, 0f);

        public HammerCont? hammer;
        public Rigidbody2D? rbhammer;
        public Rigidbody2D? rbmanche;
        public SpriteRenderer? sp;
        public AudioClip? rotSound;
        public GameObject? Flow;
        public Collider2D? mancheHitBox;
        /// <summary>The spin force on the head, across its axis (× 0.02 each step).</summary>
        public float RotationSpeed;

        // Whether this spin froze each trunk body: a freeze another weapon set stays when the spin ends.
        bool frozeTrunk, frozePelvis;

        protected override void CreateEffects()
        {
            if (rbhammer is null || ListPrefabEffect is null) return;
            if ((uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length || ListPrefabEffect.PartEclat[numAb] is not { } streak) return;
            Flow = CreateEffect(streak, rbhammer, rbhammer.transform);
            Flow.transform.localPosition = FlowAt;
        }

        protected override void OnActivated()
        {
            if (playDir is null) return;
            if (!Relaunch)
            {
                frozeTrunk = WearerRoutines.AddOwnConstraint(playDir.rb2, RigidbodyConstraints2D.FreezeRotation);
                frozePelvis = WearerRoutines.AddOwnConstraint(playDir.AvanceCorps, RigidbodyConstraints2D.FreezeRotation);
            }
            Play(rotSound);
            Flow?.SetActive(true);
            if (playDir.AvanceCorps is not { } pelvis) return;
            if (playDir.DirectionHaut == 1f) pelvis.AddForce(PowerHit * JumpImpulse, ForceMode2D.Impulse);
            else if (pelvis.velocity.y < 0f)
            {
                pelvis.AddForce(new Vector2(0f, -FallCatch * pelvis.velocity.y), ForceMode2D.Impulse);
                pelvis.AddForce(PowerHit * JumpImpulse, ForceMode2D.Impulse);
            }
        }

        protected override void Step()
        {
            if (playDir is null) return;
            WearerRoutines.HoldArms(playDir, ArmStun);
            Rigidbody2D? pelvis = playDir.AvanceCorps;
            if (pelvis is not null)
            {
                rbhammer?.AddForce(pelvis.velocity);
                rbmanche?.AddForce(pelvis.velocity);
            }
            if (hammer is not null && (hammer.PartEquipped == 0 || hammer.PartEquipped == 1))
            {
                int s = hammer.PartEquipped;
                if (s < playDir.mainsR.Length && playDir.mainsR[s] is { } hand)
                {
                    rbmanche?.MoveRotation(hand.rotation);
                    if (s < playDir.BrasR.Length) playDir.BrasR[s]?.MoveRotation(hand.rotation);
                }
            }
            if (pelvis is not null && playDir.DirectionHaut == 0f && pelvis.velocity.y < 0f)
                pelvis.AddForce(new Vector2(0f, -FallBrake * pelvis.velocity.y));
            if (rbhammer is not null && PowerHit.x != 0f)
                rbhammer.AddRelativeForce(new Vector2(0f, (PowerHit.x > 0f ? RotationSpeed : -RotationSpeed) * WeaponController.StepLength));
        }

        protected override void OnEnd()
        {
            Flow?.SetActive(false);
            if (playDir is null) return;
            WearerRoutines.RemoveOwnConstraint(playDir.rb2, RigidbodyConstraints2D.FreezeRotation, frozeTrunk);
            WearerRoutines.RemoveOwnConstraint(playDir.AvanceCorps, RigidbodyConstraints2D.FreezeRotation, frozePelvis);
            frozeTrunk = frozePelvis = false;
        }
    }
}
