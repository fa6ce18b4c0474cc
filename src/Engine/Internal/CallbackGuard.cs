/*
 * Wraps calls into game code so that a throwing callback is reported and the loop carries on with
 * the next one. Run maps a callback kind to the matching call on the behaviour, and its catch
 * hands the exception to Report, which callers with their own try block also use directly. Report
 * counts identical failures in a shared table to limit logging, then raises an event.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Object = Engine.Core.Object;

namespace Engine.Internal
{
    /// <summary>
    /// Runs game callbacks so that an exception costs only the rest of that one callback.
    /// Each exception is logged with its type, the object's path and the callback's name; an identical one
    /// is logged five times and then every thousandth time.
    /// </summary>
    internal static class CallbackGuard
    {
        /// <summary>
        /// Occurrences per failure, keyed by exception type, object path, callback and message. A
        /// message that changes on each throw therefore starts a new count each time.
        /// </summary>
        static readonly Dictionary<string, int> Seen = new Dictionary<string, int>();

        /// <summary>Receives every caught exception (the crash reporter listens here).</summary>
        internal static event Action<Exception, string>? ExceptionCaught;

        /// <summary>
        /// Covers the kinds that need no argument; a kind without a case does nothing. The pause
        /// callback takes a bool, so its caller invokes it and calls Report itself.
        /// </summary>
        public static void Run(Behaviour b, Callbacks kind)
        {
            try
            {
                switch (kind)
                {
                    case Callbacks.Awake: b.CallAwake(); break;
                    case Callbacks.OnEnable: b.CallOnEnable(); break;
                    case Callbacks.Start: b.CallStart(); break;
                    case Callbacks.FixedUpdate: b.CallFixedUpdate(); break;
                    case Callbacks.Update: b.CallUpdate(); break;
                    case Callbacks.LateUpdate: b.CallLateUpdate(); break;
                    case Callbacks.OnDisable: b.CallOnDisable(); break;
                    case Callbacks.OnDestroy: b.CallOnDestroy(); break;
                    case Callbacks.BecameVisible: b.CallOnBecameVisible(); break;
                    case Callbacks.BecameInvisible: b.CallOnBecameInvisible(); break;
                    case Callbacks.ApplicationQuit: b.CallOnApplicationQuit(); break;
                }
            }
            catch (Exception e)
            {
                Report(e, b, kind.ToString());
            }
        }

        public static void Report(Exception e, Object? context, string callback)
        {
            string path = PathOf(context);
            string key = e.GetType().FullName + "|" + path + "|" + callback + "|" + e.Message;
            int count;
            // The lock covers only the counting, so logging and event handlers run outside it.
            lock (Seen)
            {
                Seen.TryGetValue(key, out count);
                count++;
                Seen[key] = count;
            }
            // Occurrences 1 to 5 are logged plainly, 6 to 999 are silent, and the 1000th is logged
            // with "(seen 1000 times)".
            if (count <= 5 || count % 1000 == 0)
            {
                string repeat = count > 5 ? " (seen " + count + " times)" : string.Empty;
                Log.Error(e.GetType().Name + " in " + callback + " of " + path + ": " + e.Message + repeat + Environment.NewLine + e.StackTrace);
            }
            // Raised on every occurrence, including those the log leaves out.
            try { ExceptionCaught?.Invoke(e, path + " " + callback); }
            catch (Exception) { /* the crash sink must never take the loop down */ }
        }

        /// <summary>
        /// Builds the label for a log line. It runs while another exception is being handled, so a
        /// failure here becomes "(unknown)" instead of escaping from Report.
        /// </summary>
        static string PathOf(Object? o)
        {
            try
            {
                switch (o)
                {
                    case null: return "(none)";
                    case Component c: return c.gameObjectOrNull() is GameObject g ? g.Path + ":" + c.GetType().Name : c.GetType().Name;
                    case GameObject go: return go.Path;
                    default: return o.name;
                }
            }
            catch (Exception) { return "(unknown)"; }
        }

        /// <summary>
        /// A component whose gameObject getter throws InvalidOperationException yields null, and
        /// PathOf then falls back to the bare type name.
        /// </summary>
        static GameObject? gameObjectOrNull(this Component c)
        {
            try { return c.gameObject; } catch (InvalidOperationException) { return null; }
        }
    }
}
