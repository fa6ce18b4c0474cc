using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The computer fighter's weapon classes a weapon plays in: Range (shooters, throwers, beams), Close (blades,
    /// clubs, fists), Escape (abilities that move the wielder or take it out of reach). 41–48 belong to none.
    /// </summary>
    [Flags]
    public enum AiClasses
    {
        None = 0,
        Range = 1,
        Close = 2,
        Escape = 4,
    }
}
