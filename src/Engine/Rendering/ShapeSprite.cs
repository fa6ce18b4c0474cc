using System.Collections.Generic;
using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    public enum ShapeKind { Rectangle, RoundedRectangle, Circle, Ellipse, Capsule, Triangle, Polygon, Ring }

    /// <summary>
    /// One part of a <see cref="ShapeSprite"/>: a primitive placed in the shape's box (centre-relative local
    /// units), with a colour factor that multiplies the renderer's colour.
    /// </summary>
    public sealed class ShapePart
    {
        public ShapeKind kind;
        /// <summary>Centre of the part relative to the centre of the shape's box.</summary>
        public Vector2 center;
        /// <summary>Width and height of the part (the diameter for circles and rings).</summary>
        public Vector2 size = Vector2.one;
        /// <summary>Counter-clockwise turn of the part in degrees.</summary>
        public float rotation;
        /// <summary>Corner radius (rounded rectangle) or band thickness (ring), in local units.</summary>
        public float radius;
        /// <summary>Polygon corners relative to the part's centre, in order.</summary>
        public Vector2[]? points;
        public Color color = Color.white;

        public ShapePart() { }

        public ShapePart(ShapeKind kind, Vector2 center, Vector2 size, Color color, float radius = 0f, float rotation = 0f)
        {
            this.kind = kind;
            this.center = center;
            this.size = size;
            this.color = color;
            this.radius = radius;
            this.rotation = rotation;
        }

        public static ShapePart Polygon(Vector2 center, Vector2[] points, Color color) =>
            new ShapePart(ShapeKind.Polygon, center, Vector2.one, color) { points = points };

        internal ShapePart Resized(float sx, float sy) => new ShapePart(kind, new Vector2(center.x * sx, center.y * sy),
            new Vector2(size.x * sx, size.y * sy), color, radius, rotation) { points = ScalePoints(points, sx, sy) };

        static Vector2[]? ScalePoints(Vector2[]? p, float sx, float sy)
        {
            if (p is null) return null;
            var r = new Vector2[p.Length];
            for (int i = 0; i < p.Length; i++) r[i] = new Vector2(p[i].x * sx, p[i].y * sy);
            return r;
        }
    }

    /// <summary>
    /// A backend-neutral vector drawing in local units: a primitive or a composite of primitives, with a box
    /// <see cref="size"/> at scale 1 and a <see cref="pivot"/> (fractions of the box; (0.5, 0.5) is the centre)
    /// that sits at the object's position. Shapes are immutable once made and shared by every renderer that
    /// shows them; the triangles are worked out once, at creation.
    /// </summary>
    public sealed class ShapeSprite
    {
        /// <summary>Segments of a full circle; a quarter has a quarter of them.</summary>
        internal const int CircleSegments = 48;

        readonly ShapePart[] parts;

        public string name { get; }
        public Vector2 size { get; }
        public Vector2 pivot { get; }
        public int partCount => parts.Length;
        public ShapePart GetPart(int i) => parts[i];

        // Triangles in pivot-relative local units, with per-vertex colour factors; outlines as closed loops.
        internal readonly Vector2[] meshPoints;
        internal readonly Color[] meshColors;
        internal readonly Vector2[] outlinePoints;
        internal readonly Vector2[] outlineNormals;
        internal readonly int[] outlineStarts;
        internal readonly int[] outlineCounts;

        /// <summary>Local bounds relative to the pivot.</summary>
        public Rect localBounds { get; }

        public ShapeSprite(string name, Vector2 size, Vector2 pivot, params ShapePart[] parts)
        {
            this.name = name ?? string.Empty;
            this.size = size;
            this.pivot = pivot;
            this.parts = parts ?? Array.Empty<ShapePart>();
            var pts = new List<Vector2>(64);
            var cols = new List<Color>(64);
            var opts = new List<Vector2>(64);
            var onrm = new List<Vector2>(64);
            var ost = new List<int>();
            var ocn = new List<int>();
            var offset = new Vector2((0.5f - pivot.x) * size.x, (0.5f - pivot.y) * size.y);
            for (int i = 0; i < this.parts.Length; i++)
                ShapeTessellator.Build(this.parts[i], offset, pts, cols, opts, onrm, ost, ocn);
            meshPoints = pts.ToArray();
            meshColors = cols.ToArray();
            outlinePoints = opts.ToArray();
            outlineNormals = onrm.ToArray();
            outlineStarts = ost.ToArray();
            outlineCounts = ocn.ToArray();
            localBounds = BoundsOf(meshPoints);
        }

        static Rect BoundsOf(Vector2[] p)
        {
            if (p.Length == 0) return Rect.zero;
            float x0 = p[0].x, x1 = x0, y0 = p[0].y, y1 = y0;
            for (int i = 1; i < p.Length; i++)
            {
                if (p[i].x < x0) x0 = p[i].x; else if (p[i].x > x1) x1 = p[i].x;
                if (p[i].y < y0) y0 = p[i].y; else if (p[i].y > y1) y1 = p[i].y;
            }
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }

        static readonly Vector2 Centre = new Vector2(0.5f, 0.5f);

        static ShapeSprite Single(string name, ShapeKind kind, float w, float h, float radius, Vector2? pivot) =>
            new ShapeSprite(name, new Vector2(w, h), pivot ?? Centre, new ShapePart(kind, Vector2.zero, new Vector2(w, h), Color.white, radius));

        public static ShapeSprite Rectangle(float width, float height, Vector2? pivot = null) => Single("Rectangle", ShapeKind.Rectangle, width, height, 0f, pivot);
        public static ShapeSprite RoundedRectangle(float width, float height, float cornerRadius, Vector2? pivot = null) => Single("RoundedRectangle", ShapeKind.RoundedRectangle, width, height, cornerRadius, pivot);
        public static ShapeSprite Circle(float diameter, Vector2? pivot = null) => Single("Circle", ShapeKind.Circle, diameter, diameter, 0f, pivot);
        public static ShapeSprite Ellipse(float width, float height, Vector2? pivot = null) => Single("Ellipse", ShapeKind.Ellipse, width, height, 0f, pivot);
        /// <summary>A rectangle with round ends along its longer side.</summary>
        public static ShapeSprite Capsule(float width, float height, Vector2? pivot = null) => Single("Capsule", ShapeKind.Capsule, width, height, 0f, pivot);
        /// <summary>An upward-pointing triangle filling the box.</summary>
        public static ShapeSprite Triangle(float width, float height, Vector2? pivot = null) => Single("Triangle", ShapeKind.Triangle, width, height, 0f, pivot);
        /// <summary>A ring of outer diameter <paramref name="diameter"/> and band <paramref name="thickness"/>.</summary>
        public static ShapeSprite Ring(float diameter, float thickness, Vector2? pivot = null) => Single("Ring", ShapeKind.Ring, diameter, diameter, thickness, pivot);

        /// <summary>
        /// A polygon from its corners (any winding, simple), given relative to the pivot: without one, relative to the
        /// box centre; with one, a corner at (0, 0) sits on the pivot (a blade from (0, 0) up to (0, L) with pivot
        /// (0.5, 0) stands on its pivot, not half its length above it).
        /// </summary>
        public static ShapeSprite Polygon(Vector2[] points, Vector2? pivot = null)
        {
            Rect b = BoundsOf(points ?? Array.Empty<Vector2>());
            var c = b.center;
            var local = new Vector2[points?.Length ?? 0];
            for (int i = 0; i < local.Length; i++) local[i] = points![i] - c;
            Vector2 p = pivot ?? Centre;
            // The parts are drawn from the box centre, which lies (0.5 − pivot) × size from the pivot.
            var fromPivot = new Vector2((0.5f - p.x) * b.width, (0.5f - p.y) * b.height);
            return new ShapeSprite("Polygon", b.size, p, ShapePart.Polygon(c - fromPivot, local, Color.white));
        }

        public static ShapeSprite Composite(string name, Vector2 size, Vector2 pivot, params ShapePart[] parts) => new ShapeSprite(name, size, pivot, parts);

        /// <summary>
        /// The same drawing for a new box size: parts move and stretch with the box, while corner radii and ring
        /// bands keep their thickness (sliced drawing).
        /// </summary>
        public ShapeSprite Resized(Vector2 newSize)
        {
            float sx = size.x != 0f ? newSize.x / size.x : 1f;
            float sy = size.y != 0f ? newSize.y / size.y : 1f;
            var p = new ShapePart[parts.Length];
            for (int i = 0; i < parts.Length; i++) p[i] = parts[i].Resized(sx, sy);
            return new ShapeSprite(name, newSize, pivot, p);
        }
    }
}
