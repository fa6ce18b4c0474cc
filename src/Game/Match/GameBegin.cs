/*
 * Prepares one fight in a single pass from Start, then lets physics steps and load callbacks
 * finish the job. InitMatch settles a map number in RandomMap, and the arena load, the sky and the
 * playfield limits all follow from it. The arena arrives later through OnLoaded, which places it
 * and, when Level holds an editor level, has BuildLevel add the blocks on top. FixedUpdate runs
 * independently of that load and frees the fighters by counting steps. The settings, Level and
 * RandomMap are shared between these paths, so they must be final before LoadByMode starts the
 * load.
 */
using System.Collections.Generic;
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Serialization;
using Engine.Services;
using Engine.Templates;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Starts the match the menu prepared: lets the challenge set-up adjust the settings, fixes frame rate and
    /// gravity, shows the start banners, freezes the four fighters, picks and loads the map, trims outlines and paints
    /// the map's sky. On the second physics step it releases the fighters of the occupied places and switches off.
    /// </summary>
    public sealed class GameBegin : Behaviour
    {
        /// <summary>
        /// The start component that owns the match. InitMatch claims it and OnDestroy gives it up.
        /// </summary>
        public static GameBegin? Instance { get; private set; }

        /// <summary>The start banners (scaled from 0) and the series banner's labels and progress.</summary>
        public GameObject? ready, go, ssob;
        /// <summary>
        /// Written only in mode 9, together with the slider below; the other modes hide the series
        /// banner and leave these as they are.
        /// </summary>
        public Text? rNum, r, t;
        public Slider? sld;

        /// <summary>The pelvis of the fighter of places 0–3, held static until the release.</summary>
        public Rigidbody2D? rbjoueur1, rbjoueur2, rbjoueur3, rbjoueur4;
        public GameObject? Player1, Player2, Player3, Player4;

        /// <summary>Release countdown in physics steps.</summary>
        public int count = 3;
        /// <summary>
        /// The requested map number, where -1 asks ChooseMap for a random draw. Outside survival
        /// InitMatch overwrites it from the settings.
        /// </summary>
        public int MapSelection;
        /// <summary>
        /// The map number actually in play: -1 in survival unless a draw was made, -3 in mode 7,
        /// and 41 or more for an editor level. OnLoaded reads it again when the arena arrives.
        /// </summary>
        public int RandomMap;
        /// <summary>
        /// Inclusive lower bound of the random draw.
        /// </summary>
        public int minMap;
        public int TotalMap;

        /// <summary>The battle maps (0–40, 41 the editor base), survival tracks and mini-game arenas, loaded by reference.</summary>
        public AssetRef[] map = System.Array.Empty<AssetRef>();
        public AssetRef[] survivalMap = System.Array.Empty<AssetRef>();
        public AssetRef[] miniGames = System.Array.Empty<AssetRef>();

        /// <summary>
        /// Its two colours paint the sky, and its start colour is copied to the camera once the
        /// map's colours are settled.
        /// </summary>
        public LineRenderer? SwordCharge;
        public Camera? cam;
        public GameObject? FULLMOON, SEMIMOON;
        /// <summary>
        /// The order must follow the limit constants of Content.Arenas, because Side and
        /// Content.Arenas.Limit take the position in this array as the limit's identity.
        /// </summary>
        public GameObject?[] LimiteDeLaMap = new GameObject?[4];
        public GameObject? BarreGauche, BarreDroite;

        /// <summary>The block palette shared with the level editor (empty until the editor's blocks exist).</summary>
        public Template[] tile = System.Array.Empty<Template>();
        /// <summary>
        /// The position in this list defines an editor level's map number: entry 0 is map 41, entry
        /// 2 is map 43.
        /// </summary>
        public string[] saveMaps = System.Array.Empty<string>();
        public Text? ManpNum;

        public zert1? zr;
        public weaponChoose? wc;

        public bool[] mapRand = Content.Arenas.DefaultRandomPool();
        /// <summary>
        /// The numbers of the maps enabled in mapRand, rebuilt by LoadMapPool before each choice.
        /// </summary>
        public readonly List<int> mapAvailable = new List<int>(Content.Arenas.numMap);

        /// <summary>The editor level being played, when one was read (also <see cref="SaveData.current"/>).</summary>
        public SaveData? Level { get; private set; }
        /// <summary>How many draws the last random map choice took.</summary>
        public int Draws { get; private set; }

        /// <summary>
        /// Kept from InitMatch so that the load callback and the release step see the same settings
        /// object.
        /// </summary>
        GameManager? gm;

        /// <summary>
        /// Bounds the rejection loop in DrawMap, which could otherwise run forever when the pool is
        /// empty and no editor level exists.
        /// </summary>
        public const int MaxDraws = 1001;
        const float BannerDelay = 0.1f;
        const float GoDelay = 0.8f;
        const float BannerGrow = 0.3f;
        const float BannerShrink = 0.2f;
        const float SeriesGrow = 1.5f;
        const float ReadyScale = 2.8f;
        const float GoScale = 2f;
        const float InstDelay = 0.5f;

        protected override void Start() => InitMatch();

        /// <summary>The whole start of the match, in order.</summary>
        public void InitMatch()
        {
            // Must come before the settings are read below, since the set-up may change them; mode
            // 9 also takes its map number from this object.
            if (zr is not null) zr.InitZert();
            Application.targetFrameRate = 50;
            saveMaps = LevelsFolder.ListNames();

            gm = GameManager.instance;
            // A destroyed component can still be referenced, so the null test alone is not enough:
            // Exists lets a new scene's component replace a dead one.
            if (Instance is null || !Instance.Exists()) Instance = this;
            else if (!ReferenceEquals(Instance, this))
            {
                // A second start component: only the first one sets up the match.
                Destroy(gameObject);
                return;
            }
            if (gm is null)
            {
                Log.Warning("Fight scene started without settings object; nothing to set up");
                return;
            }

            // Gravity is global to the physics engine, so both cases assign it; otherwise a match
            // without gravity would pass its zero on to the next one.
            Physics2D.gravity = gm.Gravity ? new Vector2(0f, -9.81f) : Vector2.zero;
            ShowBanners(gm);

            bool survival = gm.Survival;
            if (survival && !gm.TwoPlayerSurvival)
            {
                TotalMap = 0;
                minMap = -1;
            }

            // The fighters are held before the map is chosen and loaded, so they cannot fall or
            // drift until FixedUpdate frees them.
            Freeze(rbjoueur1);
            Freeze(rbjoueur2);
            Freeze(rbjoueur3);
            Freeze(rbjoueur4);

            // The later lines override the earlier ones: modes 7 and 9 replace the number from the
            // settings. Survival keeps whatever MapSelection already holds.
            if (!survival) MapSelection = gm.map;
            if (gm.Mode == 7) MapSelection = -3;
            if (gm.Mode == 9) MapSelection = zr is not null ? zr.Map : gm.map;

            // The pool has to be filled first, because ChooseMap may draw from it.
            LoadMapPool();
            RandomMap = ChooseMap(gm);

            // Starts equal to RandomMap; if an editor level cannot be read, PrepareEditorLevel
            // sets both to the default arena so that sky and arena still agree.
            int background = RandomMap;
            if (RandomMap >= Content.Arenas.EditorBase && !gm.Survival) background = PrepareEditorLevel(RandomMap);

            SurvivalSky(gm);
            Outlines(gm);
            LoadByMode(gm, background);
            Background(background);
            // Comes last because SurvivalSky and Background may both change the start colour that
            // the camera copies.
            if (cam is not null && SwordCharge is not null) cam.backgroundColor = SwordCharge.startColor;
        }

        protected override void FixedUpdate()
        {
            if (count <= 0) return;
            count--;
            // With the starting value 3 the first step leaves 2 and the second leaves 1, which
            // releases the fighters. A starting value below 2 would skip 1 and never release them.
            if (count != 1) return;
            GameManager? settings = gm ?? GameManager.instance;
            if (settings is not null)
            {
                Release(rbjoueur1, settings.TypePl[0]);
                Release(rbjoueur2, settings.TypePl[1]);
                Release(rbjoueur3, settings.TypePl[2]);
                Release(rbjoueur4, settings.TypePl[3]);
            }
            // The count stays at 1, so if the component were enabled again it would step to 0
            // without a second release.
            enabled = false;
        }

        protected override void OnDestroy()
        {
            // Only the owner clears the reference; a duplicate destroyed by InitMatch must leave
            // the first component registered.
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        // ----- map choice -----

        void LoadMapPool()
        {
            // A stored pool is used only when it has one entry per map, since its index is the map
            // number. A missing pool falls back to the default silently, one of the wrong size
            // with a warning.
            bool[]? stored = Engine.Storage.SaveFiles.Current.Load(SaveKeys.MapRandomPool, (bool[]?)null);
            mapRand = stored is { Length: Content.Arenas.numMap } ? stored : Content.Arenas.DefaultRandomPool();
            if (stored is not null && stored.Length != Content.Arenas.numMap) Log.Warning("Stored random-map pool has the wrong size; all maps allowed");
            mapAvailable.Clear();
            for (int i = 0; i < mapRand.Length; i++)
                if (mapRand[i]) mapAvailable.Add(i);
        }

        int ChooseMap(GameManager settings)
        {
            // Any value but -1 is a fixed choice. Survival answers -1 here because its arena comes
            // from mapSurvival, not from the battle maps.
            if (MapSelection != -1) return settings.Survival ? -1 : MapSelection;
            int result = DrawMap(minMap, saveMaps.Length, mapAvailable, settings.HealthBar, out int draws);
            Draws = draws;
            Log.Info("Random map " + result.ToString(CultureInfo.InvariantCulture));
            return result;
        }

        /// <summary>
        /// A random map in [<paramref name="minMap"/>, 41 + editor levels): an enabled battle map or any editor
        /// level; without health bars never 0 or 17. After <see cref="MaxDraws"/> draws the last is taken.
        /// </summary>
        public static int DrawMap(int minMap, int editorLevels, List<int> available, bool healthBar, out int draws)
        {
            // Exclusive upper bound: with 2 editor levels it is 43, so the draw can reach 41 and
            // 42, the numbers of those two levels.
            int upper = editorLevels + Content.Arenas.EditorBase;
            int pick = minMap;
            for (draws = 1; draws <= MaxDraws; draws++)
            {
                // Draws are repeated until one is allowed, so allowed maps stay equally likely.
                // Disabled maps and a lower bound of -1 are simply rejected, while editor levels
                // pass without being in the pool.
                pick = Random.Range(minMap, upper);
                bool accepted = healthBar
                    ? available.Contains(pick) || pick >= Content.Arenas.EditorBase
                    : pick != 0 && pick != 17 && (available.Contains(pick) || pick > 40);
                if (accepted) return pick;
            }
            // The loop leaves the counter one past the limit, so it is set back to the number of
            // draws really made.
            draws = MaxDraws;
            Log.Warning("No allowed map after " + MaxDraws.ToString(CultureInfo.InvariantCulture) + " draws; taking the last");
            return pick;
        }

        /// <summary>Which battle-map entry a map number loads: above 41 the editor base; unknown numbers the default arena.</summary>
        public static int MapEntry(int number)
        {
            // Every editor level is built on the same base arena, so 43 loads entry 41 while
            // numbers 0 to 41 load their own.
            if (number > Content.Arenas.EditorBase) return Content.Arenas.EditorBase;
            if (number < 0)
            {
                Log.Warning("Map number " + number.ToString(CultureInfo.InvariantCulture) + " has no arena; playing the default one");
                return Content.Arenas.DefaultMap;
            }
            return number;
        }

        int PrepareEditorLevel(int number)
        {
            // Undoes the numbering of the list: map 43 is entry 2. A number past the end gives no
            // name and ends in the default arena.
            int index = number - Content.Arenas.EditorBase;
            string? name = index < saveMaps.Length ? saveMaps[index] : null;
            Level = null;
            if (name is not null)
            {
                Level = LevelFileStore.LoadTile(name, out LevelReadResult read);
                // An unreadable file leaves the current document as it was, as an editor load does.
                if (read != LevelReadResult.Failed) SaveData.current = Level;
            }
            if (Level is null)
            {
                Log.Warning("Editor level " + number.ToString(CultureInfo.InvariantCulture) + " cannot be played; the default arena instead");
                // RandomMap has to change along with the returned number, because OnLoaded later
                // passes it to the map loader.
                RandomMap = Content.Arenas.DefaultMap;
                return Content.Arenas.DefaultMap;
            }
            if (ManpNum is not null)
            {
                // The name cannot be null here, since Level is only filled after a name was found.
                ManpNum.text = name!;
                ManpNum.gameObject.SetActive(true);
            }
            return number;
        }

        void LoadByMode(GameManager settings, int number)
        {
            // A mode without a case loads no arena. The test map is tested before MapEntry, which
            // would otherwise translate its number like any other.
            switch (settings.Mode)
            {
                case 1:
                case 2:
                case 3:
                case 4:
                case 9:
                    if (number == Content.Arenas.TestMap) Load(MatchAssets.TestMap);
                    else LoadMap(MapEntry(number));
                    break;
                case 5:
                    Log.Info("Survival track " + settings.mapSurvival.ToString(CultureInfo.InvariantCulture));
                    Log.Info("Loading the survival track");
                    // Tracks are numbered downwards from -1. An unknown number is corrected in the
                    // settings themselves, so later readers see the track that is really played.
                    if (settings.mapSurvival > -1 || settings.mapSurvival < -MatchAssets.SurvivalTracks)
                    {
                        Log.Warning("Survival track " + settings.mapSurvival.ToString(CultureInfo.InvariantCulture) + " does not exist; playing track -1");
                        settings.mapSurvival = -1;
                    }
                    // Turns the negative track number into a list index: -1 becomes 0 and -3
                    // becomes 2.
                    LoadSurvivalMap(-settings.mapSurvival - 1);
                    break;
                case 7:
                    LoadMiniGame(Mathf.Clamp(settings.minigameMap, 0, miniGames.Length - 1));
                    break;
            }
        }

        public void LoadMap(int index) => Load(map, index, "map");

        public void LoadSurvivalMap(int index) => Load(survivalMap, index, "survival track");

        public void LoadMiniGame(int index) => Load(miniGames, index, "mini-game");

        void Load(AssetRef[] list, int index, string what)
        {
            // The unsigned comparison rejects negative indices as well, because they turn into
            // very large values. An empty list therefore refuses every index.
            if ((uint)index >= (uint)list.Length)
            {
                Log.Warning("No " + what + " " + index.ToString(CultureInfo.InvariantCulture) + " to load");
                return;
            }
            Load(list[index]);
        }

        void Load(AssetRef key) => Assets.LoadAsync<Template>(key, this, OnLoaded);

        void OnLoaded(AssetLoad<Template> load)
        {
            if (load.Status != AssetLoadStatus.Succeeded || load.Result is null)
            {
                Log.Warning("Arena '" + load.Key.Key + "' failed to load; the arena stays empty");
                return;
            }
            // Built-in maps are checked before they play; one that cannot be played gives way to the default map.
            bool battle = gm is not null && gm.Mode != 5 && gm.Mode != 7;
            // Survival and mini-game arenas pass -1 instead of a battle map number.
            Arenas.MapLoader.Place(load.Result, battle ? RandomMap : -1);
            // The blocks go in after the base arena is placed. Level is null for built-in maps,
            // which skip this step.
            if (Level is not null) BuildLevel(Level);
        }

        /// <summary>
        /// Builds the level's blocks from the palette, each at depth 0 with depth scale 0 and its file record as its
        /// own, and only then switches each to play: a switch's play switch must find every on/off block.
        /// </summary>
        void BuildLevel(SaveData level)
        {
            int before = level.tiles.Count;
            // The records are copied because the level's own list is emptied and refilled with
            // only the blocks that could be built, keeping records and blocks in the same order.
            var copy = new List<TileData>(level.tiles);
            level.tiles.Clear();
            var blocks = new List<Editor.Blocks.Tile>(copy.Count);
            // The water the level's water holder chooses, below the level's lowest block.
            if (GameObject.Find(Editor.Holders.backgroundMapEdit.WaterName) is null)
                Editor.Holders.backgroundMapEdit.BuildWater(new Vector3(0f, LowestBlock(copy) - 5f, 0f));
            for (int i = 0; i < copy.Count; i++)
            {
                // Null means that no block could be made from the record; it is left out of both
                // lists and counted in the warning below.
                Editor.Blocks.Tile? block = LevelInputTest.Create(tile, copy[i], 0f);
                if (block is null) continue;
                // Markers and holders carry the level's settings; a match shows none of them.
                if (Content.EditorBlocks.IsSetting(block.tileData.id)) block.HideLook();
                blocks.Add(block);
                level.tiles.Add(copy[i]);
            }
            for (int i = 0; i < blocks.Count; i++) blocks[i].Test();
            int skipped = before - blocks.Count;
            if (skipped > 0) Log.Warning(skipped.ToString(CultureInfo.InvariantCulture) + " level blocks have no palette entry and were left out");
            Invoke(nameof(inst), InstDelay);
        }

        /// <summary>
        /// Finds the lowest bottom edge among the real blocks, never above 0. A block at height -8
        /// with vertical scale 4 reaches -10, so BuildLevel puts the water at -15.
        /// </summary>
        static float LowestBlock(List<TileData> records)
        {
            float low = 0f;
            for (int i = 0; i < records.Count; i++)
            {
                TileData t = records[i];
                if (Content.EditorBlocks.IsSetting(t.id) || t.position is not { Length: 2 } || t.scale is not { Length: 2 }) continue;
                // A mirrored block has a negative scale, so its absolute value is used to keep the
                // edge below the centre.
                float y = t.position[1] - System.Math.Abs(t.scale[1]) / 2f;
                if (float.IsFinite(y) && y < low) low = y;
            }
            // The floor keeps one extremely low block from taking the water arbitrarily far down.
            return System.Math.Max(low, -1000f);
        }

        /// <summary>Switches off every sprite-fitting component of the scene once the map has settled.</summary>
        void inst()
        {
            fitters.Clear();
            FindObjectsByType(fitters);
            for (int i = 0; i < fitters.Count; i++) fitters[i].enabled = false;
            fitters.Clear();
        }

        /// <summary>
        /// Reused by inst and emptied after use, so it does not keep the scene's components
        /// referenced.
        /// </summary>
        readonly List<adaptSprite> fitters = new List<adaptSprite>();

        /// <summary>Loads the fight scene again.</summary>
        public void RepeatScene() => SceneManager.LoadScene(SceneNumbers.Fight);

        // ----- banners -----

        void ShowBanners(GameManager settings)
        {
            if (settings.Mode == 9)
            {
                if (go is not null) go.SetActive(false);
                if (ready is not null) ready.SetActive(false);
                // Splits the running level number into a place within the series and the series
                // itself. If a series had 10 levels, b1 = 23 would show 3/10, series 3 and level 4
                // as the next.
                int level = settings.b1 % Banners.LevelsPerSeries;
                if (rNum is not null) rNum.text = level.ToString(CultureInfo.InvariantCulture) + "/" + Banners.LevelsPerSeries.ToString(CultureInfo.InvariantCulture);
                if (ssob is not null) ssob.SetActive(true);
                if (r is not null) r.text = level == Banners.LevelsPerSeries - 1 ? Banners.FinalLevel : Banners.Next((settings.b1 + 1) % Banners.LevelsPerSeries);
                if (sld is not null) sld.value = level;
                if (t is not null) t.text = Banners.Series(settings.b1 / Banners.LevelsPerSeries + 1);
                StartRoutine(ShowRoundBanner());
            }
            else
            {
                if (go is not null) go.SetActive(true);
                if (ready is not null) ready.SetActive(true);
                if (ssob is not null) ssob.SetActive(false);
                StartRoutine(ShowReadyBanner());
                StartRoutine(ShowGoBanner());
            }
        }

        IEnumerator ShowRoundBanner()
        {
            yield return Wait.Seconds(BannerDelay);
            if (ssob is not null) Tween.Scale(ssob, new Vector3(1f, 1f, 0f), SeriesGrow).SetEase(Ease.OutBack).OnComplete(HideRound);
        }

        /// <summary>
        /// The banner starts at 0.1 s, grows for 0.3 s and shrinks for 0.2 s, so it is gone at
        /// about 0.6 s, before the go banner starts at 0.8 s.
        /// </summary>
        IEnumerator ShowReadyBanner()
        {
            yield return Wait.Seconds(BannerDelay);
            if (ready is not null) Tween.Scale(ready, new Vector3(ReadyScale, ReadyScale, 0f), BannerGrow).SetEase(Ease.OutBack).OnComplete(HideReady);
        }

        IEnumerator ShowGoBanner()
        {
            yield return Wait.Seconds(GoDelay);
            if (go is not null) Tween.Scale(go, new Vector3(GoScale, GoScale, 0f), BannerGrow).SetEase(Ease.OutBack).OnComplete(HideGo);
        }

        public void HideReady() => Shrink(ready);

        public void HideGo() => Shrink(go);

        public void HideRound() => Shrink(ssob);

        static void Shrink(GameObject? banner)
        {
            if (banner is not null) Tween.Scale(banner, Vector3.zero, BannerShrink).SetEase(Ease.InCubic);
        }

        // ----- fighters -----

        static void Freeze(Rigidbody2D? body)
        {
            if (body is not null) body.bodyType = RigidbodyType2D.Static;
        }

        static void Release(Rigidbody2D? body, int type)
        {
            // Type -1 marks an unoccupied place, whose fighter FighterWiring destroys; the Exists
            // test covers a body that is gone although its reference remains.
            if (body is null || type == -1 || !body.Exists()) return;
            body.bodyType = RigidbodyType2D.Dynamic;
            body.constraints = RigidbodyConstraints2D.None;
        }

        void Outlines(GameManager settings)
        {
            Outline(Player1, settings.Outline1);
            Outline(Player2, settings.Outline2);
            Outline(Player3, settings.Outline3);
            Outline(Player4, settings.Outline4);
        }

        static void Outline(GameObject? fighter, int setting)
        {
            // Setting 1 keeps the outline as it is, 0 destroys the pieces and 2 paints them white.
            // Any other value changes nothing.
            if (fighter is null || setting == 1) return;
            var pieces = new List<Articulation>(FighterTemplate.PartCount);
            // Inactive pieces are included because a fighter may not have been shown yet when the
            // match is set up.
            fighter.GetComponentsInChildren(pieces, includeInactive: true);
            for (int i = 0; i < pieces.Count; i++)
            {
                if (setting == 0) Destroy(pieces[i].gameObject);
                else if (setting == 2 && pieces[i].GetComponent<SpriteRenderer>() is { } sr) sr.color = Color.white;
            }
        }

        // ----- sky -----

        void SurvivalSky(GameManager settings)
        {
            bool grey = settings.Survival && settings.mapSurvival == -1;
            bool green = settings.Survival && (settings.mapSurvival == -2 || settings.mapSurvival == -3);
            if (grey || green)
            {
                if (SwordCharge is not null)
                {
                    SwordCharge.startColor = grey ? MapBackgrounds.SurvivalGreyStart : MapBackgrounds.SurvivalGreenStart;
                    SwordCharge.endColor = Color.white;
                    SwordCharge.transform.localScale = MapBackgrounds.TallBandScale;
                }
                Log.Info(grey ? "Survival sky: grey track" : "Survival sky: green track");
                // These stay hidden for the match, since Background only moves limits or hides
                // more of them and never switches one on.
                for (int i = 0; i < LimiteDeLaMap.Length; i++) LimiteDeLaMap[i]?.SetActive(false);
                return;
            }
            BarreGauche?.SetActive(true);
            BarreDroite?.SetActive(true);
        }

        void Background(int number)
        {
            if (SwordCharge is not null)
            {
                // A map without colours of its own keeps those already set, by the scene or by
                // SurvivalSky.
                if (MapBackgrounds.TryGetColours(number, out Color start, out Color end))
                {
                    SwordCharge.startColor = start;
                    SwordCharge.endColor = end;
                }
                if (MapBackgrounds.TryGetBandPlacement(number, out Vector3 scale, out Vector3 position, out bool moves))
                {
                    SwordCharge.transform.localScale = scale;
                    if (moves) SwordCharge.transform.position = position;
                }
                // Hidden switches off the whole object, NotDrawn only the line itself. The start
                // colour stays readable either way, so the camera still gets it.
                switch (MapBackgrounds.Look(number))
                {
                    case GradientLook.Hidden:
                        SwordCharge.gameObject.SetActive(false);
                        break;
                    case GradientLook.NotDrawn:
                        SwordCharge.enabled = false;
                        break;
                }
            }

            // Editor levels share the base arena's moons and hidden sides, though the limit
            // positions below are asked for by the level's own number.
            MapInfo? info = Content.Arenas.Get(number >= Content.Arenas.EditorBase ? Content.Arenas.EditorBase : number);
            if (info is null) return;
            if (info.Moon == MoonKind.Full) FULLMOON?.SetActive(true);
            if (info.Moon == MoonKind.Half) SEMIMOON?.SetActive(true);
            for (int i = 0; i < LimiteDeLaMap.Length; i++)
            {
                GameObject? limit = LimiteDeLaMap[i];
                if (limit is null) continue;
                // HiddenLimits is a set of flags: with Right and Top set, those two limits are
                // switched off and the other two are placed and scaled.
                if ((info.HiddenLimits & Side(i)) != 0)
                {
                    limit.SetActive(false);
                    continue;
                }
                Content.Arenas.Limit(number, i, out Vector2 position, out Vector2 size);
                limit.transform.position = new Vector3(position.x, position.y, 0f);
                limit.transform.localScale = new Vector3(size.x, size.y, 1f);
            }
            // Applies only while the fighter of place 2 is present and shown; the shift is added
            // to its position, so running this twice would move it twice.
            if (number == 37 && Player3 is not null && Player3.Exists() && Player3.activeSelf)
                Player3.transform.position += new Vector3(MapBackgrounds.Map37PlaceTwoShift, 0f, 0f);
        }

        /// <summary>
        /// Translates an array position into its flag. Any index that is not right, left or top
        /// counts as the bottom.
        /// </summary>
        static MapLimitSides Side(int limit) => limit switch
        {
            Content.Arenas.LimitRight => MapLimitSides.Right,
            Content.Arenas.LimitLeft => MapLimitSides.Left,
            Content.Arenas.LimitTop => MapLimitSides.Top,
            _ => MapLimitSides.Bottom,
        };
    }
}
