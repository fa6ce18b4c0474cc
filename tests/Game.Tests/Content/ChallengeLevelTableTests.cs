using System.Collections.Generic;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public class ChallengeLevelTableTests
    {
        [Fact]
        public void First_series_matches_the_worked_examples()
        {
            string[] expected =
            {
                "D7777777777-13-00-00-05-0-n-3-07Dagger Rookie",
                "D7777777777-22-00-00-06-0-n-3-10Spear Brawler",
                "D7777777777-02-00-00-07-0-n-3-13Battle axe Challenger",
                "d77dd77dd77-05-00-00-01-0-l-3-16Tiny Bomb Trickster",
                "F7F77FF77FF-13-00-00-44-0-h-3-19Big Dagger Boss",
            };
            for (int b1 = 0; b1 < expected.Length; b1++) Assert.Equal(expected[b1], ChallengeLevelTable.Line(b1));
            Assert.Equal(ChallengeLevels.FinaleLine, ChallengeLevelTable.Line(204));
        }

        [Fact]
        public void Every_line_passes_the_table_checks()
        {
            string[] lines = ChallengeLevelTable.BuildAll();
            Assert.Equal(205, lines.Length);
            // A second build must give the same lines in the same order, so the table may not
            // depend on unseeded randomness or on state left by the first build.
            Assert.Equal(lines, ChallengeLevelTable.BuildAll());
            var used = new HashSet<int>();
            int longest = 0, lastBoss = -1;
            for (int b1 = 0; b1 < lines.Length; b1++)
            {
                string l = lines[b1];
                // Levels come in groups of five and k == 4 is the last of its group, held to the
                // boss rules. The last index, 204, gives 204 % 5 = 4, so the finale counts as a
                // boss line too.
                int k = b1 % 5;
                longest = System.Math.Max(longest, l.Length);
                Assert.True(l.Length >= ChallengeLevels.MinLineLength, l);
                foreach (char c in l) Assert.InRange(c, ' ', '~');
                string title = l.Substring(ChallengeLevels.TitleAt);
                Assert.InRange(title.Length, 1, ChallengeLevels.MaxTitleLength);
                for (int i = 0; i < ChallengeLevels.ColourLength; i++) Assert.True(Palette.IsCode(l[i]), l);
                foreach (int at in ChallengeLevels.SeparatorsAt) Assert.Equal('-', l[at]);
                Assert.Equal('0', l[ChallengeLevels.FixedZeroAt]);
                Assert.Equal('3', l[ChallengeLevels.FixedThreeAt]);

                int w1 = Field(l, ChallengeLevels.Weapon1At), w2 = Field(l, ChallengeLevels.Weapon2At);
                int w3 = Field(l, ChallengeLevels.Weapon3At), acc = Field(l, ChallengeLevels.AccessoryAt);
                int map = Field(l, ChallengeLevels.MapAt);
                Assert.True(WeaponCatalog.IsValid(w1) && WeaponCatalog.IsValid(w2) && WeaponCatalog.IsValid(w3), l);
                // A third weapon needs a second one, must come from the foot-safe list, and cannot
                // join a first weapon that already takes both feet.
                if (w3 != 0)
                {
                    Assert.True(w2 != 0, l);
                    Assert.Contains(w3, WeaponCatalog.FootSafe.ToArray());
                    Assert.False(WeaponCatalog.TakesBothFeet(w1), l);
                }
                if (w2 != 0)
                    Assert.True(w1 != 0 && WeaponCatalog.IsOneHand(w1) && WeaponCatalog.IsOneHand(w2), l);
                used.Add(w1); used.Add(w2); used.Add(w3);

                Assert.InRange(acc, 1, 45);
                // Accessories 44 and 45 may appear on boss lines only, such as the fifth expected
                // line above with its 44.
                if (acc >= 44) Assert.Equal(4, k);
                char size = l[ChallengeLevels.SizeAt];
                int sizeRank = ChallengeLevels.SizeLetters.IndexOf(size);
                Assert.True(sizeRank >= 0, l);
                if (k == 4)
                {
                    // Equal sizes pass and only a smaller one fails; lastBoss starts at -1, so the
                    // first boss may have any listed size.
                    Assert.True(sizeRank >= lastBoss, $"boss size shrinks at {b1}");
                    lastBoss = sizeRank;
                }
                Assert.InRange(map, 0, 40);
                Assert.NotEqual(21, map);
            }
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++) Assert.Contains(n, used);
            Assert.Equal(60, longest);
        }

        /// <summary>
        /// Reads two ASCII digits: "13" gives 1 * 10 + 3 = 13. The characters are not tested for
        /// being digits here, so the caller's range checks have to catch a malformed field.
        /// </summary>
        static int Field(string line, int at) => (line[at] - '0') * 10 + (line[at + 1] - '0');
    }
}
