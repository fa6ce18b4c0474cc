using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The fighter preview: it dresses the two previewed fighters with their places' weapon and accessory pictures and
    /// turns taps on the item lists and on the previewed bodies into choices — a colour, a weapon or an accessory for
    /// the place a side shows, the purchase of a locked item, the painting of one body part. A tap counts when the
    /// finger ends on the object it began on and that object has not moved by a bound since (a list scrolled in between
    /// moved it: a drag is no tap). The menu sets which list each side has open and the colour-all flags.
    /// </summary>
    public sealed class MenuSelect : Behaviour
    {
        /// <summary>A list entry tap: the squared distance the entry may have moved between touch begin and end.</summary>
        public const float TapBound = 0.2f;
        /// <summary>Painting a part: the right preview wants a steadier tap than the left.</summary>
        public const float PaintBoundRight = 0.1f, PaintBoundLeft = 0.2f;
        public const int ResetFrames = 5;
        public const float FirstDressDelay = 0.2f;
        public const float WeaponPictureDivisor = 20f, AccessoryPictureDivisor = 65f;
        /// <summary>The preview holders' scale: the placement table's units to the previewed fighter's.</summary>
        public const float HolderScale = 0.3f;
        public const int WeaponPictureOrder = 212, AccessoryPictureOrder = 165;

        public MenuManager? menuManag;
        public GameObject? playerParent_2, playerParent_1;
        public Vector3 pos1, pos2;
        /// <summary>The list kind the right side (<see cref="SelectionType"/>) and the left side (<see cref="SelectionType1"/>) have open.</summary>
        public ItemListKind SelectionType, SelectionType1;
        /// <summary>Places 0–3 painted in one colour (colour-all mode).</summary>
        public bool COLOR_ALL_4 = true, COLOR_ALL_3 = true, COLOR_ALL_2 = true, COLOR_ALL_1 = true;
        public string col_4 = "B", col_3 = "7", col_2 = "2", col_1 = "a";
        public GameObject? tete2, corps2, tab2;
        public GameObject? tete1, corps1, tab1;
        public int reset2, reset1;
        public ScrollRect? scroll2, scroll1;
        public float backup2 = 1f, backup1 = 1f;

        /// <summary>The list entries by number (weapon n, accessory n), right (2) and left (1).</summary>
        public ItemInfo?[] entries2 = System.Array.Empty<ItemInfo?>(), entries1 = System.Array.Empty<ItemInfo?>();

        protected override void Start()
        {
            backup2 = scroll2?.verticalNormalizedPosition ?? 1f;
            backup1 = scroll1?.verticalNormalizedPosition ?? 1f;
            Invoke(nameof(inst), FirstDressDelay);
        }

        protected override void Update()
        {
            if (reset2 > 0)
            {
                if (scroll2 is not null) scroll2.verticalNormalizedPosition = backup2;
                reset2--;
            }
            if (reset1 > 0)
            {
                if (scroll1 is not null) scroll1.verticalNormalizedPosition = backup1;
                reset1--;
            }
            int n = Input.touchCount;
            for (int i = 0; i < n; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.phase == TouchPhase.Began) OnItemTouchBegin(t.position);
                else if (t.phase == TouchPhase.Ended) OnItemTouchEnd(t.position);
            }
        }

        public bool ColourAll(int place) => place switch { 0 => COLOR_ALL_1, 1 => COLOR_ALL_2, 2 => COLOR_ALL_3, _ => COLOR_ALL_4 };

        public void SetColourAll(int place, bool on)
        {
            switch (place)
            {
                case 0: COLOR_ALL_1 = on; break;
                case 1: COLOR_ALL_2 = on; break;
                case 2: COLOR_ALL_3 = on; break;
                default: COLOR_ALL_4 = on; break;
            }
        }

        // ----- dressing the previews -----

        /// <summary>The first dressing: places 0 and 1 with their accessories and weapons, and their colour icons.</summary>
        public void inst()
        {
            InstanteSkinBlue();
            InstanteWeaponBlue();
            InstanteSkinRed();
            InstanteWeaponRed();
            if (menuManag is { } mm)
            {
                mm.setcolorIcon(First(mm.color_2, col_2), 1);
                mm.setcolorIcon(First(mm.color_1, col_1), 0);
            }
        }

        /// <summary>Dresses both previews for the places a page shows.</summary>
        public void DressPage(int page)
        {
            if (page == 1)
            {
                InstanteSkinGreen(); InstanteWeaponGreen(); InstanteSkinPurple(); InstanteWeaponPurple();
            }
            else
            {
                InstanteSkinBlue(); InstanteWeaponBlue(); InstanteSkinRed(); InstanteWeaponRed();
            }
        }

        public void InstanteWeaponBlue() => DressWeapon(corps1, Settings?.weaponB ?? 0, 1);
        public void InstanteWeaponGreen() => DressWeapon(corps1, Settings?.weaponG ?? 0, 1);
        public void InstanteWeaponRed() => DressWeapon(corps2, Settings?.weaponR ?? 0, 0);
        public void InstanteWeaponPurple() => DressWeapon(corps2, Settings?.weaponP ?? 0, 0);
        public void InstanteSkinBlue() => DressSkin(tete1, Settings?.AccesorieB ?? 1);
        public void InstanteSkinGreen() => DressSkin(tete1, Settings?.AccesorieG ?? 1);
        public void InstanteSkinRed() => DressSkin(tete2, Settings?.AccesorieR ?? 1);
        public void InstanteSkinPurple() => DressSkin(tete2, Settings?.AccesorieP ?? 1);

        GameManager? Settings => menuManag?.Gmanaj ?? GameManager.instance;

        /// <summary>Replaces the pictures on a body holder with weapon n's.</summary>
        void DressWeapon(GameObject? holder, int n, int side)
        {
            if (holder is null) return;
            ClearHolder(holder);
            GameObject picture = PictureCopy(ItemPictures.Weapon(n), holder.transform, WeaponPictureOrder, "WeaponPicture");
            picture.transform.localScale /= WeaponPictureDivisor;
            SetWeapon(picture, n, side);
        }

        /// <summary>Replaces the picture on a head holder with accessory n's; none (1) leaves the head bare.</summary>
        void DressSkin(GameObject? holder, int n)
        {
            if (holder is null) return;
            if (holder.transform.childCount > 0) Remove(holder.transform.GetChild(0).gameObject);
            if (n == Content.Accessories.None || ItemPictures.Accessory(n) is not { } shape) return;
            GameObject picture = PictureCopy(shape, holder.transform, AccessoryPictureOrder, "AccessoryPicture");
            picture.transform.localScale /= AccessoryPictureDivisor;
            SetSkin(picture, n);
            picture.SetActive(true);
        }

        /// <summary>Removes a body holder's pictures: the first two when it holds two or more, else the only one.</summary>
        static void ClearHolder(GameObject holder)
        {
            Transform t = holder.transform;
            int n = t.childCount >= 2 ? 2 : t.childCount;
            for (int i = n - 1; i >= 0; i--) Remove(t.GetChild(i).gameObject);
        }

        static void Remove(GameObject go)
        {
            go.transform.SetParent(null, false);
            Destroy(go);
        }

        /// <summary>
        /// A preview copy of a list picture: the copy object carries the placement the tables give, and its drawing
        /// sits in a frame that maps the tables' units to our drawings, so the preview shows the item the way the
        /// fighter will hold or wear it in the match.
        /// </summary>
        static GameObject PictureCopy(ShapeSprite shape, Transform holder, int order, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(holder, false);
            go.transform.localScale = new Vector3(WeaponPictureDivisor, WeaponPictureDivisor, 1f);
            var drawing = new GameObject("Drawing");
            drawing.transform.SetParent(go.transform, false);
            var sr = drawing.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.sortingOrder = order;
            return go;
        }

        /// <summary>Places a weapon picture by the weapon table (the pairs get their mirrored second copy), then shows it.</summary>
        public void SetWeapon(GameObject picture, int weaponNumber, int side)
        {
            if (!ItemPlacement.TryWeapon(weaponNumber, out PicturePose pose))
            {
                if (weaponNumber != WeaponCatalog.Claw) Log.Warning("No preview placement for weapon " + weaponNumber + " (side " + side + ")");
                pose = ItemPlacement.DefaultWeapon;
            }
            setObjDimension(picture, pose.X, pose.Y, pose.Scale, pose.Angle);
            FitDrawing(picture, HeldAt(weaponNumber, false), 0f);
            if (ItemPlacement.IsPair(weaponNumber) && picture.transform.parent is { } holder)
            {
                GameObject second = Object.Instantiate(picture, holder);
                second.name = picture.name;
                PicturePose p2 = ItemPlacement.SecondOfPair(weaponNumber);
                setObjDimension(second, p2.X, p2.Y, p2.Scale, p2.Angle);
                FitDrawing(second, HeldAt(weaponNumber, true), 0f);
                second.SetActive(true);
            }
            picture.SetActive(true);
        }

        /// <summary>Places an accessory picture by the accessory table.</summary>
        public void SetSkin(GameObject picture, int accessoryNumber)
        {
            AccessoryPose pose = ItemPlacement.Accessory(accessoryNumber);
            Transform t = picture.transform;
            if (pose.HasPosition) t.localPosition = new Vector3(pose.Position.x, pose.Position.y, 0f);
            if (pose.HasScale) t.localScale = new Vector3(pose.Scale, pose.Scale, 0f);
            // The drawings are in head units: the head holder's origin is the head's centre, as on the fighter.
            FitDrawing(picture, Vector2.zero, 0f);
        }

        public static void setObjDimension(GameObject picture, float x, float y, float scale, float angle)
        {
            Transform t = picture.transform;
            t.localPosition = new Vector3(x, y, 0f);
            t.localScale = new Vector3(scale, scale, 0f);
            t.localAngleZ = angle;
        }

        /// <summary>Sets the drawing frame so the drawing lands at <paramref name="at"/> (holder units), upright, at its own size.</summary>
        static void FitDrawing(GameObject picture, Vector2 at, float angle)
        {
            if (picture.transform.childCount == 0) return;
            Transform t = picture.transform, d = t.GetChild(0);
            Vector3 ps = t.localScale;
            float s = Mathf.Abs(ps.x) > 1e-6f ? ps.x : 1f;
            float holderScale = t.parent is { } h && Mathf.Abs(h.localScale.x) > 1e-6f ? h.localScale.x : 1f;
            float a = -t.localAngleZ * Mathf.Deg2Rad;
            Vector2 rel = (at - new Vector2(t.localPosition.x, t.localPosition.y)) / s;
            d.localPosition = new Vector3(rel.x * Mathf.Cos(a) - rel.y * Mathf.Sin(a), rel.x * Mathf.Sin(a) + rel.y * Mathf.Cos(a), 0f);
            d.localAngleZ = angle - t.localAngleZ;
            float own = 1f / (s * holderScale);
            d.localScale = new Vector3(own, own, 1f);
        }

        /// <summary>Where the previewed fighter holds weapon n, in holder units: in the front fist, on the feet, across the hands.</summary>
        static Vector2 HeldAt(int n, bool second)
        {
            PicturePlacement kind = WeaponCatalog.Get(n)?.Picture ?? PicturePlacement.Default;
            Vector2 fighter = kind switch
            {
                PicturePlacement.PairHands => new Vector2(second ? -0.56f : 0.56f, -0.66f),
                PicturePlacement.PairFeet => new Vector2(second ? -0.3f : 0.3f, -2.85f),
                PicturePlacement.UnderFeet => new Vector2(0f, -3.05f),
                PicturePlacement.Centred => new Vector2(0f, -0.66f),
                _ => new Vector2(0.56f, -0.66f),
            };
            return fighter / HolderScale;
        }

        // ----- closing a list -----

        public void annulerDroite() => menuManag?.CloseList(true);

        public void annulerGauche() => menuManag?.CloseList(false);

        // ----- taps -----

        /// <summary>Records the list entry or previewed part under a touch that began, with where it stood.</summary>
        public void OnItemTouchBegin(Vector2 screen)
        {
            if (EntryUnder(screen) is { } info)
            {
                if (info.player1) { playerParent_1 = info.gameObject; pos1 = WorldOf(info.gameObject); }
                else { playerParent_2 = info.gameObject; pos2 = WorldOf(info.gameObject); }
                return;
            }
            if (PartUnder(screen) is not { } part) return;
            if (Under(part, menuManag?.PLayer2Selection)) { playerParent_2 = part.gameObject; pos2 = part.transform.position; }
            else if (Under(part, menuManag?.PLayer1Selection)) { playerParent_1 = part.gameObject; pos1 = part.transform.position; }
        }

        /// <summary>Acts on the entry or part under a touch that ended, when the tap is confirmed.</summary>
        public void OnItemTouchEnd(Vector2 screen)
        {
            MenuManager? mm = menuManag;
            if (mm is null) return;
            if (EntryUnder(screen) is { } info)
            {
                mm.HoldTaps();
                GameObject go = info.gameObject;
                if (info.player1)
                {
                    if (Confirmed(playerParent_1, pos1, go, TapBound)) ListTap(info, false);
                }
                else if (Confirmed(playerParent_2, pos2, go, TapBound)) ListTap(info, true);
                return;
            }
            if (PartUnder(screen) is { } part) Paint(part);
        }

        /// <summary>The same object as at touch begin, moved by less than the squared bound.</summary>
        public static bool Confirmed(GameObject? recorded, Vector3 recordedAt, GameObject now, float bound) =>
            recorded is not null && ReferenceEquals(recorded, now) && (WorldOf(now) - recordedAt).sqrMagnitude < bound;

        /// <summary>A confirmed tap on a list entry: cancel, or a colour, weapon or accessory by the list's kind.</summary>
        public void ListTap(ItemInfo info, bool right)
        {
            MenuManager? mm = menuManag;
            if (mm is null) return;
            if (info.gameObject.name == CancelName)
            {
                if (right) annulerDroite(); else annulerGauche();
                return;
            }
            Pick(right, info.num, info.chara);
        }

        /// <summary>Takes item <paramref name="num"/> (or colour <paramref name="chara"/>) of a side's open list.</summary>
        public void Pick(bool right, int num, char chara)
        {
            MenuManager? mm = menuManag;
            if (mm is null) return;
            ItemListKind kind = right ? SelectionType : SelectionType1;
            int place = right ? mm.RightPlace : mm.LeftPlace;
            switch (kind)
            {
                case ItemListKind.Colours:
                    if (!Palette.IsCode(chara)) return;
                    ChooseColour(mm, place, chara);
                    break;
                case ItemListKind.Weapons:
                    if (!ChooseWeapon(mm, place, num, right)) return;
                    break;
                case ItemListKind.Accessories:
                    if (!ChooseSkin(mm, place, num, right)) return;
                    break;
                default:
                    return;
            }
            mm.CloseList(right);
        }

        void ChooseColour(MenuManager mm, int place, char code)
        {
            SetCol(place, code);
            if (ColourAll(place))
            {
                mm.SetPlaceColour(place, new string(code, Palette.CodeLength));
                mm.OnlyBlue = place == 0; mm.OnlyRed = place == 1; mm.OnlyGreen = place == 2; mm.OnlyPurple = place == 3;
                mm.OnlyAll = false;
                mm.ini = false;
                mm.InitImages();
            }
            mm.setcolorIcon(code, place);
        }

        /// <summary>An owned weapon is chosen and dressed; a locked one is bought instead (false: the list stays open).</summary>
        bool ChooseWeapon(MenuManager mm, int place, int n, bool right)
        {
            Unlockables? u = mm.unlocks;
            if (u is null || !WeaponCatalog.IsValid(n)) return false;
            if (!u.OwnsWeapon(n))
            {
                BuyWeapon(mm, u, WeaponCatalog.UnlockIndex(n), right);
                return false;
            }
            mm.SetWeapon(place, n);
            DressWeapon(right ? corps2 : corps1, n, right ? 0 : 1);
            return true;
        }

        bool ChooseSkin(MenuManager mm, int place, int n, bool right)
        {
            Unlockables? u = mm.unlocks;
            if (u is null) return false;
            if (n < Content.Accessories.None || n > Content.Accessories.Last)
            {
                Log.Info("Accessory entry " + n + " names no accessory; nothing chosen");
                return false;
            }
            if (!u.OwnsSkin(n))
            {
                BuySkin(mm, u, n - 1, right);
                return false;
            }
            mm.SetSkin(place, n);
            DressSkin(right ? tete2 : tete1, n);
            return true;
        }

        /// <summary>
        /// Buys a locked weapon when the coins and the level suffice. The checks run at the tap (the item may have been
        /// bought meanwhile), and the unlock is saved before the coins, so an interruption never takes coins without
        /// the item. The item is not chosen by the same tap.
        /// </summary>
        public void BuyWeapon(MenuManager mm, Unlockables u, int index, bool right)
        {
            GameManager? gm = mm.Gmanaj;
            if (gm is null || (uint)index >= (uint)u.weapon.Length || (uint)index >= (uint)u.priceWeapon.Length || (uint)index >= (uint)u.lvWeapon.Length) return;
            if (u.weapon[index]) return;
            int price = u.priceWeapon[index];
            if (gm.coins < price || gm.level < u.lvWeapon[index])
            {
                Log.Info("Weapon " + (index + 1) + " needs " + price + " coins and level " + u.lvWeapon[index] + " (has " + gm.coins + ", level " + gm.level + ")");
                mm.PlaySound(mm.wrongSound);
                return;
            }
            u.weapon[index] = true;
            u.AchatWeapon(right ? 1 : 0, 1);
            Pay(mm, gm, price);
        }

        public void BuySkin(MenuManager mm, Unlockables u, int index, bool right)
        {
            GameManager? gm = mm.Gmanaj;
            if (gm is null || (uint)index >= (uint)u.skin.Length || (uint)index >= (uint)u.priceSkin.Length) return;
            if (u.skin[index]) return;
            int price = u.priceSkin[index];
            if (gm.coins < price)
            {
                Log.Info("Accessory " + (index + 1) + " needs " + price + " coins (has " + gm.coins + ")");
                mm.PlaySound(mm.wrongSound);
                return;
            }
            u.skin[index] = true;
            u.AchatSkin(right ? 1 : 0, 1);
            Pay(mm, gm, price);
        }

        static void Pay(MenuManager mm, GameManager gm, int price)
        {
            gm.coins = Economy.AddToCounter(gm.coins, -price);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            mm.showGold();
            mm.PlaySound(mm.Coin, 0.4f);
        }

        /// <summary>Paints the previewed part under the finger with its side's last colour (not in colour-all mode).</summary>
        void Paint(Component part)
        {
            MenuManager? mm = menuManag;
            if (mm is null || part.GetComponent<memb>() is not { } m) return;
            bool right = Under(part, mm.PLayer2Selection);
            if (!right && !Under(part, mm.PLayer1Selection)) return;
            int place = right ? mm.RightPlace : mm.LeftPlace;
            if (ColourAll(place)) return;
            GameObject? recorded = right ? playerParent_2 : playerParent_1;
            Vector3 at = right ? pos2 : pos1;
            float bound = right ? PaintBoundRight : PaintBoundLeft;
            if (recorded is null || (recorded.transform.position - at).sqrMagnitude >= bound) return;
            string code = mm.PlaceColour(place);
            if ((uint)m.num >= (uint)code.Length) return;
            char[] chars = code.ToCharArray();
            chars[m.num] = Col(place)[0];
            mm.SetPlaceColour(place, new string(chars));
            mm.OnlyBlue = place == 0; mm.OnlyRed = place == 1; mm.OnlyGreen = place == 2; mm.OnlyPurple = place == 3;
            mm.OnlyAll = false;
            mm.ini = false;
            mm.InitImages();
            mm.PlaySound(mm.ButtonPress5);
        }

        public const string CancelName = "CancelEntry";

        string Col(int place) => place switch { 0 => col_1, 1 => col_2, 2 => col_3, _ => col_4 };

        void SetCol(int place, char code)
        {
            string s = code.ToString();
            switch (place)
            {
                case 0: col_1 = s; break;
                case 1: col_2 = s; break;
                case 2: col_3 = s; break;
                default: col_4 = s; break;
            }
        }

        static char First(string code, string fallback) => code.Length > 0 ? code[0] : fallback.Length > 0 ? fallback[0] : Palette.Codes[0];

        // ----- finding what is under a finger -----

        /// <summary>The list entry under a screen point; a button on the entry (the random-draw toggle) keeps the tap for itself.</summary>
        static ItemInfo? EntryUnder(Vector2 screen)
        {
            GameObject? hit = EventSystem.RaycastAt(screen);
            for (Transform? t = hit?.transform; t is not null; t = t.parent)
            {
                if (t.GetComponent<ItemInfo>() is { } info) return info.gameObject.CompareTag(Tags.Item) ? info : null;
                if (t.GetComponent<Button>() is not null) return null;
            }
            return null;
        }

        /// <summary>A previewed body part (limb tag, <see cref="memb"/>) under a screen point, when no interface covers it.</summary>
        static Component? PartUnder(Vector2 screen)
        {
            if (EventSystem.RaycastAt(screen) is not null) return null;
            Camera? cam = Camera.main;
            if (cam is null) return null;
            Vector3 w = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f));
            Collider2D? hit = Physics2D.OverlapPoint(new Vector2(w.x, w.y), 1 << PartLayer);
            return hit is not null && hit.gameObject.CompareTag(Tags.Limb) ? hit : null;
        }

        /// <summary>The layer of the previewed parts' colliders, apart from the icons' touch layer.</summary>
        public const int PartLayer = Layers.Default;

        static bool Under(Component c, GameObject? parent) => parent is not null && c.transform.IsChildOf(parent.transform);

        static readonly Vector3[] corners = new Vector3[4];

        /// <summary>Where an entry stands in the world: interface entries by their centre on screen, through the menu camera.</summary>
        public static Vector3 WorldOf(GameObject go)
        {
            if (go.transform is RectTransform rt && Camera.main is { } cam)
            {
                rt.GetWorldCorners(corners);
                Vector2 a = RectTransformUtility.WorldToScreenPoint(null, corners[0]), b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
                Vector3 w = cam.ScreenToWorldPoint(new Vector3((a.x + b.x) * 0.5f, (a.y + b.y) * 0.5f, 0f));
                return new Vector3(w.x, w.y, 0f);
            }
            return go.transform.position;
        }
    }
}
