using Xunit;

namespace Game.Tests.Weapons.Second.Boxing
{
    /// <summary>Short seeded samples of the gloves' and the claws' soaks: ten duels each against the draw, health bars on.</summary>
    public class BoxingDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_glove_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("18", 810);

        [Fact]
        public void Ten_seeded_claw_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("48", 910);
    }
}
