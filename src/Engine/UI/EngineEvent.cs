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
        readonly List<Action> listeners = new List<Action>(2);
        Action[] snapshot = new Action[2];
        int depth;

        public void AddListener(Action listener) { if (listener is not null) listeners.Add(listener); }
        public void RemoveListener(Action listener) => listeners.Remove(listener);
        public void RemoveAllListeners() => listeners.Clear();
        public int ListenerCount => listeners.Count;

        public void Invoke()
        {
            int n = listeners.Count;
            if (n == 0) return;
            Action[] snap = depth == 0 ? snapshot : new Action[n];
            if (snap.Length < n) { snap = new Action[Math.Max(n, snap.Length * 2)]; if (depth == 0) snapshot = snap; }
            listeners.CopyTo(snap, 0);
            depth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    try { snap[i](); }
                    catch (Exception e) { CallbackGuard.Report(e, null, "event listener"); }
                }
            }
            finally { depth--; }
        }
    }

    /// <summary>A list of listeners taking one argument; see <see cref="EngineEvent"/>.</summary>
    public sealed class EngineEvent<T>
    {
        readonly List<Action<T>> listeners = new List<Action<T>>(2);
        Action<T>[] snapshot = new Action<T>[2];
        int depth;

        public void AddListener(Action<T> listener) { if (listener is not null) listeners.Add(listener); }
        public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
        public void RemoveAllListeners() => listeners.Clear();
        public int ListenerCount => listeners.Count;

        public void Invoke(T value)
        {
            int n = listeners.Count;
            if (n == 0) return;
            Action<T>[] snap = depth == 0 ? snapshot : new Action<T>[n];
            if (snap.Length < n) { snap = new Action<T>[Math.Max(n, snap.Length * 2)]; if (depth == 0) snapshot = snap; }
            listeners.CopyTo(snap, 0);
            depth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    try { snap[i](value); }
                    catch (Exception e) { CallbackGuard.Report(e, null, "event listener"); }
                }
            }
            finally { depth--; }
        }
    }
}
