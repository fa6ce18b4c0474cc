/*
 * Checks the easing curves behind Easing.Evaluate in two ways. A table of samples compares single
 * points on named curves with values worked out by hand, and a second test walks the whole Ease
 * enum to hold each curve to shared end points and clamping. The tests need no host or scene,
 * because Evaluate is called directly with a curve and a progress value.
 */
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Tweening
{
    public class EasingTests
    {
        // Expected values come from the closed forms, worked out apart from the engine.
        [Theory]
        [InlineData(Ease.Linear, 0.3f, 0.3f)]
        [InlineData(Ease.InQuad, 0.3f, 0.0900000f)]
        [InlineData(Ease.OutQuad, 0.3f, 0.5100000f)]
        [InlineData(Ease.InOutQuad, 0.75f, 0.8750000f)]
        [InlineData(Ease.InCubic, 0.4f, 0.0640000f)]
        [InlineData(Ease.OutCubic, 0.4f, 0.7840000f)]
        [InlineData(Ease.InOutCubic, 0.25f, 0.0625000f)]
        [InlineData(Ease.InQuart, 0.5f, 0.0625000f)]
        [InlineData(Ease.OutQuart, 0.5f, 0.9375000f)]
        [InlineData(Ease.InOutQuart, 0.75f, 0.9687500f)]
        [InlineData(Ease.InQuint, 0.5f, 0.0312500f)]
        [InlineData(Ease.OutQuint, 0.2f, 0.6723200f)]
        [InlineData(Ease.InOutQuint, 0.25f, 0.0156250f)]
        [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
        [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
        [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
        [InlineData(Ease.InExpo, 0.5f, 0.0312500f)]
        [InlineData(Ease.OutExpo, 0.5f, 0.9687500f)]
        [InlineData(Ease.InOutExpo, 0.25f, 0.0156250f)]
        [InlineData(Ease.InCirc, 0.6f, 0.2000000f)]
        [InlineData(Ease.OutCirc, 0.4f, 0.8000000f)]
        [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
        [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
        [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
        [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
        [InlineData(Ease.InElastic, 0.5f, -0.0156250f)]
        [InlineData(Ease.OutElastic, 0.3f, 0.8750000f)]
        [InlineData(Ease.InOutElastic, 0.75f, 0.9880306f)]
        [InlineData(Ease.InBounce, 0.5f, 0.2343750f)]
        [InlineData(Ease.OutBounce, 0.8f, 0.9400000f)]
        [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
        public void Curves_match_their_closed_forms(Ease ease, float t, float expected)
        {
            // The 5 is a number of decimal places, so the seven-digit table values leave room for
            // float error. InOutQuad at 0.75, for instance, is 1 - (2 - 2 * 0.75)² / 2 = 0.875.
            Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
        }

        [Fact]
        public void Every_curve_starts_at_zero_and_ends_at_one_and_clamps_progress()
        {
            // Walking the enum means a newly added Ease value is tested here without a new table
            // row.
            foreach (Ease ease in System.Enum.GetValues<Ease>())
            {
                Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
                Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
                // Compared without a tolerance: progress past either end must give the very value
                // of that end, even for curves that overshoot on the way.
                Assert.Equal(Easing.Evaluate(ease, 1f), Easing.Evaluate(ease, 7f));
                Assert.Equal(Easing.Evaluate(ease, 0f), Easing.Evaluate(ease, -3f));
            }
        }
    }
}
