namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Lollipop: the body's mass and the steering factor.</summary>
        public const float LollipopMass = 0.3f;
        public const float LollipopManiment = 600f;
        /// <summary>Lollipop grab: steps (at least the 40-step dash and the 90-step swing) and cooldown (at 190 it won 70% of its duels).</summary>
        public const int LollipopGrabSteps = 135;
        // 70% at 260 in the balance run, on the edge: the grab a little rarer.
        public const int LollipopGrabCooldown = 300;
        /// <summary>
        /// Lollipop: the candy's own hit (at 0.05 the lollipop won 77% of its duels, at 0.025 still 82% of the arsenal duel sample: the dash lands it often and hard),
        /// and the blast shot's look (heavy: it is thrown with an impulse of 250).
        /// </summary>
        public const float LollipopDamage = 0.018f, LollipopPush = 18f;
        public const float LollipopBlastMass = 4f, LollipopBlastDamage = 0.06f, LollipopBlastPush = 45f;
        public const int LollipopBlastLifeSteps = 60;
    }
}
