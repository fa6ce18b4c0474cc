namespace HingeBrawl.Editor
{
    /// <summary>
    /// Outcome of saving a level. Only <see cref="Written"/> replaced the file; the other two logged an error line
    /// and left any earlier file of that name as it was.
    /// </summary>
    public enum LevelSaveResult
    {
        Written,
        /// <summary>The name is not a plain level name: no file was touched.</summary>
        NameRefused,
        /// <summary>The document holds a block no reader would take, or the disk refused the write.</summary>
        WriteFailed,
    }
}
