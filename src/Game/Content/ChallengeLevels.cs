using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The challenge levels: 205 fixed strings, one per stored index <c>b1</c> (0–204), in groups of five (a series).
    /// A string packs the colour code, three weapons, the accessory, the size letter, the map and the title at fixed
    /// positions; this class holds those positions and the tables <see cref="ChallengeLevelTable"/> computes the
    /// strings from. Shipped lines never move, because <c>b1</c> is stored progress.
    /// </summary>
    public static class ChallengeLevels
    {
        public const int Count = 205;
        public const int SeriesCount = 41;
        public const int LevelsPerSeries = 5;
        public const int FinaleIndex = 204;
        /// <summary>The finale: a colossal hammer-and-shield fighter on rocket boots, accessory 45.</summary>
        public const string FinaleLine = "F4F44FF44FF-06-23-11-45-0-M-3-40The Last Hinge";

        // Field positions.
        public const int ColourStart = 0;
        public const int ColourLength = 11;
        public const int Weapon1At = 12;
        public const int Weapon2At = 15;
        public const int Weapon3At = 18;
        public const int AccessoryAt = 21;
        public const int FixedZeroAt = 24;
        public const int SizeAt = 26;
        public const int FixedThreeAt = 28;
        public const int MapAt = 30;
        public const int TitleAt = 32;
        /// <summary>Positions that hold '-'.</summary>
        public static ReadOnlySpan<int> SeparatorsAt => new[] { 11, 14, 17, 20, 23, 25, 27, 29 };
        public const int MinLineLength = 33;
        public const int MaxTitleLength = 28;

        // Roles by level in the series, k = b1 mod 5.
        public const int WarmUp = 0, Brawler = 1, Challenger = 2, Trick = 3, Boss = 4;
        public static ReadOnlySpan<string> RoleNouns => roleNouns;
        static readonly string[] roleNouns = { "Rookie", "Brawler", "Challenger", "Trickster", "Boss" };

        /// <summary>The title of a random first weapon.</summary>
        public const string WildcardTitle = "Wildcard";

        /// <summary>Size letters, smallest to largest, and their title adjectives ("" for n, the plain size).</summary>
        public const string SizeLetters = "lgnohHmM";
        public static ReadOnlySpan<string> SizeAdjectives => sizeAdjectives;
        static readonly string[] sizeAdjectives = { "Tiny", "Small", "", "Burly", "Big", "Huge", "Giant", "Colossal" };

        public static string SizeAdjective(char size)
        {
            int i = SizeLetters.IndexOf(size, StringComparison.Ordinal);
            return i >= 0 ? sizeAdjectives[i] : "";
        }

        /// <summary>The 20 colour codes the series cycle through.</summary>
        public const string SeriesColours = "7869aAbBcCd543210DEf";

        /// <summary>Weapon pools by level gate, ascending: P0 gates 0–1, P1 2–3, P2 4–5, P3 6–7, P4 8–10.</summary>
        public static ReadOnlySpan<int> P0 => new[] { 1, 2, 3, 4, 5, 6, 7, 13, 15, 17, 22, 37 };
        public static ReadOnlySpan<int> P1 => new[] { 8, 10, 11, 12, 14, 16, 18, 20, 21, 23, 28, 40 };
        public static ReadOnlySpan<int> P2 => new[] { 9, 19, 24, 25, 26, 27, 31, 33, 34, 35, 38 };
        public static ReadOnlySpan<int> P3 => new[] { 29, 30, 32, 36, 39, 41, 43, 44, 48 };
        public static ReadOnlySpan<int> P4 => new[] { 42, 45, 46, 47 };

        /// <summary>The level gates each pool covers, lowest and highest.</summary>
        public static ReadOnlySpan<int> PoolGateMin => new[] { 0, 2, 4, 6, 8 };
        public static ReadOnlySpan<int> PoolGateMax => new[] { 1, 3, 5, 7, 10 };

        public static ReadOnlySpan<int> Pool(int index) => index switch
        {
            0 => P0,
            1 => P1,
            2 => P2,
            3 => P3,
            _ => P4,
        };

        /// <summary>The first series of each phase: learning, pairs, feet, veterans, masters.</summary>
        public const int PairsFrom = 9;
        public const int FeetFrom = 17;
        public const int VeteransFrom = 25;
        public const int MastersFrom = 33;
        /// <summary>Twin weapons on the trick level from this series.</summary>
        public const int TwinsFrom = 5;

        /// <summary>The boss size of series 1–41: h to 16, H to 28, m to 38, M after.</summary>
        public static char BossSize(int series) => series switch
        {
            <= 16 => 'h',
            <= 28 => 'H',
            <= 38 => 'm',
            _ => 'M',
        };

        /// <summary>The map a challenge string never names: the default map.</summary>
        public const int ExcludedMap = Content.Arenas.DefaultMap;
        public const int ReplacementMap = 20;
    }
}
