namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>
        /// Hover-board: the cooldown between releases; the stance's time (ample for a mount on flat ground, and the
        /// time after which a blocked mount or a lost return gives up); the shock pulse's time at the mount.
        /// </summary>
        public const int HoverboardCooldown = 60, HoverboardStanceSteps = 120, HoverboardPulseSteps = 20;
        /// <summary>Hover-board: the steering force on the held board (not scaled by the step).</summary>
        public const float HoverboardSteer = 6f;
        /// <summary>Hover-board: the board's contact values while held (damage, weapon, head, limb and small-limb knock-back).</summary>
        public const float HoverboardDamage = 0.006f, HoverboardWeaponPush = 8f, HoverboardHeadPush = 20f, HoverboardLimbPush = 15f, HoverboardSmallPush = 15f;
        /// <summary>Hover-board: the shock pulse at the mount (radius, damage, push, rehit steps).</summary>
        public const float HoverboardPulseRadius = 1.8f, HoverboardPulseDamage = 0.02f, HoverboardPulsePush = 400f;
        public const int HoverboardPulseLife = 14;
    }
}
