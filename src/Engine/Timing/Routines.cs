/*
 * Keeps the running routines in one list and steps their iterators. Start appends a routine and
 * advances it at once; RunDue later resumes those whose wait WaitOver reports as finished, and
 * Advance stores the next wait. Ending a routine only marks it done and drops its iterator. The
 * entry leaves the list when RunDue compacts it or in DropRemoved, so routine code can start or
 * stop routines while RunDue is looping without shifting its indexes.
 */
using System.Collections.Generic;
using System.Collections;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;

namespace Engine.Timing
{
    /// <summary>
    /// Routine scheduler. A routine runs up to its first yield inside StartRoutine and then resumes in phase 7,
    /// in start order, once its wait is over; a wait never ends in the frame that began it.
    /// Routines stop for good when their object becomes inactive or their behaviour is removed; disabling does not stop them.
    /// </summary>
    internal sealed class Routines
    {
        readonly List<Routine> running = new List<Routine>(32);

        /// <summary>
        /// Includes finished routines that have not been compacted away yet.
        /// </summary>
        public int Count => running.Count;

        public Routine Start(Behaviour owner, IEnumerator body)
        {
            var r = new Routine { body = body, owner = owner };
            if (owner.removed || !owner.gameObject.activeInHierarchy)
            {
                Log.Warning("StartRoutine on an inactive object: " + owner.gameObject.name + " (" + owner.GetType().Name + ")");
                r.done = true;
                return r;
            }
            // Added before its first step, so a StopAll made from inside that step finds it, and
            // routines started by the step come after it in order.
            running.Add(r);
            Advance(r);
            return r;
        }

        public void Stop(Routine? r)
        {
            if (r is null) return;
            Finish(r);
        }

        /// <summary>
        /// Marks entries without removing them, which keeps the index valid. Finishing an already
        /// finished routine changes nothing.
        /// </summary>
        public void StopAll(Behaviour owner)
        {
            for (int i = 0; i < running.Count; i++)
                if (ReferenceEquals(running[i].owner, owner)) Finish(running[i]);
        }

        public void StopForBehaviour(Behaviour owner) => StopAll(owner);

        public void StopForObject(GameObject go)
        {
            for (int i = 0; i < running.Count; i++)
            {
                Routine r = running[i];
                if (!r.done && r.owner is not null && ReferenceEquals(r.owner.gameObjectOrNull, go)) Finish(r);
            }
        }

        /// <summary>Phase 7: resumes due routines.</summary>
        public void RunDue()
        {
            // The count is fixed here because routines started during the loop are appended and
            // have already taken their first step.
            int n = running.Count;
            int frame = Time.frameCount;
            for (int i = 0; i < n; i++)
            {
                Routine r = running[i];
                if (r.done) continue;
                Behaviour? owner = r.owner;
                if (owner is null || owner.removed || !owner.gameObject.activeInHierarchy) { Finish(r); continue; }
                // A routine that yielded in frame 10 resumes in frame 11 at the earliest, even
                // after a wait of zero seconds.
                if (r.waitFrame >= frame || !WaitOver(r)) continue;
                Advance(r);
            }
            // Compact finished routines.
            int w = 0;
            // Moves live entries forward in order, then cuts the tail: A, B (done), C becomes A, C
            // with w at 2. It uses the current count, so routines added during the loop are kept.
            for (int i = 0; i < running.Count; i++)
            {
                Routine r = running[i];
                if (!r.done) running[w++] = r;
            }
            if (w < running.Count) running.RemoveRange(w, running.Count - w);
        }

        bool WaitOver(Routine r)
        {
            switch (r.wait)
            {
                case null: return true;
                case WaitSeconds ws: return (ws.realTime ? Time.realtimeSinceStartupAsDouble : Time.timeAsDouble) >= r.waitUntil;
                case WaitCondition wc:
                    // A condition that throws ends its routine; returning false keeps RunDue from
                    // advancing it.
                    try { return wc.Satisfied(); }
                    catch (Exception e) { CallbackGuard.Report(e, r.owner, "routine wait"); Finish(r); return false; }
                case Routine other: return other.done;
                case IYieldInstruction yi: return !yi.keepWaiting;
                // An object of an unrecognised type acts like null: the routine resumes in the
                // next frame.
                default: return true;
            }
        }

        void Advance(Routine r)
        {
            IEnumerator? body = r.body;
            if (body is null) { Finish(r); return; }
            bool more;
            try { more = body.MoveNext(); }
            catch (Exception e)
            {
                CallbackGuard.Report(e, r.owner, "routine");
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext; returning here keeps a
            // new wait from being stored on it.
            if (!more || r.done) { Finish(r); return; }
            object? y = body.Current;
            r.waitFrame = Time.frameCount;
            switch (y)
            {
                case WaitSeconds ws:
                    // The deadline uses the same clock that WaitOver reads: 1.5 seconds begun at
                    // time 10 end at 11.5.
                    r.waitUntil = (ws.realTime ? Time.realtimeSinceStartupAsDouble : Time.timeAsDouble) + ws.seconds;
                    r.wait = ws;
                    break;
                // The nested iterator takes its first step now, as a routine of the same owner. It
                // sits later in the list than its parent, so if RunDue finishes it in frame 12,
                // the parent resumes in frame 13.
                case IEnumerator nested when r.owner is not null:
                    r.wait = Start(r.owner, nested);
                    break;
                default:
                    r.wait = y;
                    break;
            }
        }

        /// <summary>
        /// Clearing the iterator and the wait releases what they refer to, even if a caller keeps
        /// the Routine.
        /// </summary>
        static void Finish(Routine r)
        {
            r.done = true;
            r.body = null;
            r.wait = null;
        }

        /// <summary>
        /// Marks before removing, so that anyone still holding one of these routines sees IsDone as
        /// true.
        /// </summary>
        public void DropRemoved()
        {
            for (int i = 0; i < running.Count; i++)
            {
                Routine r = running[i];
                if (r.owner is null || r.owner.removed) Finish(r);
            }
            running.RemoveAll(r => r.done);
        }

        public void Reset() => running.Clear();
    }
}
