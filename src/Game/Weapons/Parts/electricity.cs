using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A shock trigger: a fighter it touches loses its colliders (and so falls through the floor), its feet lose their
    /// hold and its bodies stop turning. Only fighter bodies are affected, and parts that portals may move keep theirs.
    /// </summary>
    public sealed class electricity : Behaviour
    {
        public GameObject? ParentStick;
        public AudioSource? source;
        public AudioClip? PowerAbility1;

        readonly List<Collider2D> colliders = new List<Collider2D>(32);
        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(16);

        protected override void OnTriggerEnter2D(Collider2D other) => Shock(other);

        public void Shock(Collider2D other)
        {
            // Only a fighter's body part: anything else would switch off the colliders of whatever it sits under.
            if (!TeamLayers.IsBodyLayer(other.gameObject.layer)) return;
            Transform? parent = other.transform.parent;
            if (parent is null || parent.GetComponent<CharHP>() is null) return;
            GameObject fighter = parent.gameObject;
            ParentStick = fighter;

            fighter.GetComponentsInChildren(colliders, true);
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider2D c = colliders[i];
                if (c.GetComponent<teleportable>() is not null) continue;
                c.enabled = false;
                Log.Info("electricity: collider off on " + c.gameObject.name);
            }

            fighter.GetComponentsInChildren(bodies, true);
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody2D rb = bodies[i];
                if (rb.GetComponent<teleportable>() is not null) continue;
                if (rb.GetComponent<Pied>() is { } foot) foot.haut = false;
                rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
                if (source is not null && PowerAbility1 is not null) source.PlayOneShot(PowerAbility1, 1f);
            }
        }
    }
}
