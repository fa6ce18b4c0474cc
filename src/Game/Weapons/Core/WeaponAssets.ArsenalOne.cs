/*
 * Pairs weapon numbers 1 to 4 with newly built templates through Register; RegisterFirstArsenal
 * makes the same four pairings, so changing a number or template concerns both methods.
 */
using HingeBrawl.Weapons.ArmCannon;
using HingeBrawl.Weapons.Axe;
using HingeBrawl.Weapons.BattleAxe;
using HingeBrawl.Weapons.Bazooka;
namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>Arm cannon, axe, battle axe, bazooka.</summary>
        static void RegisterArsenalOne()
        {
            Register(1, new AxeTemplate());
            Register(2, new BattleAxeTemplate());
            Register(3, new BazookaTemplate());
            Register(4, new ArmCannonTemplate());
        }
    }
}
