using System;
using Engine.Rendering;

namespace Engine.UI
{
    /// <summary>Text widths for the interface's layout, from the backend's font when there is one.</summary>
    internal static class TextMeasure
    {
        /// <summary>Width of <paramref name="length"/> characters from <paramref name="start"/> at <paramref name="fontSize"/>.</summary>
        public static float Width(string s, int start, int length, float fontSize)
        {
            if (length <= 0) return 0f;
            return TextMetrics.Width(s.AsSpan(start, length), fontSize);
        }
    }
}
