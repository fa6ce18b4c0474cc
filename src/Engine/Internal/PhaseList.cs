using System.Collections.Generic;
using System;
using Engine.Core;

namespace Engine.Internal
{
    /// <summary>
    /// The live behaviours of one phase, sorted by execution order and then creation order.
    /// A phase iterates a snapshot taken when it begins, so what is enabled during the phase first runs next time.
    /// </summary>
    internal sealed class PhaseList
    {
        readonly List<Behaviour> items = new List<Behaviour>(64);
        Behaviour[] snapshot = new Behaviour[64];

        public int Count => items.Count;

        public void Add(Behaviour b)
        {
            int i = Find(b);
            if (i >= 0) return;
            items.Insert(~i, b);
        }

        public void Remove(Behaviour b)
        {
            int i = Find(b);
            if (i >= 0) items.RemoveAt(i);
        }

        public void Clear() => items.Clear();

        int Find(Behaviour b)
        {
            int lo = 0, hi = items.Count - 1;
            int order = b.typeInfo.Order, id = b.instanceId;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                Behaviour m = items[mid];
                int c = m.typeInfo.Order != order ? m.typeInfo.Order.CompareTo(order) : m.instanceId.CompareTo(id);
                if (c == 0) return mid;
                if (c < 0) lo = mid + 1; else hi = mid - 1;
            }
            return ~lo;
        }

        /// <summary>Copies the list into the reused snapshot buffer and returns it with its count.</summary>
        public Behaviour[] TakeSnapshot(out int count)
        {
            count = items.Count;
            if (snapshot.Length < count) snapshot = new Behaviour[Math.Max(count, snapshot.Length * 2)];
            items.CopyTo(snapshot, 0);
            return snapshot;
        }

        /// <summary>Drops snapshot references so removed objects can be collected.</summary>
        public void ReleaseSnapshot(int count) => Array.Clear(snapshot, 0, count);
    }
}
