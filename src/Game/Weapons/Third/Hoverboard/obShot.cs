using Engine.Core;

namespace HingeBrawl.Weapons.Third.Hoverboard
{
    /// <summary>A marker on the hover-board's shots: no fields, no behaviour.</summary>
    public sealed class obShot : Behaviour { }
}
