using System;
using System.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Bench
{
    /// <summary>
    /// <c>--match [steps]</c>: seeded computer matches of 2, 4 and 8 fighters with the axe on the test arena, and of
    /// 4 on the test map, warmed up, then measured in blocks of steps. Each block times our whole frame (one fixed step), then copies the world
    /// as it stands into plain Aether and times the same number of steps there. Per step it prints our step, the part
    /// of it inside Aether's own step, the raw copy's step and the ratio, the contacts and fixtures, and the bytes
    /// allocated per frame split into inside Aether and ours.
    /// </summary>
    public static class MatchCheck
    {
        internal const int Warmup = 200;
        const int Block = 25;

        public readonly record struct Row(int Fighters, int Living, int Bodies, int Fixtures, double Contacts, double OursUs, double InsideUs,
            double RawUs, double OursBytes, double InsideBytes, double RawBytes, int SkippedJoints)
        {
            public double Ratio => OursUs / RawUs;
        }

        public static int Run(int steps, int seed)
        {
            Console.WriteLine($"match: skill-3 computers, weapon {MatchScene.DefaultWeapon}, test arena (last row: test map), seed {seed}, {Warmup} warm-up steps, {steps} measured steps in blocks of {Block}");
            Console.WriteLine("fighters living bodies fixtures contacts   ours-us inside-us  raw-us  ratio  ours-B/frame aether-B/frame raw-B/step");
            // A first match, not printed, brings the code to its final compiled form. The runtime compiles a method
            // again, optimised, only once the method has been called a while and no new code has started for a moment:
            // after 300 steps much of the match still ran its first, quick build, and a 1,000-step row came out
            // 1.7-1.8x raw Aether where 4,000 steps (or the runtime set to optimise at once) gave 1.3x.
            Measure(4, 3000, seed);
            Row four = default, eight = default;
            foreach (int n in new[] { 2, 4, 8 })
            {
                Row r = Measure(n, steps, seed);
                if (n == 4) four = r;
                if (n == 8) eight = r;
                Print(r, "");
            }
            // The map kit's show-case: moving platforms, a shrinking bridge, falling crates and meteors.
            Print(Measure(4, steps, seed, HingeBrawl.Content.Arenas.TestMap), "  (test map)");
            Console.WriteLine($"8 fighters / 4 fighters, our step: {eight.OursUs / four.OursUs:0.00}");
            return 0;
        }

        static void Print(Row r, string note) =>
            Console.WriteLine($"{r.Fighters,8} {r.Living,6} {r.Bodies,6} {r.Fixtures,8} {r.Contacts,8:0} {r.OursUs,9:0.0} {r.InsideUs,9:0.0} {r.RawUs,7:0.0} {r.Ratio,6:0.00} {r.OursBytes,13:0.#} {r.InsideBytes,14:0.#} {r.RawBytes,10:0.#}"
                + (r.SkippedJoints > 0 ? $"  ({r.SkippedJoints} joints not copied)" : "") + note);

        public static Row Measure(int fighters, int steps, int seed, int? map = null)
        {
            using EngineHost host = MatchScene.Build(fighters, seed, map: map);
            PhysicsSystem physics = PhysicsSystem.Current;
            host.RunFrames(Warmup);
            long oursTicks = 0, oursBytes = 0, rawTicks = 0, rawBytes = 0, contacts = 0;
            int skipped = 0, bodies = 0, fixtures = 0, measured = 0;
            physics.WorldStepTicks = physics.WorldStepBytes = 0;
            for (int done = 0; done < steps; done += Block)
            {
                physics.MeasureWorldStep = true;
                // The headless sound backend records every play for tests; emptied here (its room kept) so its
                // growing record is not counted as the match's own allocation.
                host.Audio.ClearRecord();
                GC.Collect();
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < Block; i++)
                {
                    host.RunFrame(MatchScene.Step);
                    contacts += physics.World.ContactCount;
                }
                oursTicks += Stopwatch.GetTimestamp() - t0;
                oursBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                physics.MeasureWorldStep = false;
                measured += Block;

                World raw = RawWorldCopy.Copy(physics, out skipped);
                bodies = RawWorldCopy.Bodies(raw);
                fixtures = RawWorldCopy.Fixtures(raw);
                var it = physics.Iterations;
                // The first steps of a fresh world find all its contacts at once.
                for (int i = 0; i < 2; i++) raw.Step(MatchScene.Step, ref it);
                GC.Collect();
                b0 = GC.GetAllocatedBytesForCurrentThread();
                t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < Block; i++) raw.Step(MatchScene.Step, ref it);
                rawTicks += Stopwatch.GetTimestamp() - t0;
                rawBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            double us = 1e6 / Stopwatch.Frequency / measured;
            double insideBytes = (double)physics.WorldStepBytes / measured;
            return new Row(fighters, MatchScene.Living(), bodies, fixtures, (double)contacts / measured, oursTicks * us, physics.WorldStepTicks * us,
                rawTicks * us, (double)oursBytes / measured - insideBytes, insideBytes, (double)rawBytes / measured, skipped);
        }
    }
}
