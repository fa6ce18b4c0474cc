/*
 * Draws multi-line text in the world and reports the box it fills. Both paths start from the local
 * line height, measure the text block and let the anchor place its top-left corner. The bounds
 * work at a fixed measuring size because no view matrix is at hand, while drawing measures at the
 * on-screen pixel size and converts back to local units before placing each line.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.Rendering
{
    /// <summary>
    /// Text in the world. A line is <see cref="characterSize"/> × <see cref="fontSize"/> / 10 world units high
    /// (font size 0 means 13), anchored at the object's position and turned with it; lines line up by
    /// <see cref="alignment"/>.
    /// </summary>
    public sealed class TextMesh : Renderer
    {
        public string text = string.Empty;
        public int fontSize;
        public float characterSize = 1f;
        public Color color = Color.white;
        public TextAnchor anchor = TextAnchor.UpperLeft;
        public TextAlignment alignment = TextAlignment.Left;

        /// <summary>
        /// A font size of zero or less counts as 13, so with a character size of 1 the line is 1.3
        /// units high.
        /// </summary>
        internal float LineHeightWorld => characterSize * (fontSize <= 0 ? 13 : fontSize) / 10f;

        public override Bounds bounds
        {
            get
            {
                float h = LineHeightWorld;
                Vector2 size = TextMetrics.Measure(text, 100f) * (h / 100f);
                Vector2 origin = AnchorOffset(size);
                return BoundsOf(new Rect(origin.x, origin.y - size.y, size.x, size.y));
            }
        }

        /// <summary>Top-left of the text block relative to the anchor point, in local units.</summary>
        Vector2 AnchorOffset(Vector2 size)
        {
            // Relies on the enum's declaration order, three columns per row: LowerCenter is 7,
            // giving row 2 and column 1, so the offset is (-width / 2, +height).
            int row = (int)anchor / 3, col = (int)anchor % 3;
            float x = col == 0 ? 0f : col == 1 ? -size.x * 0.5f : -size.x;
            float y = row == 0 ? 0f : row == 1 ? size.y * 0.5f : size.y;
            return new Vector2(x, y);
        }

        internal override void Emit(RenderFrame frame, in Affine2 worldToPixels)
        {
            if (string.IsNullOrEmpty(text)) return;
            Affine2 m = worldToPixels.Then(WorldMatrix());
            float scaleY = MathF.Sqrt(m.b * m.b + m.d * m.d);
            float hLocal = LineHeightWorld;
            float fontPx = hLocal * scaleY;
            // Also rejects zero and negative heights, which keeps the division by fontPx below
            // valid.
            if (fontPx < 0.5f || float.IsNaN(fontPx)) return;
            float rot = MathF.Atan2(m.c, m.a) * Mathf.Rad2Deg;
            // Measure in pixels, lay out in local units (pixel sizes / scale).
            float unit = hLocal / fontPx;
            Vector2 block = TextMetrics.Measure(text, fontPx) * unit;
            Vector2 origin = AnchorOffset(block);
            float lineH = TextMetrics.LineHeight(fontPx) * unit;
            int lineStart = 0, line = 0;
            Color32 c = color;
            // The <= lets text ending in a newline yield a last empty line: "a\n" runs at starts 0
            // and 2, then stops at 3.
            while (lineStart <= text.Length)
            {
                int end = text.IndexOf('\n', lineStart);
                if (end < 0) end = text.Length;
                int len = end - lineStart;
                float w = TextMetrics.Width(text.AsSpan(lineStart, len), fontPx) * unit;
                float x = alignment == TextAlignment.Left ? 0f : alignment == TextAlignment.Center ? (block.x - w) * 0.5f : block.x - w;
                Vector2 topLeft = m.Apply(origin.x + x, origin.y - line * lineH);
                frame.DrawTextLine(text, lineStart, len, topLeft, fontPx, c, rot);
                lineStart = end + 1;
                line++;
            }
        }

        internal override void CopyEngineState(Component source, Templates.CloneMap map)
        {
            base.CopyEngineState(source, map);
            // The source must be a TextMesh or the cast throws.
            var s = (TextMesh)source;
            text = s.text; fontSize = s.fontSize; characterSize = s.characterSize; color = s.color;
            anchor = s.anchor; alignment = s.alignment;
        }
    }
}
