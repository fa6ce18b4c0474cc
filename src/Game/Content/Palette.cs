using System;
using Engine;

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

        // Saturated but not neon: they read against both the light and the dark arena backdrops.
        static readonly Color[] colours =
        {
            new Color(0.47f, 0.29f, 0.16f), // Brown
            new Color(0.55f, 0.06f, 0.08f), // Dark red
            new Color(1.00f, 0.00f, 0.00f), // Red
            new Color(1.00f, 0.50f, 0.05f), // Orange
            new Color(1.00f, 0.72f, 0.10f), // Amber
            new Color(1.00f, 0.92f, 0.15f), // Yellow
            new Color(0.55f, 1.00f, 0.70f), // Mint
            new Color(0.00f, 1.00f, 0.00f), // Green
            new Color(0.10f, 0.45f, 0.15f), // Forest
            new Color(0.10f, 0.90f, 0.95f), // Cyan
            new Color(0.00f, 0.50f, 1.00f), // Sky blue
            new Color(0.10f, 0.25f, 0.95f), // Blue
            new Color(0.06f, 0.10f, 0.40f), // Navy
            new Color(0.50f, 0.00f, 1.00f), // Violet
            new Color(0.45f, 0.10f, 0.55f), // Purple
            new Color(1.00f, 0.10f, 0.80f), // Magenta
            new Color(1.00f, 0.55f, 0.75f), // Pink
            new Color(0.96f, 0.78f, 0.62f), // Skin
            new Color(1.00f, 1.00f, 1.00f), // White
            new Color(0.75f, 0.77f, 0.80f), // Silver
            new Color(0.45f, 0.45f, 0.48f), // Grey
            new Color(0.02f, 0.02f, 0.03f), // Black
        };

        /// <summary>The colour of a code; white for a character that is not one.</summary>
        public static Color Colour(char code)
        {
            int i = IndexOf(code);
            return i >= 0 ? colours[i] : Color.white;
        }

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
