/*
 * Answers ray, point, circle, box and area queries against the Aether world. An overlap query
 * gathers the fixtures whose broad-phase boxes meet its bounds, keeps those that pass the mask and
 * an exact test, sorts their colliders, then hands out the first or copies them to the caller. A
 * ray runs the point query at its origin first and is cast only when nothing is found there. The
 * lists, query shapes and ray fields are reused from call to call, so one query must finish before
 * the next begins, and calls from several threads would mix their results.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = Engine.Mathematics.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// The queries behind <see cref="Physics2D"/>. Callbacks are bound once and keep their state in fields.
    /// Queries use the mask they are given, not the matrix; they hit triggers, skip disabled colliders and inactive
    /// objects, and see dirty fixtures rebuilt first. Overlap results come nearest the camera first (smaller z of the
    /// collider's object), then in creation order.
    /// </summary>
    internal sealed class PhysicsQueries
    {
        /// <summary>The smallest radius or half-extent a query shape takes, so a zero size still finds what it touches.</summary>
        const float MinShapeExtent = 1e-5f;

        /// <summary>
        /// Keeps the ray's end point finite: with an infinite distance and direction (1, 0), the y
        /// term would be 0 times infinity, which is NaN.
        /// </summary>
        const float MaxRayDistance = 1e5f;

        readonly PhysicsSystem system;
        readonly List<Fixture> candidates = new List<Fixture>(32);
        readonly List<Collider2D> found = new List<Collider2D>(16);
        readonly QueryReportFixtureDelegate collect;
        readonly RayCastReportFixtureDelegate rayCallback;
        /// <summary>
        /// Query shapes are never attached to a body. CircleAt and BoxAt resize them before each
        /// use, so the sizes given here don't matter.
        /// </summary>
        readonly CircleShape circle = new CircleShape(1f, 1f);
        readonly PolygonShape box;
        readonly Vertices boxVertices = new Vertices(4);
        /// <summary>
        /// Number of the latest overlap query. A collider whose queryStamp equals it is already in
        /// the results, so one with several fixtures is listed once and no marks need clearing
        /// between queries.
        /// </summary>
        int stamp;

        // Ray state.
        int rayMask;
        float bestFraction;
        Fixture? bestFixture;
        AVec bestPoint, bestNormal;

        public PhysicsQueries(PhysicsSystem system)
        {
            this.system = system;
            collect = Collect;
            rayCallback = RayHit;
            // Fills the list with four entries, because BoxAt overwrites the corners by index.
            for (int i = 0; i < 4; i++) boxVertices.Add(default);
            box = new PolygonShape(UnitBox(), 1f);
        }

        static Vertices UnitBox() => new Vertices(4) { new AVec(-0.5f, -0.5f), new AVec(0.5f, -0.5f), new AVec(0.5f, 0.5f), new AVec(-0.5f, 0.5f) };

        bool Collect(Fixture f)
        {
            // Only gathers; the mask and shape tests run once the tree walk is over. Returning
            // true keeps the walk going.
            candidates.Add(f);
            return true;
        }

        /// <summary>
        /// Decides whether a fixture counts for a query. The mask holds one bit per layer, so layer
        /// 3 passes when the mask contains 8. Callers may use the collider only when this returns
        /// true, since it is null for a fixture whose tag is not a collider.
        /// </summary>
        static bool InMask(Fixture f, int mask, out Collider2D c)
        {
            c = (f.Tag as Collider2D)!;
            if (c is null || c.removed || !c.enabled) return false;
            GameObject go = c.gameObject;
            return go.activeInHierarchy && (mask & (1 << go.layer)) != 0;
        }

        // ----- rays -----

        public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
        {
            system.FlushDirty();
            float len = direction.magnitude;
            // Written as a negated comparison so that a NaN length is rejected along with a zero
            // one.
            if (!(len > 1e-12f) || float.IsNaN(origin.x) || float.IsNaN(origin.y)) return default;
            if (float.IsNaN(distance) || distance < 0f) return default;
            if (distance > MaxRayDistance) distance = MaxRayDistance;
            Vector2 dir = direction / len;

            // A ray that starts inside a collider hits it at once (Aether's ray cast skips such shapes).
            Collider2D? inside = FirstAtPoint(origin, mask);
            // The hit lies at the origin with distance and fraction 0, and its normal points back
            // along the ray. Where several colliders cover the origin, the first in sort order is
            // taken.
            if (inside is not null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
            // A ray of length zero has served as a point test by now and has no path to cast
            // along.
            if (distance <= 0f) return default;

            rayMask = mask;
            // Above the 0 to 1 range of reported fractions, so the first accepted hit replaces it.
            bestFraction = 2f;
            bestFixture = null;
            var p1 = new AVec(origin.x, origin.y);
            var p2 = new AVec(origin.x + dir.x * distance, origin.y + dir.y * distance);
            system.World.RayCast(rayCallback, p1, p2);
            Fixture? hit = bestFixture;
            bestFixture = null;
            if (hit is null) return default;
            // The cast holds because RayHit stores only fixtures that passed InMask. As dir has
            // length 1, the fraction scales straight to a distance: 0.25 of a ray 8 long is 2.
            return new RaycastHit2D((Collider2D)hit.Tag, new Vector2(bestPoint.X, bestPoint.Y), new Vector2(bestNormal.X, bestNormal.Y),
                bestFraction * distance, bestFraction);
        }

        float RayHit(Fixture f, AVec point, AVec normal, float fraction)
        {
            // Minus one tells Aether to carry on as if this fixture were not there; zero would end
            // the cast.
            if (!InMask(f, rayMask, out _)) return -1f;
            // Aether reports hits in no particular order: keep the nearest and clip the ray to it.
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                bestFixture = f;
                bestPoint = point;
                bestNormal = normal;
            }
            return fraction;
        }

        // ----- overlaps -----

        Collider2D? FirstAtPoint(Vector2 p, int mask)
        {
            CollectAtPoint(p, mask);
            return found.Count > 0 ? found[0] : null;
        }

        void CollectAtPoint(Vector2 p, int mask)
        {
            found.Clear();
            var ap = new AVec(p.x, p.y);
            // A tiny box around the point is enough to find candidates; TestPoint below gives the
            // exact answer.
            var aabb = new AABB(new AVec(p.x - 1e-4f, p.y - 1e-4f), new AVec(p.x + 1e-4f, p.y + 1e-4f));
            Query(ref aabb);
            int s = ++stamp;
            for (int i = 0; i < candidates.Count; i++)
            {
                Fixture f = candidates[i];
                if (!InMask(f, mask, out Collider2D c) || c.queryStamp == s) continue;
                if (!f.TestPoint(ref ap)) continue;
                // Marked only after a hit, so when one fixture misses, the collider's other
                // fixtures still get their test.
                c.queryStamp = s;
                found.Add(c);
            }
            candidates.Clear();
            SortFound();
        }

        /// <summary>
        /// Tests a posed query shape against the world and leaves the sorted colliders in found,
        /// for First or CopyOut to take.
        /// </summary>
        void CollectOverlapping(Shape shape, ref ATransform xf, int mask)
        {
            found.Clear();
            shape.ComputeAABB(out AABB aabb, ref xf, 0);
            Query(ref aabb);
            int s = ++stamp;
            for (int i = 0; i < candidates.Count; i++)
            {
                Fixture f = candidates[i];
                if (!InMask(f, mask, out Collider2D c) || c.queryStamp == s) continue;
                f.Body.GetTransform(out ATransform fxf);
                bool hit = false;
                // A shape such as a chain has several children, each tested on its own; one hit
                // settles the fixture.
                for (int child = 0; child < f.Shape.ChildCount && !hit; child++)
                    hit = Collision.TestOverlap(shape, 0, f.Shape, child, ref xf, ref fxf);
                if (!hit) continue;
                c.queryStamp = s;
                found.Add(c);
            }
            candidates.Clear();
            SortFound();
        }

        void Query(ref AABB aabb)
        {
            // Must come before the tree is read: a rebuild can replace fixtures, and the
            // candidates have to be the current ones.
            system.FlushDirty();
            candidates.Clear();
            system.World.QueryAABB(collect, ref aabb);
        }

        void SortFound()
        {
            // Insertion sort: stable and allocation-free; results are short.
            for (int i = 1; i < found.Count; i++)
            {
                Collider2D x = found[i];
                float zx = x.transform.worldZ;
                int j = i - 1;
                while (j >= 0 && Before(x, zx, found[j]))
                {
                    found[j + 1] = found[j];
                    j--;
                }
                found[j + 1] = x;
            }
        }

        /// <summary>
        /// Ids count only when the depths are exactly equal. Ids 7, 9 and 4 at z 0, -5 and 0 come
        /// out as 9, 4, 7.
        /// </summary>
        static bool Before(Collider2D a, float za, Collider2D b)
        {
            float zb = b.transform.worldZ;
            if (za != zb) return za < zb;
            return a.instanceId < b.instanceId;
        }

        /// <summary>
        /// Sizes the shared circle and poses it at the centre; a zero or negative radius becomes
        /// the minimum extent.
        /// </summary>
        void CircleAt(Vector2 centre, float radius, out ATransform xf)
        {
            circle.Radius = MathF.Max(radius, MinShapeExtent);
            xf = new ATransform(new AVec(centre.x, centre.y), 0f);
        }

        /// <summary>
        /// Takes full width and height in either sign: size (4, -2) gives half-extents 2 and 1,
        /// with corners from (-2, -1) to (2, 1). The angle is in degrees and turns the box about
        /// its centre.
        /// </summary>
        void BoxAt(Vector2 centre, Vector2 size, float angleDeg, out ATransform xf)
        {
            float hx = MathF.Max(MathF.Abs(size.x) * 0.5f, MinShapeExtent), hy = MathF.Max(MathF.Abs(size.y) * 0.5f, MinShapeExtent);
            // The corners run counter-clockwise, the winding Aether's polygons expect.
            boxVertices[0] = new AVec(-hx, -hy);
            boxVertices[1] = new AVec(hx, -hy);
            boxVertices[2] = new AVec(hx, hy);
            boxVertices[3] = new AVec(-hx, hy);
            box.Vertices = boxVertices;
            xf = new ATransform(new AVec(centre.x, centre.y), angleDeg * Mathf.Deg2Rad);
        }

        public Collider2D? OverlapPoint(Vector2 p, int mask) => FirstAtPoint(p, mask);

        public int OverlapPointAll(Vector2 p, List<Collider2D> results, int mask)
        {
            CollectAtPoint(p, mask);
            return CopyOut(results);
        }

        public Collider2D? OverlapCircle(Vector2 c, float r, int mask)
        {
            CircleAt(c, r, out ATransform xf);
            CollectOverlapping(circle, ref xf, mask);
            return First();
        }

        public int OverlapCircleNonAlloc(Vector2 c, float r, Collider2D[] results, int mask)
        {
            CircleAt(c, r, out ATransform xf);
            CollectOverlapping(circle, ref xf, mask);
            return CopyOut(results);
        }

        public int OverlapCircleAll(Vector2 c, float r, List<Collider2D> results, int mask)
        {
            CircleAt(c, r, out ATransform xf);
            CollectOverlapping(circle, ref xf, mask);
            return CopyOut(results);
        }

        public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angleDeg, int mask)
        {
            BoxAt(centre, size, angleDeg, out ATransform xf);
            CollectOverlapping(box, ref xf, mask);
            return First();
        }

        public int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDeg, List<Collider2D> results, int mask)
        {
            BoxAt(centre, size, angleDeg, out ATransform xf);
            CollectOverlapping(box, ref xf, mask);
            return CopyOut(results);
        }

        public Collider2D? OverlapArea(Vector2 a, Vector2 b, int mask)
        {
            AreaBox(a, b, out Vector2 c, out Vector2 s);
            return OverlapBox(c, s, 0f, mask);
        }

        public int OverlapAreaAll(Vector2 a, Vector2 b, List<Collider2D> results, int mask)
        {
            AreaBox(a, b, out Vector2 c, out Vector2 s);
            return OverlapBoxAll(c, s, 0f, results, mask);
        }

        /// <summary>
        /// Accepts any two opposite corners: (3, 1) and (-1, 4) give centre (1, 2.5) and size (4,
        /// 3). Equal corners give size zero, which BoxAt raises to its minimum.
        /// </summary>
        static void AreaBox(Vector2 a, Vector2 b, out Vector2 centre, out Vector2 size)
        {
            centre = (a + b) * 0.5f;
            size = new Vector2(MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
        }

        Collider2D? First()
        {
            Collider2D? c = found.Count > 0 ? found[0] : null;
            // Emptied so the list doesn't hold on to colliders between queries.
            found.Clear();
            return c;
        }

        /// <summary>
        /// Replaces whatever the caller's list held, so the returned count is also the list's
        /// length.
        /// </summary>
        int CopyOut(List<Collider2D> results)
        {
            results.Clear();
            for (int i = 0; i < found.Count; i++) results.Add(found[i]);
            found.Clear();
            return results.Count;
        }

        /// <summary>
        /// Fills at most the array's length. Since found is sorted, five hits and room for three
        /// keep the first three and return 3. Slots past the returned count keep their old
        /// contents, so callers must read only that many.
        /// </summary>
        int CopyOut(Collider2D[] results)
        {
            int n = Math.Min(found.Count, results.Length);
            for (int i = 0; i < n; i++) results[i] = found[i];
            found.Clear();
            return n;
        }
    }
}
