using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Staff
{
    /// <summary>
    /// The staff's controller: held across both hands (it claims both whatever the slot, so a second weapon on
    /// either hand is refused), each hand on a hinge of its own. The stick steers without the step factor, pushing
    /// the staff along it and the two hands against each other, which turns the staff. Light grey while cooling,
    /// <c>col</c>[0] when ready. It records the staff's x scale once equipped and rescaled by the chooser: the
    /// growth always ends there.
    /// </summary>
    public sealed class StaffCont : WeaponController
    {
        public static readonly Color Cooling = new Color(0.8f, 0.8f, 0.8f, 1f);

        public HingeJoint2D? hj1, hj2;
        /// <summary>The growth (a <see cref="StaffAbility"/>).</summary>
        public ABILITY_CLASS? DashAttack;
        public Rigidbody2D? main1, main2;
        /// <summary>The staff's body.</summary>
        public Rigidbody2D? rb;
        /// <summary>The force on the staff along the stick; <see cref="WeaponController.maniement"/> pushes the hands.</summary>
        public float speed;

        /// <summary>The staff's x scale as equipped (after the chooser's rescale), or 0 before the first step.</summary>
        public float EquipScaleX { get; private set; }

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Claim = LimbClaim.BothHands,
            SteerByStep = false,
            SpentTint = Cooling,
        };

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        // Runs before the first step, once the chooser has divided the weapon's scale by the fighter's.
        protected override void OnStart() => EquipScaleX = transform.localScale.x;

        protected override void OnEquipped()
        {
            if (playDir is not null && playDir.mainsR.Length > 1)
            {
                main1 = playDir.mainsR[0];
                main2 = playDir.mainsR[1];
                if (hj1 is not null) hj1.connectedBody = main1;
                if (hj2 is not null) hj2.connectedBody = main2;
            }
            ShowReady();
        }

        protected override void OnReady() => ShowReady();

        protected override void Steer()
        {
            rb?.AddForce(direction * speed);
            main1?.AddForce(direction * maniement);
            main2?.AddForce(direction * -maniement);
        }

        void ShowReady()
        {
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }
    }
}
