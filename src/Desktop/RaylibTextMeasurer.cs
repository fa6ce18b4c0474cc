using System.Text;
using System;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop
{
    /// <summary>Text widths from the window's font, matching what <see cref="RaylibRenderer"/> draws.</summary>
    public sealed unsafe class RaylibTextMeasurer : ITextMeasurer
    {
        readonly Font font;
        byte[] utf8 = new byte[256];

        public RaylibTextMeasurer(Font font) { this.font = font; }

        /// <summary>Extra space between glyphs, as a fraction of the font size (the renderer uses the same).</summary>
        public static float Spacing(float fontSize) => fontSize * 0.02f;

        public float MeasureWidth(ReadOnlySpan<char> line, float fontSize)
        {
            if (line.IsEmpty || fontSize <= 0f) return 0f;
            int n = Encode(line, ref utf8);
            fixed (byte* p = utf8)
            {
                _ = n;
                return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, Spacing(fontSize)).X;
            }
        }

        public float LineHeight(float fontSize) => fontSize;

        /// <summary>Writes the characters as zero-terminated UTF-8 into a reused buffer.</summary>
        internal static int Encode(ReadOnlySpan<char> text, ref byte[] buffer)
        {
            int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
            if (buffer.Length < max) buffer = new byte[Math.Max(max, buffer.Length * 2)];
            int n = Encoding.UTF8.GetBytes(text, buffer);
            buffer[n] = 0;
            return n;
        }
    }
}
