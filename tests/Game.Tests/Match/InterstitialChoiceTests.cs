/*
 * Checks which matches end with an interstitial and what the match does while it is on screen.
 * AdsShowGame decides when the scene loads, from a stored match counter or, in survival, from a
 * coin toss, and keeps the answer in adsWatch. The counter therefore has to be stored in the
 * fixture's prepare step, before the load. The later tests start AdManager, wait until an
 * advertisement is ready and then follow it from opening to closing, watching the time scale and
 * the step count. Frames go on while time is stopped, and that is how the advertisement can end.
 */
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Match
{
    public class InterstitialChoiceTests
    {
        /// <summary>
        /// The counter goes up by one first, and the new value decides. In modes 0 and 1 a multiple
        /// of 6 is chosen: 5 becomes 6 and 11 becomes 12, but 6 becomes 7 and is not. In mode 7 the
        /// divisor is 4, so 3 becomes 4 and is chosen while 5 becomes 6 and is not. A negative
        /// count counts as zero: -3 is stored as 1, not -2.
        /// </summary>
        [Theory]
        [InlineData(0, 0, false, 1)]
        [InlineData(5, 0, true, 6)]
        [InlineData(6, 0, false, 7)]
        [InlineData(11, 1, true, 12)]
        [InlineData(1, 0, false, 2)]
        [InlineData(3, 7, true, 4)]
        [InlineData(5, 7, false, 6)]
        [InlineData(-3, 0, false, 1)]
        public void Every_6th_match_or_4th_mini_game_ends_with_an_interstitial(int counter, int mode, bool chosen, int stored)
        {
            using var m = new MatchFixture(gm =>
            {
                gm.Mode = mode;
                SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, counter);
            });
            m.Steps(2);
            AdsShowGame ads = m.Controls.adShown!;
            Assert.Equal(chosen, ads.adsWatch);
            // The fallback of -9 matches no expected value, so a key that was never written fails
            // the test.
            Assert.Equal(stored, SettingsStore.Current.GetInt(SettingsKeys.AdsMatchCounter, -9));
        }

        [Fact]
        public void A_survival_run_tosses_a_coin_and_leaves_the_counter_alone()
        {
            int chosen = 0;
            for (int seed = 1; seed <= 6; seed++)
            {
                using var m = new MatchFixture(gm =>
                {
                    gm.Mode = 5;
                    gm.Survival = true;
                    gm.TwoPlayerSurvival = false;
                    gm.mapSurvival = -1;
                    gm.TypePl = new[] { 0, -1, -1, -1 };
                    // 6 is a multiple of the ordinary interval, and it must still be 6 afterwards:
                    // a survival run neither reads its answer from the counter nor advances it.
                    SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, 6);
                }, seed);
                m.Steps(2);
                AdsShowGame ads = m.Controls.adShown!;
                Assert.Equal(ads.chanceAds == 1, ads.adsWatch);
                if (ads.adsWatch) chosen++;
                Assert.Equal(6, SettingsStore.Current.GetInt(SettingsKeys.AdsMatchCounter, -9));
            }
            // The toss depends on the seed. Over six seeds both outcomes have to turn up, so
            // neither 0 nor 6 chosen runs is accepted.
            Assert.InRange(chosen, 1, 5);
        }

        [Fact]
        public void A_chosen_match_shows_its_interstitial_at_the_replay_and_holds_time_until_it_closes()
        {
            using var m = new MatchFixture(gm => SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, 5));
            AdManager.Get().InitAd();
            // Covers the 2 s before the service starts and the loading after it. The assertion
            // below confirms the interstitial is ready, since without one adAff would have nothing
            // to show.
            m.Host.RunSeconds(3.5);
            AdOptions.Duration = 1.0;
            AdsShowGame ads = m.Controls.adShown!;
            Assert.True(AdService.IsInterstitialReady());
            // Calls the display directly, without the replay countdown, to look at the time scale
            // alone.
            ads.adAff();
            Assert.True(AdService.OverlayVisible);
            Assert.Equal(0f, Time.timeScale);
            // Host time runs on at time scale 0, so 1.2 s outlasts the 1.0 s advertisement and its
            // closing sets the scale back to 1.
            m.Host.RunSeconds(1.2);
            Assert.False(AdService.OverlayVisible);
            Assert.Equal(1f, Time.timeScale);
        }

        [Fact]
        public void At_a_chosen_match_s_replay_the_ad_shows_the_match_waits_under_it_deaf_to_input_and_closing_it_goes_on_to_the_reload()
        {
            using var m = new MatchFixture(gm => SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, 5));
            AdManager.Get().InitAd();
            m.Host.RunSeconds(3.5);
            // Long enough that the second or so spent under the advertisement below cannot end it,
            // so it is the tap on the close button that does.
            AdOptions.Duration = 3.0;
            inGameManag c = m.Controls;
            Assert.True(c.adShown!.adsWatch);
            Assert.True(AdService.IsInterstitialReady());
            c.Replay();
            // Step 44 only covers the screen. The advertisement opens on step 45, so it appears
            // over the black cover and not over the match.
            m.Steps(44);
            Assert.True(c.blackTransVar!.activeSelf);
            Assert.False(AdService.OverlayVisible);
            m.Steps(1);
            Assert.True(AdService.OverlayVisible);
            Assert.Equal(AdKind.Interstitial, AdService.OverlayKind);
            Assert.Equal(0f, Time.timeScale);
            // An interstitial pays nothing: its early close does not speak of a reward.
            m.Host.RunFrame();
            var labels = new System.Collections.Generic.List<Engine.UI.Text>();
            GameObject.Find("AdOverlay")!.GetComponentsInChildren(labels, includeInactive: false);
            Assert.Contains(labels, t => t.text == AdOverlay.CloseInterstitialEarlyText);
            Assert.DoesNotContain(labels, t => t.text == AdOverlay.CloseEarlyText);

            // Under the ad the match waits: frames pass, no step, no reload; a key and a tap on the pause button do nothing.
            long steps = m.Host.StepsRun;
            m.Host.Input.PressKey(KeyCode.Escape);
            m.Host.RunFrame();
            m.Host.Input.ReleaseAllKeys();
            var corners = new Vector3[4];
            ((Engine.UI.RectTransform)c.Pause!.transform).GetWorldCorners(corners);
            // Corners 0 and 2 are diagonally opposite, so half their sum is the middle of the
            // button. The null camera suits a canvas drawn straight onto the screen.
            m.Host.Input.Tap(0, Engine.UI.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f));
            m.Host.RunSeconds(1.0);
            Assert.Equal(steps, m.Host.StepsRun);
            Assert.Same(c, inGameManag.Instance);
            Assert.False(c.playerPaused);
            Assert.False(c.PausePanel!.activeSelf);
            Assert.True(AdService.OverlayVisible);

            // Its close button ends it: time runs again and the countdown goes on to the reload three steps later.
            m.Host.Input.SetTouch(0, new Vector2(640f, 360f - 160f));
            m.Host.RunFrame();
            m.Host.Input.ReleaseTouch(0);
            Assert.False(AdService.OverlayVisible);
            Assert.Equal(1f, Time.timeScale);
            // The countdown stopped at 45 and resumes from there: after two more steps the old
            // controls still stand, and after four the reload on step 48 has passed.
            m.Steps(2);
            Assert.Same(c, inGameManag.Instance);
            m.Steps(2);
            Assert.NotSame(c, inGameManag.Instance);
            Assert.NotNull(inGameManag.Instance);
            // The same tap on the new scene's pause button now pauses.
            m.Steps(5);
            ((Engine.UI.RectTransform)inGameManag.Instance!.Pause!.transform).GetWorldCorners(corners);
            // The corners were read again from the new scene's button. That this tap pauses shows
            // the method of aiming is right, so the earlier tap failed because of the
            // advertisement and not because it missed.
            m.Host.Input.Tap(0, Engine.UI.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f));
            m.Host.RunFrames(2);
            Assert.True(inGameManag.Instance.playerPaused);
        }
    }
}
