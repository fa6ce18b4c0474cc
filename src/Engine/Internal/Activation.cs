/*
 * Moves object subtrees in and out of the active state while keeping the flags on objects and
 * behaviours in step with the engine's registrations. Both directions first gather the affected
 * objects into a rented list and update activeInHierarchyFlag on them all, and only then run
 * callbacks, so handlers see the new state of the whole batch. EnableBehaviour, DisableBehaviour
 * and Retire change a behaviour's live flag together with its registration in EngineContext.
 * Callbacks can re-enter this class, so the loops re-check state and each nested call works on its
 * own list.
 */
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Internal
{
    /// <summary>
    /// Activation and deactivation of objects and behaviours.
    /// Activation is a batch: the objects that become active are visited depth-first (parent before children),
    /// every behaviour not yet awake gets Awake, then every enabled behaviour gets OnEnable.
    /// Deactivation runs at once, depth-first. Transitions nest: a handler that toggles other objects sees them complete.
    /// </summary>
    internal static class Activation
    {
        // Batches nest (an Awake may activate other objects), so each depth has its own list.
        static readonly List<List<GameObject>> BatchPool = new List<List<GameObject>>();
        /// <summary>
        /// Number of lists on loan, and so the index in BatchPool of the next one to hand out.
        /// </summary>
        static int depth;
        static readonly List<GameObject> Single = new List<GameObject>(1);

        public static void Activate(GameObject go)
        {
            // This list takes one depth and the batch inside ActivateMany the next, so the two
            // never share storage.
            var roots = RentList();
            roots.Add(go);
            ActivateMany(roots);
            ReturnList(roots);
        }

        /// <summary>Activates several subtrees as one batch (a scene build).</summary>
        public static void ActivateMany(List<GameObject> roots)
        {
            var batch = RentList();
            try
            {
                for (int r = 0; r < roots.Count; r++)
                {
                    GameObject root = roots[r];
                    // The active test also covers a root listed twice, or listed after an ancestor
                    // whose Collect has already reached it.
                    if (root.removed || !root.activeSelf || root.activeInHierarchyFlag) continue;
                    Transform? p = root.transform.parent;
                    // A root under an inactive parent is left out. If that parent comes later in
                    // the same list, its Collect picks the child up then.
                    if (p is not null && !p.gameObject.activeInHierarchyFlag) continue;
                    Collect(root, batch);
                }
                // Engine components first (bodies rejoin, renderers show), then Awake, then OnEnable.
                for (int i = 0; i < batch.Count; i++)
                {
                    var comps = batch[i].components;
                    for (int c = 0; c < comps.Count; c++)
                        if (comps[c] is not Behaviour && !comps[c].removed) comps[c].OnHierarchyActivated();
                }
                // A separate pass, so all Awake calls come before the batch's first OnEnable: for
                // parent P and child C the order is P.Awake, C.Awake, P.OnEnable, C.OnEnable.
                for (int i = 0; i < batch.Count; i++)
                {
                    GameObject go = batch[i];
                    var comps = go.components;
                    // Count is read afresh each time round, so a behaviour that an Awake adds to
                    // this object is visited too; awakened keeps it from waking twice.
                    for (int c = 0; c < comps.Count; c++)
                    {
                        // An earlier callback may have deactivated or removed the object. Its
                        // remaining behaviours keep awakened false and can get Awake in a later
                        // activation.
                        if (!go.activeInHierarchyFlag || go.removed) break;
                        if (comps[c] is Behaviour b && !b.awakened && !b.removed) Awake(b);
                    }
                }
                for (int i = 0; i < batch.Count; i++)
                {
                    GameObject go = batch[i];
                    var comps = go.components;
                    for (int c = 0; c < comps.Count; c++)
                    {
                        if (!go.activeInHierarchyFlag || go.removed) break;
                        // live skips behaviours that a nested call has already enabled, and
                        // awakened makes sure OnEnable never comes before Awake.
                        if (comps[c] is Behaviour b && b.enabledFlag && !b.live && b.awakened && !b.removed) EnableBehaviour(b);
                    }
                }
            }
            finally
            {
                // In a finally block because an exception that skipped it would leave depth one
                // too high for later calls.
                ReturnList(batch);
            }
        }

        static void Collect(GameObject go, List<GameObject> batch)
        {
            // Set during the walk, before any callback, so each Awake finds the whole batch marked
            // active.
            go.activeInHierarchyFlag = true;
            batch.Add(go);
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                GameObject k = kids[i].gameObject;
                // A child that fails one of these tests is left out together with everything below
                // it.
                if (k.activeSelf && k.born && !k.removed) Collect(k, batch);
            }
        }

        /// <summary>A component added to an object that is already active.</summary>
        public static void ActivateSingle(Component c)
        {
            if (c is Behaviour b)
            {
                // Awake runs here without a check that the object is active, so the caller must
                // make sure of that.
                if (!b.awakened) Awake(b);
                // Tested only after Awake, which may have disabled or removed the behaviour, or
                // deactivated its object.
                if (b.enabledFlag && !b.live && !b.removed && b.gameObject.activeInHierarchyFlag) EnableBehaviour(b);
            }
            else
            {
                c.OnHierarchyActivated();
            }
        }

        static void Awake(Behaviour b)
        {
            // Set before the callback, so an activation triggered from inside Awake doesn't run it
            // a second time.
            b.awakened = true;
            if (b.typeInfo.Has(Callbacks.Awake)) CallbackGuard.Run(b, Callbacks.Awake);
        }

        public static void EnableBehaviour(Behaviour b)
        {
            if (b.live) return;
            // Set before registering and before OnEnable, so a handler that disables its own
            // behaviour finds it live and gets the full disable path.
            b.live = true;
            EngineContext.Current.Register(b);
            if (b.typeInfo.Has(Callbacks.OnEnable)) CallbackGuard.Run(b, Callbacks.OnEnable);
        }

        public static void DisableBehaviour(Behaviour b)
        {
            if (!b.live) return;
            // Cleared first, so a second disable from inside OnDisable returns at once. The
            // behaviour is also unregistered before its handler runs.
            b.live = false;
            EngineContext.Current.Unregister(b);
            if (b.typeInfo.Has(Callbacks.OnDisable)) CallbackGuard.Run(b, Callbacks.OnDisable);
        }

        /// <summary>Silently takes a behaviour out of the phase lists (scene unload: no OnDisable).</summary>
        public static void Retire(Behaviour b)
        {
            // Leaves awakened as it is, so a retired behaviour would not get Awake again.
            if (!b.live) return;
            b.live = false;
            EngineContext.Current.Unregister(b);
        }

        public static void Deactivate(GameObject go) => DeactivateTree(go);

        public static void DeactivateFromParentChange(GameObject go) => DeactivateTree(go);

        static void DeactivateTree(GameObject root)
        {
            var batch = RentList();
            try
            {
                CollectActive(root, batch);
                // All flags drop before the first OnDisable, so a handler on the parent already
                // sees its children as inactive.
                for (int i = 0; i < batch.Count; i++) batch[i].activeInHierarchyFlag = false;
                var ctx = EngineContext.Current;
                for (int i = 0; i < batch.Count; i++)
                {
                    GameObject go = batch[i];
                    var comps = go.components;
                    // Behaviours go first, then the object's routines, then engine components: the
                    // reverse of activation, where engine components lead.
                    for (int c = 0; c < comps.Count; c++)
                        if (comps[c] is Behaviour b && b.live) DisableBehaviour(b);
                    ctx.Routines.StopForObject(go);
                    for (int c = 0; c < comps.Count; c++)
                        if (comps[c] is not Behaviour && !comps[c].removed) comps[c].OnHierarchyDeactivated();
                }
            }
            finally
            {
                ReturnList(batch);
            }
        }

        static void CollectActive(GameObject go, List<GameObject> batch)
        {
            // Stops at an inactive object, relying on nothing below it being active. Unlike
            // Collect it doesn't test removed, so a removed object still flagged active is taken
            // down too.
            if (!go.activeInHierarchyFlag) return;
            batch.Add(go);
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++) CollectActive(kids[i].gameObject, batch);
        }

        static List<GameObject> RentList()
        {
            // The pool grows only when a nesting depth is reached for the first time. Activate
            // uses lists 0 and 1, and an Awake that deactivates something uses list 2.
            if (depth == BatchPool.Count) BatchPool.Add(new List<GameObject>(16));
            return BatchPool[depth++];
        }

        static void ReturnList(List<GameObject> list)
        {
            // Clearing keeps the pool from holding on to objects. Only depth records what is on
            // loan, so lists must come back in the reverse order of renting.
            list.Clear();
            depth--;
        }
    }
}
