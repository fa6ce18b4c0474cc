namespace HingeBrawl.Content
{
    /// <summary>The arsenal a weapon belongs to, which is also the source folder its code lives in.</summary>
    public enum WeaponFolder
    {
        None,
        /// <summary><c>weapons/</c>, the first arsenal (with the shared bases).</summary>
        First,
        /// <summary><c>weapons/second/</c>.</summary>
        Second,
        /// <summary><c>weapons/third/</c>.</summary>
        Third,
    }
}
