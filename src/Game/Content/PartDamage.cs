namespace HingeBrawl.Content
{
    /// <summary>Damage taken by a fighter part, as a factor of the hit, by the part's tag.</summary>
    public static class PartDamage
    {
        public const float SmallLimb = 0.66f;
        public const float Limb = 0.5f;
        public const float Head = 0.83f;

        /// <summary>The factor for a part tag; 1 for a tag that is not a fighter part.</summary>
        public static float ForTag(string? tag) => tag switch
        {
            Tags.SmallLimb => SmallLimb,
            Tags.Limb => Limb,
            Tags.Head => Head,
            _ => 1f,
        };
    }
}
