using System;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics
{
    /// <summary>
    /// What a contact handler receives about the other side of a collision. collider, rigidbody, gameObject and
    /// transform belong to the other side (gameObject is the other collider's own object); ownCollider and
    /// ownRigidbody to the receiver. The normal points from the other collider into the receiver, and the relative
    /// velocity (other minus own) is the one at the moment the contact began, before the solver.
    /// </summary>
    public readonly struct Collision2D
    {
        readonly ContactPoint2D contact0;
        readonly ContactPoint2D contact1;

        internal Collision2D(Collider2D other, Rigidbody2D? otherBody, Collider2D own, Rigidbody2D? ownBody,
            Vector2 relativeVelocity, int contactCount, ContactPoint2D c0, ContactPoint2D c1)
        {
            collider = other;
            rigidbody = otherBody;
            ownCollider = own;
            ownRigidbody = ownBody;
            this.relativeVelocity = relativeVelocity;
            this.contactCount = contactCount;
            contact0 = c0;
            contact1 = c1;
        }

        public Collider2D collider { get; }
        public Rigidbody2D? rigidbody { get; }
        public Collider2D ownCollider { get; }
        public Rigidbody2D? ownRigidbody { get; }
        public Vector2 relativeVelocity { get; }
        public int contactCount { get; }

        public GameObject gameObject => collider.gameObject;
        public Transform transform => collider.transform;

        /// <summary>Point <paramref name="index"/> (0 or 1) of the contact.</summary>
        public ContactPoint2D GetContact(int index)
        {
            if (index < 0 || index >= contactCount) throw new ArgumentOutOfRangeException(nameof(index));
            return index == 0 ? contact0 : contact1;
        }
    }
}
