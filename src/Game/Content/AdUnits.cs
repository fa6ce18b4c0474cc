namespace HingeBrawl.Content
{
    /// <summary>Advertising configuration: the desktop stand-in needs no key, so the unit names are dummies.</summary>
    public static class AdUnits
    {
        public const string Interstitial = "interstitial-unit";
        public const string Rewarded = "rewarded-unit";
        public const string InterstitialLowEnd = "interstitial-unit-low";
        public const string RewardedLowEnd = "rewarded-unit-low";

        /// <summary>The device gate: no advertisement below this system level or at most this memory (GB).</summary>
        public const int MinSdkLevel = 24;
        public const float MinMemoryGb = 1.6f;
        /// <summary>Below this level with at most this memory, the low-end units.</summary>
        public const int LowEndSdkLevel = 30;
        public const float LowEndMemoryGb = 2.0f;
        public const float StartDelay = 2f;
        public const int MaxBackOffPower = 6;
    }
}
