using Engine.Core;

namespace HingeBrawl.Weapons.Third.IronHand
{
    /// <summary>Marks the iron hand's fire shot on its template; no fields, no behaviour.</summary>
    public sealed class DragonSpawn : Behaviour { }
}
