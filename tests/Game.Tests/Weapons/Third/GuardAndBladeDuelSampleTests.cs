using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>A short seeded sample of the laser sword's and the shield's soak: ten duels against the draw, health bars on.</summary>
    public class GuardAndBladeDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_duels_of_the_laser_sword_and_shield_end_without_exceptions_or_self_hits() =>
            DuelSample.AssertClean("8,23", seed: 460);
    }
}
