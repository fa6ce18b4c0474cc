namespace HingeBrawl.Content
{
    /// <summary>
    /// The ranges of the match-rule bars: damage factor, jump charge time (steps) and jump force. A stored value
    /// outside its bar is taken to the nearest end when the settings are read, so a bar always shows what plays.
    /// </summary>
    public static class RuleBars
    {
        public const float DamageMultMin = 0f, DamageMultMax = 5f;
        public const float JumpTimeMin = 5f, JumpTimeMax = 55f;
        public const float JumpForceMin = 50f, JumpForceMax = 300f;
    }
}
