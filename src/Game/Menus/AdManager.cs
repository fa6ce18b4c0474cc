using Engine.Core;
using Engine.Hosting;
using Engine.Services;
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

        /// <summary>How many times the interstitial handlers were subscribed (once a run) and loads were asked for.</summary>
        public static int InterstitialSubscriptions { get; private set; }
        public static int InterstitialLoads { get; private set; }
        /// <summary>How many interstitials were asked for, and how many of them were shown.</summary>
        public static int ShowVideoCalls { get; private set; }
        public static int InterstitialsShown { get; private set; }

        static InterstitialAd? subscribed;

        /// <summary>Prepares interstitials: subscribes the handlers the first time, starts a load every time.</summary>
        public static void InitializeInterstitialAds()
        {
            InterstitialAd unit = AdService.Interstitial;
            // One engine run, one interstitial unit: a second editor entry subscribes nothing more.
            if (!ReferenceEquals(subscribed, unit))
            {
                subscribed = unit;
                InterstitialSubscriptions++;
                unit.Loaded += () => Log.Info("Interstitial loaded");
                unit.LoadFailed += reason => Log.Info("Interstitial failed to load: " + reason);
                unit.Displayed += () => Log.Info("Interstitial shown");
                unit.Clicked += () => Log.Info("Interstitial clicked");
                unit.Hidden += () => unit.Load();
                unit.DisplayFailed += reason => Log.Info("Interstitial failed to show: " + reason);
            }
            InterstitialLoads++;
            unit.Load();
        }

        /// <summary>Shows an interstitial when advertising has started on the device and one is loaded; otherwise nothing.</summary>
        public static void ShowVideo()
        {
            ShowVideoCalls++;
            if (!AdService.IsInitialized || !AdService.IsInterstitialReady()) return;
            InterstitialsShown++;
            AdService.ShowInterstitial();
        }

        internal static void ResetForTests()
        {
            subscribed = null;
            InterstitialSubscriptions = 0;
            InterstitialLoads = 0;
            ShowVideoCalls = 0;
            InterstitialsShown = 0;
            InitCalls = 0;
            RewardVideoCalls = 0;
        }
    }
}
