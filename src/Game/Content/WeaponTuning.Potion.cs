namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Potion: the flask body's mass (it hangs from the hand, no steering).</summary>
        public const float PotionMass = 0.2f;
        /// <summary>Potion giant (ability 0): punching steps, cooldown (at least the 5 s of the growth), punch speed.</summary>
        public const int PotionGiantSteps = 200;
        public const int PotionGiantCooldown = 320;
        public const float PotionPunchSpeed = 28f;
        /// <summary>Potion flask throw (ability 1): steps, cooldown, pool, throw impulse, fuse.</summary>
        public const int PotionThrowSteps = 10;
        public const int PotionThrowCooldown = 100;
        public const int PotionFlaskPool = 2;
        public const float PotionThrowSpeed = 1.6f;
        public const int PotionFuseSteps = 90;
        /// <summary>Potion: the flask's blast, and the held flask's own hit (the giant's punches land with it).</summary>
        public const float PotionBlastRadius = 1.7f, PotionBlastDamage = 0.12f, PotionBlastPush = 700f;
        public const int PotionBlastSteps = 14;
        public const float PotionDamage = 0.04f, PotionPush = 30f;
    }
}
