using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// A float RGBA colour, 1 meaning full intensity. Values outside 0..1 are kept (tints and tweens may
    /// overshoot); the renderer clamps only when it draws. <c>==</c> is approximate; <c>Equals</c> is exact.
    /// </summary>
    public struct Color : IEquatable<Color>
    {
        public float r;
        public float g;
        public float b;
        public float a;

        const float EqualSqrDistance = 1e-10f;

        /// <summary>An opaque colour.</summary>
        public Color(float r, float g, float b)
        {
            this.r = r;
            this.g = g;
            this.b = b;
            a = 1f;
        }

        public Color(float r, float g, float b, float a)
        {
            this.r = r;
            this.g = g;
            this.b = b;
            this.a = a;
        }

        public static Color white => new Color(1f, 1f, 1f, 1f);
        public static Color black => new Color(0f, 0f, 0f, 1f);
        public static Color red => new Color(1f, 0f, 0f, 1f);
        public static Color green => new Color(0f, 1f, 0f, 1f);
        public static Color blue => new Color(0f, 0f, 1f, 1f);
        /// <summary>A warm yellow (1, 0.92, 0.016), the tone game art was tuned against, not pure (1, 1, 0).</summary>
        public static Color yellow => new Color(1f, 0.92156863f, 0.015686275f, 1f);
        public static Color cyan => new Color(0f, 1f, 1f, 1f);
        public static Color magenta => new Color(1f, 0f, 1f, 1f);
        public static Color gray => new Color(0.5f, 0.5f, 0.5f, 1f);
        public static Color grey => new Color(0.5f, 0.5f, 0.5f, 1f);
        /// <summary>Fully transparent black.</summary>
        public static Color clear => new Color(0f, 0f, 0f, 0f);

        /// <summary>Blends every channel, alpha included, with t clamped to 0..1.</summary>
        public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

        public static Color LerpUnclamped(Color a, Color b, float t) =>
            new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        /// <summary>This colour with every channel clamped to 0..1 (what the renderer draws).</summary>
        public Color Clamped01() =>
            new Color(Mathf.Clamp01(r), Mathf.Clamp01(g), Mathf.Clamp01(b), Mathf.Clamp01(a));

        /// <summary>
        /// Reads "#RRGGBB", "#RRGGBBAA" or the short "#RGB" / "#RGBA", with or without '#', ignoring
        /// surrounding spaces. False (and clear) for anything else.
        /// </summary>
        public static bool TryParseHex(string? hex, out Color color)
        {
            color = clear;
            if (hex == null) return false;
            ReadOnlySpan<char> s = hex.AsSpan().Trim();
            if (s.Length > 0 && s[0] == '#') s = s.Slice(1);

            int rr, gg, bb, aa = 255;
            switch (s.Length)
            {
                case 3:
                case 4:
                    if (!TryNibble(s[0], out rr) || !TryNibble(s[1], out gg) || !TryNibble(s[2], out bb)) return false;
                    if (s.Length == 4 && !TryNibble(s[3], out aa)) return false;
                    // A short digit d stands for dd, that is d × 17.
                    rr *= 17; gg *= 17; bb *= 17;
                    if (s.Length == 4) aa *= 17;
                    break;
                case 6:
                case 8:
                    if (!TryByte(s, 0, out rr) || !TryByte(s, 2, out gg) || !TryByte(s, 4, out bb)) return false;
                    if (s.Length == 8 && !TryByte(s, 6, out aa)) return false;
                    break;
                default:
                    return false;
            }
            color = new Color(rr / 255f, gg / 255f, bb / 255f, aa / 255f);
            return true;
        }

        /// <summary>Like <see cref="TryParseHex"/>, but gives white for text it cannot read, so a bad value tints nothing.</summary>
        public static Color FromHex(string? hex) => TryParseHex(hex, out Color color) ? color : white;

        static bool TryByte(ReadOnlySpan<char> s, int start, out int value)
        {
            value = 0;
            if (!TryNibble(s[start], out int high) || !TryNibble(s[start + 1], out int low)) return false;
            value = high * 16 + low;
            return true;
        }

        static bool TryNibble(char c, out int value)
        {
            if (c >= '0' && c <= '9') value = c - '0';
            else if (c >= 'a' && c <= 'f') value = c - 'a' + 10;
            else if (c >= 'A' && c <= 'F') value = c - 'A' + 10;
            else
            {
                value = 0;
                return false;
            }
            return true;
        }

        public static Color operator +(Color a, Color b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
        public static Color operator -(Color a, Color b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
        /// <summary>Component-wise product (a tint).</summary>
        public static Color operator *(Color a, Color b) => new Color(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
        public static Color operator *(Color a, float f) => new Color(a.r * f, a.g * f, a.b * f, a.a * f);
        public static Color operator *(float f, Color a) => new Color(a.r * f, a.g * f, a.b * f, a.a * f);
        public static Color operator /(Color a, float f) => new Color(a.r / f, a.g / f, a.b / f, a.a / f);

        /// <summary>Approximate, like the vectors: true when the channels differ by less than about 1e-5 in all.</summary>
        public static bool operator ==(Color a, Color b)
        {
            float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
            return dr * dr + dg * dg + db * db + da * da < EqualSqrDistance;
        }

        public static bool operator !=(Color a, Color b) => !(a == b);

        public bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
        public override bool Equals(object? obj) => obj is Color other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(r, g, b, a);

        public override string ToString() =>
            "RGBA(" + r.ToString("F3", CultureInfo.InvariantCulture) + ", " + g.ToString("F3", CultureInfo.InvariantCulture)
            + ", " + b.ToString("F3", CultureInfo.InvariantCulture) + ", " + a.ToString("F3", CultureInfo.InvariantCulture) + ")";
    }
}
