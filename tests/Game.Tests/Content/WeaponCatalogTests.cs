/*
 * Keeps the weapon and accessory tables in step with each other. The separate name, price and
 * level arrays must repeat what the entries say, and the challenge pools must equal what the level
 * gates select. Two index bases are in use: weaponName is read at the weapon number itself, while
 * priceWeapon and lvWeapon begin with weapon 1 and are read at n - 1. The last tests pin the hand
 * and foot lists, the AI classes and the accessory prices.
 */
using System.Collections.Generic;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public class WeaponCatalogTests
    {
        [Fact]
        public void Numbers_run_0_to_48_once_each_with_labels_that_fit_their_font()
        {
            var entries = WeaponCatalog.Entries;
            Assert.Equal(WeaponCatalog.numWeapon + 1, entries.Length);
            var labels = new HashSet<string>();
            for (int n = 0; n < entries.Length; n++)
            {
                Assert.Equal(n, entries[n].Number);
                Assert.True(labels.Add(entries[n].Label), $"label of {n} repeats");
                Assert.True(entries[n].Label.Length <= WeaponCatalog.MaxLabelLength(entries[n].Font),
                    $"'{entries[n].Label}' is too long for font {entries[n].Font}");
                Assert.Equal(entries[n].Label, WeaponCatalog.weaponName[n]);
            }
            // 49 and -1 lie just outside the two ends of the table; both must give the fallback
            // label rather than an index error.
            Assert.Equal("???", WeaponCatalog.Label(49));
            Assert.Equal("???", WeaponCatalog.Label(-1));
            Assert.Equal(WeaponCatalog.DefaultFont, WeaponCatalog.Font(49));
            Assert.Equal(13, WeaponCatalog.MaxLabelLength(21));
        }

        [Fact]
        public void Price_and_level_columns_match_the_economy_and_the_challenge_pools()
        {
            int paid = 0, total = 0;
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
            {
                int price = WeaponCatalog.priceWeapon[n - 1];
                Assert.Equal(WeaponCatalog.Get(n)!.Price, price);
                Assert.Equal(WeaponCatalog.Get(n)!.Level, WeaponCatalog.lvWeapon[n - 1]);
                // Weapons up to and including unlockedWeapon + 1 are free and all later ones must
                // cost something. The totals below agree: 42 paid out of 47 leaves five free,
                // which means unlockedWeapon is 4.
                if (n <= WeaponCatalog.unlockedWeapon + 1) Assert.Equal(0, price);
                else Assert.True(price > 0, $"weapon {n} is not priced");
                // The economy was balanced over the menu's table 1–47; the claw (48) came later at 120.
                if (n == WeaponCatalog.Claw) continue;
                if (price > 0) paid++;
                total += price;
            }
            Assert.Equal(42, paid);
            Assert.Equal(3770, total);
            Assert.Equal(120, WeaponCatalog.priceWeapon[WeaponCatalog.Claw - 1]);

            // Each challenge pool is exactly the weapons whose gate falls in its range, ascending.
            for (int p = 0; p < 5; p++)
            {
                var expected = new List<int>();
                for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
                {
                    int level = WeaponCatalog.lvWeapon[n - 1];
                    // Both gate bounds are inclusive, so a weapon whose level equals either end
                    // belongs to the pool.
                    if (level >= ChallengeLevels.PoolGateMin[p] && level <= ChallengeLevels.PoolGateMax[p]) expected.Add(n);
                }
                Assert.Equal(expected, ChallengeLevels.Pool(p).ToArray());
            }
        }

        [Fact]
        public void Hand_sets_and_ai_classes_follow_the_slots()
        {
            var oneHand = WeaponCatalog.OneHand.ToArray();
            Assert.DoesNotContain(WeaponCatalog.SniperRifle, oneHand);
            foreach (int n in oneHand) Assert.Equal(WeaponSlot.Hand, WeaponCatalog.Get(n)!.Slot);
            // The comparison goes element by element, so the order of the foot-safe list is fixed
            // along with its members.
            Assert.Equal(new[] { 11, 37, 13, 10, 24, 34, 25 }, WeaponCatalog.FootSafe.ToArray());
            foreach (int n in new[] { 19, 22, 41, 47 }) Assert.DoesNotContain(n, WeaponCatalog.FootSafe.ToArray());

            // Weapons 1 to 40 must each carry an AI class and those above 40 must carry none, so a
            // new weapon past 40 fails here if it is given one.
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
                Assert.Equal(n <= 40, WeaponCatalog.Get(n)!.Ai != AiClasses.None);
            // Weapon 11 is in the foot-safe list and still takes both feet, so the two properties
            // are independent: it can be a third weapon, but as a first weapon it rules a third
            // one out.
            Assert.True(WeaponCatalog.TakesBothFeet(11) && WeaponCatalog.TakesBothFeet(47));
        }

        [Fact]
        public void Accessory_prices_and_hidden_entries()
        {
            Assert.Equal(0, Accessories.Price(4));
            Assert.Equal(15, Accessories.Price(5));
            // The price starts at 15 for number 5 and the expected sum adds 3 for each number
            // after it: 47 is 42 further on, so 15 + 126 = 141. Number 44 is an exception inside
            // that run and costs 0.
            Assert.Equal(15 + 3 * 42, Accessories.Price(47));
            Assert.Equal(0, Accessories.Price(44));
            Assert.True(Accessories.IsHidden(45));
            Assert.Equal(0, Accessories.Price(48));
        }
    }
}
