using System.Collections.Generic;
using Soak;
using Xunit;

namespace Game.Tests.Weapons.Second
{
    /// <summary>A short seeded sample of the bow's, the crossbow's and the shells' soak: ten duels against the draw, health bars on.</summary>
    public class BowsAndShellsDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_duels_of_the_bows_and_shells_end_without_exceptions_or_self_hits()
        {
            Assert.True(SoakOptions.TryParse(new[] { "--weapons", "15,20,28", "--matches", "10", "--places", "2", "--bars", "on", "--seed", "370" }, out SoakOptions o, out _));
            List<MatchSpec>? plan = SoakRun.Plan(o, out _, out string? error);
            Assert.True(plan is not null, error);
            foreach (MatchSpec m in plan!)
            {
                MatchResult r = SoakMatch.Run(m);
                string what = m + " — " + r.ToLine();
                Assert.True(r.Exceptions == 0, what);
                Assert.True(r.Ended, what);
                Assert.Equal(0, r.SelfHits);
            }
        }
    }
}
