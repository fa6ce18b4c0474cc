using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>
    /// A CPU-side image. <see cref="SetPixel"/> changes take effect on screen after <see cref="Apply"/>, which
    /// clamps channels and bumps <see cref="version"/> so the window uploads it again.
    /// </summary>
    public sealed class Texture2D
    {
        readonly Color[] pixels;
        readonly Color32[] applied;

        public int width { get; }
        public int height { get; }
        /// <summary>Rises at every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
        public int version { get; private set; }
        public string name { get; set; } = string.Empty;

        public Texture2D(int width, int height)
        {
            this.width = Math.Clamp(width, 1, 8192);
            this.height = Math.Clamp(height, 1, 8192);
            pixels = new Color[this.width * this.height];
            applied = new Color32[pixels.Length];
        }

        /// <summary>Pixel (x, y) with y up from the bottom row; coordinates outside are clamped to the edge.</summary>
        public Color GetPixel(int x, int y) => pixels[Index(x, y)];

        public void SetPixel(int x, int y, Color color)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
            pixels[y * width + x] = color;
        }

        public void Apply()
        {
            for (int i = 0; i < pixels.Length; i++) applied[i] = pixels[i];
            version++;
        }

        /// <summary>The applied pixels, bottom row first.</summary>
        public ReadOnlySpan<Color32> AppliedPixels => applied;

        int Index(int x, int y) => Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1);
    }
}
