namespace HingeBrawl.Content
{
    /// <summary>The collider shape of a fighter part.</summary>
    public enum BodyShape
    {
        Circle,
        /// <summary>A vertical capsule, <c>Size</c> being width × height.</summary>
        Capsule,
    }
}
