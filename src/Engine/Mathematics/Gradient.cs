using System;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Mathematics
{
    /// <summary>
    /// A colour ramp over 0..1 made of up to 8 colour keys and up to 8 alpha keys, blended linearly (trails,
    /// particle colour over life, health bars). A new gradient is opaque white. <see cref="Evaluate"/> clamps
    /// its time, holds the end keys beyond them, and does not allocate.
    /// </summary>
    public sealed class Gradient
    {
        public const int MaxKeys = 8;

        GradientColorKey[] colors;
        GradientAlphaKey[] alphas;

        public Gradient()
        {
            colors = DefaultColors();
            alphas = DefaultAlphas();
        }

        /// <summary>
        /// A copy of the colour keys in time order. Setting copies and sorts them; more than 8 keeps the first 8
        /// given (with a warning), and none restores opaque white.
        /// </summary>
        public GradientColorKey[] colorKeys
        {
            get => (GradientColorKey[])colors.Clone();
            set => colors = PrepareColors(value);
        }

        /// <summary>A copy of the alpha keys in time order; set like <see cref="colorKeys"/>, none meaning opaque.</summary>
        public GradientAlphaKey[] alphaKeys
        {
            get => (GradientAlphaKey[])alphas.Clone();
            set => alphas = PrepareAlphas(value);
        }

        public void SetKeys(GradientColorKey[]? colorKeys, GradientAlphaKey[]? alphaKeys)
        {
            colors = PrepareColors(colorKeys);
            alphas = PrepareAlphas(alphaKeys);
        }

        /// <summary>The colour at time (clamped to 0..1): rgb from the colour keys, a from the alpha keys.</summary>
        public Color Evaluate(float time)
        {
            time = Mathf.Clamp01(time);
            Color rgb = EvaluateColor(colors, time);
            rgb.a = EvaluateAlpha(alphas, time);
            return rgb;
        }

        static Color EvaluateColor(GradientColorKey[] keys, float time)
        {
            int last = keys.Length - 1;
            if (time <= keys[0].time) return keys[0].color;
            if (time >= keys[last].time) return keys[last].color;
            int i = 1;
            while (keys[i].time <= time) i++;
            GradientColorKey a = keys[i - 1], b = keys[i];
            float span = b.time - a.time;
            float t = span > 0f ? (time - a.time) / span : 1f;
            return Color.LerpUnclamped(a.color, b.color, t);
        }

        static float EvaluateAlpha(GradientAlphaKey[] keys, float time)
        {
            int last = keys.Length - 1;
            if (time <= keys[0].time) return keys[0].alpha;
            if (time >= keys[last].time) return keys[last].alpha;
            int i = 1;
            while (keys[i].time <= time) i++;
            GradientAlphaKey a = keys[i - 1], b = keys[i];
            float span = b.time - a.time;
            float t = span > 0f ? (time - a.time) / span : 1f;
            return a.alpha + (b.alpha - a.alpha) * t;
        }

        static GradientColorKey[] PrepareColors(GradientColorKey[]? source) =>
            source == null || source.Length == 0 ? DefaultColors() : Prepare(source, "colour", k => k.time);

        static GradientAlphaKey[] PrepareAlphas(GradientAlphaKey[]? source) =>
            source == null || source.Length == 0 ? DefaultAlphas() : Prepare(source, "alpha", k => k.time);

        /// <summary>A copy of at most <see cref="MaxKeys"/> keys, sorted by time (a stable insertion sort: equal times keep their order).</summary>
        static T[] Prepare<T>(T[] source, string kind, Func<T, float> timeOf)
        {
            int count = source.Length;
            if (count > MaxKeys)
            {
                Log.Warning("Gradient: " + count + " " + kind + " keys given, only the first " + MaxKeys + " are kept.");
                count = MaxKeys;
            }
            var keys = new T[count];
            Array.Copy(source, keys, count);
            for (int i = 1; i < count; i++)
            {
                T key = keys[i];
                float t = timeOf(key);
                int j = i - 1;
                while (j >= 0 && timeOf(keys[j]) > t)
                {
                    keys[j + 1] = keys[j];
                    j--;
                }
                keys[j + 1] = key;
            }
            return keys;
        }

        static GradientColorKey[] DefaultColors() =>
            new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) };

        static GradientAlphaKey[] DefaultAlphas() =>
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) };
    }
}
