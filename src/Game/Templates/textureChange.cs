using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// Repaints a texture every 2 s (from 1 s after start) with columns of drifting random colours: each column runs
    /// bottom to top from a cool start colour, every pixel nudging red, green and blue by its own small amount.
    /// </summary>
    public sealed class textureChange : Behaviour
    {
        public Texture2D? texture;

        const float Drift = 0.3f;

        protected override void Start() => InvokeRepeating(nameof(Repaint), 1f, 2f);

        public void Repaint()
        {
            if (texture is null) return;
            float r = EffectsRandom.Range(0f, 0.3f);
            float g = EffectsRandom.Range(0.3f, 1f);
            float b = EffectsRandom.Range(0.6f, 1f);
            float a = 1f;
            for (int x = 0; x < texture.width; x++)
            {
                for (int y = 0; y < texture.height; y++)
                {
                    texture.SetPixel(x, y, new Color(r, g, b, a));
                    r += EffectsRandom.Range(-Drift, Drift);
                    g += EffectsRandom.Range(-Drift, Drift);
                    b += EffectsRandom.Range(-Drift, Drift);
                    a += 1f;
                }
            }
            texture.Apply();
        }
    }
}
