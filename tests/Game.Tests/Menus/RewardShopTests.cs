/*
 * Checks the timed rewards and the background shop against a clock the tests control. Menu puts a
 * fixed time into the static RewardClock.UtcTicks before it opens a fixture, so the timers already
 * see that time when they load; tests that use it restore the system clock in a finally block.
 * Rewards are paid through the ad manager, which ReadyAds has to start first. After a scene load
 * the timers and the shop are new objects, so tests fetch them again and thereby check what was
 * saved. The shop tests need no fixed clock and build their fixture directly.
 */
using System.Linq;
using Engine.Mathematics;
using Engine.Services;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class RewardShopTests
    {
        /// <summary>
        /// A fixed moment in 100-nanosecond ticks, ten million to the second. Expected times are
        /// computed from it, so results do not depend on when the tests run.
        /// </summary>
        const long Start = 638_000_000_000_000_000L;
        const long TicksPerSecond = 10_000_000L;

        static MenuFixture Menu(long now = Start, System.Action<HingeBrawl.Match.GameManager>? prepare = null)
        {
            // Set before the fixture exists, because the timers compare their stored times with
            // the clock as the menu opens. The lambda holds this method's own copy of now; a test
            // that moves time on must assign a new delegate, since changing its local variable has
            // no effect here.
            RewardClock.UtcTicks = () => now;
            return new MenuFixture(prepare).Open();
        }

        static T Timer<T>() where T : RewardTimer
        {
            var list = new System.Collections.Generic.List<T>();
            // Inactive objects are included because a timer may sit on a closed panel. Single
            // makes the lookup fail if the scene has no such timer or more than one.
            Engine.Core.Object.FindObjectsByType(list, includeInactive: true);
            return list.Single();
        }

        static void ReadyAds(MenuFixture f)
        {
            // Ads need a little time after initialisation, so 2.2 s pass before a test clicks. A
            // reward clicked without this step may find no video to play.
            AdManager.Get().InitAd();
            f.Seconds(2.2);
        }

        [Fact]
        public void On_a_first_start_25_75_the_free_coins_and_the_swap_are_ready_and_50_waits()
        {
            using var f = Menu();
            try
            {
                Assert.True(Timer<TwentyFiveReward>().ClickButton!.interactable);
                Assert.True(Timer<SeventyFiveReward>().ClickButton!.interactable);
                Assert.True(Timer<HundredReward>().ClickButton!.interactable);
                Assert.True(Timer<TokenSwapTimer>().Ready);
                FiftyReward fifty = Timer<FiftyReward>();
                Assert.False(fifty.ClickButton!.interactable);
                // The first start stamps the current time as the last 50 reward, which is why this
                // one begins with a full wait while the others are ready.
                Assert.Equal(Start.ToString(), SettingsStore.Current.GetString(SettingsKeys.Reward50Last, ""));
                Assert.StartsWith(RewardTimer.CountdownPrefix, fifty.Time!.text);
                // A ready timer shows its offer in the same text field where a waiting one shows
                // its countdown.
                Assert.Equal("Watch for 75 coins", Timer<SeventyFiveReward>().Time!.text);
            }
            finally { RewardClock.UtcTicks = () => System.DateTime.UtcNow.Ticks; }
        }

        [Fact]
        public void The_countdown_reads_hours_minutes_and_seconds_and_exactly_zero_still_waits()
        {
            // 3725.5 s splits into 3600 + 120 + 5.5, and only the seconds keep a decimal.
            Assert.Equal("Next in 1 h 2 min 5.5 s", RewardTimer.Countdown(3725.5f));
            using var f = Menu();
            try
            {
                SeventyFiveReward t = Timer<SeventyFiveReward>();
                // Puts the last reward exactly one full wait before Start, so that nothing
                // remains. Milliseconds are turned into whole seconds first and then into ticks.
                t.rewardTicks = (ulong)(Start - (long)(t.msToWait / 1000f) * TicksPerSecond);
                Assert.Equal(0f, t.RemainingSeconds);
                Assert.False(t.Ready);
                // 10,000 ticks are one millisecond. That is enough to pass the limit, as readiness
                // needs the wait to be exceeded and not merely reached.
                t.rewardTicks -= 10_000;
                Assert.True(t.Ready);
                // The last reward now lies an hour in the future. Counting that as ready keeps a
                // player from waiting for the clock to catch up.
                t.rewardTicks = (ulong)(Start + 3600 * TicksPerSecond);
                Assert.True(t.Ready, "a clock set back before the last reward makes it ready");
            }
            finally { RewardClock.UtcTicks = () => System.DateTime.UtcNow.Ticks; }
        }

        [Fact]
        public void A_watched_75_pays_its_coins_and_its_wait_survives_a_restart()
        {
            long now = Start;
            using var f = Menu(now, gm => gm.coins = 3);
            try
            {
                ReadyAds(f);
                SeventyFiveReward t = Timer<SeventyFiveReward>();
                // Gives the stars of a ready reward time to grow, so that their later scale of 0
                // is a real change.
                f.Seconds(1.5);
                Assert.True(t.starNine!.transform.localScale.x > 0f);
                t.Click();
                // The click, the video and the payout are spread over frames. The starting 3 coins
                // plus 75 make 78, which shows that the reward is added and does not replace the
                // balance.
                f.Host.RunFrames(3);
                Assert.Equal(78, f.Settings.coins);
                Assert.False(t.ClickButton!.interactable);
                // Waiting, its stars are put away: stars mean ready.
                Assert.Equal(0f, t.starNine.transform.localScale.x);
                f.Host.LoadScene(SceneNumbers.Menu);
                f.Host.RunFrames(2);
                Assert.False(Timer<SeventyFiveReward>().ClickButton!.interactable);
                // Four hours and one second. The extra second matters, because a wait that has
                // just reached zero does not yet count as over.
                now += 4 * 3600 * TicksPerSecond + TicksPerSecond;
                // The clock set by Menu still returns the old time; this delegate reads the local
                // variable that was just moved on.
                RewardClock.UtcTicks = () => now;
                f.Host.RunFrames(1);
                Assert.True(Timer<SeventyFiveReward>().ClickButton!.interactable);
            }
            finally { RewardClock.UtcTicks = () => System.DateTime.UtcNow.Ticks; }
        }

        [Fact]
        public void Five_free_videos_count_down_then_wait_and_a_50_from_its_own_tile_leaves_the_count_alone()
        {
            using var f = Menu(Start, gm => gm.coins = 0);
            try
            {
                ReadyAds(f);
                HundredReward h = Timer<HundredReward>();
                // A last reward at tick 0 lies far in the past, so the 50 is ready after the next
                // frame without moving the clock for the other timers.
                Timer<FiftyReward>().rewardTicks = 0;
                f.Host.RunFrames(1);
                Timer<FiftyReward>().Click();
                f.Host.RunFrames(3);
                Assert.Equal(50, f.Settings.coins);
                // The free videos also pay 50, so the two sources must be kept apart: a 50 from
                // its own tile may not use up one of the five.
                Assert.Equal(0, h.clickCount);
                Assert.False(Timer<FiftyReward>().ClickButton!.interactable);
                for (int k = 1; k <= 5; k++)
                {
                    h.ButtonClicked();
                    f.Host.RunFrames(3);
                    // After the first video the label starts with 4, after the fourth with 1. The
                    // fifth round has no count to show, so the expected text is compared with
                    // itself there and the waiting text is checked after the loop.
                    Assert.Equal(5 - k + HundredReward.LeftSuffix, k < 5 ? h.buttonText!.text : (5 - k) + HundredReward.LeftSuffix);
                }
                // 50 from the tile plus five videos at 50 each.
                Assert.Equal(300, f.Settings.coins);
                Assert.False(h.ClickButton!.interactable);
                Assert.False(h.ClickButtonMainMenu!.interactable);
                Assert.Equal(HundredReward.WaitingText, h.buttonText!.text);
            }
            finally { RewardClock.UtcTicks = () => System.DateTime.UtcNow.Ticks; }
        }

        [Fact]
        public void Out_of_range_free_video_counts_take_their_defaults_with_a_log_line()
        {
            // The bad values are written in the callback, before the menu opens, because the
            // timers read them only while loading.
            using var f = Menu(Start, gm =>
            {
                SettingsStore.Current.SetInt(SettingsKeys.Reward100Watched, 9);
                SettingsStore.Current.SetInt(SettingsKeys.Reward100Allowed, -2);
                SettingsStore.Current.SetString(SettingsKeys.Reward75Last, "soon");
            });
            try
            {
                HundredReward h = Timer<HundredReward>();
                // 9 watched is more than can be allowed and -2 allowed is below zero, so both fall
                // back: none watched, five allowed. The unreadable time of the 75 counts as no
                // earlier reward, which leaves it ready.
                Assert.Equal((0, 5), (h.clickCount, h.maxClicks));
                Assert.True(Timer<SeventyFiveReward>().ClickButton!.interactable);
                Assert.Contains(f.Host.Log.Lines, l => l.Contains(SettingsKeys.Reward100Watched));
                Assert.Contains(f.Host.Log.Lines, l => l.Contains(SettingsKeys.Reward75Last));
            }
            finally { RewardClock.UtcTicks = () => System.DateTime.UtcNow.Ticks; }
        }

        [Fact]
        public void The_second_background_costs_500_once_then_is_chosen_freely_and_comes_back_after_a_restart()
        {
            using var f = new MenuFixture(gm => gm.coins = 499).Open();
            ShopMenu shop = f.Menu.shop!;
            // One coin short of the price: the choice stays on the default, the coins stay
            // untouched and the buy mark remains.
            shop.BackgroundTwoSelected();
            Assert.Equal(499, f.Settings.coins);
            Assert.Equal(0, shop.sel);
            Assert.True(shop.buy2!.activeSelf);
            Assert.Equal((ShopMenu.InUseText, ""), (shop.defaultState!.text, shop.twoState!.text));

            f.Settings.coins = 500;
            shop.BackgroundTwoSelected();
            Assert.Equal(0, f.Settings.coins);
            Assert.True(f.Stored(SettingsKeys.Coins, 0));
            Assert.False(shop.buy2.activeSelf);
            Assert.True(shop.backgroundTwo!.activeSelf);
            Assert.False(shop.stixLeft!.activeSelf);
            Assert.Equal((ShopMenu.OwnedText, ShopMenu.InUseText), (shop.defaultState.text, shop.twoState.text));
            shop.BackgroundDefaultSelected();
            Assert.Equal((ShopMenu.InUseText, ShopMenu.OwnedText), (shop.defaultState.text, shop.twoState.text));
            // Selected again with 0 coins. This works only because ownership, not the balance,
            // decides once the background has been bought.
            shop.BackgroundTwoSelected();
            Assert.Equal(0, f.Settings.coins);

            // Enough for another purchase, so a restore that went through the buying path would
            // show up as 200 instead of 700.
            f.Settings.coins = 700;
            f.Host.LoadScene(SceneNumbers.Menu);
            f.Host.RunFrame();
            ShopMenu again = f.Menu.shop!;
            // The saved choice is not applied in the first frame but shortly after, so the default
            // is still visible here and the second background appears within the next 0.08 s.
            Assert.False(again.backgroundTwo!.activeSelf);
            f.Seconds(0.08);
            Assert.True(again.backgroundTwo.activeSelf);
            Assert.Equal(700, f.Settings.coins);
            Assert.Equal(ShopMenu.InUseText, again.twoState!.text);
        }

        [Fact]
        public void A_chosen_background_that_is_not_owned_falls_back_to_the_default_without_a_charge()
        {
            using var f = new MenuFixture(gm =>
            {
                gm.coins = 900;
                // Saves the choice without any ownership. The 900 coins would cover the price, so
                // a silent purchase during loading would be noticed.
                SaveFiles.Current.Save(SaveKeys.ShopBackground, 1);
            }).Open();
            ShopMenu shop = f.Menu.shop!;
            Assert.Equal(0, shop.sel);
            Assert.False(shop.backgroundTwo!.activeSelf);
            Assert.Equal(900, f.Settings.coins);
            Assert.Contains(f.Host.Log.Lines, l => l.Contains("not owned"));
        }

        [Fact]
        public void A_show_cancels_the_shops_pending_hide_and_empty_tabs_stay_hidden()
        {
            using var f = new MenuFixture().Open();
            ShopMenu shop = f.Menu.shop!;
            shop.ShowShopMenu();
            f.Seconds(0.7);
            // The open shop dims the first page and takes its taps; a tap beside the panel closes it.
            Assert.True(shop.backdrop!.activeInHierarchy);
            // The point lies near a screen corner, outside the panel, and the frames after it let
            // the tap reach the backdrop.
            f.Host.Input.Tap(0, new Vector2(20f, 20f));
            f.Host.RunFrames(2);
            Assert.False(shop.Open);
            Assert.False(shop.backdrop.activeSelf);
            shop.ShowShopMenu();
            f.Seconds(0.7);
            shop.HideShopMenu();
            f.Seconds(0.3);
            // Reopens 0.3 s into the hide. The check comes 0.7 s after that hide began, while the
            // undisturbed hide further down has switched the panel off within 0.6 s, so a hide
            // left pending would be caught.
            shop.ShowShopMenu();
            f.Seconds(0.4);
            Assert.True(shop.shopMenu!.activeSelf);
            shop.HideShopMenu();
            f.Seconds(0.6);
            Assert.False(shop.shopMenu.activeSelf);
            // No links are set in this test, so these two tabs have nothing to offer and stay
            // hidden even after the shop has been opened.
            Assert.False(shop.socialButton!.activeSelf);
            Assert.False(shop.otherGameButton!.activeSelf);
            // Tabs exclude each other: showing the backgrounds switches the coins page off and
            // changes the shared title.
            shop.ShowBackgroundsMenu();
            Assert.True(shop.backgroundsMenu!.activeSelf);
            Assert.False(shop.coinsMenu!.activeSelf);
            Assert.Equal(ShopMenu.BackgroundsTitle, shop.shopText!.text);
        }
    }
}
