/*
 * Checks a quaternion type that turns about the z axis only: Euler drops the x and y angles, and
 * results are kept in one canonical form with w not negative. Tests build rotations with
 * Quaternion.Euler, combine or interpolate them, and read the outcome back through zAngle, which
 * is signed, or eulerAngles, which runs from 0 up to but not including 360. The canonical form
 * matters because z, w and -z, -w describe the same rotation, and exact comparisons need a single
 * choice.
 */
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Mathematics
{
    public class QuaternionTests
    {
        /// <summary>
        /// z is the sine of half the angle: 10 degrees gives sin 5° = 0.0872. For 350, sin 175° is
        /// also 0.0872 but w is negative, so both signs flip and z becomes -0.0872. A half turn has
        /// w = 0, where the sign of w decides nothing; z is then 1, also for -180 and 540.
        /// </summary>
        [Theory]
        [InlineData(10f, 0.0872f)]
        [InlineData(-10f, -0.0872f)]
        [InlineData(350f, -0.0872f)]
        [InlineData(370f, 0.0872f)]
        [InlineData(180f, 1f)]
        [InlineData(-180f, 1f)]
        [InlineData(540f, 1f)]
        [InlineData(0f, 0f)]
        [InlineData(720f, 0f)]
        public void Euler_gives_the_canonical_z_with_non_negative_w(float degrees, float expectedZ)
        {
            Quaternion q = Quaternion.Euler(0f, 0f, degrees);

            Assert.Equal(expectedZ, q.z, 4);
            Assert.True(q.w >= 0f, "w = " + q.w);
            Assert.Equal(0f, q.x);
            Assert.Equal(0f, q.y);
        }

        [Theory]
        [InlineData(0f, 0f, 0f)]
        [InlineData(10f, 10f, 10f)]
        [InlineData(-10f, 350f, -10f)]
        [InlineData(350f, 350f, -10f)]
        [InlineData(370f, 10f, 10f)]
        [InlineData(180f, 180f, 180f)]
        [InlineData(-180f, 180f, 180f)]
        [InlineData(-90f, 270f, -90f)]
        [InlineData(-0.01f, 359.99f, -0.01f)]
        // 360 − 1e-5 is 360 in float, so the read-back must wrap to 0 to stay below 360.
        [InlineData(-1e-5f, 0f, -1e-5f)]
        public void Angles_read_back_wrapped(float degrees, float expectedEuler, float expectedSigned)
        {
            // The 45 and 30 degrees about x and y must leave no trace: both read back as exactly 0
            // below.
            Quaternion q = Quaternion.Euler(new Vector3(45f, 30f, degrees));

            Vector3 euler = q.eulerAngles;
            Assert.Equal(expectedEuler, euler.z, 3);
            Assert.True(euler.z >= 0f && euler.z < 360f);
            Assert.Equal(0f, euler.x);
            Assert.Equal(0f, euler.y);
            Assert.Equal(expectedSigned, q.zAngle, 3);
            Assert.True(q.zAngle > -180f && q.zAngle <= 180f);
        }

        [Fact]
        public void Euler_and_zAngle_round_trip_over_a_full_circle()
        {
            // Starts at -179 because -180 is the same half turn as 180 and reads back as 180.
            for (int degrees = -179; degrees <= 180; degrees++)
                Assert.Equal(degrees, Quaternion.Euler(0f, 0f, degrees).zAngle, 3);
        }

        [Fact]
        public void Setting_euler_angles_keeps_only_z()
        {
            Quaternion q = Quaternion.identity;
            // The setter has to give the same canonical value as Euler: 350 is stored as -10, and
            // the two 90s are ignored.
            q.eulerAngles = new Vector3(90f, 90f, 350f);

            Assert.Equal(Quaternion.Euler(0f, 0f, -10f), q);
        }

        /// <summary>
        /// A turn by d maps (x, y) to (x cos d − y sin d, x sin d + y cos d), so (0, 2) at 90
        /// degrees becomes (-2, 0). The z of 7 passes through untouched and is compared exactly.
        /// </summary>
        [Theory]
        [InlineData(90f, 1f, 0f, 0f, 1f)]
        [InlineData(180f, 1f, 0f, -1f, 0f)]
        [InlineData(-90f, 1f, 0f, 0f, -1f)]
        [InlineData(45f, 2f, 0f, 1.41421f, 1.41421f)]
        [InlineData(90f, 0f, 2f, -2f, 0f)]
        public void Rotates_vectors_counter_clockwise_about_z_and_keeps_their_z(float degrees, float x, float y, float ex, float ey)
        {
            Vector3 rotated = Quaternion.Euler(0f, 0f, degrees) * new Vector3(x, y, 7f);

            Assert.Equal(ex, rotated.x, 4);
            Assert.Equal(ey, rotated.y, 4);
            Assert.Equal(7f, rotated.z);
        }

        /// <summary>
        /// Sums that leave the signed range wrap: 170 + 20 = 190 reads as -170, and -90 − 90 = -180
        /// reads as 180. Two half turns multiply to w = -1, which must be flipped to give the
        /// identity.
        /// </summary>
        [Theory]
        [InlineData(10f, 20f, 30f)]
        [InlineData(170f, 20f, -170f)]
        [InlineData(90f, 90f, 180f)]
        [InlineData(-90f, -90f, 180f)]
        [InlineData(350f, 20f, 10f)]
        [InlineData(180f, 180f, 0f)]
        public void Product_adds_angles_and_stays_canonical(float a, float b, float expected)
        {
            Quaternion product = Quaternion.Euler(0f, 0f, a) * Quaternion.Euler(0f, 0f, b);

            Assert.Equal(expected, product.zAngle, 3);
            Assert.True(product.w >= 0f);
            Assert.Equal(1f, product.z * product.z + product.w * product.w, 5);
        }

        [Fact]
        public void Many_small_turns_do_not_drift_in_length()
        {
            Quaternion step = Quaternion.Euler(0f, 0f, 0.7f);
            Quaternion q = Quaternion.identity;
            // Rounding in each product changes the length slightly, and over 100000 products this
            // would build up unless the product corrects it.
            for (int i = 0; i < 100000; i++) q = q * step;

            Assert.Equal(1f, q.z * q.z + q.w * q.w, 5);
            Assert.True(q.w >= 0f);
        }

        /// <summary>
        /// The inverse is canonical too, so a half turn is its own inverse and gives 180, not -180.
        /// </summary>
        [Theory]
        [InlineData(30f, -30f)]
        [InlineData(180f, 180f)]
        [InlineData(-170f, 170f)]
        public void Inverse_turns_back(float degrees, float expected)
        {
            Quaternion q = Quaternion.Euler(0f, 0f, degrees);
            Quaternion inverse = Quaternion.Inverse(q);

            Assert.Equal(expected, inverse.zAngle, 3);
            Assert.Equal(0f, (q * inverse).zAngle, 3);
        }

        [Fact]
        public void AngleAxis_follows_the_sign_of_the_axis_z()
        {
            // Only the sign of the axis z counts: forward keeps 40, back negates it, and a length
            // of 5 does not scale it. An axis with z = 0 has no part in this plane and gives the
            // identity.
            Assert.Equal(Quaternion.Euler(0f, 0f, 40f), Quaternion.AngleAxis(40f, Vector3.forward));
            Assert.Equal(Quaternion.Euler(0f, 0f, -40f), Quaternion.AngleAxis(40f, Vector3.back));
            Assert.Equal(Quaternion.Euler(0f, 0f, 40f), Quaternion.AngleAxis(40f, new Vector3(0f, 0f, 5f)));
            Assert.Equal(Quaternion.identity, Quaternion.AngleAxis(40f, Vector3.up));
        }

        [Fact]
        public void Interpolation_goes_the_short_way_round()
        {
            // 350 is the same as -10, so the two are 40 degrees apart and the midpoint is 10. The
            // clamped Slerp stops at 30 for t = 2, while the unclamped one at 1.5 goes on to -10 +
            // 60 = 50.
            Quaternion from = Quaternion.Euler(0f, 0f, 350f);
            Quaternion to = Quaternion.Euler(0f, 0f, 30f);

            Assert.Equal(10f, Quaternion.Slerp(from, to, 0.5f).zAngle, 3);
            Assert.Equal(10f, Quaternion.Lerp(from, to, 0.5f).zAngle, 3);
            Assert.Equal(30f, Quaternion.Slerp(from, to, 2f).zAngle, 3);
            Assert.Equal(50f, Quaternion.SlerpUnclamped(from, to, 1.5f).zAngle, 3);
            Assert.Equal(40f, Quaternion.Angle(from, to), 3);
        }

        [Fact]
        public void RotateTowards_steps_the_short_way_and_stops_on_the_target()
        {
            Quaternion from = Quaternion.Euler(0f, 0f, 170f);
            Quaternion to = Quaternion.Euler(0f, 0f, -170f);

            // The way from 170 to -170 is 20 degrees through 180. A step of 15 reaches 185, read
            // as -175; a step of 90 is longer than the way and ends on the target.
            Assert.Equal(-175f, Quaternion.RotateTowards(from, to, 15f).zAngle, 3);
            Assert.Equal(-170f, Quaternion.RotateTowards(from, to, 90f).zAngle, 3);
        }

        [Fact]
        public void A_default_value_acts_as_the_identity()
        {
            // A default struct has w = 0, not the 1 of the identity. Used as it stands it would
            // wipe out what it is multiplied with, so reads, products and vector rotation must all
            // treat it as no turn.
            Quaternion unset = default;
            Quaternion q = Quaternion.Euler(0f, 0f, 25f);

            Assert.Equal(0f, unset.zAngle);
            Assert.Equal(new Vector3(1f, 2f, 3f), unset * new Vector3(1f, 2f, 3f));
            Assert.Equal(25f, (unset * q).zAngle, 3);
            Assert.Equal(25f, (q * unset).zAngle, 3);
        }

        [Fact]
        public void Equality_operator_compares_rotations_approximately()
        {
            Quaternion a = Quaternion.Euler(0f, 0f, 20f);

            Assert.True(a == Quaternion.Euler(0f, 0f, 380f));
            // Negating both components gives the same rotation, so the operator must accept it
            // even though the numbers differ.
            Assert.True(a == new Quaternion(0f, 0f, -a.z, -a.w));
            // One degree apart, the dot product of the two is still cos 0.5° ≈ 0.99996, so a loose
            // tolerance on it would call them equal.
            Assert.False(a == Quaternion.Euler(0f, 0f, 21f));
        }
    }
}
