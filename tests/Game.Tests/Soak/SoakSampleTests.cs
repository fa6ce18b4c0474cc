/*
 * Plays small seeded samples of the soak run and checks the plans they come from. Options are
 * parsed from command arguments, turned into a list of MatchSpec, and each chosen spec is run to a
 * MatchResult, either directly or through SoakRun.InProcess. The plan checks read the specs only,
 * looking at which weapon and team each place receives. Failure messages carry the spec and the
 * result line, so a failing match can be told apart from the rest of its sample.
 */
using System.Collections.Generic;
using Soak;
using Xunit;

namespace Game.Tests.Soak
{
    /// <summary>A short seeded sample of the soak command: duels and four-fighter matches with health bars.</summary>
    public class SoakSampleTests
    {
        [Fact]
        public void Seeded_sample_matches_end_without_exceptions_or_bodies_held_above_the_travel_cap()
        {
            Assert.True(SoakOptions.TryParse(new[] { "--matches", "6", "--places", "2,4", "--seed", "40", "--cap", "6000" }, out SoakOptions o, out _));
            List<MatchSpec>? plan = SoakRun.Plan(o, out List<int> soaked, out string? error);
            Assert.True(plan is not null, error);
            Assert.Equal(6, plan!.Count);
            foreach (MatchSpec m in plan)
            {
                MatchResult r = SoakMatch.Run(m);
                string what = m + " — " + r.ToLine();
                Assert.True(r.Exceptions == 0, what);
                Assert.True(r.Ended, what);
                // Fewer steps than the cap means the match finished by itself, not at the step
                // limit.
                Assert.True(r.Steps < m.Cap, what);
                // A top speed of 0 would mean that no movement was measured, and the over-cap
                // check below would then prove nothing.
                Assert.True(r.MaxSpeed > 0f, what);
                Assert.True(r.LongestOverCap <= 1, what);
            }
        }

        [Fact]
        public void The_rotation_hands_every_weapon_to_every_place_and_a_sample_plays_back_to_back_without_exceptions()
        {
            Assert.True(SoakOptions.TryParse(new[] { "--rotation" }, out SoakOptions o, out _));
            Assert.True(SoakOptions.TryParse(o.ToArgs().ToArray(), out SoakOptions again, out _));
            Assert.True(again.Rotation);
            List<MatchSpec>? plan = SoakRun.Plan(o, out _, out string? error);
            Assert.True(plan is not null, error);
            Assert.Equal(48, plan!.Count);
            for (int k = 0; k < 4; k++)
            {
                var seen = new HashSet<int>();
                foreach (MatchSpec m in plan)
                {
                    // Each place is shifted by one weapon: match 0 hands out 1, 2, 3, 4, and match
                    // 47 wraps to 48, 1, 2, 3. Over 48 matches each place therefore sees 48
                    // different weapons.
                    Assert.Equal((m.Index + k) % 48 + 1, m.Weapons[k]);
                    Assert.Equal(k, m.Teams[k]);
                    Assert.Equal(4, m.Fighters);
                    seen.Add(m.Weapons[k]);
                }
                Assert.Equal(48, seen.Count);
            }

            // A spread sample of the 48, one match after another in this process.
            var sample = new List<MatchSpec> { plan[5], plan[22], plan[40] };
            // Results come back in the order of the sample, which the index loop relies on.
            List<MatchResult> results = SoakRun.InProcess(sample, System.IO.TextWriter.Null);
            for (int i = 0; i < sample.Count; i++)
            {
                string what = sample[i] + " — " + results[i].ToLine();
                Assert.True(results[i].Exceptions == 0, what);
                Assert.True(results[i].Ended, what);
            }
        }

        [Fact]
        public void The_plan_alternates_places_rotates_teams_and_meets_every_weapon_of_the_draw()
        {
            var o = new SoakOptions { Places = new List<int> { 2 }, Matches = 16 };
            var draw = new List<int> { 1, 2, 3, 4 };
            List<MatchSpec> plan = MatchSpec.Plan(o, new List<int> { 3 }, draw);
            var places = new HashSet<int>();
            var teams = new HashSet<int>();
            var opponents = new HashSet<int>();
            foreach (MatchSpec m in plan)
            {
                Assert.Equal(3, m.Weapons[m.Place]);
                Assert.NotEqual(m.Teams[0], m.Teams[1]);
                places.Add(m.Place);
                teams.Add(m.Teams[m.Place]);
                // In a duel the places are 0 and 1, so 1 - Place is the opponent's.
                opponents.Add(m.Weapons[1 - m.Place]);
            }
            Assert.Equal(2, places.Count);
            Assert.Equal(4, teams.Count);
            // The count covers the whole draw, weapon 3 included, so the soaked weapon also meets
            // itself.
            Assert.Equal(draw.Count, opponents.Count);

            // Two teams of two when asked, and the options survive the trip to a worker.
            Assert.True(SoakOptions.TryParse(new[] { "--places", "4", "--teams", "pairs", "--bars", "both", "--maps", "3,21" }, out SoakOptions pairs, out _));
            Assert.True(SoakOptions.TryParse(pairs.ToArgs().ToArray(), out SoakOptions again, out _));
            MatchSpec first = MatchSpec.Plan(again, draw, draw)[0];
            // Pairs puts places 0 and 1 on one team and place 2 on another.
            Assert.Equal(first.Teams[0], first.Teams[1]);
            Assert.NotEqual(first.Teams[1], first.Teams[2]);
            Assert.Equal(new List<bool> { true, false }, again.Bars);
            Assert.Equal(new List<int> { 3, 21 }, again.Maps);
        }
    }
}
