using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Spear
{
    /// <summary>
    /// The spear's thrust: the grip anchor slides along the spear, out to the reach and back, again and again, while
    /// the spear is pushed along the flick; the wearer stops at each turn. From step 5 the spear and the arm holding
    /// it keep their angle; at step 70 the grip and the angles are given back (and whenever the thrust ends sooner).
    /// A weak thrust (strength 1) slides 0.4 a step to 3.8, pushes twice as hard and brakes the wearer at step 7;
    /// a strong one (0) slides 0.8 a step to 9.89. Each slide comes back at two thirds of its speed.
    /// </summary>
    public sealed class SpearAttack : ArsenalAbility
    {
        public const float WeakSpeed = 0.4f, StrongSpeed = 0.8f;
        public const float WeakReach = 3.8f, StrongReach = 9.89f, BackLimit = -0.32f;
        public const float ReturnSlowdown = 1.5f;
        public const int LungeSteps = 5, HoldFrom = 5, BrakeAt = 7, ReleaseAt = 70;
        public const float LungePush = 20f, SlidePush = 5f;

        public SpearCont? spear;
        public Rigidbody2D? rbSpear;
        public Rigidbody2D? rbManche;
        public AudioClip? attack;
        public float speedDash;
        /// <summary>The thrust sound of the current forward slide has played.</summary>
        public bool avant;
        /// <summary>True for a strong thrust.</summary>
        public bool AbilityMelee;
        /// <summary>True while the anchor slides back.</summary>
        public bool AvantArriere;
        public float NewAnchorSpeed = 0.08f;
        public float NewAnchorSpeedReturn = 0.08f;
        /// <summary>The grip anchor recorded at equip time, given back at the end of every thrust.</summary>
        public Vector2 DefaultHinge;
        /// <summary>The arm holding the spear, found at the first thrust.</summary>
        public Rigidbody2D? bras;

        bool held, heldSpear, heldArm, running;

        bool WeakThrust => !AbilityMelee;

        protected override void OnActivated()
        {
            if (playDir is null || spear is null) return;
            running = true;
            bras ??= WearerRoutines.ArmOnWeaponSide(playDir, spear.rbAttached);
            Play(attack);
            avant = true;
            AvantArriere = false;
            StopWearer();
            rbSpear?.AddForce(PowerHit * (speedDash * LungePush * WeaponController.StepLength));
            SlideBy(NewAnchorSpeed);
            rbSpear?.AddForce(PowerHit * (SlidePush * speedDash * WeaponController.StepLength));
            AbilityMelee = numAb == SpearCont.Strong;
            float speed = AbilityMelee ? StrongSpeed : WeakSpeed;
            Log.Info(AbilityMelee ? "Spear: strong thrust" : "Spear: weak thrust");
            NewAnchorSpeed = NewAnchorSpeedReturn = speed;
            StopWearer();
        }

        protected override void Step()
        {
            if (playDir is null || spear?.hj is not { } hinge) return;
            int k = (int)TotalTime - time;
            if (k < LungeSteps) rbSpear?.AddForce(PowerHit * (speedDash * LungePush * WeaponController.StepLength));
            if (k == HoldFrom) Hold();
            if (k < ReleaseAt)
            {
                if (k == BrakeAt && WeakThrust && playDir.rb2 is { } trunk)
                {
                    trunk.velocity *= 0.5f;
                    if (playDir.AvanceCorps is { } pelvis) pelvis.velocity = trunk.velocity * 0.5f;
                }
                if (AvantArriere)
                {
                    SlideBy(-NewAnchorSpeedReturn / ReturnSlowdown);
                    avant = false;
                }
                else
                {
                    SlideBy(NewAnchorSpeed);
                    rbSpear?.AddForce(PowerHit * (SlidePush * speedDash * WeaponController.StepLength));
                    if (!avant)
                    {
                        Play(attack);
                        avant = true;
                    }
                }
                float y = hinge.anchor.y;
                if (y > (AbilityMelee ? StrongReach : WeakReach))
                {
                    AvantArriere = true;
                    StopWearer();
                }
                if (y < BackLimit)
                {
                    AvantArriere = false;
                    StopWearer();
                }
            }
            if (k == ReleaseAt) GiveBack();
            if (WeakThrust && k < ReleaseAt) rbSpear?.AddForce(PowerHit * (speedDash * SlidePush * WeaponController.StepLength));
        }

        /// <summary>A thrust that runs out before step 70 gives the grip and the angles back too.</summary>
        protected override void OnEnd() => GiveBack();

        /// <summary>A thrust switched off from outside (the weapon dropped or hidden) gives them back as well.</summary>
        protected override void OnDisable() => GiveBack();

        void SlideBy(float dy)
        {
            if (spear?.hj is { } hinge) hinge.anchor = new Vector2(0f, hinge.anchor.y + dy);
        }

        void StopWearer()
        {
            if (playDir is null) return;
            if (playDir.rb2 is { } trunk) trunk.velocity = Vector2.zero;
            if (playDir.AvanceCorps is { } pelvis) pelvis.velocity = Vector2.zero;
        }

        void Hold()
        {
            if (held) return;
            held = true;
            heldSpear = WearerRoutines.AddOwnConstraint(rbSpear, RigidbodyConstraints2D.FreezeRotation);
            heldArm = WearerRoutines.AddOwnConstraint(bras, RigidbodyConstraints2D.FreezeRotation);
        }

        void GiveBack()
        {
            if (!running) return;
            running = false;
            if (spear?.hj is { } hinge) hinge.anchor = DefaultHinge;
            if (!held) return;
            held = false;
            WearerRoutines.RemoveOwnConstraint(rbSpear, RigidbodyConstraints2D.FreezeRotation, heldSpear);
            WearerRoutines.RemoveOwnConstraint(bras, RigidbodyConstraints2D.FreezeRotation, heldArm);
        }
    }
}
