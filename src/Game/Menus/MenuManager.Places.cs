/*
 * Drives the set-up page where two sides, left and right, edit four fighter places two at a time.
 * Page picks the pair: 0 shows places 0 and 1, 1 shows places 2 and 3, and LeftPlace and
 * RightPlace turn a side into an index of the manager's TypePl and TeamPl arrays. A dropdown
 * change stores the type, then redraws that side's team row, labels, icons and fighter.
 * SwitchPlayer flips Page first and then sets both dropdowns, so the same handlers redraw the new
 * pair. Page must therefore be right before a handler or team button runs, since both write to the
 * places it selects.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    // Places, types and teams: the two sides of the set-up page, their type dropdowns and team rows, and the page
    // switch between places 0/1 and 2/3.
    public sealed partial class MenuManager
    {
        public Text? textGauche, textDroite;
        /// <summary>Entries 0 and 1 belong to the left side, 2 and 3 to the right side.</summary>
        public Text?[] textsNone = new Text?[4];
        /// <summary>
        /// The index in these rows is the team number. TeamButton loops over the images and reads
        /// the toggle at the same index, so a toggle array must be at least as long as its image
        /// array.
        /// </summary>
        public Image?[] imageTeamGauche = new Image?[4], imageTeamDroite = new Image?[4];
        public GameObject?[] TeamToggleGauche = new GameObject?[4], TeamToggleDroite = new GameObject?[4];
        public GameObject? TeamOptionGauche, TeamOptionDroite;
        /// <summary>
        /// The 1 and 2 in these names mean the left and right side, not a place: on page 1 the left
        /// side's objects serve place 2 and the right side's place 3.
        /// </summary>
        public GameObject? PLayer1Selection, PLayer2Selection;
        public GameObject? Color1Button, Weapon1Button, Skin1Button, Part1Button;
        public GameObject? Color2Button, Weapon2Button, Skin2Button, Part2Button;
        public GameObject? addPlayerGauche, addPlayerDroite;
        public GameObject?[] IconSwitch = new GameObject?[2];
        public GameObject? LeftUserButton;
        public GameObject? weaponDchild, skinDchild, colorDchild, colorAllDChild;
        /// <summary>The none text of each place.</summary>
        /// <summary>A challenge's second place fights beside the first, on its team.</summary>
        public const string NoTeamMateText = "No team-mate";
        /// <summary>
        /// Indexed by place, not by team. NoneLabels reads it without a bounds check, so it needs
        /// an entry for each of the four places.
        /// </summary>
        public string[] noneTexts = { "No blue fighter", "No red fighter", "No green fighter", "No violet fighter" };

        /// <summary>The team label's colour of team 0–3; black for anything else.</summary>
        public static Color teamCol(int team) => team switch
        {
            0 => new Color(0f, 1f, 1f, 1f),
            1 => new Color(1f, 1f, 0f, 1f),
            2 => new Color(0f, 1f, 0f, 1f),
            3 => new Color(1f, 0f, 1f, 1f),
            _ => new Color(0f, 0f, 0f, 1f),
        };

        /// <summary>
        /// Indexed by team number. Another team would also need a colour in teamCol and a higher
        /// limit in TeamButton, which stores only 0 to 3.
        /// </summary>
        public static readonly string[] TeamNames = { "Blue team", "Red team", "Green team", "Violet team" };

        /// <summary>The place the left side shows: 0 on page 0, 2 on page 1.</summary>
        public int LeftPlace => Page == 1 ? 2 : 0;
        public int RightPlace => Page == 1 ? 3 : 1;

        /// <summary>The type a dropdown entry stands for on a page.</summary>
        public static int TypeOfEntry(int page, int entry) => page == 0 ? entry - 1 : (entry == 0 ? -1 : entry);

        /// <summary>The dropdown entry that shows a type on a page; a human at place 2 or 3 shows as the first computer.</summary>
        public static int EntryOfType(int page, int type) => page == 0 ? type + 1 : (type <= 0 ? type + 1 : type);

        public void OnLeftTypeChanged(Dropdown? dropdown)
        {
            Lock();
            if (Gmanaj is { } gm)
            {
                // A missing dropdown reads as entry 0, which empties the place.
                int v = dropdown?.value ?? 0;
                int place = LeftPlace;
                // The same mapping as TypeOfEntry, so change them together. Entry 2 gives type 1
                // on page 0, where entry 1 is the human (type 0), but type 2 on page 1, which has
                // no human entry.
                gm.TypePl[place] = Page == 1 ? (v == 0 ? -1 : v) : v - 1;
                SideTeam(false, gm.TeamPl[place]);
                NoneLabels(false, place, gm.TypePl[place]);
                // Only places 0 and 1 count for the switch, so page 1 leaves it alone.
                if (Page == 0) LeftHandedSwitchFollowsPlaces(gm, false);
                SideShown(false, place, v != 0);
            }
        }

        public void OnRightTypeChanged(Dropdown? dropdown)
        {
            Lock();
            if (Gmanaj is { } gm)
            {
                int v = dropdown?.value ?? 0;
                int place = RightPlace;
                gm.TypePl[place] = Page == 1 ? (v == 0 ? -1 : v) : v - 1;
                SideTeam(true, gm.TeamPl[place]);
                NoneLabels(true, place, gm.TypePl[place]);
                // The result says whether exactly one human remains, not whether the switch is
                // visible. Without a single human the right-hand buttons slide in even for an
                // empty place; a filled place slides them again below, which merely restarts the
                // tweens.
                if (Page == 0 && !LeftHandedSwitchFollowsPlaces(gm, true)) SlideInRight();
                SideShown(true, place, v != 0);
                if (v != 0) SlideInRight();
            }
        }

        /// <summary>The left-handed switch shows only when exactly one of places 0 and 1 is human.</summary>
        bool LeftHandedSwitchFollowsPlaces(GameManager gm, bool log)
        {
            // True for human against computer or against an empty place; false for two humans or
            // none.
            bool oneHuman = (gm.TypePl[0] == 0) != (gm.TypePl[1] == 0);
            if (log) Log.Info(oneHuman ? "One human: the left-handed switch shows" : "No single human: the left-handed switch hides");
            bool allowed = LeftHandedModes();
            SetActive(LeftUserButton, oneHuman && allowed);
            if (oneHuman && allowed) SetLeftOption(LeftUser);
            return oneHuman;
        }

        /// <summary>The modes whose button shows the left-handed switch.</summary>
        bool LeftHandedModes()
        {
            // Without a manager the mode counts as 0, so the switch stays hidden.
            int mode = Gmanaj?.Mode ?? 0;
            return mode == 1 || mode == 7 || mode == 9;
        }

        void SideShown(bool right, int place, bool present)
        {
            // The add-player button is hidden whether or not the place is filled; only the icons
            // and the selection follow the type.
            ActivateIcons(right, present);
            SetActive(right ? PLayer2Selection : PLayer1Selection, present);
            SetActive(right ? addPlayerDroite : addPlayerGauche, false);
            if (!present)
            {
                // An empty place names no weapon.
                if ((right ? WeaponRedText : WeaponBlueText) is { } label) label.text = "";
                return;
            }
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            SetWeapon(place, gm.WeaponOf(place));
            menuSelect?.SetColourAll(place, true);
            SetAllColor(place);
            // The flag is up only for the InitImages call and must be lowered again straight after
            // it.
            ini = true;
            InitImages();
            ini = false;
            SetAllColor(place);
        }

        /// <summary>The first label names the empty place, the second says how to fill it.</summary>
        void NoneLabels(bool right, int place, int type)
        {
            // Both labels are blanked for a filled place, so a type change in either direction
            // needs no other clean-up.
            bool absent = type == -1;
            int first = right ? 2 : 0;
            if (textsNone[first] is { } main) main.text = !absent ? "" : place == 1 && Gmanaj?.Mode == 9 ? NoTeamMateText : noneTexts[place];
            if (textsNone[first + 1] is { } hint)
            {
                // Right side on page 1 is place 3, the one a three-fighter match (mode 3) does not
                // use.
                bool sitsOut = right && Page == 1 && Gmanaj?.Mode == 3;
                hint.text = !absent ? "" : sitsOut ? SitsOutText : AddPlayerText;
            }
        }

        public const string AddPlayerText = "Choose a player above to add one";
        /// <summary>
        /// Counts from one: this is place index 3.
        /// </summary>
        public const string SitsOutText = "Place 4 sits out in a three-fighter match";

        /// <summary>
        /// TeamButton also writes the team to the place now shown, so pass that place's own team
        /// when only a redraw is wanted.
        /// </summary>
        void SideTeam(bool right, int team)
        {
            Text? label = right ? textDroite : textGauche;
            if (label is not null) label.color = teamCol(team);
            if (right) setTeamButtonDroite(team);
            else setTeamButtonGauche(team);
        }

        /// <summary>Flips the page of places and redraws both sides from the places shown.</summary>
        public void SwitchPlayer()
        {
            GameManager? gm = Gmanaj;
            // Has to come before LeftPlace and RightPlace are read, or the old pair would be
            // redrawn.
            Page = (Page + 1) % 2;
            if (gm is not null)
            {
                int left = LeftPlace, right = RightPlace;
                // The lists differ by page, so they are swapped before an entry is chosen: entry 1
                // is the human on page 0 and type 1 on page 1.
                FillDropdowns(Page == 1 ? cpuOption : playerOption);
                // Both sides start hidden; the handlers run below bring back the icons and
                // selection of filled places.
                ActivateIcons(false, false);
                ActivateIcons(true, false);
                SetActive(PLayer1Selection, false);
                SetActive(PLayer2Selection, false);
                // Setting the values runs the handlers, which write the shown types back.
                SetDropdown(DropDownGauche, EntryOfType(Page, gm.TypePl[left]));
                // A human stored at place 2 or 3 maps to entry 1, and the handler then stores type
                // 1, so showing page 1 turns that human into a computer.
                SetDropdown(DropDownDroite, EntryOfType(Page, gm.TypePl[right]));
                Outlined(left);
                Outlined(right);
                SetAllColor(left);
                SetAllColor(right);
                // The handlers have already done this for a dropdown that exists; for a missing
                // one SetDropdown returns early, and these calls still draw the labels and teams.
                NoneLabels(false, left, gm.TypePl[left]);
                NoneLabels(true, right, gm.TypePl[right]);
                SideTeam(false, gm.TeamPl[left]);
                SideTeam(true, gm.TeamPl[right]);
                bool threeFighters = gm.Mode == 3;
                SetActive(Dropdowns[1], !(Page == 1 && threeFighters));
                // The right team row belongs to modes 3 and 4; mode 3 loses it on page 1, together
                // with the dropdown and the empty-place label.
                SetActive(TeamOptionDroite, (gm.Mode == 3 || gm.Mode == 4) && !(Page == 1 && threeFighters));
                if (threeFighters && textsNone[2] is { } label) label.gameObject.SetActive(Page == 0);
                // Repeated because the right handler shows the selection again when place 3 still
                // holds a type from another mode.
                if (Page == 1 && threeFighters) SetActive(PLayer2Selection, false);
            }
            IconSwitchButton();
            menuSelect?.DressPage(Page);
            Play(ButtonPress3);
        }

        /// <summary>Sets a dropdown's entry; a change runs its handler, an unchanged entry still redraws the side.</summary>
        void SetDropdown(Dropdown? dropdown, int entry)
        {
            if (dropdown is null) return;
            // Going from type 1 at place 0 to type 2 at place 2 asks for entry 2 both times. The
            // handler is then invoked by hand, otherwise the side just hidden would stay hidden.
            if (dropdown.value != entry) dropdown.value = entry;
            else dropdown.onValueChanged.Invoke(entry);
            dropdown.RefreshShownValue();
        }

        void FillDropdowns(List<string> options)
        {
            DropDownGauche?.ClearOptions();
            DropDownGauche?.AddOptions(options);
            DropDownDroite?.ClearOptions();
            DropDownDroite?.AddOptions(options);
        }

        public void setTeamButtonGauche(int team) => TeamButton(false, team);

        public void setTeamButtonDroite(int team) => TeamButton(true, team);

        void TeamButton(bool right, int team)
        {
            Image?[] images = right ? imageTeamDroite : imageTeamGauche;
            GameObject?[] marks = right ? TeamToggleDroite : TeamToggleGauche;
            for (int i = 0; i < images.Length; i++)
            {
                if (images[i] is { } img)
                {
                    Color c = img.color;
                    // The chosen team is opaque and the others half transparent; the colour itself
                    // is kept.
                    img.color = new Color(c.r, c.g, c.b, i == team ? 1f : 0.5f);
                }
                SetActive(marks[i], i == team);
            }
            GameManager? gm = Gmanaj;
            // The cast turns a negative team into a huge number, so one test rejects both ends. An
            // invalid team leaves the stored team and the label's text alone, but dims the whole
            // row and turns the label black.
            if (gm is not null && (uint)team < 4) gm.TeamPl[right ? RightPlace : LeftPlace] = team;
            Text? label = right ? textDroite : textGauche;
            if (label is not null)
            {
                label.color = teamCol(team);
                if ((uint)team < TeamNames.Length) label.text = TeamNames[team];
            }
        }

        /// <summary>
        /// Side 0 is the left, any other value the right. Only the display changes; the place's
        /// type is still set by its dropdown.
        /// </summary>
        public void AddPlayer(int side)
        {
            bool right = side != 0;
            SetActive(right ? PLayer2Selection : PLayer1Selection, true);
            ActivateIcons(right, true);
            SetActive(right ? addPlayerDroite : addPlayerGauche, false);
        }

        public void ActivateIconsGauche(bool on) => ActivateIcons(false, on);
        public void ActivateIconsDroite(bool on) => ActivateIcons(true, on);
        public void SwitchSelectIconGauche(bool on) => ActivateIcons(false, on);
        public void SwitchSelectIconDroite(bool on) => ActivateIcons(true, on);

        /// <summary>
        /// With no manager the mode is null, which is not 7, so the weapon icon follows the others.
        /// </summary>
        void ActivateIcons(bool right, bool on)
        {
            // Mini-games hand out their own weapons: no weapon icon there.
            bool weapons = on && Gmanaj?.Mode != 7;
            if (right)
            {
                SetActive(Color2Button, on); SetActive(Weapon2Button, weapons); SetActive(Skin2Button, on); SetActive(Part2Button, on);
            }
            else
            {
                SetActive(Color1Button, on); SetActive(Weapon1Button, weapons); SetActive(Skin1Button, on); SetActive(Part1Button, on);
            }
        }

        public void IconSwitchButton()
        {
            SetActive(IconSwitch[0], Page == 0);
            SetActive(IconSwitch[1], Page == 1);
        }

        /// <summary>
        /// The delays stagger the four buttons: the first moves from 0.1 to 0.6 seconds, the last
        /// from 0.4 to 0.9.
        /// </summary>
        void SlideInRight()
        {
            SlideIn(weaponDchild, 0.1f, 0.5f);
            SlideIn(skinDchild, 0.2f, 0.5f);
            SlideIn(colorDchild, 0.3f, 0.5f);
            SlideIn(colorAllDChild, 0.4f, 0.5f);
        }

        /// <summary>Slides an item button to its resting place (local x 0), from wherever it is.</summary>
        static void SlideIn(GameObject? go, float delay, float duration)
        {
            if (go is null) return;
            // Cancelled first so that a repeated call does not leave two moves working on the same
            // button.
            Tween.CancelAll(go);
            Tween.MoveLocalX(go, 0f, duration).SetEase(Ease.OutBack).SetDelay(delay);
        }
    }
}
