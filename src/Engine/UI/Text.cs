/*
 * Breaks a string into lines that fit a rectangle and adds one draw item for each line that has
 * characters. Build calls LayOut, which splits the string at newlines and hands each paragraph to
 * WrapParagraph; that fills the shared list of line ranges. Build then measures each range again
 * to align it. The ranges index into the current string, so LayOut has to run before they are
 * read.
 */
using System.Collections.Generic;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI
{
    /// <summary>
    /// Text in an interface rectangle: wrapped to its width, aligned in it, optionally outlined. The lines are
    /// laid out again only when the text, its size or the rectangle's width change.
    /// </summary>
    public sealed class Text : Graphic
    {
        string content = string.Empty;
        int size = 14;
        TextAnchor anchor = TextAnchor.UpperLeft;
        readonly List<int> lines = new List<int>(4); // start, length pairs
        string? laidText;
        int laidSize = -1;
        /// <summary>
        /// NaN equals nothing, itself included, so the first LayOut cannot match and does its work.
        /// </summary>
        float laidWidth = float.NaN;
        bool laidWrap;

        public string text { get => content; set { content = value ?? string.Empty; version++; } }
        public int fontSize { get => size; set { size = value < 1 ? 1 : value; version++; } }
        public TextAnchor alignment { get => anchor; set { anchor = value; version++; } }
        /// <summary>Wraps long lines at spaces to the rectangle's width.</summary>
        public bool wrap { get; set; } = true;
        public float lineSpacing { get; set; } = 1f;
        public Color outlineColor { get; set; } = new Color(0f, 0f, 0f, 0.6f);
        /// <summary>Outline thickness in local units; 0 draws none.</summary>
        public float outlineWidth { get; set; }

        const float LineHeightFactor = 1.2f;

        internal float LineHeight => size * LineHeightFactor * lineSpacing;

        /// <summary>The width of the longest line and the height of all lines, unwrapped.</summary>
        public Vector2 PreferredSize
        {
            get
            {
                float w = 0f;
                int lineCount = 1, start = 0;
                // Runs one step past the end so the last line is measured without a closing
                // newline. "ab\n" counts as two lines, and empty text still has the height of one.
                for (int i = 0; i <= content.Length; i++)
                {
                    if (i == content.Length || content[i] == '\n')
                    {
                        float lw = TextMeasure.Width(content, start, i - start, size);
                        if (lw > w) w = lw;
                        if (i < content.Length) lineCount++;
                        start = i + 1;
                    }
                }
                return new Vector2(w, lineCount * LineHeight);
            }
        }

        internal override void Build(UIDrawList list, in ScreenMap map, in Rect clip)
        {
            if (transform is not RectTransform rt || content.Length == 0) return;
            Color c = DrawColor;
            if (c.a <= 0f) return;
            Rect r = rt.rect;
            LayOut(r.width);
            int count = lines.Count / 2;
            float lh = LineHeight;
            float total = count * lh;
            // Reads the anchor as a cell in a 3 by 3 grid: 5 gives column 2 and row 1, right and
            // middle. The order of the enum's values must keep to this.
            int col = (int)anchor % 3, row = (int)anchor / 3;
            // Y points up and lines go down from top. Three lines of 20 in a rectangle from 0 to
            // 100 start at 100, 80 or 60 for the upper, middle and lower rows.
            float top = row == 0 ? r.yMax : row == 1 ? r.center.y + total * 0.5f : r.yMin + total;
            for (int i = 0; i < count; i++)
            {
                int s = lines[2 * i], n = lines[2 * i + 1];
                // An empty line draws nothing but keeps its height, since yTop depends on the
                // index.
                if (n == 0) continue;
                float w = TextMeasure.Width(content, s, n, size);
                float x = col == 0 ? r.xMin : col == 1 ? r.center.x - w * 0.5f : r.xMax - w;
                float yTop = top - i * lh;
                // The line box: the glyphs sit centred in it, a line height tall.
                ref UIItem it = ref list.AddRect(rt, map, new Rect(x, yTop - lh, w, lh), c, clip);
                // AddRect marks the item as a quad, so the kind is replaced here. The reference
                // points into the list's array, which a later add may reallocate, so finish with
                // it before adding another.
                it.kind = UIItemKind.Text;
                it.text = content;
                it.textStart = s;
                it.textLength = n;
                it.fontSize = size * map.scale * rt.lossyScale.y;
                if (outlineWidth > 0f)
                {
                    // Multiplied by the text's alpha so the outline fades with it: 0.6 at half
                    // alpha gives 0.3.
                    it.outlineColor = new Color(outlineColor.r, outlineColor.g, outlineColor.b, outlineColor.a * c.a);
                    it.outlineWidth = outlineWidth * map.scale * rt.lossyScale.y;
                }
            }
        }

        void LayOut(float width)
        {
            // Strings are immutable, so the same reference means the same text; an equal string in
            // another object is laid out again.
            if (ReferenceEquals(laidText, content) && laidSize == size && laidWidth == width && laidWrap == wrap) return;
            laidText = content;
            laidSize = size;
            laidWidth = width;
            laidWrap = wrap;
            lines.Clear();
            int start = 0;
            for (int i = 0; i <= content.Length; i++)
            {
                if (i < content.Length && content[i] != '\n') continue;
                WrapParagraph(start, i - start, width);
                start = i + 1;
            }
        }

        void WrapParagraph(int start, int length, float width)
        {
            // An empty paragraph also ends here and adds a pair of length 0, which keeps blank
            // lines in the count.
            if (!wrap || width <= 0f || TextMeasure.Width(content, start, length, size) <= width)
            {
                lines.Add(start); lines.Add(length);
                return;
            }
            int lineStart = start, end = start + length, lastSpace = -1;
            for (int i = start; i < end; i++)
            {
                if (content[i] == ' ') lastSpace = i;
                if (TextMeasure.Width(content, lineStart, i - lineStart + 1, size) <= width) continue;
                // Cuts at the last space, or before the character that overflows when there is
                // none. A single character wider than the rectangle is still taken, so each cut
                // moves forward and the loop ends.
                int cut = lastSpace > lineStart ? lastSpace : (i > lineStart ? i : i + 1);
                lines.Add(lineStart); lines.Add(cut - lineStart);
                lineStart = cut < end && content[cut] == ' ' ? cut + 1 : cut;
                lastSpace = -1;
                // Goes back to the start of the new line, as the characters after the cut must be
                // measured again; the loop's increment adds the 1.
                i = lineStart - 1;
            }
            if (lineStart < end) { lines.Add(lineStart); lines.Add(end - lineStart); }
        }

        internal override void CopyFrom(Graphic source)
        {
            if (source is not Text s) return;
            content = s.content; size = s.size; anchor = s.anchor; wrap = s.wrap; lineSpacing = s.lineSpacing;
            outlineColor = s.outlineColor; outlineWidth = s.outlineWidth;
        }
    }
}
