using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.Paintbrush
{
    /// <summary>A short seeded sample of the paintbrush's soak: ten duels against the draw, health bars on.</summary>
    public class PaintbrushDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_paintbrush_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("30", 3030);
    }
}
