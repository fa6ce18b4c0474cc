using System;
using Engine.Mathematics;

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

        // The colours every stored colour code stands for; fighters, the menu preview and the challenge levels share them.
        static readonly Color[] colours =
        {
            new Color(0.4528f, 0.1728f, 0f), // Brown
            new Color(0.7f, 0f, 0f), // Dark red
            new Color(1f, 0f, 0f), // Red
            new Color(1f, 0.384f, 0f), // Orange
            new Color(1f, 0.7f, 0f), // Amber
            new Color(1f, 1f, 0f), // Yellow
            new Color(0.5f, 1f, 0.5f), // Mint
            new Color(0f, 1f, 0f), // Green
            new Color(0f, 0.5283f, 0f), // Forest
            new Color(0f, 1f, 1f), // Cyan
            new Color(0f, 0.5f, 1f), // Sky blue
            new Color(0f, 0f, 1f), // Blue
            new Color(0.1f, 0.2f, 0.5f), // Navy
            new Color(0.5f, 0f, 1f), // Violet
            new Color(0.5f, 0f, 0.5f), // Purple
            new Color(1f, 0f, 1f), // Magenta
            new Color(1f, 0.514151f, 1f), // Pink
            new Color(1f, 0.6557f, 0.45754f), // Skin
            new Color(1f, 1f, 1f), // White
            new Color(0.8f, 0.8f, 0.8f), // Silver
            new Color(0.368f, 0.368f, 0.368f), // Grey
            new Color(0f, 0f, 0f), // Black
        };

        /// <summary>The colour of a code; white for a character that is not one.</summary>
        public static Color Colour(char code)
        {
            int i = IndexOf(code);
            return i >= 0 ? colours[i] : Color.white;
        }

        /// <summary>The colour of a code, alpha 1; false for a character that is not one (its sprite keeps its colour).</summary>
        public static bool TryColour(char code, out Color colour)
        {
            int i = IndexOf(code);
            colour = i >= 0 ? colours[i] : default;
            return i >= 0;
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
