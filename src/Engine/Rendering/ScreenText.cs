/*
 * Measures a string and places its box so that the point named by the anchor sits on the given
 * screen position; empty text draws nothing.
 */
using Engine.Mathematics;
namespace Engine.Rendering
{
    /// <summary>Text in screen pixels (y up) at <see cref="position"/>, placed by <see cref="anchor"/>; drawn over the world.</summary>
    public sealed class ScreenText : ScreenOverlay
    {
        public string text = string.Empty;
        public float fontSize = 24f;
        public Color color = Color.white;
        public Vector2 position;
        public TextAnchor anchor = TextAnchor.UpperLeft;

        internal override void EmitScreen(RenderFrame frame)
        {
            if (string.IsNullOrEmpty(text)) return;
            Vector2 size = TextMetrics.Measure(text, fontSize);
            // Relies on anchors being numbered left to right in rows from the top: value 5 gives
            // row 1, column 2, so the box ends at position.x and is centred on position.y.
            int row = (int)anchor / 3, col = (int)anchor % 3;
            float x = col == 0 ? position.x : col == 1 ? position.x - size.x * 0.5f : position.x - size.x;
            float y = row == 0 ? position.y - size.y : row == 1 ? position.y - size.y * 0.5f : position.y;
            var align = col == 0 ? TextAnchor.LowerLeft : col == 1 ? TextAnchor.LowerCenter : TextAnchor.LowerRight;
            frame.DrawText(text, new Rect(x, y, size.x, size.y), fontSize, color, align);
        }
    }
}
