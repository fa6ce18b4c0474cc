using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>Short seeded samples of the blades' and the ice cream's soak: ten duels each against the draw, health bars on.</summary>
    public class BladesDuelSampleTests
    {
        [Theory]
        [InlineData("37", 4210)]
        [InlineData("14", 4220)]
        [InlineData("24", 4230)]
        [InlineData("35", 4240)]
        public void Ten_seeded_duels_end_without_exceptions_or_self_hits(string weapon, int seed) => DuelSample.AssertClean(weapon, seed);
    }
}
