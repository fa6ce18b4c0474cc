using System.Globalization;

namespace HingeBrawl.Content
{
    /// <summary>The match and challenge banner texts, and the fonts of the two short challenge banners.</summary>
    public static class Banners
    {
        public const string Ready = "READY";
        public const string Go = "GO!";
        public const string FinalLevel = "Final level!";
        /// <summary>The fourth-level banner: short, so a large font.</summary>
        public const string Tricky = "Tricky!";
        public const int TrickyFont = 119;
        /// <summary>The last-level banner.</summary>
        public const string SeriesBoss = "Series boss!";
        public const int SeriesBossFont = 55;
        /// <summary>Levels in a challenge series.</summary>
        public const int LevelsPerSeries = 5;

        /// <summary>"Series n". Built when a banner shows, not per frame.</summary>
        public static string Series(int series) => "Series " + series.ToString(CultureInfo.InvariantCulture);

        /// <summary>What follows a level number in a series: "/5".</summary>
        public static readonly string SeriesSuffix = "/" + LevelsPerSeries.ToString(CultureInfo.InvariantCulture);

        /// <summary>The after-match title and next button once a series' last level is won: "Series n complete!", "Next series".</summary>
        public static string SeriesComplete(int series) => Series(series) + " complete!";
        public const string NextLevelButton = "Next level", NextSeriesButton = "Next series";

        /// <summary>"Next: n/5".</summary>
        public static string Next(int level) => "Next: " + level.ToString(CultureInfo.InvariantCulture) + SeriesSuffix;

        /// <summary>The after-match screen's texts.</summary>
        public const string LevelPrefix = "Level ";
        public const string GainPrefix = "+";
        public const string NoWinner = "No winner";
        public const string Wins = " wins!";
        public const string OfflineWarning = "Offline: coins and experience are only counted with an internet connection";
        public const string LevelUpTitle = "LEVEL UP!";

        static readonly string[] teamNames = { "Blue", "Red", "Green", "Violet" };

        /// <summary>"Blue wins!" and the like; "No winner" for −1.</summary>
        public static string Winner(int team) => (uint)team < teamNames.Length ? teamNames[team] + Wins : NoWinner;

        /// <summary>The end text of the factory's time bomb.</summary>
        public const string Boom = "BOOM!";

        /// <summary>The experience unit on the after-match screen ("+9 XP"), the same text as its settings key.</summary>
        public const string XpUnit = SettingsKeys.XP;
    }
}
