namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Sniper rifle: body mass and steering (negative: the muzzle swings against the stick, where the shot goes).</summary>
        public const float SniperMass = 0.4f, SniperSteering = -700f;
        /// <summary>Sniper rifle: the shot's running steps and cooldown (a hit shortens it; a head shot readies it in 5).</summary>
        public const int SniperShotSteps = 10, SniperCooldown = 160;
        /// <summary>Sniper rifle: the bullet's impulse on its 0.1 body from a full flick, pool and lifetime.</summary>
        public const float SniperBulletSpeed = 4.5f, SniperBulletMass = 0.1f;
        public const int SniperBulletPool = 2, SniperBulletLife = 80;
        public const float SniperBulletDamage = 0.2f, SniperBulletPush = 30f;
        /// <summary>Sniper rifle: the rifle's jump back along the aim when it fires.</summary>
        public const float SniperRecoil = 25f;
        /// <summary>Sniper rifle: the butt's own knock.</summary>
        public const float SniperDamage = 0.03f, SniperPush = 20f;
    }
}
