using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.Shuriken
{
    /// <summary>A short seeded sample of the shuriken's soak: ten duels against the draw, health bars on.</summary>
    public class ShurikenDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_shuriken_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("31", 3131);
    }
}
