using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The 22 colour codes a fighter's colour string uses, one character per part (11 parts), in palette order,
    /// with their names (<c>colorName</c>).
    /// </summary>
    public static class Palette
    {
        /// <summary>The codes in palette order.</summary>
        public const string Codes = "0123456789aAbBcCdDeEfF";
        public const int Count = 22;
        /// <summary>Characters in a fighter colour code: one per body part.</summary>
        public const int CodeLength = 11;

        public const char Skin = 'D';
        public const char Black = 'F';

        static readonly string[] names =
        {
            "Brown", "Dark red", "Red", "Orange", "Amber", "Yellow", "Mint", "Green", "Forest", "Cyan", "Sky blue",
            "Blue", "Navy", "Violet", "Purple", "Magenta", "Pink", "Skin", "White", "Silver", "Grey", "Black",
        };

        /// <summary><c>colorName</c>, in palette order.</summary>
        public static ReadOnlySpan<string> colorName => names;

        /// <summary>The palette index of a code, or −1 for a character that is not one.</summary>
        public static int IndexOf(char code) => Codes.IndexOf(code, StringComparison.Ordinal);

        public static bool IsCode(char code) => IndexOf(code) >= 0;

        /// <summary>The name of a code, "" for a character that is not one.</summary>
        public static string Name(char code)
        {
            int i = IndexOf(code);
            return i >= 0 ? names[i] : "";
        }
    }
}
