/*
 * Turns a list of points into a strip of coloured quads in the render frame. The renderer stores
 * points and settings; its Emit picks the point-to-pixel transform and the pixel widths and passes
 * them to the static mesher. The mesher first projects the points and sums their distances, then
 * offsets each point to both sides and fills a quad back to the previous one. Its scratch buffers
 * are shared by all lines and overwritten on each call.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.Rendering
{
    /// <summary>
    /// A polyline of N points with a width and colour blended from start to end along its length. In world space
    /// (the default) the points are world positions; in local space they go through the object's transform and
    /// the widths are multiplied by |lossyScale.x|. A two-point line is one gradient quad (the match background).
    /// </summary>
    public sealed class LineRenderer : Renderer
    {
        /// <summary>
        /// Only the first count entries are live; the array may be longer.
        /// </summary>
        Vector3[] points = new Vector3[2];
        int count = 2;

        public bool useWorldSpace = true;
        public bool loop;
        public float startWidth = 1f;
        public float endWidth = 1f;
        public Color startColor = Color.white;
        public Color endColor = Color.white;

        public int positionCount
        {
            get => count;
            // Growth zeroes the slots it exposes, since shrinking leaves old values in the buffer:
            // going from 4 points to 2 and back to 4 gives zero for points 2 and 3. A negative
            // value counts as 0.
            set
            {
                int n = Math.Max(0, value);
                if (n > points.Length) Array.Resize(ref points, Math.Max(n, points.Length * 2));
                for (int i = count; i < n; i++) points[i] = Vector3.zero;
                count = n;
            }
        }

        public float widthMultiplier
        {
            get => startWidth;
            // Overwrites both ends, so a taper is lost.
            set { startWidth = value; endWidth = value; }
        }

        public void SetPosition(int index, Vector3 position)
        {
            // The cast turns a negative index into a huge one, so one test covers both ends; an
            // index out of range is ignored.
            if ((uint)index < (uint)count) points[index] = position;
        }

        public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.zero;

        public void SetPositions(Vector3[] positions)
        {
            if (positions is null) return;
            // The point count stays as it is, so set positionCount first: extra input is dropped,
            // and points past a short input keep their values.
            int n = Math.Min(positions.Length, count);
            Array.Copy(positions, points, n);
        }

        public int GetPositions(Vector3[] into)
        {
            int n = Math.Min(into.Length, count);
            Array.Copy(points, into, n);
            return n;
        }

        public override Bounds bounds
        {
            get
            {
                var b = new Bounds();
                if (count == 0) return b;
                Vector2 p0 = WorldPoint(0);
                Vector2 mn = p0, mx = p0;
                for (int i = 1; i < count; i++)
                {
                    Vector2 p = WorldPoint(i);
                    mn = Vector2.Min(mn, p);
                    mx = Vector2.Max(mx, p);
                }
                float w = MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * WidthScale * 0.5f;
                float z = transform.worldZ;
                b.SetMinMax(new Vector3(mn.x - w, mn.y - w, z), new Vector3(mx.x + w, mx.y + w, z));
                return b;
            }
        }

        float WidthScale => useWorldSpace ? 1f : MathF.Abs(transform.lossyScale.x);

        Vector2 WorldPoint(int i)
        {
            Vector3 p = points[i];
            if (useWorldSpace) return new Vector2(p.x, p.y);
            Vector3 w = transform.TransformPoint(p);
            return new Vector2(w.x, w.y);
        }

        internal override void Emit(RenderFrame frame, in Affine2 worldToPixels)
        {
            if (count < 2) return;
            float ws = WidthScale;
            Affine2 toPx = useWorldSpace ? worldToPixels : worldToPixels.Then(WorldMatrix());
            // Widths are in world units; work in pixels along the transformed points.
            float ppu = worldToPixels.a;
            // Only the camera's scale is applied to the widths here, because ws already holds the
            // object's. Width 0.5 at object scale 2 and 72 pixels per unit gives 72 pixels.
            LineMesher.Emit(frame, points, count, loop, toPx, startWidth * ws * ppu, endWidth * ws * ppu, startColor, endColor, null);
        }

        internal override void CopyEngineState(Component source, Templates.CloneMap map)
        {
            base.CopyEngineState(source, map);
            var s = (LineRenderer)source;
            // Cloned so that moving a point on one line leaves the other unchanged.
            points = (Vector3[])s.points.Clone();
            count = s.count;
            useWorldSpace = s.useWorldSpace;
            loop = s.loop;
            startWidth = s.startWidth;
            endWidth = s.endWidth;
            startColor = s.startColor;
            endColor = s.endColor;
        }
    }

    /// <summary>Builds quads along a polyline in pixels, with mitred joins, widths and colours blended by length.</summary>
    internal static class LineMesher
    {
        static Vector2[] px = new Vector2[64];
        static float[] along = new float[64];

        public static void Emit(RenderFrame frame, Vector3[] pts, int count, bool loop, in Affine2 toPx,
            float startWidth, float endWidth, Color startColor, Color endColor, Gradient? gradient)
        {
            // A loop visits the first point again at the end: 3 points give n = 4 and indices 0,
            // 1, 2, 0.
            int n = count + (loop ? 1 : 0);
            if (px.Length < n + 1) { px = new Vector2[n * 2]; along = new float[n * 2]; }
            float total = 0f;
            for (int i = 0; i < n; i++)
            {
                Vector3 p = pts[i % count];
                px[i] = toPx.Apply(p.x, p.y);
                if (i > 0) total += (px[i] - px[i - 1]).magnitude;
                along[i] = total;
            }
            // With all points in one place there is no length to divide by.
            if (total <= 0f) return;
            Vector2 prevL = default, prevR = default;
            Color32 prevC = default;
            for (int i = 0; i < n; i++)
            {
                // A fraction of pixel length, not of point index: with points at 0, 30 and 100
                // pixels the middle one gets 0.3, so widths 10 to 20 blend to 13 there.
                float t = along[i] / total;
                float half = (startWidth + (endWidth - startWidth) * t) * 0.5f;
                Color c = gradient is not null ? gradient.Evaluate(t) : Color.LerpUnclamped(startColor, endColor, t);
                Vector2 normal = JoinNormal(i, n, loop && count > 2);
                Vector2 l = px[i] + normal * half, r = px[i] - normal * half;
                Color32 c32 = c;
                // Starts from the corners kept from the previous point, so neighbouring quads
                // share an edge and leave no gap.
                if (i > 0) frame.FillQuad(prevR, r, l, prevL, prevC, c32, c32, prevC);
                prevL = l; prevR = r; prevC = c32;
            }
        }

        /// <summary>
        /// Returns the sideways offset for a half width of 1. In a closed line the first and last
        /// entries are the same point, so both use the last and first segments and the seam meets.
        /// </summary>
        static Vector2 JoinNormal(int i, int n, bool closed)
        {
            Vector2 dIn = Vector2.zero, dOut = Vector2.zero;
            if (i > 0) dIn = (px[i] - px[i - 1]).normalized;
            else if (closed) dIn = (px[n - 1] - px[n - 2]).normalized;
            if (i < n - 1) dOut = (px[i + 1] - px[i]).normalized;
            else if (closed) dOut = (px[1] - px[0]).normalized;
            Vector2 nIn = new Vector2(-dIn.y, dIn.x), nOut = new Vector2(-dOut.y, dOut.x);
            if (dIn == Vector2.zero) return nOut;
            if (dOut == Vector2.zero) return nIn;
            Vector2 m = (nIn + nOut).normalized;
            float d = Vector2.Dot(m, nOut);
            // Dividing by d lengthens the mitre to keep the width constant: a right-angle turn has
            // d = 0.707 and length 1.414. Below 0.3, a turn sharper than about 145 degrees, the
            // outgoing normal avoids a long spike.
            if (m == Vector2.zero || d < 0.3f) return nOut;
            return m / d;
        }
    }
}
