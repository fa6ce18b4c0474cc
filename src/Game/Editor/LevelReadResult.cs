namespace HingeBrawl.Editor
{
    /// <summary>
    /// Outcome of reading a level file. Only <see cref="Document"/> carries blocks. <see cref="NotALevel"/> is a
    /// well-formed file holding something else (nothing changes, no error line); <see cref="Missing"/> and
    /// <see cref="Failed"/> have logged an error.
    /// </summary>
    public enum LevelReadResult
    {
        Document,
        NotALevel,
        Missing,
        Failed,
    }
}
