using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>
    /// A capsule of <see cref="size"/> (the full width and height) along <see cref="direction"/>, built as a box and two
    /// circles. When the long side is not longer than the short one it is a circle of the short side's diameter.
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
            if (half < Physics.PhysicsSystem.MinExtent)
            {
                b.AddCircleScaled(c, r);
                return;
            }
            Vector2 axis = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
            if (vertical) b.AddBoxScaled(c, across, 2f * half);
            else b.AddBoxScaled(c, 2f * half, across);
            b.AddCircleScaled(c + axis, r);
            b.AddCircleScaled(c - axis, r);
        }

        internal override void CopyShapeFrom(Collider2D source)
        {
            var s = (CapsuleCollider2D)source;
            sizeValue = s.sizeValue;
            dir = s.dir;
        }
    }
}
