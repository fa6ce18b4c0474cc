using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Services;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The main menu controller of scene 0. It takes the settings over from <see cref="GameManager"/> when the menu
    /// opens, guards taps and screen changes from overlapping, runs the first page's mode buttons and the set-up
    /// page (places, teams, looks, maps), and hands the players' choices back to <see cref="GameManager"/> on the road
    /// into a match. The scene builder sets every reference before <c>Start</c>; this file holds the start, the guards
    /// and the road into a match, the other parts of the class sit beside it by concern.
    /// </summary>
    public sealed partial class MenuManager : Behaviour
    {
        public static MenuManager? Instance;

        /// <summary>Taps are refused this long after the menu opens.</summary>
        public const float StartLockSeconds = 0.7f;
        /// <summary>After a handled tap the next one waits this long.</summary>
        public const float TapLockSeconds = 0.2f;
        public const float TransitionSeconds = 0.5f;
        /// <summary>The go button's flash, then the wait before the last start check.</summary>
        public const float GoWaitSeconds = 0.5f;
        public const float SceneChangeDelay = 0.4f;
        /// <summary>The built-in battle maps end here; editor levels follow from 41.</summary>
        public const int LastBuiltInMap = Content.Arenas.numMap - 1;

        // ----- settings and working copies -----
        public GameManager? Gmanaj;
        public Unlockables? unlocks;
        public MenuSelect? menuSelect;
        public bool act;
        public bool TransitionIncoming;
        public bool ini = true;
        public int ColorBleu, ColorRouge, ColorVert, ColorViolet;
        public int outline1, outline2, outline3, outline4;
        public string color_1 = "", color_2 = "", color_3 = "", color_4 = "";
        public float VolumeMusic, VolumeSoundEffect;
        public bool BarreDeVie;
        public bool LeftUser;
        public int mapBattle = -1;
        public int mapSurvival = -1;
        public string[] saveMaps = System.Array.Empty<string>();
        public int mft = 1;
        public int Page;

        // ----- sound -----
        public AudioSource? source;
        public AudioSource? soundEffect;
        public AudioClip? wrongSound, clickSound1, ButtonPress1, ButtonPress2, ButtonPress3, ButtonPress4, ButtonPress5, ButtonPress6, ButtonPress7;
        public AudioClip? Bip1, Bip2, Coin;

        // ----- screens -----
        public GameObject?[] MainPage = System.Array.Empty<GameObject?>();
        /// <summary>The set-up page's own pieces (place panels, labels, heading), shown by the mode buttons.</summary>
        public GameObject?[] SetupPage = System.Array.Empty<GameObject?>();
        public GameObject? Transition, TransitionScene, blackCubeImage, goTranzImage, boutonGo;
        /// <summary>The update prompt, shown when the menu opens (it stays empty until the prompt exists).</summary>
        public GameObject? updatePrompt;
        public Scrollbar? musicBar, seBar;
        public Dropdown? DropDownGauche, DropDownDroite;
        public GameObject?[] Dropdowns = new GameObject?[2];
        public List<string> playerOption = new List<string>();
        public List<string> cpuOption = new List<string>();
        /// <summary>Lock badges: 0 the three- and four-fighter buttons, 1 the mode button, 2 never shown, 3 the challenge button.</summary>
        public GameObject?[] LocksLevel = new GameObject?[4];
        public GameObject? player4But, player34shade, modeBut;
        public GameObject?[] UnlockLevel8 = System.Array.Empty<GameObject?>();
        /// <summary>The level editor's button: hidden while the game has no editor scene of its own.</summary>
        public GameObject? editorButton;
        /// <summary>Set when scene 2 is a level editor the menu may open.</summary>
        public static bool EditorAvailable;

        /// <summary>Set from a go press until its start check after the wait: a second press meanwhile starts nothing.</summary>
        bool goPending;

        protected override void Awake() => Instance = this;

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void Start()
        {
            if (updatePrompt is not null) updatePrompt.SetActive(true);
            Time.timeScale = 1f;
            Time.maximumDeltaTime = 0.3333333f;
            Time.fixedDeltaTime = 0.02f;
            Application.targetFrameRate = 30;
            Show(MainPage, true);
            takeData();
            Invoke(nameof(activate), StartLockSeconds);
            musicBar?.onValueChanged.AddListener(OnMusicVolume);
            seBar?.onValueChanged.AddListener(OnSoundVolume);
            saveMaps = LevelsFolder.ListNames();
            ClampStoredChoices();
            DropDownGauche?.onValueChanged.AddListener(_ => OnLeftTypeChanged(DropDownGauche));
            DropDownDroite?.onValueChanged.AddListener(_ => OnRightTypeChanged(DropDownDroite));
            Physics2D.gravity = new Vector2(0f, -9.81f);
            FillDropdowns(playerOption);
            if (editorButton is not null) editorButton.SetActive(EditorAvailable);
        }

        protected override void Update()
        {
            if (act) PassEndedTouches();
            MenuKeys();
            HoverWorld();
        }

        /// <summary>Takes the settings over from <see cref="GameManager"/>: the working copies, the series, the level gates.</summary>
        public void takeData()
        {
            TransitionIncoming = false;
            Gmanaj = GameManager.instance;
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            gm.rescusit = true;
            unlocks?.CalcStart();
            ColorBleu = gm.player1Skin;
            ColorRouge = gm.player2Skin;
            ColorVert = gm.player3Skin;
            ColorViolet = gm.player4Skin;
            outline1 = gm.Outline1;
            outline2 = gm.Outline2;
            outline3 = gm.Outline3;
            outline4 = gm.Outline4;
            color_1 = gm.color1;
            color_2 = gm.color2;
            color_3 = gm.color3;
            color_4 = gm.color4;
            VolumeMusic = gm.VolumeMusic;
            VolumeSoundEffect = gm.VolumeSoundEffect;
            BarreDeVie = gm.HealthBar;
            LeftUser = gm.LeftUser;
            // A mini-game leaves −3 behind; the menu shows the default arena instead.
            mapBattle = gm.map == MapBackgrounds.DefaultMarker ? Content.Arenas.DefaultMap : gm.map;
            mapSurvival = gm.mapSurvival;
            if (source is not null)
            {
                source.volume = VolumeMusic;
                source.Play();
            }
            if (soundEffect is not null) soundEffect.volume = VolumeSoundEffect;
            mft = StoredChallengeCounter() / 5 + 1;
            gm.nombreParty = 0;
            for (int i = 0; i < gm.VictoryPl.Length; i++) gm.VictoryPl[i] = 0;
            if (musicBar is not null) musicBar.value = VolumeMusic * 5f;
            if (seBar is not null) seBar.value = VolumeSoundEffect * 4f;
            Outlined(0);
            Outlined(1);
            SetAllColor1();
            SetAllColor2();
            levelCalc();
            showGold();
            LevelGates(gm.level);
            MiniGameLockAtStart();
            UpdateOfferTexts();
        }

        /// <summary>
        /// Values a player could have edited in the store that the menu cannot show: each takes its default with a log
        /// line. The battle map is checked against the levels folder, which is listed after the take-over.
        /// </summary>
        void ClampStoredChoices()
        {
            mapBattle = CheckedBattleMap(mapBattle, saveMaps.Length);
            if (mapSurvival > -1 || mapSurvival < -Survival.TrackCount)
            {
                Log.Warning("Stored survival track " + mapSurvival + " is out of range; using " + (unlocks?.FirstOpenSurvival() ?? -1));
                mapSurvival = unlocks?.FirstOpenSurvival() ?? -1;
            }
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            if ((uint)gm.minigameMap >= MiniGames.numMiniGame)
            {
                Log.Warning("Stored mini-game " + gm.minigameMap + " is out of range; using 0");
                gm.minigameMap = 0;
            }
            if (gm.Mode != 0 && !IsMenuMode(gm.Mode))
            {
                Log.Warning("Stored mode " + gm.Mode + " is out of range; using 0");
                gm.Mode = 0;
            }
        }

        /// <summary>A battle map the menu can show: −1, a built-in map or an existing editor level; anything else −1 with a log line.</summary>
        public static int CheckedBattleMap(int map, int levelCount)
        {
            if ((map >= -1 && map <= LastBuiltInMap + levelCount) || map == Content.Arenas.TestMap) return map;
            Log.Warning("Map " + map + " names no map (" + levelCount + " editor levels); using the random map");
            return -1;
        }

        /// <summary>The modes a mode button sets.</summary>
        public static bool IsMenuMode(int mode) => (mode >= 1 && mode <= 5) || mode == 7 || mode == 9;

        static int StoredChallengeCounter() => Engine.Storage.SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0);

        void LevelGates(int level)
        {
            if (LocksLevel.Length > 2) SetActive(LocksLevel[2], false);
            if (level >= 5)
            {
                SetActive(LocksLevel[0], false);
                SetActive(player4But, true);
                SetActive(player34shade, false);
            }
            if (level >= 10)
            {
                SetActive(LocksLevel[1], false);
                SetActive(LocksLevel[3], false);
                SetActive(modeBut, true);
            }
            if (level >= 8) Show(UnlockLevel8, true);
        }

        public void activate() => act = true;

        /// <summary>Clears <see cref="act"/> and re-arms it after the tap lock.</summary>
        void Lock()
        {
            act = false;
            Invoke(nameof(activate), TapLockSeconds);
        }

        void PassEndedTouches()
        {
            bool handled = false;
            int n = Input.touchCount;
            for (int i = 0; i < n; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.phase != TouchPhase.Ended) continue;
                // A touch on the interface (a list, a panel, an open dropdown) belongs to it, not to the pieces beneath.
                if (EventSystem.RaycastAt(t.position) is null) OnMenuTouch(t.position.x, t.position.y, 0f);
                handled = true;
            }
            if (handled) Lock();
        }

        public void SetTransition()
        {
            TransitionIncoming = true;
            SetActive(Transition, true);
            Invoke(nameof(TransitionEnd), TransitionSeconds);
        }

        public void TransitionEnd() => TransitionIncoming = false;

        // ----- the road into a match -----

        /// <summary>The start check: someone takes part, and outside survival two teams face each other.</summary>
        public bool CanStartMatch()
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return false;
            int n = 0, t0 = -1;
            bool mixed = false;
            for (int p = 0; p < gm.TypePl.Length; p++)
            {
                if (gm.TypePl[p] == -1) continue;
                n++;
                if (t0 == -1) t0 = gm.TeamPl[p];
                else if (gm.TeamPl[p] != t0) mixed = true;
            }
            gm.TwoPlayerSurvival = gm.Survival && n == 2;
            bool ok = n > 0 && (gm.Survival || mixed);
            if (mapBattle == Content.Arenas.DefaultMap && unlocks is not null)
            {
                if (!BarreDeVie)
                {
                    unlocks.Maps[Content.Arenas.DefaultMap] = false;
                    unlocks.Maps[Content.Arenas.DefaultMapPartner] = false;
                    unlocks.SaveMap();
                }
                int count = saveMaps.Length;
                for (int i = 0; i < unlocks.Maps.Length; i++)
                    if (unlocks.Maps[i]) count++;
                Log.Info("Maps the default arena can fall back on: " + count);
                ok = ok && count > 0;
            }
            if (gm.Survival && !(unlocks?.SurvivalOpen(mapSurvival) ?? true)) ok = false;
            if (gm.Mode == 9)
            {
                gm.b1 = 5 * mft - 5;
                return n > 0;
            }
            return ok;
        }

        /// <summary>The go button: a flash, then after the wait the last check and the scene change.</summary>
        public void Go()
        {
            mapBattle = CheckedBattleMap(mapBattle, saveMaps.Length);
            if (!CanStartMatch())
            {
                Play(wrongSound);
                Shake(boutonGo);
                return;
            }
            if (goPending) return;
            goPending = true;
            Invoke(nameof(StartMatchRoutine), GoWaitSeconds);
            if (goTranzImage is not null)
            {
                goTranzImage.SetActive(true);
                goTranzImage.transform.localScale = Vector3.zero;
                Tween.Scale(goTranzImage, new Vector3(1.4f, 1.4f, 1.4f), 0.5f).SetEase(Ease.OutCubic);
            }
            Play(ButtonPress3);
        }

        /// <summary>The part of the match start after the go button's wait.</summary>
        public void StartMatchRoutine()
        {
            goPending = false;
            SetActive(blackCubeImage, true);
            float volume = Gmanaj?.VolumeSoundEffect ?? 1f;
            if (!CanStartMatch())
            {
                PlayAt(wrongSound, volume);
                SetActive(blackCubeImage, false);
                SetActive(goTranzImage, false);
                return;
            }
            if (TransitionIncoming)
            {
                SetActive(blackCubeImage, false);
                SetActive(goTranzImage, false);
                return;
            }
            goPending = true;
            PlayAt(ButtonPress1, volume);
            if (mapBattle == 39 || mapBattle == 22) BarreDeVie = true;
            TransfertData();
            SetActive(TransitionScene, true);
            StartGameInit();
        }

        /// <summary>Writes the working copies back into <see cref="GameManager"/> and stores the settings.</summary>
        public void TransfertData()
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            gm.player1Skin = ColorBleu; gm.color1 = color_1; gm.Outline1 = outline1;
            gm.player2Skin = ColorRouge; gm.color2 = color_2; gm.Outline2 = outline2;
            gm.player3Skin = ColorVert; gm.color3 = color_3; gm.Outline3 = outline3;
            gm.player4Skin = ColorViolet; gm.color4 = color_4; gm.Outline4 = outline4;
            gm.VolumeMusic = VolumeMusic;
            gm.VolumeSoundEffect = VolumeSoundEffect;
            gm.HealthBar = BarreDeVie;
            gm.LeftUser = LeftUser;
            gm.map = mapBattle;
            gm.mapSurvival = mapSurvival;
            gm.SaveParam();
        }

        public void StartGameInit() => Invoke(nameof(ChangeScene), SceneChangeDelay);

        public void ChangeScene() => SceneManager.LoadScene(1);

        /// <summary>Back to the first page: the set-up is handed over and the menu scene loads afresh.</summary>
        public void homeButton()
        {
            Play(ButtonPress6);
            GameManager? gm = Gmanaj;
            if (!TransitionIncoming && gm is not null)
            {
                SetActive(home, false);
                SetActive(Parameter, false);
                gm.Survival = false;
                TransfertData();
                SceneManager.LoadScene(0);
            }
            if (gm is null) return;
            gm.TwoPlayerSurvival = false;
            if (savedWeap.Length >= 2)
            {
                gm.weaponB = savedWeap[0];
                gm.weaponR = savedWeap[1];
                savedWeap = System.Array.Empty<int>();
            }
        }

        /// <summary>Opens the level editor (scene 2) with the set-up handed over; only for a profile with a level.</summary>
        public void mapEdit()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null || gm.level < 0) return;
            SetActive(optionPanel, false);
            gm.Survival = false;
            SetHealthBar(true);
            LeftUser = false;
            TransfertData();
            SceneManager.LoadScene(2);
            gm.Mode = -1;
        }

        // ----- small helpers -----

        /// <summary>Plays a menu sound once on the effect source.</summary>
        void Play(AudioClip? clip)
        {
            if (clip is not null && soundEffect is not null) soundEffect.PlayOneShot(clip);
        }

        void PlayAt(AudioClip? clip, float volume)
        {
            if (clip is not null && soundEffect is not null) soundEffect.PlayOneShot(clip, volume);
        }

        /// <summary>A refused press wobbles its button, so the refusal is seen as well as heard.</summary>
        static void Shake(GameObject? go)
        {
            if (go is null || Tween.IsTweening(go)) return;
            Tween.RotateAround(go, new Vector3(0f, 0f, 1f), 6f, 0.06f).SetLoops(4, LoopType.PingPong);
        }

        static void SetActive(GameObject? go, bool on)
        {
            if (go is not null && go.activeSelf != on) go.SetActive(on);
        }

        static void Show(GameObject?[] objects, bool on)
        {
            for (int i = 0; i < objects.Length; i++) SetActive(objects[i], on);
        }
    }
}
