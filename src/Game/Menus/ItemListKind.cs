namespace HingeBrawl.Menus
{
    /// <summary>The three item lists a side of the set-up page opens. The numbers are the lists' own.</summary>
    public enum ItemListKind
    {
        Colours = 0,
        Weapons = 1,
        Accessories = 2,
    }
}
