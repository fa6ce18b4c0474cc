namespace HingeBrawl
{
    public static partial class WeaponAssets
    {
        /// <summary>Blades, bomb, boomerang.</summary>
        static void RegisterArsenalTwo()
        {
        }
    }
}
