using System.Text;
using System;
using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using Xunit.Abstractions;
using Xunit;
using HingeBrawl.Content;

namespace Game.Tests.Weapons.ArsenalOne
{
    /// <summary>Computer-against-computer duels on the test arena with the first arsenal's weapons drawn at random.</summary>
    public class ArsenalOneDuelTests
    {
        public static readonly int[] Weapons = { 1, 2, 3, 4 };
        /// <summary>A duel that has not ended after this many steps (two minutes of play) counts as hung.</summary>
        public const int StepCap = 6000;

        readonly ITestOutputHelper output;

        public ArsenalOneDuelTests(ITestOutputHelper output) { this.output = output; }

        /// <summary>One duel; the winner's weapon, 0 for a draw, −1 when the match never ended.</summary>
        public static int Duel(int seed, int weaponBlue, int weaponRed, bool healthBar, out int steps)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            GameScenes.Register();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.TypePl = new[] { 1, 1, -1, -1 };
            gm.weaponB = weaponBlue;
            gm.weaponR = weaponRed;
            gm.HealthBar = healthBar;
            // The lava fields: a vent by the middle, like the pit these numbers were tuned on.
            gm.map = 37;
            host.LoadScene(SceneNumbers.Fight);
            host.RunFrame();
            for (steps = 0; steps < StepCap; steps += 50)
            {
                host.RunFrames(50);
                StickmanManag? m = StickmanManag.instance;
                if (m is not null && m.MatchOver)
                {
                    if (m.targets.Count == 0) return 0;
                    return m.targets[0].name == "Stickman0" ? weaponBlue : weaponRed;
                }
                if (m is not null && m.targets.Count == 0) return 0;
            }
            return -1;
        }

        /// <summary>
        /// Duels with health bars must all end; without them only a ring-out or the lava ends a match, and the few
        /// that outlast the cap are listed in the table rather than failed.
        /// </summary>
        [Fact]
        public void Two_hundred_duels_end_with_health_bars_and_no_weapon_wins_more_than_seventy_percent()
        {
            var rng = new System.Random(12);
            var played = new int[5];
            var won = new int[5];
            int hung = 0, hungWithBars = 0, draws = 0;
            long totalSteps = 0;
            var table0 = new StringBuilder();
            for (int i = 0; i < 200; i++)
            {
                int a = Weapons[rng.Next(Weapons.Length)], b = Weapons[rng.Next(Weapons.Length)];
                int winner = Duel(1000 + i, a, b, i % 2 == 0, out int steps);
                totalSteps += steps;
                if (winner == -1) { hung++; if (i % 2 == 0) hungWithBars++; table0.AppendLine("hung: seed " + (1000 + i) + " " + a + " v " + b + " bars " + (i % 2 == 0)); continue; }
                if (a == b) continue;
                played[a]++;
                played[b]++;
                if (winner == 0) draws++;
                else won[winner]++;
            }
            var table = new StringBuilder();
            table.AppendLine("weapon  played  won  rate");
            for (int w = 1; w <= 4; w++)
                table.AppendLine(w + "       " + played[w] + "      " + won[w] + "   " + (played[w] > 0 ? (100 * won[w] / played[w]) + "%" : "-"));
            table.AppendLine("draws " + draws + ", hung " + hung + ", mean steps " + totalSteps / 200);
            table.Append(table0);
            output.WriteLine(table.ToString());
            Console.WriteLine(table.ToString());
            Assert.Equal(0, hungWithBars);
            for (int w = 1; w <= 4; w++) Assert.True(played[w] == 0 || won[w] * 100 <= played[w] * 70, table.ToString());
        }
    }
}
