using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The unlock record: which weapons, accessories, mini-games and survival tracks are owned, which weapons the
    /// random draw may hand out and which battle maps the random map may draw, each array kept in its own save file.
    /// The menu loads it once when it opens (<see cref="CalcStart"/>); every change is saved at once. It also draws
    /// the price, level and random-draw badges over the item lists' entries and keeps a list's scroll position when
    /// it redraws them.
    /// </summary>
    public sealed class Unlockables : Behaviour
    {
        /// <summary>The scroll value changes, after a redraw, that snap the list back (the layout's own and the player's first).</summary>
        public const int KeepScrollChanges = 5;
        public const string LevelBadgePrefix = "Lv ";

        public MenuManager? menuManag;

        // ----- the record -----
        /// <summary>Per built-in battle map: true when the random map may draw it.</summary>
        public bool[] Maps = Content.Arenas.DefaultRandomPool();
        public int numMap = Content.Arenas.numMap;
        public int[] unlockedMap = Array.Empty<int>();
        public int[] lockedMap = Array.Empty<int>();
        /// <summary>Per weapon unlock index (weapon n − 1): owned.</summary>
        public bool[] weapon = Array.Empty<bool>();
        /// <summary>Per accessory unlock index (accessory n − 1): owned.</summary>
        public bool[] skin = Array.Empty<bool>();
        /// <summary>Per weapon unlock index: in the random draw.</summary>
        public bool[] randWeap = Array.Empty<bool>();
        public int[] lvWeapon = WeaponCatalog.lvWeapon.ToArray();
        public bool[] miniGame = Array.Empty<bool>();
        public int numMiniGame = MiniGames.numMiniGame;
        /// <summary>Per survival track (entry i is track −(i + 1)): unlocked.</summary>
        public bool[] SurvivalMap = DefaultSurvival(Survival.TrackCount);
        public int numSurvivalMap = Survival.TrackCount;
        public int numWeapon = WeaponCatalog.numWeapon;
        public int numSkin = Content.Accessories.Count;
        public int unlockedWeapon = WeaponCatalog.unlockedWeapon;
        public int unlockedSkin = Content.Accessories.unlockedSkin;
        public int[] priceWeapon = WeaponCatalog.priceWeapon.ToArray();
        public int[] priceSkin = Content.Accessories.Prices();

        // ----- badges -----
        public Func<Transform, GameObject>? LockIcon, randomIcon, lvLock, effectUnlock;
        /// <summary>The weapon and accessory pictures of each list by unlock index.</summary>
        public Image?[] iconGauche = Array.Empty<Image?>(), iconDroite = Array.Empty<Image?>();
        public Image?[] iconSkinGauche = Array.Empty<Image?>(), iconSkinDroite = Array.Empty<Image?>();
        public Color lockedCol = InterfaceColors.lockedCol;
        /// <summary>Price colour: 0 when the player cannot afford the item, 1 when he can.</summary>
        public Color[] colTextLocked = { InterfaceColors.colTextLocked(false), InterfaceColors.colTextLocked(true) };
        public RectTransform? ItemGauche, ItemDroite;
        public ScrollRect? ItemGaucheScrollRect, ItemDroiteScrollRect;
        public Scrollbar? sbIGauche, sbIDroite;
        public float posY0, posY1;
        public int scrollGaucheUpdate, scrollDroiteUpdate;

        protected override void Start()
        {
            ItemGaucheScrollRect?.onValueChanged.AddListener(KeepLeftScroll);
            ItemDroiteScrollRect?.onValueChanged.AddListener(KeepRightScroll);
        }

        // ----- loading and saving -----

        /// <summary>Loads the whole record; short stored arrays grow (never shrink), and the random draw is written back.</summary>
        public void CalcStart()
        {
            SetMapLocks();
            weapon = Grown(SaveFiles.Current.Load(SaveKeys.WeaponsUnlocked, Owned(numWeapon, unlockedWeapon)), numWeapon, false, SaveKeys.WeaponsUnlocked);
            miniGame = Grown(SaveFiles.Current.Load(SaveKeys.MiniGamesBought, new bool[numMiniGame]), numMiniGame, false, SaveKeys.MiniGamesBought);
            skin = Grown(SaveFiles.Current.Load(SaveKeys.AccessoriesUnlocked, Owned(numSkin, unlockedSkin)), numSkin, false, SaveKeys.AccessoriesUnlocked);
            randWeap = Grown(SaveFiles.Current.Load(SaveKeys.WeaponRandomPool, WeaponCatalog.DefaultRandomPool()), numWeapon, true, SaveKeys.WeaponRandomPool);
            SaveRandWeapon();
            unlockedMap = SaveFiles.Current.Load(SaveKeys.MapsUnlocked, Array.Empty<int>());
            SurvivalMapInit();
        }

        public void SetMapLocks() => Maps = Grown(SaveFiles.Current.Load(SaveKeys.MapRandomPool, Content.Arenas.DefaultRandomPool()), numMap, false, SaveKeys.MapRandomPool);

        public void SurvivalMapInit() => SurvivalMap = Grown(SaveFiles.Current.Load(SaveKeys.SurvivalUnlocked, DefaultSurvival(numSurvivalMap)), numSurvivalMap, false, SaveKeys.SurvivalUnlocked);

        public void SaveMap() => SaveFiles.Current.Save(SaveKeys.MapRandomPool, Maps);
        public void SaveWeapon() => SaveFiles.Current.Save(SaveKeys.WeaponsUnlocked, weapon);
        public void SaveSkin() => SaveFiles.Current.Save(SaveKeys.AccessoriesUnlocked, skin);
        public void SaveRandWeapon() => SaveFiles.Current.Save(SaveKeys.WeaponRandomPool, randWeap);
        public void SaveSurvivalMap() => SaveFiles.Current.Save(SaveKeys.SurvivalUnlocked, SurvivalMap);

        public void unlockMiniGame(int index)
        {
            if (!InRange(miniGame, index, "mini-game")) return;
            miniGame[index] = true;
            SaveFiles.Current.Save(SaveKeys.MiniGamesBought, miniGame);
        }

        public void addUnlockedSurvival(int index)
        {
            if (!InRange(SurvivalMap, index, "survival track")) return;
            SurvivalMap[index] = true;
            SaveSurvivalMap();
        }

        public void addUnlockedMap(int mapNumber)
        {
            var grown = new int[unlockedMap.Length + 1];
            Array.Copy(unlockedMap, grown, unlockedMap.Length);
            grown[unlockedMap.Length] = mapNumber;
            unlockedMap = grown;
            SaveFiles.Current.Save(SaveKeys.MapsUnlocked, unlockedMap);
        }

        /// <summary>True when weapon number n (0 sharing weapon 1's index) is owned.</summary>
        public bool OwnsWeapon(int n) => At(weapon, WeaponCatalog.UnlockIndex(n));

        /// <summary>True when accessory number n is owned; none (1) always is.</summary>
        public bool OwnsSkin(int n) => n == Content.Accessories.None || At(skin, n - 1);

        /// <summary>True when the first open survival track, −1 first.</summary>
        public bool SurvivalOpen(int track) => At(SurvivalMap, -track - 1);

        /// <summary>The first open survival track, −1 first; −1 when the record opens none.</summary>
        public int FirstOpenSurvival()
        {
            for (int i = 0; i < SurvivalMap.Length; i++)
                if (SurvivalMap[i]) return -(i + 1);
            return -1;
        }

        // ----- after a purchase -----

        /// <summary>Saves the weapon unlocks and redraws a side's list in place; with <paramref name="follow"/> the other open list too.</summary>
        public void AchatWeapon(int side, int follow)
        {
            SaveWeapon();
            Redraw(side, follow, false);
        }

        public void AchatSkin(int side, int follow)
        {
            SaveSkin();
            Redraw(side, follow, true);
        }

        void Redraw(int side, int follow, bool skins)
        {
            if (side != 0 && side != 1) return;
            bool right = side == 1;
            MenuManager? mm = menuManag;
            GameObject? list = right ? mm?.Items : mm?.Items1;
            if (right) posY1 = ScrollY(ItemDroiteScrollRect);
            else posY0 = ScrollY(ItemGaucheScrollRect);
            SetActive(list, false);
            if (skins) { if (right) SetSkinLocksDroite(); else SetSkinLocksGauche(); }
            else { if (right) SetWeaponLocksDroite(); else SetWeaponLocksGauche(); }
            SetActive(list, true);
            if (right) set2(); else set();
            if (follow == 0 || mm is null) return;
            GameObject? other = right ? mm.Items1 : mm.Items;
            if (other is null || !other.activeSelf) return;
            ItemListKind kind = right ? mm.menuSelect?.SelectionType1 ?? ItemListKind.Colours : mm.menuSelect?.SelectionType ?? ItemListKind.Colours;
            if (kind == ItemListKind.Weapons)
            {
                Log.Info("Redrawing the other weapon list after a purchase");
                Redraw(1 - side, 0, false);
            }
            else if (kind == ItemListKind.Accessories)
            {
                Log.Info("Redrawing the other accessory list after a purchase");
                AchatSkin(1 - side, 0);
            }
        }

        // ----- badges -----

        public void SetWeaponLocksGauche() => SetWeaponLocks(iconGauche);
        public void SetWeaponLocksDroite() => SetWeaponLocks(iconDroite);
        public void SetSkinLocksGauche() => SetSkinLocks(iconSkinGauche);
        public void SetSkinLocksDroite() => SetSkinLocks(iconSkinDroite);

        /// <summary>Every weapon icon: owned ones get the random-draw badge, locked ones the price, gated ones the level too.</summary>
        void SetWeaponLocks(Image?[] icons)
        {
            int coins = GameManager.instance?.coins ?? 0, level = GameManager.instance?.level ?? 0;
            for (int i = 0; i < icons.Length; i++)
            {
                if (icons[i] is not { } icon) continue;
                if (!Covers(weapon, i, "weapon unlock") || !Covers(randWeap, i, "random draw") || !Covers(priceWeapon, i, "weapon price") || !Covers(lvWeapon, i, "weapon level")) continue;
                ClearBadges(icon);
                if (weapon[i]) step2(icon, i);
                else step1(icon, priceWeapon[i], coins);
                if (level < lvWeapon[i]) step3(icon, lvWeapon[i]);
            }
        }

        /// <summary>Every accessory icon but entry 0 (none) that is still locked gets its price.</summary>
        void SetSkinLocks(Image?[] icons)
        {
            int coins = GameManager.instance?.coins ?? 0;
            for (int j = 1; j < icons.Length; j++)
            {
                if (icons[j] is not { } icon) continue;
                if (!Covers(skin, j, "accessory unlock") || !Covers(priceSkin, j, "accessory price")) continue;
                ClearBadges(icon);
                if (!skin[j]) Badge(LockIcon, icon, BadgeKind.Price, priceSkin[j].ToString(System.Globalization.CultureInfo.InvariantCulture), colTextLocked[coins < priceSkin[j] ? 0 : 1]);
            }
        }

        /// <summary>Owned: full colour and the random-draw toggle showing in or out.</summary>
        void step2(Image icon, int i)
        {
            icon.color = Color.white;
            GameObject? badge = Badge(randomIcon, icon, BadgeKind.Random, "", Color.white);
            if (badge is not null) ShowRandomMark(badge.transform, randWeap[i]);
        }

        /// <summary>Locked: tinted, with the price in the colour of whether it can be afforded.</summary>
        void step1(Image icon, int price, int coins)
        {
            icon.color = lockedCol;
            Badge(LockIcon, icon, BadgeKind.Price, price.ToString(System.Globalization.CultureInfo.InvariantCulture), colTextLocked[coins < price ? 0 : 1]);
        }

        /// <summary>Above the player's level: tinted, with the level it needs.</summary>
        void step3(Image icon, int needed)
        {
            icon.color = lockedCol;
            Badge(lvLock, icon, BadgeKind.Level, LevelBadgePrefix + needed.ToString(System.Globalization.CultureInfo.InvariantCulture), Color.white);
        }

        public enum BadgeKind { Price, Random, Level }

        GameObject? Badge(Func<Transform, GameObject>? template, Image icon, BadgeKind kind, string text, Color colour)
        {
            Transform? entry = icon.transform.parent;
            if (template is null || entry is null) return null;
            GameObject badge = template(entry);
            if (badge.GetComponent<UnlockShade>() is { } shade)
            {
                shade.Kind = kind;
                shade.SetText(text, colour);
            }
            badge.SetActive(true);
            return badge;
        }

        /// <summary>Drops the badges of an entry at once (a hidden list drops them by itself).</summary>
        static void ClearBadges(Image icon)
        {
            Transform? entry = icon.transform.parent;
            if (entry is null) return;
            for (int k = entry.childCount - 1; k >= 0; k--)
            {
                Transform c = entry.GetChild(k);
                if (c.GetComponent<UnlockShade>() is not null) { c.gameObject.SetActive(false); Destroy(c.gameObject); }
            }
        }

        /// <summary>The random-draw badge's marks: child 2 in the draw, child 3 out.</summary>
        static void ShowRandomMark(Transform badge, bool inDraw)
        {
            if (badge.childCount > 3)
            {
                badge.GetChild(2).gameObject.SetActive(inDraw);
                badge.GetChild(3).gameObject.SetActive(!inDraw);
            }
        }

        /// <summary>The random-draw badge's button: flips its weapon in or out of the draw, saves, and mirrors to the other open weapon list.</summary>
        public void randWeapSelect(Transform button)
        {
            Transform? badge = button.parent;
            ItemInfo? info = badge?.parent?.GetComponent<ItemInfo>();
            if (badge is null || info is null) return;
            int i = info.num - 1;
            Log.Info("Random draw toggle of weapon index " + i);
            if (!InRange(randWeap, i, "random draw")) return;
            randWeap[i] = !randWeap[i];
            ShowRandomMark(badge, randWeap[i]);
            SaveRandWeapon();
            MenuManager? mm = menuManag;
            if (mm?.soundEffect is { } sfx && mm.clickSound1 is { } click) sfx.PlayOneShot(click, 0.4f);
            if (mm is null) return;
            if (!info.player1 && (mm.Items1?.activeSelf ?? false) && mm.menuSelect?.SelectionType1 == ItemListKind.Weapons)
            {
                Log.Info("Mirroring the random draw on the left list");
                posY0 = ScrollY(ItemGaucheScrollRect);
                SetActive(mm.Items1, false);
                SetWeaponLocksGauche();
                SetActive(mm.Items1, true);
                set();
            }
            else if (info.player1 && (mm.Items?.activeSelf ?? false) && mm.menuSelect?.SelectionType == ItemListKind.Weapons)
            {
                Log.Info("Mirroring the random draw on the right list");
                posY1 = ScrollY(ItemDroiteScrollRect);
                SetActive(mm.Items, false);
                SetWeaponLocksDroite();
                SetActive(mm.Items, true);
                set2();
            }
        }

        // ----- keeping the scroll position -----

        public void set()
        {
            SetScrollY(ItemGaucheScrollRect, posY0);
            scrollGaucheUpdate = KeepScrollChanges;
        }

        public void set2()
        {
            SetScrollY(ItemDroiteScrollRect, posY1);
            scrollDroiteUpdate = KeepScrollChanges;
        }

        public void KeepLeftScroll(Vector2 value)
        {
            if (scrollGaucheUpdate < 0) return;
            scrollGaucheUpdate--;
            SetScrollY(ItemGaucheScrollRect, posY0);
        }

        public void KeepRightScroll(Vector2 value)
        {
            if (scrollDroiteUpdate < 0) return;
            scrollDroiteUpdate--;
            SetScrollY(ItemDroiteScrollRect, posY1);
        }

        static float ScrollY(ScrollRect? s) => s?.verticalNormalizedPosition ?? 1f;

        static void SetScrollY(ScrollRect? s, float y)
        {
            if (s is not null) s.verticalNormalizedPosition = y;
        }

        // ----- helpers -----

        static bool[] Owned(int count, int highest)
        {
            var a = new bool[count];
            for (int i = 0; i < count && i <= highest; i++) a[i] = true;
            return a;
        }

        static bool[] DefaultSurvival(int count)
        {
            var open = new bool[count];
            for (int i = 0; i < count && i < 2; i++) open[i] = true;
            return open;
        }

        /// <summary>A stored array grown to <paramref name="count"/> with <paramref name="fill"/>; a longer one stays as stored.</summary>
        public static bool[] Grown(bool[]? stored, int count, bool fill, string key)
        {
            if (stored is null) stored = Array.Empty<bool>();
            if (stored.Length >= count) return stored;
            Log.Info("Stored " + key + " grows from " + stored.Length + " to " + count + " entries");
            var grown = new bool[count];
            Array.Copy(stored, grown, stored.Length);
            for (int i = stored.Length; i < count; i++) grown[i] = fill;
            return grown;
        }

        static bool At(bool[] a, int i) => (uint)i < (uint)a.Length && a[i];

        static bool InRange(bool[] a, int i, string what)
        {
            if ((uint)i < (uint)a.Length) return true;
            Log.Warning("No " + what + " " + i + " in the unlock record (" + a.Length + " entries)");
            return false;
        }

        /// <summary>An icon with no entry in an array is left undrawn, with a log line.</summary>
        static bool Covers<T>(T[] a, int i, string what)
        {
            if ((uint)i < (uint)a.Length) return true;
            Log.Warning("Item icon " + i + " has no " + what + " entry (" + a.Length + "); its badges are skipped");
            return false;
        }

        static void SetActive(GameObject? go, bool on)
        {
            if (go is not null && go.activeSelf != on) go.SetActive(on);
        }
    }
}
