using System.Collections.Generic;
using System;
using Engine.Templates;

namespace Engine.Core
{
    /// <summary>
    /// Something attached to a game object. Engine components (bodies, colliders, renderers…) react to the
    /// object's activation, layer and pose through the internal hooks below; game scripts derive from <see cref="Behaviour"/>.
    /// </summary>
    public abstract class Component : Object
    {
        GameObject? owner;

        protected Component() : base(string.Empty) { }

        internal void Attach(GameObject go) => owner = go;

        public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
        public Transform transform => gameObject.transform;

        public override string name
        {
            get => owner is null ? string.Empty : owner.name;
            set { if (owner is not null) owner.name = value; }
        }

        public string tag
        {
            get => gameObject.tag;
            set => gameObject.tag = value;
        }

        public bool CompareTag(string t) => gameObject.CompareTag(t);

        public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
        public Component? GetComponent(Type type) => gameObject.GetComponent(type);
        public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
        public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
        public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);

        // ----- engine hooks (no lifecycle of their own for non-behaviours) -----

        /// <summary>Right after the component joined its object (also during template builds).</summary>
        internal virtual void OnAttached() { }

        /// <summary>The object became active in the hierarchy (part of an activation batch, before any Awake).</summary>
        internal virtual void OnHierarchyActivated() { }

        /// <summary>The object stopped being active in the hierarchy.</summary>
        internal virtual void OnHierarchyDeactivated() { }

        /// <summary>The object's layer changed.</summary>
        internal virtual void OnLayerChanged() { }

        /// <summary>The component is being removed (destroy or scene unload), after the behaviours' callbacks.</summary>
        internal virtual void OnRemoved() { }

        /// <summary>
        /// A game write moved, turned or scaled this object or one of its ancestors
        /// (<paramref name="scaleChanged"/> for scale writes). Only called for components registered with
        /// <see cref="Transform.AddPoseListener"/>.
        /// </summary>
        internal virtual void OnPoseWritten(Transform written, bool scaleChanged) { }

        /// <summary>Copies engine-side settings from <paramref name="source"/> when a live object is cloned.</summary>
        internal virtual void CopyEngineState(Component source, Templates.CloneMap map) { }

        /// <summary>True for engine-defined component types, whose fields the cloner leaves to <see cref="CopyEngineState"/>.</summary>
        internal bool IsEngineType => GetType().Assembly == typeof(Component).Assembly;
    }
}
