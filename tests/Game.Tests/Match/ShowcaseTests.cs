/*
 * Checks that the showcase scene stages its own fight by overwriting the GameManager settings and
 * later gives the player's settings back. Showcase() writes known player settings, fixes the level
 * table and map if asked, and builds a MatchFixture on the showcase scene. Staging happens while
 * the scene loads, so the tests can read its results straight after construction. The settings
 * come back on two paths, after a delay in a mini-game or on leaving the scene, and
 * AssertPlayerSettingsBack compares them with what was written at the start.
 */
using System;
using System.Collections.Generic;
using System.Linq;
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
    /// <summary>The showcase scene: a mini-game with fixed weapons, or a random challenge level against the stored places.</summary>
    public class ShowcaseTests
    {
        /// <summary>
        /// The first 32 characters are fixed fields and the rest is the title, here "Test Line".
        /// The tests below expect the first field as colour, 05 as weapon 5 and 01 as accessory 1.
        /// </summary>
        const string Line = "D7777777777-05-12-00-01-x-H-3-07Test Line";

        /// <summary>The player's own settings, which the showcase must hand back untouched.</summary>
        static void PlayerSettings(GameManager gm)
        {
            // Place 2 is empty (-1), so a fighter found there later must have been put in by the
            // showcase. The other values also differ from what the showcase sets, so a setting
            // that is not handed back shows up.
            gm.TypePl = new[] { 0, 1, -1, -1 };
            gm.map = 12;
            gm.weaponB = 3;
            gm.weaponR = 5;
            gm.weaponG = 4;
            gm.AccesorieG = 5;
            gm.color3 = "abc";
            gm.Outline3 = 0;
            gm.damageMult = 1.5f;
            gm.Damage = true;
        }

        static MatchFixture Showcase(int mode, string[]? table = null, int? map = null, int seed = 5)
        {
            // Both overrides are static and are read while the scene loads inside the fixture's
            // constructor. They must be set before it and cleared in the finally block, or a
            // failed load would pass them on to the next test. Null leaves the shipped table and a
            // random map in use.
            LevelData.Override = table is null ? null : new LevelData(table);
            zert1.MapOverride = map;
            try
            {
                return new MatchFixture(gm =>
                {
                    // Runs as the fixture's prepare step, after the fixture's own Mode = 1, so the
                    // mode given here wins.
                    PlayerSettings(gm);
                    gm.Mode = mode;
                    gm.minigameMap = 0;
                }, seed: seed, scene: SceneNumbers.Showcase);
            }
            finally
            {
                LevelData.Override = null;
                zert1.MapOverride = null;
            }
        }

        static AnimeFightData Data => Engine.Core.Object.FindFirstObjectByType<AnimeFightData>()!;

        static PlayerDirection Place(int place)
        {
            var all = new List<PlayerDirection>();
            // Includes inactive objects, so the fighter is found even before the match has
            // switched it on. Fighter() of the fixture instead asks the manager's target list,
            // which the tests use after a few steps.
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all.Find(p => p.name == "Stickman" + place)!;
        }

        static void AssertPlayerSettingsBack(GameManager gm)
        {
            // Compared on its own because tuple equality would compare the array by reference and
            // not by its elements.
            Assert.Equal(new[] { 0, 1, -1, -1 }, gm.TypePl);
            Assert.Equal((12, 3, 5, 4, 5, "abc", 0), (gm.map, gm.weaponB, gm.weaponR, gm.weaponG, gm.AccesorieG, gm.color3, gm.Outline3));
            Assert.Equal(1.5f, gm.damageMult);
            Assert.True(gm.Damage);
        }

        [Fact]
        public void A_mini_game_plays_weapon_11_then_switches_damage_off_and_hands_the_weapons_and_map_back()
        {
            using var m = Showcase(GameModes.MiniGame);
            m.Steps(2);
            GameManager gm = m.Settings;
            Assert.Equal((11, 11, -3), (gm.weaponB, gm.weaponR, gm.map));
            // The weapon list counts from 0 and the setting from 1, so weapon 11 appears as the
            // single entry 10.
            Assert.Equal(new[] { 10 }, Engine.Core.Object.FindFirstObjectByType<weaponChoose>()!.weapon1.ToArray());
            Assert.False(Engine.Core.Object.FindFirstObjectByType<cameraDualJoystick>()!.enabled);
            Assert.Null(Engine.Core.Object.FindFirstObjectByType<zert1>());

            // The weapons stay replaced until WeaponDelay has passed. The extra 0.1 s is five
            // frames, enough for the switch to have happened.
            m.Host.RunSeconds(AnimeFightData.WeaponDelay + 0.1);
            var hits = new List<CollisionWeapon>();
            Engine.Core.Object.FindObjectsByType(hits);
            Assert.All(hits, h => Assert.Equal(0f, h.DAMAGE));
            var fighters = new List<CharHP>();
            Engine.Core.Object.FindObjectsByType(fighters);
            // Assert.All accepts an empty list, so the presence of fighters is checked first.
            Assert.NotEmpty(fighters);
            Assert.All(fighters, f => Assert.Equal(0f, f.damRedu));
            AssertPlayerSettingsBack(gm);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        public void A_random_level_puts_its_fighter_in_place_2_on_a_map_other_than_21(int seed)
        {
            using var m = Showcase(GameModes.Challenge, seed: seed);
            AnimeFightData d = Data;
            GameManager gm = m.Settings;
            Assert.Contains(d.Data, LevelData.Shipped.levels);
            // "and" binds tighter than "or", which makes two ranges, 0 to 20 and 22 to 40. Only 21
            // is left out between the two ends.
            Assert.True(d.Map is >= 0 and <= 20 or >= 22 and <= 40, "map " + d.Map);
            Assert.Equal(d.Map, gm.map);
            Assert.Equal(zert1.EnemyType, gm.TypePl[2]);
            // The player's 1.5 and true must be replaced for the level, or the showcase fight
            // would run with the player's damage options.
            Assert.Equal((1f, false), (gm.damageMult, gm.Damage));
            // One character of the line encodes the size. It scales width and height alike, while
            // depth stays 1.
            float size = AnimeFightData.charToFloat(d.Data[ChallengeLevels.SizeAt]);
            Assert.Equal(new Vector3(size, size, 1f), Place(2).transform.localScale);
            Assert.Equal(d.Data.Substring(ChallengeLevels.TitleAt) + AnimeFightData.Separator + d.Map, d.levelName!.text);
            m.Steps(3);
            Assert.NotNull(m.Fighter(2));
            Assert.Equal(1f, Place(2).GetComponent<CharHP>()!.Hp);
        }

        /// <summary>
        /// On map 5 the fighter stands at the spawn point of place 2 plus depPl3. On map 13 it
        /// stands a further 2 units to the left, so only x differs.
        /// </summary>
        [Theory]
        [InlineData(5, 0f)]
        [InlineData(13, -2f)]
        public void The_drawn_fighter_is_sized_and_moved_by_its_offset_and_further_left_on_map_13(int map, float extra)
        {
            using var m = Showcase(GameModes.Challenge, new[] { Line }, map);
            Vector2 spawn = FighterPlacement.Spawn(2);
            // depPl3 is read after the scene has loaded, so it holds the offset of the level just
            // staged.
            Vector3 expected = new Vector3(spawn.x, spawn.y, 0f) + FighterPlacement.depPl3 + new Vector3(extra, 0f, 0f);
            Vector3 at = Place(2).transform.position;
            // Positions are compared to three decimals, which absorbs floating-point rounding.
            Assert.Equal(expected.x, at.x, 3);
            Assert.Equal(expected.y, at.y, 3);
            Assert.Equal(new Vector3(2f, 2f, 1f), Place(2).transform.localScale);
            GameManager gm = m.Settings;
            Assert.Equal((5, 1, "D7777777777", 1), (gm.weaponG, gm.AccesorieG, gm.color3, gm.Outline3));
            Assert.Equal("Test Line · " + map, Data.levelName!.text);
        }

        [Theory]
        [InlineData("D7777777777-05-12-00-01-x-H-3-07", "", null)]          // exactly 32: no title
        [InlineData("D7777777777-05-12-00-48-x-H-3-07Hat", "Hat", "accessory 48")] // past the last accessory: none
        public void A_level_without_title_shows_separator_and_map_and_a_missing_accessory_reads_none(string line, string title, string? logged)
        {
            using var m = Showcase(GameModes.Challenge, new[] { line }, 7);
            // A line of exactly 32 characters gives an empty title, not an error, and the label
            // then starts with the separator.
            Assert.Equal(title + AnimeFightData.Separator + "7", Data.levelName!.text);
            Assert.Equal(line.Contains("-48-") ? Accessories.None : 1, m.Settings.AccesorieG);
            if (logged is not null) Assert.Contains(m.Host.Log.Lines, l => l.Contains(logged));
        }

        /// <summary>
        /// The second line has 17 characters, too few for the fixed fields. In both cases the level
        /// is given up before anything is written.
        /// </summary>
        [Theory]
        [InlineData(new string[0], "is empty")]
        [InlineData(new[] { "D7777777777-05-12" }, "shorter than 32")]
        public void An_empty_table_or_a_short_line_is_skipped_with_a_log_line_and_changes_nothing(string[] table, string logged)
        {
            using var m = Showcase(GameModes.Challenge, table, 7);
            Assert.Contains(m.Host.Log.Lines, l => l.Contains(logged));
            // Staged stays -1 and place 2 stays empty. The map is still the player's 12 although 7
            // was forced, so the map is not written ahead of the check on the line.
            Assert.Equal(-1, Data.Staged);
            Assert.Equal(-1, m.Settings.TypePl[2]);
            Assert.Equal(12, m.Settings.map);
            m.Steps(3);
        }

        [Theory]
        [InlineData(GameModes.Challenge, 30)]
        [InlineData(GameModes.MiniGame, 5)]  // left before the weapons came back by themselves
        public void Leaving_the_showcase_hands_every_setting_back(int mode, int frames)
        {
            // Only the challenge case needs a table. The mini-game is left after 5 frames, or 0.1
            // s, so its settings can only come back through leaving the scene and not through the
            // delay.
            using var m = Showcase(mode, mode == GameModes.Challenge ? new[] { Line } : null, 7);
            m.Steps(frames);
            m.Host.LoadScene(SceneNumbers.Menu);
            m.Host.RunFrames(2);
            AssertPlayerSettingsBack(m.Settings);
            Assert.Equal(SceneNumbers.Menu, Engine.Scenes.SceneManager.GetActiveScene().buildIndex);
        }
    }
}
