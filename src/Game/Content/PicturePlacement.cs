namespace HingeBrawl.Content
{
    /// <summary>How the menu places a weapon's picture on the preview fighter.</summary>
    public enum PicturePlacement
    {
        /// <summary>The ordinary picture in the first hand (and weapon 48's, which lies outside the menu's table).</summary>
        Default,
        /// <summary>A pair picture at hand height (sabres, blades).</summary>
        PairHands,
        /// <summary>A pair picture at foot height (boots, wheels).</summary>
        PairFeet,
        /// <summary>A large picture across the body (crossbow).</summary>
        Large,
        /// <summary>Centred, held across both hands (staff).</summary>
        Centred,
        /// <summary>Centred under the feet, riding (hoverboard).</summary>
        UnderFeet,
    }
}
