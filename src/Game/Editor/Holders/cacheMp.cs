using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>A black cover that fades by its curve over about a second, then switches its object off.</summary>
    public sealed class cacheMp : Behaviour
    {
        public AnimationCurve? curve;
        public float inv;
        public Image? tr;

        protected override void OnEnable() => inv = 0f;

        protected override void OnDisable() => inv = 0f;

        protected override void FixedUpdate()
        {
            inv += 0.02f;
            float a = curve is null ? 1f - inv : curve.Evaluate(inv);
            if (tr is not null) tr.color = new Color(0f, 0f, 0f, Mathf.Clamp01(a));
            if (inv > 0.99f) gameObject.SetActive(false);
        }
    }
}
