using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>Short seeded samples of the instruments' and wands' soak: ten duels each against the draw, health bars on.</summary>
    public class InstrumentsDuelSampleTests
    {
        [Theory]
        [InlineData("26", 4310)]
        [InlineData("38", 4320)]
        [InlineData("39", 4390)]
        [InlineData("43", 4430)]
        [InlineData("46", 4330)]
        public void Ten_seeded_duels_end_without_exceptions_or_self_hits(string weapon, int seed) => DuelSample.AssertClean(weapon, seed);
    }
}
