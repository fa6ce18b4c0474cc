/*
 * Builds the bodies and static boxes that the physics tests share, and provides behaviours that
 * record contact callbacks so a test can check their order and number after stepping the host. The
 * builders create game objects directly, so a host has to be open before they are called.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics
{
    /// <summary>Small builders for physics scenes.</summary>
    internal static class PhysicsFixture
    {
        /// <summary>
        /// Mass is set explicitly and defaults to 1, so a test can read force × step directly as a
        /// velocity. Layer, constraints and rotation are left to the caller.
        /// </summary>
        public static Rigidbody2D Body(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, float mass = 1f)
        {
            var go = new GameObject(name);
            go.transform.position = position;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
            rb.mass = mass;
            go.AddComponent<BoxCollider2D>().size = size;
            return rb;
        }

        /// <summary>
        /// Gets a collider but no Rigidbody2D, which is what keeps it fixed in place.
        /// </summary>
        public static BoxCollider2D StaticBox(string name, Vector2 position, Vector2 size)
        {
            var go = new GameObject(name);
            go.transform.position = position;
            var box = go.AddComponent<BoxCollider2D>();
            box.size = size;
            return box;
        }
    }

    /// <summary>Records every contact and trigger callback it receives.</summary>
    internal sealed class ContactLog : Behaviour
    {
        public readonly List<string> Events = new List<string>();
        public readonly List<Collision2D> Collisions = new List<Collision2D>();
        public System.Action<Collision2D>? OnEnter;

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            Events.Add("enter " + c.gameObject.name);
            Collisions.Add(c);
            // Called after both lists are filled, so a handler already finds its own contact
            // recorded.
            OnEnter?.Invoke(c);
        }

        protected override void OnCollisionExit2D(in Collision2D c) => Events.Add("exit " + c.gameObject.name);

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            Events.Add("trigger-enter " + other.gameObject.name);
        }

        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("trigger-exit " + other.gameObject.name);
    }

    internal sealed class StayLog : Behaviour
    {
        /// <summary>
        /// Goes up by one per stay callback, and nothing here resets it.
        /// </summary>
        public int Stays;
        protected override void OnCollisionStay2D(in Collision2D c) => Stays++;
    }
}
