/*
 * Samples the velocity and right axis of a list of bodies once per fixed step, so a test can check
 * what weapon code set apart from what physics made of it.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Weapons.Second
{
    /// <summary>Reads bodies' velocities after every weapon component has run its step, before the physics moves them.</summary>
    [ExecutionOrder(10000)]
    public sealed class VelocityProbe : Behaviour
    {
        public Rigidbody2D?[] Bodies = Array.Empty<Rigidbody2D?>();
        public Vector2[] Seen = Array.Empty<Vector2>();
        public Vector2[] Right = Array.Empty<Vector2>();

        protected override void FixedUpdate()
        {
            // Both arrays are resized together, so index i means the same body in all three.
            if (Seen.Length != Bodies.Length) { Seen = new Vector2[Bodies.Length]; Right = new Vector2[Bodies.Length]; }
            for (int i = 0; i < Bodies.Length; i++)
            {
                Seen[i] = Bodies[i] is { } b ? b.velocity : Vector2.zero;
                Right[i] = Bodies[i] is { } r ? (Vector2)r.transform.right : Vector2.zero;
            }
        }
    }
}
