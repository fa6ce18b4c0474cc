/*
 * Holds one scene object's state and answers component and scene-wide lookups. A new object
 * attaches its transform, registers with the current EngineContext, and then either starts active
 * or, while the context's Hold is on, stays unborn in that hold. SetActive and AttachComponent
 * change the local state first and call Activation only when the object is born and its place in
 * the hierarchy is active. The lookups skip components and objects whose removed flag is set, and
 * the scene-wide searches scan the context's object list from its start.
 */
using System;
using System.Collections.Generic;
using Engine.Internal;

namespace Engine.Core
{
    /// <summary>
    /// An object of the scene: a transform, a tag, a layer, an active flag and an ordered list of components.
    /// Activation runs as one batch (every Awake of the batch, then every OnEnable); deactivation runs at once, depth-first.
    /// </summary>
    public sealed class GameObject : Object
    {
        internal readonly List<Component> components = new List<Component>(4);
        /// <summary>Behaviours on this object that want to hear when its renderers come into or leave the view.</summary>
        internal int visibilityHandlers;
        /// <summary>
        /// While false, SetActive only stores its flag, AttachComponent activates nothing, and
        /// Transform.SetParent relinks without touching activation.
        /// </summary>
        internal bool born;
        /// <summary>
        /// Caches the object's own flag combined with its ancestors', so lookups need not climb the
        /// tree. A child whose activeSelf is true under an inactive parent has false here.
        /// </summary>
        internal bool activeInHierarchyFlag;
        /// <summary>
        /// Belongs to root objects: Transform.SetParent clears it as soon as the object gets a
        /// parent.
        /// </summary>
        internal bool keepAcrossLoads;
        internal bool heldMark;
        bool activeSelfFlag = true;
        int layerValue;
        string tagValue = string.Empty;

        public GameObject(string name) : this(name, null) { }

        internal GameObject(string name, Transform? customTransform) : base(name)
        {
            transform = customTransform ?? new Transform();
            // Attached directly instead of through AttachComponent: the owner must be set before
            // anything reads transform.gameObject, and OnAttached is not called for the transform.
            transform.Attach(this);
            components.Add(transform);
            var ctx = EngineContext.Current;
            ctx.RegisterObject(this);
            if (ctx.Hold.IsHolding)
            {
                // born and activeInHierarchyFlag stay false here, so components added meanwhile
                // are attached but not activated.
                ctx.Hold.Add(this);
            }
            else
            {
                // A bare new object has no behaviours yet: it is simply born active.
                born = true;
                activeInHierarchyFlag = true;
            }
        }

        public Transform transform { get; }
        public GameObject gameObject => this;

        public string tag
        {
            get => tagValue;
            set => tagValue = value ?? string.Empty;
        }

        /// <summary>
        /// Ordinal, so case matters. A null argument matches nothing, because the setter never
        /// stores null.
        /// </summary>
        public bool CompareTag(string t) => string.Equals(tagValue, t, StringComparison.Ordinal);

        /// <summary>Physics layer 0..31; a change re-filters this object's colliders at once.</summary>
        public int layer
        {
            get => layerValue;
            set
            {
                int v = value;
                if (v < 0 || v > 31)
                {
                    Log.Warning("Layer " + v + " out of range on " + name + "; kept " + layerValue);
                    return;
                }
                if (v == layerValue) return;
                layerValue = v;
                // The new value is stored before the hooks run, so a component that reads layer
                // inside OnLayerChanged sees it. Writing the same value returns earlier and calls
                // no hook.
                for (int i = 0; i < components.Count; i++) components[i].OnLayerChanged();
            }
        }

        public bool activeSelf => activeSelfFlag;
        public bool activeInHierarchy => activeInHierarchyFlag;

        public void SetActive(bool value)
        {
            if (activeSelfFlag == value || removed) return;
            // Stored before the born and parent checks, so a change made on an unborn object or
            // under an inactive parent is remembered although no callback runs now.
            activeSelfFlag = value;
            if (!born) return;
            Transform? p = transform.parent;
            // A root counts as having an active parent. Under an inactive parent the effective
            // state is false either way, so there is nothing to switch.
            bool parentActive = p is null || p.gameObject.activeInHierarchyFlag;
            if (!parentActive) return;
            if (value) Activation.Activate(this);
            else Activation.Deactivate(this);
        }

        /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
        public void KeepAcrossSceneLoads()
        {
            if (transform.parent is not null)
            {
                Log.Warning("KeepAcrossSceneLoads is only valid on a root object: " + name);
                return;
            }
            keepAcrossLoads = true;
        }

        // ----- components -----

        public T AddComponent<T>() where T : Component, new()
        {
            var c = new T();
            AttachComponent(c);
            return c;
        }

        public Component AddComponent(Type type)
        {
            // Rejects abstract types, which cannot be created, and transforms, because the
            // constructor has already given the object its own.
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
                throw new ArgumentException("Not an addable component type: " + type.FullName);
            // nonPublic lets a type with a private or protected parameterless constructor be added
            // too, which the generic overload's new() constraint does not allow.
            var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            AttachComponent(c);
            return c;
        }

        /// <summary>
        /// Shared end of both AddComponent overloads. The owner is set and the component listed
        /// before OnAttached, so that hook can already use gameObject and find its siblings.
        /// Activation comes last, and only on an object that is born and active.
        /// </summary>
        internal void AttachComponent(Component c)
        {
            if (removed) throw new InvalidOperationException("AddComponent on a removed object: " + name);
            c.Attach(this);
            components.Add(c);
            if (c is Behaviour b && b.typeInfo.WantsVisibility) visibilityHandlers++;
            c.OnAttached();
            if (born && activeInHierarchyFlag) Activation.ActivateSingle(c);
        }

        /// <summary>
        /// T may be an interface or a base class. The first match in attach order wins, so with two
        /// matching components the one added earlier is returned.
        /// </summary>
        public T? GetComponent<T>() where T : class
        {
            var list = components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].removed) return t;
            return null;
        }

        public Component? GetComponent(Type type)
        {
            var list = components;
            for (int i = 0; i < list.Count; i++)
                if (type.IsInstanceOfType(list[i]) && !list[i].removed) return list[i];
            return null;
        }

        public bool TryGetComponent<T>(out T component) where T : class
        {
            var c = GetComponent<T>();
            component = c!;
            return c is not null;
        }

        public void GetComponents<T>(List<T> results) where T : class
        {
            results.Clear();
            var list = components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].removed) results.Add(t);
        }

        /// <summary>This object first, then its ancestors; inactive objects are skipped unless asked for.</summary>
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        {
            Transform? t = transform;
            while (t is not null)
            {
                GameObject go = t.gameObject;
                // An inactive object is only passed over; the climb goes on, so an active match
                // higher up can still be found.
                if (includeInactive || go.activeInHierarchyFlag)
                {
                    T? c = go.GetComponent<T>();
                    if (c is not null) return c;
                }
                t = t.parent;
            }
            return null;
        }

        /// <summary>This object first, then its children depth-first; inactive objects are skipped unless asked for.</summary>
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        {
            // The recursion repeats this test for each child, so an inactive branch ends at its
            // top.
            if (!includeInactive && !activeInHierarchyFlag) return null;
            T? c = GetComponent<T>();
            if (c is not null) return c;
            var kids = transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                GameObject child = kids[i].gameObject;
                if (!includeInactive && !child.activeSelf) continue;
                // The whole subtree of one child is searched before the next sibling: a match on a
                // grandchild under the first child beats a match on the second child itself.
                T? r = child.GetComponentInChildren<T>(includeInactive);
                if (r is not null) return r;
            }
            return null;
        }

        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        {
            // Cleared once here, because CollectInChildren only appends while it recurses.
            results.Clear();
            if (!includeInactive && !activeInHierarchyFlag) return;
            CollectInChildren(this, results, includeInactive);
        }

        /// <summary>
        /// Adds parents before children, in sibling order. Only activeSelf is tested on the way
        /// down, since the caller has already checked that the starting object is active in the
        /// hierarchy.
        /// </summary>
        static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
        {
            var list = go.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].removed) results.Add(t);
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                GameObject child = kids[i].gameObject;
                if (!includeInactive && !child.activeSelf) continue;
                CollectInChildren(child, results, includeInactive);
            }
        }

        // ----- scene-wide lookups (active objects, creation order) -----

        public static GameObject? Find(string name)
        {
            // Linear scan that returns the first match, so with duplicate names the object
            // earliest in the list wins. Inactive objects are not found.
            var objects = EngineContext.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (!go.removed && go.activeInHierarchyFlag && string.Equals(go.name, name, StringComparison.Ordinal)) return go;
            }
            return null;
        }

        public static GameObject? FindWithTag(string tag)
        {
            var objects = EngineContext.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (!go.removed && go.activeInHierarchyFlag && go.CompareTag(tag)) return go;
            }
            return null;
        }

        public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
        {
            // The caller's list is reused: its old content is dropped even when nothing matches.
            results.Clear();
            var objects = EngineContext.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (!go.removed && go.activeInHierarchyFlag && go.CompareTag(tag)) results.Add(go);
            }
        }

        /// <summary>"Root/Child/Grandchild", for log lines.</summary>
        public string Path
        {
            get
            {
                Transform? p = transform.parent;
                return p is null ? name : p.gameObject.Path + "/" + name;
            }
        }
    }
}
