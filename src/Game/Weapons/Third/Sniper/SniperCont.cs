using HingeBrawl.Weapons.Core;
namespace HingeBrawl.Weapons.Third.Sniper
{
    /// <summary>
    /// The sniper rifle's controller, on the shared cycle: its cooldown counter is what the sniper bullets shorten
    /// when they hit.
    /// </summary>
    public sealed class SniperCont : WeaponController { }
}
