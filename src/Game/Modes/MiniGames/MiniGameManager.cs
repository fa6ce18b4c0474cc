using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// What the football and dodgeball managers share: the two sides (entry 0 the team-1 fighter, who defends the
    /// right, entry 1 the other), their start moves, the hand-over from the match's computer player to the game's,
    /// and the camera that follows the ball and both fighters, zoomed to hold them all.
    /// </summary>
    public abstract class MiniGameManager : Behaviour
    {
        /// <summary>How far each side moves out from its spawn at the start.</summary>
        public const float SideShift = 8f;
        /// <summary>The camera's follow gain.</summary>
        public const float Gain = 3f;

        public Camera? cam;
        public GameManager? gm;
        public float xpos, ypos, delay, size3;
        public float contourX = Content.MiniGames.contourX, contourY = Content.MiniGames.contourY;
        /// <summary>Tracked bodies: the balls first, then <c>rb2</c> of entry 0 and of entry 1.</summary>
        public readonly List<Rigidbody2D> rbList = new List<Rigidbody2D>(4);
        /// <summary>Entry 0 the team-1 fighter (right goal), entry 1 the other (left goal).</summary>
        public readonly List<PlayerDirection> players = new List<PlayerDirection>(2);
        /// <summary>Goals conceded by entry 0 and entry 1.</summary>
        public int[] score = new int[2];
        public TextMesh?[] textScore = new TextMesh?[2];
        public GameObject? ScorePanel;
        /// <summary>
        /// What the score panel hangs from: it rides with the camera and scales with its zoom, so the panel's rest point
        /// (0, 16) sits just under the top of the view however far the camera has followed the ball.
        /// </summary>
        public Transform? scoreAnchor;
        /// <summary>The anchor's local height at the top edge of the view.</summary>
        public const float AnchorTop = 18.5f;
        /// <summary>The ball's start position, then the two tracked bodies' start positions.</summary>
        public Vector2[] pos = new Vector2[3];

        readonly FighterMover mover = new FighterMover();

        /// <summary>The balls of this game, first one first.</summary>
        protected abstract int BallCount { get; }
        protected abstract Rigidbody2D? Ball(int i);
        protected abstract MiniGameRestart? Restart { get; }
        protected abstract MiniGameAi? Ai { get; }

        protected override void Start()
        {
            cam = Camera.main;
            gm = GameManager.instance;
            rbList.Clear();
            for (int i = 0; i < BallCount; i++)
                if (Ball(i) is { } ball) rbList.Add(ball);
            if (rbList.Count > 0) pos[0] = rbList[0].position;
            ListPlayers(players);
            Restart?.startScript();
            Ai?.startScript();
            if (players.Count > 0) MoveFighter(players[0], new Vector2(SideShift, 0f));
            if (players.Count > 1) MoveFighter(players[1], new Vector2(-SideShift, 0f));
            for (int i = 0; i < players.Count; i++)
            {
                PlayerDirection pd = players[i];
                BotAi? bot = pd.GetComponent<BotAi>();
                bool wasOn = bot is not null && bot.enabled;
                LogBot(pd, wasOn);
                if (!wasOn) continue;
                // Its decisions are timed calls that would go on steering: they stop with it.
                bot!.enabled = false;
                bot.CancelInvoke();
                Ai?.Take(i, pd);
            }
            for (int i = 0; i < players.Count; i++)
                if (players[i].rb2 is { } rb2)
                {
                    rbList.Add(rb2);
                    pos[1 + i] = rb2.position;
                }
            AfterSetUp();
        }

        /// <summary>A manager's log line for a fighter's computer player (the dodgeball says; football keeps quiet).</summary>
        protected virtual void LogBot(PlayerDirection pd, bool enabled) { }

        /// <summary>The manager's own set-up after the common steps.</summary>
        protected virtual void AfterSetUp() { }

        /// <summary>
        /// The two sides, in a fixed order: entry 0 the fighter of team 1, entry 1 the other. Without a team-1
        /// fighter, the one further right is entry 0. Scene order never decides.
        /// </summary>
        public static void ListPlayers(List<PlayerDirection> into)
        {
            into.Clear();
            var all = new List<PlayerDirection>(4);
            StickmanManag? manager = StickmanManag.instance;
            if (manager is not null) all.AddRange(manager.targets);
            else FindObjectsByType(all);
            PlayerDirection? first = null, second = null;
            for (int i = 0; i < all.Count; i++)
            {
                PlayerDirection pd = all[i];
                if (pd is null || !pd.Exists() || !pd.gameObject.activeInHierarchy) continue;
                if (first is null) first = pd;
                else if (second is null) second = pd;
            }
            if (first is null) return;
            if (second is null)
            {
                into.Add(first);
                return;
            }
            bool firstRight = TeamOf(first) == 1 ? true : TeamOf(second) == 1 ? false : X(first) >= X(second);
            into.Add(firstRight ? first : second);
            into.Add(firstRight ? second : first);
        }

        static int TeamOf(PlayerDirection pd) => pd.GetComponent<CharHP>() is { } hp ? hp.TeamP : pd.Team;

        static float X(PlayerDirection pd) => pd.rb2 is { } rb ? rb.position.x : pd.transform.position.x;

        /// <summary>Moves a fighter's every body by <paramref name="by"/>, keeping its pose.</summary>
        public void MoveFighter(PlayerDirection pd, Vector2 by)
        {
            mover.Take(pd.gameObject);
            mover.MoveBy(by);
        }

        protected override void Update()
        {
            if (cam is null || rbList.Count == 0) return;
            delay = -2f;
            Vector2 c = GetCenterPoint();
            Transform t = cam.transform;
            Vector3 at = t.position;
            xpos = (c.x - at.x) * Gain;
            ypos = (delay + c.y - at.y) * Gain;
            float dt = Engine.Timing.Time.deltaTime;
            t.position = new Vector3(at.x + xpos * dt, at.y + ypos * dt, at.z);
            FitCameraZoom();
            cam.orthographicSize = size3;
            if (scoreAnchor is not null)
            {
                Vector3 now = t.position;
                float k = size3 / AnchorTop;
                scoreAnchor.position = new Vector3(now.x, now.y, scoreAnchor.position.z);
                scoreAnchor.localScale = new Vector3(k, k, 1f);
            }
        }

        /// <summary>The centre of the smallest box around the first ball and every tracked body.</summary>
        public Vector2 GetCenterPoint()
        {
            Rect box = Box();
            return box.center;
        }

        /// <summary>Sizes <see cref="size3"/> so that the box around the tracked bodies, with its margins, fits the screen.</summary>
        public void FitCameraZoom()
        {
            Rect box = Box();
            float w = box.width + contourX, h = box.height + contourY;
            float screenW = Screen.width > 0 ? Screen.width : 1f;
            size3 = Mathf.Max(w * Screen.height / screenW, h) / 2f;
        }

        /// <summary>The parallax point; the arenas have no parallax layers.</summary>
        public void GetParalPoint() { }

        Rect Box()
        {
            Vector2 first = rbList[0].position;
            float xMin = first.x, xMax = first.x, yMin = first.y, yMax = first.y;
            for (int i = 1; i < rbList.Count; i++)
            {
                Rigidbody2D rb = rbList[i];
                if (rb is null || !rb.Exists()) continue;
                Vector2 p = rb.position;
                if (p.x < xMin) xMin = p.x;
                if (p.x > xMax) xMax = p.x;
                if (p.y < yMin) yMin = p.y;
                if (p.y > yMax) yMax = p.y;
            }
            return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        }

        /// <summary>A fighter's health bar refreshed after the game took <paramref name="loss"/>; knocks out at 0.</summary>
        public static void TakeHealth(CharHP hp, float loss)
        {
            hp.Hp -= loss;
            // The mini-game's damage factor is 0: this only refreshes the bar and knocks out at or below 0.
            hp.ApplyDamage(0f);
        }

        internal static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
