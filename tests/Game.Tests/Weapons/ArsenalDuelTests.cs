/*
 * Plays a seeded series of two-fighter matches with randomly drawn weapons and tallies how often
 * each weapon wins. BuiltWeapons supplies the pool, each duel runs in its own FighterFixture, and
 * the played and won counts feed both the printed table and the final share check. Fixed seeds for
 * the draw and for each fixture keep the pairings and match seeds the same from run to run.
 * Same-weapon duels are run and checked for logged exceptions but stay out of the shares.
 */
using System.Collections.Generic;
using System.Text;
using Engine.Scenes;
using Game.Tests.Fighters;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using Xunit.Abstractions;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>Computer-vs-computer duels on the test arena with the weapons in the draw.</summary>
    public class ArsenalDuelTests
    {
        const int Duels = 200;
        /// <summary>A duel still going after this many steps (40 s) counts as a draw.</summary>
        const int MaxSteps = 2000;
        /// <summary>
        /// The limit itself passes: 7 wins in 10 is allowed, while 6 in 8 (75 %) fails.
        /// </summary>
        const double MaxWinShare = 0.7;
        const int MinPlayedForShare = 8;

        readonly ITestOutputHelper output;

        public ArsenalDuelTests(ITestOutputHelper output) { this.output = output; }

        static List<int> BuiltWeapons()
        {
            WeaponAssets.EnsureRegistered();
            var built = new List<int>();
            for (int n = 1; n <= HingeBrawl.Content.WeaponCatalog.numWeapon; n++)
                if (Assets.IsRegistered(WeaponAssets.Key(n))) built.Add(n);
            return built;
        }

        [Fact]
        public void Two_hundred_duels_end_cleanly_and_no_weapon_wins_more_than_70_percent_of_its_matches()
        {
            List<int> weapons;
            // This fixture exists only while the registry is read and is disposed before the first
            // duel opens its own; the numbers outlive it.
            using (new FighterFixture(new[] { -1, -1, -1, -1 })) weapons = BuiltWeapons();
            Assert.NotEmpty(weapons);
            var draw = new System.Random(11);
            var played = new Dictionary<int, int>();
            var won = new Dictionary<int, int>();
            // Every weapon gets an entry up front, so the increments and table lookups below find
            // a key even for one never drawn.
            foreach (int n in weapons) played[n] = won[n] = 0;
            int draws = 0, mirrors = 0;

            for (int duel = 0; duel < Duels; duel++)
            {
                int wb = weapons[draw.Next(weapons.Count)], wr = weapons[draw.Next(weapons.Count)];
                bool bars = duel % 2 == 0;
                using var f = new FighterFixture(new[] { 3, 3, -1, -1 }, seed: 100 + duel, configure: gm =>
                {
                    gm.weaponB = wb;
                    gm.weaponR = wr;
                    gm.HealthBar = bars;
                });
                PlayerDirection blue = f.Fighter(0);
                var targets = StickmanManag.instance!.targets;
                // The target count is read only every 20 steps, so a duel can run on a little
                // after it is decided.
                for (int steps = 0; steps < MaxSteps && targets.Count > 1; steps += 20) f.Steps(20);
                Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("Exception"));
                if (wb == wr)
                {
                    mirrors++;
                    continue;
                }
                // Counted before the draw check, so a draw adds a match without a win and lowers
                // both weapons' shares.
                played[wb]++;
                played[wr]++;
                // Covers both nobody left and both still standing at the step cap.
                if (targets.Count != 1)
                {
                    draws++;
                    continue;
                }
                won[ReferenceEquals(targets[0], blue) ? wb : wr]++;
            }

            var table = new StringBuilder();
            table.AppendLine("weapon  played  won  share");
            foreach (int n in weapons)
                table.AppendLine($"{n,6}  {played[n],6}  {won[n],3}  {(played[n] == 0 ? 0 : (double)won[n] / played[n]):P0}");
            table.AppendLine($"draws {draws}, mirror matches {mirrors}");
            output.WriteLine(table.ToString());
            foreach (int n in weapons)
                // With forty weapons a weapon plays about ten of the two hundred: a share of three or four matches says
                // nothing (3 of 4 is 75 %). Each weapon's own 200-duel soak judges its share; here only a fair sample.
                if (played[n] >= MinPlayedForShare) Assert.True((double)won[n] / played[n] <= MaxWinShare, table.ToString());
        }
    }
}
