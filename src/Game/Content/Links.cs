using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Outside addresses. Every link is an empty placeholder until the project owns real pages; an empty link opens
    /// nothing, and the engine opens only addresses in <see cref="LinkAllowList"/>.
    /// </summary>
    public static class Links
    {
        public const string StorePage = "";
        public const string VersionText = "";

        public static ReadOnlySpan<string> LinkAllowList => Array.Empty<string>();
    }
}
