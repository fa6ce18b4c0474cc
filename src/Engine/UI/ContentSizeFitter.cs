/*
 * Registers with the interface system while attached and, when SetLayout runs, resizes its own
 * rectangle on each constrained axis to a size measured by LayoutGroup.
 */
using Engine.Core;
using Engine.Mathematics;
namespace Engine.UI
{
    /// <summary>Sizes its own rectangle to its content (its layout group's need or its text), in the late interface phase.</summary>
    public sealed class ContentSizeFitter : Behaviour, ILayoutController
    {
        public FitMode horizontalFit { get; set; }
        public FitMode verticalFit { get; set; }

        internal override void OnAttached() => UISystem.Current.AddLayout(this);
        internal override void OnRemoved() => UISystem.Current.RemoveLayout(this);

        void ILayoutController.SetLayout()
        {
            if (transform is not RectTransform rt) return;
            // Width goes first because a height can depend on it: a flexible grid counts its
            // columns from the current width.
            Fit(rt, 0, horizontalFit);
            Fit(rt, 1, verticalFit);
        }

        static void Fit(RectTransform rt, int axis, FitMode mode)
        {
            if (mode == FitMode.Unconstrained) return;
            float want;
            if (mode == FitMode.MinSize) { LayoutGroup.Sizes(rt, axis, out want, out _, out _); }
            else want = LayoutGroup.PreferredOf(rt, axis);
            Vector2 now = rt.Size;
            // A size that already matches is not written again.
            if ((axis == 0 ? now.x : now.y) != want) rt.SetSizeWithCurrentAnchors(axis, want);
        }
    }
}
