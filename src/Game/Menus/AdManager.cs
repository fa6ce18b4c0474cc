using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Modes.Survival;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The one advertising controller, kept across scenes. It decides once whether the device may show ads, starts
    /// the ad service, loads and reloads the interstitial and the rewarded video (a failed load retries after 2, 4,
    /// 8 … 64 s), holds the game still while an interstitial shows, and turns a finished rewarded video into the reward
    /// of the code its caller gave: coins, the menu's offers, a challenge continue or a survival revive. One video pays
    /// at most once, and a reward that no request is waiting for pays nothing.
    /// </summary>
    public sealed class AdManager : Behaviour
    {
        public static AdManager? Instance;

        public bool allowAdInit, InitMobilAd, sdkInitialized, loadIntersFirstTime;
        public string interstitialId = AdUnits.Interstitial, rewardedId = AdUnits.Rewarded;
        /// <summary>The reward code of the rewarded video asked for last.</summary>
        public int coins;
        public int retryAttempt;
        public GameObject? GameState;

        /// <summary>Set while a shown rewarded video may still pay.</summary>
        bool rewardPending;
        Action? followUp;
        bool rewardedHandlers;

        // ----- test and tool counters -----
        public static int InitCalls { get; private set; }
        public static int RewardVideoCalls { get; private set; }
        public static int LastReward { get; private set; }
        /// <summary>How many times the interstitial handlers were subscribed and loads were asked for.</summary>
        public static int InterstitialSubscriptions { get; private set; }
        public static int InterstitialLoads { get; private set; }
        /// <summary>How many interstitials were asked for, and how many of them were shown.</summary>
        public static int ShowVideoCalls { get; private set; }
        public static int InterstitialsShown { get; private set; }

        internal static void ResetForTests()
        {
            InitCalls = 0;
            RewardVideoCalls = 0;
            LastReward = 0;
            InterstitialSubscriptions = 0;
            InterstitialLoads = 0;
            ShowVideoCalls = 0;
            InterstitialsShown = 0;
            Instance = null;
        }

        /// <summary>The living controller, made (and kept across scenes) when there is none yet.</summary>
        public static AdManager Get()
        {
            if (Instance.Exists()) return Instance!;
            var go = new GameObject("AdManager");
            return go.AddComponent<AdManager>();
        }

        protected override void Awake()
        {
            if (!Instance.Exists())
            {
                Instance = this;
                gameObject.KeepAcrossSceneLoads();
            }
            else if (!ReferenceEquals(Instance, this)) Destroy(gameObject);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
            if (rewardedHandlers) Unhook();
        }

        // ----- start-up -----

        /// <summary>The device gate, then the service start 2 s later (once per run).</summary>
        public void InitAd()
        {
            InitCalls++;
            allowAdInit = true;
            int sdk = GetSDKLevel();
            int memory = SystemInfo.systemMemorySize;
            Log.Info("System level " + sdk + ", memory " + memory + " MB");
            float gb = memory / 1000f;
            if (sdk < AdUnits.MinSdkLevel || gb <= AdUnits.MinMemoryGb)
            {
                allowAdInit = false;
                Log.Info("Advertisements are off on this device");
                return;
            }
            if (sdk < AdUnits.LowEndSdkLevel && gb <= AdUnits.LowEndMemoryGb)
            {
                interstitialId = AdUnits.InterstitialLowEnd;
                rewardedId = AdUnits.RewardedLowEnd;
            }
            if (allowAdInit && !InitMobilAd) Invoke(nameof(initAdDelay), AdUnits.StartDelay);
        }

        public static int GetSDKLevel() => SystemInfo.platformSdkLevel;

        public void initAdDelay()
        {
            // Two answers of the consent panel within the start delay schedule two calls: the service starts once.
            if (InitMobilAd) return;
            AdService.Initialized += OnSdkInitialized;
            AdService.Initialize();
            InitMobilAd = true;
        }

        public void OnSdkInitialized()
        {
            AdService.Initialized -= OnSdkInitialized;
            Log.Info("Advertising ready");
            InitializeRewardedAds();
            sdkInitialized = true;
        }

        public void InitializeRewardedAds()
        {
            Log.Info("Rewarded videos set up");
            if (!rewardedHandlers)
            {
                rewardedHandlers = true;
                RewardedAd r = AdService.Rewarded;
                r.Loaded += OnRewardedLoaded;
                r.LoadFailed += OnRewardedLoadFailed;
                r.Displayed += OnRewardedDisplayed;
                r.Clicked += OnRewardedClicked;
                r.Revenue += OnRevenuePaid;
                r.Hidden += OnRewardedHidden;
                r.DisplayFailed += OnRewardedDisplayFailed;
                r.RewardReceived += OnRewardReceived;
            }
            LoadRewardedAd();
        }

        public void InitializeInterstitialAds()
        {
            if (!loadIntersFirstTime)
            {
                Log.Info("Interstitials set up");
                loadIntersFirstTime = true;
                InterstitialSubscriptions++;
                InterstitialAd i = AdService.Interstitial;
                i.Loaded += OnInterstitialLoaded;
                i.LoadFailed += OnInterstitialLoadFailed;
                i.Displayed += OnAdDisplayed;
                i.Clicked += OnInterstitialClicked;
                i.Hidden += OnAdHidden;
                i.DisplayFailed += OnInterstitialDisplayFailed;
            }
            InterstitialLoads++;
            LoadInterstitial();
        }

        void Unhook()
        {
            RewardedAd r = AdService.Rewarded;
            r.Loaded -= OnRewardedLoaded; r.LoadFailed -= OnRewardedLoadFailed; r.Displayed -= OnRewardedDisplayed;
            r.Clicked -= OnRewardedClicked; r.Revenue -= OnRevenuePaid; r.Hidden -= OnRewardedHidden;
            r.DisplayFailed -= OnRewardedDisplayFailed; r.RewardReceived -= OnRewardReceived;
            if (!loadIntersFirstTime) return;
            InterstitialAd i = AdService.Interstitial;
            i.Loaded -= OnInterstitialLoaded; i.LoadFailed -= OnInterstitialLoadFailed; i.Displayed -= OnAdDisplayed;
            i.Clicked -= OnInterstitialClicked; i.Hidden -= OnAdHidden; i.DisplayFailed -= OnInterstitialDisplayFailed;
        }

        public void LoadInterstitial()
        {
            if (allowAdInit) AdService.LoadInterstitial();
        }

        public void LoadRewardedAd()
        {
            if (allowAdInit) AdService.LoadRewarded();
        }

        /// <summary>Seconds before the next load after <paramref name="failures"/> failures in a row: 2, 4, 8, 16, 32, then 64.</summary>
        public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(AdUnits.MaxBackOffPower, failures));

        // ----- showing -----

        /// <summary>An interstitial, when allowed, loaded and advertisements were not turned off.</summary>
        public void ShowVideo()
        {
            ShowVideoCalls++;
            if (allowAdInit && AdService.IsInterstitialReady() && !SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved))
            {
                InterstitialsShown++;
                AdService.ShowInterstitial();
            }
        }

        /// <summary>
        /// A rewarded video for reward <paramref name="code"/>; <paramref name="asker"/> runs after the coins of a
        /// non-negative code were paid (the pop-up that asked starts its wait).
        /// </summary>
        public void ShowRewardVideo(int code, Action? asker = null)
        {
            RewardVideoCalls++;
            LastReward = code;
            if (!allowAdInit)
            {
                Log.Info("Rewarded video asked for, but advertisements are off");
                return;
            }
            coins = code;
            followUp = asker;
            Log.Info("Rewarded video asked for (reward " + code + ")");
            if (AdService.IsRewardedReady())
            {
                Log.Info("Rewarded video shown");
                rewardPending = true;
                AdService.ShowRewarded();
            }
            else Log.Info("No rewarded video is ready");
        }

        // ----- interstitial events -----

        public void OnInterstitialLoaded() => retryAttempt = 0;

        public void OnInterstitialLoadFailed(string why)
        {
            retryAttempt++;
            Invoke(nameof(LoadInterstitial), RetryDelay(retryAttempt));
        }

        /// <summary>An interstitial on screen holds the game still.</summary>
        public void OnAdDisplayed() => Time.timeScale = 0f;

        public void OnInterstitialDisplayFailed(string why) => LoadInterstitial();

        public void OnInterstitialClicked() { }

        static readonly List<AudioSource> sources = new List<AudioSource>();

        /// <summary>The game runs again and every sound is heard again.</summary>
        public void OnAdHidden()
        {
            Time.timeScale = 1f;
            FindObjectsByType(sources);
            for (int i = 0; i < sources.Count; i++) sources[i].mute = false;
            sources.Clear();
        }

        // ----- rewarded events -----

        public void OnRewardedLoaded() => retryAttempt = 0;

        public void OnRewardedLoadFailed(string why)
        {
            retryAttempt++;
            Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttempt));
        }

        public void OnRewardedDisplayed() { }

        public void OnRewardedDisplayFailed(string why)
        {
            rewardPending = false;
            LoadRewardedAd();
        }

        public void OnRewardedClicked() { }

        /// <summary>The video closed (watched or not): no later reward may come from it, and the next one loads.</summary>
        public void OnRewardedHidden()
        {
            rewardPending = false;
            followUp = null;
            LoadRewardedAd();
        }

        public void OnRevenuePaid(double amount) { }

        /// <summary>The reward of the video that was asked for, by scene: the menu pays the code, the fight continues or revives.</summary>
        public void OnRewardReceived(int amount)
        {
            if (!rewardPending)
            {
                Log.Warning("A reward arrived with no rewarded video waiting for one; nothing is paid");
                return;
            }
            rewardPending = false;
            SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, 1);
            Log.Info("Reward received (code " + coins + ")");
            int scene = SceneManager.GetActiveScene().buildIndex;
            if (scene == SceneNumbers.Menu) MenuReward();
            else if (scene == SceneNumbers.Fight) FightReward();
            Action? after = followUp;
            followUp = null;
            if (scene == SceneNumbers.Menu && coins >= 0) after?.Invoke();
        }

        void MenuReward()
        {
            MenuManager? mm = MenuManager.Instance;
            switch (coins)
            {
                case MenuManager.CoinOfferCode: mm?.CoinPerMatchButton(); return;
                case MenuManager.ExpOfferCode: mm?.ExpPerMatchButton(); return;
                case MenuManager.SwapCode: mm?.swapWithAds(); return;
                case MenuManager.MiniGameOfferCode: mm?.buyMiniGamesWithAds(); return;
            }
            if (coins < 0) return;
            GameManager? gm = GameManager.instance;
            if (gm is null) return;
            gm.coins = Economy.AddToCounter(gm.coins, coins);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            mm?.showGold();
            Log.Info("Reward of " + coins + " coins");
        }

        void FightReward()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null) return;
            if (gm.Mode == 9) inGameManag.Instance?.BuyContinue(0);
            else if (gm.Mode == 5) SurvivorMapGeneration.Instance?.Revived();
        }
    }
}
