/*
 * Lays out equal cells, ignoring the children's own sizes. Preferred and Arrange both count the
 * participating children and pass that number to Grid, which turns it into columns and rows, so
 * measurement and placement agree on the shape. Nothing is kept between calls; each works from the
 * current children, properties and rectangle.
 */
using System;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI
{
    public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

    /// <summary>Places children in cells of <see cref="cellSize"/>, row by row from the top left.</summary>
    public sealed class GridLayoutGroup : LayoutGroup
    {
        public Vector2 cellSize { get; set; } = new Vector2(100f, 100f);
        public Vector2 spacing { get; set; }
        public GridConstraint constraint { get; set; }
        public int constraintCount { get; set; } = 2;

        int Count(RectTransform rt)
        {
            int n = 0;
            for (int i = 0; i < rt.childCount; i++) if (Participates(rt.GetChild(i))) n++;
            return n;
        }

        /// <summary>
        /// The count that is not given is n divided by the other, rounded up: 7 children in 3
        /// columns need (7 + 2) / 3 = 3 rows. The floor of 1 keeps the divisor above zero.
        /// </summary>
        void Grid(RectTransform rt, int n, out int cols, out int rows)
        {
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    cols = Math.Max(1, constraintCount);
                    rows = (n + cols - 1) / cols;
                    break;
                case GridConstraint.FixedRowCount:
                    rows = Math.Max(1, constraintCount);
                    cols = (n + rows - 1) / rows;
                    break;
                default:
                    float width = rt.Size.x - padding.horizontal;
                    // A row has one gap fewer than cells, so one spacing is added first: width 320
                    // with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 0.001
                    // stops rounding from losing a column that just fits.
                    cols = Math.Max(1, (int)MathF.Floor((width + spacing.x + 0.001f) / Math.Max(1f, cellSize.x + spacing.x)));
                    rows = (n + cols - 1) / cols;
                    break;
            }
        }

        internal override float Preferred(RectTransform rt, int axis)
        {
            int n = Count(rt);
            Grid(rt, n, out int cols, out int rows);
            if (axis == 0) return padding.horizontal + cols * cellSize.x + Math.Max(0, cols - 1) * spacing.x;
            return padding.vertical + rows * cellSize.y + Math.Max(0, rows - 1) * spacing.y;
        }

        internal override void Arrange(RectTransform rt)
        {
            int n = Count(rt);
            if (n == 0) return;
            Grid(rt, n, out int cols, out int rows);
            Vector2 size = rt.Size;
            float usedW = cols * cellSize.x + (cols - 1) * spacing.x;
            float usedH = rows * cellSize.y + (rows - 1) * spacing.y;
            float x0 = padding.left + Align(0, size.x - padding.horizontal, usedW);
            float y0 = padding.top + Align(1, size.y - padding.vertical, usedH);
            int k = 0;
            for (int i = 0; i < rt.childCount; i++)
            {
                Transform t = rt.GetChild(i);
                if (!Participates(t)) continue;
                // k counts participating children only, so a skipped child leaves no hole; with 3
                // columns, k = 4 lands in column 1, row 1.
                int col = k % cols, row = k / cols;
                Place((RectTransform)t, x0 + col * (cellSize.x + spacing.x), y0 + row * (cellSize.y + spacing.y), cellSize.x, cellSize.y);
                k++;
            }
        }
    }
}
