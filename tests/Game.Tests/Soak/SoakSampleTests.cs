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
                Assert.True(r.Steps < m.Cap, what);
                Assert.True(r.MaxSpeed > 0f, what);
                Assert.True(r.LongestOverCap <= 1, what);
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
                opponents.Add(m.Weapons[1 - m.Place]);
            }
            Assert.Equal(2, places.Count);
            Assert.Equal(4, teams.Count);
            Assert.Equal(draw.Count, opponents.Count);

            // Two teams of two when asked, and the options survive the trip to a worker.
            Assert.True(SoakOptions.TryParse(new[] { "--places", "4", "--teams", "pairs", "--bars", "both", "--maps", "3,21" }, out SoakOptions pairs, out _));
            Assert.True(SoakOptions.TryParse(pairs.ToArgs().ToArray(), out SoakOptions again, out _));
            MatchSpec first = MatchSpec.Plan(again, draw, draw)[0];
            Assert.Equal(first.Teams[0], first.Teams[1]);
            Assert.NotEqual(first.Teams[1], first.Teams[2]);
            Assert.Equal(new List<bool> { true, false }, again.Bars);
            Assert.Equal(new List<int> { 3, 21 }, again.Maps);
        }
    }
}
