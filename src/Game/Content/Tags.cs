namespace HingeBrawl.Content
{
    /// <summary>
    /// The object tags the game tests. <see cref="Weapon"/> is spelled like layer 9, and the two body tags like
    /// layers 8 and 11; no shipped object carries the body tags (the hook's catch rule lists them for props).
    /// </summary>
    public static class Tags
    {
        /// <summary>Walkable tops (one collider each), crates, editor blocks in their ground form.</summary>
        public const string Ground = "Ground";
        /// <summary>The second surface: walls, side blocks, editor kinds 2 and 14 in play, ink bars.</summary>
        public const string Wall = "Wall";
        /// <summary>Football goal sensors and editor kind 24 in play; a further surface for sensors and projectiles.</summary>
        public const string Terrain = "Terrain";
        /// <summary>Every striking body, projectile, the energy shield, effect parts that clash.</summary>
        public const string Weapon = "Weapon";
        /// <summary>Forearms and shins.</summary>
        public const string SmallLimb = "SmallLimb";
        /// <summary>Torso, pelvis, upper arms, thighs and the menu preview fighters' parts.</summary>
        public const string Limb = "Limb";
        public const string Head = "Head";
        /// <summary>Lethal pieces on the ground layer; AI probes treat them as lava.</summary>
        public const string Hazard = "Hazard";
        public const string Lava = "Lava";
        /// <summary>Entries of the menu's two item lists.</summary>
        public const string Item = "Item";
        public const string WeaponPictureLeft = "WeaponPictureLeft";
        public const string WeaponPictureRight = "WeaponPictureRight";
        public const string AccessoryPictureLeft = "AccessoryPictureLeft";
        public const string AccessoryPictureRight = "AccessoryPictureRight";
        /// <summary>Survival spawners' falling crates, logs and meteors, and enemy projectiles.</summary>
        public const string SurvivalClean = "SurvivalClean";
        /// <summary>Editor kinds that function blocks never drive.</summary>
        public const string NoLink = "NoLink";
        public const string BlueBody = "BlueBody";
        public const string RedBody = "RedBody";
        public const string Untagged = "Untagged";

        /// <summary>Every tag above, for checks and the editor.</summary>
        public static System.ReadOnlySpan<string> All => all;

        static readonly string[] all =
        {
            Ground, Wall, Terrain, Weapon, SmallLimb, Limb, Head, Hazard, Lava, Item,
            WeaponPictureLeft, WeaponPictureRight, AccessoryPictureLeft, AccessoryPictureRight,
            SurvivalClean, NoLink, BlueBody, RedBody, Untagged,
        };
    }
}
