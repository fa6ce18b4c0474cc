using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.PoolProbe
{
    /// <summary>
    /// The pool probe's controller: the shared cycle, where every release fires one shot of each pool, the
    /// single-shot one against the flick and the reused one along it. Its lamp shows the ready colour and dims while
    /// the cooldown runs.
    /// </summary>
    public sealed class PoolProbeCont : WeaponController
    {
        /// <summary>The second pool, fired right after the first.</summary>
        public ABILITY_CLASS? Second;

        protected override void OnEquipped() => Tint(0);

        protected override void OnReady() => Tint(0);

        protected override void OnFired(int abilityIndex) => Tint(1);

        protected override void AfterFired(int abilityIndex)
        {
            if (Second is not null && playDir is not null && weapData is not null)
                Second.activated(weapData.ActiveDuration[0], playDir, TypeWeapon, numTeam);
        }
    }
}
