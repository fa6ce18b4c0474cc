namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Gun: body mass and steering (negative: the muzzle swings against the stick, where the shots go).</summary>
        public const float GunMass = 0.3f, GunSteering = -900f;
        /// <summary>Gun: the fan shot's running steps and cooldown.</summary>
        public const int GunFanSteps = 10, GunFanCooldown = 120;
        /// <summary>Gun: steps between automatic shots while the stick is held.</summary>
        public const int GunTimeRepeatShoot = 12;
        /// <summary>Gun: the automatic bullet's impulse on its 0.08 body, its pool and life.</summary>
        public const float GunBulletSpeed = 2.2f, GunBulletMass = 0.08f;
        public const int GunBulletPool = 4, GunBulletLife = 45;
        public const float GunBulletDamage = 0.03f, GunBulletPush = 8f;
        /// <summary>Gun: the fan's five pellets (angle step, impulse, recoil along the flick).</summary>
        public const int GunFanPellets = 5;
        public const float GunFanSpeed = 1.6f, GunFanSpread = 9f, GunFanRecoil = 30f;
        public const float GunPelletDamage = 0.045f, GunPelletPush = 14f;
        /// <summary>Gun: the gun's own knock.</summary>
        public const float GunDamage = 0.03f, GunPush = 20f;
        /// <summary>Gun: how long the reload sign shows.</summary>
        public const int GunReloadSignSteps = 50;
    }
}
