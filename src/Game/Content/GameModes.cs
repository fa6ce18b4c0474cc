namespace HingeBrawl.Content
{
    /// <summary>The match modes the fight scene plays (the menu's own mode numbers), and the one it falls back on.</summary>
    public static class GameModes
    {
        /// <summary>The duel a fight scene started without a match mode plays.</summary>
        public const int Duel = 1;

        /// <summary>The mini-games: fixed weapons, no weapon damage.</summary>
        public const int MiniGame = 7;

        /// <summary>The challenge levels: one computer enemy from the level table.</summary>
        public const int Challenge = 9;

        /// <summary>Whether <paramref name="mode"/> is a mode the fight scene can play: 1–5, mini-games (7) and challenge levels (9).</summary>
        public static bool IsMatchMode(int mode) => (mode >= 1 && mode <= 5) || mode == 7 || mode == 9;
    }
}
