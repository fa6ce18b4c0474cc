namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Portal gun: body mass (it hangs on its joint, no steering), shot steps and cooldown.</summary>
        public const float PortalGunMass = 0.2f;
        public const int PortalGunShotSteps = 10;
        public const int PortalGunCooldown = 90;
        /// <summary>Portal gun: the projectile's impulse on its 0.15 body, its gravity and how long it flies before it gives up.</summary>
        public const float PortalShotSpeed = 3f, PortalShotMass = 0.15f, PortalShotGravity = 0.2f;
        public const int PortalShotLifeSteps = 120;
        /// <summary>Portal gun: the orb's sting on an enemy (with only the gun's knock the portal gun won 9% of its duels).</summary>
        public const float PortalShotDamage = 0.08f, PortalShotPush = 30f;
        /// <summary>Portal gun: the gun's own knock (a sturdy pistol butt; at 0.02 / 10 the gun won 11% even with the sting).</summary>
        public const float PortalGunDamage = 0.05f, PortalGunPush = 30f;
        /// <summary>Portal gun: a placed portal stays open this many steps (about 12 s) unless shot again.</summary>
        public const int PortalOpenSteps = 600;
    }
}
