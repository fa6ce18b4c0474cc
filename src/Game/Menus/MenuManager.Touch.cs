using System;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    // The tap handler: the item icons, outlines, switches and badges of the set-up page are scene objects with a
    // collider on the interface layer, found by a point query under the finger and told apart by name. Also the
    // keyboard: Escape, Enter and the arrows.
    public sealed partial class MenuManager
    {
        /// <summary>The layer of the touchable scene objects.</summary>
        public const int TouchLayer = Layers.Interface;

        // The fixed names of the touchable objects, one per role.
        public const string RightWeaponIcon = "IconWeaponRight", RightColourAllIcon = "IconColourAllRight", RightAccessoryIcon = "IconAccessoryRight";
        public const string LeftWeaponIcon = "IconWeaponLeft", LeftColourAllIcon = "IconColourAllLeft", LeftAccessoryIcon = "IconAccessoryLeft";
        public const string RightPartColourIcon = "IconPartColourRight", LeftPartColourIcon = "IconPartColourLeft";
        public const string HealthBarSwitch = "SwitchHealthBar", HealthBarSwitchMark = "SwitchHealthBarMark";
        public const string VideoBadge = "BadgeVideo", MicroBlogBadge = "BadgeMicroBlog", PhotoBadge = "BadgePhoto", FourthBadge = "BadgeCommunity";
        public const string LeftOutline = "OutlineLeft", RightOutline = "OutlineRight";
        public const string RandomSameSwitch = "SwitchRandomSame", LeftHandedSwitch = "SwitchLeftHanded";

        /// <summary>The item lists of the right and left side.</summary>
        public GameObject? Items, Items1;
        /// <summary>The random-weapon option of each list: 0 left, 1 right.</summary>
        public GameObject?[] randomOption = new GameObject?[2];
        /// <summary>The weapon and accessory pictures of the list entries, right (R) and left (B).</summary>
        public GameObject?[] weaponR = Array.Empty<GameObject?>(), weaponB = Array.Empty<GameObject?>();
        public GameObject?[] skinR = Array.Empty<GameObject?>(), skinB = Array.Empty<GameObject?>();
        /// <summary>The link badges: video, micro-blog, photo, fourth. A badge whose link is empty stays hidden.</summary>
        public GameObject?[] linkBadges = new GameObject?[4];
        public string[] badgeLinks = { "", "", "", "" };
        /// <summary>The map arrows' hold-to-repeat.</summary>
        public switchMaps? mapArrows;

        GameObject? hovered;
        const float HoverScale = 1.08f;

        /// <summary>The icon or switch under the mouse grows a little, so the world pieces answer the pointer like buttons.</summary>
        void HoverWorld()
        {
            Camera? cam = Camera.main;
            GameObject? over = null;
            Vector3 mouse = Input.mousePosition;
            if (cam is not null && Engine.UI.EventSystem.RaycastAt(new Vector2(mouse.x, mouse.y)) is null)
            {
                Vector3 p = cam.ScreenToWorldPoint(mouse);
                Collider2D? hit = Physics2D.OverlapPoint(new Vector2(p.x, p.y), 1 << TouchLayer);
                // The outlines cover the whole fighter; they take taps without growing.
                if (hit is not null && hit.GetComponent<SpriteRenderer>() is { } sr && !ReferenceEquals(sr, outlineBleu) && !ReferenceEquals(sr, outlineRouge))
                    over = hit.gameObject;
            }
            if (ReferenceEquals(over, hovered)) return;
            if (hovered is not null && hovered.Exists()) hovered.transform.localScale = Vector3.one;
            hovered = over;
            if (over is not null) over.transform.localScale = new Vector3(HoverScale, HoverScale, 1f);
        }

        /// <summary>Handles a touch that ended at screen point (x, y): the object under it acts by its name.</summary>
        public void OnMenuTouch(float x, float y, float z)
        {
            Camera? cam = Camera.main;
            if (cam is null) return;
            Vector3 world = cam.ScreenToWorldPoint(new Vector3(x, y, z));
            Collider2D? hit = Physics2D.OverlapPoint(new Vector2(world.x, world.y), 1 << TouchLayer);
            if (hit is null) return;
            TouchNamed(hit.gameObject.name);
        }

        /// <summary>The action of a touched object's name.</summary>
        public void TouchNamed(string name)
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            switch (name)
            {
                case RightWeaponIcon:
                    if (gm.Mode != 7) OpenList(true, ItemListKind.Weapons);
                    break;
                case RightColourAllIcon:
                    ColourAllIcon(true);
                    break;
                case RightAccessoryIcon:
                    OpenList(true, ItemListKind.Accessories);
                    break;
                case LeftWeaponIcon:
                    if (gm.Mode != 7) OpenList(false, ItemListKind.Weapons);
                    break;
                case LeftColourAllIcon:
                    ColourAllIcon(false);
                    break;
                case LeftAccessoryIcon:
                    OpenList(false, ItemListKind.Accessories);
                    break;
                case RightPartColourIcon:
                    PartColourIcon(true);
                    break;
                case LeftPartColourIcon:
                    PartColourIcon(false);
                    break;
                case HealthBarSwitch:
                case HealthBarSwitchMark:
                    Lock();
                    Play(clickSound1);
                    BarreDeVie = !BarreDeVie;
                    SetHealthBar(BarreDeVie);
                    break;
                case VideoBadge: OpenBadge(0); break;
                case MicroBlogBadge: OpenBadge(1); break;
                case PhotoBadge: OpenBadge(2); break;
                case LeftOutline:
                    if (!(DropDownGauche?.IsExpanded ?? false)) OutlineTouch(LeftPlace);
                    break;
                case RightOutline:
                    if (!(DropDownDroite?.IsExpanded ?? false)) OutlineTouch(RightPlace);
                    break;
                case RandomSameSwitch:
                    Play(clickSound1);
                    gm.RandomSameWeapon = !gm.RandomSameWeapon;
                    SetRandomSameWeapon(gm.RandomSameWeapon);
                    Play(ButtonPress6);
                    break;
                case LeftHandedSwitch:
                    Play(clickSound1);
                    LeftUser = !LeftUser;
                    SetLeftOption(LeftUser);
                    Play(ButtonPress6);
                    break;
                case FourthBadge: OpenBadge(3); break;
            }
        }

        void ColourAllIcon(bool right)
        {
            int place = right ? RightPlace : LeftPlace;
            menuSelect?.SetColourAll(place, true);
            SetAllColor(place);
            OpenList(right, ItemListKind.Colours);
        }

        void PartColourIcon(bool right)
        {
            int place = right ? RightPlace : LeftPlace;
            OpenList(right, ItemListKind.Colours);
            menuSelect?.SetColourAll(place, false);
            SetAllColor(place);
        }

        void OutlineTouch(int place)
        {
            Play(clickSound1);
            Log.Info("Outline of place " + place + " switched");
            SetOutlineValue(place, FlippedOutline(OutlineValue(place)));
            SetOutline(place);
            Play(ButtonPress6);
        }

        void OpenBadge(int badge)
        {
            string link = badge < badgeLinks.Length ? badgeLinks[badge] : "";
            if (link.Length == 0) return;
            Application.OpenURL(link);
            Play(ButtonPress1);
        }

        /// <summary>Shows a link badge only when it has somewhere to go.</summary>
        public void ShowBadges()
        {
            for (int i = 0; i < linkBadges.Length; i++)
                SetActive(linkBadges[i], i < badgeLinks.Length && badgeLinks[i].Length > 0);
        }

        /// <summary>Opens a side's item list of the given kind in place of the side's panel.</summary>
        public void OpenList(bool right, ItemListKind kind)
        {
            if (menuSelect is not null)
            {
                if (right) menuSelect.SelectionType = kind;
                else menuSelect.SelectionType1 = kind;
            }
            SetActive(right ? Items : Items1, true);
            SetActive(right ? PLayer2Selection : PLayer1Selection, false);
            ActivateIcons(right, false);
            SetActive(Parameter, false);
            SetActive(Dropdowns[right ? 1 : 0], false);
            SetActive(home, false);
            ShowPictures(right ? weaponR : weaponB, kind == ItemListKind.Weapons);
            GameObject?[] skins = right ? skinR : skinB;
            ShowPictures(skins, kind == ItemListKind.Accessories);
            for (int i = 44; i <= 45 && i < skins.Length; i++)
                if (skins[i]?.transform.parent?.gameObject is { } entry) SetActive(entry, kind != ItemListKind.Accessories);
            SetActive(MapModeSelection, false);
            SetActive(MapModeSelection_2, false);
            SetActive(randomOption[right ? 1 : 0], kind == ItemListKind.Weapons);
            Play(ButtonPress2);
            if (right) SetNameIconDroite(kind);
            else SetNameIconGauche(kind);
            SetActive(tourBtn, false);
            ListOpened?.Invoke(right, kind);
        }

        /// <summary>Raised when a list opens, so the list can fill its entries.</summary>
        public event Action<bool, ItemListKind>? ListOpened;

        /// <summary>Closes a side's item list and brings the set-up page back.</summary>
        public void CloseList(bool right)
        {
            SetActive(right ? Items : Items1, false);
            SetActive(right ? PLayer2Selection : PLayer1Selection, true);
            ActivateIcons(right, true);
            if (Gmanaj?.Mode == 7) SetActive(right ? Weapon2Button : Weapon1Button, false);
            SetActive(Parameter, true);
            SetActive(Dropdowns[right ? 1 : 0], true);
            SetActive(home, true);
            bool otherOpen = (right ? Items1 : Items)?.activeSelf ?? false;
            if (!otherOpen)
            {
                SetActive(MapModeSelection, true);
                SetActive(MapModeSelection_2, Gmanaj?.Mode != 9);
                SetActive(tourBtn, Gmanaj?.Mode == 9);
            }
            Play(ButtonPress6);
        }

        static void ShowPictures(GameObject?[] pictures, bool on)
        {
            for (int i = 0; i < pictures.Length; i++) SetActive(pictures[i], on);
        }

        /// <summary>True while the set-up page shows (a mode was chosen and the menu has not gone home).</summary>
        public bool OnSetupPage => MapModeSelection is not null && home is not null && home.activeSelf
            || (Items?.activeSelf ?? false) || (Items1?.activeSelf ?? false) || RulesOpen;

        /// <summary>
        /// Escape closes the top list or panel, else leaves the set-up page; Enter runs the go button; Left and Right
        /// step the map like a held arrow.
        /// </summary>
        void MenuKeys()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) Escape();
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            {
                if (OnSetupPage && !RulesOpen && !(Items?.activeSelf ?? false) && !(Items1?.activeSelf ?? false)) Go();
            }
            if (mapArrows is null || !MapChoiceShown) return;
            if (Input.GetKeyDown(KeyCode.LeftArrow)) mapArrows.onPress(-1);
            else if (Input.GetKeyDown(KeyCode.RightArrow)) mapArrows.onPress(1);
            if ((Input.GetKeyUp(KeyCode.LeftArrow) && mapArrows.buttonCLick == -1) || (Input.GetKeyUp(KeyCode.RightArrow) && mapArrows.buttonCLick == 1))
                mapArrows.onRelease();
        }

        bool MapChoiceShown => MapModeSelection_2 is not null && MapModeSelection_2.activeInHierarchy;

        public void Escape()
        {
            if (EscapePanels()) return;
            if (DropDownGauche?.IsExpanded ?? false) { DropDownGauche.Hide(); return; }
            if (DropDownDroite?.IsExpanded ?? false) { DropDownDroite.Hide(); return; }
            if (Items?.activeSelf ?? false) { CloseList(true); return; }
            if (Items1?.activeSelf ?? false) { CloseList(false); return; }
            if (RulesOpen) { returnParam(); return; }
            if (optionPanel is not null && optionPanel.activeSelf) { optionPanel.SetActive(false); return; }
            if (OnSetupPage) homeButton();
            else quitButton();
        }
    }
}
