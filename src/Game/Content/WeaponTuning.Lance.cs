namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        // ----- the lance (27), set by play and the duel soak -----

        /// <summary>Lance: cooldowns of the couched charge and the orb spin, and how long each runs.</summary>
        public static readonly int[] LanceCooldowns = { 110, 140 };
        public static readonly int[] LanceSteps = { 14, 40 };
        /// <summary>Lance: the hands' steering force against each other (× 0.02), the charge's speed, the body's mass.</summary>
        public const float LanceManiment = 1400f, LanceDashSpeed = 16f, LanceMass = 0.5f;
        /// <summary>Lance: the point's knock.</summary>
        // 68% at 0.045 in the balance run, on the edge: the point a little softer.
        public const float LanceDamage = 0.04f, LancePush = 28f;
        /// <summary>Lance: the orb's shock (by part, and a 0.6 s paralysis).</summary>
        public const float LanceOrbDamage = 0.08f;
    }
}
