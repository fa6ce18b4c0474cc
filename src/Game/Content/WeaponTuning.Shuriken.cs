namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Shuriken: a throw's running steps and cooldown (tuning index 0).</summary>
        public const int ShurikenThrowSteps = 10;
        // 30% at 45 and 32% at 40 in the balance run, the lowest of the arsenal: a star a little more often.
        public const int ShurikenThrowCooldown = 35;
        /// <summary>Shuriken: the fire dash's steps and the cooldown that starts with it (tuning index 1).</summary>
        public const int ShurikenDashSteps = 25;
        public const int ShurikenDashCooldown = 120;
        /// <summary>Shuriken: the throw impulse on a 0.15 star from a full flick.</summary>
        public const float ShurikenThrowSpeed = 3.6f;
        public const float ShurikenThrownGravity = 0.25f;
        /// <summary>Shuriken: the dash's impulse per step along the aim, on the star's body: about 6 u over the dash for a 16.5 fighter, no body near the 100 u/s cap.</summary>
        public const float ShurikenDashImpulse = 14f;
        /// <summary>Shuriken: the steering factor, the same value every fire dash leaves behind.</summary>
        public const float ShurikenSteering = 400f;
    }
}
