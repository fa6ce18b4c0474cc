/*
 * Builds challenge levels and mini-games in a headless fight scene and checks what their set-up
 * component, zert1, writes into the shared GameManager settings and the fighters. Set-up runs
 * while the scene is being built, so a test can read the level's values before its first step; the
 * first steps then hand them to the fighters and put menu choices back. Values such as the damage
 * cap and the teams stay until another scene loads. Level and MiniGame prepare the settings, and
 * Setup, Chooser and Place look up the live objects.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Modes.Challenge;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Match
{
    /// <summary>The challenge-level and mini-game set-up in a headless fight scene.</summary>
    public class ChallengeSetupTests
    {
        /// <summary>A challenge level of the given table line (or the shipped table), on a chosen map when given.</summary>
        static MatchFixture Level(int b1, string? line = null, int? map = null, Action<GameManager>? prepare = null)
        {
            // Both overrides are static and have to be set before the fixture is built, because
            // the set-up reads them while the scene loads.
            LevelData.Override = line is null ? null : new LevelData(new[] { line });
            zert1.MapOverride = map;
            try
            {
                return new MatchFixture(gm =>
                {
                    gm.Mode = GameModes.Challenge;
                    gm.b1 = b1;
                    // Place 2 is left absent here; the set-up itself turns it into the enemy.
                    gm.TypePl = new[] { 0, 1, -1, -1 };
                    prepare?.Invoke(gm);
                });
            }
            finally
            {
                // Cleared even when building the fixture throws, so that a later test does not
                // play this level line or map by accident.
                LevelData.Override = null;
                zert1.MapOverride = null;
            }
        }

        static zert1 Setup => Engine.Core.Object.FindFirstObjectByType<zert1>()!;
        static weaponChoose Chooser => Engine.Core.Object.FindFirstObjectByType<weaponChoose>()!;
        static PlayerDirection Place(int place)
        {
            var all = new List<PlayerDirection>();
            // Inactive fighters are searched as well, so a place is found by its object name
            // whether or not it is switched on.
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all.Find(p => p.name == "Stickman" + place)!;
        }

        /// <summary>
        /// Tens and units are read separately, and a character outside 1 to 9 adds nothing: "x9"
        /// keeps its 9, while "0x" gives 0. The lone "0" shows that a missing second character is
        /// accepted.
        /// </summary>
        [Theory]
        [InlineData("07", 7)]
        [InlineData("70", 70)]
        [InlineData("0x", 0)]
        [InlineData("x9", 9)]
        [InlineData("99", 99)]
        [InlineData("0", 0)]
        public void Two_digit_fields_count_digits_1_to_9_only(string field, int value) => Assert.Equal(value, zert1.Two(field, 0));

        /// <summary>
        /// Case matters: h is 1.5 and H is 2, m is 2.5 and M is 3, while n is 1 and N is no size at
        /// all.
        /// </summary>
        [Fact]
        public void Each_size_letter_has_its_factor_and_any_other_gives_0()
        {
            var factors = new Dictionary<char, float> { ['l'] = 0.5f, ['g'] = 0.75f, ['n'] = 1f, ['o'] = 1.25f, ['h'] = 1.5f, ['H'] = 2f, ['m'] = 2.5f, ['M'] = 3f, ['z'] = 0f, ['N'] = 0f, ['0'] = 0f };
            foreach (var (letter, factor) in factors) Assert.Equal(factor, zert1.LetterToFactor(letter));
        }

        [Fact]
        public void A_level_line_arms_dresses_and_sizes_the_enemy()
        {
            // Read between the dashes, 05 and 12 become weapon indices 4 and 11, one less than
            // written; 00 gives 0 for a3, 01 gives 1 for c3, and H gives the factor 2.
            using var m = Level(0, "D7777777777-05-12-00-01-x-H-3-07Test Line");
            zert1 z = Setup;
            weaponChoose c = Chooser;
            m.Steps(1);
            Assert.Equal(new[] { 4, 11 }, c.weapon3.ToArray());
            Assert.Equal(0, z.a3);
            Assert.Equal(1, z.c3);
            Assert.Equal(2f, z.t3);
            // The factor stretches x and y and leaves z at 1.
            Assert.Equal(new Vector3(2f, 2f, 1f), Place(2).transform.localScale);
            Assert.Equal("D7777777777", z.co3);
        }

        /// <summary>
        /// An unknown size letter has the factor 0, which would shrink the enemy to nothing, so it
        /// is logged and the scale stays 1. "D77" ends before its size character and takes the same
        /// path. Code 99 is past the weapon list and is logged too.
        /// </summary>
        [Theory]
        [InlineData("D7777777777-05-00-00-01-0-z-3-07Unknown Size", 1f, "is not a size")]
        [InlineData("D7777777777-99-00-00-01-0-n-3-07Code Past The List", 1f, "names no weapon")]
        [InlineData("D77", 1f, "is not a size")]
        public void A_broken_line_logs_and_still_plays(string line, float scale, string logged)
        {
            using var m = Level(0, line);
            m.Steps(3);
            Assert.Equal(scale, Place(2).transform.localScale.x);
            Assert.Contains(m.Host.Log.Lines, l => l.Contains(logged));
            Assert.Equal(11, Setup.co3.Length);
            Assert.NotNull(m.Fighter(2));
            // All three fighters joined, so the broken line did not stop the match from starting.
            Assert.Equal(3, StickmanManag.instance!.targets.Count);
        }

        [Fact]
        public void A_short_line_reads_zeros_for_its_missing_characters()
        {
            using var m = Level(0, "D77");
            zert1 z = Setup;
            // The colour field is 11 characters long, so "D77" is filled up with eight zeros.
            Assert.Equal("D7700000000", z.co3);
            Assert.Equal((0, 0, 0, 0), (z.a2, z.a3, z.c3, z.level3));
        }

        /// <summary>
        /// Level 12 is the plain case: its text is empty, yet the font size is still set to the
        /// tricky one.
        /// </summary>
        [Theory]
        [InlineData(13, Banners.Tricky, Banners.TrickyFont)]
        [InlineData(14, Banners.SeriesBoss, Banners.SeriesBossFont)]
        [InlineData(12, "", Banners.TrickyFont)]
        public void Trick_and_boss_levels_show_their_banner(int b1, string text, int font)
        {
            using var m = Level(b1);
            zert1 z = Setup;
            Assert.Equal((text, font), (z.banner1!.text, z.banner1.fontSize));
            Assert.Equal((text, font), (z.banner2!.text, z.banner2.fontSize));
        }

        /// <summary>
        /// Covers a number past the end, one just below zero and the lowest integer, which has no
        /// positive counterpart.
        /// </summary>
        [Theory]
        [InlineData(205)]
        [InlineData(-1)]
        [InlineData(int.MinValue)]
        public void A_counter_outside_the_table_plays_level_0(int b1)
        {
            using var m = Level(b1);
            // The counter itself is put back to 0, not just the lookup, so later readers see the
            // level that is really played.
            Assert.Equal(0, m.Settings.b1);
            Assert.Equal(LevelData.Shipped.levels[0], Setup.Data);
        }

        [Fact]
        public void The_enemy_is_a_green_level_3_computer_and_the_settings_come_back_after_the_match()
        {
            string menuColour = "0123456789a";
            // The menu values are chosen to be recognisable, so that a value left over from the
            // level shows up when they are compared after the match.
            using var m = Level(104, prepare: gm =>
            {
                gm.damageMult = 4f;
                gm.color3 = menuColour;
                gm.weaponG = 3;
                gm.AccesorieG = 7;
                gm.Outline3 = 0;
                gm.map = 5;
                gm.TeamPl = new[] { 1, 3, 1, 2 };
            });
            GameManager gm = m.Settings;
            zert1 z = Setup;
            // Read by the match start: the level's values.
            Assert.Equal((3, 0, 0, 2), (gm.TypePl[2], gm.TeamPl[0], gm.TeamPl[1], gm.TeamPl[2]));
            Assert.Equal((z.co3, z.a1, z.c3, 1, z.Map), (gm.color3, gm.weaponG, gm.AccesorieG, gm.Outline3, gm.map));
            m.Steps(2);
            CharHP enemy = Place(2).GetComponent<CharHP>()!;
            Assert.Equal((2, 3, 1f), (enemy.TeamP, Place(2).Type, enemy.Hp));
            // The place type is translated into a bot level by the same table the game uses, so
            // the test does not fix the level's number.
            Assert.Equal(BotLevels.ForPlaceType(3), Place(2).GetComponent<BotAi>()!.level);
            Assert.Equal((0, 0), (Place(0).GetComponent<CharHP>()!.TeamP, Place(1).GetComponent<CharHP>()!.TeamP));
            float size = zert1.LetterToFactor(LevelData.Shipped.levels[104][ChallengeLevels.SizeAt]);
            Assert.Equal(size, Place(2).transform.localScale.x);
            // Place 2's menu choices are back once the start has read them; the match keeps its damage cap and teams.
            Assert.Equal((menuColour, 3, 7, 0, 5), (gm.color3, gm.weaponG, gm.AccesorieG, gm.Outline3, gm.map));
            // The menu's 4 is held down to 2 for the length of the match.
            Assert.Equal(2f, gm.damageMult);
            Assert.Equal(2, gm.TeamPl[2]);

            // Loading another scene is what returns the remaining settings: the damage multiplier,
            // the place types and the teams.
            m.Host.LoadScene(SceneNumbers.Menu);
            Assert.Equal(4f, gm.damageMult);
            Assert.Equal(new[] { 0, 1, -1, -1 }, gm.TypePl);
            Assert.Equal(new[] { 1, 3, 1, 2 }, gm.TeamPl);
            Assert.Equal((menuColour, 3, 7, 0, 5), (gm.color3, gm.weaponG, gm.AccesorieG, gm.Outline3, gm.map));
        }

        [Fact]
        public void Leaving_before_the_start_pass_stores_nothing_of_the_level()
        {
            LevelData.Override = null;
            // The host is built by hand because this test has to leave the fight before a frame of
            // it has run.
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 3, FrameDelta = 0.02, SystemLanguage = "en" });
            // The static reference outlives a test, so one left by an earlier match is dropped
            // before the new manager is made.
            GameManager.instance = null;
            HingeBrawl.Scenes.GameScenes.Register();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            // The settings are changed after this frame, so nothing the manager does on its first
            // frame can overwrite them.
            host.RunFrame();
            gm.Mode = GameModes.Challenge;
            gm.b1 = 4;
            gm.damageMult = 3f;
            gm.weaponG = 2;
            // The scene is built (the set-up has run) and left at once, before any frame of it.
            host.LoadScene(SceneNumbers.Fight);
            // The lowered multiplier proves that the set-up has run, so there is something to give
            // back.
            Assert.Equal(2f, gm.damageMult);
            host.LoadScene(SceneNumbers.Menu);
            Assert.Equal((3f, 2, -1), (gm.damageMult, gm.weaponG, gm.TypePl[2]));
        }

        /// <summary>
        /// There are 21 numbers below the gap and 19 above it. An even draw would give about 5250
        /// and 4750 of the 10,000, so the limit of 4000 leaves room for chance, and the fixed seed
        /// makes the run repeatable.
        /// </summary>
        [Fact]
        public void The_map_draw_never_gives_21_and_covers_both_halves()
        {
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 17 });
            int low = 0, high = 0;
            for (int i = 0; i < 10_000; i++)
            {
                int map = zert1.DrawMap();
                Assert.InRange(map, 0, 40);
                Assert.NotEqual(21, map);
                if (map < 21) low++;
                else high++;
            }
            Assert.True(low > 4000 && high > 4000, low + " low, " + high + " high");
        }

        /// <summary>
        /// The ally's place is the same on each map listed, while the enemy's x depends on the map:
        /// 14 on map 3, 17 on map 37 and 11 on the others.
        /// </summary>
        [Theory]
        [InlineData(3, 14f, 9f)]
        [InlineData(7, 11f, 9f)]
        [InlineData(13, 11f, 9f)]
        [InlineData(22, 11f, 9f)]
        [InlineData(37, 17f, 9f)]
        public void The_ally_joins_place_0_and_the_enemy_stands_clear_of_the_floor(int map, float x, float y)
        {
            using var m = Level(0, map: map);
            m.Steps(1);
            Assert.Equal(map, m.Begin.RandomMap);
            Vector3 ally = Place(1).transform.position, enemy = Place(2).transform.position;
            Assert.Equal((-6f, 4f), (ally.x, ally.y));
            Assert.Equal((x, y), (enemy.x, enemy.y));
        }

        // ----- mini-games -----

        static MatchFixture MiniGame(int game, Action<GameManager>? prepare = null) => new MatchFixture(gm =>
        {
            gm.Mode = GameModes.MiniGame;
            gm.minigameMap = game;
            gm.weaponB = 2;
            gm.weaponR = 3;
            gm.map = 9;
            prepare?.Invoke(gm);
        });

        /// <summary>
        /// A weapon of -1 means the game hands out none, so the menu's 2 and 3 must still be there
        /// when the chooser reads them.
        /// </summary>
        [Theory]
        [InlineData(0, 11)]
        [InlineData(1, 23)]
        [InlineData(2, 6)]
        [InlineData(3, -1)]
        public void A_mini_game_hands_out_its_weapon_and_gives_the_menu_choices_back(int game, int weapon)
        {
            using var m = MiniGame(game);
            GameManager gm = m.Settings;
            // What the chooser reads.
            int b = weapon == -1 ? 2 : weapon, r = weapon == -1 ? 3 : weapon;
            Assert.Equal((b, r, HingeBrawl.Content.Arenas.MiniGameMap), (gm.weaponB, gm.weaponR, gm.map));
            Assert.True(zert1.WeaponDamageOff);
            Assert.False(cameraDualJoystick.Instance!.enabled);
            m.Steps(1);
            // One step is enough for the choices to come back, while the damage switch stays on
            // for the whole mini-game.
            Assert.Equal((2, 3, 9), (gm.weaponB, gm.weaponR, gm.map));
            m.Steps(30);
            Assert.Equal((2, 3, 9), (gm.weaponB, gm.weaponR, gm.map));
            Assert.True(zert1.WeaponDamageOff);
        }

        /// <summary>A strike of 20 (a knock-out blow) on place 0's head by a weapon part made now.</summary>
        static float Strike(MatchFixture m)
        {
            // Making the weapon part at the moment of the strike shows whether the damage switch
            // also reaches parts that did not exist at the start.
            var go = new GameObject("Striker");
            var hit = go.AddComponent<CollisionWeapon>();
            hit.DAMAGE = 20f;
            CharHP hp = Place(0).GetComponent<CharHP>()!;
            hit.Hit(Place(0).tete!.gameObject, null, Vector2.zero);
            return hp.Hp;
        }

        [Fact]
        public void Mini_game_weapons_deal_no_damage_from_the_first_step_or_when_made_late()
        {
            // The same strike is tried in a duel first. Without it, full health in the mini-game
            // could just mean that the blow never landed.
            using (var duel = new MatchFixture())
            {
                duel.Steps(1);
                Assert.True(Strike(duel) < 0f, "the strike knocks out in a duel");
            }
            using var m = MiniGame(0);
            m.Steps(1);
            Assert.Equal(0f, Place(0).GetComponent<CharHP>()!.damRedu);
            // Health starts at 1, so 1 after the blow means that nothing was taken off.
            Assert.Equal(1f, Strike(m));
            m.Steps(30);
            Assert.Equal(1f, Strike(m));
            var areas = new List<ColisionAera>();
            Engine.Core.Object.FindObjectsByType(areas);
            foreach (ColisionAera a in areas) Assert.Equal(0f, a.DAMAGE);
        }

        [Fact]
        public void The_switch_is_off_again_after_a_mini_game()
        {
            // The switch is static, so it has to go off when the fixture is disposed; otherwise
            // the next match would deal no weapon damage.
            using (var m = MiniGame(1)) Assert.True(zert1.WeaponDamageOff);
            Assert.False(zert1.WeaponDamageOff);
        }
    }
}
