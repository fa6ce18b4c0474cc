/*
 * Walks the draw list once, front to back, and turns each item into commands on the frame, so the
 * frame receives them in the list's order. Write keeps the clip in step with the items and hands
 * each one to the helper for its kind. The helpers place their points through At, which maps a 0
 * to 1 box onto the item's origin and axes, so a turned or scaled box needs no case of its own.
 * Nothing is kept between calls.
 */
using System;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI
{
    /// <summary>Turns the interface's draw list into frame commands: triangles for rectangles, rounded corners and fills, text lines, shapes and clips.</summary>
    internal static class UIFrameWriter
    {
        const int CornerSegments = 6;
        const int CircleSegments = 48;

        public static void Write(UIDrawList list, RenderFrame frame)
        {
            // At most one clip is open at a time: a changed clip pops the old one before pushing
            // the new, which keeps pushes and pops paired.
            bool clipOpen = false;
            Rect openClip = default;
            UIItem[] items = list.Items;
            for (int i = 0; i < list.Count; i++)
            {
                ref UIItem it = ref items[i];
                // Neighbouring items with an equal clip share one push; an unclipped item after a
                // clipped one just closes it.
                if (it.clipped != clipOpen || (it.clipped && it.clip != openClip))
                {
                    if (clipOpen) frame.PopClip();
                    clipOpen = it.clipped;
                    openClip = it.clip;
                    if (clipOpen) frame.PushClip(it.clip);
                }
                frame.BreakBatch();
                switch (it.kind)
                {
                    case UIItemKind.Quad: Quad(frame, it); break;
                    case UIItemKind.Shape: Shape(frame, it); break;
                    case UIItemKind.Radial: Radial(frame, it); break;
                    case UIItemKind.Text: Text(frame, it); break;
                }
            }
            // The last clipped item leaves its clip open, and it would otherwise reach into
            // whatever is written to the frame next.
            if (clipOpen) frame.PopClip();
        }

        static Vector2 At(in UIItem it, float u, float v) => it.origin + it.axisX * u + it.axisY * v;

        static void Quad(RenderFrame frame, in UIItem it)
        {
            Color32 c = it.color;
            float w = it.axisX.magnitude, h = it.axisY.magnitude;
            // The radius stops at half the shorter side: a 100 by 20 box asking for 30 gets 10,
            // and its short ends become half circles.
            float r = MathF.Min(it.cornerRadius, MathF.Min(w, h) * 0.5f);
            if (r <= 0.5f || w <= 0f || h <= 0f)
            {
                frame.FillQuad(it.origin, it.origin + it.axisX, it.origin + it.axisX + it.axisY, it.origin + it.axisY, c);
                return;
            }
            // A rounded rectangle as a fan around its centre: four quarter arcs.
            float ru = r / w, rv = r / h;
            Vector2 centre = At(it, 0.5f, 0.5f);
            Vector2 prev = default;
            bool has = false;
            // Corners run top right, top left, bottom left, bottom right in the box's own axes.
            // The triangle joining one arc's last point to the next arc's first fills the straight
            // side between them.
            for (int corner = 0; corner < 4; corner++)
            {
                float cu = corner == 0 || corner == 3 ? 1f - ru : ru;
                float cv = corner < 2 ? 1f - rv : rv;
                float a0 = corner * MathF.PI * 0.5f;
                for (int s = 0; s <= CornerSegments; s++)
                {
                    float a = a0 + s * (MathF.PI * 0.5f) / CornerSegments;
                    Vector2 p = At(it, cu + MathF.Cos(a) * ru, cv + MathF.Sin(a) * rv);
                    if (has) frame.FillTriangle(centre, prev, p, c);
                    prev = p;
                    has = true;
                }
            }
            // Closes the fan: (1, 1 - rv) is where the first arc began, at angle 0.
            frame.FillTriangle(centre, prev, At(it, 1f, 1f - rv), c);
        }

        static void Shape(RenderFrame frame, in UIItem it)
        {
            if (it.shape is Texture2D texture)
            {
                frame.DrawTexture(texture, it.origin, it.origin + it.axisX, it.origin + it.axisX + it.axisY, it.origin + it.axisY, it.color);
                return;
            }
            // Anything that is neither a texture nor a shape, null included, is drawn as a plain
            // or rounded rectangle.
            if (it.shape is not ShapeSprite shape) { Quad(frame, it); return; }
            Vector2 s = shape.size;
            if (s.x == 0f || s.y == 0f) return;
            // Dividing by the shape's size gives the step for one shape unit: a shape 2 wide in a
            // box 100 wide gets an x step of 50. The zero test above protects this division.
            Vector2 ax = it.axisX / s.x, ay = it.axisY / s.y;
            Vector2 t = At(it, shape.pivot.x, shape.pivot.y);
            frame.DrawShape(shape, new Affine2(ax.x, ay.x, ax.y, ay.y, t.x, t.y), it.color);
        }

        static void Radial(RenderFrame frame, in UIItem it)
        {
            Color32 c = it.color;
            Vector2 centre = At(it, 0.5f, 0.5f);
            // Origins: bottom, right, top, left; the sweep runs clockwise unless told otherwise.
            float start = it.fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } * Mathf.Deg2Rad;
            // Angles grow anticlockwise, so a clockwise sweep is negative: a quarter fill from the
            // bottom runs from 270 to 180 degrees, ending at the left.
            float sweep = it.fillAmount * MathF.PI * 2f * (it.clockwise ? -1f : 1f);
            // Segments follow the filled share, so 0.25 takes 12 of the 48, and never fewer than
            // 2.
            int n = Math.Max(2, (int)MathF.Ceiling(CircleSegments * it.fillAmount));
            Vector2 prev = Edge(it, start);
            for (int i = 1; i <= n; i++)
            {
                Vector2 p = Edge(it, start + sweep * i / n);
                frame.FillTriangle(centre, prev, p, c);
                prev = p;
            }
        }

        /// <summary>The point of the inscribed ellipse at an angle.</summary>
        static Vector2 Edge(in UIItem it, float angle) => At(it, 0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Sin(angle));

        static void Text(RenderFrame frame, in UIItem it)
        {
            if (it.text is null || it.fontSize < 1f) return;
            float boxH = it.axisY.magnitude;
            // Centres one line in the box's height: a box 40 high with size 20 text puts the top
            // 30 above the origin, leaving 10 on either side.
            var topLeft = new Vector2(it.origin.x, it.origin.y + boxH - (boxH - it.fontSize) * 0.5f);
            if (it.outlineWidth > 0f)
            {
                Color32 oc = it.outlineColor;
                float o = it.outlineWidth;
                // The outline is eight copies of the line, 45 degrees apart, issued before the
                // text itself so that the text comes last.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI * 0.25f;
                    frame.DrawTextLine(it.text, it.textStart, it.textLength, topLeft + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), it.fontSize, oc);
                }
            }
            frame.DrawTextLine(it.text, it.textStart, it.textLength, topLeft, it.fontSize, it.color);
        }
    }
}
