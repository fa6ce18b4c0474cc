namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        // ----- the third arsenal's blades and the ice cream (set by play and the duel soak) -----

        /// <summary>Sword (37): cooldown and dash steps, the dash speed (u/s of the blade's drive).</summary>
        public const int SwordCooldown = 110;
        public const int SwordDashSteps = 14;
        public const float SwordDashSpeed = 14f;
        public const float SwordDamage = 0.06f, SwordPush = 34f;

        /// <summary>Katana (14): cooldown and dash steps, dash speed, steering factor (× 0.02).</summary>
        public const int KatanaCooldown = 110;
        public const int KatanaDashSteps = 12;
        public const float KatanaDashSpeed = 16f;
        public const float KatanaManiment = 1500f;
        public const float KatanaDamage = 0.05f, KatanaPush = 32f;

        /// <summary>Scythe (24): cooldown and lunge steps, lunge speed.</summary>
        public const int ScytheCooldown = 140;
        public const int ScytheDashSteps = 18;
        public const float ScytheDashSpeed = 10f;
        public const float ScytheDamage = 0.045f, ScythePush = 30f;

        /// <summary>Ice cream (35): cooldown, shot steps, scoop impulse, freeze steps, pool, steering (× 0.02).</summary>
        public const int IceCreamCooldown = 90;
        public const int IceCreamShotSteps = 10;
        public const float IceCreamScoopSpeed = 3.2f;
        public const int IceCreamFreezeSteps = 80;
        public const int IceCreamPool = 2;
        public const float IceCreamManiment = 1100f;
        public const float IceCreamDamage = 0.04f, IceCreamPush = 22f;
    }
}
