namespace HingeBrawl.Content
{
    /// <summary>The editor's block palette: ids 0–27, the same order in the editor, its level files and the match start.</summary>
    public static class EditorBlocks
    {
        /// <summary>How many kinds the palette holds; a level block's id lies in 0 to Count − 1.</summary>
        public const int Count = 28;
    }
}
