/*
 * Builds the menu as objects in code and leaves a MenuManager holding references to the pieces it
 * has to show, hide or change. Build is the way in: it makes the camera, the audio and the manager
 * first, then passes that manager to one builder after another, each filling its own share of the
 * fields. Canvas pieces are laid out in interface units, while fighters, icons and switches live
 * in the world and go through World() so that both halves line up. SetupCanvas and SetupWorld add
 * to one shared list, which becomes the manager's SetupPage only after both have run. Much of the
 * set-up page is created inactive, so building it shows nothing until the manager switches it on.
 */
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using static HingeBrawl.Menus.MenuLayout;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// Builds the main menu scene: the backdrop, the first page (title, level, coins, the seven mode buttons), the
    /// set-up page (two places with their previewed fighters, item icons and switches, the map panel and the go
    /// button), the item lists, the rule panel and the fades; then hands every piece to <see cref="MenuManager"/>.
    /// Pieces the player taps in the world (icons, outlines, switches) sit on the interface layer with a collider.
    /// </summary>
    public static class MenuScene
    {
        /// <summary>
        /// With alpha 0 a label in this colour exists and takes text but isn't seen; MapPanel gives
        /// it to the second label of the editor level's name.
        /// </summary>
        static readonly Color Clear = new Color(0f, 0f, 0f, 0f);
        static readonly Color Shade = new Color(0f, 0f, 0f, 0.55f);
        /// <summary>
        /// Laid over the slightly larger frame of a place panel; at alpha 0.96 a trace of the
        /// frame's colour still comes through.
        /// </summary>
        static readonly Color Card = new Color(0.13f, 0.16f, 0.24f, 0.96f);
        static readonly Color IconFace = new Color(0.20f, 0.25f, 0.36f, 1f);
        /// <summary>Where a map's name starts, from the map panel's left edge (after the arrow and the picture).</summary>
        const float NameInset = 232f;

        /// <summary>
        /// The order matters. The manager must exist before the page builders, because they write
        /// to its fields and their click handlers capture it, and the arrows component must exist
        /// before the map panel wires its buttons to it.
        /// </summary>
        public static void Build()
        {
            // Runs before a single scene object is made, so whatever the installation and the game
            // manager provide is in place when the components below are added.
            GameSetup.Install();
            GameSetup.EnsureGameManager();

            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            var cam = camGo.AddComponent<Camera>();
            cam.orthographicSize = CameraSize;
            // Same colour as the lower end of the backdrop gradient, so a part of the view the
            // gradient didn't reach would blend with its bottom edge.
            cam.backgroundColor = InterfaceColors.BackdropBottom;
            Backdrop();

            var sfxGo = new GameObject("SoundEffects");
            AudioSource sfx = sfxGo.AddComponent<AudioSource>();
            sfxGo.AddComponent<soundEffectManag>();
            // Music has a source apart from the effects, so looping and stopping it leaves the
            // effects alone. The same source goes to the Sound component here and to the manager
            // below, so both act on one player.
            var musicGo = new GameObject("Music");
            AudioSource music = musicGo.AddComponent<AudioSource>();
            music.clip = SoundClips.Get(SoundClips.MenuLoop);
            music.loop = true;
            musicGo.AddComponent<Sound>().source = music;

            var mmGo = new GameObject("MenuManager");
            var mm = mmGo.AddComponent<MenuManager>();
            mm.unlocks = mmGo.AddComponent<Unlockables>();
            mm.menuSelect = mmGo.AddComponent<MenuSelect>();
            // The arrows component and the manager point at each other: arrows.mm lets a press
            // reach the menu, and mm.mapArrows lets the menu reach the arrows. Setting only one of
            // the two would leave the other side with no partner.
            var arrows = mmGo.AddComponent<switchMaps>();
            arrows.mm = mm;
            mm.mapArrows = arrows;
            mm.source = music;
            mm.soundEffect = sfx;
            Sounds(mm);

            Canvas canvas = Canvas.Create("MenuCanvas", Reference, MatchHeight);
            Transform ui = canvas.transform;
            // Collects what appears with the set-up page as a whole. It ends with nine entries:
            // the mode title, three labels for the left place, three for the right, then the two
            // world panels. Dropdowns, team rows, fighters, icons and switches stay out, as each
            // has its own field in the manager and can be shown separately.
            var setup = new List<GameObject?>();
            FirstPage(ui, mm);
            SetupCanvas(ui, mm, arrows, setup);
            SetupWorld(mm, setup);
            MenuItemLists.Build(ui, mm);
            MenuPanels.Build(ui, mm);
            MenuServices.Build(ui, mm);
            // The covers come after the other canvas builders so that they are the last children
            // of the canvas and draw in front of the pages, lists and panels.
            Overlays(ui, mm);
            // ToArray copies the list, so this has to wait for both set-up builders; a piece added
            // to the list after this line would never reach the manager.
            mm.SetupPage = setup.ToArray();
            // Called last, when the level, coin and lock fields have been assigned, so the manager
            // doesn't work on a half-built page.
            mm.ShowBadges();
        }

        static void Sounds(MenuManager mm)
        {
            // The quoted names are lookup keys for the clips. They match the field names only by
            // convention, so renaming a field leaves the key as it is, and changing a key without
            // its clip breaks the lookup.
            mm.wrongSound = soundEffectManag.Clip(SoundClips.Wrong);
            mm.Coin = soundEffectManag.Clip(SoundClips.Coin);
            mm.clickSound1 = soundEffectManag.Clip("clickSound1");
            mm.ButtonPress1 = soundEffectManag.Clip("ButtonPress1");
            mm.ButtonPress2 = soundEffectManag.Clip("ButtonPress2");
            mm.ButtonPress3 = soundEffectManag.Clip("ButtonPress3");
            mm.ButtonPress4 = soundEffectManag.Clip("ButtonPress4");
            mm.ButtonPress5 = soundEffectManag.Clip("ButtonPress5");
            mm.ButtonPress6 = soundEffectManag.Clip("ButtonPress6");
            mm.ButtonPress7 = soundEffectManag.Clip("ButtonPress7");
            mm.Bip1 = soundEffectManag.Clip("Bip1");
            mm.Bip2 = soundEffectManag.Clip("Bip2");
        }

        // ----- backdrop -----

        /// <summary>The menu's gradient sky over the whole view, with a few faint rings for depth.</summary>
        static void Backdrop()
        {
            // The sky is a single very thick line drawn from top to bottom: its two end colours
            // give the gradient. Sorting order -100 puts it under the discs at -90 and under the
            // place panels, which start at 0.
            var go = new GameObject("Backdrop");
            go.transform.position = new Vector3(0f, 0f, 5f);
            var line = go.AddComponent<LineRenderer>();
            // The points are relative to the object, so they take their depth of 5 from its
            // position. In world space they would lie at depth 0 instead.
            line.useWorldSpace = false;
            line.positionCount = 2;
            // An orthographic camera's size is half the height of its view, so running from
            // +CameraSize to -CameraSize covers the view's height exactly and puts the end colours
            // right at its edges.
            line.SetPosition(0, new Vector3(0f, CameraSize, 0f));
            line.SetPosition(1, new Vector3(0f, -CameraSize, 0f));
            // The line runs vertically, so its width is the horizontal reach: 40 world units, 20
            // to each side of the middle. A view wider than that would show the camera's
            // background colour at the sides.
            line.startWidth = line.endWidth = 40f;
            line.startColor = InterfaceColors.BackdropTop;
            line.endColor = InterfaceColors.BackdropBottom;
            line.sortingOrder = -100;
            Ring("GlowLeft", new Vector2(-7.5f, 3.2f), 7f, 0.035f);
            Ring("GlowRight", new Vector2(8f, -3.5f), 9f, 0.03f);
            Ring("GlowMiddle", new Vector2(0.5f, 4.8f), 4f, 0.04f);
        }

        /// <summary>
        /// Draws a filled disc, despite the name. The faintness comes from alpha alone (0.03 to
        /// 0.04 in the calls above), and depth 4 with order -90 puts it just in front of the
        /// gradient at depth 5 and order -100.
        /// </summary>
        static void Ring(string name, Vector2 at, float size, float alpha)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(at.x, at.y, 4f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Circle(size);
            sr.color = new Color(0.55f, 0.7f, 1f, alpha);
            sr.sortingOrder = -90;
        }

        // ----- first page -----

        static void FirstPage(Transform ui, MenuManager mm)
        {
            // Gathers the fourteen pieces shown and hidden as the first page: title, level, coins,
            // seven mode buttons, two lock groups, the shade and the hint. The locks and the shade
            // are also reachable through fields of their own, so their active state can be set
            // from two places and the last one to set it wins.
            var page = new List<GameObject?>();

            // The title keeps clear of the settings button and the offers column, which come within 260 of the middle on a 4:3 window.
            RectTransform title = ScreenParts.Group(ui, "Title", Title, TitleSize);
            ScreenParts.LabelPair(title, "Name", new Vector2(0f, 12f), new Vector2(TitleSize.x, 90f), "HINGE BRAWL", TitleFont, MatchHud.Accent, TextAnchor.MiddleCenter);
            ScreenParts.LabelPair(title, "Tagline", new Vector2(0f, -42f), new Vector2(TitleSize.x, 30f), "Stick-figure physics duels", 22, InterfaceColors.TextSecondary, TextAnchor.MiddleCenter);
            page.Add(title.gameObject);

            // Level and coins in the top corners: the level badge, "Level n", the bar and "x / y XP"; the coins.
            RectTransform level = Anchored(ui, "Level", new Vector2(0f, 1f), LevelCorner + new Vector2(20f, -6f), new Vector2(290f, 70f), InterfaceColors.Panel, 14f);
            // A corner radius of half the side turns a square into a circle: 52 and 26 here, 30
            // and 15 for the coin.
            RectTransform badge = ScreenParts.Box(level, "Badge", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(52f, 52f), InterfaceColors.LevelBarFill, 26f);
            Text levelNumber = Label(badge, "Number", "0", 24, new Color(0.05f, 0.08f, 0.15f, 1f), TextAnchor.MiddleCenter);
            // The insets keep the text clear of the badge, whose right edge is at 36 + 26 = 62,
            // and leave a band 70 - 36 - 6 = 28 high in the upper part of the panel. The
            // experience text shares that band, aligned to the other end.
            Text levelLine = Label(level, "Level", "Level 0", 20, InterfaceColors.Text, TextAnchor.MiddleLeft, 72f, 36f, 10f, 6f);
            mm.expAff = Label(level, "Experience", "0 / 11 XP", 15, InterfaceColors.TextSecondary, TextAnchor.MiddleRight, 72f, 36f, 12f, 6f);
            // The position in the array matters: index 0 is the bare number inside the badge,
            // index 1 the longer line beside it that begins with the word Level.
            mm.LevelAff = new Text?[] { levelNumber, levelLine };
            // Boxes are placed by their centre, so x is the wanted left edge of 72 plus half the
            // width of 200. The bar then runs from 72 to 272 inside the 290 wide panel and starts
            // level with the text above it.
            RectTransform track = ScreenParts.Box(level, "Bar", new Vector2(0f, 0f), new Vector2(72f + 100f, 20f), new Vector2(200f, 12f), InterfaceColors.LevelBarTrack, 6f);
            // Created without a size because the Stretch below makes it follow the track; changing
            // the track's size needs no change here.
            RectTransform fill = ScreenParts.Box(track, "Fill", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, InterfaceColors.LevelBarFill, 6f);
            fill.Stretch();
            Image fillImage = fill.GetComponent<Image>()!;
            // As a horizontally filled image the bar shows progress by how much of it is drawn, so
            // the manager can change it without resizing it and distorting the rounded ends.
            fillImage.type = ImageType.Filled;
            fillImage.fillMethod = FillMethod.Horizontal;
            mm.LevelBar = fillImage;
            page.Add(level.gameObject);

            RectTransform coins = Anchored(ui, "Coins", new Vector2(1f, 1f), CoinCorner, new Vector2(190f, 56f), InterfaceColors.Panel, 14f);
            RectTransform coin = ScreenParts.Box(coins, "Coin", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(30f, 30f), InterfaceColors.Coins, 15f);
            ScreenParts.Box(coin, "Shine", new Vector2(0.5f, 0.5f), new Vector2(-4f, 4f), new Vector2(10f, 10f), new Color(1f, 1f, 1f, 0.55f), 5f);
            mm.CoinAff = new Text?[] { Label(coins, "Amount", "0", 28, InterfaceColors.Coins, TextAnchor.MiddleRight, 56f, 0f, 18f, 0f) };
            page.Add(coins.gameObject);

            // The seven modes, four over three.
            float w = ModeButtonSize.x, step = w + ModeGap;
            // Column positions are multiples of one button plus one gap. The upper row sits at
            // -1.5, -0.5, 0.5 and 1.5 steps and the lower at -1, 0 and 1, so both rows are centred
            // on the screen and neighbours are exactly ModeGap apart. The buttons for three and
            // four fighters and for the challenges are kept in locals because the locks below are
            // placed from their positions.
            ModeButton(ui, page, "OnePlayer", "1 PLAYER", "Duel the computer", new Vector2(-1.5f * step, ModeRowTop), InterfaceColors.ButtonNormal).onClick.AddListener(() => mm.Player1Button(false));
            ModeButton(ui, page, "TwoPlayers", "2 PLAYERS", "Face a friend", new Vector2(-0.5f * step, ModeRowTop), InterfaceColors.ButtonNormal).onClick.AddListener(() => mm.Player2Button(false));
            Button three = ModeButton(ui, page, "ThreeFighters", "3 FIGHTERS", "Teams of your choice", new Vector2(0.5f * step, ModeRowTop), InterfaceColors.ButtonNormal);
            three.onClick.AddListener(() => mm.Player3Button(false));
            Button four = ModeButton(ui, page, "FourFighters", "4 FIGHTERS", "Full-house brawl", new Vector2(1.5f * step, ModeRowTop), InterfaceColors.ButtonNormal);
            four.onClick.AddListener(() => mm.Player4Button(false));
            ModeButton(ui, page, "Survival", "SURVIVAL", "Run as far as you can", new Vector2(-step, ModeRowBottom), new Color(0.16f, 0.58f, 0.42f)).onClick.AddListener(() => mm.SurvivalButton(false));
            Button challenge = ModeButton(ui, page, "Challenges", "CHALLENGES", "Five levels a series", new Vector2(0f, ModeRowBottom), new Color(0.62f, 0.32f, 0.78f));
            challenge.onClick.AddListener(() => mm.boggle(false));
            ModeButton(ui, page, "MiniGames", "MINI-GAMES", "Football, pong, dodgeball", new Vector2(step, ModeRowBottom), new Color(0.85f, 0.45f, 0.16f)).onClick.AddListener(() => mm.miniGames(false));

            // The team modes wait for level 5, the challenges for level 10.
            RectTransform shade = ScreenParts.Group(ui, "TeamShade", Vector2.zero, new Vector2(10f, 10f));
            // The lock and shade groups are mere holders at the centre of the canvas, which is
            // also where the mode buttons are anchored. A button's anchoredPosition can therefore
            // be used unchanged for a child of the group, and switching the group off hides both
            // badges together.
            RectTransform teamLock = ScreenParts.Group(ui, "LockTeams", Vector2.zero, new Vector2(10f, 10f));
            // Only the look of the two team buttons changes here. The buttons stay enabled with
            // their listeners, so turning down a click on a locked mode is up to the manager's
            // handler.
            foreach (Button b in new[] { three, four })
            {
                Vector2 at = b.GetComponent<RectTransform>()!.anchoredPosition;
                ScreenParts.Box(shade, "Shade", new Vector2(0.5f, 0.5f), at, ModeButtonSize, new Color(0.03f, 0.04f, 0.08f, 0.45f), 16f);
                LockBadge(teamLock, at, "Level 5");
            }
            RectTransform challengeLock = ScreenParts.Group(ui, "LockChallenges", Vector2.zero, new Vector2(10f, 10f));
            // The badge only displays this text. The level that really opens the mode is decided
            // elsewhere, so changing one calls for changing the other.
            LockBadge(challengeLock, challenge.GetComponent<RectTransform>()!.anchoredPosition, "Level 10");
            // Read by position, so the two nulls are needed: they keep the challenge lock at index
            // 3 while the team lock is at index 0. Code that walks the array has to expect the
            // empty slots.
            mm.LocksLevel = new GameObject?[] { teamLock.gameObject, null, null, challengeLock.gameObject };
            mm.player34shade = shade.gameObject;
            page.Add(teamLock.gameObject);
            page.Add(challengeLock.gameObject);
            page.Add(shade.gameObject);

            RectTransform hint = ScreenParts.Group(ui, "Hint", HintAt, new Vector2(900f, 30f));
            ScreenParts.Label(hint, "Text", "Click a mode to set up the match   ·   Esc: back   ·   Enter: fight   ·   Left/Right: maps", 17, new Color(0.75f, 0.80f, 0.90f, 0.7f), TextAnchor.MiddleCenter);
            page.Add(hint.gameObject);

            // Left out of the page list on purpose of its separate field: showing the first page
            // doesn't bring this button up, and it stays hidden until something activates
            // editorButton.
            Button editor = Corner(ui, "Editor", "Level editor", new Vector2(0.5f, 0f), EditorFromBottom, new Vector2(200f, 48f), InterfaceColors.ButtonNormal, 20);
            editor.onClick.AddListener(mm.mapEdit);
            mm.editorButton = editor.gameObject;
            editor.gameObject.SetActive(false);

            mm.MainPage = page.ToArray();
        }

        /// <summary>
        /// Makes a button, adds it to the page list and returns it without a listener, so the
        /// caller has to attach one. The insets shift the two texts from the middle by half their
        /// difference: the title (52 below, 26 above) sits 13 higher, the line (22 below, 80 above)
        /// 29 lower.
        /// </summary>
        static Button ModeButton(Transform ui, List<GameObject?> page, string name, string title, string line, Vector2 at, Color face)
        {
            RectTransform rt = ScreenParts.Box(ui, name, new Vector2(0.5f, 0.5f), at, ModeButtonSize, face, 18f);
            Image img = rt.GetComponent<Image>()!;
            // Pointer events reach a button through a graphic that accepts them; without this the
            // button would be drawn but couldn't be clicked.
            img.raycastTarget = true;
            ScreenParts.Box(rt, "Gloss", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(ModeButtonSize.x - 16f, 36f), new Color(1f, 1f, 1f, 0.08f), 12f);
            Text t = Label(rt, "Title", title, 30, InterfaceColors.Text, TextAnchor.MiddleCenter, 8f, 52f, 8f, 26f);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.5f;
            Label(rt, "Line", line, 16, new Color(1f, 1f, 1f, 0.8f), TextAnchor.MiddleCenter, 8f, 22f, 8f, 80f);
            var b = rt.gameObject.AddComponent<Button>();
            Tint(b, img);
            page.Add(rt.gameObject);
            return b;
        }

        /// <summary>
        /// Puts the badge on the button's upper right corner. It is 104 wide and its centre is 52
        /// in from the right edge, so the right edges meet; it is 32 high with its centre 4 below
        /// the top, so it sticks out 12 above the button.
        /// </summary>
        static void LockBadge(Transform parent, Vector2 buttonAt, string text)
        {
            Vector2 at = buttonAt + new Vector2(ModeButtonSize.x * 0.5f - 52f, ModeButtonSize.y * 0.5f - 4f);
            RectTransform badge = ScreenParts.Box(parent, "Lock", new Vector2(0.5f, 0.5f), at, new Vector2(104f, 32f), InterfaceColors.Refusal, 16f);
            Text t = ScreenParts.Label(badge, "Text", text, 18, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1f;
        }

        // ----- set-up page: the interface -----

        static void SetupCanvas(Transform ui, MenuManager mm, switchMaps arrows, List<GameObject?> setup)
        {
            // Home and Rules mirror each other: the same offset with x negated, taken from the
            // opposite top corner. Both have fields of their own and aren't in the set-up list, so
            // the manager controls them one by one.
            Button home = Corner(ui, "Home", "< Home", new Vector2(0f, 1f), CornerButton, CornerButtonSize, InterfaceColors.ButtonNormal, 22);
            home.onClick.AddListener(mm.homeButton);
            mm.home = home.gameObject;
            Button rules = Corner(ui, "Rules", "Rules", new Vector2(1f, 1f), new Vector2(-CornerButton.x, CornerButton.y), CornerButtonSize, InterfaceColors.ButtonNormal, 22);
            rules.onClick.AddListener(mm.Param);
            mm.Parameter = rules.gameObject;
            home.gameObject.SetActive(false);
            rules.gameObject.SetActive(false);

            RectTransform heading = ScreenParts.Group(ui, "ModeTitle", new Vector2(0f, ModeTitleY), new Vector2(560f, 44f));
            Text[] headingText = ScreenParts.LabelPair(heading, "Text", Vector2.zero, new Vector2(560f, 44f), "", 30, MatchHud.Accent, TextAnchor.MiddleCenter);
            mm.modeTitle = headingText[0];
            setup.Add(heading.gameObject);
            heading.gameObject.SetActive(false);

            // The second list lacks the human entry, so the same computer strength sits one index
            // lower there: easy is 2 in the first and 1 in the second, while 0 means no fighter in
            // both. A dropdown index has meaning only together with the list it came from.
            mm.playerOption.AddRange(new[] { "No fighter", "Human", "Computer - easy", "Computer - medium", "Computer - hard" });
            mm.cpuOption.AddRange(new[] { "No fighter", "Computer - easy", "Computer - medium", "Computer - hard" });
            // Left first, then right. Side uses the flag for the sign of x as well as for the
            // choice of manager fields, so one method serves both places.
            for (int side = 0; side < 2; side++) Side(ui, mm, side == 1, setup);

            // The page switch between places 1-2 and 3-4.
            RectTransform sw = ScreenParts.Box(ui, "SwitckStick", new Vector2(0.5f, 0.5f), PageSwitch, PageSwitchSize, InterfaceColors.Panel, 16f);
            Image swImage = sw.GetComponent<Image>()!;
            swImage.raycastTarget = true;
            Label(sw, "Caption", "Places", 16, InterfaceColors.TextSecondary, TextAnchor.UpperCenter, 4f, 0f, 4f, 8f);
            // The two page captions have the same insets and therefore lie on top of each other.
            // Neither is hidden here; IconSwitch gives the manager both, index 0 for places 1-2
            // and index 1 for 3-4, so it can show one at a time.
            Text p12 = Label(sw, "Page0", "1 - 2", 26, InterfaceColors.Text, TextAnchor.MiddleCenter, 4f, 10f, 4f, 24f);
            Text p34 = Label(sw, "Page1", "3 - 4", 26, InterfaceColors.Text, TextAnchor.MiddleCenter, 4f, 10f, 4f, 24f);
            Label(sw, "Hint", "switch", 14, new Color(1f, 1f, 1f, 0.55f), TextAnchor.LowerCenter, 4f, 6f, 4f, 0f);
            var swButton = sw.gameObject.AddComponent<Button>();
            Tint(swButton, swImage);
            swButton.onClick.AddListener(mm.SwitchPlayer);
            mm.SwitckStick = sw.gameObject;
            mm.IconSwitch = new GameObject?[] { p12.gameObject, p34.gameObject };
            sw.gameObject.SetActive(false);

            MapPanel(ui, mm, arrows);
            SeriesPanel(ui, mm);

            // The go button, bottom right.
            RectTransform goArea = RectTransform.Create("MapModeSelection", ui);
            // Stretched over the whole canvas so that the anchor (1, 0) of its children is the
            // screen's lower right corner. Switching this one object off hides the button and its
            // flash together.
            goArea.Stretch();
            // A square of 1600 with radius 800 is a circle, centred on the same point as the go
            // button so it seems to spread from there. It is created before the button, which
            // therefore stays in front of it.
            RectTransform flash = ScreenParts.Box(goArea, "GoFlash", new Vector2(1f, 0f), GoCorner, new Vector2(1600f, 1600f), new Color(0.20f, 0.75f, 0.30f, 0.92f), 800f);
            flash.gameObject.SetActive(false);
            mm.goTranzImage = flash.gameObject;
            RectTransform go = ScreenParts.Box(goArea, "Go", new Vector2(1f, 0f), GoCorner, GoSize, InterfaceColors.ButtonGo, 22f);
            Image goImage = go.GetComponent<Image>()!;
            goImage.raycastTarget = true;
            ScreenParts.Box(go, "Gloss", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(GoSize.x - 18f, 34f), new Color(1f, 1f, 1f, 0.12f), 12f);
            Text goText = Label(go, "Label", "FIGHT!", 40, Color.white, TextAnchor.MiddleCenter, 0f, 14f, 0f, 0f);
            goText.outlineColor = InterfaceColors.TextOutline;
            goText.outlineWidth = 2f;
            Label(go, "Key", "Enter", 15, new Color(1f, 1f, 1f, 0.7f), TextAnchor.LowerCenter, 0f, 8f, 0f, 0f);
            var goButton = go.gameObject.AddComponent<Button>();
            Tint(goButton, goImage);
            goButton.onClick.AddListener(mm.Go);
            mm.boutonGo = go.gameObject;
            mm.MapModeSelection = goArea.gameObject;
            goArea.gameObject.SetActive(false);
        }

        /// <summary>
        /// Builds the canvas pieces of one place: dropdown, team row, team label, the texts for an
        /// empty place and the weapon label. They share one x, positive on the right and negative
        /// on the left, and each is stored in the field or array slot for its side.
        /// </summary>
        static void Side(Transform ui, MenuManager mm, bool right, List<GameObject?> setup)
        {
            float x = right ? SideX : -SideX;
            string side = right ? "Right" : "Left";

            RectTransform ddRt = ScreenParts.Box(ui, "Dropdown" + side, new Vector2(0.5f, 0.5f), new Vector2(x, DropdownY), DropdownSize, InterfaceColors.PanelFrame, 12f);
            ddRt.GetComponent<Image>()!.raycastTarget = true;
            Text caption = Label(ddRt, "Caption", "", 21, Color.white, TextAnchor.MiddleLeft, 16f, 0f, 36f, 0f);
            Label(ddRt, "Arrow", "v", 20, MatchHud.Accent, TextAnchor.MiddleRight, 0f, 0f, 16f, 0f);
            var dd = ddRt.gameObject.AddComponent<Dropdown>();
            // The dropdown gets a caption label and colours here but no entries; the entries wait
            // in the manager's playerOption and cpuOption lists.
            dd.captionText = caption;
            dd.listColor = new Color(0.10f, 0.12f, 0.18f, 0.98f);
            dd.itemColor = InterfaceColors.PanelFrame;
            dd.checkColor = MatchHud.Accent;
            Tint(dd, ddRt.GetComponent<Image>()!);
            ddRt.gameObject.SetActive(false);
            // Index 0 is left and 1 is right. The array holds the object, for showing and hiding,
            // while the fields below hold the component, for reading and setting the choice.
            mm.Dropdowns[right ? 1 : 0] = ddRt.gameObject;
            if (right) mm.DropDownDroite = dd;
            else mm.DropDownGauche = dd;

            // The team row: four team buttons, the chosen one opaque with a mark.
            RectTransform row = ScreenParts.Group(ui, "TeamOption" + side, new Vector2(x, TeamRowY), new Vector2(4f * TeamButtonGap, TeamButton));
            // Both arrays are indexed by team number, the same number passed to TeamColor and to
            // the click handler, so entry 2 of each belongs to the button that selects team 2.
            var images = new Image?[4];
            var marks = new GameObject?[4];
            for (int t = 0; t < 4; t++)
            {
                // Centres four buttons on the row: t = 0 to 3 gives -1.5, -0.5, 0.5 and 1.5 gaps.
                float bx = (t - 1.5f) * TeamButtonGap;
                RectTransform b = ScreenParts.Box(row, "Team" + t, new Vector2(0.5f, 0.5f), new Vector2(bx, 0f), new Vector2(TeamButton, TeamButton), TeamColors.TeamColor(t), 10f);
                Image img = b.GetComponent<Image>()!;
                img.raycastTarget = true;
                RectTransform mark = ScreenParts.Box(b, "Mark", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(16f, 16f), Color.white, 8f);
                mark.gameObject.SetActive(false);
                var button = b.gameObject.AddComponent<Button>();
                // The copy is needed because a for loop has one variable shared by its closures.
                // Capturing t itself would make the four buttons pass 4, its value after the loop,
                // instead of 0 to 3.
                int team = t;
                if (right) button.onClick.AddListener(() => mm.setTeamButtonDroite(team));
                else button.onClick.AddListener(() => mm.setTeamButtonGauche(team));
                images[t] = img;
                marks[t] = mark.gameObject;
            }
            row.gameObject.SetActive(false);
            if (right)
            {
                mm.TeamOptionDroite = row.gameObject; mm.imageTeamDroite = images; mm.TeamToggleDroite = marks;
            }
            else
            {
                mm.TeamOptionGauche = row.gameObject; mm.imageTeamGauche = images; mm.TeamToggleGauche = marks;
            }

            RectTransform teamLabel = ScreenParts.Group(ui, "TeamLabel" + side, new Vector2(x, TeamLabelY), new Vector2(260f, 32f));
            Text teamText = ScreenParts.Label(teamLabel, "Text", "", 22, Color.white, TextAnchor.MiddleCenter);
            teamText.outlineColor = InterfaceColors.TextOutline;
            teamText.outlineWidth = 1.5f;
            setup.Add(teamLabel.gameObject);
            teamLabel.gameObject.SetActive(false);
            if (right) mm.textDroite = teamText;
            else mm.textGauche = teamText;

            // The group is 120 high. The text keeps 60 free below and 20 above, a band of 40; the
            // hint keeps 66 free above and so ends at 54, which leaves 6 between the two even when
            // the hint wraps onto more lines.
            RectTransform none = ScreenParts.Group(ui, "None" + side, new Vector2(x, PreviewY), new Vector2(PreviewPanel.x - 20f, 120f));
            Text noneText = Label(none, "Text", "", 22, InterfaceColors.TextSecondary, TextAnchor.MiddleCenter, 0f, 60f, 0f, 20f);
            Text noneHint = Label(none, "Hint", "", 15, new Color(0.75f, 0.80f, 0.90f, 0.65f), TextAnchor.UpperCenter, 10f, 0f, 10f, 66f);
            noneHint.wrap = true;
            setup.Add(none.gameObject);
            none.gameObject.SetActive(false);
            // The array is flat, two entries per side: the left uses 0 and 1, the right 2 and 3,
            // with the main text first and its hint after it.
            int first = right ? 2 : 0;
            mm.textsNone[first] = noneText;
            mm.textsNone[first + 1] = noneHint;

            RectTransform weapon = ScreenParts.Group(ui, "WeaponLabel" + side, new Vector2(x, WeaponLabelY), new Vector2(WeaponCatalog.LabelWidth, 36f));
            Text weaponText = ScreenParts.Label(weapon, "Text", "", WeaponCatalog.DefaultFont, Color.white, TextAnchor.MiddleCenter);
            weaponText.outlineColor = InterfaceColors.TextOutline;
            weaponText.outlineWidth = 1.5f;
            if (right) mm.WeaponRedText = weaponText;
            else mm.WeaponBlueText = weaponText;
            setup.Add(weapon.gameObject);
            weapon.gameObject.SetActive(false);
        }

        static void MapPanel(Transform ui, MenuManager mm, switchMaps arrows)
        {
            // Created at MapPanelHiddenY and inactive, and nothing in this class moves it to
            // MapPanelY, where the series panel stands. Bringing it into view takes both
            // activation and a move.
            RectTransform panel = ScreenParts.Box(ui, "MapModeSelection_2", new Vector2(0.5f, 0.5f), new Vector2(0f, MapPanelHiddenY), MapPanelSize, InterfaceColors.Panel, 18f);
            panel.GetComponent<Image>()!.raycastTarget = true;
            // Four units larger than the panel in each direction, so a border of 2 shows on every
            // side.
            ScreenParts.Box(panel, "Frame", new Vector2(0.5f, 0.5f), Vector2.zero, MapPanelSize + new Vector2(4f, 4f), InterfaceColors.PanelFrame, 20f).SetAsFirstSibling();
            float half = MapPanelSize.x * 0.5f;

            Button left = ArrowButton(panel, "ArrowLeft", "<", new Vector2(-half + 30f, 0f));
            // Press and release are wired separately instead of as a click, so the arrows
            // component knows how long a button is held. The series arrows use onClick and move
            // one step per click.
            left.onDown.AddListener(() => arrows.onPress(-1));
            left.onUp.AddListener(arrows.onRelease);
            Button right = ArrowButton(panel, "ArrowRight", ">", new Vector2(half - 30f, 0f));
            right.onDown.AddListener(() => arrows.onPress(1));
            right.onUp.AddListener(arrows.onRelease);
            mm.ArrowMap = new GameObject?[] { left.gameObject, right.gameObject };

            // Turns a distance from the panel's left edge into an offset from its centre. The
            // arrow spans 8 to 52 from that edge (centre 30, width 44), and the picture begins at
            // 62, leaving a gap of 10.
            Vector2 thumbAt = new Vector2(-half + 62f + MapThumb.x * 0.5f, 0f);
            var previews = new List<map?>();
            // The previews go in as the arenas in the order of Maps, then the editor level, then
            // the test map; with n arenas the last two are at n and n + 1. Numbers start at 0, so
            // the caption adds 1 and map 0 reads as the first.
            foreach (MapInfo info in Content.Arenas.Maps)
                previews.Add(Preview(panel, "Map" + info.Number, info.Number, info.Name, "Map " + (info.Number + 1) + " of " + Content.Arenas.numMap, thumbAt, false));
            // The title is empty because the name of the player's level isn't fixed; the MapEdit
            // labels made further down sit where this caption's title would be.
            previews.Add(Preview(panel, "MapEditor", Content.Arenas.EditorBase, "", "Your level", thumbAt, false));
            previews.Add(Preview(panel, "MapTest", Content.Arenas.TestMap, Content.Arenas.TestMapName, "Test map", thumbAt, false));
            mm.map = previews.ToArray();

            var tracks = new List<map?>();
            // Tracks carry negative numbers, and the caption negates them for counting: track -1
            // reads as number 1. The final argument marks the preview as a survival one, and
            // Holder carries that mark over.
            foreach (SurvivalTrack track in Survival.Tracks)
                tracks.Add(Preview(panel, "Track" + track.Number, track.Number, track.Name, "Survival track " + (-track.Number) + " of " + Survival.TrackCount, thumbAt, true));
            mm.survivalMap = tracks.ToArray();

            string[] games = { "Football", "Space pong", "Dodgeball" };
            var miniGames = new GameObject?[MiniGames.numMiniGame];
            // The array's length comes from numMiniGame, not from the list of names. A game beyond
            // the third still gets a preview, with the general title in place of a name of its
            // own.
            for (int i = 0; i < miniGames.Length; i++)
                miniGames[i] = MiniGamePreview(panel, i, i < games.Length ? games[i] : "Mini-game", "Mini-game " + (i + 1) + " of " + MiniGames.numMiniGame, thumbAt);
            mm.miniGameMap = miniGames;

            // The random map: a question mark in place of a picture.
            RectTransform random = ScreenParts.Group(panel, "RandomMap", Vector2.zero, MapPanelSize);
            RectTransform thumb = ScreenParts.Box(random, "Thumb", new Vector2(0.5f, 0.5f), thumbAt, MapThumb, new Color(0.20f, 0.24f, 0.38f), 10f);
            ScreenParts.Label(thumb, "Mark", "?", 56, MatchHud.Accent, TextAnchor.MiddleCenter);
            Label(random, "Name", "Random map", 24, Color.white, TextAnchor.MiddleLeft, NameInset, 50f, 58f, 12f);
            Label(random, "Line", "A new arena every match", 15, InterfaceColors.TextSecondary, TextAnchor.MiddleLeft, NameInset, 24f, 58f, 62f);
            mm.randomTxt = random.gameObject;
            random.gameObject.SetActive(false);

            // The editor level's name, over the editor preview.
            Text editName = Label(panel, "LevelName", "", 24, Color.white, TextAnchor.MiddleLeft, NameInset, 50f, 58f, 12f);
            // Both labels use the insets of a caption's title, so they fill the empty title of the
            // editor preview. Being created after the previews, they draw in front of them.
            Text editShadow = Label(panel, "LevelNameShadow", "", 24, Clear, TextAnchor.MiddleLeft, NameInset, 50f, 58f, 12f);
            mm.MapEdit = new Text?[] { editName, editShadow };

            // The pool mark: in or out of the random draw.
            RectTransform pool = ScreenParts.Box(panel, "Pool", new Vector2(0.5f, 0.5f), new Vector2(NameInset - MapPanelSize.x * 0.5f + 80f, -34f), new Vector2(170f, 28f), new Color(1f, 1f, 1f, 0.06f), 12f);
            // The pool's x is NameInset + 80 from the panel's left edge, converted to an offset
            // from the centre. With a width of 170 its left edge is at 227, close to the 232 where
            // the names start.
            pool.GetComponent<Image>()!.raycastTarget = true;
            var poolButton = pool.gameObject.AddComponent<Button>();
            poolButton.onClick.AddListener(mm.setRandMap);
            RectTransform die = ScreenParts.Box(pool, "Dice", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(20f, 20f), Color.white, 5f);
            ScreenParts.Box(die, "Pip", new Vector2(0.5f, 0.5f), new Vector2(-4f, 4f), new Vector2(5f, 5f), InterfaceColors.Panel, 2.5f);
            ScreenParts.Box(die, "Pip", new Vector2(0.5f, 0.5f), new Vector2(4f, -4f), new Vector2(5f, 5f), InterfaceColors.Panel, 2.5f);
            // The two states occupy the same spot and both are left active here; the manager gets
            // them as toggleCheck and toggleCheckBan and chooses which one is seen.
            RectTransform inPool = ScreenParts.Group(pool, "InPool", Vector2.zero, new Vector2(166f, 30f));
            Label(inPool, "Text", "In random draw", 15, new Color(0.45f, 1f, 0.55f), TextAnchor.MiddleLeft, 34f, 0f, 4f, 0f);
            RectTransform outPool = ScreenParts.Group(pool, "OutOfPool", Vector2.zero, new Vector2(166f, 30f));
            Label(outPool, "Text", "Left out of draw", 15, InterfaceColors.Refusal, TextAnchor.MiddleLeft, 34f, 0f, 4f, 0f);
            mm.mapRandButton = pool.gameObject;
            mm.dice = die.gameObject;
            mm.toggleCheck = inPool.gameObject;
            mm.toggleCheckBan = outPool.gameObject;

            // A locked survival track says so.
            RectTransform locked = ScreenParts.Box(panel, "TrackLocked", new Vector2(0.5f, 0.5f), thumbAt, new Vector2(110f, 32f), InterfaceColors.Refusal, 16f);
            // A single badge over the picture's position serves the whole list of tracks, so it
            // has to be updated whenever another track is shown.
            ScreenParts.Label(locked, "Text", "Locked", 18, Color.white, TextAnchor.MiddleCenter);
            locked.gameObject.SetActive(false);
            mm.survivalLock = locked.gameObject;

            // Two fields refer to the same object, so hiding the panel through one hides it for
            // the other as well.
            mm.MapModeSelection_2 = panel.gameObject;
            mm.screenMapSelect = panel.gameObject;
            panel.gameObject.SetActive(false);
        }

        /// <summary>A map's preview picture with its name and number beside it.</summary>
        static map Preview(RectTransform panel, string name, int number, string title, string line, Vector2 thumbAt, bool survival)
        {
            // The holder is as big as the panel and sits at its centre, so the insets used for
            // captions count from the panel's edges. The holders lie on top of each other and
            // start hidden; one is meant to be visible at a time.
            RectTransform holder = ScreenParts.Group(panel, name, Vector2.zero, MapPanelSize);
            Picture(holder, thumbAt);
            map preview = map.Create(holder, number, MapThumb, survival);
            // Create takes the parent and the size but no place, so the picture is moved onto its
            // frame afterwards.
            preview.GetComponent<RectTransform>()!.anchoredPosition = thumbAt;
            Caption(holder, title, line);
            holder.gameObject.SetActive(false);
            // The component sits on the picture; the menu shows and hides the holder with it.
            return Holder(preview, holder);
        }

        /// <summary>A mini-game arena's picture with its name.</summary>
        static GameObject MiniGamePreview(RectTransform panel, int number, string title, string line, Vector2 thumbAt)
        {
            // Differs from Preview in that it returns a plain object with no map component: a
            // mini-game is identified by its index in the array, and its picture is looked up with
            // the same number.
            RectTransform holder = ScreenParts.Group(panel, "MiniGame" + number, Vector2.zero, MapPanelSize);
            Picture(holder, thumbAt);
            RectTransform rt = RectTransform.Create("Picture", holder);
            // Anchors and pivot are the centre, so thumbAt is measured from the holder's centre
            // just as it is for the frame behind the picture.
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), thumbAt, MapThumb);
            var image = rt.gameObject.AddComponent<Image>();
            image.sprite = MapPreview.ForMiniGame(number);
            image.raycastTarget = false;
            Caption(holder, title, line);
            holder.gameObject.SetActive(false);
            return holder.gameObject;
        }

        /// <summary>The frame behind a preview picture.</summary>
        static void Picture(RectTransform holder, Vector2 thumbAt) =>
            ScreenParts.Box(holder, "Frame", new Vector2(0.5f, 0.5f), thumbAt, MapThumb + new Vector2(6f, 6f), InterfaceColors.PanelFrame, 8f);

        static void Caption(RectTransform holder, string title, string line)
        {
            // A long title gets a smaller font to fit beside the picture: 14 characters still use
            // 24, 15 drop to 21. The right inset of 58 stops the text short of the right arrow,
            // which reaches 52 in from the panel's edge.
            Text nameText = Label(holder, "Name", title, title.Length > 14 ? 21 : 24, Color.white, TextAnchor.MiddleLeft, NameInset, 50f, 58f, 12f);
            nameText.outlineColor = InterfaceColors.TextOutline;
            nameText.outlineWidth = 1f;
            Label(holder, "Number", line, 15, InterfaceColors.TextSecondary, TextAnchor.MiddleLeft, NameInset, 40f, 58f, 56f);
        }

        /// <summary>Moves a preview's component onto its holder, so showing the preview shows its caption too.</summary>
        static map Holder(map picture, RectTransform holder)
        {
            var m = holder.gameObject.AddComponent<map>();
            // Only these three values are carried over. A field added to map that Create fills in
            // must be copied here too, or it is lost with the old component.
            m.MapNum = picture.MapNum;
            m.Survival = picture.Survival;
            m.picture = picture.picture;
            // The argument is the component, not its object, so the picture stays on screen under
            // the holder and only the spare map component goes away.
            Object.Destroy(picture);
            return m;
        }

        static Button ArrowButton(RectTransform panel, string name, string text, Vector2 at)
        {
            // Twenty less than the panel's height leaves 10 free above and below. The button comes
            // back without listeners, because the map panel needs press and release while the
            // series panel needs clicks.
            RectTransform rt = ScreenParts.Box(panel, name, new Vector2(0.5f, 0.5f), at, new Vector2(44f, MapPanelSize.y - 20f), InterfaceColors.ButtonNormal, 12f);
            Image img = rt.GetComponent<Image>()!;
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, 34, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.5f;
            var b = rt.gameObject.AddComponent<Button>();
            Tint(b, img);
            return b;
        }

        /// <summary>
        /// Has the map panel's size and stands at MapPanelY, so it takes that panel's place when a
        /// series is chosen instead of a map. The manager gets the panel, its number text and both
        /// arrows, and tourChange receives -1 or 1 as the step.
        /// </summary>
        static void SeriesPanel(Transform ui, MenuManager mm)
        {
            RectTransform panel = ScreenParts.Box(ui, "Series", new Vector2(0.5f, 0.5f), new Vector2(0f, MapPanelY), MapPanelSize, InterfaceColors.Panel, 18f);
            panel.GetComponent<Image>()!.raycastTarget = true;
            ScreenParts.Box(panel, "Frame", new Vector2(0.5f, 0.5f), Vector2.zero, MapPanelSize + new Vector2(4f, 4f), InterfaceColors.PanelFrame, 20f).SetAsFirstSibling();
            float half = MapPanelSize.x * 0.5f;
            Button back = ArrowButton(panel, "SeriesBack", "<", new Vector2(-half + 30f, 0f));
            back.onClick.AddListener(() => mm.tourChange(-1));
            Button next = ArrowButton(panel, "SeriesNext", ">", new Vector2(half - 30f, 0f));
            next.onClick.AddListener(() => mm.tourChange(1));
            mm.tourArrow = new GameObject?[] { back.gameObject, next.gameObject };
            Label(panel, "Caption", "Start from", 16, InterfaceColors.TextSecondary, TextAnchor.UpperCenter, 60f, 0f, 60f, 12f);
            Text series = Label(panel, "Text", "Series 1", 38, MatchHud.Accent, TextAnchor.MiddleCenter, 60f, 10f, 60f, 26f);
            series.outlineColor = InterfaceColors.TextOutline;
            series.outlineWidth = 1.5f;
            Label(panel, "Line", "Five levels a series; beat one to open the next", 14, InterfaceColors.TextSecondary, TextAnchor.LowerCenter, 60f, 10f, 60f, 0f);
            mm.tourTxt = series;
            mm.tourBtn = panel.gameObject;
            panel.gameObject.SetActive(false);
        }

        // ----- set-up page: the world pieces -----

        static void SetupWorld(MenuManager mm, List<GameObject?> setup)
        {
            // Sorting orders set the layers of the set-up page: 0 to 2 for a place's frame, card
            // and floor shadow, from a base of 100 for the fighter's parts, 215 for the fist, 300
            // for icon and switch faces, 301 for glyphs and lamps, 302 for texts. A new piece has
            // to find its place in that range.
            for (int side = 0; side < 2; side++)
            {
                bool right = side == 1;
                float x = right ? SideX : -SideX;
                string name = right ? "Right" : "Left";

                var panel = new GameObject("PlacePanel" + name);
                // World() turns interface units into world units, so the panel lies behind the
                // canvas labels that Side placed with the same x and PreviewY.
                panel.transform.position = World(x, PreviewY);
                Sprite(panel, ShapeSprite.RoundedRectangle(World(PreviewPanel.x + 4f), World(PreviewPanel.y + 4f), 0.3f), InterfaceColors.PanelFrame, 0);
                var inner = new GameObject("Inner");
                inner.transform.SetParent(panel.transform, false);
                Sprite(inner, ShapeSprite.RoundedRectangle(World(PreviewPanel.x), World(PreviewPanel.y), 0.28f), Card, 1);
                var floor = new GameObject("Floor");
                floor.transform.SetParent(panel.transform, false);
                // The offset is multiplied by the fighter's scale so that the shadow stays under
                // the feet when FighterScale changes.
                floor.transform.localPosition = new Vector3(0f, -3.1f * FighterScale, 0f);
                Sprite(floor, ShapeSprite.Ellipse(World(150f), World(16f)), new Color(0f, 0f, 0f, 0.35f), 2);
                panel.SetActive(false);
                setup.Add(panel);

                // The fighter isn't a child of the panel and isn't in the set-up list, so a place
                // can show its panel while its fighter remains hidden.
                GameObject fighter = Fighter(mm, right, x);
                if (right) mm.PLayer2Selection = fighter;
                else mm.PLayer1Selection = fighter;

                Icons(mm, right, x);
            }
            Switches(mm);
        }

        /// <summary>A standing fighter in its place's colours, with the outline that takes taps in colour-all mode.</summary>
        static GameObject Fighter(MenuManager mm, bool right, float x)
        {
            var root = new GameObject(right ? "PLayer2Selection" : "PLayer1Selection");
            root.transform.position = World(x, PreviewY) + new Vector3(0f, 0.05f, 0f);
            // A negative x scale mirrors the right fighter, so the two face each other with one
            // set of pose data. Children added under the root, including the outline and its
            // collider, are mirrored and scaled with it.
            root.transform.localScale = new Vector3(right ? -FighterScale : FighterScale, FighterScale, 1f);
            // Indexed by the part's Sprite number, not by the order of the loop, because the
            // manager colours parts by that number. The fist takes the slot PreviewFistSprite, so
            // the length of 12 must stay above that and above the part numbers.
            var parts = new SpriteRenderer?[12];
            var outline = new List<ShapePart>();
            // Doubled because the size of a shape counts both sides: growing it by twice
            // OutlineGrow widens the rim by OutlineGrow on each side.
            float grow = FighterTemplate.OutlineGrow * 2f;
            foreach (BodyPartInfo part in FighterTemplate.Parts)
            {
                // The pose only shifts a part sideways and turns it; its height comes from the
                // template. The outline shape below reuses the same position and angle, so the rim
                // follows the body without a second set of numbers.
                Pose(part.Sprite, out float dx, out float angle);
                Vector2 at = new Vector2(part.Centre.x + dx, part.Centre.y);
                var go = new GameObject(part.Name);
                go.transform.SetParent(root.transform, false);
                go.transform.localPosition = new Vector3(at.x, at.y, 0f);
                go.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
                ShapeSprite shape = part.Shape == BodyShape.Circle ? ShapeSprite.Circle(part.Size.x) : ShapeSprite.Capsule(part.Size.x, part.Size.y);
                // White leaves the colour open: the renderer's colour tints the sprite, so the
                // manager can recolour a part without making a new shape.
                parts[part.Sprite] = Sprite(go, shape, Color.white, 100 + part.SortingOrder);
                ShapeKind kind = part.Shape == BodyShape.Circle ? ShapeKind.Circle : ShapeKind.Capsule;
                outline.Add(new ShapePart(kind, at, part.Size + new Vector2(grow, grow), Color.white, 0f, angle));
            }
            // The fist of the front arm.
            var fist = new GameObject("Fist");
            fist.transform.SetParent(root.transform, false);
            fist.transform.localPosition = new Vector3(0.56f, -0.66f, 0f);
            // The fist isn't among the template's parts, so it is added by hand with its own
            // position and slot, and order 215 places it relative to the parts, which count from
            // 100.
            parts[FighterTemplate.PreviewFistSprite] = Sprite(fist, ShapeSprite.Circle(0.36f), Color.white, 215);

            // Name and layer are constants of MenuManager, so a tap that hits this collider can be
            // recognised there; a name typed in here could drift from the one the manager expects.
            var outlineGo = new GameObject(right ? MenuManager.RightOutline : MenuManager.LeftOutline) { layer = MenuManager.TouchLayer };
            outlineGo.transform.SetParent(root.transform, false);
            var outlineSr = Sprite(outlineGo, ShapeSprite.Composite("FighterOutline", new Vector2(3f, 6.4f), new Vector2(0.5f, 0.5f), outline.ToArray()), FighterTemplate.OutlineColor, 100 + FighterTemplate.OutlineOrderOffset);
            // One rectangle stands in for the fighter's outline, so taps between the arms or legs
            // count too. It is 2.4 by 6.2 in the fighter's own units and, lowered by 0.05, spans
            // -3.15 to 3.05 in height.
            var area = outlineGo.AddComponent<BoxCollider2D>();
            area.size = new Vector2(2.4f, 6.2f);
            area.offset = new Vector2(0f, -0.05f);
            if (right) { mm.spritePerso2 = parts; mm.outlineRouge = outlineSr; }
            else { mm.spritePerso1 = parts; mm.outlineBleu = outlineSr; }
            root.SetActive(false);
            return root;
        }

        /// <summary>A relaxed stance: the arms out from the trunk, the legs apart.</summary>
        static void Pose(int sprite, out float dx, out float angle)
        {
            // Limbs numbered 1 go to positive x with a positive angle, those numbered 2 mirror
            // them. A positive angle turns counter-clockwise and swings the lower end outwards, so
            // the lower limb needs the larger shift: the upper arm is at 0.40 with 14 degrees, the
            // forearm at 0.56 with 4. Parts not listed keep their place and stay upright.
            switch (sprite)
            {
                case FighterTemplate.UpperArm1Sprite: dx = 0.40f; angle = 14f; return;
                case FighterTemplate.Forearm1Sprite: dx = 0.56f; angle = 4f; return;
                case FighterTemplate.UpperArm2Sprite: dx = -0.40f; angle = -14f; return;
                case FighterTemplate.Forearm2Sprite: dx = -0.56f; angle = -4f; return;
                case FighterTemplate.Thigh1Sprite: dx = 0.16f; angle = 5f; return;
                case FighterTemplate.Shin1Sprite: dx = 0.24f; angle = 2f; return;
                case FighterTemplate.Thigh2Sprite: dx = -0.16f; angle = -5f; return;
                case FighterTemplate.Shin2Sprite: dx = -0.24f; angle = -2f; return;
                default: dx = 0f; angle = 0f; return;
            }
        }

        /// <summary>The four item icons of a side: weapon, whole-body colour, accessory, per-part colour.</summary>
        static void Icons(MenuManager mm, bool right, float x)
        {
            // Position ties four things together: the names, the captions, the icons and the
            // manager fields assigned at the end. Index 0 is the weapon, 1 the whole-body colour,
            // 2 the accessory and 3 the part colours; moving an entry in one means moving it in
            // the others.
            string[] names = right
                ? new[] { MenuManager.RightWeaponIcon, MenuManager.RightColourAllIcon, MenuManager.RightAccessoryIcon, MenuManager.RightPartColourIcon }
                : new[] { MenuManager.LeftWeaponIcon, MenuManager.LeftColourAllIcon, MenuManager.LeftAccessoryIcon, MenuManager.LeftPartColourIcon };
            string[] captions = { "Weapon", "Colour", "Hat", "Parts" };
            var icons = new GameObject[4];
            for (int i = 0; i < 4; i++)
            {
                // The slot holds the position and stays active, while the icon under it is what
                // gets shown, hidden and tapped. The icon can thus be moved or scaled about its
                // own centre without losing its place in the row.
                var slot = new GameObject("Slot" + names[i]);
                slot.transform.position = World(x + (i - 1.5f) * ItemIconGap, ItemIconY);
                var icon = new GameObject(names[i]) { layer = MenuManager.TouchLayer };
                icon.transform.SetParent(slot.transform, false);
                float s = World(ItemIconSize);
                Sprite(icon, ShapeSprite.RoundedRectangle(s, s, 0.14f), IconFace, 300);
                // The collider matches the square face; the caption hanging below it doesn't take
                // taps.
                icon.AddComponent<BoxCollider2D>().size = new Vector2(s, s);
                var caption = new GameObject("Caption");
                caption.transform.SetParent(icon.transform, false);
                // The text is anchored at its top centre, so it hangs from a point 0.05 below the
                // icon's lower edge whatever its font size.
                caption.transform.localPosition = new Vector3(0f, -s * 0.5f - 0.05f, 0f);
                var text = caption.AddComponent<TextMesh>();
                text.text = captions[i];
                text.fontSize = 10;
                text.characterSize = World(14f);
                text.anchor = TextAnchor.UpperCenter;
                text.alignment = TextAlignment.Center;
                text.color = InterfaceColors.TextSecondary;
                text.sortingOrder = 302;
                icons[i] = icon;
                icon.SetActive(false);
            }
            // Glyphs: a sword, a colour disc in a frame, a hat, three stripes.
            Glyph(icons[0], ShapeSprite.Composite("Sword", new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.04f, 0.06f), new Vector2(0.09f, 0.46f), Color.white, 0f, -45f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-0.12f, -0.12f), new Vector2(0.26f, 0.06f), Color.white, 0f, -45f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-0.17f, -0.17f), new Vector2(0.06f, 0.12f), new Color(1f, 0.85f, 0.4f), 0f, -45f)), Color.white, 0f);
            // The frame and the disc have separate renderers so that the disc can take the chosen
            // colour while the frame keeps its own.
            SpriteRenderer frame = Glyph(icons[1], ShapeSprite.Ring(0.5f, 0.06f), new Color(1f, 1f, 1f, 0.9f), 0f);
            SpriteRenderer disc = Glyph(icons[1], ShapeSprite.Circle(0.36f), Color.white, 0f);
            Glyph(icons[2], ShapeSprite.Composite("Hat", new Vector2(0.6f, 0.5f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, -0.12f), new Vector2(0.5f, 0.08f), Color.white, 0.04f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, 0.04f), new Vector2(0.3f, 0.26f), Color.white, 0.06f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.04f), new Vector2(0.3f, 0.05f), new Color(0.9f, 0.3f, 0.3f))), Color.white, 0f);
            var stripes = new SpriteRenderer?[3];
            Color[] stripeColours = { new Color(1f, 0.35f, 0.3f), new Color(1f, 0.85f, 0.25f), new Color(0.35f, 0.9f, 0.45f) };
            // Offsets of -0.15, 0 and 0.15 with a width of 0.1 leave 0.05 between the stripes. The
            // array runs from left to right, so the manager can tint each stripe by index.
            for (int k = 0; k < 3; k++)
                stripes[k] = Glyph(icons[3], ShapeSprite.RoundedRectangle(0.1f, 0.4f, 0.04f), stripeColours[k], (k - 1) * 0.15f);
            if (right)
            {
                mm.Weapon2Button = icons[0]; mm.Color2Button = icons[1]; mm.Skin2Button = icons[2]; mm.Part2Button = icons[3];
                // The right side's icons are stored a second time under these names. They are the
                // same objects, so a change made through either field shows in both.
                mm.weaponDchild = icons[0]; mm.colorAllDChild = icons[1]; mm.skinDchild = icons[2]; mm.colorDchild = icons[3];
                mm.Icon2Button = disc; mm.Icon2Buttons = frame; mm.AllColorButton2 = stripes;
            }
            else
            {
                mm.Weapon1Button = icons[0]; mm.Color1Button = icons[1]; mm.Skin1Button = icons[2]; mm.Part1Button = icons[3];
                mm.IconButton = disc; mm.IconButtons = frame; mm.AllColorButton1 = stripes;
            }
        }

        /// <summary>
        /// Adds a symbol as a child of the icon, so it appears and disappears with it; order 301 is
        /// one above the face and one below the caption. The renderer is returned for callers that
        /// recolour it later.
        /// </summary>
        static SpriteRenderer Glyph(GameObject icon, ShapeSprite shape, Color colour, float dx)
        {
            var go = new GameObject("Glyph");
            go.transform.SetParent(icon.transform, false);
            go.transform.localPosition = new Vector3(dx, 0f, 0f);
            return Sprite(go, shape, colour, 301);
        }

        /// <summary>The three switches above the map panel: health bars, same random weapon, left-handed sticks.</summary>
        static void Switches(MenuManager mm)
        {
            // The health bar switch keeps its two faces in separate fields, while the other two
            // switches use arrays. The last argument selects the heart-shaped lamp and its red
            // colour.
            GameObject heart = Switch(MenuManager.HealthBarSwitch, -SwitchGap, out GameObject heartOn, out GameObject heartOff, "Health bars: on", "Health bars: off", true);
            mm.CoeurBouton = heart; mm.CoeurActive = heartOn; mm.CoeurDesactive = heartOff;
            GameObject same = Switch(MenuManager.RandomSameSwitch, 0f, out GameObject sameOn, out GameObject sameOff, "Same weapon: on", "Same weapon: off", false);
            mm.RandSameButton = same;
            mm.RandSameAffichage = new GameObject?[] { sameOn, sameOff };
            GameObject hand = Switch(MenuManager.LeftHandedSwitch, SwitchGap, out GameObject handOn, out GameObject handOff, "Left-handed: on", "Left-handed: off", false);
            mm.LeftUserButton = hand;
            // The order is the reverse of RandSameAffichage: here index 0 is the off face and 1
            // the on face, there 0 is on and 1 is off. An index can't be carried over from one
            // array to the other.
            mm.LeftUserAffichage = new GameObject?[] { handOff, handOn };
        }

        static GameObject Switch(string name, float x, out GameObject on, out GameObject off, string onText, string offText, bool heart)
        {
            // The root carries the background and the collider, the two faces are its children.
            // Both faces are left active in the same spot, so the manager has to pick one of them
            // before it shows the switch.
            var go = new GameObject(name) { layer = MenuManager.TouchLayer };
            go.transform.position = World(x, SwitchRowY);
            float w = World(SwitchSize.x), h = World(SwitchSize.y);
            // A radius of half the height rounds the ends completely, giving a pill shape.
            Sprite(go, ShapeSprite.RoundedRectangle(w, h, h * 0.5f), InterfaceColors.Panel, 300);
            go.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
            on = SwitchFace(go, "On", onText, heart ? new Color(1f, 0.3f, 0.35f) : InterfaceColors.ButtonGo, w, heart);
            off = SwitchFace(go, "Off", offText, InterfaceColors.ButtonDisabled, w, heart);
            go.SetActive(false);
            return go;
        }

        static GameObject SwitchFace(GameObject parent, string name, string label, Color lamp, float width, bool heart)
        {
            // An empty parent groups lamp and label, so one SetActive call swaps the complete look
            // of a switch state.
            var face = new GameObject(name);
            face.transform.SetParent(parent.transform, false);
            var dot = new GameObject("Lamp");
            dot.transform.SetParent(face.transform, false);
            // The face's origin is the middle of the switch, so half the width is taken off to
            // reach its left edge, and the lamp's centre is 0.26 in from there. The label is moved
            // 0.16 to the right to make room for it.
            dot.transform.localPosition = new Vector3(-width * 0.5f + 0.26f, 0f, 0f);
            ShapeSprite mark = heart
                ? ShapeSprite.Composite("Heart", new Vector2(0.3f, 0.3f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Circle, new Vector2(-0.065f, 0.05f), new Vector2(0.15f, 0.15f), Color.white),
                    new ShapePart(ShapeKind.Circle, new Vector2(0.065f, 0.05f), new Vector2(0.15f, 0.15f), Color.white),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.02f), new Vector2(0.15f, 0.15f), Color.white, 0f, 45f))
                : ShapeSprite.Circle(0.22f);
            // The lamp shapes are white, so this one colour decides how they look. The heart is
            // two circles over a square turned by 45 degrees, whose lower corner forms the tip.
            Sprite(dot, mark, lamp, 301);
            var textGo = new GameObject("Label");
            textGo.transform.SetParent(face.transform, false);
            textGo.transform.localPosition = new Vector3(0.16f, 0f, 0f);
            var text = textGo.AddComponent<TextMesh>();
            text.text = label;
            text.fontSize = 10;
            text.characterSize = World(17f);
            text.anchor = TextAnchor.MiddleCenter;
            text.alignment = TextAlignment.Center;
            text.color = InterfaceColors.Text;
            text.sortingOrder = 302;
            return face;
        }

        // ----- fades and flashes -----

        static void Overlays(Transform ui, MenuManager mm)
        {
            // Starts with alpha 0 and stays active, so it is present but unseen until its fade
            // component changes it.
            RectTransform flash = Cover(ui, "Transition", new Color(0.05f, 0.06f, 0.12f, 0f));
            var flashFade = flash.gameObject.AddComponent<transitionInScene>();
            flashFade.SpeedTrans = 0.05f;
            mm.Transition = flash.gameObject;

            RectTransform veil = Cover(ui, "BlackCube", new Color(0f, 0f, 0f, 0.35f));
            veil.gameObject.SetActive(false);
            mm.blackCubeImage = veil.gameObject;

            // Begins transparent and inactive, unlike the flash above, so its fade can't run until
            // the manager activates it. OneTime is set on this fade alone.
            RectTransform toFight = Cover(ui, "TransitionScene", new Color(0f, 0f, 0f, 0f));
            var toFightFade = toFight.gameObject.AddComponent<transitionInScene>();
            toFightFade.OneTime = true;
            toFightFade.SpeedTrans = 0.05f;
            toFight.gameObject.SetActive(false);
            mm.TransitionScene = toFight.gameObject;

            // The menu opens out of black.
            RectTransform open = Cover(ui, "SceneFade", Color.black);
            var fade = open.gameObject.AddComponent<TransisionScene>();
            // Matches the alpha of 1 in Color.black, so the fade starts from the state the cover
            // is already drawn in and there is no jump.
            fade.Transparent = 1f;
            fade.SpeedTrans = 0.05f;
        }

        // ----- pieces -----

        static Color Opaque(Color c) => new Color(c.r, c.g, c.b, 1f);

        /// <summary>
        /// Makes a full-screen image in the given colour and adds no behaviour; the caller attaches
        /// a fade or hides it.
        /// </summary>
        static RectTransform Cover(Transform ui, string name, Color color)
        {
            RectTransform rt = RectTransform.Create(name, ui);
            rt.Stretch();
            var img = rt.gameObject.AddComponent<Image>();
            img.color = color;
            // A transparent image can still catch the pointer. Without this the covers, which lie
            // in front of everything on the canvas, would keep clicks from the buttons below.
            img.raycastTarget = false;
            return rt;
        }

        static RectTransform Anchored(Transform ui, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color, float radius)
        {
            RectTransform rt = ScreenParts.Box(ui, name, anchor, at, size, color, radius);
            return rt;
        }

        /// <summary>
        /// Despite its name it works from whichever anchor it is given: Home and Rules use the top
        /// corners, the editor button the middle of the bottom edge. The caller adds the listener.
        /// </summary>
        static Button Corner(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, Color face, int font)
        {
            RectTransform rt = ScreenParts.Box(parent, name, anchor, at, size, face, 14f);
            Image img = rt.GetComponent<Image>()!;
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, font, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.5f;
            var b = rt.gameObject.AddComponent<Button>();
            Tint(b, img);
            return b;
        }

        /// <summary>Buttons sit a shade darker and light up under the pointer.</summary>
        static void Tint(Selectable s, Image img)
        {
            // The state colours are multiplied with the graphic's own colour: white leaves a face
            // as it is, while at rest a red channel of 0.5 shows as 0.43. Taking a Selectable lets
            // the dropdowns share this with the buttons.
            s.targetGraphic = img;
            s.normalColor = new Color(0.86f, 0.86f, 0.9f, 1f);
            s.highlightedColor = Color.white;
            s.pressedColor = new Color(0.62f, 0.64f, 0.72f, 1f);
        }

        /// <summary>A label inside a box, inset from its edges (left, bottom, right, top).</summary>
        static Text Label(RectTransform parent, string name, string text, int size, Color color, TextAnchor alignment, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        {
            Text t = ScreenParts.Label(parent, name, text, size, color, alignment);
            // Fills the parent less the four insets, in the order left, bottom, right, top; with
            // the defaults of 0 the label covers the whole box. The alignment then works inside
            // the band that remains, which is how several labels share one box.
            t.rectTransform!.Stretch(left, bottom, right, top);
            return t;
        }

        /// <summary>
        /// Shared by the fighters, icons, panels and switches. The order is a required argument
        /// because these pieces overlap and their sorting order decides which is in front.
        /// </summary>
        static SpriteRenderer Sprite(GameObject go, ShapeSprite shape, Color colour, int order)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = colour;
            sr.sortingOrder = order;
            return sr;
        }
    }
}
