/*
 * Checks the challenge level table in three ways: the shipped text against the generator, the
 * loader against damaged text, and the rule checker against single hand-made lines. The first test
 * also reads the copy in the source tree, so a change to the generator needs that asset
 * regenerated too. The damage is done at the offsets in ChallengeLevels, so each broken line trips
 * one known rule.
 */
using System;
using System.IO;
using HingeBrawl.Content;
using HingeBrawl.Modes.Challenge;
using Xunit;

namespace Game.Tests.Modes.Challenge
{
    public class LevelDataTests
    {
        /// <summary>
        /// Climbs from the test binaries to the folder holding the solution file. If none is found,
        /// dir ends as null and Path.Combine throws, which fails the test.
        /// </summary>
        static string RepoFile()
        {
            string? dir = AppContext.BaseDirectory;
            while (dir is not null && !File.Exists(Path.Combine(dir, "HingeBrawl.slnx"))) dir = Path.GetDirectoryName(dir);
            return Path.Combine(dir!, "src", "Game", GameFiles.ChallengeLevelsAsset);
        }

        [Fact]
        public void The_shipped_table_is_the_generators_output_and_keeps_every_rule()
        {
            string generated = ChallengeLevelTable.Text();
            Assert.Equal(generated, LevelData.ShippedText());
            Assert.Equal(generated, File.ReadAllText(RepoFile()));
            Assert.Empty(ChallengeLevelChecks.Problems(LevelData.Shipped.levels));
            Assert.Equal(ChallengeLevels.Count, LevelData.Shipped.levels.Length);
        }

        [Fact]
        public void A_corrupted_copy_logs_one_line_per_bad_line()
        {
            // The loader reports through the engine log, so a host must exist before FromText
            // runs.
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 1 });
            string[] lines = ChallengeLevelTable.BuildAll();
            lines[3] = lines[3].Substring(0, 20);
            // One character replaces one, so the line keeps its length and later fields stay at
            // their offsets.
            lines[7] = lines[7].Substring(0, ChallengeLevels.SizeAt) + "z" + lines[7].Substring(ChallengeLevels.SizeAt + 1);
            lines[9] = lines[9].Substring(0, ChallengeLevels.Weapon1At) + "99" + lines[9].Substring(ChallengeLevels.Weapon1At + 2);
            LevelData table = LevelData.FromText(string.Join("\n", lines));
            // Bad lines still leave an entry, so level numbers after them don't shift. The logged
            // line numbers count from 0, like the array.
            Assert.Equal(ChallengeLevels.Count, table.levels.Length);
            string[] logged = host.Log.Lines.FindAll(l => l.Contains("Challenge table")).ToArray();
            Assert.Equal(3, logged.Length);
            Assert.Contains("line 3: too short", logged[0]);
            Assert.Contains("line 7: size letter 'z'", logged[1]);
            Assert.Contains("line 9: weapon above 48", logged[2]);
        }

        /// <summary>
        /// b1 is the level index: accessory 44 is refused at 0 but accepted at 4, a boss level. The
        /// line that stops after the map number has 32 characters and no title, and that already
        /// counts as too short.
        /// </summary>
        [Theory]
        [InlineData(0, "D7777777777-13-00-00-05-0-n-3-07Dagger Rookie", null)]
        [InlineData(0, "D7777777777-13-00-00-05-0-n-3-21Dagger Rookie", "map 21")]
        [InlineData(0, "D7777777777-13-00-00-44-0-n-3-07Dagger Rookie", "boss accessory off a boss level")]
        [InlineData(4, "D7777777777-13-00-00-44-0-n-3-07Dagger Boss", null)]
        [InlineData(0, "D7777777777-13-00-05-05-0-n-3-07Dagger Rookie", "third weapon without a second")]
        [InlineData(0, "G7777777777-13-00-00-05-0-n-3-07Dagger Rookie", "colour code 'G'")]
        [InlineData(0, "D7777777777-13-00-00-05-1-n-3-07Dagger Rookie", "no '0' at 24")]
        [InlineData(0, "D7777777777-13-00-00-05-0-n-3-07", "too short")]
        [InlineData(0, "D7777777777-13-00-00-05-0-n-3-07An Overly Long Title Past Its Limit", "title longer")]
        public void Each_rule_is_checked(int b1, string line, string? problem)
        {
            string? found = ChallengeLevelChecks.Problem(line, b1);
            if (problem is null) Assert.Null(found);
            else Assert.Contains(problem, found);
        }
    }
}
