using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The weapons by number. A number n is 0 (random) or 1–48; <c>weaponChoose.weapons[n − 1]</c> is its
    /// template and the unlock, random-pool, <see cref="priceWeapon"/> and <see cref="lvWeapon"/> arrays use
    /// index n − 1, while the menu's entry 0 shares unlock index 0. Boxing gloves (18) and claw (48) share the
    /// <c>BoxingCont</c> controller, each with its own template.
    /// </summary>
    public static class WeaponCatalog
    {
        /// <summary>The number of weapons, 1–48.</summary>
        public const int numWeapon = 48;
        /// <summary>The highest unlock index owned from the start: weapons 1–5 (in <c>weaponChoose</c> and <c>Unlockables</c>).</summary>
        public const int unlockedWeapon = 4;
        /// <summary>Weapon number 0: a random draw (which ignores locks by design).</summary>
        public const int Random = 0;
        /// <summary>A place's weapon choice meaning "no weapon at all".</summary>
        public const int NoWeapon = -1;
        /// <summary>The label of a number outside 0–48.</summary>
        public const string FallbackLabel = "???";
        /// <summary>The label font size of most weapons, and of any number outside the menu's 0–47 table.</summary>
        public const int DefaultFont = 29;
        /// <summary>A label has at most ⌊<see cref="LabelWidth"/> / font⌋ characters.</summary>
        public const int LabelWidth = 290;
        /// <summary>The menu's label and picture tables cover 0 up to this number; 48 takes the defaults.</summary>
        public const int LastMenuTableEntry = 47;

        /// <summary>Mini-game weapons: football takes the boots, space pong the shield, dodgeball the hammer.</summary>
        public const int FootballWeapon = 11;
        public const int SpacePongWeapon = 23;
        public const int DodgeballWeapon = 6;
        /// <summary>The showcase gives the boots in every mini-game.</summary>
        public const int ShowcaseMiniGameWeapon = 11;

        /// <summary>The sniper rifle, one hand that joins both, left out of the one-hand set.</summary>
        public const int SniperRifle = 32;
        public const int BoxingGloves = 18;
        public const int Claw = 48;
        public const int Gauntlet = 34;
        public const int Shells = 28;

        const WeaponSlot H = WeaponSlot.Hand, H2 = WeaponSlot.TwoHands, F2 = WeaponSlot.TwoFeet, HJ = WeaponSlot.HandJoinsBoth;
        const WeaponFolder W = WeaponFolder.First, S = WeaponFolder.Second, T = WeaponFolder.Third;
        const AiClasses R = AiClasses.Range, C = AiClasses.Close, E = AiClasses.Escape, None = AiClasses.None;
        const PicturePlacement P = PicturePlacement.Default;

        static readonly WeaponInfo[] entries =
        {
            new(0, "Random", 29, WeaponSlot.None, WeaponFolder.None, None, 0, 0, P, "random draw"),
            new(1, "Axe", 29, H, W, C | E, 0, 0, P, "starter"),
            new(2, "Battle axe", 29, H, W, C, 0, 0, P, "starter"),
            new(3, "Bazooka", 29, H, W, R | E, 0, 0, P, "starter"),
            new(4, "Arm cannon", 29, H, W, R, 0, 0, P, "starter"),
            new(5, "Bomb", 29, H, W, R | E, 0, 0, P, "starter"),
            new(6, "Hammer", 29, H, T, C | E, 30, 1, P, "dodgeball bat (mini-game 2)"),
            new(7, "Boomerang", 29, H, W, R | E, 30, 1, P, ""),
            new(8, "Laser sword", 23, H, T, R, 60, 3, P, ""),
            new(9, "Double sabres", 17, H2, S, R | E, 90, 4, PicturePlacement.PairHands, "pair picture, hands"),
            new(10, "Circular saw", 24, H, S, C, 60, 3, P, ""),
            new(11, "Boots", 29, F2, S, C | E, 40, 2, PicturePlacement.PairFeet, "pair picture, feet; football (mini-game 0), showcase"),
            new(12, "Cards", 29, H, S, R | E, 50, 2, P, ""),
            new(13, "Dagger", 29, H, S, C | E, 25, 0, P, ""),
            new(14, "Katana", 29, H2, T, C | E, 70, 3, P, ""),
            new(15, "Bow", 29, H2, S, R, 40, 1, P, ""),
            new(16, "Flashlight", 23, H, S, R, 60, 3, P, ""),
            new(17, "Flail", 29, H, S, C, 35, 1, P, ""),
            new(18, "Boxing gloves", 20, H2, S, C, 50, 2, P, "the claw (48) shares its controller"),
            new(19, "Lollipop", 29, H, T, C | E, 80, 4, P, ""),
            new(20, "Crossbow", 29, H2, S, R, 70, 3, PicturePlacement.Large, "large picture across the body"),
            new(21, "Gun", 29, H, T, R, 45, 2, P, ""),
            new(22, "Spear", 29, H, T, C, 35, 1, P, ""),
            new(23, "Shield", 28, H, T, R, 50, 2, P, "space-pong paddle (mini-game 1)"),
            new(24, "Scythe", 29, H, T, C, 80, 4, P, ""),
            new(25, "Grappling hook", 20, H, T, R, 100, 5, P, ""),
            new(26, "Harp", 29, H, T, R, 90, 4, P, ""),
            new(27, "Lance", 29, H2, T, C, 100, 5, P, ""),
            new(28, "Shells", 29, H, S, R, 60, 2, P, ""),
            new(29, "Portal gun", 25, H, T, R | E, 150, 7, P, ""),
            new(30, "Paintbrush", 25, H, T, R, 130, 6, P, ""),
            new(31, "Shuriken", 24, H, T, R | E, 90, 4, P, ""),
            new(32, "Sniper rifle", 21, HJ, T, R, 120, 6, P, ""),
            new(33, "Mace", 29, H, T, C, 100, 5, P, ""),
            new(34, "Gauntlet", 29, H, S, R, 110, 5, P, ""),
            new(35, "Ice cream", 29, H, T, R, 80, 4, P, ""),
            new(36, "Iron hand", 24, H, T, R, 120, 6, P, ""),
            new(37, "Sword", 29, H, T, C | E, 20, 0, P, ""),
            new(38, "Lamp", 29, H, T, R, 100, 5, P, ""),
            new(39, "Scepter", 29, H, T, R, 130, 6, P, ""),
            new(40, "Blades", 29, H2, W, R, 70, 3, PicturePlacement.PairHands, "pair picture, hands"),
            new(41, "Magnet", 29, H, T, None, 150, 7, P, ""),
            new(42, "Potion", 29, H, T, None, 160, 8, P, ""),
            new(43, "Pickaxe", 29, H, T, None, 140, 7, P, ""),
            new(44, "Staff", 29, H2, T, None, 120, 6, PicturePlacement.Centred, "centred picture (held across both hands)"),
            new(45, "Hoverboard", 29, H2, T, None, 200, 9, PicturePlacement.UnderFeet, "centred picture under the feet (riding)"),
            new(46, "Guitar", 29, H, T, None, 180, 8, P, ""),
            new(47, "Wheels", 29, F2, T, None, 250, 10, PicturePlacement.PairFeet, "pair picture, feet"),
            new(48, "Claw", 29, H2, S, None, 120, 6, P, "default picture placement"),
        };

        static readonly string[] names = BuildNames();
        static readonly int[] prices = BuildColumn(true);
        static readonly int[] levels = BuildColumn(false);
        static readonly int[] oneHand = BuildOneHand();

        /// <summary>
        /// The foot-safe set F, in this order: weapons with no logic that assumes an arm. The spear and the wheels
        /// steer or weld an arm outside hand 0, and 19 and 41 steer the second arm, so none of them goes on a foot.
        /// </summary>
        static readonly int[] footSafe = { 11, 37, 13, 10, 24, 34, 25 };

        /// <summary>Rows 0–48, row n being weapon n.</summary>
        public static ReadOnlySpan<WeaponInfo> Entries => entries;

        /// <summary>True for 0–48.</summary>
        public static bool IsValid(int number) => (uint)number <= numWeapon;

        /// <summary>Row n, or null outside 0–48.</summary>
        public static WeaponInfo? Get(int number) => IsValid(number) ? entries[number] : null;

        /// <summary>The menu label of weapon n, "???" outside 0–48. The same 49 texts make <c>weaponName</c>.</summary>
        public static string Label(int number) => IsValid(number) ? entries[number].Label : FallbackLabel;

        /// <summary>The label font of weapon n; the default font outside 0–48.</summary>
        public static int Font(int number) => IsValid(number) ? entries[number].Font : DefaultFont;

        /// <summary>The longest label a font size allows.</summary>
        public static int MaxLabelLength(int font) => font > 0 ? LabelWidth / font : 0;

        /// <summary>The 49 labels, 0–48 (<c>weaponName</c>).</summary>
        public static ReadOnlySpan<string> weaponName => names;

        /// <summary>Prices, index n − 1 (0 for the starters).</summary>
        public static ReadOnlySpan<int> priceWeapon => prices;

        /// <summary>Level gates, index n − 1.</summary>
        public static ReadOnlySpan<int> lvWeapon => levels;

        /// <summary>H: the one-hand weapons, ascending (every hand-slot entry; not the sniper rifle).</summary>
        public static ReadOnlySpan<int> OneHand => oneHand;

        /// <summary>F: the foot-safe weapons in their fixed order.</summary>
        public static ReadOnlySpan<int> FootSafe => footSafe;

        /// <summary>The unlock index of menu entry n: n − 1, with entry 0 (random) sharing index 0.</summary>
        public static int UnlockIndex(int number) => number <= 0 ? 0 : number - 1;

        /// <summary><c>randWeap</c>'s default: every weapon in the random draw (weapons whose code has not landed stay out).</summary>
        public static bool[] DefaultRandomPool()
        {
            var pool = new bool[numWeapon];
            for (int i = 0; i < pool.Length; i++) pool[i] = true;
            return pool;
        }

        public static bool IsOneHand(int number) => IsValid(number) && entries[number].IsOneHand;

        public static bool TakesBothFeet(int number) => IsValid(number) && entries[number].TakesBothFeet;

        static string[] BuildNames()
        {
            var n = new string[entries.Length];
            for (int i = 0; i < entries.Length; i++) n[i] = entries[i].Label;
            return n;
        }

        static int[] BuildColumn(bool price)
        {
            var column = new int[numWeapon];
            for (int n = 1; n <= numWeapon; n++) column[n - 1] = price ? entries[n].Price : entries[n].Level;
            return column;
        }

        static int[] BuildOneHand()
        {
            int count = 0;
            for (int n = 1; n <= numWeapon; n++) if (entries[n].IsOneHand) count++;
            var set = new int[count];
            int k = 0;
            for (int n = 1; n <= numWeapon; n++) if (entries[n].IsOneHand) set[k++] = n;
            return set;
        }
    }
}
