namespace Engine.Services
{
    /// <summary>How the advertising stand-in answers, so that every path of the game's ad code can be run.</summary>
    public enum AdMode
    {
        /// <summary>Loads succeed; a shown ad runs its time and a rewarded one grants the reward.</summary>
        Grant,
        /// <summary>Loads succeed; a shown ad runs its time but a rewarded one never grants (the player walked away).</summary>
        Refuse,
        /// <summary>Every load fails.</summary>
        FailToLoad,
        /// <summary>Loads succeed; every show fails.</summary>
        FailToDisplay,
    }
}
