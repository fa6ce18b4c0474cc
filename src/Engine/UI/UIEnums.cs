/*
 * Declares the choices the interface code branches on and holds no logic; RenderMode, for one,
 * decides whether UISystem.PlaceCanvas moves a canvas.
 */
namespace Engine.UI
{
    public enum RenderMode { ScreenSpaceCamera, WorldSpace }

    public enum ImageType { Simple, Sliced, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>Fill origins: for horizontal fills 0 = left, 1 = right; vertical 0 = bottom, 1 = top; radial 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    public static class FillOrigin
    {
        public const int Left = 0, Right = 1, Bottom = 0, Top = 1;
        /// <summary>
        /// UIFrameWriter.Radial starts 1, 2 and 3 at 0, 90 and 180 degrees and everything else at
        /// 270.
        /// </summary>
        public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
    }

    public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public enum MovementType { Unrestricted, Elastic, Clamped }

    public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name, Password }

    public enum FitMode { Unconstrained, MinSize, PreferredSize }
}
