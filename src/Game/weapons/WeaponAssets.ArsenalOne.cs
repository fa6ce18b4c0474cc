namespace HingeBrawl
{
    public static partial class WeaponAssets
    {
        /// <summary>Arm cannon, axe, battle axe, bazooka.</summary>
        static void RegisterArsenalOne()
        {
        }
    }
}
