using HingeBrawl.Weapons.Third.GrapplingHook;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The third arsenal in the draw so far.</summary>
        static void RegisterThirdArsenal()
        {
            Register(25, new GrapplingHookTemplate());
        }
    }
}
