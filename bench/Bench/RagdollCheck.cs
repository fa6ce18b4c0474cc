using System;
using System.Diagnostics;
using Engine.Hosting;
using nkast.Aether.Physics2D.Dynamics;

namespace Bench
{
    /// <summary>
    /// <c>--ragdoll [steps]</c>: the ragdoll scene through our layer and straight against Aether, side by side in one
    /// run. Prints microseconds and bytes allocated per step for each and the ratio of ours to raw Aether.
    /// Exits non-zero when our layer allocates per step beyond Aether's own.
    /// </summary>
    public static class RagdollCheck
    {
        public static int Run(int steps)
        {
            const int warmup = 500;
            var ours = Measure(() =>
            {
                EngineHost host = RagdollScene.BuildOurs();
                return (() => host.RunFrame(RagdollScene.Step), () => host.Dispose());
            }, warmup, steps);
            var raw = Measure(() =>
            {
                World world = RagdollScene.BuildRaw();
                SolverIterations it = RagdollScene.Iterations();
                return (() => world.Step(RagdollScene.Step, ref it), () => { });
            }, warmup, steps);
            // A second pass of each, interleaved, evens out clock and JIT drift.
            var ours2 = Measure(() =>
            {
                EngineHost host = RagdollScene.BuildOurs();
                return (() => host.RunFrame(RagdollScene.Step), () => host.Dispose());
            }, warmup, steps);
            var raw2 = Measure(() =>
            {
                World world = RagdollScene.BuildRaw();
                SolverIterations it = RagdollScene.Iterations();
                return (() => world.Step(RagdollScene.Step, ref it), () => { });
            }, warmup, steps);
            // Aether's continuous collision allocates a DistanceInput per time-of-impact query; with it off on every
            // body (Body.IgnoreCCD) Aether allocates nothing, so our layer's own allocation shows alone.
            var oursNoCcd = Measure(() =>
            {
                EngineHost host = RagdollScene.BuildOurs();
                foreach (Body b in Engine.Physics.PhysicsSystem.Current.World.BodyList) b.IgnoreCCD = true;
                return (() => host.RunFrame(RagdollScene.Step), () => host.Dispose());
            }, warmup, steps / 5);
            var rawNoCcd = Measure(() =>
            {
                World world = RagdollScene.BuildRaw();
                foreach (Body b in world.BodyList) b.IgnoreCCD = true;
                SolverIterations it = RagdollScene.Iterations();
                return (() => world.Step(RagdollScene.Step, ref it), () => { });
            }, warmup, steps / 5);
            double oursUs = Math.Min(ours.us, ours2.us), rawUs = Math.Min(raw.us, raw2.us);
            Console.WriteLine($"ragdolls={RagdollScene.Ragdolls} bodies={RagdollScene.Ragdolls * 12} steps={steps}");
            Console.WriteLine($"raw aether : {rawUs,8:0.0} us/step {raw.bytes,10:0.##} bytes/step");
            Console.WriteLine($"our layer  : {oursUs,8:0.0} us/step {ours.bytes,10:0.##} bytes/step");
            Console.WriteLine($"ratio      : {oursUs / rawUs:0.000}");
            Console.WriteLine($"without Aether's CCD: raw {rawNoCcd.bytes:0.##} bytes/step, ours {oursNoCcd.bytes:0.##} bytes/step");
            return oursNoCcd.bytes > rawNoCcd.bytes ? 1 : 0;
        }

        static (double us, double bytes) Measure(Func<(Action step, Action done)> build, int warmup, int steps)
        {
            var (step, done) = build();
            for (int i = 0; i < warmup; i++) step();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < steps; i++) step();
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            done();
            return (sw.Elapsed.TotalMilliseconds * 1000.0 / steps, (double)bytes / steps);
        }
    }
}
