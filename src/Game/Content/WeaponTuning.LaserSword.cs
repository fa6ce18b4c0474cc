namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Laser sword: body mass and steering (only while no cooldown runs).</summary>
        public const float LaserswordMass = 0.25f;
        public const float LaserswordManiement = 650f;
        /// <summary>Laser sword: the two shots (abilities 0 force wave, 1 electric bolt): steps and cooldowns.</summary>
        public const int LaserswordShotSteps = 10;
        public const int LaserswordForceCooldown = 90, LaserswordElectricCooldown = 110;
        /// <summary>Laser sword: the throw (ability 2): the throw ends only at the catch; its steps anchor the count.</summary>
        public const int LaserswordThrowSteps = 120;
        public const int LaserswordThrowCooldown = 160;
        public const float LaserswordLaunchSpeed = 5f;
        /// <summary>Laser sword: the flying sword's spin, degrees per second.</summary>
        public const float LaserswordRotSpeed = 900f;
        /// <summary>Laser sword: shot impulse factor, and each shot's look and strength.</summary>
        public const float LaserswordShotSpeed = 4f;
        public const float LaserswordForceDamage = 0.05f, LaserswordForcePush = 25f;
        public const float LaserswordElectricDamage = 0.035f, LaserswordElectricPush = 8f;
        public const int LaserswordShotLifeSteps = 70;
        /// <summary>Laser sword: the blade's hit.</summary>
        public const float LaserswordDamage = 0.06f, LaserswordPush = 35f;
    }
}
