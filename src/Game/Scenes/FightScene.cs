/*
 * Builds the whole match scene in code by creating objects, adding components and assigning their
 * public fields, so the play itself runs in those components. Build is one ordered pass: the
 * camera and world pieces come first, then sound, pads and fighters, then the wiring that refers
 * to them, and last the interface. The private helpers each make one piece and either return it
 * for Build to hand on, or write their results straight into the GameBegin or inGameManag they are
 * given. Much of what they make starts inactive and is passed on by reference.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The fight scene: the match camera with its winner zoom, the sky band, moons and lethal limit strips, the shared
    /// sound source and the music player, the match controller, the two pads, the four fighters held ready, the
    /// fighter wiring, the weapon chooser, the match start and the in-match controls with their interface.
    /// </summary>
    public static class FightScene
    {
        /// <summary>Half the visible height at the start of a match.</summary>
        public const float CameraSize = cameraDualJoystick.BaseSize;
        /// <summary>
        /// PadSize and PadMargin are used with Screen.width, so the pads are laid out in screen
        /// units and not in the canvas units of Reference.
        /// </summary>
        const float PadSize = 220f;
        const float PadMargin = 48f;
        static readonly Vector2 Reference = new Vector2(1280f, 720f);

        public static void Build() => Build(showcase: false);

        /// <summary>
        /// The fight scene; the showcase's variant stages its own mode with <see cref="AnimeFightData"/> (made before
        /// the fighters are wired and the match starts, and not called by them), has no challenge set-up of its own,
        /// shows the drawn level's title and ends with replay and home only.
        /// </summary>
        public static void Build(bool showcase)
        {
            // This must stay ahead of everything below: Controls reads GameManager.instance for
            // its labels, and the clips, music and maps are taken from MatchAssets after Register
            // has run.
            GameSetup.Install();
            GameSetup.EnsureGameManager();
            // Asks for 50 frames a second, or 20 ms a frame. The setting belongs to the
            // application and not to this scene, so it stays in force after the scene ends.
            Application.targetFrameRate = 50;
            MatchAssets.Register();

            // ----- camera -----
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 2f, -10f);
            var cam = camGo.AddComponent<Camera>();
            cam.orthographicSize = CameraSize;
            // The same colour starts the sky band and fills the cut in the crescent moon. Change
            // it in one place only and the edge of the band or the cut will show.
            cam.backgroundColor = Content.Arenas.GradientStart;
            var framing = camGo.AddComponent<cameraDualJoystick>();
            var win = camGo.AddComponent<WinCam>();
            // The winner zoom shares the camera object with the normal framing. It starts disabled
            // so that the two don't both drive the camera, and framing holds the reference to it.
            win.cam = cam;
            win.enabled = false;
            framing.endGameBehavior = win;

            // ----- sky, moons and limits -----
            LineRenderer band = SkyBand();
            GameObject fullMoon = Moon("FULLMOON", Content.Arenas.FullMoonPosition, false);
            GameObject halfMoon = Moon("SEMIMOON", Content.Arenas.HalfMoonPosition, true);
            // The slot number is also the index given to Limit, so the order of this array is the
            // order in which Content.Arenas numbers the strips.
            var limits = new GameObject?[4];
            for (int i = 0; i < limits.Length; i++) limits[i] = Limit(i);

            // ----- sound -----
            var sfx = new GameObject("SoundEffects");
            AudioSource sfxSource = sfx.AddComponent<AudioSource>();
            sfx.AddComponent<soundEffectManag>();
            var musicGo = new GameObject("Music");
            AudioSource musicSource = musicGo.AddComponent<AudioSource>();
            // Only the clip and looping are set here, with no call to Play. The source goes to the
            // music manager and later to inGameManag as source3, so both act on the same player.
            musicSource.clip = MatchAssets.DuelLoop;
            musicSource.loop = true;
            var music = musicGo.AddComponent<musicManagAdress>();
            music.music = MatchAssets.Music;
            music.musicPlayer = musicSource;

            // ----- match controller, pads, fighters -----
            var manager = new GameObject("StickmanManag").AddComponent<StickmanManag>();
            framing.sMan = manager;
            // The left pad gets x = 48 + 220 = 268 and the right pad gets the screen width less
            // 48. Taken as right edges, these leave a 48 margin on both sides: on a 1280 wide
            // screen the pads span 48 to 268 and 1012 to 1232.
            OnScreenPad left = Pad("JoystickLeft", 0, new Vector2(PadMargin + PadSize, PadMargin));
            OnScreenPad right = Pad("JoystickRight", 1, new Vector2(Screen.width - PadMargin, PadMargin));

            // Indexed by place and not by creation order, so fighters[0] is place 0 although it is
            // made second. The order list has to name each place below PlaceCount once: a place
            // left out stays null and breaks the loops and assignments below that read its
            // members.
            var fighters = new PlayerDirection[FighterPlacement.PlaceCount];
            // Place 1 is listed before place 0.
            int[] order = { 1, 0, 2, 3 };
            foreach (int place in order)
            {
                Vector2 spawn = FighterPlacement.Spawn(place);
                PlayerDirection pd = Object.Instantiate(new StickmanTemplate(place), new Vector3(spawn.x, spawn.y, 0f), 0f);
                pd.gameObject.name = "Stickman" + place;
                // Each fighter is switched off as soon as it is made, before anything is wired to
                // it. The code below therefore takes its references from inactive objects.
                pd.gameObject.SetActive(false);
                fighters[place] = pd;
            }
            // The array position matches the pad's slot: left is 0 and right is 1. Keep the two in
            // step if the pads are reordered.
            manager.Joystick = new GameObject?[] { left.gameObject, right.gameObject };
            // Runs before the in-match controls are made, because ReplayButton and RateButton are
            // read back from the manager further down. Connect then joins the same screen to
            // inGameManag once that exists.
            AfterMatchScreen.Build(manager);
            manager.ReplayAndHomeOnly = showcase;

            // Stays null in an ordinary match. The null check after Banners uses it to decide
            // whether the showcase title replaces the series banner.
            AnimeFightData? showData = null;
            if (showcase)
            {
                showData = new GameObject("AnimeFightData").AddComponent<AnimeFightData>();
                showData.lvlData = new[] { Modes.Challenge.LevelData.Shipped };
                showData.charact3 = fighters[2];
                showData.cam1 = framing;
            }

            var colours = new GameObject("SetColour").AddComponent<SetColour>();
            var wiring = new GameObject("FighterWiring").AddComponent<FighterWiring>();
            wiring.Colours = colours;
            wiring.Manager = manager;
            wiring.JoystickLeft = left;
            wiring.JoystickRight = right;
            // Fills the existing Fighters collection slot by slot and doesn't replace it, so it
            // must already have room for PlaceCount entries. The weapon chooser is given it only
            // after this loop, when the places are filled.
            for (int p = 0; p < fighters.Length; p++) wiring.Fighters[p] = fighters[p];
            var weapons = new GameObject("weaponChoose").AddComponent<weaponChoose>();
            weapons.playDir = wiring.Fighters;
            // With an empty cue list no component is added at all. When there are cues, only the
            // fighter at place 0 gets them.
            if (AbilityCue.Cues.Length > 0) weapons.gameObject.AddComponent<AbilityCue>().Fighter = fighters[0];
            var skins = new GameObject("SkinDistrib").AddComponent<Fighters.Accessories.SkinDistrib>();
            // A fighter without a tete leaves a null in its slot, so the other fighters keep the
            // index that matches their place.
            for (int p = 0; p < fighters.Length; p++) skins.tete[p] = fighters[p].tete?.gameObject;

            // ----- interface -----
            Canvas canvas = Canvas.Create("MatchCanvas", Reference);
            canvas.sortingOrder = 10;
            Transform ui = canvas.transform;
            GameObject barLeft = SideBar(ui, "BarreGauche", 0f);
            GameObject barRight = SideBar(ui, "BarreDroite", 1f);

            var startGo = new GameObject("GameBegin");
            // Null in the showcase, and passed on as null to the wiring, the weapon chooser,
            // GameBegin and Banners. Code that uses this reference has to allow for that.
            zert1? zr = null;
            if (!showcase)
            {
                zr = startGo.AddComponent<zert1>();
                zr.charact2 = fighters[1];
                zr.charact3 = fighters[2];
                zr.cam1 = framing;
            }
            wiring.Setup = zr;
            weapons.zr = zr;
            // Shares its object with zert1 when there is one, and is added after it. Its fields
            // are filled over the following lines, with the banner fields left to Banners.
            var begin = startGo.AddComponent<GameBegin>();
            begin.zr = zr;
            begin.wc = weapons;
            begin.tile = Editor.Blocks.BlockPalette.Templates();
            begin.cam = cam;
            begin.SwordCharge = band;
            begin.FULLMOON = fullMoon;
            begin.SEMIMOON = halfMoon;
            begin.LimiteDeLaMap = limits;
            begin.BarreGauche = barLeft;
            begin.BarreDroite = barRight;
            begin.map = MatchAssets.Maps;
            begin.survivalMap = MatchAssets.SurvivalMaps;
            begin.miniGames = MatchAssets.MiniGameArenas;
            begin.count = 3;
            begin.minMap = 0;
            begin.MapSelection = 0;
            // The names count from one and the places from zero, so Player1 and rbjoueur1 are both
            // place 0, and Player4 and rbjoueur4 are place 3. Each pair must come from the same
            // fighter.
            begin.Player1 = fighters[0].gameObject;
            begin.Player2 = fighters[1].gameObject;
            begin.Player3 = fighters[2].gameObject;
            begin.Player4 = fighters[3].gameObject;
            begin.rbjoueur1 = fighters[0].AvanceCorps;
            begin.rbjoueur2 = fighters[1].AvanceCorps;
            begin.rbjoueur3 = fighters[2].AvanceCorps;
            begin.rbjoueur4 = fighters[3].AvanceCorps;
            Banners(ui, begin, zr);
            // Has to come after Banners, which assigns ssob; the other way round the null would be
            // overwritten. The series panel still exists in the showcase, but inactive and at zero
            // scale.
            if (showData is not null)
            {
                // No series banner: the showcase names its level instead.
                begin.ssob = null;
                showData.levelName = ShowcaseTitle(ui);
            }

            var controls = new GameObject("InGameManag");
            var ads = controls.AddComponent<AdsShowGame>();
            var igm = controls.AddComponent<inGameManag>();
            igm.source1 = sfxSource;
            igm.source3 = musicSource;
            igm.Intro = MatchAssets.Intro;
            igm.mma = music;
            igm.sM = manager;
            // Both buttons are taken from the manager, so the after-match screen and the in-match
            // controls refer to the same objects.
            igm.ReplayButton = manager.ReplayButton;
            igm.RateButton = manager.RateButton;
            igm.adShown = ads;
            igm.coinSound = soundEffectManag.Clip(SoundClips.Coin);
            igm.wrongSound = soundEffectManag.Clip(SoundClips.Wrong);
            AfterMatchScreen.Connect(manager, igm);
            Controls(ui, igm);
        }


        // ----- world pieces -----

        static LineRenderer SkyBand()
        {
            var bg = new GameObject("SwordCharge") { layer = Layers.Scenery };
            bg.transform.position = Content.Arenas.GradientPosition;
            bg.transform.localScale = Content.Arenas.GradientScale;
            var line = bg.AddComponent<LineRenderer>();
            // The points are local, so the object's scale sets the length: the line runs from 0.5
            // to -0.5, and a vertical scale of 30 would make it 30 units long. Equal start and end
            // widths keep it a plain rectangle, and the colour blends from the first point at the
            // top to the second.
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, 0.5f, 0f));
            line.SetPosition(1, new Vector3(0f, -0.5f, 0f));
            line.startWidth = line.endWidth = Content.Arenas.GradientWidth;
            line.startColor = Content.Arenas.GradientStart;
            line.endColor = Content.Arenas.GradientEnd;
            // The lowest sorting order used here. The moons follow at -90 and the limit strips at
            // -20, which keeps the layers apart whatever order they are created in.
            line.sortingOrder = -100;
            return line;
        }

        /// <summary>
        /// Makes one inactive moon from stacked circles, later parts painted over earlier ones.
        /// Sizes derive from the diameter: with a radius of 1, d is 2 and the sprite with its halo
        /// is 3.6 across. The crescent is a full disc partly covered by a sky-coloured circle, here
        /// 1.8 across and centred at (0.6, 0.3). The full moon has no cut and instead gets a
        /// second, smaller halo of 2.7, so the glow is denser near the disc.
        /// </summary>
        static GameObject Moon(string name, Vector2 at, bool crescent)
        {
            var go = new GameObject(name) { layer = Layers.Scenery };
            go.transform.position = new Vector3(at.x, at.y, 20f);
            float d = Content.Arenas.MoonRadius * 2f;
            Color moon = Content.Arenas.MoonColor;
            var halo = new Color(moon.r, moon.g, moon.b, 0.12f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = crescent
                ? ShapeSprite.Composite(name, new Vector2(d * 1.8f, d * 1.8f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d * 1.8f, d * 1.8f), halo),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d, d), moon),
                    new ShapePart(ShapeKind.Circle, new Vector2(d * 0.3f, d * 0.15f), new Vector2(d * 0.9f, d * 0.9f), Content.Arenas.GradientStart))
                : ShapeSprite.Composite(name, new Vector2(d * 1.8f, d * 1.8f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d * 1.8f, d * 1.8f), halo),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d * 1.35f, d * 1.35f), halo),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(d, d), moon));
            sr.sortingOrder = -90;
            go.SetActive(false);
            return go;
        }

        static GameObject Limit(int index)
        {
            var go = new GameObject("LimiteDeLaMap" + index) { tag = Tags.Hazard, layer = Layers.Ground };
            Content.Arenas.Limit(-1, index, out Vector2 position, out Vector2 scale);
            go.transform.position = new Vector3(position.x, position.y, 0f);
            go.transform.localScale = new Vector3(scale.x, scale.y, 1f);
            // Collider and sprite are both one unit square, so the object's scale sizes them
            // together: a scale of (40, 2) gives a 40 by 2 strip whose drawn area matches its
            // contact area.
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Rectangle(1f, 1f);
            sr.color = Content.Arenas.LimitEdgeColor;
            sr.sortingOrder = -20;
            go.AddComponent<endgame>();
            return go;
        }

        static OnScreenPad Pad(string name, int slot, Vector2 position)
        {
            var go = new GameObject(name) { layer = Layers.Interface };
            var pad = go.AddComponent<OnScreenPad>();
            pad.slot = slot;
            pad.size = new Vector2(PadSize, PadSize);
            pad.position = position;
            pad.fixedPosition = false;
            var anchor = go.AddComponent<PadAnchor>();
            anchor.right = slot == 1;
            // Turns the absolute x into a distance from the pad's own side of the screen: 268 from
            // the left for slot 0, and for slot 1 the width less (width - 48), which is 48 at any
            // screen width.
            anchor.fromEdge = slot == 1 ? Screen.width - position.x : position.x;
            // Shown by the controller of the human that uses it.
            go.SetActive(false);
            return pad;
        }

        // ----- interface -----

        static GameObject SideBar(Transform ui, string name, float side)
        {
            RectTransform rt = RectTransform.Create(name, ui);
            float w = Content.Arenas.SideBarWidth;
            rt.Set(new Vector2(side == 0f ? 0f : 1f - w, 0f), new Vector2(side == 0f ? w : 1f, 1f), new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = Content.Arenas.SideBarColor;
            // Lets touches and clicks pass through the bar to whatever lies beneath it.
            img.raycastTarget = false;
            rt.gameObject.SetActive(false);
            return rt.gameObject;
        }

        /// <summary>The showcase's title over the arena: light text with a dark outline on a dark plate, readable on every sky.</summary>
        static Text ShowcaseTitle(Transform ui)
        {
            RectTransform plate = MatchHud.Box(ui, "ShowcaseTitle", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(620f, 52f), new Color(0.03f, 0.04f, 0.08f, 0.78f), 14f);
            Text title = MatchHud.Label(plate, "", 28, MatchHud.Accent);
            title.outlineColor = new Color(0f, 0f, 0f, 1f);
            title.outlineWidth = 1.5f;
            // The plate is what gets hidden, while the caller receives only the label. Setting the
            // text is not enough to show the title; the plate has to be activated too.
            plate.gameObject.SetActive(false);
            return title;
        }

        static void Banners(Transform ui, GameBegin begin, zert1? zr)
        {
            // Ready and Go sit at the same spot, so they would overlap if shown together.
            begin.ready = MatchHud.Banner(ui, "Ready", Content.Banners.Ready, new Vector2(0f, 120f), 44, MatchHud.Accent);
            begin.go = MatchHud.Banner(ui, "Go", Content.Banners.Go, new Vector2(0f, 120f), 64, new Color(0.45f, 1f, 0.55f, 1f));

            RectTransform series = MatchHud.Box(ui, "SeriesBanner", new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(520f, 190f), MatchHud.Panel, 18f);
            // Boxes with a fully transparent colour, here and below, draw nothing; they only place
            // and size the label inside them.
            RectTransform title = MatchHud.Box(series, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(480f, 44f), new Color(0f, 0f, 0f, 0f), 0f);
            begin.t = MatchHud.Label(title, "", 32, MatchHud.Accent);
            RectTransform number = MatchHud.Box(series, "Level", new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(480f, 40f), new Color(0f, 0f, 0f, 0f), 0f);
            begin.rNum = MatchHud.Label(number, "", 30, Color.white);
            // The last argument is one less than the levels in a series, the number of steps from
            // first to last: a series of 5 gives 4.
            begin.sld = MatchHud.ProgressSlider(series, new Vector2(0f, -30f), new Vector2(400f, 14f), Content.Banners.LevelsPerSeries - 1);
            RectTransform next = MatchHud.Box(series, "Next", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(480f, 32f), new Color(0f, 0f, 0f, 0f), 0f);
            begin.r = MatchHud.Label(next, "", 22, new Color(1f, 1f, 1f, 0.8f));
            // The role of a trick or boss level, large above the panel, over its own shadow; blank on other levels.
            RectTransform role = MatchHud.Box(series, "Role", new Vector2(0.5f, 1f), new Vector2(0f, 90f), new Vector2(900f, 150f), new Color(0f, 0f, 0f, 0f), 0f);
            // Shifted 5 right and 5 down, and made before the face so that the face is drawn over
            // it.
            RectTransform shadow = MatchHud.Box(role, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(5f, -5f), new Vector2(900f, 150f), new Color(0f, 0f, 0f, 0f), 0f);
            Text roleShadow = MatchHud.Label(shadow, "", Content.Banners.TrickyFont, new Color(0.04f, 0.04f, 0.08f, 0.85f));
            RectTransform face = MatchHud.Box(role, "Face", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(900f, 150f), new Color(0f, 0f, 0f, 0f), 0f);
            Text roleFace = MatchHud.Label(face, "", Content.Banners.TrickyFont, MatchHud.Accent);
            // The face and its shadow are separate labels, so a role text must be written to both
            // to match. Without a zert1 neither is handed on, and both stay empty.
            if (zr is not null)
            {
                zr.banner1 = roleFace;
                zr.banner2 = roleShadow;
            }
            // The panel is hidden in two ways, by zero scale and by being inactive. Showing it
            // takes both activation and a scale above zero, and its title, slider and role text
            // follow it as children.
            series.localScale = Vector3.zero;
            series.gameObject.SetActive(false);
            begin.ssob = series.gameObject;

            RectTransform levelName = MatchHud.Box(ui, "LevelName", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(420f, 40f), MatchHud.Panel, 10f);
            begin.ManpNum = MatchHud.Label(levelName, "", 22, Color.white);
            levelName.gameObject.SetActive(false);
        }

        static void Controls(Transform ui, inGameManag igm)
        {
            // Without a manager the labels fall back to mode 0 and the default map. The values are
            // read once, while the scene is built, so this text doesn't follow a later change of
            // mode or map.
            GameManager? gm = GameManager.instance;
            int mode = gm?.Mode ?? 0;

            Button pause = MatchHud.Button(ui, "Pause", "II", new Vector2(1f, 1f), new Vector2(-52f, -52f), new Vector2(64f, 64f), MatchHud.Panel, Color.white, 28);
            pause.onClick.AddListener(igm.PauseG);
            igm.Pause = pause.gameObject;

            // Made before the info box and the pause panel so that it lies beneath them and
            // darkens only what was added earlier, the pause button included.
            RectTransform dim = MatchHud.Cover(ui, "PauseDim", MatchHud.Dim);
            dim.gameObject.SetActive(false);
            igm.PausePane2 = dim.gameObject;

            RectTransform stats = MatchHud.Box(ui, "MatchInfo", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(460f, 48f), MatchHud.Panel, 12f);
            int mapNumber = gm?.map ?? Content.Arenas.DefaultMap;
            MatchHud.Label(stats, MatchHud.ModeName(mode) + "  ·  " + MatchHud.MapName(mapNumber), 22, Color.white);
            stats.gameObject.SetActive(false);
            igm.StatCanvas = stats.gameObject;

            RectTransform panel = MatchHud.Box(ui, "PausePanel", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(420f, 360f), MatchHud.Panel, 20f);
            RectTransform heading = MatchHud.Box(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(380f, 56f), new Color(0f, 0f, 0f, 0f), 0f);
            MatchHud.Label(heading, "PAUSED", 40, MatchHud.Accent);
            // The three buttons step down by 74 (132, 206, 280) and are 58 high, which leaves a
            // gap of 16. Another button needs the same step and a taller panel.
            MatchHud.Button(panel, "Resume", "Resume", new Vector2(0.5f, 1f), new Vector2(0f, -132f), new Vector2(300f, 58f), MatchHud.Accent, MatchHud.Ink, 26).onClick.AddListener(igm.ResumeG);
            MatchHud.Button(panel, "Replay", "Replay", new Vector2(0.5f, 1f), new Vector2(0f, -206f), new Vector2(300f, 58f), MatchHud.ButtonFace, Color.white, 26).onClick.AddListener(igm.Replay);
            MatchHud.Button(panel, "Home", "Home", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(300f, 58f), MatchHud.ButtonFace, Color.white, 26).onClick.AddListener(igm.HomeG);
            panel.gameObject.SetActive(false);
            igm.PausePanel = panel.gameObject;

            RectTransform transition = MatchHud.Cover(ui, "Transition", new Color(0.02f, 0.03f, 0.06f, 0.45f));
            MatchHud.Label(transition, "Get ready…", 34, Color.white);
            transition.gameObject.SetActive(false);
            igm.transition = transition.gameObject;

            // Added last so that it covers the rest of the canvas, the pause panel and the
            // transition included. It starts inactive, and inGameManag holds the reference that
            // can show it.
            RectTransform black = MatchHud.Cover(ui, "BlackCover", Color.black);
            black.gameObject.SetActive(false);
            igm.blackTransVar = black.gameObject;
        }
    }
}
