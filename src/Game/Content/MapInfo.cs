namespace HingeBrawl.Content
{
    /// <summary>
    /// One battle map. <see cref="Pieces"/> and <see cref="Tied"/> describe what its builder places and what the
    /// background table and menu attach to the number; the fields below them are the parts other code branches on.
    /// </summary>
    public sealed record MapInfo(
        int Number,
        string Name,
        string Theme,
        string Pieces,
        string Tied,
        MoonKind Moon,
        bool HealthBarMap,
        bool MenuForcesHealthBars,
        MapLimitSides HiddenLimits)
    {
        /// <summary>Drawn at random only when health bars are on (its lethal hazard is small and out of the way).</summary>
        public bool NeverRandomWithoutBars => HealthBarMap && !MenuForcesHealthBars;

        /// <summary>Every map but 21 may be drawn for a challenge level.</summary>
        public bool InChallengeDraw => Number != Content.Arenas.DefaultMap;
    }
}
