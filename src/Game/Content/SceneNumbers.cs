namespace HingeBrawl.Content
{
    /// <summary>The build index of each scene: the menu, the fight, the editor, the three demos and the showcase.</summary>
    public static class SceneNumbers
    {
        public const int Menu = 0;
        public const int Fight = 1;
        public const int Editor = 2;
        public const int Demo = 3;
        public const int InterfaceDemo = 4;
        public const int MatchEnd = 5;
        /// <summary>A random challenge level (mode 9) or a mini-game with fixed weapons (mode 7), staged by itself.</summary>
        public const int Showcase = 6;
    }
}
