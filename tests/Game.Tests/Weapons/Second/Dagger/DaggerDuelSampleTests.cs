using Xunit;

namespace Game.Tests.Weapons.Second.Dagger
{
    /// <summary>A short seeded sample of the dagger's soak: ten duels against the draw, health bars on.</summary>
    public class DaggerDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_dagger_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("13", 310);
    }
}
