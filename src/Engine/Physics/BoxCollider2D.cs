/*
 * Keeps an unscaled size and hands the builder one scaled box each time the base class rebuilds
 * dirty fixtures.
 */
using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>A box of <see cref="size"/> around <see cref="Collider2D.offset"/>, scaled and turned with its object.</summary>
    public sealed class BoxCollider2D : Collider2D
    {
        Vector2 sizeValue = new Vector2(1f, 1f);

        public Vector2 size
        {
            get => sizeValue;
            set { sizeValue = value; MarkDirty(); }
        }

        internal override void BuildShapes(ref Physics.ShapeBuilder b)
        {
            // Abs keeps extents positive under a mirrored scale: size.x 2 at ScaleX -3 gives w 6,
            // while the offset below keeps its sign.
            float w = Mathf.Abs(sizeValue.x * b.ScaleX), h = Mathf.Abs(sizeValue.y * b.ScaleY);
            b.AddBoxScaled(new Vector2(offset.x * b.ScaleX, offset.y * b.ScaleY), w, h);
        }

        internal override void CopyShapeFrom(Collider2D source) => sizeValue = ((BoxCollider2D)source).sizeValue;
    }
}
