/*
 * Fixes the spelling of each typed save file's key in one place, and All gathers the same
 * constants into a new array on each call. Since a key is also its file's name, changing a value
 * makes the game look for a different file and leaves the old one unread. A new key has to be
 * added to All by hand.
 */
namespace HingeBrawl.Content
{
    /// <summary>The keys of the typed save files, one file <c>saves/&lt;key&gt;.json</c> each.</summary>
    public static class SaveKeys
    {
        public const string PlaceTypes = "places.types";
        public const string PlaceTeams = "places.teams";
        /// <summary>The random-map pool, <c>Maps</c>.</summary>
        public const string MapRandomPool = "maps.randomPool";
        public const string MapsUnlocked = "maps.unlocked";
        public const string WeaponsUnlocked = "weapons.unlocked";
        public const string WeaponRandomPool = "weapons.randomPool";
        public const string AccessoriesUnlocked = "accessories.unlocked";
        public const string MiniGamesBought = "minigames.bought";
        public const string SurvivalUnlocked = "survival.unlocked";
        public const string ShopBackground = "shop.background";
        public const string ShopBackgroundsOwned = "shop.backgroundsOwned";

        /// <summary>Every save-file key, for checks.</summary>
        public static string[] All() => new[]
        {
            PlaceTypes, PlaceTeams, MapRandomPool, MapsUnlocked, WeaponsUnlocked, WeaponRandomPool,
            AccessoriesUnlocked, MiniGamesBought, SurvivalUnlocked, ShopBackground, ShopBackgroundsOwned,
        };
    }
}
