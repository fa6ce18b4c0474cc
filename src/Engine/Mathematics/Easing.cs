/*
 * Turns linear progress into eased progress with stateless float arithmetic, so a result depends
 * only on the curve and t, and calls may come in any order. Evaluate clamps t once and then picks
 * a formula; the private helpers rely on that clamp and do not repeat it. An Out curve is its In
 * curve mirrored, 1 − In(1 − t). An InOut curve plays In at double speed and half height up to t =
 * 0.5 and Out after it, with Back and Elastic using their own constants there.
 */
using System;

namespace Engine.Mathematics
{
    /// <summary>
    /// Closed forms of the <see cref="Ease"/> curves, called by tweens every update. Each maps progress t in
    /// 0..1 (clamped) to eased progress, 0 at t = 0 and 1 at t = 1. Back, Elastic and Bounce overshoot on purpose;
    /// callers apply the result as is.
    /// </summary>
    public static class Easing
    {
        /// <summary>The Back overshoot; InOutBack uses it × 1.525.</summary>
        public const float BackOvershoot = 1.70158f;

        const float HalfPi = MathF.PI * 0.5f;
        /// <summary>
        /// Radians per unit of the sine's argument, not a length of time: with 10 * t inside the
        /// sine, one swing takes 0.3 of t.
        /// </summary>
        const float ElasticPeriod = 2f * MathF.PI / 3f;
        /// <summary>
        /// With 20 * t inside the sine, one swing takes 4.5 / 20 = 0.225 of t.
        /// </summary>
        const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

        public static float Evaluate(Ease ease, float t)
        {
            t = Mathf.Clamp01(t);
            switch (ease)
            {
                case Ease.InQuad: return t * t;
                case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
                // Both halves give 0.5 at t = 0.5, so the curve has no jump: 2 × 0.25 on the left,
                // 1 − 1² / 2 on the right. The factor 2 is half of (2t)²; higher powers use 4, 8
                // and 16 likewise.
                case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;

                case Ease.InCubic: return t * t * t;
                case Ease.OutCubic: return 1f - Cube(1f - t);
                case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;

                case Ease.InQuart: return Sq(t * t);
                case Ease.OutQuart: return 1f - Sq(Sq(1f - t));
                case Ease.InOutQuart: return t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f;

                case Ease.InQuint: return Sq(t * t) * t;
                case Ease.OutQuint: return 1f - Sq(Sq(1f - t)) * (1f - t);
                case Ease.InOutQuint:
                    return t < 0.5f ? 16f * Sq(t * t) * t : 1f - Sq(Sq(-2f * t + 2f)) * (-2f * t + 2f) / 2f;

                case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
                case Ease.OutSine: return MathF.Sin(t * HalfPi);
                case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

                // The power alone would give 2^−10, about 0.001, at t = 0, so that end is returned
                // exactly; OutExpo has the same gap at t = 1.
                case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
                case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
                case Ease.InOutExpo:
                    if (t == 0f) return 0f;
                    if (t == 1f) return 1f;
                    return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

                // The clamp on t keeps the square root's argument from going negative.
                case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
                case Ease.OutCirc: return MathF.Sqrt(1f - Sq(t - 1f));
                case Ease.InOutCirc:
                    return t < 0.5f
                        ? (1f - MathF.Sqrt(1f - Sq(2f * t))) / 2f
                        : (MathF.Sqrt(1f - Sq(-2f * t + 2f)) + 1f) / 2f;

                case Ease.InBack: return InBack(t, BackOvershoot);
                case Ease.OutBack: return OutBack(t, BackOvershoot);
                case Ease.InOutBack:
                    {
                        const float s = BackOvershoot * 1.525f;
                        return t < 0.5f ? InBack(2f * t, s) / 2f : (OutBack(2f * t - 1f, s) + 1f) / 2f;
                    }

                case Ease.InElastic:
                    // The decaying sine misses 0 at t = 0 by about 0.0005, so both ends bypass it.
                    if (t == 0f || t == 1f) return t;
                    return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
                case Ease.OutElastic:
                    if (t == 0f || t == 1f) return t;
                    return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
                case Ease.InOutElastic:
                    if (t == 0f || t == 1f) return t;
                    return t < 0.5f
                        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f;

                case Ease.InBounce: return 1f - OutBounce(1f - t);
                case Ease.OutBounce: return OutBounce(t);
                case Ease.InOutBounce:
                    return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

                // Linear lands here, and so does any Ease value without a case, which therefore
                // runs as a straight line rather than failing.
                default: return t;
            }
        }

        /// <summary>t²((s+1)t − s): dips below 0 before rising.</summary>
        static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

        /// <summary>1 + (t−1)²((s+1)(t−1) + s): passes 1 before settling.</summary>
        static float OutBack(float t, float s)
        {
            float u = t - 1f;
            return 1f + u * u * ((s + 1f) * u + s);
        }

        /// <summary>Four parabolic hops of decreasing height, landing on 1.</summary>
        static float OutBounce(float t)
        {
            // n equals d², so the first parabola reaches exactly 1 at t = 1 / d, about 0.364.
            const float n = 7.5625f;
            const float d = 2.75f;
            if (t < 1f / d) return n * t * t;
            if (t < 2f / d)
            {
                // Centres t on the hop's lowest point. At either edge t is ±0.5 / d, giving 0.25 +
                // 0.75 = 1, so neighbouring hops meet at 1; changing one constant alone breaks
                // that.
                t -= 1.5f / d;
                return n * t * t + 0.75f;
            }
            if (t < 2.5f / d)
            {
                t -= 2.25f / d;
                return n * t * t + 0.9375f;
            }
            t -= 2.625f / d;
            return n * t * t + 0.984375f;
        }

        static float Sq(float v) => v * v;
        static float Cube(float v) => v * v * v;
    }
}
