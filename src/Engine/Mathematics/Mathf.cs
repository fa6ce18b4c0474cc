using System;

namespace Engine.Mathematics
{
    /// <summary>
    /// Float maths for game code: trigonometry in radians, clamping, interpolation, angle helpers and
    /// the critically damped <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>.
    /// Every function is total: nothing here throws for odd arguments (min above max, zero lengths).
    /// </summary>
    public static class Mathf
    {
        public const float PI = MathF.PI;
        public const float Infinity = float.PositiveInfinity;
        public const float NegativeInfinity = float.NegativeInfinity;
        /// <summary>The smallest positive float (a denormal), not a tolerance.</summary>
        public const float Epsilon = float.Epsilon;
        public const float Rad2Deg = 57.29578f;
        public const float Deg2Rad = 0.017453292f;

        /// <summary>
        /// The frame time used when a smoothing call passes a negative delta time. The frame loop writes the
        /// scaled frame time here every frame (and the step time inside a fixed step).
        /// </summary>
        internal static float FrameDeltaTime = 0.02f;

        public static float Sin(float f) => MathF.Sin(f);
        public static float Cos(float f) => MathF.Cos(f);
        public static float Tan(float f) => MathF.Tan(f);
        public static float Asin(float f) => MathF.Asin(f);
        public static float Acos(float f) => MathF.Acos(f);
        public static float Atan(float f) => MathF.Atan(f);
        public static float Atan2(float y, float x) => MathF.Atan2(y, x);
        public static float Sqrt(float f) => MathF.Sqrt(f);
        public static float Abs(float f) => MathF.Abs(f);
        /// <summary>Absolute value; int.MinValue stays int.MinValue instead of throwing.</summary>
        public static int Abs(int value) => value < 0 ? -value : value;

        public static float Min(float a, float b) => a < b ? a : b;
        public static int Min(int a, int b) => a < b ? a : b;
        public static float Max(float a, float b) => a > b ? a : b;
        public static int Max(int a, int b) => a > b ? a : b;

        /// <summary>Smallest of the values; 0 for none.</summary>
        public static float Min(params float[] values)
        {
            if (values == null || values.Length == 0) return 0f;
            float m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
            return m;
        }

        /// <summary>Smallest of the values; 0 for none.</summary>
        public static int Min(params int[] values)
        {
            if (values == null || values.Length == 0) return 0;
            int m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
            return m;
        }

        /// <summary>Largest of the values; 0 for none.</summary>
        public static float Max(params float[] values)
        {
            if (values == null || values.Length == 0) return 0f;
            float m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
            return m;
        }

        /// <summary>Largest of the values; 0 for none.</summary>
        public static int Max(params int[] values)
        {
            if (values == null || values.Length == 0) return 0;
            int m = values[0];
            for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
            return m;
        }

        public static float Pow(float f, float p) => MathF.Pow(f, p);
        public static float Exp(float power) => MathF.Exp(power);
        public static float Log(float f) => MathF.Log(f);
        public static float Log(float f, float p) => MathF.Log(f, p);
        public static float Log10(float f) => MathF.Log10(f);
        public static float Floor(float f) => MathF.Floor(f);
        public static float Ceil(float f) => MathF.Ceiling(f);
        /// <summary>Rounds half to even, like <see cref="RoundToInt"/>.</summary>
        public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
        public static int FloorToInt(float f) => (int)MathF.Floor(f);
        public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
        /// <summary>Rounds half to even: 0.5 → 0, 1.5 → 2, 2.5 → 2, −0.5 → 0.</summary>
        public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

        /// <summary>1 for zero and positive values, −1 for negative ones.</summary>
        public static float Sign(float f) => f >= 0f ? 1f : -1f;

        /// <summary>
        /// Below min gives min, above max gives max, anything else is returned as is. When min > max this
        /// still never throws: the min test wins for values below min.
        /// </summary>
        public static float Clamp(float value, float min, float max)
        {
            if (value < min) return min;
            if (value > max) return max;
            return value;
        }

        /// <summary>Integer form of <see cref="Clamp(float, float, float)"/>, with the same order of tests.</summary>
        public static int Clamp(int value, int min, int max)
        {
            if (value < min) return min;
            if (value > max) return max;
            return value;
        }

        public static float Clamp01(float value)
        {
            if (value < 0f) return 0f;
            if (value > 1f) return 1f;
            return value;
        }

        public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
        public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

        /// <summary>Where value lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
        public static float InverseLerp(float a, float b, float value)
        {
            if (a == b) return 0f;
            return Clamp01((value - a) / (b - a));
        }

        /// <summary>Interpolates angles in degrees the short way round.</summary>
        public static float LerpAngle(float a, float b, float t)
        {
            float delta = Repeat(b - a, 360f);
            if (delta > 180f) delta -= 360f;
            return a + delta * Clamp01(t);
        }

        /// <summary>Steps current toward target by at most maxDelta, never past it.</summary>
        public static float MoveTowards(float current, float target, float maxDelta)
        {
            if (Abs(target - current) <= maxDelta) return target;
            return current + Sign(target - current) * maxDelta;
        }

        /// <summary><see cref="MoveTowards"/> for degrees, going the short way round.</summary>
        public static float MoveTowardsAngle(float current, float target, float maxDelta)
        {
            float delta = DeltaAngle(current, target);
            if (-maxDelta < delta && delta < maxDelta) return target;
            return MoveTowards(current, current + delta, maxDelta);
        }

        /// <summary>Wraps t into [0, length]; the clamp guards against rounding for t just below a multiple.</summary>
        public static float Repeat(float t, float length)
        {
            return Clamp(t - MathF.Floor(t / length) * length, 0f, length);
        }

        /// <summary>Goes 0 → length → 0 as t grows, with period 2 × length.</summary>
        public static float PingPong(float t, float length)
        {
            t = Repeat(t, length * 2f);
            return length - Abs(t - length);
        }

        /// <summary>The shortest signed difference from current to target in degrees, in (−180, 180].</summary>
        public static float DeltaAngle(float current, float target)
        {
            float delta = Repeat(target - current, 360f);
            if (delta > 180f) delta -= 360f;
            return delta;
        }

        /// <summary>Equality within a relative tolerance of 1e-6 (and a tiny absolute one near zero).</summary>
        public static bool Approximately(float a, float b)
        {
            return Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8f);
        }

        /// <summary>Hermite ease between from and to, with t clamped to 0..1.</summary>
        public static float SmoothStep(float from, float to, float t)
        {
            t = Clamp01(t);
            t = -2f * t * t * t + 3f * t * t;
            return to * t + from * (1f - t);
        }

        /// <summary>
        /// Moves current toward target like a critically damped spring that takes about smoothTime to get
        /// there, keeping its state in velocity. A negative deltaTime means the current frame time. A zero
        /// deltaTime (time scale 0) leaves current and velocity unchanged.
        /// </summary>
        public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime,
            float maxSpeed = Infinity, float deltaTime = -1f)
        {
            if (deltaTime < 0f) deltaTime = FrameDeltaTime;
            if (!(deltaTime > 0f)) return current;

            smoothTime = Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            // Padé-style approximation of exp(-x), accurate enough for frame-sized steps.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

            float change = current - target;
            float originalTarget = target;
            float maxChange = maxSpeed * smoothTime;
            change = Clamp(change, -maxChange, maxChange);
            target = current - change;

            float temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            float output = target + (change + temp) * exp;

            // Never overshoot the real target: stop on it, at rest.
            if (originalTarget - current > 0f == output > originalTarget)
            {
                output = originalTarget;
                currentVelocity = 0f;
            }
            return output;
        }

        /// <summary><see cref="SmoothDamp(float, float, ref float, float, float, float)"/> for degrees, the short way round.</summary>
        public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime,
            float maxSpeed = Infinity, float deltaTime = -1f)
        {
            target = current + DeltaAngle(current, target);
            return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
        }
    }
}
