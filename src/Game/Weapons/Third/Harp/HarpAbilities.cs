using Engine.Core;

namespace HingeBrawl.Weapons.Third.Harp
{
    /// <summary>A marker on the harp's object; it has no behaviour.</summary>
    public sealed class HarpAbilities : Behaviour { }
}
