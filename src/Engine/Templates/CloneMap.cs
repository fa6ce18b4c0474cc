using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Engine.Templates
{
    /// <summary>Maps objects and components of a cloned subtree to their copies.</summary>
    internal sealed class CloneMap
    {
        readonly Dictionary<Object, Object> map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);

        public void Add(Object original, Object copy) => map[original] = copy;

        /// <summary>The copy of <paramref name="o"/> when it lies inside the cloned subtree, else <paramref name="o"/> itself.</summary>
        [return: NotNullIfNotNull(nameof(o))]
        public T? Remap<T>(T? o) where T : Object => o is not null && map.TryGetValue(o, out var c) ? (T)c : o;

        public bool TryGet(Object original, out Object copy) => map.TryGetValue(original, out copy!);
    }
}
