using Engine.Core;

namespace HingeBrawl.Weapons.Third.Scythe
{
    /// <summary>A marker on the scythe's object; it has no behaviour.</summary>
    public sealed class ScytheReturn : Behaviour { }
}
