using System.Collections.Generic;
using System;
using Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Engine.Mathematics.Vector2;
using Vector3 = Engine.Mathematics.Vector3;
using Transform = Engine.Core.Transform;

namespace Engine.Physics
{
    /// <summary>
    /// Places a collider's shapes on its body. A point p of the collider's object maps to the body's frame as
    /// R(θc − θb)·(S·p) + t, where S is the object's signed world scale (absolute sizes; a negative scale mirrors
    /// offsets and points, and the winding is repaired). Extents below 1e-4 add nothing.
    /// </summary>
    internal struct ShapeBuilder
    {
        readonly Collider2D owner;
        readonly Body host;
        readonly float sx, sy, cos, sin, tx, ty;

        public ShapeBuilder(Collider2D owner, Body host)
        {
            this.owner = owner;
            this.host = host;
            Transform ct = owner.transform;
            Vector3 scale = ct.lossyScale;
            sx = scale.x;
            sy = scale.y;
            Rigidbody2D? rb = owner.attached;
            if (rb is null)
            {
                cos = 1f; sin = 0f; tx = 0f; ty = 0f;
                return;
            }
            Transform bt = rb.transform;
            float da = (ct.angleZ - bt.angleZ) * Mathf.Deg2Rad;
            cos = MathF.Cos(da);
            sin = MathF.Sin(da);
            Vector3 pc = ct.position, pb = bt.position;
            float rb0 = -bt.angleZ * Mathf.Deg2Rad;
            float c0 = MathF.Cos(rb0), s0 = MathF.Sin(rb0);
            float dx = pc.x - pb.x, dy = pc.y - pb.y;
            tx = c0 * dx - s0 * dy;
            ty = s0 * dx + c0 * dy;
        }

        static float DistSq(AVec a, AVec b)
        {
            float dx = a.X - b.X, dy = a.Y - b.Y;
            return dx * dx + dy * dy;
        }

        public bool Mirrored => sx * sy < 0f;
        public float ScaleX => sx;
        public float ScaleY => sy;

        /// <summary>A point of the collider's object (unscaled) in the body's frame.</summary>
        public AVec Map(Vector2 local) => MapScaled(new Vector2(local.x * sx, local.y * sy));

        /// <summary>A point already scaled into world units, in the collider object's axes.</summary>
        public AVec MapScaled(Vector2 p) => new AVec(cos * p.x - sin * p.y + tx, sin * p.x + cos * p.y + ty);

        public void AddCircleScaled(Vector2 centreScaled, float radius)
        {
            if (!(radius >= PhysicsSystem.MinExtent)) return;
            if (owner.TakeSpareCircle() is { } reused)
            {
                // Effect areas moved on their body are rebuilt often: the circle moves instead of being made anew.
                var circle = (CircleShape)reused.Shape;
                circle.Radius = radius;
                circle.Position = MapScaled(centreScaled);
                owner.AddFixture(reused, host);
                return;
            }
            var shape = new CircleShape(radius, 1f) { Position = MapScaled(centreScaled) };
            owner.AddShape(shape, host);
        }

        /// <summary>An axis-aligned box of the scaled frame, given by its centre and full size in world units.</summary>
        public void AddBoxScaled(Vector2 centre, float width, float height)
        {
            if (!(width >= PhysicsSystem.MinExtent) || !(height >= PhysicsSystem.MinExtent)) return;
            float hx = width * 0.5f, hy = height * 0.5f;
            Span<AVec> p = stackalloc AVec[4];
            p[0] = MapScaled(new Vector2(centre.x - hx, centre.y - hy));
            p[1] = MapScaled(new Vector2(centre.x + hx, centre.y - hy));
            p[2] = MapScaled(new Vector2(centre.x + hx, centre.y + hy));
            p[3] = MapScaled(new Vector2(centre.x - hx, centre.y + hy));
            if (TryReusePolygon(p)) return;
            var v = new Vertices(4) { p[0], p[1], p[2], p[3] };
            owner.AddShape(new PolygonShape(v, 1f), host);
        }

        /// <summary>A convex polygon of the scaled frame (counter-clockwise, at most the library's vertex count).</summary>
        public void AddConvexScaled(ReadOnlySpan<Vector2> points)
        {
            Span<AVec> p = stackalloc AVec[points.Length];
            for (int i = 0; i < points.Length; i++) p[i] = MapScaled(points[i]);
            if (TryReusePolygon(p)) return;
            var v = new Vertices(points.Length);
            for (int i = 0; i < p.Length; i++) v.Add(p[i]);
            if (!v.IsCounterClockWise()) v.Reverse();
            owner.AddShape(new PolygonShape(v, 1f), host);
        }

        /// <summary>
        /// Colliders scaled or moved on their body every step (a shrinking block) are rebuilt every step: a spare
        /// polygon of as many points takes the new convex points in place, counter-clockwise, with its normals and
        /// mass properties computed again (the library's density setter does that), instead of a new shape.
        /// </summary>
        bool TryReusePolygon(Span<AVec> p)
        {
            if (p.Length < 3 || p.Length > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) return false;
            float area = 0f;
            for (int i = 0; i < p.Length; i++)
            {
                AVec a = p[i], b = p[i + 1 < p.Length ? i + 1 : 0];
                area += a.X * b.Y - b.X * a.Y;
            }
            if (!(MathF.Abs(area) > 2f * PhysicsSystem.MinExtent * PhysicsSystem.MinExtent)) return false;
            if (area < 0f) p.Reverse();
            Span<AVec> n = stackalloc AVec[p.Length];
            for (int i = 0; i < p.Length; i++)
            {
                AVec e = p[i + 1 < p.Length ? i + 1 : 0] - p[i];
                float len = MathF.Sqrt(e.X * e.X + e.Y * e.Y);
                if (!(len > PhysicsSystem.MinExtent)) return false;
                n[i] = new AVec(e.Y / len, -e.X / len);
            }
            if (owner.TakeSparePolygon(p.Length) is not { } reused) return false;
            var poly = (PolygonShape)reused.Shape;
            Vertices vs = poly.Vertices, ns = poly.Normals;
            for (int i = 0; i < p.Length; i++)
            {
                vs[i] = p[i];
                ns[i] = n[i];
            }
            poly.Density = poly.Density;
            owner.AddFixture(reused, host);
            return true;
        }

        /// <summary>A polygon of the collider's object (unscaled points); concave or large ones are split into convex parts.</summary>
        public void AddPolygon(Vector2[] points, Vector2 offset)
        {
            if (points is null || points.Length < 3) return;
            if (MathF.Abs(sx) < PhysicsSystem.MinExtent || MathF.Abs(sy) < PhysicsSystem.MinExtent) return;
            var v = new Vertices(points.Length);
            for (int i = 0; i < points.Length; i++)
            {
                AVec p = Map(points[i] + offset);
                if (float.IsNaN(p.X) || float.IsNaN(p.Y)) return;
                if (v.Count > 0 && DistSq(v[v.Count - 1], p) < 1e-10f) continue;
                v.Add(p);
            }
            if (v.Count > 3 && DistSq(v[0], v[v.Count - 1]) < 1e-10f) v.RemoveAt(v.Count - 1);
            if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < PhysicsSystem.MinExtent * PhysicsSystem.MinExtent) return;
            if (!v.IsCounterClockWise()) v.Reverse();
            if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
            {
                owner.AddShape(new PolygonShape(v, 1f), host);
                return;
            }
            List<Vertices> parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            for (int i = 0; i < parts.Count; i++)
            {
                Vertices part = parts[i];
                if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < PhysicsSystem.MinExtent * PhysicsSystem.MinExtent) continue;
                owner.AddShape(new PolygonShape(part, 1f), host);
            }
        }

        /// <summary>An open chain of segments (unscaled points of the collider's object).</summary>
        public void AddEdges(Vector2[] points, Vector2 offset)
        {
            if (points is null || points.Length < 2) return;
            var v = new Vertices(points.Length);
            for (int i = 0; i < points.Length; i++)
            {
                AVec p = Map(points[i] + offset);
                if (float.IsNaN(p.X) || float.IsNaN(p.Y)) return;
                if (v.Count > 0 && DistSq(v[v.Count - 1], p) < PhysicsSystem.MinExtent * PhysicsSystem.MinExtent) continue;
                v.Add(p);
            }
            if (v.Count < 2) return;
            if (v.Count == 2) owner.AddShape(new EdgeShape(v[0], v[1]), host);
            else owner.AddShape(new ChainShape(v, false), host);
        }
    }
}
