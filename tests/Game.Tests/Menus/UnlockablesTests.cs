/*
 * Checks what a profile owns, how stored ownership arrays are loaded and repaired, and the level
 * and price tables behind them. The profile tests write records through SaveFiles in the fixture's
 * callback, so the menu's Unlockables loads them as if left by an earlier session. Arrays shorter
 * than the catalogue are extended, longer ones are kept, and an unreadable one falls back to the
 * starters without touching the others.
 */
using System.IO;
using System.Linq;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class UnlockablesTests
    {
        [Fact]
        public void A_fresh_profile_owns_the_starters_and_the_first_two_tracks_and_draws_every_weapon()
        {
            using var f = new MenuFixture();
            Unlockables u = f.Menu.unlocks!;
            Assert.Equal(48, u.weapon.Length);
            // Indexes 0 to 4 give five starter weapons, and the line below gives four starter
            // accessories, 0 to 3.
            Assert.Equal(Enumerable.Range(0, 48).Select(i => i <= 4), u.weapon);
            Assert.Equal(Enumerable.Range(0, 47).Select(i => i <= 3), u.skin);
            Assert.All(u.randWeap, Assert.True);
            Assert.Equal(48, u.randWeap.Length);
            Assert.All(u.miniGame, Assert.False);
            Assert.Equal(new[] { true, true, false }, u.SurvivalMap);
            // Loading writes the random draw back, and only it.
            Assert.Equal(u.randWeap, SaveFiles.Current.Load(SaveKeys.WeaponRandomPool, new bool[0]));
            // The weapon record has no file yet, so loading a fresh profile must not write the
            // starters out.
            Assert.False(File.Exists(Path.Combine(SaveFiles.Current.Folder, SaveKeys.WeaponsUnlocked + ".json")));
        }

        [Fact]
        public void Short_stored_arrays_grow_with_their_own_fill_and_longer_ones_stay()
        {
            using var f = new MenuFixture(_ =>
            {
                // The stored values are mostly the opposite of the fill, which makes the seam
                // visible. Of the weapons, index 39 is the last stored one and true, while 40 is
                // filled with false; the random pool is the reverse, false at 39 and true at 40.
                var forty = Enumerable.Repeat(true, 40).ToArray();
                SaveFiles.Current.Save(SaveKeys.WeaponsUnlocked, forty);
                SaveFiles.Current.Save(SaveKeys.WeaponRandomPool, Enumerable.Repeat(false, 40).ToArray());
                SaveFiles.Current.Save(SaveKeys.MapRandomPool, Enumerable.Repeat(true, 30).ToArray());
                SaveFiles.Current.Save(SaveKeys.AccessoriesUnlocked, Enumerable.Repeat(true, 60).ToArray());
            });
            Unlockables u = f.Menu.unlocks!;
            Assert.Equal(48, u.weapon.Length);
            Assert.True(u.weapon[39]);
            Assert.False(u.weapon[40]);
            Assert.False(u.randWeap[39]);
            Assert.True(u.randWeap[40]);
            Assert.False(u.Maps[30]);
            Assert.True(u.Maps[29]);
            // 60 stored entries exceed the 47 accessories and must not be cut off.
            Assert.Equal(60, u.skin.Length);
        }

        [Fact]
        public void A_damaged_weapon_record_is_set_aside_with_one_line_and_the_accessories_survive()
        {
            string? folder = null;
            using var f = new MenuFixture(_ =>
            {
                folder = SaveFiles.Current.Folder;
                // Index 9 is no starter, so finding it owned later shows that this record was
                // really loaded and not replaced by the defaults.
                bool[] owned = Enumerable.Range(0, 47).Select(i => i <= 3 || i == 9).ToArray();
                SaveFiles.Current.Save(SaveKeys.AccessoriesUnlocked, owned);
                File.WriteAllText(Path.Combine(folder, SaveKeys.WeaponsUnlocked + ".json"), "{ not json");
            });
            Unlockables u = f.Menu.unlocks!;
            Assert.Equal(Enumerable.Range(0, 48).Select(i => i <= 4), u.weapon);
            Assert.True(u.skin[9]);
            // The damaged file is kept under a new name, so its content is not lost when the
            // defaults take over.
            Assert.True(File.Exists(Path.Combine(folder!, SaveKeys.WeaponsUnlocked + ".json.corrupt")));
            Assert.Single(f.Host.Log.Lines, l => l.Contains(SaveKeys.WeaponsUnlocked) && l.Contains("corrupt"));
        }

        /// <summary>
        /// The rows fit 0.3 × √exp rounded down, and pairs such as 11 and 12 sit on either side of
        /// a step. √11 × 0.3 is about 0.995 and gives 0, √12 × 0.3 is about 1.04 and gives 1, and
        /// 900 gives 30 × 0.3 = 9.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(11, 0)]
        [InlineData(12, 1)]
        [InlineData(44, 1)]
        [InlineData(45, 2)]
        [InlineData(99, 2)]
        [InlineData(100, 3)]
        [InlineData(177, 3)]
        [InlineData(178, 4)]
        [InlineData(400, 6)]
        [InlineData(899, 8)]
        [InlineData(900, 9)]
        public void The_level_follows_the_square_root_rule(int exp, int level) => Assert.Equal(level, Economy.LevelOf(exp));

        [Fact]
        public void Every_price_level_and_flag_table_covers_every_item()
        {
            // The tables are read by the same item index, so a new weapon or accessory needs an
            // entry in each of them.
            Assert.Equal(WeaponCatalog.numWeapon, WeaponCatalog.priceWeapon.Length);
            Assert.Equal(WeaponCatalog.numWeapon, WeaponCatalog.lvWeapon.Length);
            Assert.Equal(WeaponCatalog.numWeapon, WeaponCatalog.DefaultRandomPool().Length);
            Assert.Equal(Accessories.Count, Accessories.Prices().Length);
            Assert.Equal(Accessories.Count, Accessories.skinName.Length);
            // The two prices checked both fit 3 × (index + 1): 3 × 5 = 15 and 3 × 47 = 141.
            Assert.Equal(15, Accessories.Prices()[4]);
            Assert.Equal(141, Accessories.Prices()[46]);
        }

        [Fact]
        public void More_icons_than_prices_draws_the_covered_ones_and_logs_the_rest()
        {
            using var f = new MenuFixture().Open();
            Unlockables u = f.Menu.unlocks!;
            // Leaves prices for indexes 0 to 9 only. Icon 9 is the last one covered and icon 20
            // lies beyond; neither is a starter, so the missing badge on 20 comes from the missing
            // price.
            u.priceWeapon = u.priceWeapon.Take(10).ToArray();
            f.Menu.Player1Button(false);
            f.Seconds(0.6);
            f.Menu.TouchNamed(MenuManager.LeftWeaponIcon);
            f.Host.RunFrames(1);
            Assert.NotNull(ItemChoiceTests.Badge(u.iconGauche[9]!, Unlockables.BadgeKind.Price));
            Assert.Null(ItemChoiceTests.Badge(u.iconGauche[20]!, Unlockables.BadgeKind.Price));
            Assert.Contains(f.Host.Log.Lines, l => l.Contains("no weapon price entry"));
        }
    }
}
