using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using nkast.Aether.Physics2D.Dynamics;

namespace Bench
{
    /// <summary>
    /// One fixed step of the ragdoll scene, raw Aether as the baseline and our layer beside it (BenchmarkDotNet
    /// reports the ratio and the bytes allocated per step). <c>--ragdoll</c> runs the same comparison for 10,000
    /// steps without BenchmarkDotNet.
    /// </summary>
    [MemoryDiagnoser]
    public class RagdollBench
    {
        EngineHost host = null!;
        World world = null!;
        SolverIterations iterations;

        [GlobalSetup]
        public void Setup()
        {
            world = RagdollScene.BuildRaw();
            iterations = RagdollScene.Iterations();
            for (int i = 0; i < 200; i++) world.Step(RagdollScene.Step, ref iterations);
            host = RagdollScene.BuildOurs();
            for (int i = 0; i < 200; i++) host.RunFrame(RagdollScene.Step);
        }

        [GlobalCleanup]
        public void Cleanup() => host.Dispose();

        [Benchmark(Baseline = true)]
        public void RawAetherStep() => world.Step(RagdollScene.Step, ref iterations);

        [Benchmark]
        public void OurLayerStep() => host.RunFrame(RagdollScene.Step);
    }
}
