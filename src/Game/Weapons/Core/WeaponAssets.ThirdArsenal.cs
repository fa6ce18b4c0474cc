using HingeBrawl.Weapons.Third.IceCream;
using HingeBrawl.Weapons.Third.Katana;
using HingeBrawl.Weapons.Third.Scythe;
using HingeBrawl.Weapons.Third.Sword;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The third arsenal's weapons in the draw, one line per weapon (kept in number order).</summary>
        static void RegisterThirdArsenal()
        {
            Register(14, new KatanaTemplate());
            Register(24, new ScytheTemplate());
            Register(35, new IceCreamTemplate());
            Register(37, new SwordTemplate());
        }
    }
}
