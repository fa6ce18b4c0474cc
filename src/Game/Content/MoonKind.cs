namespace HingeBrawl.Content
{
    /// <summary>Which moon a map shows: <c>FULLMOON</c>, the crescent <c>SEMIMOON</c>, or none.</summary>
    public enum MoonKind
    {
        None,
        Full,
        Half,
    }
}
