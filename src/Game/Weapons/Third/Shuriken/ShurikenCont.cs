using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Shuriken
{
    /// <summary>
    /// The shuriken's controller. Its releases run a fixed sequence whatever the stick does: three star throws
    /// (<see cref="Launch"/>, tuning index 0), then one fire dash (<see cref="FireDash"/>, tuning index 1), and round
    /// again. <see cref="AbilityActive"/> holds the place in the sequence: 0–2 a throw is next, 3 the dash. Two
    /// indicators say which comes next once ready; the star in the hand is hidden from the third throw until the
    /// ready step after the dash. The star is steered by <see cref="maniment"/> × 0.02 before the test in every step.
    /// </summary>
    public sealed class ShurikenCont : WeaponController
    {
        /// <summary>The place in the sequence at which the fire dash is next.</summary>
        public const int DashTurn = 3;

        /// <summary>The star shown in the hand.</summary>
        public SpriteRenderer? spBase;
        /// <summary>[0] a throw is next, [1] the fire dash is next.</summary>
        public GameObject?[] indic = new GameObject?[2];
        public ABILITY_CLASS? Launch;
        public FireDash? FireDash;
        /// <summary>The steering factor; the fire dash raises it while it runs and leaves it at its own value after.</summary>
        public float maniment;
        public Rigidbody2D? rbShuriken;
        /// <summary>The indicator shown when the weapon is created.</summary>
        public int NumAbility;

        protected override bool KeepsIndexOnFire => true;
        protected override int FiredIndex => AbilityActive;
        protected override int TuningIndex(int abilityIndex) => abilityIndex == DashTurn ? 1 : 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => abilityIndex == DashTurn ? FireDash : Launch;

        protected override void Awake()
        {
            base.Awake();
            ShowIndicator(NumAbility);
        }

        protected override void OnReady()
        {
            bool dashNext = AbilityActive == DashTurn;
            ShowIndicator(dashNext ? 1 : 0);
            if (spBase is not null) spBase.enabled = !dashNext;
        }

        protected override void Steer()
        {
            if (rbShuriken is not null && maniment != 0f) rbShuriken.AddForce(direction * (maniment * StepLength));
        }

        protected override void OnFired(int abilityIndex)
        {
            for (int i = 0; i < indic.Length; i++) indic[i]?.SetActive(false);
        }

        protected override void AfterFired(int abilityIndex)
        {
            if (AbilityActive == DashTurn)
            {
                AbilityActive = 0;
                return;
            }
            if (AbilityActive == DashTurn - 1 && spBase is not null) spBase.enabled = false;
            AbilityActive += 1;
        }

        void ShowIndicator(int which)
        {
            for (int i = 0; i < indic.Length; i++) indic[i]?.SetActive(i == which);
        }
    }
}
