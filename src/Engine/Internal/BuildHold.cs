using System.Collections.Generic;
using Engine.Core;

namespace Engine.Internal
{
    /// <summary>
    /// Holds callbacks while a template or a scene builds its object graph, so that the graph is complete
    /// and wired before any Awake runs. Objects created while holding are unborn until the hold ends.
    /// </summary>
    internal sealed class BuildHold
    {
        int depth;
        readonly List<GameObject> held = new List<GameObject>(64);
        readonly List<GameObject> roots = new List<GameObject>(16);

        public bool IsHolding => depth > 0;

        public void Begin() => depth++;

        public void Add(GameObject go)
        {
            go.heldMark = true;
            held.Add(go);
        }

        /// <summary>Ends one level of holding; the outermost end gives birth to the held objects and activates them as one batch.</summary>
        public void End()
        {
            depth--;
            if (depth > 0) return;
            if (held.Count == 0) return;
            roots.Clear();
            for (int i = 0; i < held.Count; i++)
            {
                GameObject go = held[i];
                if (go.removed) continue;
                go.born = true;
            }
            for (int i = 0; i < held.Count; i++)
            {
                GameObject go = held[i];
                if (go.removed) continue;
                Transform? p = go.transform.parent;
                // A release root is a held object whose parent is not itself held.
                if (p is null || !p.gameObject.heldMark) roots.Add(go);
            }
            for (int i = 0; i < held.Count; i++) held[i].heldMark = false;
            held.Clear();
            Activation.ActivateMany(roots);
            roots.Clear();
        }

        public void Reset()
        {
            depth = 0;
            held.Clear();
            roots.Clear();
        }
    }
}
