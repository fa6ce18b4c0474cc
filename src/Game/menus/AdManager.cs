using Engine.Hosting;

namespace HingeBrawl
{
    /// <summary>
    /// The advertising controller. For now it only records that advertisements were asked to start; the full
    /// controller (gates, interstitials, rewarded videos) replaces this body.
    /// </summary>
    public static class AdManager
    {
        /// <summary>How many times advertisements were asked to start in this run.</summary>
        public static int InitCalls { get; private set; }

        public static void InitAd()
        {
            InitCalls++;
            Log.Info("Advertisements start requested");
        }

        internal static void ResetForTests() => InitCalls = 0;
    }
}
