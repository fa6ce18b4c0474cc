namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        // ----- the third arsenal's instruments and wands (set by play and the duel soak) -----

        /// <summary>Harp (26): cooldowns of the note bolt, the sleep chord and the sonic ring; shot steps; impulses; steering (× 0.02).</summary>
        public static readonly int[] HarpCooldowns = { 50, 90, 70 };
        public const int HarpShotSteps = 10;
        public static readonly float[] HarpSpeeds = { 3.6f, 3.4f, 3.2f };
        public const float HarpManiement = 900f;

        /// <summary>Lamp (38): cooldowns of the fire ball, the flame and the laser; steps; impulses; steering (× 0.02).</summary>
        // 28% at 55/75/65: the lamp's shots came too seldom for their damage.
        public static readonly int[] LampCooldowns = { 44, 60, 52 };
        public static readonly int[] LampSteps = { 10, 30, 10 };
        public const float LampFireSpeed = 2.8f, LampLaserSpeed = 1.6f;
        public const float LampManiement = 900f;

        /// <summary>Guitar (46): cooldowns and steps of the strum shock, the rising note column and the standing amp field; steering (× 0.02).</summary>
        public static readonly int[] GuitarCooldowns = { 95, 120, 130 };
        public static readonly int[] GuitarSteps = { 80, 60, 40 };
        public const float GuitarManiement = 1000f;

        /// <summary>Scepter (39): cooldowns of the cage, the plasma orb and the stun bolt; impulses; steering (× 0.02).</summary>
        public static readonly int[] ScepterCooldowns = { 110, 70, 80 };
        public static readonly float[] ScepterSpeeds = { 2.4f, 3.2f, 3f };
        public const float ScepterManiement = 900f;

        /// <summary>Pickaxe (43): cooldowns of the rock spike, the pebble burst and the ground-pound shock; impulses; steering (× 0.02).</summary>
        public static readonly int[] PickaxeCooldowns = { 120, 110, 90 };
        public static readonly float[] PickaxeSpeeds = { 3f, 3f, 0.05f };
        public const float PickaxeManiement = 1100f;
    }
}
