namespace HingeBrawl.Content
{
    /// <summary>
    /// What a match pays and what the shop's big items cost. A won match against one computer pays 3–5 coins and
    /// 7–11 experience, so the first purchase (sword 20, dagger 25, hammer 30) comes after 5–8 wins and the 42 paid
    /// weapons of 1–47 (3,770 coins; the claw adds 120) take about two weeks of matches plus the timed rewards.
    /// </summary>
    public static class Economy
    {
        public const int WinCoinsMin = 3;
        public const int WinCoinsMax = 5;
        public const int WinXpMin = 7;
        public const int WinXpMax = 11;

        /// <summary>The mini-games, bought together.</summary>
        public const int MiniGamesPrice = 250;
        /// <summary>The second menu background.</summary>
        public const int SecondBackgroundPrice = 500;

        /// <summary>Wins needed, roughly, to reach levels 1, 5 and 10 (a guide for the experience curve).</summary>
        public const int WinsToLevel1 = 2;
        public const int WinsToLevel5 = 31;
        public const int WinsToLevel10 = 123;

        /// <summary>The level that unlocks the challenge levels.</summary>
        public const int ChallengeUnlockLevel = 10;

        /// <summary>The timed rewards of the pop-ups.</summary>
        public static System.ReadOnlySpan<int> RewardPopups => new[] { 25, 50, 75, 100 };
    }
}
