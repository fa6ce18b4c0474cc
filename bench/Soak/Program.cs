using System;

namespace Soak
{
    /// <summary>
    /// <c>dotnet run -c Release --project bench/Soak -- [options]</c> plays seeded computer matches in parallel
    /// worker processes and prints, per soaked weapon, matches ended and still running at the cap, wins, median
    /// length, self-hits, exceptions, the largest body speed and the longest run of steps a body stayed above the
    /// travel cap. Exits 1 when a match with health bars ended at the cap, threw, or held a body above the cap for
    /// more than one step.
    /// </summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            if (!SoakOptions.TryParse(args, out SoakOptions o, out string? error))
            {
                if (error!.Length > 0) Console.Error.WriteLine(error);
                Console.Error.WriteLine(SoakOptions.Usage);
                return error.Length > 0 ? 2 : 0;
            }
            var plan = SoakRun.Plan(o, out var soaked, out error);
            if (plan is null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            if (o.OnlyMatch >= 0)
            {
                if (o.OnlyMatch >= plan.Count)
                {
                    Console.Error.WriteLine("--only " + o.OnlyMatch + ": the plan has " + plan.Count + " matches");
                    return 2;
                }
                Console.WriteLine(plan[o.OnlyMatch]);
                SoakMatch.Trace = o.Trace;
                Console.WriteLine(SoakMatch.Run(plan[o.OnlyMatch]).ToLine());
                return 0;
            }
            if (o.WorkerIndex >= 0)
            {
                SoakRun.Worker(o, plan, Console.Out);
                return 0;
            }
            // The rotation plays back to back in this one process: what one match leaves behind meets the next.
            var results = o.Rotation ? SoakRun.InProcess(plan, Console.Error) : SoakRun.Coordinate(o, plan, Console.Error);
            bool failed = false;
            if (o.Balance)
            {
                failed = !BalanceReport.Write(Console.Out, soaked, plan, results);
                SoakReport.Worst(Console.Out, plan, results);
            }
            else SoakReport.Write(Console.Out, soaked, plan, results, o.Cap);
            foreach (MatchResult r in results)
                if (r.Exceptions > 0 || r.LongestOverCap > 1 || r.SoftLockStep >= 0 || r.NaN || (!r.Ended && plan[r.Index].Bars)) failed = true;
            return failed ? 1 : 0;
        }
    }
}
