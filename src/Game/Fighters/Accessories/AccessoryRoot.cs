using Engine.Core;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>Marks the root of a worn accessory; <see cref="number"/> is the accessory (2–47).</summary>
    public sealed class AccessoryRoot : Behaviour
    {
        public int number;
    }
}
