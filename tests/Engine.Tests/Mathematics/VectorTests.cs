/*
 * Checks Vector2 and Vector3 side by side: normalizing, angles, equality, conversion, formatting
 * and movement. The types offer two kinds of equality, and the tests choose between them on
 * purpose: Equals is exact and proves that a result is precisely the expected vector, while the ==
 * operator accepts a small difference. Vectors are values, so changes made in place show only in
 * the variable they were made on. The damping test also keeps a velocity between calls, passed by
 * ref.
 */
using System.Globalization;
using System.Threading;
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Mathematics
{
    public class VectorTests
    {
        /// <summary>
        /// The limit applies to the length, not to single components: (7e-6, 7e-6) has length
        /// 9.9e-6 and gives zero, while (8e-6, 8e-6) has length 1.13e-5 and gives a unit vector.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0f, 0f)]
        [InlineData(1e-5f, 0f, 0f, 0f)]
        [InlineData(7e-6f, 7e-6f, 0f, 0f)]
        [InlineData(8e-6f, 8e-6f, 0.70710677f, 0.70710677f)]
        [InlineData(3f, 4f, 0.6f, 0.8f)]
        public void Normalized_is_exactly_zero_at_or_below_1e5(float x, float y, float ex, float ey)
        {
            Vector2 n2 = new Vector2(x, y).normalized;
            Vector3 n3 = new Vector3(x, y, 0f).normalized;

            Assert.Equal(ex, n2.x, 5);
            Assert.Equal(ey, n2.y, 5);
            Assert.Equal(ex, n3.x, 5);
            Assert.Equal(ey, n3.y, 5);
            // The rounded comparisons above would let a remainder such as 1e-6 pass as zero; the
            // exact Equals does not.
            if (ex == 0f)
            {
                Assert.True(n2.Equals(Vector2.zero));
                Assert.True(n3.Equals(Vector3.zero));
            }
        }

        [Fact]
        public void Normalize_mutates_in_place()
        {
            var v = new Vector3(0f, 0f, -5f);
            // Unlike the normalized property, which returns a new vector, this changes v itself,
            // so v has to be a variable.
            v.Normalize();
            Assert.True(v.Equals(Vector3.back));
        }

        /// <summary>
        /// (0.1, 0.7) and (0.3, 2.1) are parallel, but rounding can lift their cosine just above 1,
        /// where the arc cosine is NaN; it has to be limited first. Vectors of length 1e-8 are too
        /// short to have a direction and give 0, although these two are at right angles.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 0f, 1f, 90f)]
        [InlineData(1f, 0f, -1f, 0f, 180f)]
        [InlineData(1f, 1f, 3f, 3f, 0f)]
        [InlineData(0.1f, 0.7f, 0.3f, 2.1f, 0f)]
        [InlineData(0f, 0f, 1f, 0f, 0f)]
        [InlineData(1e-8f, 0f, 0f, 1e-8f, 0f)]
        [InlineData(1f, 0f, 1f, 1f, 45f)]
        public void Angle_is_unsigned_never_NaN_and_zero_for_tiny_vectors(float ax, float ay, float bx, float by, float expected)
        {
            float angle2 = Vector2.Angle(new Vector2(ax, ay), new Vector2(bx, by));
            float angle3 = Vector3.Angle(new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f));

            Assert.False(float.IsNaN(angle2));
            // Two decimals are enough here, since the arc cosine magnifies small errors when the
            // vectors are nearly parallel or opposite.
            Assert.Equal(expected, angle2, 2);
            Assert.Equal(expected, angle3, 2);
        }

        [Fact]
        public void SignedAngle_is_positive_counter_clockwise()
        {
            Assert.Equal(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 3);
            Assert.Equal(-90f, Vector2.SignedAngle(Vector2.right, Vector2.down), 3);
            // In 3D the axis decides the sign: the same turn from right to down is -90 about
            // forward and 90 about back.
            Assert.Equal(-90f, Vector3.SignedAngle(Vector3.right, Vector3.down, Vector3.forward), 3);
            Assert.Equal(90f, Vector3.SignedAngle(Vector3.right, Vector3.down, Vector3.back), 3);
        }

        [Fact]
        public void Equality_operator_is_approximate_and_Equals_exact()
        {
            // The tolerance of == lies between these two offsets: 5e-6 still counts as equal and
            // 2e-5 does not. Both are far above the float spacing near 1, so the sums really
            // differ from 1.
            var a = new Vector2(1f, 2f);
            var b = new Vector2(1f + 5e-6f, 2f);
            var c = new Vector2(1f + 2e-5f, 2f);

            Assert.True(a == b);
            Assert.False(a.Equals(b));
            Assert.True(a != c);
            Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + 5e-6f));
            Assert.True(new Vector3(1f, 2f, 3f) != new Vector3(1f, 2f, 3.0001f));
        }

        [Fact]
        public void Conversions_between_2D_and_3D()
        {
            // Both assignments use implicit conversions: going to 3D sets z to 0, and going to 2D
            // drops z without a cast.
            Vector3 v3 = new Vector2(1f, 2f);
            Vector2 v2 = new Vector3(4f, 5f, 6f);

            Assert.True(v3.Equals(new Vector3(1f, 2f, 0f)));
            Assert.True(v2.Equals(new Vector2(4f, 5f)));
        }

        [Fact]
        public void ToString_uses_invariant_culture_with_two_decimals()
        {
            CultureInfo saved = Thread.CurrentThread.CurrentCulture;
            try
            {
                // German formatting uses a decimal comma, so text that followed the thread culture
                // would read 1,50 and fail.
                Thread.CurrentThread.CurrentCulture = new CultureInfo("de-DE");
                Assert.Equal("(1.50, -2.25)", new Vector2(1.5f, -2.25f).ToString());
                Assert.Equal("(1.00, 2.00, 3.13)", new Vector3(1f, 2f, 3.126f).ToString());
            }
            finally
            {
                // The test runner reuses threads, so the culture must be put back even after a
                // failed assertion.
                Thread.CurrentThread.CurrentCulture = saved;
            }
        }

        [Fact]
        public void MoveTowards_stops_on_the_target()
        {
            // The target is 5 away. A step of 10 must land on it exactly and not beyond; a step of
            // 1 covers a fifth of the way, (0.6, 0.8).
            Assert.True(Vector2.MoveTowards(Vector2.zero, new Vector2(3f, 4f), 10f).Equals(new Vector2(3f, 4f)));
            Assert.Equal(new Vector2(0.6f, 0.8f), Vector2.MoveTowards(Vector2.zero, new Vector2(3f, 4f), 1f));
            Assert.Equal(new Vector3(0f, 0f, 2f), Vector3.MoveTowards(Vector3.zero, new Vector3(0f, 0f, 5f), 2f));
        }

        [Fact]
        public void Geometry_helpers()
        {
            // Reflection is v − 2(v · n)n: the dot product is -1, so (1, -1) gains 2 in y and
            // becomes (1, 1).
            Assert.Equal(new Vector2(1f, 1f), Vector2.Reflect(new Vector2(1f, -1f), Vector2.up));
            Assert.Equal(new Vector2(-2f, 1f), Vector2.Perpendicular(new Vector2(1f, 2f)));
            // Length 5 cut to 2 means a factor of 0.4. The next vector has length 0.5, is already
            // within the limit and comes back unchanged.
            Assert.Equal(new Vector2(3f, 4f) * 0.4f, Vector2.ClampMagnitude(new Vector2(3f, 4f), 2f));
            Assert.Equal(new Vector2(0.3f, 0.4f), Vector2.ClampMagnitude(new Vector2(0.3f, 0.4f), 2f));
            Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
            // The vector projected on need not have unit length: 10 / 25 × 5 = 2. A zero vector
            // would mean dividing by zero, so the result is zero instead.
            Assert.Equal(new Vector3(2f, 0f, 0f), Vector3.Project(new Vector3(2f, 3f, 4f), new Vector3(5f, 0f, 0f)));
            Assert.Equal(Vector3.zero, Vector3.Project(new Vector3(2f, 3f, 4f), Vector3.zero));
            Assert.Equal(new Vector3(2f, -6f, 12f), Vector3.Scale(new Vector3(1f, 2f, 3f), new Vector3(2f, -3f, 4f)));
            Assert.Equal(new Vector2(1f, 5f), Vector2.Max(new Vector2(1f, 2f), new Vector2(-1f, 5f)));
            Assert.Equal(5f, Vector3.Distance(new Vector3(0f, 0f, 1f), new Vector3(0f, 3f, 5f)), 5);
        }

        [Fact]
        public void Indexer_reads_and_writes_components()
        {
            var v = new Vector3(1f, 2f, 3f);
            v[2] = 9f;
            Assert.Equal(9f, v.z);
            Assert.Equal(2f, v[1]);
            // A 2D vector has only the indexes 0 and 1; index 2 throws rather than reading as 0.
            Assert.Throws<System.IndexOutOfRangeException>(() => new Vector2(1f, 2f)[2]);
        }

        [Fact]
        public void Vector_SmoothDamp_reaches_the_target_without_overshoot()
        {
            var velocity = Vector2.zero;
            var position = Vector2.zero;
            var target = new Vector2(3f, -4f);
            for (int i = 0; i < 300; i++)
            {
                position = Vector2.SmoothDamp(position, target, ref velocity, 0.2f, Mathf.Infinity, 0.02f);
                // The remaining way points along the target until the target is passed, when the
                // dot product turns negative. The small allowance covers rounding.
                Assert.True(Vector2.Dot(target - position, target) >= -1e-4f, "overshot at step " + i);
            }
            // Uses the approximate ==, because damping closes in on the target and need not hit it
            // to the last bit.
            Assert.True(target == position, position.ToString("F6"));

            var velocity3 = Vector3.zero;
            Vector3 p3 = Vector3.SmoothDamp(Vector3.zero, new Vector3(0f, 0f, 10f), ref velocity3, 0.2f, 1f, 0.02f);
            // At a speed limit of 1, one step of 0.02 moves at most 0.02, even though the target
            // is 10 away.
            Assert.True(p3.z > 0f && p3.z <= 0.02f + 1e-6f, "speed limit: " + p3.z);
        }
    }
}
