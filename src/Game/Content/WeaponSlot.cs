namespace HingeBrawl.Content
{
    /// <summary>Which limbs a weapon claims when the chooser equips it.</summary>
    public enum WeaponSlot
    {
        /// <summary>Weapon 0 (random) claims nothing of its own.</summary>
        None,
        /// <summary>The hand of the slot the chooser passes (players always slot 0, the first hand).</summary>
        Hand,
        /// <summary>Both hands whatever the slot.</summary>
        TwoHands,
        /// <summary>Both feet.</summary>
        TwoFeet,
        /// <summary>Only the slot's hand, but joins both hands (the sniper rifle).</summary>
        HandJoinsBoth,
    }
}
