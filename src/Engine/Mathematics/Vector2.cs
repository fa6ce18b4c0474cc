using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// A 2D vector or point in world units (or pixels on screen). Converts implicitly to and from
    /// <see cref="Vector3"/> (z = 0 one way, z dropped the other). <c>==</c> is approximate; <c>Equals</c> is exact.
    /// </summary>
    public struct Vector2 : IEquatable<Vector2>
    {
        public float x;
        public float y;

        /// <summary>Squared distance below which == treats two vectors as equal (1e-5 squared).</summary>
        const float EqualSqrDistance = 1e-10f;
        /// <summary>Lengths at or below this normalize to zero rather than to a noisy direction.</summary>
        /// <summary>The length at or below which a vector has no direction: <see cref="normalized"/> gives zero.</summary>
        public const float NormalizeThreshold = 1e-5f;

        public Vector2(float x, float y)
        {
            this.x = x;
            this.y = y;
        }

        public static Vector2 zero => new Vector2(0f, 0f);
        public static Vector2 one => new Vector2(1f, 1f);
        public static Vector2 up => new Vector2(0f, 1f);
        public static Vector2 down => new Vector2(0f, -1f);
        public static Vector2 left => new Vector2(-1f, 0f);
        public static Vector2 right => new Vector2(1f, 0f);

        public float this[int index]
        {
            get => index switch
            {
                0 => x,
                1 => y,
                _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1, got " + index + "."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1, got " + index + ".");
                }
            }
        }

        public float magnitude => MathF.Sqrt(x * x + y * y);
        public float sqrMagnitude => x * x + y * y;

        /// <summary>This vector scaled to length 1, or exactly zero when its length is at most 1e-5.</summary>
        public Vector2 normalized
        {
            get
            {
                float length = magnitude;
                return length > NormalizeThreshold ? new Vector2(x / length, y / length) : zero;
            }
        }

        public void Normalize() => this = normalized;

        public void Set(float newX, float newY)
        {
            x = newX;
            y = newY;
        }

        /// <summary>Multiplies this vector component-wise by scale.</summary>
        public void Scale(Vector2 scale)
        {
            x *= scale.x;
            y *= scale.y;
        }

        public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
        public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

        public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
        {
            t = Mathf.Clamp01(t);
            return new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
        }

        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) =>
            new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

        /// <summary>Steps current toward target by at most maxDistanceDelta, never past it.</summary>
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            float dx = target.x - current.x;
            float dy = target.y - current.y;
            float sqr = dx * dx + dy * dy;
            if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
            float distance = MathF.Sqrt(sqr);
            return new Vector2(current.x + dx / distance * maxDistanceDelta, current.y + dy / distance * maxDistanceDelta);
        }

        /// <summary>Mirrors inDirection about the line whose normal is inNormal (expected to be unit length).</summary>
        public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
        {
            float factor = -2f * Dot(inNormal, inDirection);
            return new Vector2(factor * inNormal.x + inDirection.x, factor * inNormal.y + inDirection.y);
        }

        /// <summary>The vector turned 90° counter-clockwise.</summary>
        public static Vector2 Perpendicular(Vector2 inDirection) => new Vector2(-inDirection.y, inDirection.x);

        /// <summary>
        /// Unsigned angle between the two directions in degrees, 0..180. 0 when either is (nearly) zero,
        /// and the cosine is clamped so that rounding never makes acos return NaN.
        /// </summary>
        public static float Angle(Vector2 from, Vector2 to)
        {
            float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denominator < 1e-15f) return 0f;
            float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(cos) * Mathf.Rad2Deg;
        }

        /// <summary>Angle from one direction to the other in degrees, positive counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            float cross = from.x * to.y - from.y * to.x;
            return Angle(from, to) * Mathf.Sign(cross);
        }

        /// <summary>The vector shortened to maxLength when it is longer, unchanged otherwise.</summary>
        public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
        {
            float sqr = vector.sqrMagnitude;
            if (sqr <= maxLength * maxLength) return vector;
            float factor = maxLength / MathF.Sqrt(sqr);
            return new Vector2(vector.x * factor, vector.y * factor);
        }

        public static Vector2 Scale(Vector2 a, Vector2 b) => new Vector2(a.x * b.x, a.y * b.y);
        public static Vector2 Min(Vector2 a, Vector2 b) => new Vector2(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
        public static Vector2 Max(Vector2 a, Vector2 b) => new Vector2(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

        /// <summary>
        /// Vector form of <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/>: the speed
        /// limit applies to the length of the change, and the target is never overshot.
        /// </summary>
        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
            float maxSpeed = Mathf.Infinity, float deltaTime = -1f)
        {
            if (deltaTime < 0f) deltaTime = Mathf.FrameDeltaTime;
            if (!(deltaTime > 0f)) return current;

            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float k = omega * deltaTime;
            float exp = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);

            float changeX = current.x - target.x;
            float changeY = current.y - target.y;
            Vector2 originalTarget = target;

            float maxChange = maxSpeed * smoothTime;
            float sqr = changeX * changeX + changeY * changeY;
            if (sqr > maxChange * maxChange)
            {
                float factor = maxChange / MathF.Sqrt(sqr);
                changeX *= factor;
                changeY *= factor;
            }
            target.x = current.x - changeX;
            target.y = current.y - changeY;

            float tempX = (currentVelocity.x + omega * changeX) * deltaTime;
            float tempY = (currentVelocity.y + omega * changeY) * deltaTime;
            currentVelocity.x = (currentVelocity.x - omega * tempX) * exp;
            currentVelocity.y = (currentVelocity.y - omega * tempY) * exp;

            float outX = target.x + (changeX + tempX) * exp;
            float outY = target.y + (changeY + tempY) * exp;

            // Passing the target means the direction to it flipped: stop on it, at rest.
            float toTargetX = originalTarget.x - current.x;
            float toTargetY = originalTarget.y - current.y;
            float pastX = outX - originalTarget.x;
            float pastY = outY - originalTarget.y;
            if (toTargetX * pastX + toTargetY * pastY > 0f)
            {
                outX = originalTarget.x;
                outY = originalTarget.y;
                currentVelocity = zero;
            }
            return new Vector2(outX, outY);
        }

        public static Vector2 operator +(Vector2 a, Vector2 b) => new Vector2(a.x + b.x, a.y + b.y);
        public static Vector2 operator -(Vector2 a, Vector2 b) => new Vector2(a.x - b.x, a.y - b.y);
        public static Vector2 operator -(Vector2 a) => new Vector2(-a.x, -a.y);
        public static Vector2 operator *(Vector2 a, float d) => new Vector2(a.x * d, a.y * d);
        public static Vector2 operator *(float d, Vector2 a) => new Vector2(a.x * d, a.y * d);
        public static Vector2 operator /(Vector2 a, float d) => new Vector2(a.x / d, a.y / d);

        /// <summary>Approximate: true when the two points are closer than 1e-5.</summary>
        public static bool operator ==(Vector2 a, Vector2 b)
        {
            float dx = a.x - b.x;
            float dy = a.y - b.y;
            return dx * dx + dy * dy < EqualSqrDistance;
        }

        public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

        public static implicit operator Vector3(Vector2 v) => new Vector3(v.x, v.y, 0f);
        public static implicit operator Vector2(Vector3 v) => new Vector2(v.x, v.y);

        /// <summary>Exact component equality (hash-consistent), unlike the approximate ==.</summary>
        public bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
        public override bool Equals(object? obj) => obj is Vector2 other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(x, y);

        public override string ToString() => ToString("F2");

        public string ToString(string format) =>
            "(" + x.ToString(format, CultureInfo.InvariantCulture) + ", " + y.ToString(format, CultureInfo.InvariantCulture) + ")";
    }
}
