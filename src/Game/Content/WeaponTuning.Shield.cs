namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Shield: the body's mass in the hand (a throw ends at 0.1 whatever it was) and the steering factor.</summary>
        public const float ShieldMass = 0.1f;
        public const float ShieldManiement = 700f;
        /// <summary>Shield grow (ability 0): steps, cooldown (at least the steps), enlargement and shove speed along the aim.</summary>
        public const int ShieldGrowSteps = 70;
        public const int ShieldGrowCooldown = 150;
        public const float ShieldExpandRatio = 1.8f;
        public const float ShieldGrowShove = 6f;
        /// <summary>Shield throw (ability 1): steps (the throw ends at the catch or when they run out), cooldown, impulse and flight mass.</summary>
        public const int ShieldThrowSteps = 160;
        public const int ShieldThrowCooldown = 170;
        public const float ShieldThrowSpeed = 9f;
        public const float ShieldFlightMass = 0.4f;
        /// <summary>Shield shock arc (ability 2): steps, cooldown, pool, speed; slow, wide, a strong push and little damage.</summary>
        public const int ShieldArcSteps = 10;
        public const int ShieldArcCooldown = 110;
        public const int ShieldArcPool = 2;
        public const float ShieldArcSpeed = 2.2f;
        public const float ShieldArcDamage = 0.015f, ShieldArcPush = 70f;
        public const int ShieldArcLifeSteps = 45;
        /// <summary>Shield: the rim's own hit. At 0.025 / 30 the shield won under a quarter of its duels: it guarded and never scored.</summary>
        public const float ShieldDamage = 0.045f, ShieldPush = 40f;
    }
}
