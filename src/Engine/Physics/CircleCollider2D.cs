/*
 * Keeps an unscaled radius and hands the builder one scaled circle when the base class rebuilds
 * dirty fixtures.
 */
using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the radius follows the larger absolute scale.</summary>
    public sealed class CircleCollider2D : Collider2D
    {
        float radiusValue = 0.5f;

        public float radius
        {
            get => radiusValue;
            set { radiusValue = value; MarkDirty(); }
        }

        internal override void BuildShapes(ref Physics.ShapeBuilder b)
        {
            // Scale (-3, 2) gives s = 3, so radius 0.5 becomes 1.5.
            float s = Mathf.Max(Mathf.Abs(b.ScaleX), Mathf.Abs(b.ScaleY));
            b.AddCircleScaled(new Vector2(offset.x * b.ScaleX, offset.y * b.ScaleY), Mathf.Abs(radiusValue) * s);
        }

        /// <summary>
        /// Sets the field without MarkDirty because CopyEngineState calls it right after this.
        /// </summary>
        internal override void CopyShapeFrom(Collider2D source) => radiusValue = ((CircleCollider2D)source).radiusValue;
    }
}
