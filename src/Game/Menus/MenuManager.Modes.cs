/*
 * Runs the set-up page from the first tap to the chosen map. The mode buttons funnel into
 * ModeButton, which refuses locked modes, fills the places, stores the mode on the GameManager and
 * redraws the page. Param swaps that page for the rule panel, and returnParam rebuilds it through
 * the same ModeButton with the keep flag on. StepMap moves one of three cursors, mapBattle,
 * mapSurvival or the manager's minigameMap, and then SetMap or setMiniGame redraws. These steps
 * read Mode and Survival from the manager, so both must be current before any redraw.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    // Game modes, map choice and the challenge series: the seven mode buttons, the rule panel's way in and out,
    // the battle map, survival track and mini-game arena choice, the random-map pool and the series chooser.
    public sealed partial class MenuManager
    {
        /// <summary>The battle-map previews and the survival-track previews, each showing the map of its <c>MapNum</c>.</summary>
        public Arenas.map?[] map = Array.Empty<Arenas.map?>();
        /// <summary>
        /// Matched against mapSurvival, which holds negative track numbers, while the array above
        /// is matched against the shown battle map.
        /// </summary>
        public Arenas.map?[] survivalMap = Array.Empty<Arenas.map?>();
        /// <summary>The mini-game previews, by mini-game number.</summary>
        public GameObject?[] miniGameMap = Array.Empty<GameObject?>();
        /// <summary>The two labels showing an editor level's name.</summary>
        public Text?[] MapEdit = new Text?[2];
        /// <summary>
        /// Controls around the battle map, switched by SetMap: randomTxt belongs to map -1, while
        /// dice, mapRandButton and one of the two toggles belong to a built-in map. toggleCheck
        /// means the map is in the random pool, toggleCheckBan that it is not.
        /// </summary>
        public GameObject? randomTxt, dice, mapRandButton, toggleCheck, toggleCheckBan, buyMapButton;
        public GameObject?[] ArrowMap = new GameObject?[2];
        /// <summary>
        /// The series chooser, shown in mode 9 only; tourChange writes its text.
        /// </summary>
        public GameObject? tourBtn;
        public Text? tourTxt;
        /// <summary>The series arrows: 0 back, 1 forward.</summary>
        public GameObject?[] tourArrow = new GameObject?[2];
        public GameObject? MapModeSelection, MapModeSelection_2, screenMapSelect;
        public GameObject?[] Background = new GameObject?[3];
        public GameObject? SwitckStick;
        public GameObject?[] SoundButton = new GameObject?[2];
        public GameObject? home, Parameter, ReturnPar, ParamPanel;
        /// <summary>The option panel and the computer-level button, hidden by the mode buttons.</summary>
        public GameObject? optionPanel, cpuLevelButton;
        /// <summary>The two weapons of places 0 and 1 saved by the mini-game button; empty otherwise.</summary>
        public int[] savedWeap = Array.Empty<int>();
        /// <summary>
        /// Weapon pictures and their labels, blanked by HideWeaponPictures when mode 7 opens. Empty
        /// slots are allowed.
        /// </summary>
        public GameObject?[] weapSp = Array.Empty<GameObject?>();
        public Text?[] weapTxt = Array.Empty<Text?>();
        public Image?[] weapIm = Array.Empty<Image?>();
        /// <summary>The set-up page's heading (the mode's name) and the survival lock badge.</summary>
        public Text? modeTitle;
        public GameObject? survivalLock;

        public const string SeriesPrefix = "Series ";

        /// <summary>
        /// The seven buttons differ only in the mode number they pass on; ModeTitle gives the
        /// heading for each number. There is no mode 6 or 8.
        /// </summary>
        public void Player1Button(bool keep) => ModeButton(1, keep);
        public void Player2Button(bool keep) => ModeButton(2, keep);
        public void Player3Button(bool keep) => ModeButton(3, keep);
        public void Player4Button(bool keep) => ModeButton(4, keep);
        public void SurvivalButton(bool keep) => ModeButton(5, keep);
        public void boggle(bool keep) => ModeButton(9, keep);
        public void miniGames(bool keep) => ModeButton(7, keep);

        /// <summary>Opens the set-up page of a mode; <paramref name="keep"/> keeps the current places (back from the rule panel).</summary>
        void ModeButton(int mode, bool keep)
        {
            // The refusals come first, so a refused tap leaves the places, the mode and the page
            // as they were. Without a manager there is nothing to set up.
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            bool teams = mode == 3 || mode == 4;
            // Modes 3 and up close the option panel even when the tap is then refused; modes 1 and
            // 2 close it only near the end, once the page is open.
            if (mode >= 3) SetActive(optionPanel, false);
            // A tap during a screen change is dropped without a sound. returnParam clears this
            // flag before calling, or its own call would end here.
            if (TransitionIncoming) return;
            // Three and four fighters need player level 5: at level 4 the tap only plays the wrong
            // sound, at level 5 it goes through.
            if (teams && gm.level < 5)
            {
                Play(wrongSound);
                return;
            }
            // The visible lock badge is itself the test for the challenge levels. With a short
            // array or an empty slot the mode counts as open.
            if (mode == 9 && LocksLevel.Length > 3 && LocksLevel[3] is { } badge && badge.activeSelf)
            {
                Play(wrongSound);
                return;
            }
            SetActive(TeamOptionGauche, teams);
            SetActive(TeamOptionDroite, teams);
            SetActive(Dropdowns[0], true);
            SetActive(Dropdowns[1], true);
            Page = 0;
            Lock();
            if (mode == 7)
            {
                // The copy is taken before the two calls below, so it holds the weapons as they
                // stood at the tap.
                savedWeap = new[] { gm.weaponB, gm.weaponR };
                menuSelect?.InstanteWeaponBlue();
                menuSelect?.InstanteWeaponRed();
            }
            // A fresh entry starts on the first open track, or on -1 when there is no unlock
            // record. Coming back from the rule panel keeps the track the player had chosen.
            if (mode == 5 && !keep) mapSurvival = unlocks?.FirstOpenSurvival() ?? -1;

            SetTransition();
            Play(ButtonPress1);
            SetActive(home, true);
            SetActive(Parameter, true);
            if (screenMapSelect is not null) Tween.MoveLocalY(screenMapSelect, MenuLayout.MapPanelY, 0.62f).SetEase(Ease.OutBack);
            SlideItemButtons(mode);
            if (boutonGo is not null)
            {
                // Starts from nothing so that the tween makes the button pop up: it waits 0.5 s,
                // then grows to GoScale in another 0.5 s.
                boutonGo.transform.localScale = Vector3.zero;
                Tween.Scale(boutonGo, MenuLayout.GoScale, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
            }

            // Must be set before SetHealthBar and SetMap below, which read it to choose between
            // the survival and the battle display.
            gm.Survival = mode == 5;
            if (mode == 5)
            {
                // Survival is played with the health bar on; SetHealthBar enforces the same and
                // hides the switch for it.
                BarreDeVie = true;
                gm.RandomSameWeapon = false;
            }
            Show(MainPage, false);
            // The mini-game lock and the editor button sit on the first page but are shown on their own rules.
            SetActive(MiniGameLock, false);
            SetActive(editorButton, false);
            HideSettingsPannel();
            Show(SetupPage, true);
            SetActive(home, true);
            SetActive(Parameter, true);
            SetActive(MapModeSelection, true);
            SetActive(MapModeSelection_2, mode != 9);
            // Mode 9 picks a series instead of a map, so this chooser takes the place of the
            // second map selector hidden just above.
            SetActive(tourBtn, mode == 9);
            SetActive(LeftUserButton, mode == 1 || mode == 9 || mode == 7);
            SetHealthBar(BarreDeVie);
            if (modeTitle is not null) modeTitle.text = ModeTitle(mode);

            // False for modes 7 and 9, so their weapon buttons are hidden here even where
            // SlideItemButtons has already set them moving.
            bool weaponsShown = mode <= 5;
            SetActive(Weapon1Button, weaponsShown);
            SetActive(Weapon2Button, weaponsShown);
            SetActive(cpuLevelButton, false);
            SetActive(SoundButton[0], false);
            SetActive(SoundButton[1], false);
            gm.TwoPlayerSurvival = false;

            // Has to run while gm.Mode still holds the previous mode, because several cases reset
            // the places only when the mode really changes. Assigning gm.Mode first would make
            // those cases skip their reset.
            if (!keep) DefaultPlaces(gm, mode);
            // These teams are set even with the keep flag on: both places on team 0 in the
            // challenge levels, opposing teams in the mini-games.
            if (mode == 9)
            {
                gm.TeamPl[0] = 0;
                gm.TeamPl[1] = 0;
            }
            else if (mode == 7)
            {
                gm.TeamPl[0] = 0;
                gm.TeamPl[1] = 1;
            }
            // From here on the manager reports the new mode; StepMap and SetWeapon, among others,
            // branch on it.
            gm.Mode = mode;
            // A left-only mode shows the right place only when it is taken.
            SetDropdown(DropDownGauche, EntryOfType(0, gm.TypePl[0]));
            SetDropdown(DropDownDroite, EntryOfType(0, gm.TypePl[1]));
            SideTeam(false, gm.TeamPl[0]);
            SideTeam(true, gm.TeamPl[1]);
            if (mode == 1 || mode == 9 || mode == 7) LeftHandedSwitchFollowsPlaces(gm, false);

            // A step of 0 moves nothing but brings mft back into range and redraws the arrows and
            // the series label.
            if (mode == 9) tourChange(0);
            else if (mode == 7)
            {
                // Order matters: SetMap hides the map previews but still sets the dice, pool and
                // name controls from mapBattle, and setMiniGame then clears those and shows the
                // chosen arena. Swapped, the battle-map controls would stay on screen.
                SetMap(-5, 0);
                setMiniGame();
            }
            else SetMap(mapBattle, 0);

            SetActive(SwitckStick, teams);
            IconSwitchButton();
            SetActive(Background[0], false);
            SetActive(Background[1], false);
            SetActive(Background[2], true);
            if (mode <= 2) SetActive(optionPanel, false);
            // The labels are made transparent rather than switched off, which matches the clear
            // ink SetWeapon uses while the mode is 7.
            if (mode == 7)
            {
                HideWeaponPictures();
                if (WeaponBlueText is not null) WeaponBlueText.color = new Color(0f, 0f, 0f, 0f);
                if (WeaponRedText is not null) WeaponRedText.color = new Color(0f, 0f, 0f, 0f);
            }
            if (mode == 5 || mode == 9) HideRightSideInLeftOnlyModes(gm);
        }

        /// <summary>The default places of a mode (the keep flag off).</summary>
        void DefaultPlaces(GameManager gm, int mode)
        {
            // The manager's own array, not a copy, so writes take effect at once. A value of -1
            // marks an empty place; the "above 0" tests below therefore send both -1 and 0 to the
            // default and keep any higher type.
            int[] t = gm.TypePl;
            switch (mode)
            {
                // Place 1 falls back to type 1. Coming from the two-player duel with types 0 and
                // 0, the result is 0 and 1; a type 3 already chosen for place 1 would stay 3.
                case 1:
                    gm.TeamPl[0] = 0; gm.TeamPl[1] = 1;
                    t[0] = t[0] > 0 ? t[0] : 0;
                    t[1] = t[1] > 0 ? t[1] : 1;
                    t[2] = t[3] = -1;
                    break;
                case 2:
                    gm.TeamPl[0] = 0; gm.TeamPl[1] = 1;
                    // Both places go back to type 0 only when arriving from another mode; tapping
                    // the same mode again keeps what was picked.
                    if (gm.Mode != 2) t[0] = t[1] = 0;
                    t[2] = t[3] = -1;
                    break;
                // Teams are left alone in modes 3 and 4. Types 0, -1, -1, -1 become 0, 0, 1, -1
                // here, and 0, 0, 1, 1 with four fighters.
                case 3:
                    t[0] = t[0] > 0 ? t[0] : 0;
                    t[1] = t[1] > 0 ? t[1] : 0;
                    t[2] = t[2] > 0 ? t[2] : 1;
                    t[3] = -1;
                    Log.Info("Three fighters: place 3 sits out");
                    break;
                case 4:
                    t[0] = t[0] > 0 ? t[0] : 0;
                    t[1] = t[1] > 0 ? t[1] : 0;
                    t[2] = t[2] > 0 ? t[2] : 1;
                    t[3] = t[3] > 0 ? t[3] : 1;
                    break;
                case 5:
                    // A fresh entry leaves place 0 alone on team 0; entering survival again from
                    // survival keeps a second place that was taken.
                    if (gm.Mode != 5)
                    {
                        t[0] = 0; t[1] = t[2] = t[3] = -1;
                        gm.TeamPl[0] = 0; gm.TeamPl[1] = 0;
                    }
                    break;
                case 9:
                    // No teams here, since ModeButton sets them for modes 9 and 7 right after this
                    // call.
                    if (gm.Mode != 9)
                    {
                        t[0] = 0; t[1] = t[2] = t[3] = -1;
                    }
                    break;
                case 7:
                    if (gm.Mode != 7)
                    {
                        t[0] = t[1] = 0; t[2] = t[3] = -1;
                    }
                    break;
            }
        }

        /// <summary>Survival and the challenge levels slide in the left side only; the right place shows when it is taken.</summary>
        void HideRightSideInLeftOnlyModes(GameManager gm)
        {
            // A taken right place keeps its icons and selection panel.
            if (gm.TypePl[1] != -1) return;
            ActivateIcons(true, false);
            SetActive(PLayer2Selection, false);
        }

        /// <summary>
        /// Starts the item buttons off to their sides with staggered delays of 0.1 to 0.4 s, so
        /// they arrive one after another. It does not decide which buttons are visible.
        /// </summary>
        void SlideItemButtons(int mode)
        {
            // Modes 5 and 9 move the left side only.
            bool left = true, right = mode <= 4 || mode == 7;
            // Mini-games run the weapon slide with no delay and in 0.1 s, as those buttons are
            // hidden in that mode anyway.
            float weaponDelay = mode == 7 ? 0f : 0.1f, weaponTime = mode == 7 ? 0.1f : 0.5f;
            float otherTime = 0.5f;
            if (left)
            {
                SlideFrom(Weapon1Button, -MenuLayout.SlideOffset, weaponDelay, weaponTime);
                SlideFrom(Skin1Button, -MenuLayout.SlideOffset, 0.2f, otherTime);
                SlideFrom(Color1Button, -MenuLayout.SlideOffset, 0.3f, otherTime);
                SlideFrom(Part1Button, -MenuLayout.SlideOffset, 0.4f, otherTime);
            }
            if (right)
            {
                SlideFrom(Weapon2Button, MenuLayout.SlideOffset, weaponDelay, weaponTime);
                // Mini-games leave the right side's accessory, colour and part buttons where they
                // are.
                if (mode != 7)
                {
                    SlideFrom(Skin2Button, MenuLayout.SlideOffset, 0.2f, otherTime);
                    SlideFrom(Color2Button, MenuLayout.SlideOffset, 0.3f, otherTime);
                    SlideFrom(Part2Button, MenuLayout.SlideOffset, 0.4f, otherTime);
                }
            }
        }

        static void SlideFrom(GameObject? go, float fromX, float delay, float duration)
        {
            // Buttons missing from the scene are skipped. For the others only x is moved to the
            // starting point; y and z stay, so the layout's rows are kept.
            if (go is null) return;
            Vector3 p = go.transform.localPosition;
            go.transform.localPosition = new Vector3(fromX, p.y, p.z);
            SlideIn(go, delay, duration);
        }

        void HideWeaponPictures()
        {
            // Zero alpha hides the texts and images while their objects stay active; the weapSp
            // objects are deactivated instead.
            var clear = new Color(0f, 0f, 0f, 0f);
            for (int i = 0; i < weapTxt.Length; i++) if (weapTxt[i] is { } t) t.color = clear;
            for (int i = 0; i < weapIm.Length; i++) if (weapIm[i] is { } im) im.color = clear;
            for (int i = 0; i < weapSp.Length; i++) SetActive(weapSp[i], false);
        }

        public static string ModeTitle(int mode) => mode switch
        {
            1 => "Duel against the computer",
            2 => "Two-player duel",
            3 => "Three fighters",
            4 => "Four fighters",
            5 => "Survival",
            7 => "Mini-games",
            9 => "Challenge levels",
            _ => "",
        };

        // ----- the rule panel -----

        public void Param()
        {
            // Hides the set-up page piece by piece and then shows the panel. The mode, places and
            // maps are not touched, which is what lets returnParam rebuild the page with the keep
            // flag on.
            Page = 0;
            SetActive(PLayer1Selection, false);
            SetActive(PLayer2Selection, false);
            SetActive(MapModeSelection, false);
            SetActive(MapModeSelection_2, false);
            SetActive(home, false);
            SetActive(Parameter, false);
            SetActive(Dropdowns[0], false);
            SetActive(Dropdowns[1], false);
            ActivateIcons(false, false);
            ActivateIcons(true, false);
            // Only entries 0 and 2 are hidden here, and returnParam shows the same two again.
            if (textsNone[0] is { } n0) n0.gameObject.SetActive(false);
            if (textsNone[2] is { } n2) n2.gameObject.SetActive(false);
            SetActive(tourBtn, false);
            SetActive(ReturnPar, true);
            SetActive(ParamPanel, true);
            // The panel stands alone: the set-up page's own pieces and switches wait behind it.
            Show(SetupPage, false);
            // These switches are turned off one by one in addition to the page; ModeButton sets
            // them again on return, as far as the mode has them.
            SetActive(CoeurBouton, false);
            SetActive(RandSameButton, false);
            SetActive(LeftUserButton, false);
            SetActive(SwitckStick, false);
            Play(ButtonPress6);
        }

        /// <summary>
        /// Closes the rule panel, saves the rules and rebuilds the page for the current mode. The
        /// plain switches at the top are provisional: ModeButton then shows or hides the
        /// mode-dependent pieces again.
        /// </summary>
        public void returnParam()
        {
            Page = 0;
            SetActive(MapModeSelection, true);
            SetActive(MapModeSelection_2, true);
            SetActive(PLayer1Selection, false);
            SetActive(PLayer2Selection, false);
            SetActive(home, true);
            SetActive(ReturnPar, false);
            SetActive(Parameter, true);
            SetActive(ParamPanel, false);
            // Leaving the panel is the moment the rules are saved.
            Gmanaj?.SaveParam();
            Play(ButtonPress6);
            ActivateIcons(false, false);
            ActivateIcons(true, false);
            if (textsNone[0] is { } n0) n0.gameObject.SetActive(true);
            if (textsNone[2] is { } n2) n2.gameObject.SetActive(true);
            // Refilled before ModeButton runs, because that selects the entries matching the
            // current places.
            FillDropdowns(playerOption);
            int mode = Gmanaj?.Mode ?? 0;
            // With no manager the mode reads as 0. Outside the menu modes the page is not rebuilt,
            // but the page switch below still runs.
            if (IsMenuMode(mode))
            {
                // The transition guard would refuse the button: the panel's return is not a new screen change.
                TransitionIncoming = false;
                // The keep flag is on, so DefaultPlaces is skipped and the survival track stays as
                // chosen.
                ModeButton(mode, true);
            }
            // Set after ModeButton, which puts Page back to 0, so that SwitchPlayer starts from
            // page 1.
            Page = 1;
            SwitchPlayer();
        }

        /// <summary>True while the rule panel is open.</summary>
        public bool RulesOpen => ParamPanel is not null && ParamPanel.activeSelf;

        // ----- challenge series -----

        public void tourChange(int delta)
        {
            Log.Info("Challenge series step " + delta);
            // Five challenge levels make a series, and the series after the last completed one is
            // open too. With a counter of 12, 12 / 5 + 1 gives 3 as the highest: a step forward
            // from 3 stays at 3, and a step back from 1 stays at 1.
            int stored = StoredChallengeCounter();
            int s = mft + delta;
            mft = s <= 0 ? 1 : Math.Min(s, stored / 5 + 1);
            Play(clickSound1);
            if (tourArrow.Length > 0) SetActive(tourArrow[0], mft > 1);
            // Integer division again: with a counter of 12 the forward arrow shows for series 1
            // and 2 and disappears at 3, the same limit as the clamp above.
            if (tourArrow.Length > 1) SetActive(tourArrow[1], stored / 5 >= mft);
            if (tourTxt is not null) tourTxt.text = SeriesPrefix + mft;
        }

        // ----- map stepping -----

        public void mapPlus() => StepMap(1);

        public void mapMinus() => StepMap(-1);

        /// <summary>
        /// Moves the cursor that belongs to the current mode by d, which is 1 or -1, wraps it at
        /// both ends and redraws. Mini-games are handled first and return early, since they do not
        /// use SetMap here.
        /// </summary>
        void StepMap(int d)
        {
            // The test map (from the command line) steps out to the random map's neighbours; the arrows never step into it.
            if (mapBattle == Content.Arenas.TestMap) mapBattle = -1;
            Play(ButtonPress7);
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            if (gm.Mode == 7)
            {
                // The inner maximum keeps last at 0 when there are no arenas, so the number wraps
                // to 0 instead of going negative.
                int last = Math.Max(miniGameMap.Length, 1) - 1;
                gm.minigameMap += d;
                if (gm.minigameMap > last) gm.minigameMap = 0;
                if (gm.minigameMap < 0) gm.minigameMap = last;
                setMiniGame();
                return;
            }
            if (gm.Survival)
            {
                if (d > 0) setSurvivalMap();
                else setSurvivalMapMinus();
            }
            else
            {
                // The cursor runs from -1, the random map, through the built-in maps and on into
                // the saved editor levels.
                mapBattle += d;
                ClearEditorLabels();
                // With two saved levels the last number is LastBuiltInMap + 2. One step forward
                // from there gives -1, and one step back from -1 gives LastBuiltInMap + 2 again.
                int last = LastBuiltInMap + saveMaps.Length;
                if (d > 0)
                {
                    if (mapBattle > last) mapBattle = -1;
                    else if (mapBattle > LastBuiltInMap) showEditorMap();
                }
                else
                {
                    // After the wrap the cursor may sit on an editor level, so the name check
                    // below is a separate test and not an else branch.
                    if (mapBattle < -1) mapBattle = last;
                    if (mapBattle > LastBuiltInMap) showEditorMapMinus();
                }
            }
            // In survival the argument is still mapBattle, but SetMap then picks the preview by
            // mapSurvival.
            SetMap(mapBattle, 0);
        }

        /// <summary>Next survival track: −1, −3, −2, −1 …</summary>
        public void setSurvivalMap()
        {
            ClearEditorLabels();
            mapSurvival = NextSurvival(mapSurvival);
            SetActive(buyMapButton, false);
        }

        public void setSurvivalMapMinus()
        {
            ClearEditorLabels();
            mapSurvival = PreviousSurvival(mapSurvival);
            SetActive(buyMapButton, false);
        }

        /// <summary>
        /// Tracks run from -TrackCount up to -1, and stepping past -1 starts again at the lowest.
        /// </summary>
        public static int NextSurvival(int track) => track == -1 ? -Survival.TrackCount : track + 1;

        /// <summary>
        /// Exact reverse of NextSurvival: with a TrackCount of 3 the order is -1, -2, -3 and back
        /// to -1.
        /// </summary>
        public static int PreviousSurvival(int track) => track == -Survival.TrackCount ? -1 : track - 1;

        /// <summary>
        /// Writes the name of the saved level under the cursor into the labels. It changes no
        /// cursor, so it can be called again on any redraw.
        /// </summary>
        public void showEditorMap()
        {
            // The first editor level follows the last built-in map: mapBattle at LastBuiltInMap +
            // 1 gives index 0. The unsigned comparison below turns away negative indexes as well
            // as those past the end, leaving the labels unchanged.
            int i = mapBattle - (LastBuiltInMap + 1);
            if ((uint)i >= (uint)saveMaps.Length) return;
            Log.Info("Editor level " + saveMaps[i]);
            string name = saveMaps[i];
            for (int k = 0; k < MapEdit.Length; k++)
            {
                if (MapEdit[k] is not { } t) continue;
                t.text = name;
                t.fontSize = EditorNameFont(name);
            }
        }

        /// <summary>
        /// The same work in both directions, because the name depends only on where mapBattle has
        /// already landed.
        /// </summary>
        public void showEditorMapMinus() => showEditorMap();

        /// <summary>The editor level name's font: 130 / length, kept within 20–100; an empty name takes 20.</summary>
        public static int EditorNameFont(string name)
        {
            // Also keeps the division below from dividing by zero.
            if (string.IsNullOrEmpty(name)) return 20;
            // Integer division: 2 letters give 65 and 6 give 21, while 7 give 18, which is raised
            // to 20, and a single letter gives 130, which is cut to 100.
            int size = 130 / name.Length;
            return size < 20 ? 20 : size > 100 ? 100 : size;
        }

        void ClearEditorLabels()
        {
            for (int k = 0; k < MapEdit.Length; k++) if (MapEdit[k] is { } t) t.text = "";
        }

        /// <summary>Shows the preview and controls of map number <paramref name="shown"/> (−5 hides every preview).</summary>
        public void SetMap(int shown, int second)
        {
            // The second argument has no effect; callers pass 0.
            _ = second;
            // Two inputs steer this method: the controls follow mapBattle, the battle previews
            // follow the number passed in. They differ for -5, where the previews go but the
            // controls are still set from mapBattle.
            bool survival = Gmanaj?.Survival ?? false;
            if (survival)
            {
                SetActive(randomTxt, false);
                SetActive(dice, false);
                SetActive(toggleCheck, false);
                SetActive(toggleCheckBan, false);
                SetActive(mapRandButton, false);
                if (shown == 3) SetActive(buyMapButton, false);
            }
            else
            {
                SetActive(buyMapButton, false);
                // The random map is not itself part of the pool, so it gets the random text and no
                // pool controls.
                if (mapBattle == -1)
                {
                    SetActive(randomTxt, true);
                    SetActive(dice, false);
                    SetActive(toggleCheck, false);
                    SetActive(toggleCheckBan, false);
                    SetActive(mapRandButton, false);
                }
                else if (mapBattle <= LastBuiltInMap)
                {
                    SetActive(randomTxt, false);
                    SetActive(dice, true);
                    SetActive(mapRandButton, true);
                    // Shows exactly one of the two pool marks for this map.
                    getRandomMap(mapBattle);
                }
                else
                {
                    SetActive(randomTxt, false);
                    SetActive(dice, false);
                    SetActive(mapRandButton, false);
                    SetActive(toggleCheck, false);
                    SetActive(toggleCheckBan, false);
                }
            }
            // With -5 both loops below switch every preview off, whatever the cursors say.
            bool minigame = shown == -5;
            for (int i = 0; i < map.Length; i++)
                if (map[i] is { } p) p.gameObject.SetActive(!survival && !minigame && p.MapNum == PreviewNumber(shown));
            for (int i = 0; i < survivalMap.Length; i++)
                if (survivalMap[i] is { } p) p.gameObject.SetActive(survival && !minigame && p.MapNum == mapSurvival);
            // Without an unlock record a track counts as open and the badge stays hidden.
            if (survival) SetActive(survivalLock, !(unlocks?.SurvivalOpen(mapSurvival) ?? true));
            else SetActive(survivalLock, false);
            // The name labels are shared, so they are emptied when survival runs while mapBattle
            // still points at an editor level.
            if (mapBattle > LastBuiltInMap)
            {
                if (survival) ClearEditorLabels();
                else showEditorMap();
            }
            if (!minigame && !survival && mapBattle <= LastBuiltInMap) ClearEditorLabels();
        }

        /// <summary>Editor levels share the editor base's preview, which shows the level's name over it.</summary>
        static int PreviewNumber(int shown) => shown > LastBuiltInMap ? Content.Arenas.EditorBase : shown;

        /// <summary>The map numbers that have a preview of their own: the built-in maps, the editor base and the test map.</summary>
        public static bool HasPreview(int shown) => (shown >= 0 && shown <= Content.Arenas.EditorBase) || shown == Content.Arenas.TestMap;

        /// <summary>
        /// An index outside the pool, or a missing unlock record, counts as not in the pool.
        /// </summary>
        public void getRandomMap(int index)
        {
            bool inPool = unlocks is not null && (uint)index < (uint)unlocks.Maps.Length && unlocks.Maps[index];
            SetActive(toggleCheck, inPool);
            SetActive(toggleCheckBan, !inPool);
        }

        /// <summary>The pool button: a built-in map (0–40) moves in or out of the random draw; the pool is stored.</summary>
        public void setRandMap()
        {
            // The flip needs a battle mode, an unlock record and a built-in map that the pool
            // array covers. The click and the save below happen even when nothing was flipped.
            bool survival = Gmanaj?.Survival ?? false;
            if (!survival && unlocks is not null && mapBattle >= 0 && mapBattle <= LastBuiltInMap && mapBattle < unlocks.Maps.Length)
            {
                unlocks.Maps[mapBattle] = !unlocks.Maps[mapBattle];
                getRandomMap(mapBattle);
            }
            if (clickSound1 is not null) PlayAt(clickSound1, 0.4f);
            unlocks?.SaveMap();
        }

        /// <summary>
        /// Clears the battle-map controls and labels and shows the one arena whose index equals the
        /// manager's minigameMap, or arena 0 without a manager.
        /// </summary>
        public void setMiniGame()
        {
            SetActive(randomTxt, false);
            SetActive(dice, false);
            SetActive(toggleCheck, false);
            SetActive(toggleCheckBan, false);
            SetActive(mapRandButton, false);
            ClearEditorLabels();
            int chosen = Gmanaj?.minigameMap ?? 0;
            for (int i = 0; i < miniGameMap.Length; i++) SetActive(miniGameMap[i], i == chosen);
        }

        public void SetArrowMap(bool on)
        {
            for (int i = 0; i < ArrowMap.Length; i++) SetActive(ArrowMap[i], on);
        }

        /// <summary>
        /// Only writes to the log; no map or unlock changes.
        /// </summary>
        public void buyMap() => Log.Info("Maps are not for sale");
    }
}
