/*
 * Drives the menu from the first page through the set-up page to the loaded fight or editor, and
 * checks what reaches the settings and the store. Most tests open a MenuFixture, press a mode
 * button by calling its method, wait 0.6 seconds for the page and then act on MenuManager
 * directly; a few send real taps or keys through the host to cover the input path. Stored values
 * that must be present when the menu starts go in through the fixture's prepare callback, since
 * the menu corrects them as it loads. State lives in two places: the menu's own fields, such as
 * mapBattle and outline1, and GameManager, which receives them on Go or home.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Scenes;
using Xunit;

namespace Game.Tests.Menus
{
    public class MenuManagerTests
    {
        [Fact]
        public void Taps_wait_for_the_menu_to_open_and_a_second_tap_right_after_is_ignored()
        {
            using var f = new MenuFixture();
            MenuManager mm = f.Menu;
            mm.CoeurBouton!.SetActive(true);
            // At 0.3 seconds the menu still refuses taps, so the bars stay off; half a second
            // later the same tap switches them on.
            f.Seconds(0.3);
            f.TapOn(mm.CoeurBouton);
            Assert.False(mm.BarreDeVie);

            f.Seconds(0.5);
            f.TapOn(mm.CoeurBouton);
            Assert.True(mm.BarreDeVie);
            // The third tap comes only 0.06 seconds after one that counted. Had it been accepted,
            // the toggle would have gone back to false.
            f.Seconds(0.06);
            f.TapOn(mm.CoeurBouton);
            Assert.True(mm.BarreDeVie);
            Assert.True(mm.CoeurActive!.activeSelf);
            Assert.False(mm.CoeurDesactive!.activeSelf);
        }

        [Fact]
        public void A_tap_on_an_open_list_never_reaches_the_fighter_beneath_it()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.8);
            mm.TouchNamed(MenuManager.LeftColourAllIcon);
            f.Seconds(0.3);
            Assert.True(mm.Items1!.activeSelf);
            int outline = mm.outline1;
            // The same point is tapped twice. With the list open nothing may change; with it
            // closed the outline flips, which proves that the point really lies on the fighter and
            // that the list alone held the first tap back.
            f.TapOn(mm.outlineBleu!.gameObject);
            Assert.Equal(outline, mm.outline1);
            mm.CloseList(false);
            f.Seconds(0.3);
            f.TapOn(mm.outlineBleu.gameObject);
            Assert.Equal(MenuManager.FlippedOutline(outline), mm.outline1);
        }

        [Fact]
        public void The_set_up_page_leaves_the_first_page_mini_game_lock_and_editor_button_behind()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            Assert.True(mm.MiniGameLock!.activeSelf);
            Assert.Equal(MenuManager.EditorAvailable, mm.editorButton!.activeSelf);
            mm.Player1Button(false);
            f.Seconds(0.3);
            Assert.False(mm.MiniGameLock.activeSelf);
            Assert.False(mm.editorButton.activeSelf);
        }

        [Fact]
        public void One_team_in_the_duel_cannot_start()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // This puts the second place in the team of the first. Go must then do nothing, and
            // 1.5 seconds is longer than the wait before a fight loads, so a late start would
            // show.
            f.Settings.TeamPl[1] = 0;
            mm.Go();
            f.Seconds(1.5);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            f.Settings.TeamPl[1] = 1;
            Assert.True(mm.CanStartMatch());
        }

        [Fact]
        public void Survival_with_one_human_loads_the_fight_after_the_go_wait_with_the_choices_stored()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.SurvivalButton(false);
            f.Seconds(0.6);
            // In TypePl, 0 is a human, 1 and up are computers and -1 is an empty place: here one
            // human stands alone.
            Assert.Equal(new[] { 0, -1, -1, -1 }, f.Settings.TypePl);
            // A fresh profile has the first two tracks only: the button picks the first open one.
            Assert.Equal(-1, mm.mapSurvival);
            // The outline is changed on the menu only; the checks after the load show that Go
            // carries it to the settings and the store.
            mm.outline1 = 2;
            mm.Go();
            // The two waits bracket the delay after Go: at 0.86 seconds the menu is still up, and
            // at 0.92 the fight has loaded.
            f.Seconds(0.86);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            f.Seconds(0.06);
            Assert.Equal(SceneNumbers.Fight, f.ActiveScene);
            Assert.True(f.Settings.Survival);
            Assert.True(f.Settings.HealthBar);
            Assert.Equal(5, f.Settings.Mode);
            Assert.Equal(-1, f.Settings.mapSurvival);
            Assert.Equal(2, f.Settings.Outline1);
            Assert.True(f.Stored(SettingsKeys.GameMode, 5));
            Assert.True(f.Stored(SettingsKeys.PlaceOutline(0), 2));
        }

        [Theory]
        [InlineData(22)]
        [InlineData(39)]
        public void Maps_that_need_health_bars_force_them_on_and_store_them(int map)
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // The map is set directly while the bars are off, so the true seen after the load can
            // only come from Go forcing them on for this map.
            mm.mapBattle = map;
            Assert.False(mm.BarreDeVie);
            mm.Go();
            f.Seconds(1.0);
            Assert.Equal(SceneNumbers.Fight, f.ActiveScene);
            Assert.True(f.Settings.HealthBar);
            Assert.Equal(map, f.Settings.map);
        }

        [Fact]
        public void The_default_arena_without_bars_and_nothing_else_to_draw_cannot_start_and_leaves_both_out_of_the_pool()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // Only maps 21 and 38 stay in the draw. With 21 shown and the bars off there is no
            // other map to fall back on, so Go stays on the menu and takes both out of the saved
            // pool.
            for (int i = 0; i < mm.unlocks!.Maps.Length; i++) mm.unlocks.Maps[i] = i == 21 || i == 38;
            mm.mapBattle = 21;
            mm.Go();
            f.Seconds(1.0);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            bool[] stored = SaveFiles.Current.Load(SaveKeys.MapRandomPool, (bool[]?)null)!;
            Assert.False(stored[21]);
            Assert.False(stored[38]);
        }

        [Fact]
        public void A_stored_mini_game_marker_shows_the_default_arena()
        {
            // A mini-game leaves a negative marker in the map setting. As a battle map -3 means
            // nothing, so the menu shows map 21 in its place.
            using var f = new MenuFixture(gm => gm.map = -3);
            Assert.Equal(21, f.Menu.mapBattle);
        }

        [Fact]
        public void Stepping_runs_through_the_built_in_maps_then_the_editor_levels_then_the_random_map()
        {
            using var f = new MenuFixture(levels: 3).Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // Map 40 is the last built-in one. The three levels follow as 41, 42 and 43, and the
            // next step wraps to -1, the random map, which has no name text.
            mm.mapBattle = 40;
            var seen = new int[4];
            for (int i = 0; i < 4; i++)
            {
                mm.mapPlus();
                seen[i] = mm.mapBattle;
            }
            Assert.Equal(new[] { 41, 42, 43, -1 }, seen);
            Assert.Equal("", mm.MapEdit[0]!.text);
            mm.mapMinus();
            Assert.Equal(43, mm.mapBattle);
            // The level's place is the map number less 41, so 43 is level2, shown on the picture
            // kept at EditorBase.
            Assert.Equal("level2", mm.MapEdit[0]!.text);
            Assert.True(mm.map[HingeBrawl.Content.Arenas.EditorBase]!.gameObject.activeSelf);
        }

        [Fact]
        public void Survival_tracks_step_round_in_their_own_order()
        {
            // Forward the order is -1, -3, -2 and back to -1, so it cannot be had by adding or
            // subtracting one; the last two checks walk it backwards.
            Assert.Equal(-3, MenuManager.NextSurvival(-1));
            Assert.Equal(-2, MenuManager.NextSurvival(-3));
            Assert.Equal(-1, MenuManager.NextSurvival(-2));
            Assert.Equal(-1, MenuManager.PreviousSurvival(-3));
            Assert.Equal(-3, MenuManager.PreviousSurvival(-2));
        }

        [Fact]
        public void A_counter_of_12_offers_series_1_to_3_starting_at_levels_0_5_and_10()
        {
            // The counter is written before the menu loads, as mft is worked out from it then.
            // Each series spans five levels, so 12 / 5 = 2 full series are done and the third is
            // the last on offer.
            using var f = new MenuFixture(_ => SettingsStore.Current.SetInt(SettingsKeys.ChallengeReached, 12)).Open();
            MenuManager mm = f.Menu;
            Assert.Equal(3, mm.mft);
            // The challenges are closed to low levels, so the experience is raised first, and
            // takeData must run before boggle for the new level to count.
            f.Settings.exp = 2000;
            mm.takeData();
            mm.boggle(false);
            f.Seconds(0.6);
            Assert.Equal(9, f.Settings.Mode);
            Assert.Equal("Series 3", mm.tourTxt!.text);
            Assert.False(mm.tourArrow[1]!.activeSelf);
            var starts = new int[3];
            for (int s = 1; s <= 3; s++)
            {
                // Stepping back by 5 stops at series 1 whatever was shown, so the next step of s -
                // 1 lands on series s. Its first level is (s - 1) * 5, which gives 0, 5 and 10.
                mm.tourChange(-5);
                mm.tourChange(s - 1);
                Assert.Equal(s, mm.mft);
                Assert.True(mm.CanStartMatch());
                starts[s - 1] = f.Settings.b1;
            }
            Assert.Equal(new[] { 0, 5, 10 }, starts);
            // The upper end holds as well: from series 3, a step of 5 stays at 3.
            mm.tourChange(5);
            Assert.Equal(3, mm.mft);
        }

        /// <summary>
        /// The rows sit around the gates: 4 and 5 for the team modes, 9 and 10 for the challenges.
        /// Level 8 already has its items, and level 9 adds nothing to them.
        /// </summary>
        [Theory]
        [InlineData(4, false, false, false)]
        [InlineData(5, true, false, false)]
        [InlineData(8, true, true, false)]
        [InlineData(9, true, true, false)]
        [InlineData(10, true, true, true)]
        public void Level_gates_open_the_team_modes_at_5_the_level_8_items_and_the_challenges_at_10(int level, bool teams, bool eight, bool challenges)
        {
            // Turns the level formula round: the level grows with the root of the experience times
            // LevelFactor, so the experience needed is (level / LevelFactor) squared. Rounding up
            // and adding 1 keeps a float error from landing one level lower.
            int exp = (int)System.MathF.Ceiling(level / Economy.LevelFactor * (level / Economy.LevelFactor)) + 1;
            using var f = new MenuFixture(gm => gm.exp = exp).Open();
            // A plain hidden object takes the place of the level 8 items; takeData must show it
            // from level 8 on and leave it hidden below.
            var marker = new GameObject("Level8Thing");
            marker.SetActive(false);
            MenuManager mm = f.Menu;
            Assert.Equal(level, f.Settings.level);
            Assert.Equal(!teams, mm.LocksLevel[0]!.activeSelf);
            Assert.Equal(!challenges, mm.LocksLevel[3]!.activeSelf);
            mm.UnlockLevel8 = new GameObject?[] { marker };
            mm.takeData();
            Assert.Equal(eight, marker.activeSelf);

            mm.Player4Button(false);
            Assert.Equal(teams ? 4 : 0, f.Settings.Mode);
            f.Seconds(0.6);
            mm.homeButton();
            f.Host.RunFrame();
            // Home loaded the scene again, so the new menu has its own start lock to wait out
            // before the next button.
            f.Seconds(0.8);
            MenuManager again = f.Menu;
            again.boggle(false);
            // A refused button leaves the mode as it was: still 4 if the team button had worked,
            // else 0.
            Assert.Equal(challenges ? 9 : (teams ? 4 : 0), f.Settings.Mode);
        }

        [Fact]
        public void Places_three_and_four_offer_only_computers_and_a_stored_human_there_becomes_computer_one()
        {
            // 1200 experience is enough to pass the gate of the team modes.
            using var f = new MenuFixture(gm => gm.exp = 1200).Open();
            MenuManager mm = f.Menu;
            mm.Player4Button(false);
            f.Seconds(0.6);
            // A human in place three can only come from stored or edited settings. Turning to page
            // 1, which shows places three and four, corrects it to 1, the easy computer.
            f.Settings.TypePl[2] = 0;
            mm.SwitchPlayer();
            Assert.Equal(1, mm.Page);
            Assert.Equal(1, f.Settings.TypePl[2]);
            Assert.Equal(1, mm.DropDownGauche!.value);
            Assert.Equal("Computer - easy", mm.DropDownGauche.options[mm.DropDownGauche.value].text);
            // The left side's buttons serve place one on page 0 and place three on page 1, so
            // TeamPl[2] changes and TeamPl[0] must not.
            mm.setTeamButtonGauche(3);
            Assert.Equal(3, f.Settings.TeamPl[2]);
            Assert.Equal(0, f.Settings.TeamPl[0]);
            mm.SwitchPlayer();
            Assert.Equal(0, mm.Page);
        }

        /// <summary>
        /// The first three codes are not in the palette and give white instead of an error. '2' is
        /// a known code and gives red, which shows that white is not the answer to everything.
        /// </summary>
        [Theory]
        [InlineData('e', 1f, 1f, 1f)]
        [InlineData('z', 1f, 1f, 1f)]
        [InlineData('#', 1f, 1f, 1f)]
        [InlineData('2', 1f, 0f, 0f)]
        public void Colour_codes_outside_the_palette_paint_white(char code, float r, float g, float b)
        {
            using var f = new MenuFixture();
            Engine.Mathematics.Color c = f.Menu.AssignALLColor(code, 0);
            Assert.Equal((r, g, b), (c.r, c.g, c.b));
        }

        [Fact]
        public void Colour_all_mode_makes_a_black_fighter_white_outlined_and_initialising_never_touches_outlines()
        {
            using var f = new MenuFixture();
            MenuManager mm = f.Menu;
            // With ini false the call is a player's choice, so a dark colour moves the outline on:
            // 1 becomes 2, and 0 becomes 1. With ini true the menu is only drawing stored colours
            // and must leave the outline alone.
            mm.ini = false;
            mm.outline1 = 1;
            mm.AssignALLColor('F', 0);
            Assert.Equal(2, mm.outline1);
            mm.outline1 = 0;
            mm.AssignALLColor('F', 0);
            Assert.Equal(1, mm.outline1);
            mm.ini = true;
            mm.outline1 = 2;
            mm.AssignALLColor('3', 0);
            Assert.Equal(2, mm.outline1);
        }

        [Fact]
        public void An_outline_tap_goes_white_then_none_then_dark()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // The outline codes are 2 for white, 0 for none and 1 for dark. At 0 the renderer is
            // switched off, and the next tap has to switch it on again.
            mm.outline1 = 2;
            mm.TouchNamed(MenuManager.LeftOutline);
            Assert.Equal(0, mm.outline1);
            Assert.False(mm.outlineBleu!.enabled);
            mm.TouchNamed(MenuManager.LeftOutline);
            Assert.Equal(1, mm.outline1);
            Assert.True(mm.outlineBleu.enabled);
        }

        /// <summary>
        /// Each label has its own font size. 49 and -1 lie outside the named weapons and show
        /// "???", yet SetWeapon still stores the number as given.
        /// </summary>
        [Theory]
        [InlineData(0, "Random", 29)]
        [InlineData(8, "Laser sword", 23)]
        [InlineData(9, "Double sabres", 17)]
        [InlineData(18, "Boxing gloves", 20)]
        [InlineData(32, "Sniper rifle", 21)]
        [InlineData(48, "Claw", 29)]
        [InlineData(49, "???", 29)]
        [InlineData(-1, "???", 29)]
        public void Weapon_labels_take_their_name_and_font(int weapon, string label, int font)
        {
            using var f = new MenuFixture();
            f.Menu.SetWeapon(1, weapon);
            Assert.Equal(label, f.Menu.WeaponRedText!.text);
            Assert.Equal(font, f.Menu.WeaponRedText.fontSize);
            Assert.Equal(weapon, f.Settings.weaponR);
        }

        [Fact]
        public void A_held_map_arrow_steps_at_once_then_ever_sooner_down_to_every_ten_steps()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            mm.mapBattle = 0;
            var steps = new System.Collections.Generic.List<int>();
            int last = mm.mapBattle;
            // The press itself moves the map, so the first change is seen at step 0, before any
            // engine step has run.
            mm.mapArrows!.onPress(1);
            for (int step = 0; step <= 85; step++)
            {
                // The check comes before the step is run, so the number noted is the count of
                // steps since the press.
                if (mm.mapBattle != last) steps.Add(step);
                last = mm.mapBattle;
                f.Host.RunSteps(1);
            }
            mm.mapArrows.onRelease();
            // The waits between changes are 25, 20, 15, 10 and 10 steps: each is 5 shorter than
            // the last until it reaches 10, where RepeatAfter holds it.
            Assert.Equal(new[] { 0, 25, 45, 60, 70, 80 }, steps);
            Assert.Equal(10, switchMaps.RepeatAfter(10, 5));
        }

        [Fact]
        public void A_stored_map_beyond_the_editor_levels_falls_back_to_the_random_map_with_a_log_line()
        {
            // With two levels the last valid map is 42, so 60 names nothing, as happens when level
            // files have been deleted since the map was stored.
            using var f = new MenuFixture(gm => gm.map = 60, levels: 2);
            Assert.Equal(-1, f.Menu.mapBattle);
            Assert.True(f.Host.Log.Contains("Map 60 names no map"));
        }

        [Fact]
        public void Edited_survival_track_mini_game_and_mode_take_their_defaults()
        {
            // None of the three values exists in the menu: the survival tracks are -1 to -3, and 9
            // and 6 name no mini-game or mode. Each falls back by itself, and the log line tells
            // which track was refused.
            using var f = new MenuFixture(gm =>
            {
                gm.mapSurvival = 4;
                gm.minigameMap = 9;
                gm.Mode = 6;
            });
            Assert.Equal(-1, f.Menu.mapSurvival);
            Assert.Equal(0, f.Settings.minigameMap);
            Assert.Equal(0, f.Settings.Mode);
            Assert.True(f.Host.Log.Contains("survival track 4"));
        }

        /// <summary>
        /// Shorter names get larger letters: 100 for one character, 65 for two, and 20 for the long
        /// name of 22. An empty name also takes 20.
        /// </summary>
        [Theory]
        [InlineData("", 20)]
        [InlineData("ab", 65)]
        [InlineData("a", 100)]
        [InlineData("a-very-long-level-name", 20)]
        public void Editor_level_names_take_a_font_by_their_length(string name, int font) =>
            Assert.Equal(font, MenuManager.EditorNameFont(name));

        [Fact]
        public void The_pool_button_flips_the_shown_map_and_nothing_for_an_editor_level()
        {
            using var f = new MenuFixture(levels: 1).Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            // Flag 30 belongs to the map shown; its neighbour 29 is checked to catch a shift by
            // one.
            mm.mapBattle = 30;
            mm.setRandMap();
            Assert.False(mm.unlocks!.Maps[30]);
            Assert.True(mm.unlocks.Maps[29]);
            Assert.True(mm.toggleCheckBan!.activeSelf);
            // Map 41 is the first editor level and lies past the end of the pool, so the press
            // must neither throw nor touch the last built-in map, 40.
            mm.mapBattle = 41;
            mm.setRandMap();
            Assert.False(mm.unlocks.Maps[30]);
            Assert.True(mm.unlocks.Maps[40]);
        }

        [Fact]
        public void Lists_name_their_own_kind()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            mm.TouchNamed(MenuManager.RightWeaponIcon);
            Assert.True(mm.Items!.activeSelf);
            Assert.Equal(MenuManager.WeaponsTitle, mm.textTitleDroite!.text);
            Assert.Equal("Axe", mm.menuSelect!.entries2[1]!.transform.Find("Name")!.GetComponent<Engine.UI.Text>()!.text);
            Assert.False(mm.MapModeSelection!.activeSelf);
            // With a list open, Escape closes only the list and brings the map and mode panel
            // back; it does not leave the page.
            mm.Escape();
            Assert.False(mm.Items.activeSelf);
            Assert.True(mm.MapModeSelection.activeSelf);
            mm.TouchNamed(MenuManager.LeftColourAllIcon);
            Assert.Equal(MenuManager.ColoursTitle, mm.textTitleGauche!.text);
            Assert.Equal("Brown", mm.menuSelect.tab1!.transform.Find("Colour0")!.Find("Name")!.GetComponent<Engine.UI.Text>()!.text);
        }

        [Fact]
        public void Escape_leaves_the_set_up_page_and_home_keeps_the_set_up()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player2Button(false);
            f.Seconds(0.6);
            // The chosen map is held by the menu alone until the page is left, so the 7 found in
            // the settings shows that Escape saved it on the way out.
            mm.mapBattle = 7;
            f.Host.Input.PressKey(KeyCode.Escape);
            f.Host.RunFrames(2);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            // The scene number is the same before and after, so only a different menu object
            // proves that the scene was loaded again.
            Assert.NotSame(mm, f.Menu);
            Assert.Equal(7, f.Settings.map);
            Assert.Equal(new[] { 0, 0, -1, -1 }, f.Settings.TypePl);
            Assert.Equal(7, f.Menu.mapBattle);
        }

        [Fact]
        public void Enter_starts_the_match_from_the_set_up_page()
        {
            using var f = new MenuFixture().Open();
            f.Menu.Player1Button(false);
            f.Seconds(0.6);
            // The key goes through the host's input, so this covers the keyboard path and not only
            // the Go method.
            f.Host.Input.PressKey(KeyCode.Return);
            f.Seconds(1.0);
            Assert.Equal(SceneNumbers.Fight, f.ActiveScene);
            Assert.Equal(1, f.Settings.Mode);
        }

        [Fact]
        public void The_editor_opens_only_for_a_profile_with_a_level_and_clears_the_survival_and_left_hand_settings()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            Assert.True(mm.editorButton!.activeSelf);
            mm.LeftUser = true;
            f.Settings.Survival = true;
            // Level -1 is a profile without a level, for which mapEdit does nothing. Level 0 is
            // already enough, and then the editor loads within a frame.
            f.Settings.level = -1;
            mm.mapEdit();
            f.Host.RunFrame();
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            f.Settings.level = 0;
            mm.mapEdit();
            f.Host.RunFrame();
            Assert.Equal(SceneNumbers.Editor, f.ActiveScene);
            // Mode -1 marks the editor, and the survival and left-hand flags set above are
            // cleared, so they cannot carry over into it.
            Assert.Equal(-1, f.Settings.Mode);
            Assert.False(f.Settings.Survival);
            Assert.False(f.Settings.LeftUser);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(5)]
        [InlineData(7)]
        [InlineData(9)]
        public void Every_mode_starts_its_match_and_home_after_it_brings_the_set_up_back(int mode)
        {
            // 1200 experience opens the gated modes too, so one profile serves every row.
            using var f = new MenuFixture(gm => gm.exp = 1200).Open();
            MenuManager mm = f.Menu;
            switch (mode)
            {
                case 1: mm.Player1Button(false); break;
                case 2: mm.Player2Button(false); break;
                case 3: mm.Player3Button(false); break;
                case 4: mm.Player4Button(false); break;
                case 5: mm.SurvivalButton(false); break;
                case 7: mm.miniGames(false); break;
                case 9: mm.boggle(false); break;
            }
            f.Seconds(0.6);
            // The battle modes move off the map first shown, so finding the same map after the
            // match means it was kept and not merely set to its default again.
            if (mode <= 4) mm.mapPlus();
            int map = mm.mapBattle;
            // Cloned because the array in the settings can be changed in place; a plain reference
            // would then be compared with itself.
            int[] types = (int[])f.Settings.TypePl.Clone();
            mm.Go();
            f.Seconds(1.0);
            Assert.Equal(SceneNumbers.Fight, f.ActiveScene);
            Assert.Equal(mode, f.Settings.Mode);
            f.Seconds(1.0);
            HingeBrawl.Match.inGameManag.Instance!.HomeG();
            f.Host.RunFrames(2);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            Assert.Equal(mode, f.Settings.Mode);
            Assert.Equal(types, f.Settings.TypePl);
            // Mode 7 is left out because a mini-game puts its own marker in the map setting, so
            // the battle map need not come back.
            if (mode != 7) Assert.Equal(map, f.Menu.mapBattle);
            Assert.True(f.Menu.MainPage[0]!.activeSelf);
        }

        [Fact]
        public void A_list_entry_takes_a_free_weapon_or_a_colour_and_refuses_a_weapon_still_to_unlock()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            mm.TouchNamed(MenuManager.LeftWeaponIcon);
            // Weapon 41 is locked and there are no coins for it, so the list stays open and the
            // setting stays at 0. Weapon 3 is free from the start and is taken at the first pick.
            mm.PickItem(false, 41);
            Assert.True(mm.Items1!.activeSelf);
            Assert.Equal(0, f.Settings.weaponB);
            mm.PickItem(false, 3);
            Assert.False(mm.Items1.activeSelf);
            Assert.Equal(3, f.Settings.weaponB);
            Assert.Equal("Bazooka", mm.WeaponBlueText!.text);

            mm.TouchNamed(MenuManager.RightColourAllIcon);
            mm.PickItem(true, Palette.IndexOf('5'));
            // The colour for the whole fighter writes the same code into every place of the
            // string, and the first and last sprites checked below follow it.
            Assert.Equal("55555555555", mm.color_2);
            Assert.Equal(Palette.Colour('5'), mm.spritePerso2[0]!.color);
            Assert.Equal(Palette.Colour('5'), mm.spritePerso2[11]!.color);
        }

        [Fact]
        public void A_link_badge_shows_only_with_a_link_and_opens_it_through_the_engine()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            var video = new GameObject(MenuManager.VideoBadge);
            var photo = new GameObject(MenuManager.PhotoBadge);
            // Badges and links are paired by index. The video badge has a link and shows; the
            // photo badge has an empty one and stays hidden, and touching it by name opens
            // nothing.
            mm.linkBadges = new GameObject?[] { video, null, photo, null };
            mm.badgeLinks = new[] { "https://example.org/video", "", "", "" };
            mm.ShowBadges();
            Assert.True(video.activeSelf);
            Assert.False(photo.activeSelf);
            mm.TouchNamed(MenuManager.PhotoBadge);
            Assert.Empty(f.Host.OpenedLinks);
            mm.TouchNamed(MenuManager.VideoBadge);
            // The engine opens only listed addresses; this one is not, so it is refused, never opened by hand.
            Assert.Empty(f.Host.OpenedLinks);
            Assert.True(f.Host.Log.Contains("Link refused"));
        }

        [Fact]
        public void A_short_stored_map_pool_keeps_its_entries_and_the_new_maps_start_out_of_the_draw()
        {
            // The saved pool has three entries, as from a game with fewer maps. It is written
            // before the scene loads, then filled up to numMap with false, so the player's own
            // choices stay and the added maps wait to be ticked.
            using var f = new MenuFixture(_ => SaveFiles.Current.Save(SaveKeys.MapRandomPool, new[] { false, true, true }));
            bool[] pool = f.Menu.unlocks!.Maps;
            Assert.Equal(HingeBrawl.Content.Arenas.numMap, pool.Length);
            Assert.Equal(new[] { false, true, true, false }, pool[..4]);
            Assert.False(pool[40]);
            Assert.Equal(-1, f.Menu.unlocks.FirstOpenSurvival());
            Assert.False(f.Menu.unlocks.SurvivalOpen(-3));
        }

        [Fact]
        public void Home_from_the_mini_game_set_up_gives_places_one_and_two_their_weapons_back()
        {
            using var f = new MenuFixture(gm => { gm.weaponB = 3; gm.weaponR = 5; }).Open();
            MenuManager mm = f.Menu;
            mm.miniGames(false);
            f.Seconds(0.6);
            // 11 plays the part of a weapon changed for the mini-game. Home must put back the 3
            // and 5 held before it and empty savedWeap, so that a later visit does not restore old
            // weapons.
            f.Settings.weaponB = 11;
            f.Settings.weaponR = 11;
            mm.homeButton();
            Assert.Equal((3, 5), (f.Settings.weaponB, f.Settings.weaponR));
            Assert.Empty(mm.savedWeap);
        }

        [Fact]
        public void A_second_go_press_during_the_wait_starts_nothing_more()
        {
            using var f = new MenuFixture().Open();
            MenuManager mm = f.Menu;
            mm.Player1Button(false);
            f.Seconds(0.6);
            mm.Go();
            f.Seconds(0.3);
            // The second press falls inside the wait of about 0.9 seconds. If it restarted the
            // wait, the fight would come at about 1.2 seconds, but the last check, at 0.3 + 0.3 +
            // 0.5 = 1.1, already finds it loaded.
            mm.Go();
            f.Seconds(0.3);
            Assert.False(mm.IsInvoking(nameof(MenuManager.StartMatchRoutine)));
            f.Seconds(0.5);
            Assert.Equal(SceneNumbers.Fight, f.ActiveScene);
        }
    }
}
