using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.Magnet
{
    /// <summary>A short seeded sample of the magnet's soak: ten duels against the draw, health bars on.</summary>
    public class MagnetDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_magnet_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("41", 4141);
    }
}
