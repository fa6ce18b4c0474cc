using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>A short seeded sample of the hammer's, the spear's and the staff's soak: ten duels against the draw, health bars on.</summary>
    public class HeavyMeleeDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_duels_of_the_hammer_spear_and_staff_end_without_exceptions_or_self_hits() =>
            DuelSample.AssertClean("6,22,44", seed: 450);
    }
}
