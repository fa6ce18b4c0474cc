using Xunit;

namespace Game.Tests.Weapons.Second.Flail
{
    /// <summary>A short seeded sample of the flail's soak: ten duels against the draw, health bars on.</summary>
    public class FlailDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_flail_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("17", 510);
    }
}
