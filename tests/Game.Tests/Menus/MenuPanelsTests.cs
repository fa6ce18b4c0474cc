/*
 * Drives the main menu in a simulated host and checks its level display, mini-game purchase, video
 * offers, volume bars, quit window, pop-ups, settings column and Escape order. A test builds a
 * MenuFixture, whose optional callback sets the starting state, opens it, acts on f.Menu and reads
 * the outcome from f.Settings, the stores or the host's recorded plays. Time moves through
 * f.Seconds or the host's frame calls, so the length of a wait decides which moment of an
 * animation an assertion sees. Ad counters, settings and save files are reached through static
 * members, and the expected ad counts assume a start from zero.
 */
using System.Linq;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class MenuPanelsTests
    {
        /// <summary>
        /// Matches by reference, so two clips with equal content count apart. A null clip would
        /// count the plays recorded without a clip, so pass one the menu really holds.
        /// </summary>
        static int Plays(MenuFixture f, Engine.Audio.AudioClip? clip) => f.Host.Audio.Plays.Count(p => ReferenceEquals(p.clip, clip));

        /// <summary>
        /// Pop-ups and settings buttons that lead to a page stay hidden while their link is
        /// missing. Tests call this before showing them, as the links are read at the time of the
        /// show.
        /// </summary>
        static void SetAllLinks(MenuManager mm)
        {
            for (int i = 0; i < mm.pageLinks.Length; i++) mm.pageLinks[i] = "https://example.org/page" + i;
        }

        /// <summary>
        /// The rows sit on both sides of a level boundary. At 11 XP the bar is full but the level
        /// is still 0; only 12 XP reaches level 1. There the bar measures progress within the
        /// level: (12 - 11) / (44 - 11) = 1/33.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 11, 0, 0f)]
        [InlineData(11, 0, 11, 0, 1f)]
        [InlineData(12, 1, 44, 11, 1f / 33f)]
        public void The_level_display_shows_the_level_its_totals_and_the_bar(int exp, int level, int next, int last, float fill)
        {
            using var f = new MenuFixture(gm => gm.exp = exp).Open();
            MenuManager mm = f.Menu;
            Assert.Equal(level, f.Settings.level);
            Assert.Equal(next, mm.expNextLevelTot);
            Assert.Equal(last, mm.expLastLevelTot);
            Assert.Equal(next - exp, mm.expNextLevel);
            Assert.Equal(fill, mm.LevelBar!.fillAmount, 5);
            Assert.All(mm.LevelAff, t => Assert.Contains(level.ToString(), t!.text));
            Assert.Equal(exp + " / " + next + " XP", mm.expAff!.text);
        }

        [Fact]
        public void The_mini_games_cost_250_are_saved_before_the_coins_and_are_never_sold_twice()
        {
            using var f = new MenuFixture(gm => gm.coins = 249).Open();
            MenuManager mm = f.Menu;
            Assert.True(mm.MiniGameLock!.activeSelf);
            mm.buyMiniGames();
            Assert.Equal(1, Plays(f, mm.wrongSound));
            Assert.Equal(249, f.Settings.coins);
            Assert.False(mm.unlocks!.miniGame[0]);

            // After this purchase 250 coins remain, exactly the price again. A second sale would
            // therefore succeed and leave 0, which is what the repeated call below would reveal.
            f.Settings.coins = 500;
            mm.buyMiniGames();
            Assert.Equal(250, f.Settings.coins);
            Assert.True(f.Stored(SettingsKeys.Coins, 250));
            Assert.True(SaveFiles.Current.Load(SaveKeys.MiniGamesBought, new bool[0])[0]);
            Assert.False(mm.MiniGameLock.activeSelf);
            mm.buyMiniGames();
            Assert.Equal(250, f.Settings.coins);

            // Loading the scene builds a new menu, so the check goes through f.Menu; mm still
            // refers to the old one. The open lock can then only come from saved state.
            f.Host.LoadScene(SceneNumbers.Menu);
            f.Host.RunFrame();
            Assert.False(f.Menu.MiniGameLock!.activeSelf);
        }

        [Fact]
        public void The_offers_ask_for_their_video_only_when_no_bonus_runs_and_say_what_is_left()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            // A counter of -1 means that no bonus is running, and only then does the offer text
            // promise matches and the button ask for a video.
            Assert.Equal(-1, f.Settings.bonusCoinsMatch);
            Assert.Equal("Double coins for 13 matches", mm.coinOfferText!.text);
            mm.showVideoOtherOption(MenuManager.CoinOfferCode);
            Assert.Equal(1, AdManager.RewardVideoCalls);
            Assert.Equal(MenuManager.CoinOfferCode, AdManager.LastReward);

            // These calls grant the bonuses directly, without a video. The counters hold one less
            // than the matches shown: 12 reads as 13 matches and 20 as 21, so a counter at 0 still
            // stands for one match.
            mm.CoinPerMatchButton();
            mm.ExpPerMatchButton();
            Assert.Equal(12, f.Settings.bonusCoinsMatch);
            Assert.Equal(20, f.Settings.bonusExpMatch);
            Assert.True(f.Stored(SettingsKeys.CoinBonusMatches, 12));
            Assert.True(f.Stored(SettingsKeys.XpBonusMatches, 20));
            Assert.Equal("Double coins: 13 matches", mm.coinOfferText.text);
            Assert.Equal("Double XP: 21 matches", mm.expOfferText!.text);
            // Both bonuses now run, so neither request may reach the ad manager; the count stays
            // at the one call made earlier.
            mm.showVideoOtherOption(MenuManager.CoinOfferCode);
            mm.showVideoOtherOption(MenuManager.ExpOfferCode);
            Assert.Equal(1, AdManager.RewardVideoCalls);
        }

        [Fact]
        public void Without_ads_the_mini_game_offer_unlocks_at_once_and_does_nothing_for_an_owner()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            SettingsStore.Current.SetInt(SettingsKeys.AdsRemoved, 1);
            mm.showVideoOtherOption(MenuManager.MiniGameOfferCode);
            Assert.Equal(0, AdManager.RewardVideoCalls);
            Assert.True(mm.unlocks!.miniGame[0]);
            Assert.False(mm.MiniGameLock!.activeSelf);
            // Ads must be back before the second request. With them still removed, no video would
            // be asked for anyway, and the zero below would say nothing about ownership.
            SettingsStore.Current.DeleteKey(SettingsKeys.AdsRemoved);
            mm.showVideoOtherOption(MenuManager.MiniGameOfferCode);
            Assert.Equal(0, AdManager.RewardVideoCalls);
        }

        [Fact]
        public void The_volume_bars_set_their_volumes_and_the_effects_bar_previews_once_per_new_volume_with_the_panel_open()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            // Bars run from 0 to 1 but are scaled to quieter volumes: a full music bar gives 0.2
            // and a full effects bar 0.25. The fill images follow the bar position, not the scaled
            // volume, so they read 1.
            mm.musicBar!.value = 1f;
            mm.seBar!.value = 1f;
            Assert.Equal(0.2f, f.Settings.VolumeMusic, 5);
            Assert.Equal(0.2f, mm.source!.volume, 5);
            Assert.Equal(1f, mm.MusicImage!.fillAmount, 5);
            Assert.Equal(0.25f, f.Settings.VolumeSoundEffect, 5);
            Assert.Equal(1f, mm.SFImage!.fillAmount, 5);
            // The effects bar has already moved, but with the audio panel closed its change must
            // stay silent.
            Assert.Equal(0, Plays(f, mm.Bip2));

            mm.audioSettings();
            mm.seBar.value = 0.4f;
            // Repeats the value the bar has just reported. The volume does not change, so the
            // preview count must remain 1; the move to 0.8 then brings it to 2.
            mm.OnSoundVolume(0.4f);
            Assert.Equal(1, Plays(f, mm.Bip2));
            mm.seBar.value = 0.8f;
            Assert.Equal(2, Plays(f, mm.Bip2));
            mm.removeAudioSettings();
            // The stored figure is the scaled volume, 0.8 × 0.25 = 0.2, and not the bar position.
            Assert.Equal(0.2f, SettingsStore.Current.GetFloat(SettingsKeys.EffectsVolume, 0f), 5);
        }

        [Fact]
        public void The_quit_window_waits_for_a_closed_audio_panel_keeps_its_backdrop_through_the_shrink_and_quits()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            GameObject back = mm.quitMenu!.quitMenuImageBack!;
            // An open audio panel blocks the quit button, so the same press is tried again once
            // the panel is gone.
            mm.audioSettings();
            mm.quitButton();
            Assert.False(mm.QuitShown);
            mm.removeAudioSettings();

            mm.quitButton();
            f.Seconds(0.7);
            Assert.Equal(1f, mm.QuitWindow!.transform.localScale.x, 3);
            Assert.True(back.activeSelf);
            // The backdrop outlives the start of the shrink: it is still on after 0.3 s, and the
            // last cancel in this test shows it gone after 0.5 s.
            mm.CancelQuit();
            f.Seconds(0.3);
            Assert.True(back.activeSelf);
            // Shown again while the first hide is still pending. The next check falls 0.6 s after
            // that cancel, late enough for an uncancelled hide to have switched the backdrop off
            // under an open window.
            mm.ShowQuitWindow();
            f.Seconds(0.3);
            Assert.True(back.activeSelf, "a show cancels the pending backdrop hide");
            mm.CancelQuit();
            f.Seconds(0.5);
            Assert.False(back.activeSelf);
            Assert.Equal(0f, mm.QuitWindow.transform.localScale.x, 3);

            mm.ShowQuitWindow();
            mm.AcceptQuit();
            Assert.True(f.Host.QuitRequested);
        }

        [Fact]
        public void Pop_ups_hide_the_announcement_out_cubic_and_the_pages_in_back_and_a_re_show_keeps_the_backdrop()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            // No link is set yet, so this show has to do nothing at all, not even raise the
            // backdrop.
            mm.ShowVideoPopup();
            Assert.False(mm.videoBackImage!.activeSelf);
            SetAllLinks(mm);
            mm.ShowAnnouncementPopup();
            mm.ShowVideoPopup();
            f.Seconds(0.7);
            Assert.True(mm.videoBackImage.activeSelf);
            Assert.False(mm.videoSecurity!.activeSelf);
            mm.HideAnnouncementPopup();
            mm.HideVideoPopup();
            Assert.True(mm.videoSecurity.activeSelf);
            // Samples both shrinks at the same moment to tell their curves apart. Out-cubic does
            // most of its work early, so the announcement is already below 0.3, while in-back
            // first swells past full size, so the video pop-up is above 1.
            f.Seconds(0.2);
            Assert.InRange(mm.announcementPopup!.transform.localScale.x, 0f, 0.3f);
            Assert.InRange(mm.videoPopup!.transform.localScale.x, 1.01f, 1.2f);
            // Comes 0.2 s into the hide. By the check 0.6 s after that hide, the announcement's
            // backdrop is gone, while the video's must have survived because its pending hide was
            // cancelled.
            mm.ShowVideoPopup();
            f.Seconds(0.4);
            Assert.True(mm.videoBackImage.activeSelf);
            Assert.False(mm.announcementBackImg!.activeSelf);
        }

        [Fact]
        public void The_settings_buttons_pop_in_in_turn_stay_full_on_a_second_open_and_hide_without_a_link()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            SettingsMenu sm = mm.settingsMenu!;
            GameObject? consent = mm.gdprAff;
            Assert.NotNull(consent);
            mm.gdprAff = null; // a menu without a consent panel hides its button
            mm.Option();
            f.Seconds(0.6);
            Assert.True(sm.audioButton!.activeSelf);
            Assert.True(sm.exitButton!.activeSelf);
            Assert.False(sm.videoButton!.activeSelf);
            Assert.False(sm.gdprButton!.activeSelf);
            // Audio and exit end up exactly one step apart although the buttons between them are
            // hidden: the column closes up and leaves no gaps.
            Assert.True(sm.audioButton.transform.localPosition.y > sm.exitButton.transform.localPosition.y);
            Assert.Equal(SettingsMenu.ColumnStep, sm.audioButton.transform.localPosition.y - sm.exitButton.transform.localPosition.y, 2);
            mm.Option();
            f.Seconds(0.3);

            SetAllLinks(mm);
            mm.gdprAff = new GameObject("ConsentPanel");
            GameObject?[] order = sm.InOrder;
            // Buttons keep their full size after a first open, so they are set to zero here;
            // otherwise the staggered start could not be observed.
            foreach (GameObject? b in order) b!.transform.localScale = Engine.Mathematics.Vector3.zero;
            mm.Option();
            // These 2 frames plus 5 per round make 7, 12, 17 and so on. At 0.02 s a frame the
            // samples fall 0.1 s apart, the same distance as the button starts, and so land
            // between two starts.
            f.Host.RunFrames(2);
            for (int k = 0; k < 8; k++)
            {
                // 0.14 s, 0.24 s, …: button k has started, button k + 1 has not.
                f.Host.RunFrames(5);
                Assert.True(order[k]!.activeSelf);
                Assert.True(order[k]!.transform.localScale.x > 0f, "button " + k + " started");
                if (k < 7) Assert.Equal(0f, order[k + 1]!.transform.localScale.x, 3);
            }
            Assert.True(mm.optionButton[0]!.activeSelf);
            Assert.False(mm.optionButton[1]!.activeSelf);
            f.Seconds(0.4);
            Assert.All(order, b => Assert.Equal(SettingsMenu.PopScale, b!.transform.localScale.x, 3));
            Assert.All(order, b => Assert.Equal(SettingsMenu.PopScale, b!.transform.localScale.y, 3));
            // Closes and reopens at once. The six samples over 0.9 s cover the whole stretch in
            // which a replayed pop-in would have shown a smaller button.
            mm.Option();
            mm.Option();
            for (int k = 0; k < 6; k++)
            {
                f.Seconds(0.15);
                Assert.All(order, b => Assert.Equal(SettingsMenu.PopScale, b!.transform.localScale.x, 3));
            }
        }

        [Fact]
        public void Escape_closes_the_top_panel_and_on_the_first_page_asks_to_quit()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Option();
            mm.audioSettings();
            // Goes through real key input once, with frames for the menu to read it; the later
            // steps call Escape directly. Panels close from the top down, so audio goes first and
            // settings stay open.
            f.Host.Input.PressKey(KeyCode.Escape);
            f.Host.RunFrames(2);
            Assert.False(mm.AudioOpen);
            Assert.True(mm.SettingsOpen);
            mm.Escape();
            Assert.False(mm.SettingsOpen);
            mm.Escape();
            Assert.True(mm.QuitShown);
            // With the quit window up, Escape means cancel: it closes the window and must not
            // request a quit.
            mm.Escape();
            Assert.False(mm.QuitShown);
            Assert.False(f.Host.QuitRequested);
        }
    }
}
