namespace HingeBrawl.Editor
{
    /// <summary>
    /// One placed block of a level file, as stored: palette id, scale and position (each a float[2] on disk) and
    /// rotation in degrees, within the reader's bounds. <see cref="LevelFile"/> maps these to and from the
    /// document's <c>TileData</c>.
    /// </summary>
    public readonly record struct LevelBlock(int Id, float ScaleX, float ScaleY, float PositionX, float PositionY, float Rotation);
}
