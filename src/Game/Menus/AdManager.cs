using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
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

        /// <summary>How many rewarded videos were asked for, and the reward code of the last one.</summary>
        public static int RewardVideoCalls { get; private set; }
        public static int LastReward { get; private set; }

        /// <summary>
        /// Shows a rewarded video with the reward <paramref name="reward"/>. For now the video always completes: in the
        /// fight scene the match decides what the reward is (a free continuation of a challenge series).
        /// </summary>
        public static void ShowRewardVideo(int reward)
        {
            RewardVideoCalls++;
            LastReward = reward;
            Log.Info("Rewarded video shown");
            inGameManag.Instance?.RewardGranted(reward);
        }

        internal static void ResetForTests()
        {
            InitCalls = 0;
            RewardVideoCalls = 0;
        }
    }
}
