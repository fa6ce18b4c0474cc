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

        public static bool IsValid(int number) => number >= First && number <= Last;

        /// <summary>Hidden from the menu and never sold.</summary>
        public static bool IsHidden(int number) => number == Boss || number == FinalBoss;

        /// <summary>Coins for accessory n: 15 + 3 × (n − 5); 0 for the owned ones and those not sold.</summary>
        public static int Price(int number)
        {
            if (!IsValid(number) || number < FirstPriced || IsHidden(number)) return 0;
            return BasePrice + PriceStep * (number - FirstPriced);
        }
    }
}
