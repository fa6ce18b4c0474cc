using System.Collections.Generic;
using System;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.Core
{
    /// <summary>
    /// Base of everything that lives in a scene: game objects and their components.
    /// Destruction is deferred to the end of the frame; <see cref="ObjectExtensions.Exists"/> tells whether an object is still there.
    /// There is deliberately no == overload: ?., ?? and "is null" would ignore it and give a second answer.
    /// </summary>
    public abstract class Object
    {
        static int nextInstanceId = 1;

        internal readonly int instanceId;
        internal bool removed;
        internal bool destroyRequested;
        string objectName;

        protected Object(string name)
        {
            instanceId = nextInstanceId++;
            objectName = name ?? string.Empty;
        }

        public virtual string name
        {
            get => objectName;
            set => objectName = value ?? string.Empty;
        }

        /// <summary>The creation sequence number; unique and increasing.</summary>
        public int GetInstanceID() => instanceId;

        /// <summary>True once Destroy was called and until the object is removed at the end of the frame.</summary>
        public bool IsDestroying => destroyRequested && !removed;

        public override string ToString() => objectName;

        // ----- destruction -----

        /// <summary>Marks the object for removal at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
        public static void Destroy(Object? obj, float delay = 0f)
        {
            if (obj is null || obj.removed) return;
            EngineContext.Current.Destroyer.Request(obj, delay);
        }

        /// <summary>Removes the object at once. Only for behaviours that must vanish in the same call sequence.</summary>
        public static void DestroyImmediate(Object? obj)
        {
            if (obj is null || obj.removed) return;
            EngineContext.Current.Destroyer.RemoveNow(obj, sceneUnload: false);
        }

        // ----- instantiation -----

        public static GameObject Instantiate(Template template, Transform? parent = null)
            => TemplateInstantiator.Instantiate(template, parent, false, default, 0f, false);

        public static GameObject Instantiate(Template template, Vector3 position, float rotationDeg, Transform? parent = null)
            => TemplateInstantiator.Instantiate(template, parent, true, position, rotationDeg, false);

        public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : Component
            => TemplateInstantiator.Instantiate(template, parent, false, default, 0f, false).GetComponent<T>()!;

        public static T Instantiate<T>(Template<T> template, Vector3 position, float rotationDeg, Transform? parent = null) where T : Component
            => TemplateInstantiator.Instantiate(template, parent, true, position, rotationDeg, false).GetComponent<T>()!;

        /// <summary>Builds the template with an inactive root and runs no callback: for pools.</summary>
        public static GameObject InstantiateInactive(Template template, Transform? parent = null)
            => TemplateInstantiator.Instantiate(template, parent, false, default, 0f, true);

        /// <summary>Deep-copies a live object's subtree (see <see cref="ObjectCloner"/>).</summary>
        public static GameObject Instantiate(GameObject original, Transform? parent = null)
            => ObjectCloner.Clone(original, parent, false, default, 0f);

        public static GameObject Instantiate(GameObject original, Vector3 position, float rotationDeg, Transform? parent = null)
            => ObjectCloner.Clone(original, parent, true, position, rotationDeg);

        // ----- scene-wide lookups -----

        /// <summary>Fills <paramref name="results"/> with every component of type T, in creation order of their objects.</summary>
        public static void FindObjectsByType<T>(List<T> results, bool includeInactive = false) where T : class
        {
            results.Clear();
            var objects = EngineContext.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (go.removed || !go.born) continue;
                if (!includeInactive && !go.activeInHierarchy) continue;
                var comps = go.components;
                for (int c = 0; c < comps.Count; c++)
                    if (comps[c] is T t && !comps[c].removed) results.Add(t);
            }
        }

        public static T? FindFirstObjectByType<T>() where T : class
        {
            var objects = EngineContext.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (go.removed || !go.activeInHierarchy) continue;
                var comps = go.components;
                for (int c = 0; c < comps.Count; c++)
                    if (comps[c] is T t && !comps[c].removed) return t;
            }
            return null;
        }
    }

    /// <summary>The cheap "still exists" test: false for null and for removed objects.</summary>
    public static class ObjectExtensions
    {
        public static bool Exists(this Object? obj) => obj is not null && !obj.removed;
    }
}
