using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The world outline of a map's colliders, worked out from their sizes and transforms alone, so a map can be
    /// checked and drawn small while it is still inactive (no physics world needed). Circles and capsules come out as
    /// polygons; edges as their points.
    /// </summary>
    public static class MapGeometry
    {
        const int CircleCorners = 16;

        /// <summary>Fills <paramref name="into"/> with the collider's world outline, in order.</summary>
        public static void Outline(Collider2D col, List<Vector2> into)
        {
            into.Clear();
            Transform t = col.transform;
            Vector2 o = col.offset;
            switch (col)
            {
                case BoxCollider2D box:
                    Quad(t, o, box.size, into);
                    break;
                case CapsuleCollider2D cap:
                    Quad(t, o, cap.size, into);
                    break;
                case CircleCollider2D circle:
                {
                    Vector3 s = t.lossyScale;
                    float r = circle.radius * Mathf.Max(Mathf.Abs(s.x), Mathf.Abs(s.y));
                    Vector2 c = t.TransformPoint(o.x, o.y);
                    for (int i = 0; i < CircleCorners; i++)
                    {
                        float a = i * Mathf.PI * 2f / CircleCorners;
                        into.Add(new Vector2(c.x + Mathf.Cos(a) * r, c.y + Mathf.Sin(a) * r));
                    }
                    break;
                }
                case PolygonCollider2D poly:
                    foreach (Vector2 p in poly.points) into.Add(t.TransformPoint(p.x + o.x, p.y + o.y));
                    break;
                case EdgeCollider2D edge:
                    foreach (Vector2 p in edge.points) into.Add(t.TransformPoint(p.x + o.x, p.y + o.y));
                    break;
            }
        }

        /// <summary>The world box around the collider's outline (zero size at the object when it has none).</summary>
        public static Rect Box(Collider2D col, List<Vector2> scratch)
        {
            Outline(col, scratch);
            if (scratch.Count == 0) return new Rect(col.transform.position.x, col.transform.position.y, 0f, 0f);
            float x0 = scratch[0].x, x1 = x0, y0 = scratch[0].y, y1 = y0;
            for (int i = 1; i < scratch.Count; i++)
            {
                x0 = Mathf.Min(x0, scratch[i].x); x1 = Mathf.Max(x1, scratch[i].x);
                y0 = Mathf.Min(y0, scratch[i].y); y1 = Mathf.Max(y1, scratch[i].y);
            }
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }

        static void Quad(Transform t, Vector2 o, Vector2 size, List<Vector2> into)
        {
            float hx = size.x * 0.5f, hy = size.y * 0.5f;
            into.Add(t.TransformPoint(o.x - hx, o.y - hy));
            into.Add(t.TransformPoint(o.x + hx, o.y - hy));
            into.Add(t.TransformPoint(o.x + hx, o.y + hy));
            into.Add(t.TransformPoint(o.x - hx, o.y + hy));
        }

        /// <summary>Whether a point lies inside a polygon outline (even-odd rule).</summary>
        public static bool Inside(List<Vector2> poly, float x, float y)
        {
            bool inside = false;
            for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
            {
                Vector2 a = poly[i], b = poly[j];
                if ((a.y > y) != (b.y > y) && x < (b.x - a.x) * (y - a.y) / (b.y - a.y) + a.x) inside = !inside;
            }
            return inside;
        }
    }
}
