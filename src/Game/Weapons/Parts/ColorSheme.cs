using System;
using Engine.Mathematics;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Colours by index: by ability for a controller's indicator, by team for a tint component.</summary>
    public sealed class ColorSheme
    {
        public Color[] Colors = Array.Empty<Color>();

        /// <summary>Colour <paramref name="i"/>, or white when the scheme has no such entry.</summary>
        public Color At(int i) => (uint)i < (uint)Colors.Length ? Colors[i] : Color.white;
    }
}
