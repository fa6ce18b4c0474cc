/*
 * Turns the results of a balance run into win shares per weapon, four-fighter totals and a pass or
 * fail. Write drives it: it takes the weapon rows from Rows, adds up its own duel totals, prints
 * both, then does the same with FourFighters. A result finds its match by using Index as a
 * position in the plan, so the plan must be numbered in list order, while the results may come in
 * any order.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Soak
{
    /// <summary>
    /// The balance run's tables: per weapon, its duels against other weapons counted from both sides (a duel is a
    /// win for the winner's weapon and a loss for the other's), then the four-fighter matches. Mirror duels, if a
    /// plan holds any, count for neither share.
    /// </summary>
    public static class BalanceReport
    {
        /// <summary>
        /// Both ends belong to the band: of 150 duels, 45 wins (30%) is inside and 44 (29.3%) is
        /// outside.
        /// </summary>
        public const float LowShare = 0.30f, HighShare = 0.70f;

        public sealed class Row
        {
            public int Weapon;
            /// <summary>
            /// Wins and Losses can add up to less than Duels, as a duel without a winner adds to
            /// neither.
            /// </summary>
            public int Duels, Wins, Losses, Ended, Exceptions, SelfHits;
            /// <summary>
            /// Duels without a winner stay in the divisor: 60 wins, 60 losses and 30 undecided give
            /// 60 / 150 = 0.4, not 0.5.
            /// </summary>
            public float Share => Duels == 0 ? 0f : (float)Wins / Duels;
            public bool InBand => Duels > 0 && Share >= LowShare && Share <= HighShare;
        }

        /// <summary>What the four-fighter matches gave.</summary>
        public struct Fours
        {
            public int Matches, Ended, Exceptions, SelfHits;
        }

        /// <summary>One row per weapon of the draw, in the draw's order.</summary>
        public static List<Row> Rows(IReadOnlyList<int> draw, IReadOnlyList<MatchSpec> plan, IReadOnlyList<MatchResult> results)
        {
            var rows = new List<Row>(draw.Count);
            // Shares its Row objects with the list, so counts added through the dictionary show up
            // in the returned rows.
            var byWeapon = new Dictionary<int, Row>();
            foreach (int w in draw)
            {
                var row = new Row { Weapon = w };
                rows.Add(row);
                byWeapon[w] = row;
            }
            foreach (MatchResult r in results)
            {
                MatchSpec m = plan[r.Index];
                // A mirror duel would give one weapon both a win and a loss, pulling its share
                // towards 50%.
                if (m.Fighters != 2 || m.Weapons[0] == m.Weapons[1]) continue;
                for (int p = 0; p < 2; p++)
                {
                    // A weapon outside the draw has no row, but its opponent's side is still
                    // counted.
                    if (!byWeapon.TryGetValue(m.Weapons[p], out Row? row)) continue;
                    row.Duels++;
                    if (r.Ended) row.Ended++;
                    // With WinnerPlace 1, place 0 takes the loss and place 1 the win; −1 matches
                    // neither test.
                    if (r.WinnerPlace == p) row.Wins++;
                    else if (r.WinnerPlace == 1 - p) row.Losses++;
                    // The match's exceptions go to both weapons, while self-hits go only to the
                    // weapon of the place that had them.
                    row.Exceptions += r.Exceptions;
                    row.SelfHits += r.PlaceSelfHits[p];
                }
            }
            return rows;
        }

        public static Fours FourFighters(IReadOnlyList<MatchSpec> plan, IReadOnlyList<MatchResult> results)
        {
            var f = new Fours();
            foreach (MatchResult r in results)
            {
                if (plan[r.Index].Fighters != 4) continue;
                f.Matches++;
                if (r.Ended) f.Ended++;
                f.Exceptions += r.Exceptions;
                for (int p = 0; p < 4; p++) f.SelfHits += r.PlaceSelfHits[p];
            }
            return f;
        }

        /// <summary>Writes both tables; returns false when a duel threw or never ended, a weapon's share lies outside the band, or a four-fighter match threw or had a self-hit.</summary>
        public static bool Write(TextWriter w, IReadOnlyList<int> draw, IReadOnlyList<MatchSpec> plan, IReadOnlyList<MatchResult> results)
        {
            List<Row> rows = Rows(draw, plan, results);
            int duels = 0, duelsEnded = 0, duelExceptions = 0;
            // Counted per match and not summed from the rows, which hold each duel twice and leave
            // mirror duels out.
            foreach (MatchResult r in results)
                if (plan[r.Index].Fighters == 2)
                {
                    duels++;
                    if (r.Ended) duelsEnded++;
                    duelExceptions += r.Exceptions;
                }
            w.WriteLine("weapon  duels  wins  losses  share  ended  exceptions  self-hits");
            var outside = new List<string>();
            foreach (Row row in rows)
            {
                // A weapon without duels, as a small sample can leave, is listed but never
                // reported as outside the band.
                if (row.Duels == 0)
                {
                    w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{row.Weapon,6}  {0,5}  (no duel in this run)"));
                    continue;
                }
                w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{row.Weapon,6}  {row.Duels,5}  {row.Wins,4}  {row.Losses,6}  {row.Share * 100f,4:0}%  {row.Ended,5}  {row.Exceptions,10}  {row.SelfHits,9}{(row.InBand ? "" : "  outside")}"));
                // The test uses the unrounded share, so 71 wins in 240 (29.6%) prints as 30% and
                // is still listed as outside.
                if (!row.InBand) outside.Add(string.Create(CultureInfo.InvariantCulture, $"{row.Weapon} ({row.Share * 100f:0}%)"));
            }
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"duels: {duels}, {duelsEnded} ended, {duelExceptions} exceptions; shares count both sides, mirror duels left out; band {LowShare * 100f:0}–{HighShare * 100f:0}%"));
            w.WriteLine(outside.Count == 0 ? "every weapon inside the band" : "outside the band: " + string.Join(", ", outside));
            Fours f = FourFighters(plan, results);
            if (f.Matches > 0)
                w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"four-fighter matches: {f.Matches}, {f.Ended} ended, {f.Exceptions} exceptions, {f.SelfHits} self-hits"));
            // Self-hits in duels and four-fighter matches that never ended are printed but do not
            // fail the run here.
            return outside.Count == 0 && duelsEnded == duels && duelExceptions == 0 && f.Exceptions == 0 && f.SelfHits == 0;
        }
    }
}
