using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Templates;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Moves a whole fighter at once for the teleport markers: its colliders and bodies, leaving out the self-hiding
    /// effects that live under the fighter (sparks, bursts), which must keep their own state.
    /// </summary>
    public sealed class FighterMover
    {
        readonly List<Collider2D> colliders = new List<Collider2D>(32);
        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(16);
        GameObject? fighter;

        /// <summary>Gathers the fighter's parts; cheap to call again for the same fighter.</summary>
        public void Take(GameObject root)
        {
            if (ReferenceEquals(root, fighter)) return;
            fighter = root;
            colliders.Clear();
            bodies.Clear();
            var all = new List<Collider2D>(32);
            root.GetComponentsInChildren(all, true);
            for (int i = 0; i < all.Count; i++) if (!SelfHiding(all[i].gameObject)) colliders.Add(all[i]);
            var rbs = new List<Rigidbody2D>(16);
            root.GetComponentsInChildren(rbs, true);
            for (int i = 0; i < rbs.Count; i++) if (!SelfHiding(rbs[i].gameObject)) bodies.Add(rbs[i]);
        }

        public void SetColliders(bool on)
        {
            for (int i = 0; i < colliders.Count; i++) colliders[i].enabled = on;
        }

        /// <summary>Moves every body by <paramref name="offset"/>, keeping the fighter's pose.</summary>
        public void MoveBy(Vector2 offset)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].position = bodies[i].position + offset;
        }

        public void SetVelocity(Vector2 v)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].velocity = v;
        }

        /// <summary>An object that hides itself on a timer (the fighter's sparks and bursts).</summary>
        static bool SelfHiding(GameObject go) => go.GetComponent<DestroyInTime>() is not null;
    }
}
