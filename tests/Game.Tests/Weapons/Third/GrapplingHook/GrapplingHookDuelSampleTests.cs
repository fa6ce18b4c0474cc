using Game.Tests.Weapons.Second;
using Xunit;

namespace Game.Tests.Weapons.Third.GrapplingHook
{
    /// <summary>A short seeded sample of the grappling hook's soak: ten duels against the draw, health bars on.</summary>
    public class GrapplingHookDuelSampleTests
    {
        [Fact]
        public void Ten_seeded_hook_duels_end_without_exceptions_or_self_hits() => DuelSample.AssertClean("25", 4725);
    }
}
