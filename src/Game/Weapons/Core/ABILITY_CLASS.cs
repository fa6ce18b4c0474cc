using Engine.Core;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>The base of every weapon ability: its controller calls <see cref="activated"/> when the ability fires.</summary>
    public abstract class ABILITY_CLASS : Behaviour
    {
        /// <summary>Starts the ability for <paramref name="durationSteps"/> physics steps.</summary>
        public abstract void activated(int durationSteps, PlayerDirection playDir, int typeWeapon, int team);

        /// <summary>
        /// The ability leaves against the flick (a shot pulled back like a slingshot) rather than along it (a dash, a
        /// throw, a swing, a field put down ahead): a computer aims its ability stick away from the enemy for it.
        /// </summary>
        public virtual bool FiresAgainstFlick => false;
    }
}
