using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.PortalGun
{
    /// <summary>
    /// The portal gun's controller: no steering (the gun hangs on its joint), one ability, the portal shot, fired
    /// against the flick like the other guns. The lens shows the ready colour and is light grey while cooling.
    /// </summary>
    public sealed class PortalGunCont : WeaponController
    {
        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Steering = SteerTiming.None,
            SpentTint = new Color(0.8f, 0.8f, 0.8f, 1f),
        };

        public ABILITY_CLASS? DashAttack;

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;
        public override bool FiresAgainstFlick => true;

        protected override void OnEquipped() => (DashAttack as PortalGunShot)?.Arm(playDir, numTeam);
    }
}
