namespace Engine.Rendering
{
    /// <summary>Where text sits in its box: rows upper, middle, lower; columns left, center, right.</summary>
    public enum TextAnchor
    {
        UpperLeft, UpperCenter, UpperRight,
        MiddleLeft, MiddleCenter, MiddleRight,
        LowerLeft, LowerCenter, LowerRight,
    }

    /// <summary>How the lines of a multi-line world text line up with each other.</summary>
    public enum TextAlignment { Left, Center, Right }
}
