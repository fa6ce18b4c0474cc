using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Shells
{
    /// <summary>The green shell: it flies straight, bouncing off the map, slowed by a tenth above a squared speed of 800.</summary>
    public sealed class greenCara : Behaviour
    {
        public const float SpeedCap = 800f, Slow = 1.1f;

        public Rigidbody2D? rb;

        protected override void OnEnable() => transform.rotation = Quaternion.identity;

        protected override void FixedUpdate()
        {
            if (rb is not null && rb.velocity.sqrMagnitude > SpeedCap) rb.velocity = rb.velocity / Slow;
        }
    }
}
