/*
 * Runs a headless fight scene with three test clubs and checks how the chooser turns settings and
 * saved flags into chosen indexes, loads and weapons joined to limbs. A test constructs
 * ChooserScene with its place types and settings, calls Build to load the scene and swap in the
 * clubs, and only then runs frames, because the chooser reads its inputs in the first frame.
 * Settings count weapons from 1, while the Choose values and queues count from 0. The asset
 * registry, the GameManager instance and the current save file are reached through statics.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Probe;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>A fight scene whose chooser draws from three test clubs, set up before its first frame.</summary>
    sealed class ChooserScene : IDisposable
    {
        public static readonly string[] Keys = { "test/clubA", "test/clubB", "test/clubC" };
        public readonly EngineHost Host;
        public readonly GameManager Settings;
        public weaponChoose Chooser = null!;

        /// <summary>
        /// Runs once, before the first use of the class, so the keys are registered a single time
        /// however many scenes the tests build.
        /// </summary>
        static ChooserScene()
        {
            // The cast keeps the letter: 'A' + i is an int, so without it the names would end in
            // 65, 66 and 67. Index 1 gives ClubB, the name by which the tests recognise weapon
            // number 2.
            for (int i = 0; i < Keys.Length; i++) Assets.Register(Keys[i], new ProbeClubTemplate("Club" + (char)('A' + i)));
        }

        public ChooserScene(int[] types, Action<GameManager>? settings = null)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = 11, FrameDelta = 0.02, SystemLanguage = "en" });
            // The static field outlives a host, so a reference set for an earlier scene must be
            // gone before this one adds its own GameManager.
            GameManager.instance = null;
            GameScenes.Register();
            Settings = new GameObject("GameManager").AddComponent<GameManager>();
            Settings.TypePl = types;
            // Comes after TypePl is set, so a test can still override the types, and before Build
            // loads the fight scene.
            settings?.Invoke(Settings);
        }

        /// <summary>Builds the fight scene and gives its chooser the test clubs; its start-up runs in the next frame.</summary>
        public weaponChoose Build(Action<weaponChoose>? chooser = null)
        {
            Host.LoadScene(SceneNumbers.Fight);
            Chooser = Engine.Core.Object.FindFirstObjectByType<weaponChoose>()!;
            // The swap must fall between loading the scene and the first frame; a later one would
            // come after the start-up had read the old references. The callback runs last, so it
            // sees the clubs in place.
            var refs = new AssetRef[Keys.Length];
            for (int i = 0; i < refs.Length; i++) refs[i] = new AssetRef(Keys[i]);
            Chooser.weapons = refs;
            chooser?.Invoke(Chooser);
            return Chooser;
        }

        /// <summary>
        /// Finds the weapon through its joint: the one whose hj is connected to this very limb,
        /// compared by identity. The search includes inactive children, passes over destroyed
        /// weapons and those without a joint, and gives an empty string when nothing matches.
        /// </summary>
        public static string WeaponOn(Rigidbody2D limb, PlayerDirection pd)
        {
            var weapons = new List<WeaponController>();
            pd.GetComponentsInChildren(weapons, true);
            foreach (WeaponController w in weapons)
                if (w.Exists() && w.hj is not null && ReferenceEquals(w.hj.connectedBody, limb)) return w.name;
            return "";
        }

        public void Dispose() => Host.Dispose();
    }

    public class WeaponChooseTests
    {
        [Fact]
        public void Two_places_with_the_same_weapon_share_one_load_and_both_are_armed()
        {
            // Number 2 in both settings becomes index 1 for both places, so one load of ClubB has
            // to serve two fighters.
            using var s = new ChooserScene(new[] { 0, 1, -1, -1 }, gm => { gm.weaponB = 2; gm.weaponR = 2; });
            weaponChoose c = s.Build();
            s.Host.RunFrames(3);

            Assert.Equal(1, c.LoadRequests);
            Assert.Equal((1, 1), (c.Choose1, c.Choose2));
            for (int place = 0; place < 2; place++)
            {
                PlayerDirection pd = c.playDir[place]!;
                Assert.Equal("ClubB", ChooserScene.WeaponOn(pd.mainsR[0], pd));
                Assert.True(pd.main1eq);
            }
        }

        [Fact]
        public void The_same_random_weapon_goes_to_all_four_places()
        {
            using var s = new ChooserScene(new[] { 0, 1, 1, 1 }, gm => gm.RandomSameWeapon = true);
            weaponChoose c = s.Build();
            s.Host.RunFrames(3);

            Assert.InRange(c.Choose1, 0, 2);
            Assert.Equal(new[] { c.Choose1, c.Choose1, c.Choose1 }, new[] { c.Choose2, c.Choose3, c.Choose4 });
            Assert.Equal(1, c.LoadRequests);
        }

        [Fact]
        public void The_third_place_of_a_challenge_carries_three_weapons_in_queue_order_whatever_the_load_order()
        {
            using var s = new ChooserScene(new[] { 0, -1, 1, -1 }, gm => { gm.Mode = 9; gm.weaponG = 1; });
            // The level's own weapons are replaced before the chooser reads them.
            weaponChoose c = s.Build(ch => { ch.zr!.a2 = 2; ch.zr.a3 = 3; s.Settings.weaponG = 1; });
            // One frame is enough for the start-up to fill the queue: the numbers 1, 2 and 3
            // become the indexes 0, 1 and 2.
            s.Host.RunFrame();
            Assert.Equal(new[] { 0, 1, 2 }, c.weapon3.ToArray());

            // The loads complete last first, before the engine's own completions arrive.
            c.OnWeaponLoaded(2, new ProbeClubTemplate("ClubC"));
            c.OnWeaponLoaded(1, new ProbeClubTemplate("ClubB"));
            c.OnWeaponLoaded(0, new ProbeClubTemplate("ClubA"));
            s.Host.RunFrames(3);

            PlayerDirection pd = c.playDir[2]!;
            // The position in the queue picks the limb: first hand, second hand, then first foot.
            // Completing the loads in reverse would show up here as swapped names.
            Assert.Equal("ClubA", ChooserScene.WeaponOn(pd.mainsR[0], pd));
            Assert.Equal("ClubB", ChooserScene.WeaponOn(pd.mainsR[1], pd));
            Assert.Equal("ClubC", ChooserScene.WeaponOn(pd.PiedsR[0], pd));
            var all = new List<WeaponController>();
            pd.GetComponentsInChildren(all, true);
            // The engine's own completions for the same three indexes have had their frames by
            // now, so a count of 3 also shows that a repeated completion equips nothing twice.
            Assert.Equal(3, all.Count);
            Assert.Single(c.weapon1);
        }

        [Fact]
        public void Out_of_range_numbers_give_no_weapon_and_a_long_lock_array_keeps_the_pool_in_the_list()
        {
            // With three clubs the valid numbers are 1 to 3, so 4 lies just past the end and -3
            // lies below the start.
            using var s = new ChooserScene(new[] { 0, 1, -1, -1 }, gm => { gm.weaponB = 4; gm.weaponR = -3; });
            // Sixty true flags for three weapons: indexes 3 to 59 have no club behind them and
            // must not reach weaponAvailable. The flags are saved before the first frame, when the
            // chooser reads them.
            var longArray = new bool[60];
            Array.Fill(longArray, true);
            SaveFiles.Current.Save(SaveKeys.WeaponsUnlocked, longArray);
            SaveFiles.Current.Save(SaveKeys.WeaponRandomPool, longArray);
            weaponChoose c = s.Build();
            s.Host.RunFrames(2);

            Assert.Equal(new[] { 0, 1, 2 }, c.weaponAvailable.ToArray());
            Assert.Equal((-1, -1), (c.Choose1, c.Choose2));
            Assert.Equal(0, c.LoadRequests);
            Assert.Contains(s.Host.Log.Lines, l => l.Contains("weapon number 4"));
            Assert.Contains(s.Host.Log.Lines, l => l.Contains("weapon number -3"));
        }

        [Fact]
        public void Pool_flags_pick_the_random_draw_and_a_place_left_empty_gets_nothing()
        {
            using var s = new ChooserScene(new[] { 0, 1, -1, -1 }, gm => gm.Mode = 1);
            // Only index 1 is flagged, so the random draw has a single possible result and the
            // test does not depend on the seed.
            SaveFiles.Current.Save(SaveKeys.WeaponRandomPool, new[] { false, true, false });
            weaponChoose c = s.Build();
            s.Host.RunFrames(3);

            Assert.Equal(new[] { 1 }, c.weaponAvailable.ToArray());
            Assert.Equal((1, 1), (c.Choose1, c.Choose2));
            Assert.Empty(c.weapon3);
            Assert.Null(c.player[2]);
            // A duel shows the victory counters in the place colours above the fighters.
            Assert.True(c.score[0]!.gameObject.activeSelf);
            Assert.Equal(TeamColors.ScoreLabel(1), c.score[1]!.color);
            // Two places are filled, with types 0 and 1, yet the count is 1.
            Assert.Equal(1, c.numPlayer);
        }
    }
}
