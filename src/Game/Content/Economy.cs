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

        /// <summary>Level = ⌊√experience × LevelFactor⌋, so level n starts at ⌊(n / LevelFactor)²⌋ experience.</summary>
        public const float LevelFactor = 0.3f;
        /// <summary>A match decided sooner than this pays nothing.</summary>
        public const float MinMatchSeconds = 2.5f;
        /// <summary>Gains of one match before the halving for computer-only matches.</summary>
        public const int MatchXpMin = 0, MatchXpMax = 20, MatchCoinsMin = 1, MatchCoinsMax = 5;
        /// <summary>What beating one loser adds: base plus a draw in [0, 3).</summary>
        public const int LoserXp = 8, LoserCoins = 4, GainDraw = 3;
        /// <summary>Knock-outs after which the rate offer replaces the end buttons.</summary>
        public const int RateOfferKnockouts = 9;

        /// <summary>
        /// A stored counter (coins, experience) after a gain: it saturates at <see cref="int.MaxValue"/> and never
        /// falls below 0, so no gain or spend makes it wrap.
        /// </summary>
        public static int AddToCounter(int counter, int gain)
        {
            long sum = (long)counter + gain;
            return sum > int.MaxValue ? int.MaxValue : sum < 0 ? 0 : (int)sum;
        }

        /// <summary>The experience level of an experience total.</summary>
        public static int LevelOf(int exp) => (int)System.MathF.Floor(System.MathF.Sqrt(exp < 0 ? 0 : exp) * LevelFactor);

        /// <summary>The experience total at which a level starts.</summary>
        public static int LevelStart(int level)
        {
            float root = level / LevelFactor;
            return (int)System.MathF.Floor(root * root);
        }

        /// <summary>The mini-games, bought together.</summary>
        public const int MiniGamesPrice = 250;

        /// <summary>Coins for continuing a lost challenge series without a video.</summary>
        public const int SeriesContinuePrice = 50;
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
