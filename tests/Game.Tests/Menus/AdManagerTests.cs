/*
 * Checks AdManager from its device gate to the payment of rewards. InitAd applies the gate and
 * picks the ad units, the service starts 2 s later, and failed loads are retried after growing
 * waits. Rewards are then paid through ShowRewardVideo or the menu's offer codes, and
 * interstitials stop time until they close. ReadyMenu does the start-up for the reward and
 * interstitial tests, while the back-off test builds a bare host whose loads fail from the
 * beginning.
 */
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class AdManagerTests
    {
        /// <summary>The menu with advertisements started and a rewarded video loaded.</summary>
        static MenuFixture ReadyMenu(int coins = 0)
        {
            var f = new MenuFixture(gm => gm.coins = coins).Open();
            AdManager.Get().InitAd();
            // 2 s until the service starts plus 0.2 s for loading; the assertion stops a test
            // early if no video is ready.
            f.Seconds(2.2);
            Assert.True(AdService.IsRewardedReady());
            return f;
        }

        /// <summary>
        /// SDK 23 and 1600 of memory are each enough to turn ads off, whatever the other value is.
        /// The low-end units need both limits at once: 29 with 2000 gets them, but 30 with 2000 or
        /// 29 with 2001 gets the ordinary ones. Refused devices keep the ordinary units too.
        /// </summary>
        [Theory]
        [InlineData(23, 8000, false, false)]
        [InlineData(33, 1600, false, false)]
        [InlineData(29, 2000, true, true)]
        [InlineData(30, 2000, true, false)]
        [InlineData(29, 2001, true, false)]
        public void The_device_gate_turns_ads_off_or_picks_the_low_end_units(int sdk, int memory, bool allowed, bool lowEnd)
        {
            using var f = new MenuFixture().Open();
            try
            {
                SystemInfo.platformSdkLevelOverride = sdk;
                SystemInfo.systemMemorySizeOverride = memory;
                AdManager ads = AdManager.Get();
                // Clears the mark of a started service, so that InitAd meets the state of a first
                // start.
                ads.InitMobilAd = false;
                ads.InitAd();
                Assert.Equal(allowed, ads.allowAdInit);
                Assert.Equal(lowEnd ? AdUnits.RewardedLowEnd : AdUnits.Rewarded, ads.rewardedId);
                Assert.Equal(lowEnd ? AdUnits.InterstitialLowEnd : AdUnits.Interstitial, ads.interstitialId);
            }
            finally
            {
                // The overrides are static, so they are cleared even if an assertion fails;
                // otherwise later tests would run on the wrong device.
                SystemInfo.platformSdkLevelOverride = null;
                SystemInfo.systemMemorySizeOverride = null;
            }
        }

        [Fact]
        public void The_service_starts_2_s_after_the_gate_and_failed_loads_back_off_to_64_s()
        {
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 1, FrameDelta = 0.02, AdMode = AdMode.FailToLoad });
            // The manager is static and may carry retry counts from an earlier test, so it is
            // reset before use.
            AdManager.ResetForTests();
            AdManager ads = AdManager.Get();
            host.RunFrame();
            ads.InitAd();
            var f = (Seconds: (System.Action<double>)(s => host.RunSeconds(s)), Host: host);
            f.Seconds(1.9);
            Assert.False(ads.InitMobilAd);
            f.Seconds(0.2);
            Assert.True(ads.InitMobilAd);
            host.RunFrames(3);
            Assert.True(ads.sdkInitialized);
            Assert.Equal(1, ads.retryAttempt);
            // The wait doubles with each failure and stops growing at 64 s: the seventh would be
            // 128 s but stays at 64.
            float[] waits = { 2f, 4f, 8f, 16f, 32f, 64f, 64f };
            for (int k = 0; k < waits.Length; k++) Assert.Equal(waits[k], AdManager.RetryDelay(k + 1));
            // The first failure came a frame or two ago: the retry waits 2 s, the next one 4 s.
            f.Seconds(1.85);
            Assert.Equal(1, ads.retryAttempt);
            f.Seconds(0.3);
            Assert.Equal(2, ads.retryAttempt);
            f.Seconds(3.7);
            Assert.Equal(2, ads.retryAttempt);
            f.Seconds(0.4);
            Assert.Equal(3, ads.retryAttempt);
            // Loads now succeed, so the third retry, due 8 s after the last failure, goes through
            // and sets the count back to 0.
            AdOptions.Mode = AdMode.Grant;
            f.Seconds(8.2);
            Assert.Equal(0, ads.retryAttempt);
        }

        /// <summary>
        /// The code is also the number of coins: 25 takes 10 coins to 35. Code 0 pays nothing, yet
        /// the callback still runs and the match counter is still set to 1.
        /// </summary>
        [Theory]
        [InlineData(25, 25)]
        [InlineData(50, 50)]
        [InlineData(75, 75)]
        [InlineData(0, 0)]
        public void A_menu_reward_pays_its_coins_once(int code, int paid)
        {
            using var f = ReadyMenu(coins: 10);
            int asked = 0;
            AdManager.Get().ShowRewardVideo(code, () => asked++);
            f.Host.RunFrames(2);
            Assert.Equal(10 + paid, f.Settings.coins);
            Assert.True(f.Stored(SettingsKeys.Coins, 10 + paid));
            Assert.Equal(1, asked);
            Assert.True(f.Stored(SettingsKeys.AdsMatchCounter, 1));
            // A second reward report without a new request must not pay again.
            AdManager.Get().OnRewardReceived(1);
            Assert.Equal(10 + paid, f.Settings.coins);
        }

        [Fact]
        public void The_offer_codes_buy_their_bonuses_and_the_mini_games()
        {
            using var f = ReadyMenu();
            MenuManager mm = f.Menu;
            mm.showVideoOtherOption(MenuManager.CoinOfferCode);
            // Each reward needs a few frames to arrive, so the next offer is made only after this
            // one has been paid.
            f.Host.RunFrames(3);
            Assert.Equal(12, f.Settings.bonusCoinsMatch);
            mm.showVideoOtherOption(MenuManager.ExpOfferCode);
            f.Host.RunFrames(3);
            Assert.Equal(20, f.Settings.bonusExpMatch);
            mm.showVideoOtherOption(MenuManager.MiniGameOfferCode);
            f.Host.RunFrames(3);
            Assert.True(mm.unlocks!.miniGame[0]);
            Assert.False(mm.MiniGameLock!.activeSelf);
            // The text counts one more than the stored bonus: 12 is shown as 13 matches.
            Assert.Equal("Double coins: 13 matches", mm.coinOfferText!.text);
        }

        /// <summary>
        /// A refusal is left to run its full 3 s, while the granting case is cut short. In both the
        /// 75 coins must not be paid.
        /// </summary>
        [Theory]
        [InlineData(AdMode.Refuse, false)]
        [InlineData(AdMode.Grant, true)]
        public void An_early_close_or_a_refusal_pays_nothing(AdMode mode, bool closeEarly)
        {
            using var f = ReadyMenu(coins: 5);
            AdOptions.Mode = mode;
            AdOptions.Duration = 3.0;
            AdManager.Get().ShowRewardVideo(75);
            f.Host.RunFrames(2);
            Assert.True(AdService.OverlayVisible);
            if (closeEarly) AdService.CloseEarly();
            f.Seconds(3.5);
            Assert.False(AdService.OverlayVisible);
            Assert.Equal(5, f.Settings.coins);
        }

        [Fact]
        public void An_interstitial_holds_the_game_still_until_it_is_hidden_unless_ads_were_turned_off()
        {
            using var f = ReadyMenu();
            AdOptions.Duration = 1.0;
            AdManager ads = AdManager.Get();
            ads.InitializeInterstitialAds();
            f.Host.RunFrames(2);
            ads.ShowVideo();
            Assert.Equal(0f, Time.timeScale);
            // Host time passes although the time scale is 0. 0.5 s is within the 1.0 s
            // advertisement, and the 0.6 s below brings the total to 1.1 s, past its end.
            f.Seconds(0.5);
            Assert.Equal(0f, Time.timeScale);
            f.Seconds(0.6);
            Assert.Equal(1f, Time.timeScale);

            // In this key a stored 0 means that ads are off. ShowVideo then opens nothing and must
            // not stop time either, since no closing would follow to start it again.
            SettingsStore.Current.SetInt(SettingsKeys.AdsRemoved, 0);
            ads.InitializeInterstitialAds();
            f.Host.RunFrames(2);
            ads.ShowVideo();
            Assert.False(AdService.OverlayVisible);
            Assert.Equal(1f, Time.timeScale);
        }
    }
}
