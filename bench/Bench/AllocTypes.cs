using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using Engine.Hosting;

namespace Bench
{
    /// <summary>
    /// Names what a 4-fighter match still allocates: the runtime's allocation samples (one per about 100 KB) are
    /// counted by type over the given steps after the warm-up, so the largest counts say where the bytes go.
    /// </summary>
    static class AllocTypes
    {
        sealed class Listener : EventListener
        {
            public readonly ConcurrentDictionary<string, long> Types = new ConcurrentDictionary<string, long>();

            protected override void OnEventSourceCreated(EventSource source)
            {
                // The runtime's GC keyword, verbose level: the allocation tick with its type name.
                if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }

            protected override void OnEventWritten(EventWrittenEventArgs e)
            {
                if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
                int i = e.PayloadNames!.IndexOf("TypeName");
                string type = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
                Types.AddOrUpdate(type, 1, (_, n) => n + 1);
            }
        }

        public static int Run(int steps)
        {
            using EngineHost host = MatchScene.Build(4, 3);
            host.RunFrames(MatchCheck.Warmup);
            using var listener = new Listener();
            for (int i = 0; i < steps; i++)
            {
                host.RunFrame(MatchScene.Step);
                // The headless sound backend's record of plays is test scaffolding, not the match's allocation.
                if (i % 25 == 0) host.Audio.ClearRecord();
            }
            // The runtime hands the samples over on its own thread.
            System.Threading.Thread.Sleep(1000);
            var rows = new List<KeyValuePair<string, long>>(listener.Types);
            rows.Sort((x, y) => y.Value.CompareTo(x.Value));
            Console.WriteLine($"allocation samples (about 100 KB each) over {steps} steps of a 4-fighter match, by type:");
            foreach (var row in rows) Console.WriteLine($"{row.Value,7} {row.Key}");
            return 0;
        }
    }
}
