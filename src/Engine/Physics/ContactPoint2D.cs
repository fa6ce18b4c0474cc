using Engine.Mathematics;
namespace Engine.Physics
{
    /// <summary>One point of a contact: where, the normal pointing from the other collider into the receiver, and the separation.</summary>
    public readonly struct ContactPoint2D
    {
        public readonly Vector2 point;
        public readonly Vector2 normal;
        public readonly float separation;

        public ContactPoint2D(Vector2 point, Vector2 normal, float separation)
        {
            this.point = point;
            this.normal = normal;
            this.separation = separation;
        }
    }
}
