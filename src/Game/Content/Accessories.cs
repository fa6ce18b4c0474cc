namespace HingeBrawl.Content
{
    /// <summary>
    /// Accessories 1–47, 1 being none. 1–4 are owned from the start; 44 and 45 belong to the challenge bosses and
    /// are never sold, so the menu hides them.
    /// </summary>
    public static class Accessories
    {
        public const int First = 1;
        public const int Last = 47;
        public const int Count = 47;
        /// <summary>No accessory.</summary>
        public const int None = 1;
        /// <summary>The highest unlock index owned from the start: accessories 1–4.</summary>
        public const int unlockedSkin = 3;
        /// <summary>The accessory of a challenge series boss.</summary>
        public const int Boss = 44;
        /// <summary>The accessory of the final challenge level.</summary>
        public const int FinalBoss = 45;

        public const int BasePrice = 15;
        public const int PriceStep = 3;
        /// <summary>The first accessory that is bought (n − 5 steps above the base price).</summary>
        public const int FirstPriced = 5;

        static readonly string[] names =
        {
            "None", "Cap", "Headband", "Top hat", "Crown", "Viking", "Party hat", "Halo",
            "Devil horns", "Wizard hat", "Sunglasses", "Ninja mask", "Cat ears", "Bunny ears", "Chef hat", "Cowboy hat",
            "Bow", "Knight helm", "Bandana", "Antenna", "Propeller", "Headphones", "Beanie", "Flower",
            "Mohawk", "Beret", "Eye patch", "Tiara", "Bucket hat", "Monocle", "Moustache", "Santa hat",
            "Grad cap", "Bee antennae", "Sprout", "Unicorn", "Goggles", "Samurai helm", "Laurel", "Fez",
            "Sombrero", "Hard hat", "Visor", "Boss crown", "Final crown", "Star clip", "Flame hair",
        };

        /// <summary>The list label of accessory n (1–47), "???" outside.</summary>
        public static string Name(int number) => IsValid(number) ? names[number - 1] : "???";

        /// <summary><c>skinName</c>: the labels of accessories 1–47.</summary>
        public static System.ReadOnlySpan<string> skinName => names;

        public static bool IsValid(int number) => number >= First && number <= Last;

        /// <summary>Hidden from the menu and never sold.</summary>
        public static bool IsHidden(int number) => number == Boss || number == FinalBoss;

        /// <summary><c>priceSkin</c>: the price of each accessory by unlock index (accessory n − 1).</summary>
        public static int[] Prices()
        {
            var p = new int[Count];
            for (int i = 0; i < p.Length; i++) p[i] = Price(i + 1);
            return p;
        }

        /// <summary>Coins for accessory n: 15 + 3 × (n − 5); 0 for the owned ones and those not sold.</summary>
        public static int Price(int number)
        {
            if (!IsValid(number) || number < FirstPriced || IsHidden(number)) return 0;
            return BasePrice + PriceStep * (number - FirstPriced);
        }
    }
}
