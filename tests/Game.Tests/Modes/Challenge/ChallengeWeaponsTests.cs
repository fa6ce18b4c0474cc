/*
 * Reads the shipped challenge levels and tries their weapons in a simulated world. The first half
 * collects the weapon numbers and the distinct sets from the level lines, and checks that the
 * whole catalogue is named and registered. The second half equips each set on a fresh sandbox, one
 * position after another, and fails if a weapon is refused or an error is logged.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Scenes;
using Game.Tests.Weapons;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Modes.Challenge;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Modes.Challenge
{
    /// <summary>The challenge table against the weapons in the draw: every weapon it names is there, and every fighter's set goes on whole.</summary>
    public class ChallengeWeaponsTests
    {
        /// <summary>
        /// Reads two decimal digits at a fixed column, so "07" gives 7 and "48" gives 48. The line
        /// must reach at least to at + 1.
        /// </summary>
        static int Field(string line, int at) => (line[at] - '0') * 10 + (line[at + 1] - '0');

        [Fact]
        public void The_table_names_all_48_weapons_each_in_the_draw_and_every_set_of_two_or_three_goes_on_without_a_refusal()
        {
            WeaponAssets.EnsureRegistered();
            string[] lines = LevelData.Shipped.levels;
            Assert.Empty(ChallengeLevelChecks.Problems(lines));
            var named = new SortedSet<int>();
            var sets = new SortedSet<(int, int, int)>();
            foreach (string line in lines)
            {
                int w1 = Field(line, ChallengeLevels.Weapon1At), w2 = Field(line, ChallengeLevels.Weapon2At), w3 = Field(line, ChallengeLevels.Weapon3At);
                foreach (int w in new[] { w1, w2, w3 }) if (w > 0) named.Add(w);
                // A weapon number of 0 means an empty place. Levels with one weapon are left out
                // here, and the sorted set drops repeated combinations so that each is tried once.
                if (w2 > 0) sets.Add((w1, w2, w3));
            }
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
            {
                Assert.True(named.Contains(n), "no level carries weapon " + n);
                Assert.True(Assets.IsRegistered(WeaponAssets.Key(n)), "weapon " + n + " of the table is not in the draw");
            }

            // The third place of a level carries its weapons in queue order: hand, hand, foot.
            foreach ((int w1, int w2, int w3) in sets)
            {
                // A new world for each set keeps weapons of the previous one from affecting the
                // result.
                using var world = new WeaponWorld(3);
                soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
                var box = new WeaponSandbox();
                int[] set = w3 > 0 ? new[] { w1, w2, w3 } : new[] { w1, w2 };
                // The order matters because pos decides where a weapon goes. A step runs after
                // each one, so a refusal is seen at the position that caused it.
                for (int pos = 0; pos < set.Length; pos++)
                {
                    WEAPON_CLASS? w = box.Equip<WEAPON_CLASS>(WeaponAssets.TemplateOf(set[pos])!, pos);
                    world.Steps(1);
                    Assert.True(w.Exists(), "the set " + string.Join("-", set) + " refuses weapon " + set[pos] + " at position " + pos);
                }
                world.Steps(5);
                Assert.DoesNotContain(world.Host.Log.Lines, l => l.Contains("ERROR"));
                // soundSfx is static and would otherwise go on pointing at an object of a world
                // that is being disposed.
                soundEffectManag.soundSfx = null;
            }
        }
    }
}
