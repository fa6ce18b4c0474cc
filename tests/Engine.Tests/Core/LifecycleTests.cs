/*
 * Runs a headless engine host frame by frame and checks when behaviours get their callbacks, timed
 * calls, routines and destruction. Small behaviours write name-and-callback entries to one static
 * journal, and the tests compare that journal, or a filtered part of it, with an expected order.
 * xUnit builds a new test class instance per test, so the constructor empties the journal and
 * makes a new host, and Dispose tears the host down. Creating a component writes entries of its
 * own, so a test that wants only a frame's entries clears the journal between its setup and that
 * frame.
 */
using System.Collections.Generic;
using System.Collections;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Xunit;
using Object = Engine.Core.Object;

namespace Engine.Tests.Core
{
    /// <summary>Shared journal the scenario behaviours write to: "name.Callback" per call.</summary>
    static class Journal
    {
        public static readonly List<string> Lines = new List<string>();
        public static void Add(Behaviour b, string what) => Lines.Add(b.gameObject.name + "." + what);
        public static string Text => string.Join(" ", Lines);
    }

    class Recorder : Behaviour
    {
        protected override void Awake() => Journal.Add(this, "Awake");
        protected override void OnEnable() => Journal.Add(this, "OnEnable");
        protected override void Start() => Journal.Add(this, "Start");
        protected override void FixedUpdate() => Journal.Add(this, "Fixed");
        protected override void Update() => Journal.Add(this, "Update");
        protected override void LateUpdate() => Journal.Add(this, "Late");
        protected override void OnDisable() => Journal.Add(this, "OnDisable");
        protected override void OnDestroy() => Journal.Add(this, "OnDestroy");
        /// <summary>
        /// Ping and Tick are reached by their string names through Invoke and InvokeRepeating,
        /// although they are private. Renaming one means changing those strings too, because an
        /// unknown name is only logged and nothing is scheduled.
        /// </summary>
        void Ping() => Journal.Add(this, "Ping");
        void Tick() => Journal.Add(this, "Tick");
    }

    /// <summary>
    /// Runs before a plain Recorder, which has no attribute, while LateRecorder with 10 runs after
    /// it. The order governs Start, steps and updates; Awake and OnEnable still come in creation
    /// order.
    /// </summary>
    [ExecutionOrder(-10)]
    sealed class EarlyRecorder : Recorder { }

    [ExecutionOrder(10)]
    sealed class LateRecorder : Recorder { }

    /// <summary>Enables its target during its first step.</summary>
    sealed class Enabler : Behaviour
    {
        public Behaviour? Target;
        protected override void FixedUpdate()
        {
            // The check on enabled makes the switch happen in the first step only, so the target's
            // OnEnable is recorded once even when the frame holds two steps.
            if (Target is not null && !Target.enabled) Target.enabled = true;
        }
    }

    /// <summary>Destroys its own object in Update and records that the rest of Update still ran.</summary>
    sealed class SelfDestroyer : Behaviour
    {
        protected override void Update()
        {
            Destroy(gameObject);
            Journal.Add(this, "after-destroy exists=" + gameObject.Exists());
        }
        protected override void OnDestroy() => Journal.Add(this, "OnDestroy");
    }

    sealed class Looper : Behaviour
    {
        /// <summary>
        /// Writes one entry per resume, so the count of journal lines tells how often the routine
        /// has run. The loop has no end of its own; only the engine stops it.
        /// </summary>
        public IEnumerator Loop()
        {
            while (true)
            {
                Journal.Add(this, "loop");
                yield return null;
            }
        }
    }

    public class LifecycleTests : IDisposable
    {
        readonly EngineHost host;

        public LifecycleTests()
        {
            Journal.Lines.Clear();
            // RunFrames, and RunFrame without an argument, name no delta, so 0.02 is set here for
            // them; the tests count on it when they add up elapsed time.
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
        }

        public void Dispose() => host.Dispose();

        static T Make<T>(string name) where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

        [Fact]
        public void A_frame_runs_start_then_steps_then_update_then_late_in_execution_order()
        {
            // Created in the reverse of their execution order, so the expected text can't mix up
            // the two orders.
            Make<LateRecorder>("late");
            Make<Recorder>("mid");
            Make<EarlyRecorder>("early");
            Assert.Equal("late.Awake late.OnEnable mid.Awake mid.OnEnable early.Awake early.OnEnable", Journal.Text);

            Journal.Lines.Clear();
            // One step is 0.02 s: this frame holds one, and the 0.04 frame below holds two. Start
            // appears only in the first.
            host.RunFrame(0.02f);
            Assert.Equal(
                "early.Start mid.Start late.Start early.Fixed mid.Fixed late.Fixed " +
                "early.Update mid.Update late.Update early.Late mid.Late late.Late", Journal.Text);

            // Two steps in one frame: both steps before the frame's Update.
            Journal.Lines.Clear();
            host.RunFrame(0.04f);
            Assert.Equal(
                "early.Fixed mid.Fixed late.Fixed early.Fixed mid.Fixed late.Fixed " +
                "early.Update mid.Update late.Update early.Late mid.Late late.Late", Journal.Text);
        }

        [Fact]
        public void A_behaviour_enabled_during_a_step_gets_its_first_step_call_on_the_next_step()
        {
            var target = Make<Recorder>("t");
            target.enabled = false;
            var enabler = new GameObject("e").AddComponent<Enabler>();
            enabler.Target = target;
            Journal.Lines.Clear();

            // target is disabled; enabler turns it on in step 1 of this two-step frame.
            host.RunFrame(0.04f);
            // One step call only: the second step's Start pass starts it, then its first FixedUpdate.
            Assert.Equal("t.OnEnable t.Start t.Fixed t.Update t.Late", Journal.Text);
        }

        [Fact]
        public void A_disabled_behaviour_never_starts_and_start_always_precedes_the_first_step()
        {
            var never = Make<Recorder>("never");
            never.enabled = false;
            host.RunFrames(3);
            Assert.DoesNotContain("never.Start", Journal.Lines);

            Journal.Lines.Clear();
            // Start was held back during the three frames above, not dropped: it runs in the first
            // frame after enabling, ahead of the step.
            never.enabled = true;
            host.RunFrame(0.02f);
            Assert.Equal("never.OnEnable never.Start never.Fixed never.Update never.Late", Journal.Text);
        }

        [Fact]
        public void Destroy_happens_at_the_end_of_the_frame_and_the_caller_keeps_running()
        {
            // Made before the watcher and of equal order, so its Update comes first; the watcher's
            // Update and LateUpdate then show that the pending destroy doesn't cut the frame
            // short.
            var d = Make<SelfDestroyer>("d");
            var watcher = Make<Recorder>("w");
            Journal.Lines.Clear();
            host.RunFrame(0.02f);
            // The destroyer's Update finished with the object still existing; others still got their calls;
            // OnDestroy came at the end of the frame.
            Assert.Equal("w.Start w.Fixed d.after-destroy exists=True w.Update w.Late d.OnDestroy", Journal.Text);
            Assert.False(d.Exists());
            Assert.False(d.gameObject.Exists());
            Assert.True(watcher.Exists());
            Assert.Null(GameObject.Find("d"));
        }

        [Fact]
        public void Timed_calls_fire_on_disabled_and_inactive_objects_but_not_after_destroy()
        {
            var disabled = Make<Recorder>("dis");
            var inactive = Make<Recorder>("inact");
            var destroyed = Make<Recorder>("dead");
            // All three calls are due at 0.05 s. The five frames reach 0.1 s, while the destroy
            // takes effect at the end of the first, at 0.02 s, before its call is due.
            disabled.Invoke("Ping", 0.05f);
            inactive.Invoke("Ping", 0.05f);
            destroyed.Invoke("Ping", 0.05f);
            disabled.enabled = false;
            inactive.gameObject.SetActive(false);
            Object.Destroy(destroyed.gameObject);
            Journal.Lines.Clear();

            host.RunFrames(5);
            Assert.Contains("dis.Ping", Journal.Lines);
            Assert.Contains("inact.Ping", Journal.Lines);
            Assert.DoesNotContain("dead.Ping", Journal.Lines);
        }

        [Fact]
        public void Equal_delays_run_in_scheduling_order_and_never_in_the_scheduling_frame()
        {
            var a = Make<Recorder>("a");
            var b = Make<Recorder>("b");
            host.RunFrame(0.02f);
            Journal.Lines.Clear();

            // Scheduled at t = 0.02, so both Pings are due at 0.06. b goes first although a was
            // created first, which separates scheduling order from creation order.
            b.Invoke("Ping", 0.04f);
            a.Invoke("Ping", 0.04f);
            b.Invoke("Tick", 0f);
            Assert.True(b.IsInvoking("Tick"));
            Assert.Empty(Journal.Lines);

            host.RunFrame(0.02f); // t = 0.04: zero-delay call only, in this later frame
            Assert.Equal(new[] { "b.Tick" }, Filter("Ping", "Tick"));
            Assert.False(b.IsInvoking("Tick"));

            Journal.Lines.Clear();
            host.RunFrame(0.02f); // t = 0.06 >= deadline 0.06
            Assert.Equal(new[] { "b.Ping", "a.Ping" }, Filter("Ping", "Tick"));
        }

        [Fact]
        public void Repeating_calls_catch_up_after_a_long_frame_and_cancel_stops_them()
        {
            var r = Make<Recorder>("r");
            r.InvokeRepeating("Tick", 0.1f, 0.1f);
            host.RunFrame(0.02f);
            Journal.Lines.Clear();
            host.RunFrame(0.3f); // time 0.32: deadlines 0.1, 0.2 and 0.3 are all due
            Assert.Equal(3, Filter("Tick").Count);

            r.CancelInvoke("Tick");
            Journal.Lines.Clear();
            // Twenty frames cover 0.4 s, from 0.32 to 0.72, so an uncancelled call would have run
            // four more times.
            host.RunFrames(20);
            Assert.Empty(Filter("Tick"));
            Assert.False(r.IsInvoking());
        }

        [Fact]
        public void Unknown_method_name_logs_and_schedules_nothing()
        {
            var r = Make<Recorder>("r");
            r.Invoke("NoSuchMethod", 0.1f);
            Assert.False(r.IsInvoking("NoSuchMethod"));
            Assert.Contains(host.Log.Lines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
        }

        [Fact]
        public void Routines_stop_for_good_when_their_object_is_deactivated_but_not_when_disabled()
        {
            var l = Make<Looper>("l");
            l.StartRoutine(l.Loop());
            Assert.Equal(new[] { "l.loop" }, Journal.Lines); // runs synchronously to its first yield
            host.RunFrames(2);
            Assert.Equal(3, Journal.Lines.Count);

            l.enabled = false;
            host.RunFrame();
            Assert.Equal(4, Journal.Lines.Count);

            // Deactivating ends the routine and activating again doesn't revive it, so the count
            // stays at 4. Disabling the component, just above, let it go on from 3 to 4.
            l.gameObject.SetActive(false);
            l.gameObject.SetActive(true);
            host.RunFrames(3);
            Assert.Equal(4, Journal.Lines.Count);
        }

        [Fact]
        public void Time_scale_zero_freezes_steps_and_scaled_timed_calls_but_not_frame_calls()
        {
            var r = Make<Recorder>("r");
            host.RunFrame(0.02f);
            // Due at 0.03 on the scaled clock, which stands at 0.02 while the scale is zero. The
            // last frame takes it to 0.04 and the call runs once.
            r.Invoke("Ping", 0.01f);
            Time.timeScale = 0f;
            Journal.Lines.Clear();
            long steps = Time.fixedStepCount;

            host.RunFrames(10);
            Assert.Equal(steps, Time.fixedStepCount);
            Assert.Equal(10, Filter("Update").Count);
            Assert.Empty(Filter("Fixed"));
            Assert.Empty(Filter("Ping"));
            Assert.Equal(0f, Time.deltaTime);

            Time.timeScale = 1f;
            host.RunFrame(0.02f);
            Assert.Single(Filter("Ping"));
        }

        [Fact]
        public void A_stall_adds_at_most_the_largest_frame_step()
        {
            Make<Recorder>("r");
            host.RunFrame(0.02f);
            long before = Time.fixedStepCount;
            // A whole second would be 50 steps of 0.02 s. The expected 16 steps make up 0.32 s, so
            // the frame's time is cut before it is split into steps.
            host.RunFrame(1f);
            Assert.Equal(16, Time.fixedStepCount - before);
        }

        /// <summary>
        /// Returns matching entries in journal order, since the outer loop walks the journal; the
        /// order of the arguments has no effect. The leading dot makes the whole callback name
        /// match. Passing the same name twice would return its entries twice.
        /// </summary>
        List<string> Filter(params string[] callbacks)
        {
            var result = new List<string>();
            foreach (string line in Journal.Lines)
                foreach (string c in callbacks)
                    if (line.EndsWith("." + c, StringComparison.Ordinal)) result.Add(line);
            return result;
        }
    }
}
