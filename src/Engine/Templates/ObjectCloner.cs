/*
 * Clones a subtree in two passes. CopyTree first creates each object and component, records
 * original and copy in a CloneMap, and lists the component pairs; Clone then walks that list and
 * fills in the state. Because the map is complete before any field is copied, a reference to
 * something later in the tree still finds its copy. The context's hold stays open across both
 * passes. CopyValue decides for each field value whether it is remapped, copied or shared.
 */
using System.Collections.Generic;
using System.Collections;
using System.Reflection;
using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Object = Engine.Core.Object;

namespace Engine.Templates
{
    /// <summary>
    /// Deep-copies a live object's subtree. Names, tags, layers, active flags and local poses are kept; every
    /// instance field of every game component is copied, and references into the subtree (also inside arrays and
    /// lists) point at the copies. Arrays of primitives and [CopyPerInstance] classes are copied; other references
    /// are shared. Engine components copy their settings themselves. Timed calls, routines and tweens are not copied.
    /// </summary>
    internal static class ObjectCloner
    {
        /// <summary>
        /// Reflected fields by component type, filled on first use. Access goes through the lock in
        /// FieldsOf.
        /// </summary>
        static readonly Dictionary<Type, FieldInfo[]> FieldCache = new Dictionary<Type, FieldInfo[]>();

        /// <summary>
        /// The position and rotation count only when placed is true. Otherwise a clone with a
        /// parent keeps the original's local pose under that parent, and one without a parent takes
        /// the original's world pose.
        /// </summary>
        public static GameObject Clone(GameObject original, Transform? parent, bool placed, Vector3 position, float rotationDeg)
        {
            var ctx = EngineContext.Current;
            var map = new CloneMap();
            var pairs = new List<(Component src, Component dst)>();
            GameObject root;
            // Opened before the first object exists, because components are attached in the first
            // pass but get their field values in the second. Callbacks running in between would
            // see unfilled fields.
            ctx.Hold.Begin();
            try
            {
                root = CopyTree(original, parent, map, pairs);
                if (placed)
                {
                    root.transform.position = position;
                    root.transform.angleZ = rotationDeg;
                }
                else if (parent is null)
                {
                    // CopyTree copied the local pose, which is not enough once the parent is gone.
                    // An original at local x 2 under an unrotated, unscaled parent at x 10 must
                    // give a root at x 12.
                    root.transform.position = original.transform.position;
                    root.transform.angleZ = original.transform.angleZ;
                }
                for (int i = 0; i < pairs.Count; i++)
                {
                    var (src, dst) = pairs[i];
                    // Types declared in the engine's assembly copy their own state, as FieldsOf
                    // stops at that assembly and would find no fields for them.
                    if (dst.IsEngineType) dst.CopyEngineState(src, map);
                    else CopyFields(src, dst, map);
                    // FieldsOf skips what the engine's base classes declare, so the enabled state
                    // of a game behaviour has to be carried over here.
                    if (src is Behaviour sb && dst is Behaviour db) db.enabledFlag = sb.enabledFlag;
                }
            }
            finally
            {
                // Begin and End must pair up, so the hold is closed even when copying throws.
                ctx.Hold.End();
            }
            return root;
        }

        /// <summary>
        /// Works depth first, parent before children, so the pairs are later filled in that order
        /// too.
        /// </summary>
        static GameObject CopyTree(GameObject src, Transform? parent, CloneMap map, List<(Component, Component)> pairs)
        {
            Type tt = src.transform.GetType();
            // A derived transform type is created here and handed in, so that the copy keeps it;
            // null is passed for a plain Transform. Types made this way need a parameterless
            // constructor, which may be non-public; without one CreateInstance throws.
            var copy = new GameObject(src.name, tt == typeof(Transform) ? null : (Transform)Activator.CreateInstance(tt, nonPublic: true)!);
            map.Add(src, copy);
            map.Add(src.transform, copy.transform);
            copy.tag = src.tag;
            copy.layer = src.layer;
            if (parent is not null) copy.transform.SetParent(parent, false);
            // Done after parenting, so that the original's local values are the ones that remain.
            copy.transform.CopyLocalPose(src.transform);
            pairs.Add((src.transform, copy.transform));
            // Copies the object's own flag only; whether the copy is active in the hierarchy also
            // depends on its new parents.
            if (!src.activeSelf) copy.SetActive(false);
            var comps = src.components;
            for (int i = 0; i < comps.Count; i++)
            {
                Component c = comps[i];
                // The transform is already mapped and paired above. Removed components get no copy
                // and no map entry.
                if (c is Transform || c.removed) continue;
                var dst = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
                copy.AttachComponent(dst);
                map.Add(c, dst);
                pairs.Add((c, dst));
            }
            var kids = src.transform.children;
            for (int i = 0; i < kids.Count; i++) CopyTree(kids[i].gameObject, copy.transform, map, pairs);
            return copy;
        }

        /// <summary>
        /// Both components have the same runtime type, so one field list serves both. Values set by
        /// the copy's constructor are overwritten.
        /// </summary>
        static void CopyFields(Component src, Component dst, CloneMap map)
        {
            FieldInfo[] fields = FieldsOf(src.GetType());
            for (int i = 0; i < fields.Length; i++)
            {
                FieldInfo f = fields[i];
                object? v = f.GetValue(src);
                f.SetValue(dst, CopyValue(v, f.FieldType, map));
            }
        }

        /// <summary>
        /// The order of cases matters: engine objects are remapped before any other rule applies,
        /// so they are never duplicated here. Whatever matches no rule, such as a string or an
        /// unmarked class, is returned as it is.
        /// </summary>
        static object? CopyValue(object? v, Type declared, CloneMap map)
        {
            switch (v)
            {
                case null: return null;
                // A field pointing at a child inside the subtree gets that child's copy; one
                // pointing at an object outside keeps it.
                case Object o: return map.TryGet(o, out var c) ? c : o;
                case Array arr:
                {
                    Type? et = arr.GetType().GetElementType();
                    // Arrays with more than one dimension are shared with the original.
                    if (et is null || arr.Rank != 1) return arr;
                    var copy = Array.CreateInstance(et, arr.Length);
                    // Only elements of reference types other than string need the recursive call.
                    // An int[] of 1, 2 becomes a new array with the same numbers, while each entry
                    // of a component array is remapped.
                    bool deep = !et.IsPrimitive && !et.IsEnum && et != typeof(string) && !et.IsValueType;
                    for (int i = 0; i < arr.Length; i++) copy.SetValue(deep ? CopyValue(arr.GetValue(i), et, map) : arr.GetValue(i), i);
                    return copy;
                }
                // Matches List<T> itself; classes derived from it and other collections go on to
                // the attribute test below.
                case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                    Type et = v.GetType().GetGenericArguments()[0];
                    for (int i = 0; i < list.Count; i++) copy.Add(CopyValue(list[i], et, map));
                    return copy;
                }
            }
            Type t = v.GetType();
            // The shallow clone runs no constructor; each field is then replaced by its own
            // CopyValue result, so nested arrays, lists and marked classes are copied as well.
            if (!t.IsValueType && t.GetCustomAttribute<CopyPerInstanceAttribute>(inherit: true) is not null)
            {
                object clone = MemberwiseCloneOf(v);
                FieldInfo[] fs = AllInstanceFields(t);
                for (int i = 0; i < fs.Length; i++) fs[i].SetValue(clone, CopyValue(fs[i].GetValue(v), fs[i].FieldType, map));
                return clone;
            }
            return v;
        }

        /// <summary>
        /// MemberwiseClone is protected, so it can be called on an arbitrary object only through
        /// reflection.
        /// </summary>
        static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

        static object MemberwiseCloneOf(object o) => MemberwiseCloneMethod.Invoke(o, null)!;

        /// <summary>The game-side fields of a component type: those declared below the engine's base classes.</summary>
        static FieldInfo[] FieldsOf(Type type)
        {
            lock (FieldCache)
            {
                if (FieldCache.TryGetValue(type, out var cached)) return cached;
                var list = new List<FieldInfo>();
                // GetFields does not return the private fields of base types, so each level is
                // asked separately, with DeclaredOnly preventing repeats. For Boss : Enemy :
                // Behaviour the result is Boss's fields, then Enemy's.
                for (Type? t = type; t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                {
                    foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        list.Add(f);
                }
                cached = list.ToArray();
                FieldCache[type] = cached;
                return cached;
            }
        }

        /// <summary>
        /// Unlike FieldsOf, this walks all the way to object, whatever the assembly, and reflects
        /// anew on each call.
        /// </summary>
        static FieldInfo[] AllInstanceFields(Type type)
        {
            var list = new List<FieldInfo>();
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return list.ToArray();
        }
    }
}
