using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// A colour with one byte per channel, as images and the renderer store it. Converts implicitly to and
    /// from <see cref="Color"/>; the conversion to bytes clamps to 0..1 and rounds to the nearest step.
    /// </summary>
    public struct Color32 : IEquatable<Color32>
    {
        public byte r;
        public byte g;
        public byte b;
        public byte a;

        public Color32(byte r, byte g, byte b, byte a)
        {
            this.r = r;
            this.g = g;
            this.b = b;
            this.a = a;
        }

        public static implicit operator Color32(Color c) =>
            new Color32(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

        public static implicit operator Color(Color32 c) =>
            new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

        static byte ToByte(float channel)
        {
            // NaN fails both comparisons in Clamp01 and would survive; treat it as 0.
            if (float.IsNaN(channel)) return 0;
            return (byte)MathF.Round(Mathf.Clamp01(channel) * 255f, MidpointRounding.AwayFromZero);
        }

        public bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
        public override bool Equals(object? obj) => obj is Color32 other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(r, g, b, a);
        public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
        public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

        public override string ToString() =>
            "RGBA(" + r.ToString(CultureInfo.InvariantCulture) + ", " + g.ToString(CultureInfo.InvariantCulture) + ", "
            + b.ToString(CultureInfo.InvariantCulture) + ", " + a.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
