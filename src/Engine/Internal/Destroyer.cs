/*
 * Queues destroy requests and carries them out at one point in the frame, so that callbacks do not
 * see objects vanish halfway through a phase. Request either marks and queues an object or parks
 * it with a deadline; Flush moves due entries into the queue and empties it through RemoveNow.
 * Scene unload and shutdown call RemoveNow directly. The removed flag is what makes a second
 * removal of the same object do nothing.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Internal
{
    /// <summary>
    /// Deferred destruction. Destroy marks an object and phase 11 removes it with its subtree as it is then:
    /// OnDisable (if live) and OnDestroy (if awake) for every behaviour, depth-first, then every component lets go
    /// of what the engine systems hold for it (bodies, joints, renderers, pads, overlays, interface registrations).
    /// Scene unload removes without OnDisable.
    /// </summary>
    internal sealed class Destroyer
    {
        struct Delayed
        {
            public Object Target;
            public double Deadline;
        }

        readonly List<Object> queue = new List<Object>(32);
        readonly List<Delayed> delayed = new List<Delayed>(16);
        readonly List<GameObject> subtree = new List<GameObject>(32);

        public void Request(Object obj, float delay)
        {
            // A delayed target is not marked yet, so it can still be destroyed earlier by an
            // immediate request. Zero and negative delays take the immediate path.
            if (delay > 0f)
            {
                delayed.Add(new Delayed { Target = obj, Deadline = Time.timeAsDouble + delay });
                return;
            }
            if (obj.destroyRequested) return;
            obj.destroyRequested = true;
            if (obj is GameObject go) MarkSubtree(go);
            queue.Add(obj);
        }

        /// <summary>
        /// Marks the descendants as well, so a later immediate request for a child is ignored: the
        /// child goes with its root.
        /// </summary>
        static void MarkSubtree(GameObject go)
        {
            go.destroyRequested = true;
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++) MarkSubtree(kids[i].gameObject);
        }

        /// <summary>Phase 11: carries out every destroy due this frame, including those requested by OnDestroy handlers.</summary>
        public void Flush()
        {
            if (delayed.Count > 0)
            {
                double now = Time.timeAsDouble;
                for (int i = 0; i < delayed.Count; i++)
                {
                    if (delayed[i].Deadline > now) continue;
                    Object t = delayed[i].Target;
                    // Stepping i back keeps the scan complete: after removing index 2, the old
                    // entry 3 sits at index 2 and is visited next.
                    delayed.RemoveAt(i--);
                    if (!t.removed) Request(t, 0f);
                }
            }
            // Count is read again on each pass, so requests appended by OnDestroy handlers are
            // handled in this same loop. Delayed requests made there wait for a later Flush.
            for (int i = 0; i < queue.Count; i++)
            {
                Object o = queue[i];
                if (!o.removed) RemoveNow(o, sceneUnload: false);
            }
            queue.Clear();
        }

        public void RemoveNow(Object obj, bool sceneUnload)
        {
            if (obj.removed) return;
            if (obj is GameObject go) RemoveObject(go, sceneUnload);
            else if (obj is Transform t) { Log.Warning("A Transform cannot be destroyed alone: " + t.name); obj.destroyRequested = false; }
            else if (obj is Component c) RemoveComponent(c, sceneUnload);
        }

        /// <summary>
        /// Works in two passes over the subtree. The first runs parents before children and makes
        /// the callbacks while nothing in the list has been torn down by this call; the second runs
        /// in reverse and releases components, children first.
        /// </summary>
        void RemoveObject(GameObject root, bool sceneUnload)
        {
            // Nested removals (an OnDestroy that destroys at once) must not share the buffers.
            var list = subtree.Count == 0 ? subtree : new List<GameObject>();
            Collect(root, list);
            try
            {
                for (int i = 0; i < list.Count; i++)
                {
                    GameObject go = list[i];
                    go.destroyRequested = true;
                    var cs = go.components;
                    for (int c = 0; c < cs.Count; c++)
                    {
                        if (cs[c] is not Behaviour b) continue;
                        // Each behaviour on the object is disabled or retired before the second
                        // loop sends the first OnDestroy.
                        if (sceneUnload) Activation.Retire(b);
                        else if (b.live) Activation.DisableBehaviour(b);
                    }
                    for (int c = 0; c < cs.Count; c++)
                    {
                        // Only awakened behaviours get OnDestroy, so an object that never woke up
                        // disappears silently. The removed test skips one that an earlier handler
                        // already destroyed.
                        if (cs[c] is Behaviour b && b.awakened && !b.removed && b.typeInfo.Has(Callbacks.OnDestroy))
                            CallbackGuard.Run(b, Callbacks.OnDestroy);
                    }
                }
                var ctx = EngineContext.Current;
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    GameObject go = list[i];
                    var cs = go.components;
                    for (int c = cs.Count - 1; c >= 0; c--)
                    {
                        Component comp = cs[c];
                        if (comp.removed) continue;
                        // Also reaches behaviours that were not live and so were passed over by
                        // the disabling loop above.
                        if (comp is Behaviour b) Activation.Retire(b);
                        // Every component, behaviour or not, lets go of what its system holds for it.
                        comp.OnRemoved();
                        comp.removed = true;
                    }
                    go.activeInHierarchyFlag = false;
                    go.removed = true;
                    ctx.Routines.StopForObject(go);
                    // Counted once per object, which drives the later compaction of the context's
                    // object list.
                    ctx.NoteRemoved();
                }
                // Only the root is unhooked from a surviving parent; links inside the removed
                // subtree are left as they are.
                Transform? p = root.transform.parent;
                if (p is not null) p.children.Remove(root.transform);
            }
            finally
            {
                // An empty buffer is also the sign that it is free, so it must be cleared even
                // when a removal throws.
                list.Clear();
            }
        }

        static void Collect(GameObject go, List<GameObject> list)
        {
            list.Add(go);
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++) Collect(kids[i].gameObject, list);
        }

        /// <summary>
        /// Removes one component while its object lives on, in the same order as for a whole
        /// object: disable, OnDestroy, retire, release.
        /// </summary>
        void RemoveComponent(Component c, bool sceneUnload)
        {
            if (c is Behaviour b)
            {
                if (sceneUnload) Activation.Retire(b);
                else if (b.live) Activation.DisableBehaviour(b);
                if (b.awakened && !b.removed && b.typeInfo.Has(Callbacks.OnDestroy)) CallbackGuard.Run(b, Callbacks.OnDestroy);
                Activation.Retire(b);
                EngineContext.Current.Routines.StopForBehaviour(b);
            }
            c.OnRemoved();
            c.removed = true;
            c.gameObject.components.Remove(c);
            // The object survives, so its count of visibility listeners has to follow the
            // component's departure.
            if (c is Behaviour vb && vb.typeInfo.WantsVisibility) c.gameObject.visibilityHandlers--;
        }

        public void Reset()
        {
            queue.Clear();
            delayed.Clear();
        }

        /// <summary>Forgets pending destroys of objects that no longer exist (after a scene unload).</summary>
        public void DropRemoved()
        {
            // Walking backwards lets RemoveAt shift later entries without any being skipped.
            for (int i = queue.Count - 1; i >= 0; i--) if (queue[i].removed) queue.RemoveAt(i);
            for (int i = delayed.Count - 1; i >= 0; i--) if (delayed[i].Target.removed) delayed.RemoveAt(i);
        }
    }
}
