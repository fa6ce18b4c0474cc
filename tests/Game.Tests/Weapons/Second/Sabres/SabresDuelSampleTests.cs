using Xunit;

namespace Game.Tests.Weapons.Second.Sabres
{
    /// <summary>A short seeded sample of the sabres' soak: ten duels against the draw, health bars on.</summary>
    public class SabresDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_sabre_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("9", 920);
    }
}
