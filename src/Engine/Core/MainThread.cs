using System;
using System.Collections.Concurrent;
using Engine.Internal;

namespace Engine.Core
{
    /// <summary>Hands work from other threads to the main thread; it runs in phase 3 of the next frame, in posting order.</summary>
    public static class MainThread
    {
        static readonly ConcurrentQueue<Action> Queue = new ConcurrentQueue<Action>();

        public static void Post(Action action)
        {
            if (action is not null) Queue.Enqueue(action);
        }

        internal static void Drain()
        {
            // Only what was posted before this drain began runs now; later posts wait a frame.
            int n = Queue.Count;
            for (int i = 0; i < n && Queue.TryDequeue(out var a); i++)
            {
                try { a(); }
                catch (Exception e) { CallbackGuard.Report(e, null, "main-thread completion"); }
            }
        }

        internal static void Clear()
        {
            while (Queue.TryDequeue(out _)) { }
        }
    }
}
