using Engine.Core;
using Engine.Services;
using Engine.UI;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// Keeps a canvas's whole reference layout inside the window: a window narrower than the layout scales it by the
    /// width, a wider one by the height, so nothing laid out near the edges (the result panel right of centre) is cut
    /// off at 800×600 or 800×700.
    /// </summary>
    public sealed class WholeLayoutFit : Behaviour
    {
        public CanvasScaler? Scaler;

        protected override void Awake() => Fit();

        protected override void Update() => Fit();

        void Fit()
        {
            if (Scaler is null || Screen.height <= 0) return;
            float reference = Scaler.referenceResolution.x / Scaler.referenceResolution.y;
            Scaler.matchWidthOrHeight = (float)Screen.width / Screen.height < reference ? 0f : 1f;
        }
    }
}
