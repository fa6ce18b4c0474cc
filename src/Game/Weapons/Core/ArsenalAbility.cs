namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The ability base of the second and third arsenals: the shared protocol of <see cref="WeaponAbility"/> with the
    /// end tested right after the count-down (the rest of the step still runs in the step it ends), and the fields
    /// these abilities share. Pools take <see cref="WeaponAbility.FirstIdle"/> and <see cref="WeaponAbility.Launch"/>.
    /// </summary>
    public abstract class ArsenalAbility : WeaponAbility
    {
        /// <summary>The effect component of the last effect object set up, for abilities that keep one.</summary>
        public EFFECT_CLASS? effect;
        /// <summary>The impulse factor of a launched effect or projectile.</summary>
        public float SpeedBullet;

        /// <summary>
        /// True during an activation that came while the ability was still running. Such a firing re-places and
        /// relaunches the ability's effects, but what the ability changed on the fighter or the weapon is changed
        /// already: abilities apply their changes only when this is false, so nothing is doubled, and undo them once
        /// at the end.
        /// </summary>
        public bool Relaunch { get; private set; }

        public override void activated(int durationSteps, Fighters.PlayerDirection playDir, int typeWeapon, int team)
        {
            Relaunch = enabled;
            base.activated(durationSteps, playDir, typeWeapon, team);
        }

        protected override bool EndsBeforeStep => true;
    }
}
