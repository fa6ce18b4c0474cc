using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.ArmCannon
{
    /// <summary>
    /// The arm cannon's controller: the shared cycle with three abilities, one drawn at random at the start and at
    /// every cooldown end. The cannon shows the ready ability's colour and goes black while it cools down. While the
    /// stick is off rest it also fires its small constant shot every <see cref="TimeRepeatShoot"/> steps, cooldown or not.
    /// </summary>
    public sealed class ArmCannonCont : WeaponController
    {
        public override bool FiresAgainstFlick => true;

        public ABILITY_CLASS? ConstantShot;
        public int TimeRepeatShoot = 15;
        /// <summary>Steps since the last constant shot.</summary>
        public int TimeShoot;
        /// <summary>The constant shot's active duration.</summary>
        public const int ConstantShotSteps = 10;

        static readonly Color Spent = new Color(0f, 0f, 0f, 1f);

        protected override void OnStart() => Draw();

        protected override void OnEquipped() => Tint(AbilityActive);

        protected override void OnReady() => Draw();

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Spent;
        }

        protected override void AfterCycle()
        {
            TimeShoot += 1;
            if (TimeShoot >= TimeRepeatShoot && direction.sqrMagnitude != 0f && StartGame <= 0 && playDir is not null && ConstantShot is not null)
            {
                ConstantShot.activated(ConstantShotSteps, playDir, TypeWeapon, numTeam);
                TimeShoot = 0;
            }
        }

        void Draw()
        {
            AbilityActive = Random.Range(0, 3);
            Log.Info("arm cannon: ability " + AbilityActive + " ready");
            Tint(AbilityActive);
        }
    }
}
