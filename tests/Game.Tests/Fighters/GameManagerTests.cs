/*
 * Checks how GameManager turns stored settings into live values when the menu scene loads, and how
 * it writes them back. Start builds a headless engine whose scene 0 creates a GameManager, and
 * Create loads that scene and returns the surviving instance. Stored values therefore have to be
 * in place before Create, unless a test calls LoadSettings itself. Restart ends the host and opens
 * another on the same data folder, which stands for closing and reopening the game.
 * GameManager.instance and the advertisement counter are static, so Start clears both.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Fighters
{
    public class GameManagerTests : IDisposable
    {
        /// <summary>
        /// The host in use at the moment. Restart replaces it, so Dispose closes the latest one.
        /// </summary>
        EngineHost host;

        public GameManagerTests()
        {
            host = Start("en");
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// With dataRoot null the engine options name no data folder; Restart passes the old one so
        /// that stored files carry over. The scene's factory makes a new GameManager object at each
        /// load, which is what lets a test load the menu twice.
        /// </summary>
        static EngineHost Start(string language, string? dataRoot = null)
        {
            var h = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, SystemLanguage = language, DataRoot = dataRoot });
            // The first instance wins over later ones, so one left in this static field by an
            // earlier test would be kept in place of the new object.
            GameManager.instance = null;
            AdManager.ResetForTests();
            SceneManager.SetBuildList(new[] { new SceneDefinition("Menu", () => new GameObject("GameManager").AddComponent<GameManager>()) });
            return h;
        }

        /// <summary>
        /// Loads the menu, runs one frame and returns whatever the static field holds. On a second
        /// load that is still the first object, not the new one.
        /// </summary>
        GameManager Create()
        {
            host.LoadScene(0);
            host.RunFrame();
            return GameManager.instance!;
        }

        void Restart(string language)
        {
            // The folder is read from the old host before it is disposed, then handed to the new
            // one.
            string root = host.Files;
            host.Dispose();
            host = Start(language, root);
        }

        [Fact]
        public void A_fresh_install_has_the_documented_defaults()
        {
            GameManager gm = Create();
            Assert.Equal(0, gm.Mode);
            Assert.Equal(21, gm.map);
            // Place 0 is a human, place 1 a computer of skill 1, and -1 leaves a place without a
            // fighter.
            Assert.Equal(new[] { 0, 1, -1, -1 }, gm.TypePl);
            Assert.Equal(new[] { 0, 1, 2, 3 }, gm.TeamPl);
            Assert.True(gm.Gravity);
            Assert.False(gm.EnergyShield);
            Assert.False(gm.Damage);
            Assert.False(gm.bulletColWall);
            Assert.Equal((1f, 30f, 175f, 0.1f, 0.125f), (gm.damageMult, gm.jumpTime, gm.jumpForce, gm.VolumeMusic, gm.VolumeSoundEffect));
            for (int p = 0; p < 4; p++)
            {
                Assert.Equal(0, gm.WeaponOf(p));
                Assert.Equal(1, gm.AccessoryOf(p));
                Assert.Equal(1, gm.OutlineOf(p));
                Assert.Equal(TeamColors.DefaultCode(p), gm.ColourOf(p));
            }
            // A bonus count of -1 means no bonus is running; 0 would still double one more match.
            Assert.Equal((0, 0, -1, -1, 0), (gm.coins, gm.exp, gm.bonusCoinsMatch, gm.bonusExpMatch, gm.b1));
            Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        }

        /// <summary>
        /// The rows fix one bit for each switch. 9 (8 + 1) gives wall and gravity, 3 (2 + 1) gives
        /// shield and gravity, so gravity is 1, shield 2 and wall 8, which leaves 4 for damage in
        /// 15.
        /// </summary>
        [Theory]
        [InlineData(15, true, true, true, true)]
        [InlineData(9, true, false, false, true)]
        [InlineData(0, false, false, false, false)]
        [InlineData(3, false, false, true, true)]
        public void Param_unpacks_into_the_four_rule_switches(int param, bool wall, bool damage, bool shield, bool gravity)
        {
            SettingsStore.Current.SetInt(SettingsKeys.RuleParam, param);
            GameManager gm = Create();
            Assert.Equal((wall, damage, shield, gravity), (gm.bulletColWall, gm.Damage, gm.EnergyShield, gm.Gravity));

            gm.SaveParam();
            Assert.Equal(param, SettingsStore.Current.GetInt(SettingsKeys.RuleParam, -1));
        }

        /// <summary>
        /// Each value differs from its default, so falling back to defaults after the restart would
        /// fail. The jump force of 200 lies inside its 50 to 300 range, so the check on load leaves
        /// it alone.
        /// </summary>
        [Fact]
        public void SaveParam_round_trips_through_a_restart()
        {
            GameManager gm = Create();
            gm.weaponR = 12;
            gm.color3 = "FFFFFFFFFFF";
            gm.TypePl = new[] { 0, 0, 2, -1 };
            gm.TeamPl = new[] { 1, 1, 0, 3 };
            gm.jumpForce = 200f;
            gm.EnergyShield = true;
            gm.SaveParam();

            Restart("en");
            gm = Create();
            Assert.Equal(12, gm.weaponR);
            Assert.Equal("FFFFFFFFFFF", gm.color3);
            Assert.Equal(new[] { 0, 0, 2, -1 }, gm.TypePl);
            Assert.Equal(new[] { 1, 1, 0, 3 }, gm.TeamPl);
            Assert.Equal(200f, gm.jumpForce);
            Assert.True(gm.EnergyShield);
        }

        /// <summary>
        /// The second load builds another GameManager, which has to give way. The 999 coins exist
        /// only in memory, so a reload from the store would lose them.
        /// </summary>
        [Fact]
        public void A_reloaded_menu_keeps_the_first_object_and_its_values()
        {
            GameManager first = Create();
            first.coins = 999; // a live value the copy must not overwrite
            host.LoadScene(0);
            host.RunFrame();

            Assert.Same(first, GameManager.instance);
            Assert.Equal(999, GameManager.instance!.coins);
            var all = new System.Collections.Generic.List<GameManager>();
            FindAll(all);
            Assert.Single(all);
        }

        /// <summary>
        /// Inactive objects count too, so a duplicate that was merely switched off would still be
        /// found. The full name is needed because System also has an Object.
        /// </summary>
        static void FindAll(System.Collections.Generic.List<GameManager> into) => Engine.Core.Object.FindObjectsByType(into, includeInactive: true);

        [Theory]
        [InlineData("en", 0, 1)] // outside the consent region: advertisements start at once
        [InlineData("fr", 0, 0)] // inside, never answered: the panel asks first
        [InlineData("fr", 1, 1)] // inside, answered in an earlier run
        [InlineData("sr", 0, 0)]
        public void The_consent_region_decides_whether_ads_start(string language, int answered, int expectedStarts)
        {
            Restart(language);
            // A 0 leaves the key missing, as on a device where the question was never answered.
            // The write comes after Restart, so it goes to the store of the new run.
            if (answered != 0) SettingsStore.Current.SetInt(SettingsKeys.ConsentAnswered, answered);
            GameManager gm = Create();
            Assert.Equal(expectedStarts, AdManager.InitCalls);
            // The region follows the language alone: the "fr" row with an earlier answer still
            // counts as European, though its advertisements start.
            Assert.Equal(language != "en", gm.IsEuropean);
            Assert.False(gm.ActiveAd);
        }

        [Fact]
        public void The_update_marker_is_written_once_and_only_after_an_earlier_knockout_count()
        {
            Create();
            Assert.False(SettingsStore.Current.HasKey(SettingsKeys.UpdateMarker));

            SettingsStore.Current.SetInt(SettingsKeys.Knockouts, 7);
            // The count has to be saved before Restart, because the next run reads it from the
            // data folder.
            SettingsStore.Current.Save();
            Restart("en");
            GameManager gm = Create();
            // The fallback of -5 tells a missing marker from a stored 0.
            Assert.Equal(0, SettingsStore.Current.GetInt(SettingsKeys.UpdateMarker, -5));
            Assert.Equal(7, gm.nombreParty);
        }

        /// <summary>
        /// Finite numbers out of range move to the nearest end (music 7 to 1, effects -1 to 0),
        /// while NaN and infinity give the default. A types array of the wrong length is replaced
        /// whole. In the teams array only the bad entries change, each to its own place number: 9
        /// at place 1 becomes 1, and -1 at place 2 becomes 2.
        /// </summary>
        [Fact]
        public void Edited_settings_files_are_checked_on_load()
        {
            SettingsStore s = SettingsStore.Current;
            s.SetFloat(SettingsKeys.JumpTime, 0.2f);
            s.SetFloat(SettingsKeys.JumpForce, float.NaN);
            s.SetFloat(SettingsKeys.MusicVolume, 7f);
            s.SetFloat(SettingsKeys.EffectsVolume, -1f);
            s.SetFloat(SettingsKeys.DamageMult, float.PositiveInfinity);
            SaveFiles.Current.Save(SaveKeys.PlaceTypes, new[] { 0, 1 });
            SaveFiles.Current.Save(SaveKeys.PlaceTeams, new[] { 0, 9, -1, 2 });

            GameManager gm = Create();
            Assert.Equal(5f, gm.jumpTime);
            Assert.Equal(175f, gm.jumpForce);
            Assert.Equal(1f, gm.VolumeMusic);
            Assert.Equal(0f, gm.VolumeSoundEffect);
            Assert.Equal(1f, gm.damageMult);
            Assert.Equal(new[] { 0, 1, -1, -1 }, gm.TypePl);
            Assert.Equal(new[] { 0, 1, 2, 2 }, gm.TeamPl);

            // 24.6 is within range and still comes back as 25, so jump time is rounded as well as
            // limited. LoadSettings rereads the store on the live object.
            s.SetFloat(SettingsKeys.JumpTime, 24.6f);
            gm.LoadSettings();
            Assert.Equal(25f, gm.jumpTime);
        }

        /// <summary>
        /// The ranges are 0 to 5 for damage, 5 to 55 for jump time and 50 to 300 for jump force,
        /// ends included.
        /// </summary>
        [Theory]
        //          damage  jump time  jump force   →  damage  time  force
        [InlineData(-1f,    4f,        49f,            0f,     5f,   50f)]
        [InlineData(5.5f,   60f,       301f,           5f,     55f,  300f)]
        [InlineData(0f,     5f,        50f,            0f,     5f,   50f)]
        [InlineData(5f,     55f,       300f,           5f,     55f,  300f)]
        [InlineData(2.5f,   54.6f,     120f,           2.5f,   55f,  120f)]
        public void Rule_values_off_their_bars_take_the_nearest_end(float damage, float time, float force, float d, float t, float f)
        {
            SettingsStore s = SettingsStore.Current;
            s.SetFloat(SettingsKeys.DamageMult, damage);
            s.SetFloat(SettingsKeys.JumpTime, time);
            s.SetFloat(SettingsKeys.JumpForce, force);
            GameManager gm = Create();
            Assert.Equal((d, t, f), (gm.damageMult, gm.jumpTime, gm.jumpForce));
            // A value exactly on an end, such as 0 or 5, is not reported; only -1 and 5.5 should
            // leave a log line. The number is formatted with the invariant culture so that 5.5
            // keeps its point on any machine.
            bool off = damage < 0f || damage > 5f;
            string line = SettingsKeys.DamageMult + " " + damage.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is off its bar";
            Assert.Equal(off, host.Log.Lines.Exists(l => l.Contains(line)));
        }
    }
}
