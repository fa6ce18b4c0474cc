using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Physics;
using Engine.Scenes;
using Engine.Storage;
using Engine.Templates;
using Engine.Timing;
using Engine.UI;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Templates;
using Random = Engine.Mathematics.Random;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// One survival run: before the first frame it lays a new track (a chain of stairs near the ground — rise,
    /// level, descend, a gap — and three rows of floating platforms, boosters on most of them, all out to x 240),
    /// points the score markers at the human's head and marks every fighter as a survival fighter. When the human
    /// dies <see cref="endGame"/> stops time and shows the score and the best; the player may replay (a new track)
    /// or revive once (a rewarded video, or at once with the remove-ads flag).
    /// </summary>
    public sealed class SurvivorMapGeneration : Behaviour
    {
        public const float PieceDepth = 6.1f, StairHeight = 1.5f, StairStep = 17.66f, TrackEnd = 240f;
        public const float RowHeight1 = 15f, RowHeight2 = 30f, RowHeight3 = 45f;
        public const float ScoreSetDelay = 0.1f, InitDelay = 0.5f;
        public const string ScoreCaption = "SCORE : ";
        public const string BestCaption = "BEST : ";
        /// <summary>What a label shows when it is blanked.</summary>
        public const string Blank = "";

        public static SurvivorMapGeneration? Instance { get; private set; }

        public Template? EscalierMonte, EscalierDescend, EscalierStable;
        public Template? Propulseur;
        public Template? Plateform;
        public int TypeObject = 1;
        public float profond = PieceDepth;
        public float escalierHauteur = StairHeight;
        public float separationEntreElement = StairStep;
        public float separationEntreElement1, separationEntreElement2, separationEntreElement3;
        public float separationHauteurElement1 = RowHeight1, separationHauteurElement2 = RowHeight2, separationHauteurElement3 = RowHeight3;
        public int NumberReset = 1;
        public int TimeRecord;
        public TextMesh? score;
        public TextMesh? highScore;
        public Text? scoreText;
        public Text? bestScoreText;
        public bool RewardDisplay;
        public suiveur?[] ScoreNav = Array.Empty<suiveur?>();
        public Createrrain?[] creaTer = Array.Empty<Createrrain?>();
        /// <summary>The end screen's buttons when the scene's camera holds none of its own.</summary>
        public Button? replayButton, reviveButton;
        /// <summary>The end screen's panel, and the shadows that repeat the final labels.</summary>
        public GameObject? endPanel;
        public Text? scoreShadow, bestShadow;
        /// <summary>The fighters' weapon pools and other pieces the end screen hides besides the clean-up objects.</summary>
        public readonly List<GameObject> hideAtEnd = new List<GameObject>();

        /// <summary>Where the generated pieces go (the map's root); the scene when unset.</summary>
        public Transform? piecesParent;

        readonly List<CharHP> fighters = new List<CharHP>(8);
        readonly FighterMover mover = new FighterMover();
        readonly List<GameObject> cleanUp = new List<GameObject>(32);
        /// <summary>The quaternion (0, 0, 1, 1) normalised: a quarter turn counter-clockwise about the depth axis.</summary>
        public static readonly Quaternion BoosterTurn = Quaternion.Euler(0f, 0f, 90f);

        protected override void Awake()
        {
            if (Instance is not null && Instance.Exists() && !ReferenceEquals(Instance, this))
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected override void Start()
        {
            if (!ReferenceEquals(Instance, this)) return;
            if (highScore is not null) highScore.text = BestCaption + Best().ToString(CultureInfo.InvariantCulture);
            Generate();
            Button? replay = cameraDualJoystick.Instance?.replaySurvival ?? replayButton;
            Button? revive = cameraDualJoystick.Instance?.reviveSurvival ?? reviveButton;
            replayButton = replay;
            reviveButton = revive;
            replay?.onClick.AddListener(replaySurvival);
            revive?.onClick.AddListener(reviveSurvival);
            Invoke(nameof(ScoreSet), ScoreSetDelay);
            Invoke(nameof(Init), InitDelay);
        }

        // ----- the track -----

        /// <summary>Lays the stair track and the three platform rows; the same draws give the same track.</summary>
        public void Generate()
        {
            TypeObject = 1;
            profond = PieceDepth;
            escalierHauteur = StairHeight;
            separationEntreElement = StairStep;
            separationEntreElement1 = Random.Range(-10f, StairStep);
            separationEntreElement2 = Random.Range(-10f, StairStep) + 0.5f * separationEntreElement1;
            separationEntreElement3 = Random.Range(-10f, StairStep) + 0.5f * separationEntreElement2;
            separationHauteurElement1 = RowHeight1;
            separationHauteurElement2 = RowHeight2;
            separationHauteurElement3 = RowHeight3;
            // The test comes before each piece, so the track always ends with a rise.
            while (!(separationEntreElement >= TrackEnd && TypeObject == 2)) PlaceStairPiece();
            while (separationEntreElement1 < TrackEnd || separationEntreElement2 < TrackEnd || separationEntreElement3 < TrackEnd) PlacePlatformRow();
        }

        public void PlaceStairPiece()
        {
            switch (TypeObject)
            {
                case 1:
                    Place(EscalierMonte, separationEntreElement, escalierHauteur, Quaternion.identity);
                    TypeObject = 2;
                    separationEntreElement += StairStep;
                    break;
                case 2:
                    Place(EscalierStable, separationEntreElement, escalierHauteur, Quaternion.identity);
                    TypeObject = 3;
                    if (Random.Range(0, 6) > 0) Place(Propulseur, separationEntreElement + Random.Range(-10f, 10f), escalierHauteur, BoosterTurn);
                    separationEntreElement += StairStep;
                    break;
                default:
                    Place(EscalierDescend, separationEntreElement, escalierHauteur, Quaternion.identity);
                    separationEntreElement += Random.Range(30, 60);
                    TypeObject = 1;
                    break;
            }
        }

        public void PlacePlatformRow()
        {
            int a = Random.Range(0, 3);
            int r = Random.Range(0, 4);
            switch (r)
            {
                case 1: separationEntreElement1 = Row(separationEntreElement1, separationHauteurElement1, a); break;
                case 2: separationEntreElement2 = Row(separationEntreElement2, separationHauteurElement2, a); break;
                case 3: separationEntreElement3 = Row(separationEntreElement3, separationHauteurElement3, a); break;
            }
        }

        float Row(float cursor, float height, int a)
        {
            if (cursor >= TrackEnd) return cursor;
            Place(Plateform, cursor, height, Quaternion.identity);
            if (a != 1) Place(Propulseur, cursor + Random.Range(-10f, 10f), height, BoosterTurn);
            return cursor + Random.Range(30, 70);
        }

        /// <summary>What kind of piece was laid where, in order, when a caller asks to watch the generation.</summary>
        public List<(string kind, Vector3 at, Quaternion rotation)>? Placed;
        /// <summary>Watch the draws without making the pieces (many generations in a test).</summary>
        public bool onlyWatch;

        void Place(Template? template, float x, float y, Quaternion rotation)
        {
            Placed?.Add((KindOf(template), new Vector3(x, y, profond), rotation));
            if (template is null || onlyWatch) return;
            GameObject go = Instantiate(template, piecesParent);
            go.transform.position = new Vector3(x, y, profond);
            go.transform.rotation = rotation;
        }

        string KindOf(Template? t) =>
            ReferenceEquals(t, EscalierMonte) ? "rise" : ReferenceEquals(t, EscalierStable) ? "level" : ReferenceEquals(t, EscalierDescend) ? "descend"
            : ReferenceEquals(t, Plateform) ? "platform" : ReferenceEquals(t, Propulseur) ? "booster" : "?";

        // ----- the run -----

        /// <summary>Points every score marker at the human's head and shows it.</summary>
        public void ScoreSet()
        {
            Transform? head = Human()?.tete?.transform;
            for (int i = 0; i < ScoreNav.Length; i++)
            {
                suiveur? marker = ScoreNav[i];
                if (marker is null) continue;
                marker.Joueur = head?.gameObject;
                marker.gameObject.SetActive(true);
            }
        }

        /// <summary>The human fighter: the first one on the living list that no computer steers.</summary>
        public static PlayerDirection? Human()
        {
            List<PlayerDirection>? living = StickmanManag.instance?.targets;
            if (living is null) return null;
            for (int i = 0; i < living.Count; i++)
                if (living[i] is { } pd && pd.Exists() && pd.Type == 0 && !pd.AiMaster) return pd;
            return null;
        }

        /// <summary>Marks every fighter of the scene as a survival fighter.</summary>
        public void Init()
        {
            FindObjectsByType(fighters, true);
            for (int i = 0; i < fighters.Count; i++) fighters[i].Survival = true;
        }

        public static float Best() => SettingsStore.Current?.GetFloat(SettingsKeys.SurvivalBest, 0f) ?? 0f;

        /// <summary>The human has died: time stops and the end screen shows the score and the best.</summary>
        public void endGame()
        {
            Time.timeScale = 0f;
            SettingsStore? store = SettingsStore.Current;
            if (store is not null && store.GetFloat(SettingsKeys.SurvivalBest, 0f) < TimeRecord)
            {
                store.SetFloat(SettingsKeys.SurvivalBest, TimeRecord);
                store.Save();
            }
            if (score is not null)
            {
                score.text = Blank;
                score.gameObject.SetActive(false);
            }
            SetFinal(ScoreCaption + TimeRecord.ToString(CultureInfo.InvariantCulture), BestCaption + Best().ToString(CultureInfo.InvariantCulture));
            endPanel?.SetActive(true);
            replayButton?.gameObject.SetActive(true);
            reviveButton?.gameObject.SetActive(NumberReset > 0);
            HideCleanUp();
            SetSpawners(false);
        }

        /// <summary>The revive button: a rewarded video (code 0) unless the remove-ads flag is set.</summary>
        public void reviveSurvival()
        {
            if (SettingsStore.Current?.HasKey(SettingsKeys.AdsRemoved) == true) Revived();
            else AdManager.Get().ShowRewardVideo(0);
        }

        /// <summary>What a granted revive does at once; the rest follows in the next frame.</summary>
        public void Revived()
        {
            RewardDisplay = true;
            SetSpawners(true);
            Time.timeScale = 1f;
        }

        public void replaySurvival() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

        protected override void Update()
        {
            // Runs at time scale 0 too: the revive is applied in the frame after it is granted.
            if (!RewardDisplay) return;
            RewardDisplay = false;
            if (score is not null)
            {
                Color c = score.color;
                score.color = new Color(c.r, c.g, c.b, 1f);
                score.text = TimeRecord.ToString(CultureInfo.InvariantCulture);
                score.gameObject.SetActive(true);
            }
            SetFinal(Blank, Blank);
            endPanel?.SetActive(false);
            replayButton?.gameObject.SetActive(false);
            reviveButton?.gameObject.SetActive(false);
            HideCleanUp();
            FindObjectsByType(fighters, true);
            for (int i = 0; i < fighters.Count; i++)
            {
                fighters[i].Hp = 1f;
                fighters[i].death = false;
            }
            NumberReset--;
            RescueHuman();
        }

        /// <summary>A point on the track where the revived human stands: on the nearest stair behind it.</summary>
        public Vector2? RevivePoint { get; private set; }

        /// <summary>
        /// A death in lava or a pit would waste the one revive: the human is put back on top of the nearest stair
        /// piece behind where it fell.
        /// </summary>
        void RescueHuman()
        {
            PlayerDirection? human = Human();
            if (human is null || human.AvanceCorps is null) return;
            float x = human.AvanceCorps.position.x;
            float best = float.NegativeInfinity;
            Transform parent = piecesParent ?? transform;
            for (int i = 0; i < parent.childCount; i++)
            {
                Transform t = parent.GetChild(i);
                if (!t.gameObject.name.StartsWith(StairPrefix, StringComparison.Ordinal)) continue;
                float sx = t.position.x;
                if (sx <= x + 0.01f && sx > best) best = sx;
            }
            if (float.IsNegativeInfinity(best)) best = SurvivalTrackMap.StartX;
            Vector2 target = new Vector2(best, StairHeight + SurvivalTrackMap.StairTopAbove + 3f);
            RevivePoint = target;
            mover.Take(human.gameObject);
            mover.MoveBy(target - human.AvanceCorps.position);
            mover.SetVelocity(Vector2.zero);
        }

        // ----- enemies -----

        public const float ReturnAhead = Content.Survival.ReviveAhead, ReturnDelay = Content.Survival.ReviveDelaySeconds;

        readonly List<UnitLife> waiting = new List<UnitLife>(4);
        readonly List<float> waitingSince = new List<float>(4);

        /// <summary>An enemy hidden after its revival comes back <see cref="ReturnDelay"/> s later, <see cref="ReturnAhead"/> u ahead of the human.</summary>
        public void ReturnEnemy(UnitLife enemy)
        {
            if (waiting.Contains(enemy)) return;
            waiting.Add(enemy);
            waitingSince.Add(Time.time);
        }

        /// <summary>An enemy this far from the human is brought back ahead of it, so a fast runner never runs alone.</summary>
        public const float PressDistance = 32f;

        /// <summary>The enemies of the run, each added when it first starts.</summary>
        public readonly List<UnitLife> enemies = new List<UnitLife>(4);

        protected override void FixedUpdate()
        {
            KeepPressing();
            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                if (Time.time - waitingSince[i] < ReturnDelay - 0.001f) continue;
                UnitLife enemy = waiting[i];
                waiting.RemoveAt(i);
                waitingSince.RemoveAt(i);
                if (enemy.Exists()) BringBack(enemy);
            }
        }

        void KeepPressing()
        {
            if (Time.frameCount % 25 != 0 || Human()?.AvanceCorps is not { } body) return;
            float x = body.position.x;
            UnitLife? farthest = null;
            float nearest = float.PositiveInfinity, worst = 0f;
            for (int i = 0; i < enemies.Count; i++)
            {
                UnitLife e = enemies[i];
                if (!e.Exists() || !e.isActiveAndEnabled || e.AiDir?.AvanceCorps is not { } eb) continue;
                float d = MathF.Abs(eb.position.x - x);
                nearest = MathF.Min(nearest, d);
                if (d > worst) { worst = d; farthest = e; }
            }
            if (farthest is not null && nearest > PressDistance) BringBack(farthest);
        }

        void BringBack(UnitLife enemy)
        {
            PlayerDirection? human = Human();
            float x = human?.AvanceCorps is { } body ? body.position.x + ReturnAhead : enemy.transform.position.x;
            x = Mathf.Clamp(x, SurvivalTrackMap.StartX, SurvivalTrackMap.EndX - 5f);
            enemy.gameObject.SetActive(true);
            PlayerDirection? pd = enemy.AiDir;
            if (pd?.AvanceCorps is not { } own) return;
            mover.Take(enemy.gameObject);
            mover.MoveBy(new Vector2(x, TrackTop(x) + 3f) - own.position);
            mover.SetVelocity(Vector2.zero);
        }

        /// <summary>The height of the track's top surface at <paramref name="x"/>: the highest ground or wall below the sky.</summary>
        public static float TrackTop(float x)
        {
            RaycastHit2D hit = Physics2D.Raycast(new Vector2(x, RowHeight1 - 2f), Vector2.down, 40f, (1 << Layers.Ground));
            return hit.collider is not null ? hit.point.y : 0f;
        }

        /// <summary>Every stair template's object name begins with this.</summary>
        public const string StairPrefix = "Stair";

        void SetFinal(string scoreLine, string bestLine)
        {
            if (scoreText is not null) scoreText.text = scoreLine;
            if (scoreShadow is not null) scoreShadow.text = scoreLine;
            if (bestScoreText is not null) bestScoreText.text = bestLine;
            if (bestShadow is not null) bestShadow.text = bestLine;
        }

        void HideCleanUp()
        {
            GameObject.FindGameObjectsWithTag(Tags.SurvivalClean, cleanUp);
            for (int i = 0; i < cleanUp.Count; i++) cleanUp[i].SetActive(false);
            for (int i = 0; i < hideAtEnd.Count; i++) if (hideAtEnd[i].Exists()) hideAtEnd[i].SetActive(false);
        }

        void SetSpawners(bool on)
        {
            for (int i = 0; i < creaTer.Length; i++) if (creaTer[i] is { } s) s.active = on;
        }
    }
}
