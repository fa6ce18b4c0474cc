using Xunit;

namespace Game.Tests.Weapons.Second.Flashlight
{
    /// <summary>A short seeded sample of the flashlight's soak: ten duels against the draw, health bars on.</summary>
    public class FlashlightDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_flashlight_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("16", 610);
    }
}
