using System;
using System.Collections.Generic;
using Engine.Internal;

namespace Engine.UI
{
    /// <summary>
    /// A list of listeners run in the order they were added. Each listener is isolated: one that throws is
    /// logged and the rest still run. Listeners added or removed while it is raised take effect next time.
    /// </summary>
    public sealed class EngineEvent
    {
        readonly ListenerList<Action> listeners = new ListenerList<Action>();

        public void AddListener(Action listener) => listeners.Add(listener);
        public void RemoveListener(Action listener) => listeners.Remove(listener);
        public void RemoveAllListeners() => listeners.Clear();
        public int ListenerCount => listeners.Count;

        public void Invoke() => listeners.Raise(new Call());

        readonly struct Call : IListenerCall<Action>
        {
            public void Run(Action listener) => listener();
        }
    }

    /// <summary>A list of listeners taking one argument; see <see cref="EngineEvent"/>.</summary>
    public sealed class EngineEvent<T>
    {
        readonly ListenerList<Action<T>> listeners = new ListenerList<Action<T>>();

        public void AddListener(Action<T> listener) => listeners.Add(listener);
        public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
        public void RemoveAllListeners() => listeners.Clear();
        public int ListenerCount => listeners.Count;

        public void Invoke(T value) => listeners.Raise(new Call(value));

        readonly struct Call : IListenerCall<Action<T>>
        {
            readonly T value;
            public Call(T value) { this.value = value; }
            public void Run(Action<T> listener) => listener(value);
        }
    }

    /// <summary>How a <see cref="ListenerList{TListener}"/> calls one listener: a struct, so raising allocates nothing.</summary>
    internal interface IListenerCall<TListener>
    {
        void Run(TListener listener);
    }

    /// <summary>
    /// The dispatch both event kinds share: a snapshot taken before the listeners run (a fresh one when raised
    /// from inside a listener), each listener isolated from the others' exceptions.
    /// </summary>
    internal sealed class ListenerList<TListener> where TListener : Delegate
    {
        readonly List<TListener> listeners = new List<TListener>(2);
        TListener[] snapshot = new TListener[2];
        int depth;

        public int Count => listeners.Count;
        public void Add(TListener listener) { if (listener is not null) listeners.Add(listener); }
        public void Remove(TListener listener) => listeners.Remove(listener);
        public void Clear() => listeners.Clear();

        public void Raise<TCall>(TCall call) where TCall : struct, IListenerCall<TListener>
        {
            int n = listeners.Count;
            if (n == 0) return;
            TListener[] snap = depth == 0 ? snapshot : new TListener[n];
            if (snap.Length < n) { snap = new TListener[Math.Max(n, snap.Length * 2)]; if (depth == 0) snapshot = snap; }
            listeners.CopyTo(snap, 0);
            depth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    try { call.Run(snap[i]); }
                    catch (Exception e) { CallbackGuard.Report(e, null, "event listener"); }
                }
            }
            finally { depth--; }
        }
    }
}
