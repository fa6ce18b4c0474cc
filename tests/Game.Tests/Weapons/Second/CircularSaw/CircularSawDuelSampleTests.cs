using Xunit;

namespace Game.Tests.Weapons.Second.CircularSaw
{
    /// <summary>A short seeded sample of the saw's soak: ten duels against the draw, health bars on.</summary>
    public class CircularSawDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_saw_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("10", 410);
    }
}
