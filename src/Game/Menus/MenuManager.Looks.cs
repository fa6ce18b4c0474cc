using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    // Looks of the two previewed fighters: colours from the colour strings, outlines, weapon labels, accessories,
    // and the displays of the random-same-weapon, left-handed and health-bar switches.
    public sealed partial class MenuManager
    {
        /// <summary>The previewed fighters' part sprites, in colour-code order; entry 11 is the fist, in forearm 1's colour.</summary>
        public SpriteRenderer?[] spritePerso1 = new SpriteRenderer?[12], spritePerso2 = new SpriteRenderer?[12];
        public SpriteRenderer? outlineBleu, outlineRouge;
        public SpriteRenderer?[] AllColorButton1 = Array.Empty<SpriteRenderer?>(), AllColorButton2 = Array.Empty<SpriteRenderer?>();
        public SpriteRenderer? IconButton, IconButtons, Icon2Button, Icon2Buttons;
        public Text? WeaponBlueText, WeaponRedText;
        public Text?[] TextIconsGauche = Array.Empty<Text?>(), TextIconsDroite = Array.Empty<Text?>();
        public Text? textTitleGauche, textTitleDroite;
        public bool OnlyBlue, OnlyRed, OnlyGreen, OnlyPurple, OnlyAll = true;
        /// <summary>Entry 0 shown when random same weapon is on, entry 1 when off.</summary>
        public GameObject?[] RandSameAffichage = new GameObject?[2];
        public GameObject? RandSameButton;
        /// <summary>Entry 0 shown when the left-handed layout is off, entry 1 when on.</summary>
        public GameObject?[] LeftUserAffichage = new GameObject?[2];
        public GameObject? CoeurActive, CoeurDesactive, CoeurBouton;
        public string[] weaponName = WeaponCatalog.weaponName.ToArray();
        public string[] skinName = Content.Accessories.skinName.ToArray();
        public string[] colorName = Palette.colorName.ToArray();

        public const string WeaponsTitle = "Weapons", AccessoriesTitle = "Accessories", ColoursTitle = "Colours";
        public const int PreviewFist = FighterTemplate.PreviewFistSprite;

        /// <summary>The colour of a code for a place; in colour-all mode (and not while initialising) the outline follows it.</summary>
        public Color AssignALLColor(char code, int place)
        {
            Color colour = Palette.Colour(code);
            if (!ini && (menuSelect?.ColourAll(place) ?? false))
            {
                SpriteRenderer? outline = OutlineOf(place);
                if (code == Palette.Black && OutlineValue(place) != 0)
                {
                    if (outline is not null) outline.color = Color.white;
                    SetOutlineValue(place, 2);
                }
                else
                {
                    if (outline is not null) outline.color = FighterTemplate.OutlineColor;
                    SetOutlineValue(place, 1);
                }
            }
            return colour;
        }

        /// <summary>Paints the side's colour icon (opaque) and its frame (keeping the frame's alpha).</summary>
        public void setcolorIcon(char code, int place)
        {
            if (place > 3) return;
            Color c = Palette.Colour(code);
            bool right = place == 1 || place == 3;
            if ((right ? Icon2Button : IconButton) is { } icon) icon.color = new Color(c.r, c.g, c.b, 1f);
            if ((right ? Icon2Buttons : IconButtons) is { } frame) frame.color = new Color(c.r, c.g, c.b, frame.color.a);
        }

        /// <summary>Repaints the previews of the places the redraw marks name, then marks every place for the next one.</summary>
        public void InitImages()
        {
            if (Page == 0)
            {
                if (OnlyRed || OnlyAll) Paint(spritePerso2, color_2, 1);
                if (OnlyBlue || OnlyAll) Paint(spritePerso1, color_1, 0);
            }
            else
            {
                if (OnlyGreen || OnlyAll) Paint(spritePerso1, color_3, 2);
                if (OnlyPurple || OnlyAll) Paint(spritePerso2, color_4, 3);
            }
            OnlyAll = true;
            OnlyBlue = OnlyRed = OnlyGreen = OnlyPurple = false;
        }

        void Paint(SpriteRenderer?[] parts, string code, int place)
        {
            for (int i = 0; i < code.Length && i < parts.Length; i++)
            {
                Color c = AssignALLColor(code[i], place);
                if (parts[i] is { } sr) sr.color = c;
            }
            if (parts.Length > PreviewFist && parts[PreviewFist] is { } fist && parts[FighterTemplate.PreviewFistCopiesColour] is { } arm)
                fist.color = arm.color;
            if (code.Length > 0) setcolorIcon(code[0], place);
        }

        public void SetAllColor1() => SetAllColor(0);
        public void SetAllColor2() => SetAllColor(1);
        public void SetAllColor3() => SetAllColor(2);
        public void SetAllColor4() => SetAllColor(3);

        /// <summary>The side's colour-all buttons at half opacity in colour-all mode; the outline takes taps only then.</summary>
        void SetAllColor(int place)
        {
            bool all = menuSelect?.ColourAll(place) ?? false;
            SpriteRenderer?[] buttons = place == 1 || place == 3 ? AllColorButton2 : AllColorButton1;
            for (int i = 0; i < buttons.Length; i++)
            {
                if (buttons[i] is not { } sr) continue;
                Color c = sr.color;
                sr.color = new Color(c.r, c.g, c.b, all ? 0.5f : 1f);
            }
            if (OutlineOf(place)?.GetComponent<BoxCollider2D>() is { } area) area.enabled = all;
        }

        /// <summary>Draws a place's outline from its value: 2 white, 1 dark, 0 hidden; other values leave it as it is.</summary>
        public void Outlined(int place)
        {
            SpriteRenderer? outline = OutlineOf(place);
            if (outline is null) return;
            switch (OutlineValue(place))
            {
                case 2: outline.enabled = true; outline.color = Color.white; break;
                case 1: outline.enabled = true; outline.color = FighterTemplate.OutlineColor; break;
                case 0: outline.enabled = false; break;
            }
        }

        /// <summary>Shows the outline exactly when the place has one, keeping its colour.</summary>
        public void SetOutline(int place)
        {
            if (OutlineOf(place) is { } outline) outline.enabled = OutlineValue(place) != 0;
        }

        /// <summary>The outline touch: 0 becomes 1, any other value 0.</summary>
        public static int FlippedOutline(int value) => value == 0 ? 1 : 0;

        SpriteRenderer? OutlineOf(int place) => place == 1 || place == 3 ? outlineRouge : outlineBleu;

        public int OutlineValue(int place) => place switch { 0 => outline1, 1 => outline2, 2 => outline3, _ => outline4 };

        void SetOutlineValue(int place, int value)
        {
            switch (place)
            {
                case 0: outline1 = value; break;
                case 1: outline2 = value; break;
                case 2: outline3 = value; break;
                default: outline4 = value; break;
            }
        }

        /// <summary>The weapon label, its font size and the place's weapon; the random-same switch follows shortly after.</summary>
        public void SetWeapon(int place, int weapon)
        {
            Text? label = place == 0 || place == 2 ? WeaponBlueText : WeaponRedText;
            if (label is not null)
            {
                label.text = WeaponCatalog.Label(weapon);
                label.fontSize = WeaponCatalog.Font(weapon);
            }
            GameManager? gm = Gmanaj;
            if (gm is not null)
            {
                switch (place)
                {
                    case 0: gm.weaponB = weapon; break;
                    case 1: gm.weaponR = weapon; break;
                    case 2: gm.weaponG = weapon; break;
                    case 3: gm.weaponP = weapon; break;
                }
            }
            // Mini-games hand out their own weapons, so their labels stay clear.
            Color ink = gm?.Mode == 7 ? new Color(0f, 0f, 0f, 0f) : Color.white;
            if (WeaponBlueText is not null) WeaponBlueText.color = ink;
            if (WeaponRedText is not null) WeaponRedText.color = ink;
            Invoke(nameof(setRandButton), 0.03f);
        }

        public void SetSkin(int place, int accessory)
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            switch (place)
            {
                case 0: gm.AccesorieB = accessory; break;
                case 1: gm.AccesorieR = accessory; break;
                case 2: gm.AccesorieG = accessory; break;
                case 3: gm.AccesorieP = accessory; break;
            }
        }

        /// <summary>The random-same-weapon switch shows only in duels where every present place draws its weapon at random.</summary>
        public void setRandButton()
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            int present = 0, random = 0;
            for (int p = 0; p < gm.TypePl.Length; p++)
            {
                if (gm.TypePl[p] == -1) continue;
                present++;
                if (gm.WeaponOf(p) == WeaponCatalog.Random) random++;
            }
            if (present > 0 && random == present && (gm.Mode == 1 || gm.Mode == 2))
            {
                SetActive(RandSameButton, true);
                SetRandomSameWeapon(gm.RandomSameWeapon);
            }
            else
            {
                SetActive(RandSameButton, false);
                gm.RandomSameWeapon = false;
                SetRandomSameWeapon(false);
            }
        }

        public void SetRandomSameWeapon(bool on)
        {
            SetActive(RandSameAffichage[0], on);
            SetActive(RandSameAffichage[1], !on);
        }

        public void SetLeftOption(bool on)
        {
            SetActive(LeftUserAffichage[0], !on);
            SetActive(LeftUserAffichage[1], on);
        }

        public void SetHealthBar(bool on)
        {
            SetActive(CoeurActive, on);
            SetActive(CoeurDesactive, !on);
            bool survival = Gmanaj?.Survival ?? false;
            if (survival)
            {
                BarreDeVie = true;
                SetActive(CoeurActive, true);
                SetActive(CoeurDesactive, false);
            }
            SetActive(CoeurBouton, !survival);
        }

        public void SetNameIconGauche(ItemListKind kind) => SetNameIcon(textTitleGauche, TextIconsGauche, kind);

        public void SetNameIconDroite(ItemListKind kind) => SetNameIcon(textTitleDroite, TextIconsDroite, kind);

        /// <summary>The title and entry labels of the list that was opened.</summary>
        void SetNameIcon(Text? title, Text?[] labels, ItemListKind kind)
        {
            string[] names = ListNames(kind);
            if (title is not null) title.text = ListTitle(kind);
            for (int i = 0; i < labels.Length; i++)
            {
                if (labels[i] is not { } t) continue;
                bool shown = i < names.Length || (i == 0 && names.Length == 0);
                t.text = i < names.Length ? names[i] : (shown ? NothingYetText : "");
                DressEntry(t, kind, i, shown);
            }
        }

        public const string NothingYetText = "Nothing here yet";

        /// <summary>A list entry's look: colours show their colour, weapons still to unlock are dimmed.</summary>
        static void DressEntry(Text label, ItemListKind kind, int index, bool shown)
        {
            Transform? parent = label.transform.parent;
            if (parent is null) return;
            if (parent.gameObject.activeSelf != shown) parent.gameObject.SetActive(shown);
            Image? face = parent.GetComponent<Image>();
            if (kind == ItemListKind.Colours && index < Palette.Count)
            {
                Color c = Palette.Colour(Palette.Codes[index]);
                if (face is not null) face.color = c;
                label.color = c.r * 0.3f + c.g * 0.55f + c.b * 0.15f > 0.55f ? new Color(0.08f, 0.08f, 0.12f, 1f) : Color.white;
                return;
            }
            if (face is not null) face.color = InterfaceColors.PanelFrame;
            label.color = Color.white;
        }

        /// <summary>Entry <paramref name="index"/> of a side's open list was tapped: a weapon or accessory number, or a colour's palette index.</summary>
        public void PickItem(bool right, int index)
        {
            MenuSelect? ms = menuSelect;
            if (ms is null) return;
            ItemListKind kind = right ? ms.SelectionType : ms.SelectionType1;
            if (kind == ItemListKind.Colours)
            {
                if ((uint)index >= Palette.Count) return;
                ms.Pick(right, -1, Palette.Codes[index]);
                return;
            }
            ms.Pick(right, index, '\0');
        }

        public void SetPlaceColour(int place, string code)
        {
            switch (place)
            {
                case 0: color_1 = code; break;
                case 1: color_2 = code; break;
                case 2: color_3 = code; break;
                default: color_4 = code; break;
            }
        }

        public string[] ListNames(ItemListKind kind) => kind switch
        {
            ItemListKind.Weapons => weaponName,
            ItemListKind.Accessories => skinName,
            _ => colorName,
        };

        public static string ListTitle(ItemListKind kind) => kind switch
        {
            ItemListKind.Weapons => WeaponsTitle,
            ItemListKind.Accessories => AccessoriesTitle,
            _ => ColoursTitle,
        };
    }
}
