/*
 * Checks the in-match buttons: replay, pause, resume, home, next level, series restart, and
 * continues paid with coins or a video. Each test builds a MatchFixture, runs a few steps so the
 * scene comes up, calls a method on the live inGameManag and then reads its fields, the
 * GameManager settings or SettingsStore. Several actions only arm a countdown in timeToReset, so
 * the tests advance by exact step counts to see what happens on which step. A reload replaces
 * inGameManag.Instance, and comparing it with a reference saved earlier is how the tests detect
 * one.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Match
{
    public class InGameControlsTests
    {
        /// <summary>
        /// The countdown is pinned from both sides. 43 steps after Replay the cover is still
        /// inactive and step 44 activates it. Step 45 raises the Shown count from 0 to 1. After 47
        /// steps the old controls are still the instance, and step 48 replaces them. Moving any of
        /// these events by one step fails the test.
        /// </summary>
        [Fact]
        public void Replay_covers_on_step_44_asks_the_interstitial_on_45_and_reloads_on_48()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            inGameManag c = m.Controls;
            c.Replay();
            Assert.True(c.transition!.activeSelf);
            m.Steps(43);
            Assert.False(c.blackTransVar!.activeSelf);
            m.Steps(1);
            Assert.True(c.blackTransVar.activeSelf);
            Assert.Equal(0, c.adShown!.Shown);
            m.Steps(1);
            Assert.Equal(1, c.adShown.Shown);
            m.Steps(2);
            Assert.Same(c, inGameManag.Instance);
            m.Steps(1);
            Assert.NotSame(c, inGameManag.Instance);
            Assert.NotNull(inGameManag.Instance);
        }

        [Fact]
        public void The_after_match_buttons_run_through_the_in_match_controls()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            inGameManag c = m.Controls;
            StickmanManag manager = StickmanManag.instance!;
            // The result screen and the controls must hold the same objects, not lookalikes: the
            // controls hide buttons and write coin labels through their own arrays, and the player
            // sees the manager's.
            Assert.Same(manager.bxu[2], c.seriesButtons[2]);
            Assert.Same(manager.sl!.r, c.seriesSlider);
            Assert.Same(manager.agu!.Golds[0], c.coinLabels[0]);

            // A paid continue takes its coins and the result panel's coin count follows.
            m.Settings.coins = 120;
            Click(manager.bxu[3]!);
            Assert.Equal(120 - Economy.SeriesContinuePrice, m.Settings.coins);
            Assert.Equal((120 - Economy.SeriesContinuePrice).ToString(), c.coinLabels[0]!.text);
            Assert.False(manager.bxu[2]!.activeSelf);

            // Replay from the result screen plays the countdown instead of reloading at once.
            m.Steps(200);
            // 200 steps are 4 seconds at 0.02 s each. A reload within that time leaves the earlier
            // references pointing at the old scene, so the controls and the manager are both read
            // again.
            c = m.Controls;
            Click(StickmanManag.instance!.ReplayButton!.transform.Find("Replay")!.gameObject);
            m.Steps(1);
            Assert.Same(c, inGameManag.Instance);
            Assert.True(c.transition!.activeSelf);
            // With the single step above this makes 49 steps since the click, one past the reload
            // on step 48.
            m.Steps(48);
            Assert.NotSame(c, inGameManag.Instance);
        }

        /// <summary>
        /// Invokes the handler directly, so no raycast, touch or frame is involved. The Button must
        /// sit on the given object itself, because children are not searched.
        /// </summary>
        static void Click(GameObject button) => button.GetComponent<Engine.UI.Button>()!.onClick.Invoke();

        [Fact]
        public void Pause_stops_time_and_mutes_everything_and_resume_undoes_it()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            inGameManag c = m.Controls;
            c.PauseG();
            Assert.Equal(0f, Time.timeScale);
            Assert.True(c.PausePanel!.activeSelf);
            Assert.False(c.Pause!.activeSelf);
            Assert.True(c.source3!.mute && c.source1!.mute);
            // Steps(10) runs ten frames, but at time scale 0 a frame runs no step, so the step
            // count has to stay where it was.
            long steps = m.Host.StepsRun;
            m.Steps(10);
            Assert.Equal(steps, m.Host.StepsRun);
            c.ResumeG();
            Assert.Equal(1f, Time.timeScale);
            Assert.False(c.PausePanel.activeSelf);
            Assert.False(c.source3.mute);
        }

        [Fact]
        public void Minimising_pauses_only_what_it_caused()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            inGameManag c = m.Controls;

            // A running match keeps running.
            m.Host.SetPaused(true);
            m.Host.SetPaused(false);
            Assert.Equal(1f, Time.timeScale);

            // The player's own pause survives a trip to the background.
            c.PauseG();
            m.Host.SetPaused(true);
            m.Host.SetPaused(false);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(c.PausePanel!.activeSelf);
            c.ResumeG();

            // Time stopped by something else (an advertisement): paused in the background, resumed on return.
            Time.timeScale = 0f;
            m.Host.SetPaused(true);
            Assert.True(c.typePause);
            Assert.True(c.PausePanel.activeSelf);
            m.Host.SetPaused(false);
            Assert.False(c.typePause);
            Assert.Equal(1f, Time.timeScale);
        }

        [Fact]
        public void Next_level_after_the_last_wraps_to_the_first_without_storing()
        {
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = ChallengeLevels.FinaleIndex; });
            m.Steps(2);
            // 150 is put in after loading so that any write by NextLevel would show. The level
            // wraps to 0, which is no progress beyond 150, so the stored number stays.
            SettingsStore.Current.SetInt(SettingsKeys.ChallengeReached, 150);
            m.Controls.NextLevel();
            Assert.Equal(0, m.Settings.b1);
            Assert.Equal(150, SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0));
            Assert.Equal(inGameManag.RestartSteps, m.Controls.timeToReset);
            // A second press does nothing.
            m.Controls.NextLevel();
            // The first press armed the countdown, and while it is armed another press is ignored.
            // Without that guard the level would move on from 0 to 1.
            Assert.Equal(0, m.Settings.b1);
        }

        [Fact]
        public void Next_level_stores_only_progress_beyond_the_furthest_reached()
        {
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = 7; });
            m.Steps(2);
            // The stored level equals the one being played, so moving from 7 to 8 goes beyond it
            // and 8 is written.
            SettingsStore.Current.SetInt(SettingsKeys.ChallengeReached, 7);
            m.Controls.NextLevel();
            Assert.Equal(8, m.Settings.b1);
            Assert.Equal(8, SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0));
        }

        [Fact]
        public void Restarting_a_series_goes_back_to_its_first_level_and_blocks_paid_continues()
        {
            // Level 12 belongs to a series that starts at 10, which is where the restart must
            // land. 500 coins would cover the continue at 100 tried below, so an unchanged balance
            // proves the block and not a lack of money.
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = 12; gm.coins = 500; });
            m.Steps(2);
            inGameManag c = m.Controls;
            // New objects start active, so finding them inactive afterwards shows that
            // RestartSeries switched them off.
            var coinsButton = new GameObject("ContinueCoins");
            var videoButton = new GameObject("ContinueVideo");
            c.seriesButtons[2] = coinsButton;
            c.seriesButtons[3] = videoButton;
            c.RestartSeries();
            Assert.Equal(10, m.Settings.b1);
            Assert.True(m.Settings.rescusit);
            Assert.False(coinsButton.activeSelf);
            Assert.False(videoButton.activeSelf);
            c.BuyContinue(100);
            c.ContinueWithAd();
            Assert.Equal(500, m.Settings.coins);
            // Neither refused continue may touch the countdown the restart has armed, so it still
            // holds its full starting value.
            Assert.Equal(inGameManag.RestartSteps, c.timeToReset);
        }

        [Fact]
        public void A_continue_with_too_few_coins_only_plays_the_wrong_sound()
        {
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = 3; gm.coins = 20; });
            m.Steps(2);
            inGameManag c = m.Controls;
            // Drops the sounds recorded while the scene started, so the checks below see only what
            // BuyContinue played.
            m.Host.Audio.ClearRecord();
            c.BuyContinue(50);
            Assert.Equal(20, m.Settings.coins);
            Assert.Equal(inGameManag.Idle, c.timeToReset);
            // A refused purchase leaves actionDone false and the countdown idle, so the player can
            // still pick another button.
            Assert.False(c.actionDone);
            Assert.Contains(m.Host.Audio.Plays, p => p.clip == c.wrongSound);
            Assert.DoesNotContain(m.Host.Audio.Plays, p => p.clip == c.coinSound);
        }

        [Fact]
        public void A_rewarded_video_continues_a_series_for_nothing()
        {
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = 3; gm.coins = 0; });
            HingeBrawl.Menus.AdManager.Get().InitAd();
            m.Steps(2);
            // The advertisement service starts 2 s after InitAd, and the remaining 0.1 s leaves
            // time for the rewarded video to load.
            m.Host.RunSeconds(2.1);
            m.Controls.ContinueWithAd();
            // Asking for the video grants nothing yet. The reward arrives with the next frame, and
            // only then is the action marked as done.
            Assert.False(m.Controls.actionDone);
            m.Host.RunFrames(1);
            Assert.True(m.Controls.actionDone);
            // Steps may already have run in the frame that delivered the reward, so up to three
            // fewer than the starting count are accepted.
            Assert.InRange(m.Controls.timeToReset, inGameManag.ContinueSteps - 3, inGameManag.ContinueSteps);
            Assert.Equal(0, m.Settings.coins);
        }

        [Fact]
        public void Home_goes_back_to_the_menu_placeholder()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            m.Controls.HomeG();
            m.Steps(1);
            Assert.Equal(SceneNumbers.Menu, SceneManager.GetActiveScene().buildIndex);
        }
    }
}
