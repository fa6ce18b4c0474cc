namespace HingeBrawl.Editor
{
    /// <summary>
    /// One placed block of a level file, as stored: palette id, scale and position (each a float[2] on disk) and
    /// rotation in degrees. The editor maps these to and from its own block objects; the engine knows no palette.
    /// </summary>
    public readonly record struct LevelBlock(int Id, float ScaleX, float ScaleY, float PositionX, float PositionY, float Rotation);
}
