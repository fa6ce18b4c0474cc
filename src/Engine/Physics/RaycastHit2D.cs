using Engine.Core;
using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>The nearest hit of a ray or line query; converts to true when something was hit.</summary>
    public readonly struct RaycastHit2D
    {
        internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
        {
            this.collider = collider;
            this.point = point;
            this.normal = normal;
            this.distance = distance;
            this.fraction = fraction;
        }

        public Collider2D? collider { get; }
        public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
        public Transform? transform => collider?.transform;
        public Vector2 point { get; }
        public Vector2 normal { get; }
        public float distance { get; }
        /// <summary>The hit distance as a fraction of the query's length.</summary>
        public float fraction { get; }

        public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
    }
}
