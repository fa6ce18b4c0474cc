using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The limits of a level name, which becomes a path. The checks themselves live in <c>LevelNameRules</c>; this is
    /// the data they read: length, forbidden characters and the reserved device names.
    /// </summary>
    public static class LevelNameLimits
    {
        public const int MaxLength = 64;

        /// <summary>Never in a name on any platform (control characters are refused too).</summary>
        public static ReadOnlySpan<char> ForbiddenChars => "/\\:*?\"<>|";

        /// <summary>Reserved device names, refused in any case, with or without an extension.</summary>
        public static ReadOnlySpan<string> ReservedNames => reserved;

        static readonly string[] reserved =
        {
            "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
            "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
            "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
        };
    }
}
