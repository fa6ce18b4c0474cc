using Xunit;

namespace Game.Tests.Weapons.Second.Gauntlet
{
    /// <summary>A short seeded sample of the gauntlet's soak: ten duels against the draw, health bars on.</summary>
    public class GauntletDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_gauntlet_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("34", 3400);
    }
}
