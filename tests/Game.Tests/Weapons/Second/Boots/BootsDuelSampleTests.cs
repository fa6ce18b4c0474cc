using Xunit;

namespace Game.Tests.Weapons.Second.Boots
{
    /// <summary>A short seeded sample of the boots' soak: ten duels against the draw, health bars on.</summary>
    public class BootsDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_boots_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("11", 710);
    }
}
