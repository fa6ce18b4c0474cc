using System.IO;
using System;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using Random = Engine.Mathematics.Random;

namespace Engine.Hosting
{
    /// <summary>
    /// Owns one run of the engine: the stores, the clock and the frame loop. Headless hosts run on a fake clock
    /// (the same seed, input and frame times give the same state); the desktop drives frames from its window.
    /// Only one host is live at a time: creating one discards the previous engine state.
    /// </summary>
    public sealed class EngineHost : IDisposable
    {
        readonly EngineContext ctx;
        readonly EngineOptions options;
        readonly ILogSink? previousSink;
        bool disposed;

        EngineHost(EngineOptions options, IClock clock, bool headless)
        {
            this.options = options;
            Clock = clock;
            Application.Reset();
            Application.isHeadless = headless;
            ctx = EngineContext.Reset();

            string root = options.DataRoot ?? (headless
                ? Path.Combine(Path.GetTempPath(), "hinge-brawl-headless-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N").Substring(0, 8))
                : DataFiles.ResolveDefaultRoot(null));
            Directory.CreateDirectory(root);
            DataFiles.Root = root;
            Files = root;

            if (options.CaptureLog)
            {
                previousSink = Engine.Core.Log.Sink;
                Log = new CapturingLogSink();
                Engine.Core.Log.Sink = new TeeSink(Log, headless ? null : previousSink);
            }
            else
            {
                Log = new CapturingLogSink();
            }

            AtomicFile.RemoveStale(root);
            SettingsStore.Current = new SettingsStore(Path.Combine(root, "settings.json"));
            SaveFiles.Current = new SaveFiles(Path.Combine(root, "saves"));

            Seed = options.Seed ?? Environment.TickCount;
            Random.InitState(Seed);
            EffectsRandom.InitState(unchecked(Seed * 31 + 7));
            Screen.Configure(options.ScreenWidth, options.ScreenHeight);

            Application.Configure(options.SystemLanguage, options.InternetReachability);
            SystemInfo.Configure(options.PlatformSdkLevel, options.SystemMemorySize);
            AdOptions.Configure(options.AdMode, options.AdDuration, headless);
            WebRequest.Transport = options.WebTransport!;
            CrashReporter.Install();

            CallbackGuard.ExceptionCaught += CountException;

            Input = new InputScript();
            renderSystem = ctx.GetSystem<RenderSystem>();
            renderSystem.KeepFrames = options.KeepFrames;
            if (headless) ctx.GetSystem<InputSystem>().Backend = Input;
        }

        readonly RenderSystem renderSystem;

        /// <summary>Scripted input; it drives headless hosts (a window host reads its devices instead).</summary>
        public InputScript Input { get; }

        /// <summary>The frame description of the last frame, when <see cref="EngineOptions.KeepFrames"/> is set.</summary>
        public RenderFrame? LastFrame => renderSystem.LastFrame;

        /// <summary>Builds the frame description of the current scene state now.</summary>
        public RenderFrame BuildFrame() => renderSystem.Build();

        /// <summary>Every play of the headless audio backend (clip, volume, time).</summary>
        public NullAudio Audio => ctx.GetSystem<AudioSystem>().Null;

        /// <summary>The desktop plugs its sound device in here.</summary>
        public void AttachAudio(IAudioBackend audio) => ctx.GetSystem<AudioSystem>().Backend = audio;

        /// <summary>The desktop window plugs its devices in here.</summary>
        public void AttachWindow(IRenderBackend? renderer, IInputBackend? input, ITextMeasurer? measurer)
        {
            renderSystem.Backend = renderer;
            if (input is not null) ctx.GetSystem<InputSystem>().Backend = input;
            if (measurer is not null) TextMetrics.Measurer = measurer;
        }

        /// <summary>Addresses <see cref="Application.OpenURL"/> was asked to open in this headless run.</summary>
        public System.Collections.Generic.IReadOnlyList<string> OpenedLinks => Application.OpenedLinks;

        public static EngineHost CreateHeadless(EngineOptions? options = null)
        {
            options ??= new EngineOptions();
            var clock = new FakeClock(options.FrameDelta ?? 1.0 / Application.targetFrameRate);
            var host = new EngineHost(options, clock, headless: true);
            host.followTargetRate = options.FrameDelta is null;
            return host;
        }

        /// <summary>A host driven by a real clock and devices (the desktop window).</summary>
        public static EngineHost CreateWithClock(EngineOptions options, IClock clock) => new EngineHost(options, clock, headless: false);

        bool followTargetRate;

        public IClock Clock { get; }
        public FakeClock? FakeClock => Clock as FakeClock;
        public CapturingLogSink Log { get; }
        public string Files { get; }
        public int Seed { get; }
        public int FramesRun { get; private set; }
        public long StepsRun => Time.fixedStepCount;

        /// <summary>Exceptions the engine caught in game callbacks during this run (each logged at most a few times).</summary>
        public int ExceptionsCaught { get; private set; }

        /// <summary>The first exception caught in this run, as type and message, or null.</summary>
        public string? FirstException { get; private set; }

        /// <summary>Every body registered with the physics world, in step order (read only; soak runs watch their speeds).</summary>
        public System.Collections.Generic.IReadOnlyList<Engine.Physics.Rigidbody2D> Bodies => ctx.GetSystem<Engine.Physics.PhysicsSystem>().Bodies;

        /// <summary>Called after every physics step, before contact callbacks and game code change velocities again.</summary>
        public Action? PhysicsStepped
        {
            get => ctx.GetSystem<Engine.Physics.PhysicsSystem>().Stepped;
            set => ctx.GetSystem<Engine.Physics.PhysicsSystem>().Stepped = value;
        }

        void CountException(Exception e, string where)
        {
            ExceptionsCaught++;
            FirstException ??= e.GetType().Name + " in " + where + ": " + e.Message;
        }

        /// <summary>A fingerprint of the physics state (see <see cref="Engine.Physics.PhysicsSystem.StateHash"/>).</summary>
        public ulong PhysicsStateHash => ctx.GetSystem<Engine.Physics.PhysicsSystem>().StateHash();
        public EngineOptions Options => options;

        /// <summary>Loads a scene now, before the next frame.</summary>
        public void LoadScene(int buildIndex) => ctx.Scenes.LoadNow(buildIndex);

        public void RunFrame()
        {
            if (followTargetRate && Clock is FakeClock fc) fc.FrameDelta = 1.0 / Application.targetFrameRate;
            RunFrame((float)Clock.NextFrameDelta());
        }

        /// <summary>Runs one frame of <paramref name="realDt"/> real seconds.</summary>
        public void RunFrame(float realDt)
        {
            ctx.RunFrame(realDt);
            FramesRun++;
        }

        public void RunFrames(int n)
        {
            for (int i = 0; i < n && !Application.quitRequested; i++) RunFrame();
        }

        public void RunSeconds(double seconds)
        {
            double t = 0;
            while (t < seconds && !Application.quitRequested)
            {
                double before = Time.unscaledTimeValue;
                RunFrame();
                double d = Time.unscaledTimeValue - before;
                t += d > 0 ? d : 1e-3;
            }
        }

        /// <summary>Runs frames until <paramref name="steps"/> more fixed steps have run (or 100000 frames passed).</summary>
        public void RunSteps(long steps)
        {
            long target = Time.fixedStepCount + steps;
            for (int guard = 0; Time.fixedStepCount < target && guard < 100000 && !Application.quitRequested; guard++) RunFrame();
        }

        /// <summary>Runs frames until <paramref name="condition"/> holds; returns false if it never did within <paramref name="maxFrames"/>.</summary>
        public bool RunUntil(Func<bool> condition, int maxFrames)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return true;
                RunFrame();
            }
            return condition();
        }

        public bool QuitRequested => Application.quitRequested;

        /// <summary>Minimise (true) or restore (false) of the window.</summary>
        public void SetPaused(bool paused) => ctx.BroadcastPause(paused);

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            CallbackGuard.ExceptionCaught -= CountException;
            try { ctx.BroadcastQuit(); } catch (Exception e) { Engine.Core.Log.Error("Quit handlers failed: " + e.Message); }
            ctx.Shutdown();
            try { SettingsStore.CurrentOrNull?.SaveIfDirty(); } catch (Exception e) { Engine.Core.Log.Error("Settings flush at quit failed: " + e.Message); }
            if (previousSink is not null) Engine.Core.Log.Sink = previousSink;
        }

        sealed class TeeSink : ILogSink
        {
            readonly ILogSink a;
            readonly ILogSink? b;
            public TeeSink(ILogSink a, ILogSink? b) { this.a = a; this.b = b; }
            public void Write(LogLevel level, string line) { a.Write(level, line); b?.Write(level, line); }
        }
    }
}
