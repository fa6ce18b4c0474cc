/*
 * Computes the packed challenge strings that the game reads as its levels. Line does the work: it
 * splits an index into series and role, draws weapons from the series' pools, then appends colour,
 * weapons, accessory, size, map and title in the order of the field positions in ChallengeLevels.
 * BuildAll and Text only loop over it. No state is kept between calls, so the output depends on
 * the constants, and reordering a pool or changing a multiplier rewrites lines that stored
 * progress points at.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Computes the challenge strings from the series rules. It has no random source: every field is a function of
    /// the series s = b1 / 5 + 1 and the role k = b1 mod 5, so running it again gives the same table byte for byte.
    /// The committed table is its output; this is run by tools and tests, never in a match.
    /// </summary>
    public static class ChallengeLevelTable
    {
        /// <summary>All 205 lines, b1 order.</summary>
        public static string[] BuildAll()
        {
            var lines = new string[ChallengeLevels.Count];
            for (int b1 = 0; b1 < lines.Length; b1++) lines[b1] = Line(b1);
            return lines;
        }

        /// <summary>The table file's text: every line followed by '\n'.</summary>
        public static string Text()
        {
            // The capacity is only a starting guess; a line can reach 32 + 28 characters plus the
            // newline, and the builder grows.
            var sb = new StringBuilder(ChallengeLevels.Count * 56);
            foreach (string line in BuildAll()) sb.Append(line).Append('\n');
            return sb.ToString();
        }

        /// <summary>The line of index b1 (0–204).</summary>
        public static string Line(int b1)
        {
            // The cast turns a negative index into a huge value, so one comparison rejects both
            // ends.
            if ((uint)b1 >= ChallengeLevels.Count) throw new ArgumentOutOfRangeException(nameof(b1));
            // Index 204 would be series 41's boss; returning here keeps the rules below from
            // replacing the fixed finale.
            if (b1 == ChallengeLevels.FinaleIndex) return ChallengeLevels.FinaleLine;

            int s = b1 / ChallengeLevels.LevelsPerSeries + 1;
            int k = b1 % ChallengeLevels.LevelsPerSeries;
            int[] main = MainPool(s);
            int[] boss = BossPool(s);
            ReadOnlySpan<int> foot = WeaponCatalog.FootSafe;

            int w1 = 0, w2 = 0, w3 = 0;
            switch (k)
            {
                case ChallengeLevels.WarmUp:
                    // Roles offset the index by 0, 3, 6 and 9 so that they differ within a series:
                    // series 1 reads entries 7, 10, 1 and 4 of the twelve in P0, weapons 13, 22, 2
                    // and 5.
                    w1 = Pick(main, 7 * s);
                    break;
                case ChallengeLevels.Brawler:
                    w1 = s % 4 == 0 ? WeaponCatalog.Random : Pick(main, 7 * s + 3);
                    break;
                case ChallengeLevels.Challenger:
                    if (s >= ChallengeLevels.PairsFrom)
                    {
                        int[] hands = OneHand(main);
                        w1 = Pick(hands, 7 * s + 6);
                        // Passing w1 as the weapon to avoid keeps the two hands different.
                        w2 = Pick(hands, 7 * s + 11, w1);
                    }
                    else w1 = Pick(main, 7 * s + 6);
                    break;
                case ChallengeLevels.Trick:
                    // TwinsFrom lies below FeetFrom, so the second weapon is already set when a
                    // third is added; the checks reject a third without a second.
                    if (s >= ChallengeLevels.TwinsFrom) w1 = w2 = Pick(OneHand(main), 7 * s + 9);
                    else w1 = Pick(main, 7 * s + 9);
                    if (s >= ChallengeLevels.FeetFrom) w3 = Pick(foot, s + 3);
                    break;
                default:
                    w1 = Pick(boss, 7 * s);
                    if (s >= ChallengeLevels.PairsFrom && WeaponCatalog.IsOneHand(w1))
                        w2 = Pick(OneHand(Concat(boss, main)), 5 * s, w1);
                    // The chooser queues the third weapon right after the second: without a second it would land
                    // on the second hand, not the foot.
                    if (s >= ChallengeLevels.FeetFrom && w2 != 0 && !WeaponCatalog.TakesBothFeet(w1)) w3 = Pick(foot, s);
                    break;
            }

            var sb = new StringBuilder(64);
            // Each part has a fixed width up to the title at 32, so a longer or shorter part would
            // shift the fields after it.
            sb.Append(Colour(s, k));
            sb.Append('-').Append(Two(w1)).Append('-').Append(Two(w2)).Append('-').Append(Two(w3));
            sb.Append('-').Append(Two(Accessory(s, k))).Append("-0-").Append(Size(s, k)).Append("-3-").Append(Two(Map(s, k)));
            sb.Append(Title(Size(s, k), w1, k));
            return sb.ToString();
        }

        /// <summary>
        /// The second colour sits ten places after the first in the 20-code cycle, so the two
        /// differ: series 1 has 7 and d, and its trick level reads d77dd77dd77.
        /// </summary>
        static string Colour(int s, int k)
        {
            string c = ChallengeLevels.SeriesColours;
            char x = c[(s - 1) % c.Length];
            char y = c[(s + 9) % c.Length];
            if (k <= ChallengeLevels.Challenger) return Palette.Skin + new string(x, 10);
            string pattern = k == ChallengeLevels.Trick ? "YXXYYXXYYXX" : "FXFXXFFXXFF";
            return pattern.Replace('X', x).Replace('Y', y);
        }

        /// <summary>
        /// Gives 2–43 for the first three roles. A series takes three neighbouring values, so none
        /// repeats until the cycle restarts after 14 series.
        /// </summary>
        static int Accessory(int s, int k) => k switch
        {
            <= ChallengeLevels.Challenger => 2 + (3 * s + k) % 42,
            ChallengeLevels.Trick => Accessories.None,
            _ => Accessories.Boss,
        };

        static char Size(int s, int k) => k switch
        {
            ChallengeLevels.WarmUp => s < 21 ? 'n' : 'g',
            ChallengeLevels.Brawler => s < 5 ? 'n' : 'o',
            ChallengeLevels.Challenger => 'n',
            ChallengeLevels.Trick => s % 2 == 1 ? 'l' : 'g',
            _ => ChallengeLevels.BossSize(s),
        };

        static int Map(int s, int k)
        {
            int map = (7 * s + 3 * k) % Content.Arenas.numMap;
            return map == ChallengeLevels.ExcludedMap ? ChallengeLevels.ReplacementMap : map;
        }

        /// <summary>
        /// Names only the first weapon: index 36 gives "Burly Wildcard Brawler". The adjective is
        /// dropped when it would pass 28 characters, but the plain form is not measured, so label
        /// and noun must fit by themselves.
        /// </summary>
        static string Title(char size, int w1, int k)
        {
            string weapon = w1 == WeaponCatalog.Random ? ChallengeLevels.WildcardTitle : WeaponCatalog.Label(w1);
            string noun = ChallengeLevels.RoleNouns[k];
            string adjective = ChallengeLevels.SizeAdjective(size);
            string plain = weapon + " " + noun;
            if (adjective.Length == 0) return plain;
            string full = adjective + " " + plain;
            return full.Length <= ChallengeLevels.MaxTitleLength ? full : plain;
        }

        static int[] MainPool(int s)
        {
            if (s < ChallengeLevels.PairsFrom) return Pools(0);
            if (s < ChallengeLevels.FeetFrom) return Pools(0, 1);
            if (s < ChallengeLevels.VeteransFrom) return Pools(1, 2);
            if (s < ChallengeLevels.MastersFrom) return Pools(2, 3);
            return Pools(2, 3, 4);
        }

        /// <summary>
        /// Runs one pool ahead of MainPool until series 33, where the main pool takes in P4 too.
        /// </summary>
        static int[] BossPool(int s)
        {
            if (s < ChallengeLevels.PairsFrom) return Pools(0, 1);
            if (s < ChallengeLevels.FeetFrom) return Pools(1, 2);
            if (s < ChallengeLevels.VeteransFrom) return Pools(2, 3);
            return Pools(3, 4);
        }

        static int[] Pools(params int[] indices)
        {
            var list = new List<int>();
            foreach (int i in indices) list.AddRange(ChallengeLevels.Pool(i).ToArray());
            return list.ToArray();
        }

        static int[] Concat(int[] a, int[] b)
        {
            var all = new int[a.Length + b.Length];
            a.CopyTo(all, 0);
            b.CopyTo(all, a.Length);
            return all;
        }

        /// <summary>H(list): the one-hand members, ascending and without repeats.</summary>
        static int[] OneHand(int[] list)
        {
            // The boss and main pools overlap, so the set removes repeats that would otherwise
            // weight a weapon double.
            var set = new SortedSet<int>();
            foreach (int n in list) if (WeaponCatalog.IsOneHand(n)) set.Add(n);
            var result = new int[set.Count];
            set.CopyTo(result);
            return result;
        }

        /// <summary>The first list[(i + j) mod length], j = 0, 1, …, that is not the avoided weapon.</summary>
        static int Pick(ReadOnlySpan<int> list, int i, int avoid = -1)
        {
            // Tries each position at most once, wrapping at the end; i must not be negative. With
            // three entries, i = 5 starts at position 2 and moves to 0 if that is avoided. An
            // empty list skips the loop, and so the modulo by zero, and gives Random.
            for (int j = 0; j < list.Length; j++)
            {
                int n = list[(i + j) % list.Length];
                if (n != avoid) return n;
            }
            return WeaponCatalog.Random;
        }

        /// <summary>
        /// Pads 7 to "07"; values must stay within 0–99 to fill exactly two characters.
        /// </summary>
        static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
    }
}
