using HingeBrawl.Weapons.Third.GrapplingHook;
using HingeBrawl.Weapons.Third.Shuriken;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The third arsenal's weapons in the draw, one line per weapon (kept in number order).</summary>
        static void RegisterThirdArsenal()
        {
            Register(25, new GrapplingHookTemplate());
            Register(31, new ShurikenTemplate());
        }
    }
}
