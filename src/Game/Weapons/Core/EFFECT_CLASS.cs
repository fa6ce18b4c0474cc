using Engine.Core;
using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The base of the effect objects, projectiles and blasts that abilities create once and reuse. Effect templates
    /// are authored for a fighter of team 0 facing team 1; <see cref="Init"/> turns one into an object of the
    /// owner's team. It may run while the object is still inactive.
    /// </summary>
    public abstract class EFFECT_CLASS : Behaviour
    {
        public abstract void Init(Rigidbody2D? ownerBody, PlayerDirection? playDir, int team);
    }
}
