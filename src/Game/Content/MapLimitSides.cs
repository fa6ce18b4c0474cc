using System;

namespace HingeBrawl.Content
{
    /// <summary>Which of the four lethal limit strips a map hides (they stay lethal where the map keeps them).</summary>
    [Flags]
    public enum MapLimitSides
    {
        None = 0,
        Right = 1,
        Left = 2,
        Top = 4,
        Bottom = 8,
        All = Right | Left | Top | Bottom,
    }
}
