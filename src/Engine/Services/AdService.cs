using System;
using Engine.Core;

namespace Engine.Services
{
    /// <summary>
    /// Full-screen ads without a network: <see cref="Initialize"/>, then per unit load, show and events.
    /// What happens is chosen by <see cref="AdOptions.Mode"/>. While an ad shows, a full-window overlay covers
    /// the top canvas for <see cref="AdOptions.Duration"/> real seconds and swallows every game input; the input
    /// and interface systems ask <see cref="SwallowsInput"/>, and the renderer draws the overlay while
    /// <see cref="OverlayVisible"/> holds.
    /// </summary>
    public static class AdService
    {
        /// <summary>Raised once, in the frame after <see cref="Initialize"/>.</summary>
        public static event Action? Initialized
        {
            add => Ads.Current.InitializedEvent += value;
            remove => Ads.Current.InitializedEvent -= value;
        }

        public static bool IsInitialized => Ads.Current.Initialized;

        public static void Initialize() => Ads.Current.Initialize();

        /// <summary>The player's consent answer, once given: true accepted, false refused, null not asked yet.</summary>
        public static bool? Consent => Ads.Current.Consent;

        /// <summary>
        /// Hands the player's consent answer to the ad service. The stand-in only records it: it shows placeholders
        /// whatever the answer and collects nothing.
        /// </summary>
        public static void SetConsent(bool accepted)
        {
            Ads.Current.Consent = accepted;
            Log.Info("Ads consent " + (accepted ? "accepted" : "refused") + "; the stand-in shows placeholders and collects nothing");
        }

        public static InterstitialAd Interstitial => Ads.Current.Interstitial;
        public static RewardedAd Rewarded => Ads.Current.Rewarded;

        public static void LoadInterstitial() => Ads.Current.Interstitial.Load();
        public static void ShowInterstitial() => Ads.Current.Interstitial.Show();
        public static bool IsInterstitialReady() => Ads.Current.Interstitial.IsReady;

        public static void LoadRewarded() => Ads.Current.Rewarded.Load();
        public static void ShowRewarded() => Ads.Current.Rewarded.Show();
        public static bool IsRewardedReady() => Ads.Current.Rewarded.IsReady;

        /// <summary>An ad is on screen.</summary>
        public static bool OverlayVisible => Ads.Current.Showing is not null;

        /// <summary>Touches, keys and pads must not reach the game (nothing under the overlay is tapped).</summary>
        public static bool SwallowsInput => OverlayVisible;

        /// <summary>The kind of the ad on screen, when one is.</summary>
        public static AdKind? OverlayKind => Ads.Current.Showing?.Kind;

        /// <summary>Real seconds until the overlay closes by itself; 0 when none shows.</summary>
        public static double OverlayRemainingSeconds => Ads.Current.RemainingSeconds;

        /// <summary>The player closed the ad: Hidden now, and no reward.</summary>
        public static void CloseEarly() => Ads.Current.CloseEarly();

        /// <summary>The player tapped the ad itself: raises Clicked of the unit on screen.</summary>
        public static void ClickOverlay() => Ads.Current.Click();
    }
}
