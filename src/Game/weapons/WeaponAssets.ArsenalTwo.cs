/*
 * Enters three weapon templates in the shared registry, each under its own fixed number.
 */
namespace HingeBrawl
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
