using System;
using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>
    /// A capsule of <see cref="size"/> (the full width and height) along <see cref="direction"/>, built as one convex
    /// polygon of eight points (one fixture, so one contact per pair of limbs) with the capsule's width and length.
    /// When the long side is not longer than the short one it is a circle of the short side's diameter.
    /// </summary>
    public sealed class CapsuleCollider2D : Collider2D
    {
        Vector2 sizeValue = new Vector2(0.5f, 1f);
        CapsuleDirection2D dir = CapsuleDirection2D.Vertical;

        public Vector2 size
        {
            get => sizeValue;
            set { sizeValue = value; MarkDirty(); }
        }

        public CapsuleDirection2D direction
        {
            get => dir;
            set { dir = value; MarkDirty(); }
        }

        internal override void BuildShapes(ref Physics.ShapeBuilder b)
        {
            float w = Mathf.Abs(sizeValue.x * b.ScaleX), h = Mathf.Abs(sizeValue.y * b.ScaleY);
            if (w < Physics.PhysicsSystem.MinExtent || h < Physics.PhysicsSystem.MinExtent) return;
            var c = new Vector2(offset.x * b.ScaleX, offset.y * b.ScaleY);
            bool vertical = dir == CapsuleDirection2D.Vertical;
            float across = vertical ? w : h, along = vertical ? h : w;
            float r = across * 0.5f;
            float half = along * 0.5f - r;
            if (half < nkast.Aether.Physics2D.Settings.LinearSlop)
            {
                b.AddCircleScaled(c, r);
                return;
            }
            // One convex polygon of eight points: the straight sides, and each end as a flat cap half the width
            // across on the outermost line. The library collides a polygon with a thin skin around it, so the
            // points lie that far inside and the skin's surface has the capsule's full width and length.
            float skin = nkast.Aether.Physics2D.Settings.PolygonRadius;
            float e = r > 2f * skin ? r - skin : r;
            float k = 0.5f * e;
            Span<Vector2> p = stackalloc Vector2[8];
            p[0] = new Vector2(e, -half);
            p[1] = new Vector2(e, half);
            p[2] = new Vector2(k, half + e);
            p[3] = new Vector2(-k, half + e);
            p[4] = new Vector2(-e, half);
            p[5] = new Vector2(-e, -half);
            p[6] = new Vector2(-k, -half - e);
            p[7] = new Vector2(k, -half - e);
            for (int i = 0; i < p.Length; i++) p[i] = c + (vertical ? p[i] : new Vector2(p[i].y, -p[i].x));
            b.AddConvexScaled(p);
        }

        internal override void CopyShapeFrom(Collider2D source)
        {
            var s = (CapsuleCollider2D)source;
            sizeValue = s.sizeValue;
            dir = s.dir;
        }
    }
}
