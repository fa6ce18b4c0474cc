using Engine.Core;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>The base of the tint components that colour a weapon part or an effect by team.</summary>
    public abstract class COLOR_WEAPON : Behaviour
    {
        public abstract void InitColor(int team);
    }
}
