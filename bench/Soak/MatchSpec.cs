using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Soak
{
    /// <summary>One soak match: who sits where with which weapon and team, on which map, with which rules.</summary>
    public sealed class MatchSpec
    {
        public int Index;
        public int Seed;
        /// <summary>The soaked weapon and the place it sits in.</summary>
        public int Weapon;
        public int Place;
        /// <summary>Fighters in the match (2 or 4, in places 0..Fighters−1).</summary>
        public int Fighters;
        public readonly int[] Weapons = new int[4];
        public readonly int[] Teams = new int[4];
        public int Map;
        /// <summary>The mini-game 0–2 this match plays, or −1 for a battle.</summary>
        public int MiniGame = -1;
        public bool Bars;
        public int Skill;
        public int Cap;

        /// <summary>
        /// The whole run's matches, the same in every process. Each soaked weapon takes its turn in match order; its
        /// j-th match walks the combinations of places and health bars first, then the opponents through every weapon
        /// of the draw; the soaked place alternates over the occupied places and the team numbers rotate over all four.
        /// </summary>
        public static List<MatchSpec> Plan(SoakOptions o, IReadOnlyList<int> soaked, IReadOnlyList<int> draw)
        {
            int combos = o.Places.Count * o.Bars.Count;
            int total = o.Matches > 0 ? o.Matches : soaked.Count * draw.Count * combos;
            var plan = new List<MatchSpec>(total);
            for (int i = 0; i < total; i++)
            {
                int j = i / soaked.Count;
                int c = j % combos;
                int k = j / combos;
                // A mini-game is always one against one.
                int fighters = o.MiniGames.Count > 0 ? 2 : o.Places[c % o.Places.Count];
                var m = new MatchSpec
                {
                    Index = i,
                    Seed = unchecked(o.Seed + i),
                    Weapon = soaked[i % soaked.Count],
                    Fighters = fighters,
                    Place = k % fighters,
                    Bars = o.Bars[c / o.Places.Count],
                    Map = o.Maps[i % o.Maps.Count],
                    Skill = o.Skills[k % o.Skills.Count],
                    Cap = o.Cap,
                    MiniGame = o.MiniGames.Count > 0 ? o.MiniGames[i % o.MiniGames.Count] : -1,
                };
                bool pairs = fighters == 4 && o.Pairs[k % o.Pairs.Count];
                int rotation = (k / fighters + c) % 4;
                int opponent = (k + c) % draw.Count;
                for (int p = 0; p < 4; p++)
                {
                    if (p >= fighters)
                    {
                        m.Weapons[p] = 0;
                        m.Teams[p] = p;
                        continue;
                    }
                    m.Teams[p] = ((pairs ? p / 2 * 2 : p) + rotation) % 4;
                    if (p == m.Place) m.Weapons[p] = m.Weapon;
                    else m.Weapons[p] = draw[opponent++ % draw.Count];
                }
                // The mini-game set-up plays place 0 for team 0 and place 1 for team 1.
                if (m.MiniGame >= 0)
                    for (int p = 0; p < 2; p++) m.Teams[p] = p;
                plan.Add(m);
            }
            return plan;
        }

        /// <summary>A short description that, with the seed, reproduces the match.</summary>
        public override string ToString()
        {
            var sb = new StringBuilder();
            if (MiniGame >= 0) sb.Append(CultureInfo.InvariantCulture, $"mini-game {MiniGame} ");
            sb.Append(CultureInfo.InvariantCulture, $"match {Index} seed {Seed} map {(Map < 0 ? "random" : Map.ToString(CultureInfo.InvariantCulture))} bars {(Bars ? "on" : "off")} skill {Skill}:");
            for (int p = 0; p < Fighters; p++)
                sb.Append(CultureInfo.InvariantCulture, $" [place {p} weapon {Weapons[p]} team {Teams[p]}{(p == Place ? " soaked" : "")}]");
            return sb.ToString();
        }
    }
}
