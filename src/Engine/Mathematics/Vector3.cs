using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// A 3D vector: x right, y up, z depth (larger is farther, drawn behind). Every operation includes z.
    /// <c>==</c> is approximate; <c>Equals</c> is exact.
    /// </summary>
    public struct Vector3 : IEquatable<Vector3>
    {
        public float x;
        public float y;
        public float z;

        /// <summary>Squared distance below which == treats two vectors as equal (1e-5 squared).</summary>
        const float EqualSqrDistance = 1e-10f;

        public Vector3(float x, float y, float z)
        {
            this.x = x;
            this.y = y;
            this.z = z;
        }

        /// <summary>A vector in the z = 0 plane.</summary>
        public Vector3(float x, float y)
        {
            this.x = x;
            this.y = y;
            z = 0f;
        }

        public static Vector3 zero => new Vector3(0f, 0f, 0f);
        public static Vector3 one => new Vector3(1f, 1f, 1f);
        public static Vector3 up => new Vector3(0f, 1f, 0f);
        public static Vector3 down => new Vector3(0f, -1f, 0f);
        public static Vector3 left => new Vector3(-1f, 0f, 0f);
        public static Vector3 right => new Vector3(1f, 0f, 0f);
        public static Vector3 forward => new Vector3(0f, 0f, 1f);
        public static Vector3 back => new Vector3(0f, 0f, -1f);

        public float this[int index]
        {
            get => index switch
            {
                0 => x,
                1 => y,
                2 => z,
                _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2, got " + index + "."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2, got " + index + ".");
                }
            }
        }

        public float magnitude => MathF.Sqrt(x * x + y * y + z * z);
        public float sqrMagnitude => x * x + y * y + z * z;

        /// <summary>This vector scaled to length 1, or exactly zero when its length is at most 1e-5.</summary>
        public Vector3 normalized
        {
            get
            {
                float length = magnitude;
                return length > Vector2.NormalizeThreshold ? new Vector3(x / length, y / length, z / length) : zero;
            }
        }

        public void Normalize() => this = normalized;

        public void Set(float newX, float newY, float newZ)
        {
            x = newX;
            y = newY;
            z = newZ;
        }

        /// <summary>Multiplies this vector component-wise by scale.</summary>
        public void Scale(Vector3 scale)
        {
            x *= scale.x;
            y *= scale.y;
            z *= scale.z;
        }

        public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

        public static Vector3 Cross(Vector3 a, Vector3 b) =>
            new Vector3(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

        public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

        public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
        {
            t = Mathf.Clamp01(t);
            return new Vector3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
        }

        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
            new Vector3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

        /// <summary>Steps current toward target by at most maxDistanceDelta, never past it.</summary>
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            float dx = target.x - current.x;
            float dy = target.y - current.y;
            float dz = target.z - current.z;
            float sqr = dx * dx + dy * dy + dz * dz;
            if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
            float step = maxDistanceDelta / MathF.Sqrt(sqr);
            return new Vector3(current.x + dx * step, current.y + dy * step, current.z + dz * step);
        }

        /// <summary>Mirrors inDirection about the plane whose normal is inNormal (expected to be unit length).</summary>
        public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
        {
            float factor = -2f * Dot(inNormal, inDirection);
            return new Vector3(factor * inNormal.x + inDirection.x, factor * inNormal.y + inDirection.y,
                factor * inNormal.z + inDirection.z);
        }

        /// <summary>The part of vector along onNormal; zero when onNormal is (nearly) zero.</summary>
        public static Vector3 Project(Vector3 vector, Vector3 onNormal)
        {
            float sqr = Dot(onNormal, onNormal);
            if (sqr < 1e-15f) return zero;
            return onNormal * (Dot(vector, onNormal) / sqr);
        }

        /// <summary>The part of vector perpendicular to planeNormal.</summary>
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

        /// <summary>
        /// Unsigned angle between the two directions in degrees, 0..180. 0 when either is (nearly) zero,
        /// and the cosine is clamped so that rounding never makes acos return NaN.
        /// </summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denominator < 1e-15f) return 0f;
            float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(cos) * Mathf.Rad2Deg;
        }

        /// <summary>
        /// Angle from one direction to the other in degrees, signed by the turn about axis (right-handed:
        /// with <see cref="forward"/> as axis, counter-clockwise in the x-y plane is positive).
        /// </summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            float angle = Angle(from, to);
            return angle * Mathf.Sign(Dot(axis, Cross(from, to)));
        }

        /// <summary>The vector shortened to maxLength when it is longer, unchanged otherwise.</summary>
        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            float sqr = vector.sqrMagnitude;
            if (sqr <= maxLength * maxLength) return vector;
            float factor = maxLength / MathF.Sqrt(sqr);
            return new Vector3(vector.x * factor, vector.y * factor, vector.z * factor);
        }

        public static Vector3 Scale(Vector3 a, Vector3 b) => new Vector3(a.x * b.x, a.y * b.y, a.z * b.z);

        public static Vector3 Min(Vector3 a, Vector3 b) =>
            new Vector3(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

        public static Vector3 Max(Vector3 a, Vector3 b) =>
            new Vector3(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

        /// <summary>
        /// Vector form of <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/> (camera
        /// follow): the speed limit applies to the length of the change, and the target is never overshot.
        /// </summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
            float maxSpeed = Mathf.Infinity, float deltaTime = -1f)
        {
            if (deltaTime < 0f) deltaTime = Mathf.FrameDeltaTime;
            if (!(deltaTime > 0f)) return current;

            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float k = omega * deltaTime;
            float exp = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);

            Vector3 change = current - target;
            Vector3 originalTarget = target;
            change = ClampMagnitude(change, maxSpeed * smoothTime);
            target = current - change;

            Vector3 temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            Vector3 output = target + (change + temp) * exp;

            // Passing the target means the direction to it flipped: stop on it, at rest.
            if (Dot(originalTarget - current, output - originalTarget) > 0f)
            {
                output = originalTarget;
                currentVelocity = zero;
            }
            return output;
        }

        public static Vector3 operator +(Vector3 a, Vector3 b) => new Vector3(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3 operator -(Vector3 a, Vector3 b) => new Vector3(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3 operator -(Vector3 a) => new Vector3(-a.x, -a.y, -a.z);
        public static Vector3 operator *(Vector3 a, float d) => new Vector3(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator *(float d, Vector3 a) => new Vector3(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator /(Vector3 a, float d) => new Vector3(a.x / d, a.y / d, a.z / d);

        /// <summary>Approximate: true when the two points are closer than 1e-5.</summary>
        public static bool operator ==(Vector3 a, Vector3 b)
        {
            float dx = a.x - b.x;
            float dy = a.y - b.y;
            float dz = a.z - b.z;
            return dx * dx + dy * dy + dz * dz < EqualSqrDistance;
        }

        public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

        /// <summary>Exact component equality (hash-consistent), unlike the approximate ==.</summary>
        public bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
        public override bool Equals(object? obj) => obj is Vector3 other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(x, y, z);

        public override string ToString() => ToString("F2");

        public string ToString(string format) =>
            "(" + x.ToString(format, CultureInfo.InvariantCulture) + ", " + y.ToString(format, CultureInfo.InvariantCulture)
            + ", " + z.ToString(format, CultureInfo.InvariantCulture) + ")";
    }
}
