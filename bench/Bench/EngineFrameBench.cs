using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Bench
{
    /// <summary>A component that does a little work every step and every frame, like a typical game script.</summary>
    public sealed class Ticker : Behaviour
    {
        public float Accumulated;
        protected override void FixedUpdate() => Accumulated += Time.fixedDeltaTime;
        protected override void Update() => Accumulated *= 0.999f;
    }

    /// <summary>
    /// The cost of the frame loop itself. The empty frame is the baseline; the other rows read as ratios of it,
    /// measured in the same run on the same machine.
    /// </summary>
    [MemoryDiagnoser]
    public class EngineFrameBench
    {
        EngineHost? host;

        [Params(0, 1000)]
        public int Components;

        [GlobalSetup]
        public void Setup()
        {
            host = EngineScenarios.CreateHost(Components);
            host.RunFrames(10);
        }

        [GlobalCleanup]
        public void Cleanup() => host?.Dispose();

        [Benchmark(Baseline = true)]
        public void Frame() => host!.RunFrame(1f / 60f);

        [Benchmark]
        public void ThreeStepFrame() => host!.RunFrame(3f / 50f);
    }

    public static class EngineScenarios
    {
        /// <summary>A headless host with <paramref name="components"/> tickers, each on its own object under one root.</summary>
        public static EngineHost CreateHost(int components)
        {
            var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var root = new GameObject("Root");
            for (int i = 0; i < components; i++)
            {
                var go = new GameObject("Ticker " + i);
                go.transform.SetParent(root.transform, false);
                go.AddComponent<Ticker>();
            }
            return host;
        }
    }
}
