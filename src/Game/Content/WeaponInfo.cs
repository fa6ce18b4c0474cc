namespace HingeBrawl.Content
{
    /// <summary>
    /// One row of the weapon catalogue. <see cref="Price"/> and <see cref="Level"/> are 0 for the starters and for
    /// entry 0 (random), which is not sold.
    /// </summary>
    public sealed record WeaponInfo(
        int Number,
        string Label,
        int Font,
        WeaponSlot Slot,
        WeaponFolder Folder,
        AiClasses Ai,
        int Price,
        int Level,
        PicturePlacement Picture,
        string Role)
    {
        /// <summary>Claims both feet (boots, wheels): such a weapon never shares a fighter with a foot weapon.</summary>
        public bool TakesBothFeet => Slot == WeaponSlot.TwoFeet;

        /// <summary>A one-hand weapon, the H set of the challenge levels (the sniper rifle is not one).</summary>
        public bool IsOneHand => Slot == WeaponSlot.Hand;
    }
}
