/*
 * Pins down the numeric contract of the Mathf helpers: rounding, clamping, angle wrapping,
 * interpolation, comparison and damped motion. Most tests pass rows of inputs through one helper
 * and compare with a worked result; an integer at the end of Assert.Equal is the number of
 * decimals compared. The SmoothDamp tests carry state instead: the caller keeps the velocity,
 * hands it over by ref and feeds the returned position into the next call. Mathf.FrameDeltaTime is
 * static, so the test that writes it also restores it.
 */
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Mathematics
{
    public class MathfTests
    {
        /// <summary>
        /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2 and -0.5 gives 0. The 2.4 and
        /// 2.6 rows check that other values still go to the nearest integer.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 0)]
        [InlineData(1.5f, 2)]
        [InlineData(2.5f, 2)]
        [InlineData(3.5f, 4)]
        [InlineData(-0.5f, 0)]
        [InlineData(-1.5f, -2)]
        [InlineData(-2.5f, -2)]
        [InlineData(2.4f, 2)]
        [InlineData(2.6f, 3)]
        [InlineData(-2.6f, -3)]
        public void RoundToInt_rounds_half_to_even(float value, int expected)
        {
            Assert.Equal(expected, Mathf.RoundToInt(value));
            Assert.Equal(expected, Mathf.Round(value));
        }

        /// <summary>
        /// The last row fixes the comparison as strict: 10 is not below a min of 10, so it falls
        /// through to the max test and comes out as 2.
        /// </summary>
        [Theory]
        [InlineData(5f, 0f, 10f, 5f)]
        [InlineData(-1f, 0f, 10f, 0f)]
        [InlineData(11f, 0f, 10f, 10f)]
        // min > max: values below min give min, the rest are above max and give max.
        [InlineData(0f, 10f, 2f, 10f)]
        [InlineData(5f, 10f, 2f, 10f)]
        [InlineData(20f, 10f, 2f, 2f)]
        [InlineData(10f, 10f, 2f, 2f)]
        public void Clamp_float_never_throws_and_tests_min_first(float value, float min, float max, float expected)
        {
            Assert.Equal(expected, Mathf.Clamp(value, min, max));
        }

        /// <summary>
        /// Integer arguments select the int overload, which has to test in the same order as the
        /// float one: 15 with min 10 and max 2 passes the min test and is cut to 2.
        /// </summary>
        [Theory]
        [InlineData(1, 10, 2, 10)]
        [InlineData(15, 10, 2, 2)]
        [InlineData(10, 10, 2, 2)]
        [InlineData(5, 0, 10, 5)]
        [InlineData(-3, 0, 10, 0)]
        public void Clamp_int_with_min_above_max(int value, int min, int max, int expected)
        {
            Assert.Equal(expected, Mathf.Clamp(value, min, max));
        }

        [Fact]
        public void Sign_of_zero_is_one()
        {
            // Zero counts as positive, so the result is 1 or -1 here and a caller that multiplies
            // by it does not lose its magnitude.
            Assert.Equal(1f, Mathf.Sign(0f));
            Assert.Equal(1f, Mathf.Sign(3f));
            Assert.Equal(-1f, Mathf.Sign(-0.001f));
        }

        /// <summary>
        /// Results lie above -180 and up to 180 inclusive, which is why targets of 180 and -180
        /// both give 180. Whole turns drop out: from 720 to -725 is -1445, and adding four turns
        /// (1440) leaves -5.
        /// </summary>
        [Theory]
        [InlineData(10f, 30f, 20f)]
        [InlineData(350f, 10f, 20f)]
        [InlineData(10f, 350f, -20f)]
        [InlineData(0f, 180f, 180f)]
        [InlineData(0f, -180f, 180f)]
        [InlineData(0f, 540f, 180f)]
        [InlineData(720f, -725f, -5f)]
        public void DeltaAngle_is_the_short_signed_difference(float current, float target, float expected)
        {
            Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);
        }

        /// <summary>
        /// The length itself is excluded, so 6 with length 3 gives 0. Negative input wraps upwards:
        /// -0.5 becomes 2.5, where a plain remainder would stay at -0.5.
        /// </summary>
        [Theory]
        [InlineData(3.5f, 3f, 0.5f)]
        [InlineData(-0.5f, 3f, 2.5f)]
        [InlineData(6f, 3f, 0f)]
        public void Repeat_wraps_into_the_length(float t, float length, float expected)
        {
            Assert.Equal(expected, Mathf.Repeat(t, length), 5);
        }

        /// <summary>
        /// With length 1 the pattern repeats every 2 units: 3.25 reduces to 1.25, which is 0.25
        /// past the turning point and so gives 0.75.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 0.5f)]
        [InlineData(1.5f, 0.5f)]
        [InlineData(2f, 0f)]
        [InlineData(3.25f, 0.75f)]
        public void PingPong_goes_back_and_forth(float t, float expected)
        {
            Assert.Equal(expected, Mathf.PingPong(t, 1f), 5);
        }

        [Fact]
        public void Interpolation_helpers_clamp_and_handle_degenerate_ranges()
        {
            Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
            Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
            // Equal ends leave a range of zero to divide by; the answer is 0 rather than NaN.
            Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 3f));
            Assert.Equal(0.25f, Mathf.InverseLerp(0f, 8f, 2f));
            // The short way from 350 to 20 passes 360; the result is not wrapped back.
            Assert.Equal(365f, Mathf.LerpAngle(350f, 20f, 0.5f), 3);
            Assert.Equal(10f, Mathf.MoveTowards(8f, 10f, 5f));
            Assert.Equal(3f, Mathf.MoveTowards(8f, 0f, 5f));
            // From 10 to 340 the short way is -30. A step of 20 stops at -10, which is not wrapped
            // to 350. A step of 40 covers the whole way and returns the target as it was given,
            // 340 and not -20.
            Assert.Equal(-10f, Mathf.MoveTowardsAngle(10f, 340f, 20f), 3);
            Assert.Equal(340f, Mathf.MoveTowardsAngle(10f, 340f, 40f), 3);
            // Smoothstep is t²(3 − 2t): 0.0625 × 2.5 = 0.15625.
            Assert.Equal(0.15625f, Mathf.SmoothStep(0f, 1f, 0.25f), 5);
        }

        [Fact]
        public void Approximately_is_relative()
        {
            // A gap of 5e-7 at 1 and a gap of 0.5 at one million are the same relative difference,
            // so the tolerance has to grow with the inputs. Two zeros are a case of their own,
            // because a purely relative tolerance shrinks to nothing there.
            Assert.True(Mathf.Approximately(1f, 1f + 5e-7f));
            Assert.False(Mathf.Approximately(1f, 1.0001f));
            Assert.True(Mathf.Approximately(1e6f, 1e6f + 0.5f));
            Assert.True(Mathf.Approximately(0f, 0f));
        }

        [Fact]
        public void SmoothDamp_approaches_without_overshoot_and_comes_to_rest()
        {
            float position = 0f, velocity = 0f;
            float previous = position;
            // 200 steps of 0.02 make 4 time units, over 13 times the smoothing time of 0.3, enough
            // to settle. Comparing with the previous position catches any backward movement as
            // well as overshoot.
            for (int i = 0; i < 200; i++)
            {
                position = Mathf.SmoothDamp(position, 10f, ref velocity, 0.3f, Mathf.Infinity, 0.02f);
                Assert.True(position >= previous && position <= 10f, "step " + i + ": " + position);
                previous = position;
            }
            Assert.Equal(10f, position, 3);
            Assert.Equal(0f, velocity, 2);
        }

        [Fact]
        public void SmoothDamp_respects_the_speed_limit()
        {
            float velocity = 0f;
            float position = 0f;
            for (int i = 0; i < 10; i++)
                position = Mathf.SmoothDamp(position, 1000f, ref velocity, 0.1f, 5f, 0.02f);

            // At speed 5 a step of 0.02 covers at most 0.1, so ten steps stay within 1 unit
            // however far away the target is. The extra 1e-3 absorbs float rounding.
            Assert.True(position <= 5f * 0.02f * 10f + 1e-3f, "position " + position);
        }

        [Fact]
        public void SmoothDamp_with_zero_time_step_changes_nothing_and_negative_uses_the_frame_time()
        {
            float velocity = 3f;
            // A step of zero must return the current value and leave the velocity alone; a
            // velocity worked out by dividing by the step would be spoiled here.
            Assert.Equal(2f, Mathf.SmoothDamp(2f, 10f, ref velocity, 0.3f, Mathf.Infinity, 0f));
            Assert.Equal(3f, velocity);

            float saved = Mathf.FrameDeltaTime;
            try
            {
                Mathf.FrameDeltaTime = 0.05f;
                float v1 = 0f, v2 = 0f;
                // With the speed limit and time step left out, the call has to match one given
                // Infinity and the current FrameDeltaTime.
                float implicitStep = Mathf.SmoothDamp(0f, 10f, ref v1, 0.3f);
                float explicitStep = Mathf.SmoothDamp(0f, 10f, ref v2, 0.3f, Mathf.Infinity, 0.05f);
                Assert.Equal(explicitStep, implicitStep);
                Assert.Equal(v2, v1);
            }
            finally
            {
                // Runs even when an assertion throws, so that later tests do not read 0.05.
                Mathf.FrameDeltaTime = saved;
            }
        }

        [Fact]
        public void SmoothDampAngle_goes_the_short_way()
        {
            float velocity = 0f;
            float angle = Mathf.SmoothDampAngle(350f, 10f, ref velocity, 0.3f, Mathf.Infinity, 0.02f);

            // The target is 20 degrees ahead through 360, so the angle climbs past 350 instead of
            // falling back by 340.
            Assert.True(angle > 350f, "angle " + angle);
            Assert.True(velocity > 0f);
        }

        [Fact]
        public void Min_and_max_of_lists()
        {
            Assert.Equal(-2f, Mathf.Min(3f, -2f, 5f));
            Assert.Equal(5, Mathf.Max(3, -2, 5));
            // An empty list gives 0 instead of throwing.
            Assert.Equal(0f, Mathf.Max(new float[0]));
        }
    }
}
