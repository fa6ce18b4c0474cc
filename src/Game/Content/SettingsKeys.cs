/*
 * Fixes the names under which single values sit in the settings store, so that readers and writers
 * agree on them. Most keys are constants; the four per-place families are built once by PlaceKeys
 * when the class is initialised, and the Place accessors then only index those arrays through the
 * range check in Place. All joins both kinds into one list. Changing the text of a key cuts the
 * link to values already stored under it.
 */
using System;

namespace HingeBrawl.Content
{
    /// <summary>The keys of the settings store (<c>settings.json</c>). Per-place keys are cached, so reads never build strings.</summary>
    public static class SettingsKeys
    {
        /// <summary>The rule flags, <c>Param</c>.</summary>
        public const string RuleParam = "rules.param";
        public const string DamageMult = "rules.damageMult";
        public const string JumpTime = "rules.jumpTime";
        public const string JumpForce = "rules.jumpForce";
        public const string MusicVolume = "volume.music";
        public const string EffectsVolume = "volume.effects";
        public const string GameMode = "game.mode";
        public const string Coins = "coins";
        /// <summary>Experience; the after-match screen shows this same text as the unit ("+9 XP").</summary>
        public const string XP = "XP";
        public const string CoinBonusMatches = "bonus.coinMatches";
        public const string XpBonusMatches = "bonus.xpMatches";
        public const string Knockouts = "stats.knockouts";
        public const string UpdateMarker = "meta.updateMarker";
        public const string Rated = "meta.rated";
        public const string ConsentAnswered = "consent.answered";
        public const string ConsentChoice = "consent.choice";
        /// <summary>The furthest challenge level reached.</summary>
        public const string ChallengeReached = "challenge.reached";
        public const string SurvivalBest = "survival.best";
        public const string AdsMatchCounter = "ads.matchCounter";
        /// <summary>The remove-ads flag: it counts by its presence alone.</summary>
        public const string AdsRemoved = "ads.removed";
        /// <summary>Last reward of the pop-ups, in UTC ticks.</summary>
        public const string Reward25Last = "reward.25.last";
        public const string Reward50Last = "reward.50.last";
        public const string Reward75Last = "reward.75.last";
        public const string Reward100Last = "reward.100.last";
        public const string Reward100Watched = "reward.100.watched";
        public const string Reward100Allowed = "reward.100.allowed";
        public const string TokenSwapLast = "reward.tokenSwap.last";

        /// <summary>
        /// Each array holds one ready-made key per place, indexed by place number, so
        /// placeColour[2] is "place2.colour".
        /// </summary>
        static readonly string[] placeColour = PlaceKeys("colour");
        static readonly string[] placeWeapon = PlaceKeys("weapon");
        static readonly string[] placeAccessory = PlaceKeys("accessory");
        static readonly string[] placeOutline = PlaceKeys("outline");

        /// <summary>The colour code of place 0–3 (place 0's key for any other value).</summary>
        public static string PlaceColour(int place) => placeColour[Place(place)];
        public static string PlaceWeapon(int place) => placeWeapon[Place(place)];
        public static string PlaceAccessory(int place) => placeAccessory[Place(place)];
        public static string PlaceOutline(int place) => placeOutline[Place(place)];

        /// <summary>Every settings key, for checks.</summary>
        public static string[] All()
        {
            // This list is kept by hand: a constant declared above but left out here is missing
            // from All, and no error shows it.
            string[] fixedKeys =
            {
                RuleParam, DamageMult, JumpTime, JumpForce, MusicVolume, EffectsVolume, GameMode, Coins, XP,
                CoinBonusMatches, XpBonusMatches, Knockouts, UpdateMarker, Rated, ConsentAnswered, ConsentChoice,
                ChallengeReached, SurvivalBest, AdsMatchCounter, AdsRemoved, Reward25Last, Reward50Last, Reward75Last,
                Reward100Last, Reward100Watched, Reward100Allowed, TokenSwapLast,
            };
            // The 4 stands for the four per-place arrays and must grow with them, or the loop
            // below runs past the end. With 27 fixed keys and four places the length is 27 + 4 × 4
            // = 43.
            var all = new string[fixedKeys.Length + 4 * FighterPlacement.PlaceCount];
            Array.Copy(fixedKeys, all, fixedKeys.Length);
            // Writing goes on right after the copied fixed keys, and k moves one slot per key, so
            // the per-place keys come out grouped by place rather than by field.
            int k = fixedKeys.Length;
            for (int i = 0; i < FighterPlacement.PlaceCount; i++)
            {
                all[k++] = placeColour[i];
                all[k++] = placeWeapon[i];
                all[k++] = placeAccessory[i];
                all[k++] = placeOutline[i];
            }
            return all;
        }

        /// <summary>
        /// The cast to uint tests both ends at once: −1 becomes 4294967295, fails the comparison
        /// and gives place 0, just as a number past the last place does.
        /// </summary>
        static int Place(int place) => (uint)place < FighterPlacement.PlaceCount ? place : 0;

        static string[] PlaceKeys(string field)
        {
            var keys = new string[FighterPlacement.PlaceCount];
            // The invariant culture keeps the digits of the key the same whatever the player's
            // regional settings, so a stored value is found again after those change.
            for (int i = 0; i < keys.Length; i++) keys[i] = "place" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + field;
            return keys;
        }
    }
}
