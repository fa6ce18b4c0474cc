using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>A world text that fades by its curve, a 200th of the curve a physics step, its colour kept.</summary>
    public sealed class textMpDisap : Behaviour
    {
        public TextMesh? tx;
        public AnimationCurve? curve;
        public float inv;

        protected override void FixedUpdate()
        {
            inv += 0.005f;
            if (tx is null || curve is null) return;
            Color c = tx.color;
            c.a = Mathf.Clamp01(curve.Evaluate(inv));
            tx.color = c;
        }
    }
}
