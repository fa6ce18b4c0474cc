using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.Mace
{
    /// <summary>A short seeded sample of the mace's soak: ten duels against the draw, health bars on.</summary>
    public class MaceDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_mace_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("33", 3333);
    }
}
