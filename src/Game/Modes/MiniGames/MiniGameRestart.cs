using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// The hold after a point: the first step books the point (score, panel, health, lights, ready-go), then for
    /// <see cref="HoldSteps"/> steps every body of both fighters is held where <see cref="init"/> recorded it. Runs
    /// while enabled; bodies are never touched before <see cref="init"/> has recorded them.
    /// </summary>
    public abstract class MiniGameRestart : Behaviour
    {
        public const int HoldSteps = 76;
        public const float InitDelay = 0.4f;
        /// <summary>Points up to this many play the ready-go call.</summary>
        public const int ReadyGoUpTo = 2;

        public MiniGameManager? fbManag;
        public int time_;
        /// <summary>A point against entry 0, entry 1.</summary>
        public bool[] mark = new bool[2];
        public bool restart;
        /// <summary>Every body of entry 1 and of entry 0, with their recorded positions.</summary>
        public readonly List<Rigidbody2D> rbPl1 = new List<Rigidbody2D>(16), rbPl2 = new List<Rigidbody2D>(16);
        public readonly List<Vector2> rb1Pos = new List<Vector2>(16), rb2Pos = new List<Vector2>(16);
        public GameObject?[] ButParentDroite = System.Array.Empty<GameObject?>();
        public GameObject?[] ButParentGauche = System.Array.Empty<GameObject?>();
        public GameObject?[] ButDroite = System.Array.Empty<GameObject?>();
        public GameObject?[] ButGauche = System.Array.Empty<GameObject?>();
        public AudioSource? source;
        public AudioClip? readyGo;
        /// <summary>Set once <see cref="init"/> has recorded the bodies.</summary>
        public bool recorded;
        /// <summary>Points booked so far (ready-go plays only for the first ones of a side).</summary>
        public int readyGoPlayed;

        /// <summary>Health a point costs.</summary>
        protected abstract float HealthLoss { get; }

        /// <summary>Stops, places and frees the ball; the dodgeball leaves its ball alone.</summary>
        protected virtual void HoldBall() { }
        protected virtual void ReleaseBall() { }

        public void startScript()
        {
            Invoke(nameof(init), InitDelay);
            source = soundEffectManag.soundSfx;
        }

        /// <summary>Records every body of both fighters with its position.</summary>
        public void init()
        {
            if (fbManag is null) return;
            Record(fbManag.players.Count > 1 ? fbManag.players[1] : null, rbPl1, rb1Pos);
            Record(fbManag.players.Count > 0 ? fbManag.players[0] : null, rbPl2, rb2Pos);
            recorded = true;
        }

        static void Record(PlayerDirection? pd, List<Rigidbody2D> bodies, List<Vector2> at)
        {
            bodies.Clear();
            at.Clear();
            if (pd is null || !pd.Exists()) return;
            pd.gameObject.GetComponentsInChildren(bodies, true);
            for (int i = 0; i < bodies.Count; i++) at.Add(bodies[i].position);
        }

        protected override void FixedUpdate()
        {
            MiniGameManager? m = fbManag;
            if (m is null) return;
            if (mark[0])
            {
                mark[0] = false;
                Book(m, 0, ButGauche);
            }
            else if (mark[1])
            {
                mark[1] = false;
                Book(m, 1, ButDroite);
            }
            HoldBall();
            if (Down(m, 0) || Down(m, 1)) m.enabled = false;
            time_++;
            if (recorded)
            {
                Hold(rbPl1, rb1Pos);
                Hold(rbPl2, rb2Pos);
            }
            if (time_ >= HoldSteps)
            {
                mark[0] = mark[1] = false;
                restart = false;
                enabled = false;
                time_ = 0;
                ReleaseBall();
            }
        }

        void Book(MiniGameManager m, int entry, GameObject?[] lights)
        {
            int points = ++m.score[entry];
            if (m.textScore[entry] is { } label) label.text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (m.ScorePanel is { } panel)
            {
                // Hidden and shown again: the panel slides in and straight out.
                panel.SetActive(false);
                panel.SetActive(true);
            }
            if (entry < m.players.Count && m.players[entry].GetComponent<CharHP>() is { } hp) MiniGameManager.TakeHealth(hp, HealthLoss);
            if (points <= ReadyGoUpTo)
            {
                readyGoPlayed++;
                if (source is not null && source.Exists() && readyGo is not null) source.PlayOneShot(readyGo, 1f);
            }
            Show(ButParentDroite, ButParentDroite.Length);
            Show(ButParentGauche, ButParentGauche.Length);
            Show(lights, points);
        }

        static void Show(GameObject?[] objects, int count)
        {
            for (int i = 0; i < objects.Length && i < count; i++)
                if (objects[i] is { } go) go.SetActive(true);
        }

        static bool Down(MiniGameManager m, int entry) =>
            entry < m.players.Count && m.players[entry].GetComponent<CharHP>() is { } hp && hp.Hp <= 0f;

        static void Hold(List<Rigidbody2D> bodies, List<Vector2> at)
        {
            for (int i = 0; i < bodies.Count && i < at.Count; i++)
            {
                Rigidbody2D rb = bodies[i];
                if (rb is null || !rb.Exists()) continue;
                rb.position = at[i];
                rb.velocity = Vector2.zero;
                rb.angularVelocity = 0f;
            }
        }
    }

    /// <summary>The football restart: a goal costs 0.4, and the ball waits at its start through the hold.</summary>
    public sealed class RestartFootMatch : MiniGameRestart
    {
        public const float GoalLoss = 0.4f;
        public ballFoot? ballon;

        protected override float HealthLoss => GoalLoss;

        protected override void HoldBall()
        {
            if (ballon?.rb is not { } rb || fbManag is null) return;
            rb.velocity = Vector2.zero;
            rb.angularVelocity = 0f;
            rb.position = fbManag.pos[0];
            rb.constraints = RigidbodyConstraints2D.FreezeAll;
            ballon.setBallColor(0);
        }

        protected override void ReleaseBall()
        {
            if (ballon?.rb is { } rb) rb.constraints = RigidbodyConstraints2D.None;
        }
    }

    /// <summary>
    /// The dodgeball's restart: as football's with a loss of 0.6 and the ball left alone. Nothing in the game
    /// enables it: a knock-out ends the match through the normal match end.
    /// </summary>
    public sealed class restartDodgeBall : MiniGameRestart
    {
        public const float PointLoss = 0.6f;
        protected override float HealthLoss => PointLoss;
    }
}
