/*
 * Exercises the item lists of the duel's set-up page: buying and choosing weapons and accessories,
 * the badges over the entries, list scrolling, part painting and the fighter preview. Opened
 * starts a menu with chosen coins and level and one list open; a test then acts through PickItem,
 * TouchNamed or the touch handlers of MenuSelect and reads back the settings, the unlock flags and
 * the preview's children. Two numberings meet here: list entries and PickItem use the item number
 * n, while the unlock flags and icons sit at n - 1. Choosing an item closes its list, so a test
 * that goes on must open it again.
 */
using System.Linq;
using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Templates;
using Xunit;

namespace Game.Tests.Menus
{
    public class ItemChoiceTests
    {
        /// <summary>The menu on the duel's set-up page with the left list open on a kind.</summary>
        static MenuFixture Opened(ItemListKind kind, int coins = 0, int level = 0, bool right = false)
        {
            var f = new MenuFixture().Open();
            f.Menu.Player1Button(false);
            f.Seconds(0.6);
            // Coins and level are set after the page is up but before the icon is touched, so the
            // list draws its prices, levels and colours from these values and not from the fresh
            // profile's.
            f.Settings.coins = coins;
            f.Settings.level = level;
            // A kind other than Weapons or Accessories falls to the last arm and opens the part
            // colour list, not the list that colours the whole fighter.
            string icon = kind switch
            {
                ItemListKind.Weapons => right ? MenuManager.RightWeaponIcon : MenuManager.LeftWeaponIcon,
                ItemListKind.Accessories => right ? MenuManager.RightAccessoryIcon : MenuManager.LeftAccessoryIcon,
                _ => right ? MenuManager.RightPartColourIcon : MenuManager.LeftPartColourIcon,
            };
            f.Menu.TouchNamed(icon);
            f.Host.RunFrames(2);
            return f;
        }

        /// <summary>
        /// Finds a badge among the direct children of the icon's parent, that is, among the icon's
        /// siblings. A badge that is switched off counts as absent, so null means "not shown" and
        /// the tests can assert on it directly.
        /// </summary>
        public static GameObject? Badge(Image icon, Unlockables.BadgeKind kind)
        {
            Transform entry = icon.transform.parent!;
            for (int i = 0; i < entry.childCount; i++)
                if (entry.GetChild(i).GetComponent<UnlockShade>() is { } s && s.Kind == kind && s.gameObject.activeSelf) return s.gameObject;
            return null;
        }

        /// <summary>
        /// Only for a badge that is shown: with none, Badge returns null and the test stops on an
        /// exception instead of comparing a text.
        /// </summary>
        static string BadgeText(Image icon, Unlockables.BadgeKind kind) => Badge(icon, kind)!.GetComponent<UnlockShade>()!.tMesh[0]!.text;

        [Fact]
        public void A_weapon_is_refused_short_of_coins_bought_with_enough_and_chosen_only_by_a_second_tap()
        {
            // Weapon 37 costs 20 coins and its flag is weapon[36], so 19 is one coin short and
            // must leave both the flag and the purse alone.
            using var f = Opened(ItemListKind.Weapons, coins: 19);
            MenuManager mm = f.Menu;
            mm.PickItem(false, 37);
            Assert.False(mm.unlocks!.weapon[36]);
            Assert.Equal(19, f.Settings.coins);

            f.Settings.coins = 20;
            mm.PickItem(false, 37);
            Assert.True(mm.unlocks.weapon[36]);
            Assert.Equal(0, f.Settings.coins);
            Assert.True(f.Stored(SettingsKeys.Coins, 0));
            // The fallback is an empty array, so if nothing had been saved the index would throw;
            // the check cannot pass on a default.
            Assert.True(SaveFiles.Current.Load(SaveKeys.WeaponsUnlocked, new bool[0])[36]);
            // Buying alone does not equip: the weapon setting is not 37 yet and the list stays
            // open, with the price badge replaced by the random draw badge.
            Assert.NotEqual(37, f.Settings.weaponB);
            Assert.True(mm.Items1!.activeSelf);
            Assert.NotNull(Badge(mm.unlocks.iconGauche[36]!, Unlockables.BadgeKind.Random));
            Assert.Null(Badge(mm.unlocks.iconGauche[36]!, Unlockables.BadgeKind.Price));

            // The flag is set now, so the same tap chooses the weapon and closes the list. The
            // purse stays at 0, which shows that a weapon is paid for once.
            mm.PickItem(false, 37);
            Assert.Equal(37, f.Settings.weaponB);
            Assert.False(mm.Items1.activeSelf);
            Assert.Equal(0, f.Settings.coins);
        }

        /// <summary>
        /// The first row has 30 coins but level 0 and is refused. The second buys at level 1 and is
        /// left with 30 - 30 = 0 coins. The third has the level but is one coin short, and keeps
        /// its 29.
        /// </summary>
        [Theory]
        [InlineData(6, 30, 0, false)]
        [InlineData(7, 30, 1, true)]
        [InlineData(7, 29, 1, false)]
        public void A_weapon_purchase_needs_both_the_price_and_the_level(int weapon, int coins, int level, bool bought)
        {
            using var f = Opened(ItemListKind.Weapons, coins, level);
            f.Menu.PickItem(false, weapon);
            Assert.Equal(bought, f.Menu.unlocks!.weapon[weapon - 1]);
            Assert.Equal(bought ? coins - 30 : coins, f.Settings.coins);
        }

        /// <summary>
        /// Opened leaves the level at 0, so price alone decides. Entry 5 costs 15 and entry 47
        /// costs 141; both purchases use up the purse exactly, and 14 coins are one too few for
        /// entry 5.
        /// </summary>
        [Theory]
        [InlineData(5, 14, false)]
        [InlineData(5, 15, true)]
        [InlineData(47, 141, true)]
        public void An_accessory_needs_only_its_price(int accessory, int coins, bool bought)
        {
            using var f = Opened(ItemListKind.Accessories, coins);
            f.Menu.PickItem(false, accessory);
            Assert.Equal(bought, f.Menu.unlocks!.skin[accessory - 1]);
            Assert.Equal(bought ? 0 : coins, f.Settings.coins);
            // Accessory 1, the bare head, stays on after a purchase as well as after a refusal;
            // only the second pick below changes it.
            Assert.Equal(1, f.Settings.AccesorieB);
            if (!bought) return;
            f.Menu.PickItem(false, accessory);
            Assert.Equal(accessory, f.Settings.AccesorieB);
            Assert.Equal(1, f.Menu.menuSelect!.tete1!.transform.childCount);
        }

        [Fact]
        public void Accessory_entry_zero_and_the_bosses_do_nothing_and_none_leaves_the_head_bare()
        {
            using var f = Opened(ItemListKind.Accessories, coins: 500);
            MenuManager mm = f.Menu;
            mm.PickItem(false, 0);
            Assert.True(mm.Items1!.activeSelf);
            // Entries 44 and 45 are the bosses of the test's name. They and entry 0 are hidden, so
            // a player has nothing to tap there.
            Assert.False(mm.menuSelect!.entries1[44]!.gameObject.activeSelf);
            Assert.False(mm.menuSelect.entries1[45]!.gameObject.activeSelf);
            Assert.False(mm.menuSelect.entries1[0]!.gameObject.activeSelf);
            // One pick is enough because accessory 3 is already open in this profile. It also
            // closes the list, hence the touch on the icon before the next pick.
            mm.PickItem(false, 3);
            Assert.Equal(3, f.Settings.AccesorieB);
            Assert.Equal(1, mm.menuSelect.tete1!.transform.childCount);
            mm.TouchNamed(MenuManager.LeftAccessoryIcon);
            mm.PickItem(false, 1);
            // The children are counted a frame later, once the removal of the old head piece has
            // taken effect.
            f.Host.RunFrames(1);
            Assert.Equal(0, mm.menuSelect.tete1.transform.childCount);
        }

        [Fact]
        public void Badges_show_prices_in_the_coin_colours_levels_and_both_on_a_bought_weapon_above_the_level()
        {
            // With 60 coins, weapon 8 at a price of 60 is just affordable and takes text colour 1,
            // so a purse equal to the price counts as enough. Weapon 47 is out of reach and takes
            // colour 0.
            using var f = Opened(ItemListKind.Weapons, coins: 60);
            Unlockables u = f.Menu.unlocks!;
            Assert.Equal("60", BadgeText(u.iconGauche[7]!, Unlockables.BadgeKind.Price));
            Assert.Equal(u.colTextLocked[1], Badge(u.iconGauche[7]!, Unlockables.BadgeKind.Price)!.GetComponent<UnlockShade>()!.tMesh[0]!.color);
            Assert.Equal(u.colTextLocked[0], Badge(u.iconGauche[46]!, Unlockables.BadgeKind.Price)!.GetComponent<UnlockShade>()!.tMesh[0]!.color);
            Assert.Equal("Lv 3", BadgeText(u.iconGauche[7]!, Unlockables.BadgeKind.Level));
            Assert.Null(Badge(u.iconGauche[0]!, Unlockables.BadgeKind.Level));
            Assert.Equal(Color.white, u.iconGauche[0]!.color);

            // Setting the flag by hand skips the level check of a purchase, which gives a bought
            // weapon above the player's level. It shows the draw badge and "Lv 10" together, loses
            // its price and stays tinted as locked.
            u.weapon[46] = true;
            u.AchatWeapon(0, 1);
            Image wheels = u.iconGauche[46]!;
            Assert.NotNull(Badge(wheels, Unlockables.BadgeKind.Random));
            Assert.Equal("Lv 10", BadgeText(wheels, Unlockables.BadgeKind.Level));
            Assert.Null(Badge(wheels, Unlockables.BadgeKind.Price));
            Assert.Equal(u.lockedCol, wheels.color);
        }

        [Fact]
        public void Accessory_entry_zero_is_never_locked()
        {
            using var f = Opened(ItemListKind.Accessories);
            Unlockables u = f.Menu.unlocks!;
            // Even with its flag forced to false, the first accessory must show no price. Icon 4
            // is the counter-check: its price badge proves that badges were drawn at all.
            u.skin[0] = false;
            u.AchatSkin(0, 0);
            Assert.Null(Badge(u.iconSkinGauche[0]!, Unlockables.BadgeKind.Price));
            Assert.NotNull(Badge(u.iconSkinGauche[4]!, Unlockables.BadgeKind.Price));
        }

        /// <summary>
        /// The two moves straddle the bound. Squared, the first is 0.09 + 0.1 = 0.19 and still
        /// counts as a tap; the second is 0.16 + 0.04 = 0.2 and is taken for a scroll.
        /// </summary>
        [Theory]
        [InlineData(0.3f, 0.31622776f, true)]
        [InlineData(0.4f, 0.2f, false)]
        public void A_list_tap_counts_only_when_the_entry_moved_less_than_the_bound(float dx, float dy, bool chosen)
        {
            using var f = Opened(ItemListKind.Weapons);
            MenuSelect ms = f.Menu.menuSelect!;
            Vector2 screen = ScreenOf(ms.entries1[3]!.gameObject);
            ms.OnItemTouchBegin(screen);
            Assert.Same(ms.entries1[3]!.gameObject, ms.playerParent_1);
            // Shifting the remembered start position between touch begin and touch end has the
            // same effect as the entry having moved by (dx, dy) under the finger, with no real
            // scrolling needed.
            ms.pos1 -= new Vector3(dx, dy, 0f);
            ms.OnItemTouchEnd(screen);
            Assert.Equal(chosen ? 3 : 0, f.Settings.weaponB);
        }

        /// <summary>
        /// The moves are squared distances. The left side accepts 0.15, as its bound is the looser
        /// one; the right side refuses 0.15 and accepts 0.05.
        /// </summary>
        [Theory]
        [InlineData(false, 0.15f, true)]
        [InlineData(true, 0.15f, false)]
        [InlineData(true, 0.05f, true)]
        public void Painting_a_part_needs_a_steadier_tap_on_the_right(bool right, float moved, bool painted)
        {
            using var f = Opened(ItemListKind.Colours, right: right);
            MenuManager mm = f.Menu;
            MenuSelect ms = mm.menuSelect!;
            // Picking a colour closes the list, which must happen before the touch so that it
            // lands on the torso and not on an entry.
            mm.PickItem(right, Palette.IndexOf('5'));
            Assert.False((right ? mm.Items : mm.Items1)!.activeSelf);
            string before = right ? mm.color_2 : mm.color_1;
            GameObject torso = (right ? mm.spritePerso2 : mm.spritePerso1)[FighterTemplate.TorsoSprite]!.gameObject;
            Vector3 p = Engine.Rendering.Camera.main!.WorldToScreenPoint(torso.transform.position);
            var screen = new Vector2(p.x, p.y);
            ms.OnItemTouchBegin(screen);
            // The row holds a squared distance, so its root is the shift along x: 0.15 becomes
            // about 0.387.
            if (right) ms.pos2 -= new Vector3(Mathf.Sqrt(moved), 0f, 0f);
            else ms.pos1 -= new Vector3(Mathf.Sqrt(moved), 0f, 0f);
            ms.OnItemTouchEnd(screen);
            string after = right ? mm.color_2 : mm.color_1;
            // The part's num is its place in the colour string. Only that character may change;
            // the next two checks compare it and then the rest of the string with it cut out.
            int num = torso.GetComponent<memb>()!.num;
            Assert.Equal(painted ? '5' : before[num], after[num]);
            Assert.Equal(before.Remove(num, 1), after.Remove(num, 1));
        }

        [Fact]
        public void After_a_redraw_six_scroll_changes_snap_back_and_the_seventh_moves()
        {
            using var f = Opened(ItemListKind.Weapons);
            Unlockables u = f.Menu.unlocks!;
            ScrollRect scroll = u.ItemGaucheScrollRect!;
            // 0.7 is the position to hold through the redraw that set() makes. The next six scroll
            // changes are put back to it, and the seventh is left where the list was moved.
            u.posY0 = 0.7f;
            u.set();
            var seen = new float[7];
            for (int k = 0; k < 7; k++)
            {
                // Every pass moves the list to 0.2 again and calls the handler by hand, so the
                // value read afterwards tells whether that change was undone.
                scroll.verticalNormalizedPosition = 0.2f;
                u.KeepLeftScroll(default);
                seen[k] = scroll.verticalNormalizedPosition;
            }
            Assert.All(seen.Take(6), v => Assert.Equal(0.7f, v, 3));
            Assert.Equal(0.2f, seen[6], 3);
        }

        [Fact]
        public void The_random_draw_toggle_saves_and_shows_on_the_other_open_list()
        {
            using var f = Opened(ItemListKind.Weapons);
            MenuManager mm = f.Menu;
            // The left list is still open from Opened, so now both sides show the weapons and a
            // toggle on one must be mirrored on the other.
            mm.TouchNamed(MenuManager.RightWeaponIcon);
            f.Host.RunFrames(1);
            Unlockables u = mm.unlocks!;
            GameObject badge = Badge(u.iconDroite[2]!, Unlockables.BadgeKind.Random)!;
            u.randWeapSelect(badge.transform.GetChild(1));
            Assert.False(u.randWeap[2]);
            Assert.False(SaveFiles.Current.Load(SaveKeys.WeaponRandomPool, new bool[0])[2]);
            // The toggle was made on the right, but the left badge must follow: its child 2 goes
            // off and child 3 comes on for a weapon out of the draw.
            Transform left = Badge(u.iconGauche[2]!, Unlockables.BadgeKind.Random)!.transform;
            Assert.False(left.GetChild(2).gameObject.activeSelf);
            Assert.True(left.GetChild(3).gameObject.activeSelf);
        }

        [Fact]
        public void A_chosen_pair_weapon_dresses_the_preview_twice_and_a_single_one_once()
        {
            using var f = Opened(ItemListKind.Weapons);
            MenuManager mm = f.Menu;
            // Opening weapon 9 by its flag lets the first pick choose it without coins or level.
            mm.unlocks!.weapon[8] = true;
            mm.PickItem(false, 9);
            Assert.Equal(2, mm.menuSelect!.corps1!.transform.childCount);
            Transform first = mm.menuSelect.corps1.transform.GetChild(0);
            // The two copies of a pair hang mirrored about the middle, at x = 2.34 and x = -2.34.
            // A single weapon, checked further down, leaves one child with a turn of its own.
            Assert.Equal(2.34f, first.localPosition.x, 3);
            Assert.Equal(-2.34f, mm.menuSelect.corps1.transform.GetChild(1).localPosition.x, 3);
            mm.TouchNamed(MenuManager.LeftWeaponIcon);
            mm.PickItem(false, 2);
            f.Host.RunFrames(1);
            Assert.Equal(1, mm.menuSelect.corps1.transform.childCount);
            Assert.Equal(-114.518f, mm.menuSelect.corps1.transform.GetChild(0).localAngleZ, 2);
        }

        [Fact]
        public void Every_weapon_of_the_list_can_be_bought_chosen_and_seen_on_the_preview()
        {
            // Coins and level are far above what the list asks, so neither can be the reason for a
            // refusal.
            using var f = Opened(ItemListKind.Weapons, coins: 100000, level: 99);
            MenuManager mm = f.Menu;
            for (int n = 0; n <= WeaponCatalog.numWeapon; n++)
            {
                // The choice made in the previous round closed the list, so from the second round
                // on it is opened again.
                if (!mm.Items1!.activeSelf)
                {
                    mm.TouchNamed(MenuManager.LeftWeaponIcon);
                    f.Host.RunFrames(2);
                }
                // Entry 0 is the random choice and has no flag of its own, so it looks at flag 0,
                // which belongs to weapon 1. Every other entry n uses n - 1.
                int index = n == 0 ? 0 : n - 1;
                // Only a locked weapon gets this extra pick. On an open one it would already
                // choose the weapon and close the list before the pick below.
                if (!mm.unlocks!.weapon[index]) mm.PickItem(false, n);
                Assert.True(mm.unlocks.weapon[index], WeaponCatalog.Label(n) + " could not be bought");
                mm.PickItem(false, n);
                Assert.Equal(n, f.Settings.weaponB);
                Assert.Equal(WeaponCatalog.Label(n), mm.WeaponBlueText!.text);
                Assert.Equal(WeaponCatalog.Font(n), mm.WeaponBlueText.fontSize);
                Transform holder = mm.menuSelect!.corps1!.transform;
                Assert.Equal(ItemPlacement.IsPair(n) ? 2 : 1, holder.childCount);
                for (int k = 0; k < holder.childCount; k++)
                {
                    // Passing true also searches inactive children, so a hidden drawing is still
                    // found and the next check can name the weapon it belongs to.
                    var drawing = holder.GetChild(k).GetComponentInChildren<Engine.Rendering.SpriteRenderer>(true);
                    Assert.True(holder.GetChild(k).gameObject.activeSelf, WeaponCatalog.Label(n) + " preview hidden");
                    // Same compares the instance, not the look: the preview must use the very
                    // sprite that ItemPictures hands out for that weapon.
                    Assert.Same(ItemPictures.Weapon(n), drawing!.sprite);
                }
            }
        }

        /// <summary>
        /// Gives the middle of an entry on the screen as the midpoint of two opposite corners, a
        /// point a touch is sure to hit.
        /// </summary>
        static Vector2 ScreenOf(GameObject entry)
        {
            var corners = new Vector3[4];
            ((RectTransform)entry.transform).GetWorldCorners(corners);
            Vector2 a = RectTransformUtility.WorldToScreenPoint(null, corners[0]), b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
            return (a + b) * 0.5f;
        }
    }
}
