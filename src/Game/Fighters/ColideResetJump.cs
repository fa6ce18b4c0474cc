/*
 * Turns a trigger contact into a one-time growth: the handler filters by layer, clears the flag
 * and stores the touched part, and Bigger then scales the bodies found under that part's parent.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>The growth pickup: the first fighter part (layer 9 or 11) that enters it makes that fighter grow by 1.3.</summary>
    public sealed class ColideResetJump : Behaviour
    {
        public bool mutation = true;
        /// <summary>
        /// The touched part, not the fighter's root; Bigger climbs to its parent, so this must be
        /// set first.
        /// </summary>
        public GameObject? Stickman;

        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(16);

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            int layer = other.gameObject.layer;
            if (!mutation || (layer != Layers.Weapon && layer != Layers.RedBody)) return;
            mutation = false;
            Stickman = other.gameObject;
            Bigger();
        }

        public void Bigger()
        {
            // Comes before the parent check, so the pickup disappears even when nothing grows.
            gameObject.SetActive(false);
            Transform? fighter = Stickman?.transform.parent;
            if (fighter is null) return;
            fighter.GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++)
            {
                Transform t = bodies[i].transform;
                Vector3 s = t.localScale;
                // Multiplies the current scale, so growths stack: from 1, two pickups give 1.3,
                // then 1.69.
                t.localScale = new Vector3(s.x * 1.3f, s.y * 1.3f, s.z);
            }
        }
    }
}
