using HingeBrawl.Weapons.ArmCannon;
using HingeBrawl.Weapons.Axe;
using HingeBrawl.Weapons.BattleAxe;
using HingeBrawl.Weapons.Bazooka;
using HingeBrawl.Weapons.Blades;
using HingeBrawl.Weapons.Bomb;
using HingeBrawl.Weapons.Boomerang;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The first arsenal in the draw: axe, battle axe, bazooka, arm cannon, bomb, boomerang and blades.</summary>
        static void RegisterFirstArsenal()
        {
            Register(1, new AxeTemplate());
            Register(2, new BattleAxeTemplate());
            Register(3, new BazookaTemplate());
            Register(4, new ArmCannonTemplate());
            Register(5, new BombTemplate());
            Register(7, new BoomerangTemplate());
            Register(40, new BladesTemplate());
        }
    }
}
