using System;
using Engine.Core;
using Engine.Mathematics;
using Object = Engine.Core.Object;

namespace Engine.Templates
{
    /// <summary>
    /// A strongly typed factory that builds an object graph in code (the fighter, a weapon, a map).
    /// Each build creates new objects and new data records; instances never share state.
    /// </summary>
    public abstract class Template
    {
        public virtual string Name => GetType().Name;

        /// <summary>Builds the graph and returns its root. Callbacks are held while this runs.</summary>
        internal abstract GameObject BuildRoot(TemplateContext context);

        /// <summary>A template written as a function (scenes, tests, small effects).</summary>
        public static Template FromFunc(string name, Func<TemplateContext, GameObject> build) => new FuncTemplate(name, build);

        sealed class FuncTemplate : Template
        {
            readonly string name;
            readonly Func<TemplateContext, GameObject> build;
            public FuncTemplate(string name, Func<TemplateContext, GameObject> build) { this.name = name; this.build = build; }
            public override string Name => name;
            internal override GameObject BuildRoot(TemplateContext context) => build(context);
        }
    }

    /// <summary>A template whose root carries the component <typeparamref name="T"/>, which Build returns.</summary>
    public abstract class Template<T> : Template where T : Component
    {
        protected abstract T Build(TemplateContext c);

        internal sealed override GameObject BuildRoot(TemplateContext context) => Build(context).gameObject;
    }

    /// <summary>What a template's Build receives: helpers to create objects and the choice to store the root inactive.</summary>
    public sealed class TemplateContext
    {
        internal bool storeInactive;

        internal TemplateContext() { }

        /// <summary>The root is built inactive: nothing runs until it is first activated, so Init can set fields first.</summary>
        public void StoreInactive() => storeInactive = true;

        /// <summary>Creates an object, optionally under <paramref name="parent"/> at a local position.</summary>
        public GameObject Create(string name, Transform? parent = null)
        {
            var go = new GameObject(name);
            if (parent is not null) go.transform.SetParent(parent, false);
            return go;
        }

        public GameObject Create(string name, Transform? parent, Vector3 localPosition, float localAngle = 0f)
        {
            GameObject go = Create(name, parent);
            go.transform.localPosition = localPosition;
            go.transform.localAngleZ = localAngle;
            return go;
        }

        /// <summary>Builds a nested template inside this one; it is activated with the outer graph.</summary>
        public GameObject Nested(Template template, Transform? parent = null) => Object.Instantiate(template, parent);

        public T Nested<T>(Template<T> template, Transform? parent = null) where T : Component => Object.Instantiate(template, parent);
    }
}
