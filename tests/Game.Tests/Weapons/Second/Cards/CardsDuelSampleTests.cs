using Xunit;

namespace Game.Tests.Weapons.Second.Cards
{
    /// <summary>A short seeded sample of the cards' soak: ten duels against the draw, health bars on.</summary>
    public class CardsDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_card_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("12", 300);
    }
}
