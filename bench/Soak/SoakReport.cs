/*
 * Turns the results of a soak run into a plain text report on a writer. Write drives it: Of picks
 * the results of one soaked weapon and Row folds them into a table line, then Row runs once more
 * over all results. After that come the totals with and without health bars, and Worst lists the
 * matches worth replaying. Results carry only an Index, so the plan passed in must be the one they
 * were played from, with each Index a position in it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Soak
{
    /// <summary>The table of a soak run: per soaked weapon, then all together, with the matches to look at.</summary>
    public static class SoakReport
    {
        public static void Write(TextWriter w, IReadOnlyList<int> soaked, IReadOnlyList<MatchSpec> plan, IReadOnlyList<MatchResult> results, int cap)
        {
            w.WriteLine("weapon  matches  ended  at-cap  wins  median-steps  self-hits  exceptions  max-speed  held-over-cap  soft-locks  nan");
            foreach (int weapon in soaked) Row(w, weapon.ToString(CultureInfo.InvariantCulture), Of(results, weapon));
            Row(w, "all", new List<MatchResult>(results));
            // The cap is only printed here and filters nothing. The "102 u/s" is fixed text while
            // the units per step come from SoakMatch, so a change to those constants needs this
            // text changed too.
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cap {cap} steps; held-over-cap is the most steps in a row one body held a speed above {SoakMatch.TravelCap * SoakMatch.Tolerance:0.##} units per step (102 u/s at the 0.02 s step) while moving less than half that"));

            // Bars on comes first, then off; a setting that no match used prints no line.
            for (int bars = 1; bars >= 0; bars--)
            {
                int n = 0, ended = 0;
                foreach (MatchResult r in results)
                    if (plan[r.Index].Bars == (bars == 1)) { n++; if (r.Ended) ended++; }
                if (n > 0) w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"health bars {(bars == 1 ? "on" : "off")}: {n} matches, {ended} ended, {n - ended} at the cap"));
            }

            Worst(w, plan, results);
        }

        /// <summary>The matches worth a look, the worst first, each with what reproduces it.</summary>
        public static void Worst(TextWriter w, IReadOnlyList<MatchSpec> plan, IReadOnlyList<MatchResult> results)
        {
            // The worst first: exceptions, bodies held over the cap, matches with health bars that never ended, soft-locks.
            int shown = 0;
            // One pass over the results per kind, so the kind number sets the order, not the order
            // of the switch arms. Kinds 0, 1, 2 and 4 exclude one another, but 3 excludes only 0,
            // so a soft-locked match that also ran to the cap appears under both.
            for (int kind = 0; kind < 5 && shown <= 20; kind++)
                foreach (MatchResult r in results)
                {
                    string? why = kind switch
                    {
                        0 => r.Exceptions > 0 ? "exceptions" : null,
                        3 => r.Exceptions == 0 && (r.NaN || r.SoftLockStep >= 0)
                            ? (r.NaN ? "not a number" : "soft-locked at step " + r.SoftLockStep.ToString(CultureInfo.InvariantCulture) + " (" + r.SoftLockWhere + ")") : null,
                        1 => r.Exceptions == 0 && r.LongestOverCap > 1 ? "held over the cap " + r.LongestOverCap + " steps" : null,
                        2 => r.Exceptions == 0 && r.LongestOverCap <= 1 && !r.Ended && plan[r.Index].Bars ? "at the cap with health bars" : null,
                        _ => r.Exceptions == 0 && r.LongestOverCap <= 1 && !r.Ended && !plan[r.Index].Bars ? "at the cap" : null,
                    };
                    if (why is null) continue;
                    // The 21st hit prints the ellipsis and leaves shown at 21, which also stops
                    // the outer loop; exactly 20 hits print no ellipsis.
                    if (shown++ == 20)
                    {
                        w.WriteLine("…");
                        break;
                    }
                    w.WriteLine(why + ": " + plan[r.Index] + (r.FirstException is null ? "" : " — " + r.FirstException));
                }
        }

        static List<MatchResult> Of(IReadOnlyList<MatchResult> results, int weapon)
        {
            var list = new List<MatchResult>();
            foreach (MatchResult r in results)
                if (r.Weapon == weapon) list.Add(r);
            return list;
        }

        static void Row(TextWriter w, string name, List<MatchResult> rs)
        {
            int ended = 0, wins = 0, selfHits = 0, exceptions = 0, overCap = 0, locks = 0, nan = 0;
            float speed = 0f;
            var lengths = new List<int>(rs.Count);
            foreach (MatchResult r in rs)
            {
                // Only ended matches feed the median, as the others would just add their cut-off
                // length.
                if (r.Ended) { ended++; lengths.Add(r.Steps); }
                if (r.Won) wins++;
                selfHits += r.SelfHits;
                exceptions += r.Exceptions;
                speed = Math.Max(speed, r.MaxSpeed);
                overCap = Math.Max(overCap, r.LongestOverCap);
                if (r.SoftLockStep >= 0) locks++;
                if (r.NaN) nan++;
            }
            lengths.Sort();
            // An even count averages the middle two in whole steps: 100 and 105 give 102.
            string median = lengths.Count == 0 ? "-" : (lengths.Count % 2 == 1
                ? lengths[lengths.Count / 2]
                : (lengths[lengths.Count / 2 - 1] + lengths[lengths.Count / 2]) / 2).ToString(CultureInfo.InvariantCulture);
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,6}  {rs.Count,7}  {ended,5}  {rs.Count - ended,6}  {wins,4}  {median,12}  {selfHits,9}  {exceptions,10}  {speed,9:0.0}  {overCap,14}  {locks,10}  {nan,3}"));
        }
    }
}
