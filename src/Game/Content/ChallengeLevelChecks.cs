using System;
using System.Collections.Generic;
using System.Globalization;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The rules every challenge string must keep: length and printable text, colour codes, separators and fixed
    /// characters, digit fields, weapons that fit the fighter's hands and feet, accessory, size and map. The table is
    /// checked once when it is read, and the same rules check the generator's output. Nothing here runs in a step.
    /// </summary>
    public static class ChallengeLevelChecks
    {
        /// <summary>The first rule the line of index <paramref name="b1"/> breaks, or null when it keeps them all.</summary>
        public static string? Problem(string? line, int b1)
        {
            if (line is null) return "missing";
            if (line.Length < ChallengeLevels.MinLineLength)
                return "too short (" + line.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
            foreach (char c in line)
                if (c < ' ' || c > '~') return "not printable text";
            int title = line.Length - ChallengeLevels.TitleAt;
            if (title > ChallengeLevels.MaxTitleLength) return "title longer than " + ChallengeLevels.MaxTitleLength.ToString(CultureInfo.InvariantCulture) + " characters";
            if (line.AsSpan(ChallengeLevels.TitleAt).Trim().Length == 0) return "blank title";

            for (int i = 0; i < ChallengeLevels.ColourLength; i++)
                if (Palette.IndexOf(line[ChallengeLevels.ColourStart + i]) < 0) return "colour code '" + line[i] + "' at " + i.ToString(CultureInfo.InvariantCulture);
            foreach (int at in ChallengeLevels.SeparatorsAt)
                if (line[at] != '-') return "no '-' at " + at.ToString(CultureInfo.InvariantCulture);
            if (line[ChallengeLevels.FixedZeroAt] != '0') return "no '0' at " + ChallengeLevels.FixedZeroAt.ToString(CultureInfo.InvariantCulture);
            if (line[ChallengeLevels.FixedThreeAt] != '3') return "no '3' at " + ChallengeLevels.FixedThreeAt.ToString(CultureInfo.InvariantCulture);
            foreach (int at in DigitFields)
                if (!IsDigit(line[at]) || !IsDigit(line[at + 1])) return "not a number at " + at.ToString(CultureInfo.InvariantCulture);

            int w1 = Field(line, ChallengeLevels.Weapon1At), w2 = Field(line, ChallengeLevels.Weapon2At), w3 = Field(line, ChallengeLevels.Weapon3At);
            if (!WeaponCatalog.IsValid(w1) || !WeaponCatalog.IsValid(w2) || !WeaponCatalog.IsValid(w3)) return "weapon above " + WeaponCatalog.numWeapon.ToString(CultureInfo.InvariantCulture);
            if (w3 != 0 && w2 == 0) return "third weapon without a second";
            if (w2 != 0 && (w1 == 0 || !WeaponCatalog.IsOneHand(w1) || !WeaponCatalog.IsOneHand(w2))) return "second weapon needs two one-hand weapons";
            if (w3 != 0 && (!IsFootSafe(w3) || WeaponCatalog.TakesBothFeet(w1))) return "third weapon does not fit a foot";

            int accessory = Field(line, ChallengeLevels.AccessoryAt);
            if (accessory < Accessories.First || accessory > Accessories.FinalBoss) return "accessory " + accessory.ToString(CultureInfo.InvariantCulture);
            if (Accessories.IsHidden(accessory) && b1 % ChallengeLevels.LevelsPerSeries != ChallengeLevels.Boss) return "boss accessory off a boss level";
            if (ChallengeLevels.SizeLetters.IndexOf(line[ChallengeLevels.SizeAt], StringComparison.Ordinal) < 0) return "size letter '" + line[ChallengeLevels.SizeAt] + "'";
            int map = Field(line, ChallengeLevels.MapAt);
            if (map >= Content.Arenas.numMap || map == ChallengeLevels.ExcludedMap) return "map " + map.ToString(CultureInfo.InvariantCulture);
            return null;
        }

        /// <summary>
        /// Every problem of a whole table, one text per bad line ("line 13: …"), plus the count and the rule that a
        /// boss is never smaller than the one before.
        /// </summary>
        public static List<string> Problems(IReadOnlyList<string> lines)
        {
            var problems = new List<string>();
            if (lines.Count != ChallengeLevels.Count)
                problems.Add(lines.Count.ToString(CultureInfo.InvariantCulture) + " lines, not " + ChallengeLevels.Count.ToString(CultureInfo.InvariantCulture));
            int lastBoss = -1;
            for (int b1 = 0; b1 < lines.Count; b1++)
            {
                string? problem = Problem(lines[b1], b1);
                if (problem is null && b1 % ChallengeLevels.LevelsPerSeries == ChallengeLevels.Boss)
                {
                    int rank = ChallengeLevels.SizeLetters.IndexOf(lines[b1][ChallengeLevels.SizeAt], StringComparison.Ordinal);
                    if (rank < lastBoss) problem = "boss smaller than the one before";
                    lastBoss = Math.Max(lastBoss, rank);
                }
                if (problem is not null) problems.Add("line " + b1.ToString(CultureInfo.InvariantCulture) + ": " + problem);
            }
            return problems;
        }

        static readonly int[] DigitFields =
        {
            ChallengeLevels.Weapon1At, ChallengeLevels.Weapon2At, ChallengeLevels.Weapon3At, ChallengeLevels.AccessoryAt, ChallengeLevels.MapAt,
        };

        static bool IsDigit(char c) => c >= '0' && c <= '9';

        static int Field(string line, int at) => (line[at] - '0') * 10 + (line[at + 1] - '0');

        static bool IsFootSafe(int weapon)
        {
            foreach (int n in WeaponCatalog.FootSafe)
                if (n == weapon) return true;
            return false;
        }
    }
}
