namespace HingeBrawl.Content
{
    /// <summary>
    /// Numbers the weapon templates put in their ability slots. Everything else about a weapon lives in its own
    /// folder; these are shared here because the catalogue fixes them.
    /// </summary>
    public static partial class WeaponTuning
    {
        /// <summary>Bazooka: steps between repeated rocket shots.</summary>
        public const int BazookaTimeRepeatShoot = 25;
        /// <summary>Arm cannon: the laser's minimum ActiveDuration, and the constant pellet's period in steps.</summary>
        public const int ArmCannonLaserMinActiveDuration = 40;
        public const int ArmCannonPelletPeriod = 15;
        /// <summary>Bomb fuses in steps: the bomb and the mega bomb.</summary>
        public const int BombFuse = 120;
        public const int MegaBombFuse = 200;
        /// <summary>Boxing gloves: ActiveDuration of the first dash (slot 1 is longer and stronger).</summary>
        public const int BoxingDashActiveDuration = 140;
        /// <summary>Claw: ActiveDuration and DefaulttimeReverse of the first flurry (slot 1 is a longer flurry).</summary>
        public const int ClawActiveDuration = 90;
        public const int ClawDefaulttimeReverse = 9;
        /// <summary>Crossbow: shards of the cluster bolt; the heavy bolt's damage factor.</summary>
        public const int CrossbowClusterShards = 6;
        public const float CrossbowHeavyBoltDamage = 2f;
        /// <summary>Shuriken: stars in the pool.</summary>
        public const int ShurikenPool = 3;
        /// <summary>Potion: the giant's minimum Cooldown.</summary>
        public const int PotionGiantMinCooldown = 250;
        /// <summary>Shells: the launcher's three shells, in ability order.</summary>
        public const int ShellBlue = 0;
        public const int ShellGreen = 1;
        public const int ShellRed = 2;
        /// <summary>Gauntlet power: the number of kinds the gauntlet draws from.</summary>
        public const int GauntletPowerKinds = 5;

        /// <summary>
        /// Effect lifetimes in steps (each effect carries an explicit <c>DestroyInTime</c>, at most these):
        /// the battle axe's wind, muzzle flashes, bomb and axe explosions, sparks and bursts.
        /// </summary>
        public const int MaxWindLifetime = 80;
        public const int MaxMuzzleFlashLifetime = 10;
        public const int MaxExplosionLifetime = 25;
        public const int MaxSparkLifetime = 15;
    }
}
