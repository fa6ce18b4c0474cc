using Engine.Core;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>The base of every weapon ability: its controller calls <see cref="activated"/> when the ability fires.</summary>
    public abstract class ABILITY_CLASS : Behaviour
    {
        /// <summary>Starts the ability for <paramref name="durationSteps"/> physics steps.</summary>
        public abstract void activated(int durationSteps, PlayerDirection playDir, int typeWeapon, int team);
    }
}
