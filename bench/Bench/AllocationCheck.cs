using System;
using Engine.Hosting;

namespace Bench
{
    /// <summary>
    /// Measures bytes allocated per frame once the loop is warm; the steady state must allocate nothing. The
    /// 4-fighter computer match counts our code only and prints Aether's own bytes beside it.
    /// </summary>
    public static class AllocationCheck
    {
        public static int Run()
        {
            int failures = 0;
            foreach (int n in new[] { 0, 1000 })
            {
                using EngineHost host = EngineScenarios.CreateHost(n);
                host.RunFrames(120);
                const int frames = 600;
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++) host.RunFrame(1f / 60f);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine($"components={n} frames={frames} steps={host.StepsRun} bytes-per-frame={(double)bytes / frames:0.##}");
                if (bytes > 0) failures++;
            }
            using (EngineHost demo = DrawingScenarios.CreateDemo(200))
            {
                // Frames are built every frame here, as the window does.
                demo.BuildFrame();
                for (int i = 0; i < 120; i++) { demo.RunFrame(1f / 60f); demo.BuildFrame(); }
                const int frames = 600;
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++) { demo.RunFrame(1f / 60f); demo.BuildFrame(); }
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine($"drawing demo shapes=200 frames={frames} bytes-per-frame={(double)bytes / frames:0.##}");
                if (bytes > 0) failures++;
            }
            using (EngineHost match = MatchScene.Build(4))
            {
                // Our code must allocate nothing; Aether's own step still does (its time-of-impact sweeps build a
                // vertex list per shape), so its bytes are counted apart and printed beside ours.
                var physics = Engine.Physics.PhysicsSystem.Current;
                match.RunFrames(1500);
                const int frames = 600;
                physics.WorldStepBytes = 0;
                physics.MeasureWorldStep = true;
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                {
                    // The headless sound backend's record of plays (kept for tests) is emptied, its room kept.
                    match.Audio.ClearRecord();
                    match.RunFrame(MatchScene.Step);
                }
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                physics.MeasureWorldStep = false;
                long ours = bytes - physics.WorldStepBytes;
                Console.WriteLine($"match fighters=4 frames={frames} ours bytes-per-frame={(double)ours / frames:0.##} aether bytes-per-frame={(double)physics.WorldStepBytes / frames:0.##}");
                if (ours > 0) failures++;
            }
            return failures == 0 ? 0 : 1;
        }
    }
}
