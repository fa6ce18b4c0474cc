/*
 * Answers whether two collider shapes touch by choosing the cheapest route for the pair. Test
 * sends a pair with a circle on either side to CircleAgainst, which moves the circle's centre into
 * the other shape's frame and compares one distance with the summed radii. PolygonDistance and
 * SegmentDistance supply that distance for polygons, edges and chains. Pairs without a circle go
 * to the library's distance routine, using proxies from the colliders.
 */
using System;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics
{
    /// <summary>
    /// The library's shape overlap test (the shapes, their skins included, touch within its tolerance) without its
    /// allocations: a circle against anything is a point-to-shape distance, and other pairs run the library's
    /// distance routine on proxies the colliders keep with their fixtures.
    /// </summary>
    internal static class ShapeOverlap
    {
        const float Tolerance = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

        public static bool Test(Collider2D a, int fixtureA, int childA, ref ATransform xa, Collider2D b, int fixtureB, int childB, ref ATransform xb)
        {
            Shape sa = a.fixtures[fixtureA].Shape, sb = b.fixtures[fixtureB].Shape;
            if (sa is CircleShape ca) return CircleAgainst(ca, ref xa, sb, childB, ref xb);
            // The arguments swap so the circle comes first; the child index passed on must be that
            // of the non-circle shape.
            if (sb is CircleShape cb) return CircleAgainst(cb, ref xb, sa, childA, ref xa);
            // UseRadii makes the result a gap between skins, so touching or overlapping shapes
            // give 0.
            var input = new DistanceInput
            {
                ProxyA = a.Proxy(fixtureA, childA), ProxyB = b.Proxy(fixtureB, childB), TransformA = xa, TransformB = xb, UseRadii = true,
            };
            Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
            return output.Distance < Tolerance;
        }

        static bool CircleAgainst(CircleShape circle, ref ATransform xc, Shape other, int child, ref ATransform xo)
        {
            // Both transforms are rigid, so a distance measured in the other shape's frame equals
            // the world distance.
            AVec world = ATransform.Multiply(circle.Position, ref xc);
            AVec p = ATransform.Divide(world, ref xo);
            float limit = circle.Radius + other.Radius + Tolerance;
            switch (other)
            {
                case CircleShape oc:
                    return Length(p - oc.Position) < limit;
                case PolygonShape poly:
                    return PolygonDistance(p, poly) < limit;
                case EdgeShape edge:
                    return SegmentDistance(p, edge.Vertex1, edge.Vertex2) < limit;
                case ChainShape chain:
                    {
                        var vs = chain.Vertices;
                        // Child i is the segment from vertex i to i + 1, and the last vertex
                        // wraps: with 4 vertices, child 3 joins vertex 3 to vertex 0.
                        AVec v2 = child + 1 < vs.Count ? vs[child + 1] : vs[0];
                        return SegmentDistance(p, vs[child], v2) < limit;
                    }
                default:
                    return false;
            }
        }

        /// <summary>Distance from a point to a convex polygon's core (0 inside), in the polygon's frame.</summary>
        public static float PolygonDistance(AVec p, PolygonShape poly)
        {
            var vs = poly.Vertices;
            var ns = poly.Normals;
            bool inside = true;
            for (int i = 0; i < vs.Count; i++)
            {
                AVec d = p - vs[i];
                // Being in front of one outward face is enough to be outside; a point exactly on a
                // face gives 0 and still counts as inside.
                if (d.X * ns[i].X + d.Y * ns[i].Y > 0f)
                {
                    inside = false;
                    break;
                }
            }
            if (inside) return 0f;
            float best = float.MaxValue;
            for (int i = 0; i < vs.Count; i++)
                best = MathF.Min(best, SegmentDistance(p, vs[i], vs[i + 1 < vs.Count ? i + 1 : 0]));
            return best;
        }

        public static float SegmentDistance(AVec p, AVec a, AVec b)
        {
            AVec ab = b - a;
            float len2 = ab.X * ab.X + ab.Y * ab.Y;
            // A zero-length segment takes t = 0, which avoids dividing by zero and measures to a.
            // Clamping keeps the nearest point on the segment: for a = (0,0), b = (4,0), p =
            // (6,0), t = 1.5 becomes 1 and the distance is 2.
            float t = len2 > 0f ? ((p.X - a.X) * ab.X + (p.Y - a.Y) * ab.Y) / len2 : 0f;
            t = t < 0f ? 0f : t > 1f ? 1f : t;
            return Length(p - (a + ab * t));
        }

        static float Length(AVec v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);
    }
}
