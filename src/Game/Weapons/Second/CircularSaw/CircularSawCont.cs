using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.CircularSaw
{
    /// <summary>
    /// The circular saw's controller: a handle in the hand and a toothed blade spun by the motor of <see cref="hjRot"/>.
    /// The stick steers the limb, the handle and the blade before the arm and fire test, and sets the spin: past
    /// +0.1 on x the blade turns one way and its picture flips, past −0.1 the other way, and inside the band it keeps
    /// turning the way it last did. A release fires the one ability, <see cref="CircularSawGrow"/>. The handle is the
    /// second body (it follows the weapon's layer, moves to the weapon's parent and takes its scale 0.1 s later).
    /// Colours: blade white and handle cyan when ready; handle dark blue and blade cyan while running; blade dark
    /// grey from the end of the ability until ready.
    /// </summary>
    public sealed class CircularSawCont : WeaponController
    {
        public const float MotorSpeed = 1000f;
        public const float SpinBand = 0.1f;
        public static readonly Color ReadyBlade = Color.white;
        public static readonly Color ReadyHandle = new Color(0f, 1f, 1f, 1f);
        public static readonly Color RunningHandle = new Color(0.031f, 0.211f, 0.443f, 1f);
        public static readonly Color RunningBlade = new Color(0f, 1f, 1f, 1f);
        public static readonly Color Spent = new Color(0.2f, 0.2f, 0.2f, 1f);

        /// <summary>The motorised hinge between the blade and the handle.</summary>
        public HingeJoint2D? hjRot;
        /// <summary>The one ability.</summary>
        public CircularSawGrow? DashAttack;
        /// <summary>The handle's sprite (the blade's is <see cref="WeaponController.sp"/>).</summary>
        public SpriteRenderer? spManche;
        /// <summary>The handle's body.</summary>
        public Rigidbody2D? rbManche;
        /// <summary>The blade's cutting colliders, scaled with the blade while the ability runs.</summary>
        public BoxCollider2D?[] scie = System.Array.Empty<BoxCollider2D?>();
        /// <summary>The steering force factor.</summary>
        public float maniment;
        /// <summary>Steps left of the ride along the surface last touched.</summary>
        public int secondControl;
        /// <summary>Set to 10 by a weapon contact and counted down while the ability runs (read by no rule yet).</summary>
        public int unable;

        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void Awake() => ShowReady();

        protected override void OnReady() => ShowReady();

        /// <summary>The wearer's limb, the handle and the blade, in that order.</summary>
        protected override void Steer()
        {
            if (maniment == 0f) return;
            Vector2 force = direction * (maniment * StepLength);
            rbAttached?.AddForce(force);
            rbManche?.AddForce(force);
            Rb?.AddForce(force);
        }

        protected override void OnFired(int abilityIndex)
        {
            if (spManche is not null) spManche.color = RunningHandle;
        }

        protected override void AfterFired(int abilityIndex)
        {
            if (sp is not null) sp.color = RunningBlade;
        }

        /// <summary>The spin follows the stick past the band; inside it the blade keeps its last way.</summary>
        protected override void AfterCycle()
        {
            float x = direction.x;
            if (x > SpinBand) Spin(MotorSpeed, true);
            else if (x < -SpinBand) Spin(-MotorSpeed, false);
        }

        void Spin(float speed, bool flipped)
        {
            if (hjRot is not null && hjRot.motor.motorSpeed != speed)
                hjRot.motor = new JointMotor2D(speed, hjRot.motor.maxMotorTorque);
            if (sp is not null) sp.flipX = flipped;
        }

        void ShowReady()
        {
            if (sp is not null) sp.color = ReadyBlade;
            if (spManche is not null) spManche.color = ReadyHandle;
        }
    }
}
