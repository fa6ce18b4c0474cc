/*
 * Registers templates under numbers 40, 5 and 7, the same pairings RegisterFirstArsenal makes, so
 * renumbering one here concerns that method too.
 */
using HingeBrawl.Weapons.Blades;
using HingeBrawl.Weapons.Bomb;
using HingeBrawl.Weapons.Boomerang;
namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>Blades, bomb, boomerang.</summary>
        static void RegisterArsenalTwo()
        {
            Register(40, new BladesTemplate());
            Register(5, new BombTemplate());
            Register(7, new BoomerangTemplate());
        }
    }
}
