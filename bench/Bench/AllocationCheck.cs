using System;
using Engine.Hosting;

namespace Bench
{
    /// <summary>Measures bytes allocated per frame once the loop is warm; the steady state must allocate nothing.</summary>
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
            return failures == 0 ? 0 : 1;
        }
    }
}
