using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// A rotation about the z axis (the only rotation a 2D world has), stored as a unit quaternion
    /// (0, 0, sin(a/2), cos(a/2)). Every operation returns the canonical form: the angle a is wrapped into
    /// (−180°, 180°], so w ≥ 0 and <c>z</c> depends only on the pose. Balancing code drives bodies by
    /// <c>rotation.z</c>, and this keeps a body at 350° coming back the short way. x and y are kept at 0 and
    /// ignored on input. A default (all-zero) value acts as the identity.
    /// </summary>
    public struct Quaternion : IEquatable<Quaternion>
    {
        public float x;
        public float y;
        public float z;
        public float w;

        const double DegToRadD = Math.PI / 180.0;
        const double RadToDegD = 180.0 / Math.PI;

        public Quaternion(float x, float y, float z, float w)
        {
            this.x = x;
            this.y = y;
            this.z = z;
            this.w = w;
        }

        public static Quaternion identity => new Quaternion(0f, 0f, 0f, 1f);

        /// <summary>The rotation by z degrees about the z axis; x and y are ignored (a 2D world turns only about z).</summary>
        public static Quaternion Euler(float x, float y, float z)
        {
            double half = WrapSigned(z) * (DegToRadD * 0.5);
            // At exactly 180° the cosine of 90° is +6e-17 in double, so w stays ≥ 0.
            return new Quaternion(0f, 0f, (float)Math.Sin(half), (float)Math.Cos(half));
        }

        /// <summary>The rotation by euler.z degrees; euler.x and euler.y are ignored.</summary>
        public static Quaternion Euler(Vector3 euler) => Euler(0f, 0f, euler.z);

        /// <summary>
        /// The rotation by angle degrees about axis. Only the direction of the axis along z counts: +z gives
        /// <c>Euler(0, 0, angle)</c>, −z the opposite turn, and an axis with no z part gives the identity.
        /// </summary>
        public static Quaternion AngleAxis(float angle, Vector3 axis)
        {
            if (axis.z > 0f) return Euler(0f, 0f, angle);
            if (axis.z < 0f) return Euler(0f, 0f, -angle);
            return identity;
        }

        /// <summary>The rotation that turns direction from onto direction to in the x-y plane.</summary>
        public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection) =>
            Euler(0f, 0f, Vector2.SignedAngle(fromDirection, toDirection));

        /// <summary>The z angle in degrees, in (−180, 180].</summary>
        public float zAngle
        {
            get
            {
                if (z == 0f && w == 0f) return 0f;
                double angle = WrapSigned(2.0 * Math.Atan2(z, w) * RadToDegD);
                float result = (float)angle;
                // Rounding to float can land a value just above −180 on −180 itself, which is outside the range.
                return result <= -180f ? 180f : result;
            }
        }

        /// <summary>(0, 0, z angle) with the z angle read back in [0, 360). Setting it keeps only z.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                float angle = zAngle;
                if (angle < 0f) angle += 360f;
                // A tiny negative angle plus 360 rounds to 360 in float.
                if (angle >= 360f) angle = 0f;
                return new Vector3(0f, 0f, angle);
            }
            set => this = Euler(0f, 0f, value.z);
        }

        /// <summary>The opposite rotation.</summary>
        public static Quaternion Inverse(Quaternion rotation)
        {
            if (rotation.z == 0f && rotation.w == 0f) return identity;
            return Canonical(-rotation.z, rotation.w);
        }

        /// <summary>The unsigned angle between two rotations in degrees, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b) => MathF.Abs(Mathf.DeltaAngle(a.zAngle, b.zAngle));

        public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

        /// <summary>Interpolates the z angle the short way, t clamped to 0..1.</summary>
        public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Slerp(a, b, t);

        /// <summary>Interpolates the z angle the short way, t not clamped.</summary>
        public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, t);

        /// <summary>Interpolates the z angle the short way at constant angular speed, t clamped to 0..1.</summary>
        public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

        /// <summary>Interpolates the z angle the short way at constant angular speed, t not clamped.</summary>
        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            float from = a.zAngle;
            return Euler(0f, 0f, from + Mathf.DeltaAngle(from, b.zAngle) * t);
        }

        /// <summary>Turns from toward to by at most maxDegreesDelta, the short way, never past it.</summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta) =>
            Euler(0f, 0f, Mathf.MoveTowardsAngle(from.zAngle, to.zAngle, maxDegreesDelta));

        /// <summary>Applies b, then a: the z angles add.</summary>
        public static Quaternion operator *(Quaternion a, Quaternion b)
        {
            double az = a.z, aw = a.w, bz = b.z, bw = b.w;
            if (az == 0.0 && aw == 0.0) aw = 1.0;
            if (bz == 0.0 && bw == 0.0) bw = 1.0;
            double z = aw * bz + az * bw;
            double w = aw * bw - az * bz;
            // Renormalise so that a rotation composed every frame does not drift in length.
            double length = Math.Sqrt(z * z + w * w);
            return Canonical((float)(z / length), (float)(w / length));
        }

        /// <summary>Rotates point about the z axis; its z stays as it is.</summary>
        public static Vector3 operator *(Quaternion rotation, Vector3 point)
        {
            float qz = rotation.z, qw = rotation.w;
            float norm = qz * qz + qw * qw;
            if (norm == 0f) return point;
            // cos a = w² − z², sin a = 2wz for a unit quaternion; dividing by the norm tolerates unnormalised input.
            float cos = (qw * qw - qz * qz) / norm;
            float sin = 2f * qw * qz / norm;
            return new Vector3(cos * point.x - sin * point.y, sin * point.x + cos * point.y, point.z);
        }

        /// <summary>Approximate: true when both describe the same rotation within about 0.1°.</summary>
        public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;

        public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

        /// <summary>Exact component equality (hash-consistent), unlike the approximate ==.</summary>
        public bool Equals(Quaternion other) =>
            x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

        public override bool Equals(object? obj) => obj is Quaternion other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(x, y, z, w);

        public override string ToString() => ToString("F5");

        public string ToString(string format) =>
            "(" + x.ToString(format, CultureInfo.InvariantCulture) + ", " + y.ToString(format, CultureInfo.InvariantCulture)
            + ", " + z.ToString(format, CultureInfo.InvariantCulture) + ", " + w.ToString(format, CultureInfo.InvariantCulture) + ")";

        /// <summary>Picks the sign with w ≥ 0; at w = 0 (exactly 180°) the one with z = +1.</summary>
        static Quaternion Canonical(float z, float w)
        {
            if (w < 0f || (w == 0f && z < 0f))
            {
                z = -z;
                w = -w;
            }
            return new Quaternion(0f, 0f, z, w);
        }

        /// <summary>Wraps degrees into (−180, 180].</summary>
        static double WrapSigned(double degrees)
        {
            double a = degrees % 360.0;
            if (a > 180.0) a -= 360.0;
            else if (a <= -180.0) a += 360.0;
            return a;
        }
    }
}
