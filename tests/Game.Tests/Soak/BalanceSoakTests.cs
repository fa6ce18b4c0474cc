/*
 * Checks the balance run in three layers: the duel plan as data, the share table computed from
 * hand-made results, and ten planned duels played for real. The plan test only counts: it tallies
 * places, ordered meetings and team pairs across the whole plan and compares the tallies with the
 * limits in BalancePlan. The table test matches each spec with the result of the same index, so
 * the two lists must stay in step. The played sample passes its options and results through their
 * text forms, as a worker process would.
 */
using System.Collections.Generic;
using System.IO;
using Soak;
using Xunit;

namespace Game.Tests.Soak
{
    /// <summary>The balance run of the soak: its plan, its share table, and a ten-duel sample of it played.</summary>
    public class BalanceSoakTests
    {
        [Theory]
        [InlineData(5)]
        [InlineData(46)]
        [InlineData(48)]
        public void The_plan_pairs_every_two_weapons_in_both_places_over_every_pair_of_teams(int weapons)
        {
            // Numbers 2, 4, 6 and so on differ from their positions in the list, so a plan that
            // handed out positions instead of weapon numbers would fail the checks below.
            var draw = new List<int>();
            for (int w = 1; w <= weapons; w++) draw.Add(w * 2);
            var o = new SoakOptions { Balance = true, Fours = 20 };
            List<MatchSpec> plan = BalancePlan.Plan(o, draw);

            var placeCount = new Dictionary<(int weapon, int place), int>();
            var meetings = new Dictionary<(int, int), int>();
            var teamPairs = new HashSet<(int, int)>();
            var seeds = new HashSet<int>();
            int duels = 0;
            for (int i = 0; i < plan.Count; i++)
            {
                MatchSpec m = plan[i];
                Assert.Equal(i, m.Index);
                Assert.True(seeds.Add(m.Seed), "seed used twice: " + m);
                Assert.True(m.Bars);
                Assert.Equal(3, m.Skill);
                if (m.Fighters == 4)
                {
                    Assert.True(i >= duels, "a four-fighter match among the duels");
                    var teams = new HashSet<int>();
                    for (int p = 0; p < 4; p++)
                    {
                        Assert.Contains(m.Weapons[p], draw);
                        teams.Add(m.Teams[p]);
                    }
                    Assert.Equal(4, teams.Count);
                    continue;
                }
                duels++;
                Assert.Equal(2, m.Fighters);
                Assert.NotEqual(m.Weapons[0], m.Weapons[1]);
                Assert.NotEqual(m.Teams[0], m.Teams[1]);
                teamPairs.Add((m.Teams[0], m.Teams[1]));
                for (int p = 0; p < 2; p++)
                {
                    placeCount.TryGetValue((m.Weapons[p], p), out int c);
                    placeCount[(m.Weapons[p], p)] = c + 1;
                }
                var key = (m.Weapons[0], m.Weapons[1]);
                meetings.TryGetValue(key, out int n);
                meetings[key] = n + 1;
            }
            Assert.Equal(20, plan.Count - duels);
            Assert.True(duels >= BalancePlan.MinDuels, duels + " duels");
            // Four teams give 4 x 3 = 12 ordered pairs of different teams, so both orders of each
            // pair must turn up.
            Assert.Equal(12, teamPairs.Count);
            // Half the duels of a pair are played with one weapon in place 0 and half with the
            // places swapped; meetings is keyed by that order.
            int perOrder = BalancePlan.DuelsPerPair(weapons) / 2;
            foreach (int a in draw)
            {
                // As often in each place, and at least the floor in all.
                Assert.Equal(placeCount[(a, 0)], placeCount[(a, 1)]);
                // The counts of both places are equal by now, so twice one of them is the weapon's
                // total.
                Assert.True(placeCount[(a, 0)] * 2 >= BalancePlan.MinDuelsPerWeapon, "weapon " + a);
                foreach (int b in draw)
                    if (a != b) Assert.Equal(perOrder, meetings[(a, b)]);
            }
        }

        /// <summary>
        /// A result made by hand; winner is a place, not a weapon number, and -1 means nobody won.
        /// </summary>
        static MatchResult Result(int index, int winner, int hits0 = 0, int hits1 = 0, bool ended = true)
        {
            var r = new MatchResult { Index = index, Ended = ended, WinnerPlace = winner };
            r.PlaceSelfHits[0] = hits0;
            r.PlaceSelfHits[1] = hits1;
            return r;
        }

        /// <summary>
        /// The indexed initializer writes into the Weapons collection that MatchSpec already holds
        /// rather than replacing it.
        /// </summary>
        static MatchSpec Duel(int a, int b) => new MatchSpec { Fighters = 2, Weapons = { [0] = a, [1] = b } };

        [Fact]
        public void The_share_table_counts_both_sides_of_a_duel_and_leaves_mirror_duels_out()
        {
            var plan = new List<MatchSpec> { Duel(1, 2), Duel(2, 1), Duel(1, 2), Duel(1, 1), Duel(2, 1), new MatchSpec { Fighters = 4 } };
            var results = new List<MatchResult>
            {
                Result(0, 0),                    // 1 beats 2 from place 0
                Result(1, 1, hits1: 2),          // 1 beats 2 from place 1, and hit itself twice
                Result(2, -1),                   // no winner
                Result(3, 0),                    // mirror: neither share
                Result(4, -1, ended: false),     // at the cap
                Result(5, 2),
            };
            List<BalanceReport.Row> rows = BalanceReport.Rows(new[] { 1, 2 }, plan, results);
            // Weapon 1 is in duels 0, 1, 2 and 4; the mirror and the four-fighter match are
            // skipped. It wins two, and the duel at the cap counts as played but not as ended,
            // which gives 4 duels and 3 ended.
            Assert.Equal((4, 2, 0, 3, 2), (rows[0].Duels, rows[0].Wins, rows[0].Losses, rows[0].Ended, rows[0].SelfHits));
            Assert.Equal((4, 0, 2, 3, 0), (rows[1].Duels, rows[1].Wins, rows[1].Losses, rows[1].Ended, rows[1].SelfHits));
            // Wins are divided by duels played, 2 / 4, so draws and capped duels lower the share.
            Assert.Equal(0.5f, rows[0].Share);
            Assert.False(rows[1].InBand);

            // The run fails on a share outside the band, a duel at the cap, or a four-fighter self-hit.
            var fair = new List<MatchSpec> { Duel(1, 2), Duel(2, 1), new MatchSpec { Fighters = 4 } };
            // Place 0 wins both duels, but the weapons swap places between them, so each has one
            // win in two.
            var clean = new List<MatchResult> { Result(0, 0), Result(1, 0), Result(2, 3) };
            Assert.True(BalanceReport.Write(TextWriter.Null, new[] { 1, 2 }, fair, clean));
            clean[2].PlaceSelfHits[3] = 1;
            Assert.False(BalanceReport.Write(TextWriter.Null, new[] { 1, 2 }, fair, clean));
            Assert.False(BalanceReport.Write(TextWriter.Null, new[] { 1, 2 }, plan, results));
        }

        [Fact]
        public void A_ten_duel_sample_of_the_balance_run_ends_cleanly()
        {
            Assert.True(SoakOptions.TryParse(new[] { "--balance", "--matches", "10", "--fours", "0", "--seed", "7" }, out SoakOptions o, out _));
            // The options go to arguments and back, and the plan below is made from the copy, so
            // an option lost in ToArgs would show here.
            Assert.True(SoakOptions.TryParse(o.ToArgs().ToArray(), out SoakOptions again, out _));
            Assert.True(again.Balance);
            List<MatchSpec>? plan = SoakRun.Plan(again, out _, out string? error);
            Assert.True(plan is not null, error);
            Assert.Equal(10, plan!.Count);
            var weapons = new HashSet<int>();
            foreach (MatchSpec m in plan)
            {
                MatchResult r = SoakMatch.Run(m);
                string what = m + " — " + r.ToLine();
                Assert.True(r.Exceptions == 0, what);
                Assert.True(r.Ended, what);
                Assert.True(r.WinnerPlace is -1 or 0 or 1, what);
                Assert.Equal(0, r.PlaceSelfHits[0] + r.PlaceSelfHits[1]);
                // What a worker process hands back reads back the same.
                Assert.True(MatchResult.TryParse(r.ToLine(), out MatchResult back), r.ToLine());
                Assert.Equal((r.WinnerPlace, r.PlaceSelfHits[1], r.Steps), (back.WinnerPlace, back.PlaceSelfHits[1], back.Steps));
                weapons.Add(m.Weapons[0]);
                weapons.Add(m.Weapons[1]);
            }
            // Spread over the run, not ten duels of its first weapon.
            Assert.True(weapons.Count >= 8, string.Join(",", weapons));
        }
    }
}
