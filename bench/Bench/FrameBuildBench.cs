using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using HingeBrawl.Scenes;

namespace Bench
{
    /// <summary>
    /// The cost of building the frame description (what the window draws). The baseline is an empty scene with
    /// only a camera; the demo scene with a field of 200 extra shapes must stay within 1 ms per build.
    /// </summary>
    [MemoryDiagnoser]
    public class FrameBuildBench
    {
        EngineHost? empty;
        EngineHost? demo;

        [GlobalSetup(Target = nameof(EmptyScene))]
        public void SetupEmpty()
        {
            empty = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            empty.RunFrames(10);
        }

        [GlobalSetup(Target = nameof(DemoWith200Shapes))]
        public void SetupDemo()
        {
            demo = DrawingScenarios.CreateDemo(200);
        }

        [GlobalCleanup]
        public void Cleanup()
        {
            empty?.Dispose();
            demo?.Dispose();
        }

        [Benchmark(Baseline = true)]
        public int EmptyScene() => empty!.BuildFrame().commandCount;

        [Benchmark]
        public int DemoWith200Shapes() => demo!.BuildFrame().commandCount;
    }

    public static class DrawingScenarios
    {
        /// <summary>The drawing demo plus <paramref name="shapes"/> extra shapes, warmed up with particles in the air.</summary>
        public static EngineHost CreateDemo(int shapes)
        {
            var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            DemoScene.Build(shapes);
            host.RunFrames(40);
            return host;
        }
    }
}
