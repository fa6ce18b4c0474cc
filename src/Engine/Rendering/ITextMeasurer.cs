using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>Measures text as the window's font will draw it. Headless runs use a fixed rule.</summary>
    public interface ITextMeasurer
    {
        /// <summary>Width in pixels of one line (no '\n') at a font size in pixels.</summary>
        float MeasureWidth(ReadOnlySpan<char> line, float fontSize);

        /// <summary>Distance between baselines of consecutive lines, in pixels.</summary>
        float LineHeight(float fontSize);
    }

    /// <summary>The headless rule: every character is 0.6 × the font size wide, and a line is the font size high.</summary>
    public sealed class FixedTextMeasurer : ITextMeasurer
    {
        public static readonly FixedTextMeasurer Instance = new FixedTextMeasurer();
        public float MeasureWidth(ReadOnlySpan<char> line, float fontSize) => line.Length * 0.6f * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }

    /// <summary>Text sizes for layout, from the window's font on the desktop and the fixed rule headless.</summary>
    public static class TextMetrics
    {
        static ITextMeasurer measurer = FixedTextMeasurer.Instance;

        public static ITextMeasurer Measurer
        {
            get => measurer;
            internal set => measurer = value ?? FixedTextMeasurer.Instance;
        }

        public static float Width(ReadOnlySpan<char> line, float fontSize) => measurer.MeasureWidth(line, fontSize);
        public static float LineHeight(float fontSize) => measurer.LineHeight(fontSize);

        /// <summary>Width and height of a block of text with '\n' line breaks.</summary>
        public static Vector2 Measure(string text, float fontSize)
        {
            if (string.IsNullOrEmpty(text)) return Vector2.zero;
            float widest = 0f;
            int lines = 0, start = 0;
            while (true)
            {
                int end = text.IndexOf('\n', start);
                int stop = end < 0 ? text.Length : end;
                float w = measurer.MeasureWidth(text.AsSpan(start, stop - start), fontSize);
                if (w > widest) widest = w;
                lines++;
                if (end < 0) break;
                start = end + 1;
            }
            return new Vector2(widest, lines * measurer.LineHeight(fontSize));
        }
    }
}
