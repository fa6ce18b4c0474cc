namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Magnet: running steps and cooldowns of the throw (0), the grab field (1) and the polarity field (2).</summary>
        public const int MagnetThrowSteps = 45, MagnetThrowCooldown = 110;
        public const int MagnetGrabSteps = 60, MagnetGrabCooldown = 130;
        public const int MagnetPolaritySteps = 90, MagnetPolarityCooldown = 150;
        /// <summary>Magnet: the throw impulse on the 0.35 head from a full flick (about 25 u/s).</summary>
        public const float MagnetLaunchSpeed = 9f;
        /// <summary>Magnet: how long a landed head's glow holds it where it landed.</summary>
        public const int MagnetStuckSteps = 40;
        /// <summary>Magnet: the grab field slides this fraction (1 / ratio) of the way to its point each step.</summary>
        public const float MagnetGrabRatio = 6f;
        public const float MagnetGrabRadius = 1.6f, MagnetGrabForce = 120f;
        /// <summary>Magnet: the polarity field's force, pulling and then pushing.</summary>
        public const float MagnetFieldForce = 90f;
        /// <summary>Magnet: the steering factor while the head hangs from the hand.</summary>
        public const float MagnetSteering = 350f;
    }
}
