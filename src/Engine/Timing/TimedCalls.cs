/*
 * Turns a behaviour and a method name into a compiled delegate and fires it once the scaled clock
 * reaches its deadline. Schedule resolves the name through a static cache and pushes an entry;
 * RunDue pops what is due, pushes repeating entries back and makes the calls. Cancel only marks
 * entries, because pulling one out of the middle would break the heap order, so a marked entry
 * stays until RunDue pops it or DropRemoved rebuilds the heap. Heap, counters and deferred list
 * belong to the instance and are used without a lock; only the method cache is shared.
 */
using System.Collections.Generic;
using System.Linq.Expressions;
using System.Reflection;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;

namespace Engine.Timing
{
    /// <summary>
    /// Timed calls by method name (Invoke, InvokeRepeating) on scaled time, kept in a binary heap ordered
    /// by deadline and then scheduling order. A call never runs in the frame that scheduled it, keeps firing
    /// while its behaviour is disabled or its object inactive, and is dropped once the behaviour is removed.
    /// </summary>
    internal sealed class TimedCalls
    {
        struct Entry
        {
            public double Deadline;
            /// <summary>
            /// Breaks ties between equal deadlines. A repeating entry keeps its number when pushed
            /// back, so it keeps its rank among calls due at the same moment.
            /// </summary>
            public long Seq;
            public Behaviour Owner;
            public Action<Behaviour> Call;
            public string Method;
            public float Period;
            public bool Repeating;
            public bool Cancelled;
            public int Frame;
        }

        /// <summary>
        /// Failed lookups are stored as null too, so a wrong name costs one reflection search per
        /// type, while Schedule still logs each attempt.
        /// </summary>
        static readonly Dictionary<(Type, string), Action<Behaviour>?> Resolved = new Dictionary<(Type, string), Action<Behaviour>?>();

        Entry[] heap = new Entry[64];
        int count;
        long nextSeq;
        /// <summary>
        /// Holds due entries stamped with the current frame until the RunDue loop ends. Pushed
        /// straight back, they would return to the top of the heap and the loop would never finish.
        /// </summary>
        readonly List<Entry> deferred = new List<Entry>(8);

        /// <summary>
        /// Includes cancelled entries that have not yet left the heap.
        /// </summary>
        public int Count => count;

        public void Schedule(Behaviour owner, string method, float delay, float period, bool repeating)
        {
            if (owner.removed) return;
            Action<Behaviour>? call = Resolve(owner.GetType(), method);
            if (call is null)
            {
                Log.Error("Invoke: no parameterless method '" + method + "' on " + owner.GetType().Name);
                return;
            }
            // A zero or negative delay gives a deadline that is already due; the Frame stamp is
            // what holds such a call back until a later frame.
            Push(new Entry
            {
                Deadline = Time.timeAsDouble + delay,
                Seq = nextSeq++,
                Owner = owner,
                Call = call,
                Method = method,
                Period = period,
                Repeating = repeating,
                Frame = Time.frameCount,
            });
        }

        public void Cancel(Behaviour owner, string? method)
        {
            for (int i = 0; i < count; i++)
            {
                ref Entry e = ref heap[i];
                if (ReferenceEquals(e.Owner, owner) && (method is null || string.Equals(e.Method, method, StringComparison.Ordinal)))
                    e.Cancelled = true;
            }
        }

        public bool IsPending(Behaviour owner, string? method)
        {
            for (int i = 0; i < count; i++)
            {
                ref Entry e = ref heap[i];
                if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (method is null || string.Equals(e.Method, method, StringComparison.Ordinal)))
                    return true;
            }
            return false;
        }

        /// <summary>Phase 6: runs every call due at the current scaled time.</summary>
        public void RunDue()
        {
            double now = Time.timeAsDouble;
            int frame = Time.frameCount;
            while (count > 0 && heap[0].Deadline <= now)
            {
                Entry e = Pop();
                if (e.Cancelled || e.Owner.removed) continue;
                if (e.Frame == frame) { deferred.Add(e); continue; }
                if (e.Repeating)
                {
                    Entry next = e;
                    // Steps from the old deadline, not from now, so late frames cause no drift and
                    // missed periods are caught up. With deadline 1.0, period 0.25 and now 1.6,
                    // the call runs for 1.0, 1.25 and 1.5, and 1.75 stays queued. Without a
                    // positive period the entry is stamped with this frame instead, so it is
                    // deferred when popped again and runs once per frame.
                    if (e.Period > 0f) next.Deadline = e.Deadline + e.Period;
                    else { next.Deadline = now; next.Frame = frame; }
                    // Queued before the call runs, so a callback that cancels its own repetition
                    // finds the next entry in the heap.
                    Push(next);
                }
                try { e.Call(e.Owner); }
                catch (Exception ex) { CallbackGuard.Report(ex, e.Owner, e.Method); }
            }
            for (int i = 0; i < deferred.Count; i++) Push(deferred[i]);
            deferred.Clear();
        }

        /// <summary>Drops calls of removed behaviours (after a scene unload).</summary>
        public void DropRemoved()
        {
            int n = count;
            Entry[] old = heap;
            // Survivors are copied out first because old and heap are the same array, which is
            // cleared next. Pushing them again keeps Deadline and Seq, so the firing order does
            // not change.
            var keep = new List<Entry>(n);
            for (int i = 0; i < n; i++) if (!old[i].Cancelled && !old[i].Owner.removed) keep.Add(old[i]);
            Array.Clear(heap, 0, count);
            count = 0;
            for (int i = 0; i < keep.Count; i++) Push(keep[i]);
        }

        public void Reset()
        {
            Array.Clear(heap, 0, count);
            count = 0;
        }

        static Action<Behaviour>? Resolve(Type type, string method)
        {
            lock (Resolved)
            {
                if (Resolved.TryGetValue((type, method), out var cached)) return cached;
                Action<Behaviour>? made = null;
                for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    // DeclaredOnly with the walk up the base types also finds private methods of
                    // base classes, which a single lookup on the derived type would miss. The most
                    // derived match wins.
                    MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                    if (m is null) continue;
                    ParameterExpression p = Expression.Parameter(typeof(Behaviour), "b");
                    Expression body = Expression.Call(Expression.Convert(p, type), m);
                    made = Expression.Lambda<Action<Behaviour>>(body, p).Compile();
                    break;
                }
                Resolved[(type, method)] = made;
                return made;
            }
        }

        // ----- heap -----

        static bool Less(in Entry a, in Entry b) => a.Deadline < b.Deadline || (a.Deadline == b.Deadline && a.Seq < b.Seq);

        void Push(Entry e)
        {
            if (count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
            int i = count++;
            heap[i] = e;
            while (i > 0)
            {
                int parent = (i - 1) >> 1;
                if (!Less(heap[i], heap[parent])) break;
                (heap[i], heap[parent]) = (heap[parent], heap[i]);
                i = parent;
            }
        }

        /// <summary>
        /// Needs count &gt; 0. The last entry moves to the root and sinks below any smaller child.
        /// </summary>
        Entry Pop()
        {
            Entry top = heap[0];
            count--;
            heap[0] = heap[count];
            // Clears the vacated slot so the array does not keep the behaviour and delegate alive.
            heap[count] = default;
            int i = 0;
            while (true)
            {
                int l = 2 * i + 1, r = l + 1, m = i;
                if (l < count && Less(heap[l], heap[m])) m = l;
                if (r < count && Less(heap[r], heap[m])) m = r;
                if (m == i) break;
                (heap[i], heap[m]) = (heap[m], heap[i]);
                i = m;
            }
            return top;
        }
    }
}
