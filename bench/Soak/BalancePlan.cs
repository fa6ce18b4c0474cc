using System;
using System.Collections.Generic;

namespace Soak
{
    /// <summary>
    /// The balance run: every two different weapons of the draw meet in duels, each in both places, often enough
    /// that every weapon plays <see cref="MinDuelsPerWeapon"/> or more and the run holds <see cref="MinDuels"/> or
    /// more; the two places take the twelve ordered pairs of the four teams in turn. Then four-fighter matches, one
    /// team each, weapons drawn from the whole draw. Computers of skill 3, health bars on.
    /// </summary>
    public static class BalancePlan
    {
        public const int MinDuelsPerWeapon = 150, MinDuels = 3600, Skill = 3;

        /// <summary>Duels per pair of weapons: even (each weapon as often in place 0 as in place 1) and enough for both floors.</summary>
        public static int DuelsPerPair(int weapons)
        {
            if (weapons < 2) return 0;
            int pairs = weapons * (weapons - 1) / 2;
            int k = Math.Max((MinDuelsPerWeapon + weapons - 2) / (weapons - 1), (MinDuels + pairs - 1) / pairs);
            return k + (k & 1);
        }

        /// <summary>The ordered pairs of different teams, the order the duels take them in.</summary>
        static readonly (int, int)[] TeamPairs = BuildTeamPairs();

        static (int, int)[] BuildTeamPairs()
        {
            var list = new List<(int, int)>(12);
            for (int a = 0; a < 4; a++)
                for (int b = 0; b < 4; b++)
                    if (a != b) list.Add((a, b));
            return list.ToArray();
        }

        /// <summary>
        /// The whole balance run, the same in every process. With <see cref="SoakOptions.Matches"/> set, the duels are
        /// a sample of that many spread evenly over the full run's duels, each with the seed it has in the full run.
        /// </summary>
        public static List<MatchSpec> Plan(SoakOptions o, IReadOnlyList<int> draw)
        {
            var duels = new List<MatchSpec>();
            int n = draw.Count, k = DuelsPerPair(n), d = 0;
            for (int round = 0; round < k; round++)
                for (int a = 0; a < n; a++)
                    for (int b = a + 1; b < n; b++, d++)
                    {
                        bool swap = (round & 1) == 1;
                        (int t0, int t1) = TeamPairs[(d + round) % TeamPairs.Length];
                        var m = Spec(o, d, 2);
                        m.Weapons[0] = draw[swap ? b : a];
                        m.Weapons[1] = draw[swap ? a : b];
                        m.Teams[0] = t0;
                        m.Teams[1] = t1;
                        m.Teams[2] = 2;
                        m.Teams[3] = 3;
                        m.Weapon = m.Weapons[0];
                        duels.Add(m);
                    }

            var plan = new List<MatchSpec>();
            if (o.Matches > 0 && o.Matches < duels.Count)
                for (int i = 0; i < o.Matches; i++) plan.Add(duels[(int)((long)i * duels.Count / o.Matches)]);
            else plan.AddRange(duels);

            // The four-fighter matches take their own seeds after the duels'; their weapons come from a generator of that seed.
            for (int j = 0; j < o.Fours && n > 0; j++)
            {
                var m = Spec(o, duels.Count + j, 4);
                var pick = new Random(m.Seed);
                for (int p = 0; p < 4; p++)
                {
                    m.Weapons[p] = draw[pick.Next(n)];
                    m.Teams[p] = (p + j) % 4;
                }
                m.Weapon = m.Weapons[0];
                plan.Add(m);
            }
            for (int i = 0; i < plan.Count; i++) plan[i].Index = i;
            return plan;
        }

        static MatchSpec Spec(SoakOptions o, int run, int fighters) => new MatchSpec
        {
            Seed = unchecked(o.Seed + run),
            Fighters = fighters,
            Place = 0,
            Bars = true,
            Skill = Skill,
            Cap = o.Cap,
            Map = o.Maps[run % o.Maps.Count],
        };
    }
}
