using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Services;
using Engine.Templates;

namespace Engine.UI
{
    /// <summary>
    /// Scales a canvas so a layout made for <see cref="referenceResolution"/> holds at any window size:
    /// the factor blends the width and height ratios in log space (0 follows the width, 1 the height).
    /// </summary>
    public sealed class CanvasScaler : Component
    {
        public Vector2 referenceResolution { get; set; } = new Vector2(1280f, 720f);
        public float matchWidthOrHeight { get; set; } = 0.5f;

        public float scaleFactor => Factor(Screen.width, Screen.height);

        internal float Factor(float w, float h)
        {
            if (referenceResolution.x <= 0f || referenceResolution.y <= 0f) return 1f;
            float lw = MathF.Log2(w / referenceResolution.x);
            float lh = MathF.Log2(h / referenceResolution.y);
            float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
            float f = MathF.Pow(2f, lw + (lh - lw) * m);
            return f > 1e-4f && !float.IsNaN(f) ? f : 1f;
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            if (source is not CanvasScaler s) return;
            referenceResolution = s.referenceResolution; matchWidthOrHeight = s.matchWidthOrHeight;
        }
    }
}
