using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.Wheels
{
    /// <summary>A short seeded sample of the wheels' soak: ten duels against the draw, health bars on.</summary>
    public class WheelsDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_wheels_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("47", 4747);
    }
}
