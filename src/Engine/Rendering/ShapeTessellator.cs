/*
 * Build turns a shape part into triangles, vertex colours and an outline loop appended to the
 * caller's lists; Emit later maps the stored arrays to pixels. The steps of Build share the static
 * loop list, so only one Build may run at a time. Corners are made around the part's own centre,
 * stripped of repeats, turned and moved into place, and only then triangulated and outlined. Loops
 * run counter-clockwise, which ear clipping and the outward normals depend on. Rings need two
 * loops and take their own path.
 */
using System.Collections.Generic;
using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>
    /// Turns shape parts into triangles and outline loops once, at shape creation, and emits them into a frame
    /// through a local → pixel map (a multiply-add per vertex, no trigonometry per frame).
    /// </summary>
    internal static class ShapeTessellator
    {
        static readonly List<Vector2> loop = new List<Vector2>(128);

        /// <summary>
        /// Points and colours grow in step, three of each per triangle. The offset shifts from the
        /// box centre to the pivot: a 2 × 2 box with pivot (0.5, 0) gives (0, 1).
        /// </summary>
        public static void Build(ShapePart part, Vector2 offset, List<Vector2> pts, List<Color> cols,
            List<Vector2> outline, List<Vector2> normals, List<int> starts, List<int> counts)
        {
            loop.Clear();
            // One negative side, which resizing can produce, would mirror the loop and turn it
            // clockwise.
            float w = MathF.Abs(part.size.x), h = MathF.Abs(part.size.y);
            switch (part.kind)
            {
                case ShapeKind.Rectangle:
                    loop.Add(new Vector2(-w / 2, -h / 2)); loop.Add(new Vector2(w / 2, -h / 2));
                    loop.Add(new Vector2(w / 2, h / 2)); loop.Add(new Vector2(-w / 2, h / 2));
                    break;
                case ShapeKind.RoundedRectangle:
                    // The radius stops at half the shorter side, so a 4 × 2 box asked for radius 3
                    // gets 1; a larger one would make the corner arcs cross.
                    RoundedLoop(w, h, MathF.Min(part.radius, MathF.Min(w, h) / 2));
                    break;
                case ShapeKind.Circle:
                case ShapeKind.Ellipse:
                    for (int i = 0; i < ShapeSprite.CircleSegments; i++)
                    {
                        // Steps of 7.5 degrees. The first point is not repeated at the end because
                        // loops close on themselves.
                        float a = i * MathF.Tau / ShapeSprite.CircleSegments;
                        loop.Add(new Vector2(MathF.Cos(a) * w / 2, MathF.Sin(a) * h / 2));
                    }
                    break;
                case ShapeKind.Capsule:
                    RoundedLoop(w, h, MathF.Min(w, h) / 2);
                    break;
                case ShapeKind.Triangle:
                    loop.Add(new Vector2(-w / 2, -h / 2)); loop.Add(new Vector2(w / 2, -h / 2)); loop.Add(new Vector2(0f, h / 2));
                    break;
                case ShapeKind.Polygon:
                    // With no points or fewer than three the loop stays empty, and Build then adds
                    // nothing.
                    if (part.points is { Length: >= 3 } p)
                    {
                        for (int i = 0; i < p.Length; i++) loop.Add(p[i]);
                        if (SignedArea(loop) < 0f) loop.Reverse();
                    }
                    break;
                case ShapeKind.Ring:
                    BuildRing(part, offset, w, h, pts, cols, outline, normals, starts, counts);
                    return;
            }
            Dedupe();
            // Also catches parts with zero width or height, whose corners collapse to fewer than
            // three distinct points.
            if (loop.Count < 3) return;
            Place(part, offset);
            // A fan is correct only for convex loops, which the other kinds reaching this line
            // are; a polygon may have notches.
            if (part.kind == ShapeKind.Polygon) EarClip(part.color, pts, cols);
            else Fan(part.color, pts, cols);
            AddOutline(outline, normals, starts, counts);
        }

        /// <summary>Drops repeated corners (a capsule's round ends meet its sides at shared points).</summary>
        static void Dedupe()
        {
            // Walks backwards so a removal does not shift corners still to be checked. The limit
            // is on the squared distance, so corners closer than 0.00001 units merge, the last and
            // first included.
            for (int i = loop.Count - 1; i >= 0 && loop.Count > 1; i--)
            {
                Vector2 d = loop[i] - loop[(i + 1) % loop.Count];
                if (d.x * d.x + d.y * d.y < 1e-10f) loop.RemoveAt(i);
            }
        }

        static void RoundedLoop(float w, float h, float r)
        {
            // With no radius each arc would pile 13 equal points on its corner.
            if (r <= 0f)
            {
                loop.Add(new Vector2(-w / 2, -h / 2)); loop.Add(new Vector2(w / 2, -h / 2));
                loop.Add(new Vector2(w / 2, h / 2)); loop.Add(new Vector2(-w / 2, h / 2));
                return;
            }
            // Each arc gets 12 steps and 13 points, 52 in all. For a 4 × 2 capsule hy is 0, so the
            // first arc ends at (2, 0) where the second starts, and Dedupe drops the repeat.
            int q = ShapeSprite.CircleSegments / 4;
            float hx = w / 2 - r, hy = h / 2 - r;
            // corners counter-clockwise from bottom right
            Corner(hx, -hy, -MathF.PI / 2, r, q);
            Corner(hx, hy, 0f, r, q);
            Corner(-hx, hy, MathF.PI / 2, r, q);
            Corner(-hx, -hy, MathF.PI, r, q);
        }

        static void Corner(float cx, float cy, float a0, float r, int q)
        {
            for (int i = 0; i <= q; i++)
            {
                float a = a0 + i * (MathF.PI / 2) / q;
                loop.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }

        /// <summary>
        /// Turns around the part's own centre before moving, so rotation never shifts that centre,
        /// and the winding is kept.
        /// </summary>
        static void Place(ShapePart part, Vector2 offset)
        {
            float rad = part.rotation * Mathf.Deg2Rad;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            Vector2 o = part.center + offset;
            for (int i = 0; i < loop.Count; i++)
            {
                Vector2 p = loop[i];
                loop[i] = new Vector2(c * p.x - s * p.y + o.x, s * p.x + c * p.y + o.y);
            }
        }

        /// <summary>
        /// Positive for counter-clockwise loops: (0, 0), (1, 0), (1, 1) gives 0.5, and the reverse
        /// order gives -0.5.
        /// </summary>
        static float SignedArea(List<Vector2> l)
        {
            float a = 0f;
            for (int i = 0, j = l.Count - 1; i < l.Count; j = i++) a += l[j].x * l[i].y - l[i].x * l[j].y;
            return a * 0.5f;
        }

        static void Fan(Color color, List<Vector2> pts, List<Color> cols)
        {
            for (int i = 1; i + 1 < loop.Count; i++)
            {
                pts.Add(loop[0]); pts.Add(loop[i]); pts.Add(loop[i + 1]);
                cols.Add(color); cols.Add(color); cols.Add(color);
            }
        }

        /// <summary>Ear clipping of a simple counter-clockwise polygon (shape creation only).</summary>
        static void EarClip(Color color, List<Vector2> pts, List<Color> cols)
        {
            // Indices of the corners not yet cut off; loop itself stays whole because AddOutline
            // needs it afterwards.
            var idx = new List<int>(loop.Count);
            for (int i = 0; i < loop.Count; i++) idx.Add(i);
            int guard = loop.Count * loop.Count;
            while (idx.Count > 3 && guard-- > 0)
            {
                bool clipped = false;
                for (int i = 0; i < idx.Count; i++)
                {
                    Vector2 a = loop[idx[(i + idx.Count - 1) % idx.Count]], b = loop[idx[i]], c = loop[idx[(i + 1) % idx.Count]];
                    // A straight or inward corner cannot be an ear.
                    if (Cross(b - a, c - b) <= 0f) continue;
                    bool inside = false;
                    for (int j = 0; j < idx.Count && !inside; j++)
                    {
                        Vector2 p = loop[idx[j]];
                        // Compares positions, not indices, so another corner lying on the same
                        // spot does not block the ear.
                        if (p == a || p == b || p == c) continue;
                        inside = InTriangle(p, a, b, c);
                    }
                    if (inside) continue;
                    pts.Add(a); pts.Add(b); pts.Add(c);
                    cols.Add(color); cols.Add(color); cols.Add(color);
                    idx.RemoveAt(i);
                    clipped = true;
                    break;
                }
                // No ear is left, as can happen when the outline crosses itself; the fan below
                // then covers what remains.
                if (!clipped) break;
            }
            if (idx.Count >= 3)
            {
                // After normal clipping three corners remain and this adds the last triangle: a
                // pentagon gives two ears plus this one.
                for (int i = 1; i + 1 < idx.Count; i++)
                {
                    pts.Add(loop[idx[0]]); pts.Add(loop[idx[i]]); pts.Add(loop[idx[i + 1]]);
                    cols.Add(color); cols.Add(color); cols.Add(color);
                }
            }
        }

        static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

        /// <summary>
        /// Expects a, b, c counter-clockwise. Points on an edge count as inside, so they block the
        /// ear too.
        /// </summary>
        static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
            Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

        static void AddOutline(List<Vector2> outline, List<Vector2> normals, List<int> starts, List<int> counts)
        {
            // Recorded before the corners are appended, so the start is the index of this loop's
            // first point.
            starts.Add(outline.Count);
            counts.Add(loop.Count);
            int n = loop.Count;
            for (int i = 0; i < n; i++)
            {
                Vector2 prev = loop[(i + n - 1) % n], cur = loop[i], next = loop[(i + 1) % n];
                Vector2 n1 = EdgeNormal(prev, cur), n2 = EdgeNormal(cur, next);
                Vector2 m = (n1 + n2).normalized;
                // d is the cosine of half the turn at the corner. Dividing by it keeps the
                // outline's width even along both edges: a square corner has d of about 0.707 and
                // a factor of about 1.414. At 0.25 or below the factor is held at 4.
                float d = Vector2.Dot(m, n1);
                // A miter, limited so sharp corners do not spike.
                float k = d > 0.25f ? 1f / d : 4f;
                outline.Add(cur);
                normals.Add(m * k);
            }
        }

        /// <summary>
        /// Points to the right of the edge, which is outside on a counter-clockwise loop: a bottom
        /// edge running along (1, 0) gives (0, -1). Edges of almost no length give zero, avoiding a
        /// division by zero.
        /// </summary>
        static Vector2 EdgeNormal(Vector2 a, Vector2 b)
        {
            Vector2 e = b - a;
            float len = e.magnitude;
            return len > 1e-12f ? new Vector2(e.y / len, -e.x / len) : Vector2.zero;
        }

        static void BuildRing(ShapePart part, Vector2 offset, float w, float h, List<Vector2> pts, List<Color> cols,
            List<Vector2> outline, List<Vector2> normals, List<int> starts, List<int> counts)
        {
            // The band is kept between 0 and half the shorter side; at the upper limit a circular
            // ring becomes a full disc.
            float t = MathF.Max(0f, MathF.Min(part.radius, MathF.Min(w, h) / 2));
            int n = ShapeSprite.CircleSegments;
            var inner = new List<Vector2>(n);
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n;
                loop.Add(new Vector2(MathF.Cos(a) * w / 2, MathF.Sin(a) * h / 2));
                inner.Add(new Vector2(MathF.Cos(a) * (w / 2 - t), MathF.Sin(a) * (h / 2 - t)));
            }
            // Place the inner loop with the same turn and centre.
            var outer = new List<Vector2>(loop);
            loop.Clear();
            loop.AddRange(inner);
            Place(part, offset);
            inner.Clear();
            inner.AddRange(loop);
            loop.Clear();
            // The outer loop is placed last because the triangles and AddOutline read it from
            // loop; the hole's edge gets no outline.
            loop.AddRange(outer);
            Place(part, offset);
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                // Two triangles bridge each step between the loops, 96 for the whole ring; j wraps
                // so the last step joins the first.
                pts.Add(loop[i]); pts.Add(loop[j]); pts.Add(inner[j]);
                pts.Add(loop[i]); pts.Add(inner[j]); pts.Add(inner[i]);
                for (int k = 0; k < 6; k++) cols.Add(part.color);
            }
            AddOutline(outline, normals, starts, counts);
        }

        // ----- per frame -----

        public static void Emit(RenderFrame frame, ShapeSprite shape, in Affine2 m, Color tint, Color outlineColor, float outlineWidth)
        {
            // The outline goes in first so that the fill, added after it, covers the part reaching
            // inward.
            if (outlineWidth > 0f && outlineColor.a > 0f) EmitOutline(frame, shape, m, outlineColor, outlineWidth);
            Vector2[] p = shape.meshPoints;
            Color[] c = shape.meshColors;
            for (int i = 0; i + 2 < p.Length; i += 3)
            {
                frame.FillTriangle(m.Apply(p[i]), m.Apply(p[i + 1]), m.Apply(p[i + 2]),
                    Multiply(tint, c[i]), Multiply(tint, c[i + 1]), Multiply(tint, c[i + 2]));
            }
        }

        static void EmitOutline(RenderFrame frame, ShapeSprite shape, in Affine2 m, Color color, float width)
        {
            Color32 col = color;
            for (int part = 0; part < shape.outlineStarts.Length; part++)
            {
                int s = shape.outlineStarts[part], n = shape.outlineCounts[part];
                for (int i = 0; i < n; i++)
                {
                    // The next corner wraps within its own loop: with start 4 and count 4, corner
                    // 7 joins back to 4.
                    int a = s + i, b = s + (i + 1) % n;
                    Vector2 pa = shape.outlinePoints[a], pb = shape.outlinePoints[b];
                    Vector2 oa = pa + shape.outlineNormals[a] * width, ob = pb + shape.outlineNormals[b] * width;
                    // The strip reaches a quarter of the width inward, so a width of 0.4 covers
                    // 0.1 inside and 0.4 outside and leaves no gap at the fill. Width is in local
                    // units and therefore scales with the transform.
                    Vector2 ia = pa - shape.outlineNormals[a] * (width * 0.25f), ib = pb - shape.outlineNormals[b] * (width * 0.25f);
                    frame.FillQuad(m.Apply(ia), m.Apply(ib), m.Apply(ob), m.Apply(oa), col);
                }
            }
        }

        static Color32 Multiply(Color a, Color b) => new Color(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    }
}
