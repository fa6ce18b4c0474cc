using System;
using Engine.Mathematics;

namespace Engine.Physics
{
    /// <summary>A polygon of <see cref="points"/> (local, unscaled); concave outlines are split into convex parts.</summary>
    public sealed class PolygonCollider2D : Collider2D
    {
        Vector2[] pts =
        {
            new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f),
        };

        /// <summary>A copy of the outline; assigning copies it too.</summary>
        public Vector2[] points
        {
            get => (Vector2[])pts.Clone();
            set
            {
                pts = value is null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
                MarkDirty();
            }
        }

        internal override void BuildShapes(ref Physics.ShapeBuilder b) => b.AddPolygon(pts, offset);

        internal override void CopyShapeFrom(Collider2D source) => pts = (Vector2[])((PolygonCollider2D)source).pts.Clone();
    }
}
