using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Shield
{
    /// <summary>
    /// The shield's grow: the shield swells by <see cref="ExpandRatio"/>, digs in (heavy drag), the hand, the arm, the
    /// shield and the pelvis stop turning, and for its first 49 steps the shield is shoved along the flick. At the end
    /// the shield takes back the scale it had when the grow began (a grow fired within a grow neither swells it twice
    /// nor leaves it large), its drag, and the bodies turn freely again (only the freezes this grow set are lifted).
    /// Needs nothing of a match: the space-pong paddle uses it too.
    /// </summary>
    public sealed class ShieldGrow : ArsenalAbility
    {
        public const float GrownDrag = 10000f;
        public const int ShoveSteps = 50;

        public ShieldCont? shield;
        public Rigidbody2D? rbshield;
        /// <summary>The arm holding the shield, chosen at each activation.</summary>
        public Rigidbody2D? Bras;
        public AudioClip? grow;
        public float speedDash;
        public float ExpandRatio = 1f;

        Vector3 savedScale;
        float savedDrag;
        bool running, frozeShield, frozeHand, frozeArm, frozePelvis;

        protected override void OnActivated()
        {
            Play(grow);
            if (running) return;
            running = true;
            savedScale = transform.localScale;
            transform.localScale = savedScale * ExpandRatio;
            if (rbshield is not null)
            {
                savedDrag = rbshield.drag;
                rbshield.drag = GrownDrag;
            }
            Rigidbody2D? hand = shield?.rbAttached;
            frozeShield = WearerRoutines.AddOwnConstraint(rbshield, RigidbodyConstraints2D.FreezeRotation);
            frozeHand = WearerRoutines.AddOwnConstraint(hand, RigidbodyConstraints2D.FreezeRotation);
            frozePelvis = WearerRoutines.AddOwnConstraint(playDir?.AvanceCorps, RigidbodyConstraints2D.FreezeRotation);
            Bras = playDir is not null ? WearerRoutines.ArmOnWeaponSide(playDir, hand) : null;
            frozeArm = WearerRoutines.AddOwnConstraint(Bras, RigidbodyConstraints2D.FreezeRotation);
        }

        protected override void Step()
        {
            if (rbshield is null || time <= TotalTime - ShoveSteps) return;
            rbshield.MovePosition(rbshield.position + PowerHit * (speedDash * WeaponController.StepLength));
        }

        protected override void OnEnd() => Undo();

        /// <summary>A grow switched off from outside (the weapon dropped or hidden) is undone as well.</summary>
        protected override void OnDisable() => Undo();

        void Undo()
        {
            if (!running) return;
            running = false;
            transform.localScale = savedScale;
            if (rbshield is not null && rbshield.Exists()) rbshield.drag = savedDrag;
            WearerRoutines.RemoveOwnConstraint(rbshield, RigidbodyConstraints2D.FreezeRotation, frozeShield);
            WearerRoutines.RemoveOwnConstraint(shield?.rbAttached, RigidbodyConstraints2D.FreezeRotation, frozeHand);
            WearerRoutines.RemoveOwnConstraint(Bras, RigidbodyConstraints2D.FreezeRotation, frozeArm);
            WearerRoutines.RemoveOwnConstraint(playDir?.AvanceCorps, RigidbodyConstraints2D.FreezeRotation, frozePelvis);
            frozeShield = frozeHand = frozeArm = frozePelvis = false;
        }
    }
}
