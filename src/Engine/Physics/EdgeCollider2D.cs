using System;
using Engine.Mathematics;

namespace Engine.Physics
{
    /// <summary>An open line through <see cref="points"/> (local, unscaled). It has no area, so it adds no mass.</summary>
    public sealed class EdgeCollider2D : Collider2D
    {
        Vector2[] pts = { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) };

        /// <summary>A copy of the points; assigning copies them too.</summary>
        public Vector2[] points
        {
            get => (Vector2[])pts.Clone();
            set
            {
                pts = value is null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
                MarkDirty();
            }
        }

        public int pointCount => pts.Length;

        internal override void BuildShapes(ref Physics.ShapeBuilder b) => b.AddEdges(pts, offset);

        internal override void CopyShapeFrom(Collider2D source) => pts = (Vector2[])((EdgeCollider2D)source).pts.Clone();
    }
}
