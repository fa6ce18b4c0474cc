using System;
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Match;
using HingeBrawl.Content;
using HingeBrawl.Scenes;

namespace Bench
{
    /// <summary>
    /// Plays a computer duel and presses Replay again and again, printing the managed heap (after a full collection)
    /// and the resident size after 1, 100 and 500 replays: a scene that outlives its reload shows as growth (before
    /// destroyed interface components left their systems, 500 replays took the heap from 7 to 264 MB).
    /// </summary>
    public static class ReplayCheck
    {
        const int PlayFrames = 40;

        public static int Run(int replays)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 7, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            GameScenes.Register();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.Mode = 1;
            gm.TypePl = new[] { 3, 3, -1, -1 };
            // The same two weapons every match: a random draw would fill the template and sound caches over the
            // first replays and show as growth that is not a leak.
            gm.weaponB = 2;
            gm.weaponR = 4;
            host.LoadScene(SceneNumbers.Fight);
            host.RunFrames(PlayFrames);

            long warmHeap = 0, lastHeap = 0, warmResident = 0, lastResident = 0;
            for (int r = 1; r <= replays; r++)
            {
                inGameManag? before = inGameManag.Instance;
                before?.Replay();
                // The cover and the reload come a few steps after the press.
                for (int guard = 0; guard < 500 && ReferenceEquals(inGameManag.Instance, before); guard++) host.RunFrame();
                host.RunFrames(PlayFrames);
                if (r != 1 && r != 100 && r != replays) continue;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                // An aggressive collection hands the free heap back to the system, so the resident size measures
                // what is alive rather than what the collector kept in reserve.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                long heap = GC.GetTotalMemory(true);
                long resident = Process.GetCurrentProcess().WorkingSet64;
                if (r <= 100)
                {
                    warmHeap = heap;
                    warmResident = resident;
                }
                lastHeap = heap;
                lastResident = resident;
                Console.WriteLine($"replays={r} heap={heap / 1048576.0:0.0} MB resident={resident / 1048576.0:0.0} MB");
            }
            // Warm-up (compiled code, collector regions, caches the first matches fill) lifts both over the first
            // hundred or so replays and then levels off: the check compares the last value with the one at 100.
            double heapGrowth = (double)lastHeap / warmHeap - 1, residentGrowth = (double)lastResident / warmResident - 1;
            Console.WriteLine($"growth from replay 100: heap={heapGrowth:P1} resident={residentGrowth:P1}");
            // The resident size also moves with the collector's own bookkeeping by several megabytes either way, so
            // only the heap decides; before destroyed interface components left their systems both kept climbing.
            return heapGrowth <= 0.1 ? 0 : 1;
        }
    }
}
