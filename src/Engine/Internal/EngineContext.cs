/*
 * Owns the state of one running engine and advances it a frame at a time. RunFrame turns real time
 * into scaled time, feeds an accumulator that pays for whole fixed steps, then runs the remaining
 * phases in a fixed order. Behaviours enter through Register, which puts them in sorted phase
 * lists and in a queue for Start; a phase callback reaches only those already started. Destruction
 * and scene changes come late in the frame, before drawing. Reset shuts the old context down
 * before building its successor.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Internal
{
    /// <summary>
    /// The running engine: every object, the phase lists, the schedulers and the frame loop, in the order:
    /// time, input, async completions, fixed steps (Start pass, FixedUpdate, physics), Start pass and Update,
    /// timed calls, routines, LateUpdate, tweens, late interface, destroys, scene load, drawing.
    /// There is one current context; a host creates a fresh one, which makes every earlier object stale.
    /// </summary>
    internal sealed class EngineContext
    {
        static EngineContext? current;

        /// <summary>
        /// Created on first use, so merely reading this property can build a whole engine with its
        /// systems.
        /// </summary>
        public static EngineContext Current => current ??= new EngineContext();

        public readonly List<GameObject> Objects = new List<GameObject>(256);
        public readonly BuildHold Hold = new BuildHold();
        public readonly Destroyer Destroyer = new Destroyer();
        public readonly TimedCalls TimedCalls = new TimedCalls();
        public readonly Routines Routines = new Routines();
        public readonly AssetLoads AssetLoads = new AssetLoads();
        public readonly List<EngineSystem> Systems = new List<EngineSystem>(8);

        readonly PhaseList fixedList = new PhaseList();
        readonly PhaseList updateList = new PhaseList();
        readonly PhaseList lateList = new PhaseList();
        readonly List<Behaviour> pendingStart = new List<Behaviour>(64);
        /// <summary>
        /// Reused between Start passes and grown on demand; slots are nulled as they are consumed
        /// so that it keeps no behaviour alive.
        /// </summary>
        Behaviour[] startSnapshot = new Behaviour[64];
        /// <summary>
        /// Shared by the pause and quit broadcasts; each fills it, walks it and clears it.
        /// </summary>
        readonly List<Behaviour> pauseTargets = new List<Behaviour>(8);

        const double StepTolerance = 1e-6;
        /// <summary>
        /// Scaled time not yet spent on fixed steps; the remainder carries over to the next frame.
        /// </summary>
        double accumulator;
        int removedSinceCompact;
        bool firstFrameAfterLoad;

        public SceneRunner Scenes { get; }

        EngineContext()
        {
            Scenes = new SceneRunner(this);
            // Systems receive the context as an argument because the static field is assigned only
            // after this constructor returns. A system that read Current while being constructed
            // here would not get this instance.
            EngineSystems.Install(this);
        }

        /// <summary>Throws away the current engine state and starts a fresh one.</summary>
        public static EngineContext Reset()
        {
            // The old context goes first, while the clock still holds its values, so its OnDestroy
            // handlers run before time is reset.
            current?.Shutdown();
            Time.Reset();
            current = new EngineContext();
            return current;
        }

        /// <summary>
        /// Returns the first registered system of the type and throws if there is none; FindSystem
        /// is the variant for a system that may be absent.
        /// </summary>
        public T GetSystem<T>() where T : EngineSystem
        {
            for (int i = 0; i < Systems.Count; i++) if (Systems[i] is T t) return t;
            throw new InvalidOperationException("Engine system not registered: " + typeof(T).Name);
        }

        public T? FindSystem<T>() where T : EngineSystem
        {
            for (int i = 0; i < Systems.Count; i++) if (Systems[i] is T t) return t;
            return null;
        }

        public void RegisterObject(GameObject go) => Objects.Add(go);

        public void NoteRemoved() => removedSinceCompact++;

        /// <summary>
        /// Can be repeated: PhaseList.Add ignores an entry it already holds, and startPending keeps
        /// the behaviour from being queued twice for Start.
        /// </summary>
        public void Register(Behaviour b)
        {
            var info = b.typeInfo;
            if (info.Has(Callbacks.FixedUpdate)) fixedList.Add(b);
            if (info.Has(Callbacks.Update)) updateList.Add(b);
            if (info.Has(Callbacks.LateUpdate)) lateList.Add(b);
            if (!b.started && !b.startPending)
            {
                b.startPending = true;
                pendingStart.Add(b);
            }
        }

        /// <summary>
        /// The Start queue is left alone. StartPass discards an entry that is no longer live, and
        /// one re-enabled before then simply uses its existing place.
        /// </summary>
        public void Unregister(Behaviour b)
        {
            var info = b.typeInfo;
            if (info.Has(Callbacks.FixedUpdate)) fixedList.Remove(b);
            if (info.Has(Callbacks.Update)) updateList.Remove(b);
            if (info.Has(Callbacks.LateUpdate)) lateList.Remove(b);
        }

        // ----- the frame -----

        public void RunFrame(float realDt)
        {
            // A negative or NaN frame time becomes zero, which would otherwise run the clocks
            // backwards or poison every later sum.
            if (realDt < 0f || float.IsNaN(realDt)) realDt = 0f;
            Time.frameCount++;
            Log.Frame = Time.frameCount;

            // 1 time
            Time.unscaledDelta = realDt;
            Time.unscaledTimeValue += realDt;
            // The cap is applied before the scale. With a maximum of 0.25 and a scale of 0.5, a
            // one-second frame advances scaled time by 0.125 while unscaled time advances by the
            // full second.
            float dt = Math.Min(realDt, Time.maximumDeltaTime) * Time.timeScale;
            Time.frameDelta = dt;
            Time.frameTime += dt;
            Mathf.FrameDeltaTime = dt;

            // 2 input and interface pointer events
            for (int i = 0; i < Systems.Count; i++) Systems[i].PollInput();
            for (int i = 0; i < Systems.Count; i++) Systems[i].DispatchPointerEvents();

            // 3 async completions
            MainThread.Drain();
            AssetLoads.CompleteDue();

            // 4 fixed steps
            accumulator += dt;
            if (firstFrameAfterLoad)
            {
                firstFrameAfterLoad = false;
                // Keeps a slow first frame after a load from causing a burst of steps: with a step
                // of 0.02 and 0.1 accumulated, exactly one step runs instead of five.
                if (accumulator > Time.fixedDeltaTime) accumulator = Time.fixedDeltaTime;
            }
            // A hair of tolerance: frames paced at exactly the step rate must give one step each, not 0 and 2
            // when the float frame time rounds just under the step.
            while (accumulator + StepTolerance >= Time.fixedDeltaTime)
            {
                // Read once per step so that the time simulated and the time subtracted match even
                // if a callback changes fixedDeltaTime. With a step of 0.02, an accumulator of
                // 0.05 gives two steps and leaves about 0.01.
                float step = Time.fixedDeltaTime;
                RunStep(step);
                accumulator -= step;
            }

            // 5 Start pass and Update
            StartPass();
            // Follows a Start pass so that a behaviour enabled earlier can receive Start and its
            // first Update in the same frame. One enabled during that pass is not started yet and
            // is skipped here.
            RunPhase(updateList, Callbacks.Update);

            // 6 timed calls, 7 routines
            TimedCalls.RunDue();
            Routines.RunDue();

            // 8 LateUpdate
            RunPhase(lateList, Callbacks.LateUpdate);

            // 9 tweens, 10 late interface
            for (int i = 0; i < Systems.Count; i++) Systems[i].AdvanceTweens(dt, realDt);
            for (int i = 0; i < Systems.Count; i++) Systems[i].LateInterface();

            // 11 destroys, 12 scene load
            Destroyer.Flush();
            // Follows the destroys so that objects removed this frame are counted.
            CompactObjects();
            Scenes.CarryOutRequest();

            // 13 drawing
            for (int i = 0; i < Systems.Count; i++) Systems[i].Draw(dt);
        }

        /// <summary>
        /// Advances the fixed clock before any callback, so FixedUpdate sees the time at the end of
        /// its step. Every system finishes one stage before any begins the next, which lets a stage
        /// rely on the previous one being complete.
        /// </summary>
        void RunStep(float step)
        {
            Time.inStep = true;
            Time.fixedTimeValue += step;
            Time.fixedStepCount++;
            Log.Step = Time.fixedStepCount;
            try
            {
                // Gives Start to waiting behaviours before their first FixedUpdate, which RunPhase
                // would otherwise skip.
                StartPass();
                RunPhase(fixedList, Callbacks.FixedUpdate);
                for (int i = 0; i < Systems.Count; i++) Systems[i].PreStep(step);
                for (int i = 0; i < Systems.Count; i++) Systems[i].Step(step);
                for (int i = 0; i < Systems.Count; i++) Systems[i].PostStep(step);
                for (int i = 0; i < Systems.Count; i++) Systems[i].DispatchContacts();
            }
            finally
            {
                // Restored even if a system throws, so code outside the step does not see the flag
                // still set.
                Time.inStep = false;
            }
        }

        void StartPass()
        {
            int n = pendingStart.Count;
            if (n == 0) return;
            // Grows to at least double: 65 entries turn a buffer of 64 into 128, while 200 entries
            // get exactly 200.
            if (startSnapshot.Length < n) startSnapshot = new Behaviour[Math.Max(n, startSnapshot.Length * 2)];
            pendingStart.CopyTo(startSnapshot, 0);
            // Emptied before any Start runs, so behaviours enabled by a Start callback collect for
            // the next pass instead of disturbing this one.
            pendingStart.Clear();
            // Sorts only the first n slots, as the rest of the buffer may be null.
            if (n > 1) Array.Sort(startSnapshot, 0, n, StartOrder.Instance);
            for (int i = 0; i < n; i++)
            {
                Behaviour b = startSnapshot[i];
                startSnapshot[i] = null!;
                // Cleared before the tests below, so a behaviour dropped for not being live can be
                // queued again when it is next registered.
                b.startPending = false;
                if (b.started || b.removed || !b.live) continue;
                // Set before the callback, so a Start that throws is not repeated and the
                // behaviour still gets its updates. Types without a Start override are marked too,
                // because RunPhase requires it.
                b.started = true;
                if (b.typeInfo.Has(Callbacks.Start)) CallbackGuard.Run(b, Callbacks.Start);
            }
        }

        sealed class StartOrder : IComparer<Behaviour>
        {
            public static readonly StartOrder Instance = new StartOrder();
            public int Compare(Behaviour? a, Behaviour? b)
            {
                int c = a!.typeInfo.Order.CompareTo(b!.typeInfo.Order);
                // Array.Sort is not stable, so equal orders are settled by instanceId; PhaseList
                // sorts by the same pair.
                return c != 0 ? c : a.instanceId.CompareTo(b.instanceId);
            }
        }

        static void RunPhase(PhaseList list, Callbacks kind)
        {
            Behaviour[] snap = list.TakeSnapshot(out int n);
            for (int i = 0; i < n; i++)
            {
                Behaviour b = snap[i];
                // Checked for each entry because a callback earlier in this snapshot may have
                // disabled or removed this behaviour.
                if (!b.live || !b.started || b.removed) continue;
                CallbackGuard.Run(b, kind);
            }
            list.ReleaseSnapshot(n);
        }

        void CompactObjects()
        {
            // Waits until 64 objects or a quarter of the list are gone: 10 removed out of 100 is
            // left alone, 10 out of 30 is compacted.
            if (removedSinceCompact < 64 && removedSinceCompact * 4 < Objects.Count) return;
            int w = 0;
            for (int i = 0; i < Objects.Count; i++)
            {
                GameObject go = Objects[i];
                // Slides survivors down in place, which keeps their order; w ends as the number
                // kept.
                if (!go.removed) Objects[w++] = go;
            }
            Objects.RemoveRange(w, Objects.Count - w);
            removedSinceCompact = 0;
        }

        // ----- scene support -----

        internal void UnloadScene()
        {
            // Roots not kept go away with OnDestroy but no OnDisable.
            var roots = new List<GameObject>();
            // The roots are gathered first because removal runs OnDestroy handlers, which may add
            // to Objects.
            for (int i = 0; i < Objects.Count; i++)
            {
                GameObject go = Objects[i];
                if (go.removed || go.keepAcrossLoads) continue;
                // Children are not listed, since they leave with their root; those under a kept
                // root stay with it.
                if (go.transform.parent is null) roots.Add(go);
            }
            for (int i = 0; i < roots.Count; i++) Destroyer.RemoveNow(roots[i], sceneUnload: true);
            // These purges go by the removed flag, so they must come after the removals.
            Destroyer.DropRemoved();
            TimedCalls.DropRemoved();
            Routines.DropRemoved();
            pendingStart.RemoveAll(b => b.removed);
            for (int i = 0; i < Systems.Count; i++) Systems[i].OnSceneUnloaded();
            // Forces the compaction: the first test in CompactObjects fails at once, so the
            // multiplication by 4, which would overflow, is not evaluated.
            removedSinceCompact = int.MaxValue / 2;
            CompactObjects();
            accumulator = 0;
            firstFrameAfterLoad = true;
            Time.levelLoadTime = Time.frameTime;
        }

        /// <summary>Tells every active behaviour that overrides it that the window was minimised or restored.</summary>
        public void BroadcastPause(bool paused)
        {
            // Targets are collected before any is called, because a callback may create objects or
            // change component lists. Each is tested again just before its turn.
            CollectOverriding(Callbacks.ApplicationPause, pauseTargets);
            for (int i = 0; i < pauseTargets.Count; i++)
            {
                Behaviour b = pauseTargets[i];
                if (b.removed || !b.gameObject.activeInHierarchy) continue;
                try { b.CallOnApplicationPause(paused); }
                catch (Exception e) { CallbackGuard.Report(e, b, "OnApplicationPause"); }
            }
            pauseTargets.Clear();
        }

        public void BroadcastQuit()
        {
            CollectOverriding(Callbacks.ApplicationQuit, pauseTargets);
            for (int i = 0; i < pauseTargets.Count; i++)
            {
                Behaviour b = pauseTargets[i];
                if (!b.removed && b.gameObject.activeInHierarchy) CallbackGuard.Run(b, Callbacks.ApplicationQuit);
            }
            pauseTargets.Clear();
        }

        /// <summary>
        /// Looks through the objects directly, since pause and quit have no phase list of their
        /// own.
        /// </summary>
        void CollectOverriding(Callbacks kind, List<Behaviour> into)
        {
            into.Clear();
            for (int i = 0; i < Objects.Count; i++)
            {
                GameObject go = Objects[i];
                if (go.removed || !go.activeInHierarchy) continue;
                var cs = go.components;
                for (int c = 0; c < cs.Count; c++)
                    if (cs[c] is Behaviour b && b.typeInfo.Has(kind)) into.Add(b);
            }
        }

        /// <summary>Quit or host teardown: every object gets OnDestroy (no OnDisable), systems shut down.</summary>
        public void Shutdown()
        {
            var roots = new List<GameObject>();
            // Unlike a scene unload, this includes roots marked to be kept across loads.
            for (int i = 0; i < Objects.Count; i++)
                if (!Objects[i].removed && Objects[i].transform.parent is null) roots.Add(Objects[i]);
            for (int i = 0; i < roots.Count; i++) Destroyer.RemoveNow(roots[i], sceneUnload: true);
            // Systems stop only after the objects are gone, so components can still release what a
            // system holds for them.
            for (int i = 0; i < Systems.Count; i++) Systems[i].Shutdown();
            Objects.Clear();
            Hold.Reset();
            Destroyer.Reset();
            TimedCalls.Reset();
            Routines.Reset();
            MainThread.Clear();
            AssetLoads.Clear();
            // Cleared last because the destroyer reads Current during the removals above; clearing
            // it sooner would build a new engine in the middle of teardown. The comparison leaves
            // a different current context untouched.
            if (ReferenceEquals(current, this)) current = null;
        }
    }
}
