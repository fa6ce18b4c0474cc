using System.Collections.Generic;
using Soak;
using Xunit;

namespace Game.Tests.Weapons.Second
{
    /// <summary>A short seeded sample of a weapon's soak: duels against the draw, health bars on, two places.</summary>
    public static class DuelSample
    {
        /// <summary>Plays <paramref name="matches"/> seeded duels of <paramref name="weapon"/>; each must end, with no exception and no self-hit.</summary>
        public static void AssertClean(string weapon, int seed, int matches = 10)
        {
            Assert.True(SoakOptions.TryParse(new[] { "--weapons", weapon, "--matches", matches.ToString(), "--places", "2", "--bars", "on", "--seed", seed.ToString() }, out SoakOptions o, out _));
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
