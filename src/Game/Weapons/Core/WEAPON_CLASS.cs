using Engine.Core;
using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The base of every weapon controller. The weapon chooser calls <see cref="InitWeapon"/> once, right after it
    /// has created the weapon under its fighter; the controller's own physics step calls <see cref="activePower"/>.
    /// Order −10: controllers run before their abilities, so an ability fired in a step first runs in the next.
    /// </summary>
    [ExecutionOrder(-10)]
    public abstract class WEAPON_CLASS : Behaviour
    {
        /// <summary>Fires ability <paramref name="abilityIndex"/>; the team argument is the controller's own team.</summary>
        public abstract void activePower(int abilityIndex, int team);

        /// <summary>Joins the weapon to <paramref name="attachBody"/> on limb slot <paramref name="partEquipped"/> for a fighter of <paramref name="team"/>.</summary>
        public abstract void InitWeapon(Rigidbody2D attachBody, int typeWeapon, PlayerDirection playDir, int team, int partEquipped);

        /// <summary>
        /// The abilities leave against the flick (the stick is pulled back like a slingshot): a computer aims its
        /// ability stick away from the enemy.
        /// </summary>
        public virtual bool FiresAgainstFlick => false;

        /// <summary>
        /// The weapon needs its next release now, wherever the enemy is (a ridden hover-board whose store is spent):
        /// a computer lets go of the stick for it at its next decision.
        /// </summary>
        public virtual bool WantsRelease => false;
    }
}
