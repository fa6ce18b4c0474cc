using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Engine.Hosting;
using Engine.Scenes;
using HingeBrawl.Weapons.Core;

namespace Soak
{
    /// <summary>
    /// Plans a soak run, plays it in worker processes (one engine host per process, one match after another) and
    /// gathers their result lines. A worker plays the matches whose index is its number modulo the worker count.
    /// </summary>
    public static class SoakRun
    {
        /// <summary>Every weapon number with a built template, in number order.</summary>
        public static List<int> BuiltWeapons()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02, DataRoot = Path.Combine(Path.GetTempPath(), "hinge-brawl-soak-list-" + Environment.ProcessId) });
            WeaponAssets.EnsureRegistered();
            var built = new List<int>();
            for (int n = 1; n <= HingeBrawl.Content.WeaponCatalog.numWeapon; n++)
                if (Assets.IsRegistered(WeaponAssets.Key(n))) built.Add(n);
            try { Directory.Delete(host.Files, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return built;
        }

        /// <summary>The plan of a run: its soaked weapons and every match, or an error when a soaked weapon is not built.</summary>
        public static List<MatchSpec>? Plan(SoakOptions o, out List<int> soaked, out string? error)
        {
            error = null;
            List<int> draw = BuiltWeapons();
            soaked = o.Weapons.Count > 0 ? new List<int>(o.Weapons) : new List<int>(draw);
            foreach (int w in soaked)
                if (!draw.Contains(w))
                {
                    error = "weapon " + w + " is not built (built: " + string.Join(",", draw) + ")";
                    return null;
                }
            if (draw.Count == 0)
            {
                error = "no weapon is built";
                return null;
            }
            if (o.Rotation)
            {
                soaked = new List<int>(draw);
                return RotationPlan(o);
            }
            if (o.Balance)
            {
                soaked = new List<int>(draw);
                return BalancePlan.Plan(o, draw);
            }
            return MatchSpec.Plan(o, soaked, draw);
        }

        /// <summary>
        /// The rotation's matches: <see cref="SoakOptions.Matches"/> (48 when not given) four-computer battles, every
        /// fighter its own team, fighter k of match m with weapon ((m + k) mod 48) + 1 (a weapon not built yet falls
        /// back to the chooser's random draw, as in play). Fighter 0 counts as the soaked place.
        /// </summary>
        public static List<MatchSpec> RotationPlan(SoakOptions o)
        {
            int n = HingeBrawl.Content.WeaponCatalog.numWeapon;
            int total = o.Matches > 0 ? o.Matches : n;
            var plan = new List<MatchSpec>(total);
            for (int m = 0; m < total; m++)
            {
                var spec = new MatchSpec
                {
                    Index = m, Seed = unchecked(o.Seed + m), Fighters = 4, Place = 0, Bars = o.Bars[m % o.Bars.Count],
                    Map = o.Maps[m % o.Maps.Count], Skill = o.Skills[m % o.Skills.Count], Cap = o.Cap,
                };
                for (int k = 0; k < 4; k++)
                {
                    spec.Weapons[k] = (m + k) % n + 1;
                    spec.Teams[k] = k;
                }
                spec.Weapon = spec.Weapons[0];
                plan.Add(spec);
            }
            return plan;
        }

        /// <summary>Plays the whole plan in this process, one match after another, printing each result line as it ends.</summary>
        public static List<MatchResult> InProcess(List<MatchSpec> plan, TextWriter progress)
        {
            var results = new List<MatchResult>(plan.Count);
            foreach (MatchSpec m in plan)
            {
                MatchResult r = SoakMatch.Run(m);
                results.Add(r);
                progress.WriteLine(m + " — " + r.ToLine());
            }
            return results;
        }

        /// <summary>Plays this worker's share of the plan, printing one result line per match as it ends.</summary>
        public static void Worker(SoakOptions o, List<MatchSpec> plan, TextWriter output)
        {
            for (int i = o.WorkerIndex; i < plan.Count; i += o.WorkerCount)
            {
                output.WriteLine(SoakMatch.Run(plan[i]).ToLine());
                output.Flush();
            }
        }

        /// <summary>Starts the workers, collects every result, and reports lost matches as failures of their own.</summary>
        public static List<MatchResult> Coordinate(SoakOptions o, List<MatchSpec> plan, TextWriter progress)
        {
            int jobs = Math.Min(o.Jobs, plan.Count);
            var results = new MatchResult?[plan.Count];
            int done = 0;
            var gate = new object();
            var watch = Stopwatch.StartNew();
            Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, worker =>
            {
                ProcessStartInfo start = WorkerStart(o, worker, jobs);
                using Process process = Process.Start(start)!;
                process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (gate) progress.WriteLine("worker " + worker + ": " + e.Data); };
                process.BeginErrorReadLine();
                string? line;
                while ((line = process.StandardOutput.ReadLine()) is not null)
                {
                    if (!MatchResult.TryParse(line, out MatchResult r) || (uint)r.Index >= (uint)results.Length) continue;
                    lock (gate)
                    {
                        results[r.Index] = r;
                        done++;
                        if (o.List) progress.WriteLine(line);
                        else if (done % 50 == 0) progress.WriteLine($"{done}/{plan.Count} matches, {watch.Elapsed.TotalSeconds:0} s");
                    }
                }
                process.WaitForExit();
            });

            var list = new List<MatchResult>(plan.Count);
            for (int i = 0; i < results.Length; i++)
                list.Add(results[i] ?? new MatchResult { Index = i, Weapon = plan[i].Weapon, Exceptions = 1, FirstException = "the worker died during this match" });
            progress.WriteLine($"{plan.Count} matches in {watch.Elapsed.TotalSeconds:0} s on {jobs} processes");
            return list;
        }

        static ProcessStartInfo WorkerStart(SoakOptions o, int worker, int jobs)
        {
            string self = Environment.ProcessPath!;
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Run as "dotnet Soak.dll": the worker needs the same assembly path.
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(SoakRun).Assembly.Location);
            foreach (string a in o.ToArgs()) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--worker");
            start.ArgumentList.Add(worker + "/" + jobs);
            return start;
        }
    }
}
