/*
 * Works out which of the callbacks declared on Behaviour a concrete type overrides and which
 * execution order it carries. Get is the only way in: it builds one immutable record per type
 * under a lock and hands the same instance back afterwards. The frame loop, the destroyer and the
 * phase lists then test bits and compare an integer instead of reflecting again.
 */
using System.Collections.Generic;
using System.Reflection;
using System;
using Engine.Core;

namespace Engine.Internal
{
    [Flags]
    internal enum Callbacks
    {
        /// <summary>
        /// Each callback owns one bit, so a type's whole set fits in one value and several kinds
        /// can be tested with a single mask.
        /// </summary>
        None = 0,
        Awake = 1 << 0,
        OnEnable = 1 << 1,
        Start = 1 << 2,
        FixedUpdate = 1 << 3,
        Update = 1 << 4,
        LateUpdate = 1 << 5,
        OnDisable = 1 << 6,
        OnDestroy = 1 << 7,
        CollisionEnter = 1 << 8,
        CollisionStay = 1 << 9,
        CollisionExit = 1 << 10,
        TriggerEnter = 1 << 11,
        TriggerStay = 1 << 12,
        TriggerExit = 1 << 13,
        BecameVisible = 1 << 14,
        BecameInvisible = 1 << 15,
        ApplicationPause = 1 << 16,
        ApplicationQuit = 1 << 17,
    }

    /// <summary>What a behaviour type overrides and where it runs; found by reflection once per type.</summary>
    internal sealed class BehaviourTypeInfo
    {
        /// <summary>
        /// Shared by all engine contexts and guarded by locking the dictionary itself; entries are
        /// never evicted.
        /// </summary>
        static readonly Dictionary<Type, BehaviourTypeInfo> Cache = new Dictionary<Type, BehaviourTypeInfo>();

        public readonly Type Type;
        public readonly Callbacks Overrides;
        public readonly int Order;

        BehaviourTypeInfo(Type type)
        {
            Type = type;
            var attr = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true);
            // A type without the attribute gets order 0, so negative orders sort ahead of it and
            // positive ones after it.
            Order = attr?.Order ?? 0;
            Overrides = Find(type);
        }

        /// <summary>
        /// True when at least one bit of c is set, so a combined mask asks for any of its kinds,
        /// not all of them.
        /// </summary>
        public bool Has(Callbacks c) => (Overrides & c) != 0;

        /// <summary>Listens for its object's renderers coming into or leaving the main camera's view.</summary>
        public bool WantsVisibility => (Overrides & (Callbacks.BecameVisible | Callbacks.BecameInvisible)) != 0;

        public static BehaviourTypeInfo Get(Type type)
        {
            lock (Cache)
            {
                if (!Cache.TryGetValue(type, out var info))
                {
                    info = new BehaviourTypeInfo(type);
                    Cache[type] = info;
                }
                return info;
            }
        }

        /// <summary>
        /// Collects one bit per overridden callback. Reflection lists inherited methods too, so if
        /// A overrides Update and B derives from A without touching it, B still gets the Update
        /// bit, because the method's declaring type is A.
        /// </summary>
        static Callbacks Find(Type type)
        {
            Callbacks result = Callbacks.None;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            foreach (MethodInfo m in type.GetMethods(flags))
            {
                if (!m.IsVirtual) continue;
                MethodInfo b = m.GetBaseDefinition();
                // The slot must originate in Behaviour and be filled by a subclass. A method that
                // merely shares a callback's name, or hides it with new, is its own base
                // definition and is skipped, as is a callback left at Behaviour's version.
                if (b.DeclaringType != typeof(Behaviour) || m.DeclaringType == typeof(Behaviour)) continue;
                result |= m.Name switch
                {
                    "Awake" => Callbacks.Awake,
                    "OnEnable" => Callbacks.OnEnable,
                    "Start" => Callbacks.Start,
                    "FixedUpdate" => Callbacks.FixedUpdate,
                    "Update" => Callbacks.Update,
                    "LateUpdate" => Callbacks.LateUpdate,
                    "OnDisable" => Callbacks.OnDisable,
                    "OnDestroy" => Callbacks.OnDestroy,
                    "OnCollisionEnter2D" => Callbacks.CollisionEnter,
                    "OnCollisionStay2D" => Callbacks.CollisionStay,
                    "OnCollisionExit2D" => Callbacks.CollisionExit,
                    "OnTriggerEnter2D" => Callbacks.TriggerEnter,
                    "OnTriggerStay2D" => Callbacks.TriggerStay,
                    "OnTriggerExit2D" => Callbacks.TriggerExit,
                    "OnBecameVisible" => Callbacks.BecameVisible,
                    "OnBecameInvisible" => Callbacks.BecameInvisible,
                    "OnApplicationPause" => Callbacks.ApplicationPause,
                    "OnApplicationQuit" => Callbacks.ApplicationQuit,
                    _ => Callbacks.None,
                };
            }
            return result;
        }
    }
}
