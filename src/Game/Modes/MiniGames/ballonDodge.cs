using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// The dodgeball: a weapon strike throws it away from the striker and gives it to the striker's side for 50
    /// steps; while armed and not of a fighter's own side it takes 0.55 health from the fighter it touches, then it
    /// is harmless for 50 steps. The second hit knocks out, and the knocked-out body falls apart.
    /// </summary>
    public sealed class ballonDodge : Behaviour
    {
        public const float Loss = 0.55f;
        public const int SideSteps = 50, DisarmedSteps = 50;
        public const float ServeX = 3f, ServeYRange = 20f;
        public const float Spin = -10f;
        /// <summary>The speed the cap brings a too fast ball down to.</summary>
        public const float CappedSpeed = 31f;
        public const float FieldBack = 0.1f;

        public bool destroyStick = true;
        public MiniGameManager? fbManag;
        public restartDodgeBall? restart;
        public Rigidbody2D? rb;
        public AudioSource? source;
        public AudioClip? contactSol, goalSound, hitSound;
        public float vel;
        public GameObject?[] sp = new GameObject?[3];
        public TrailRenderer? ps;
        public float maxVelocity = Content.MiniGames.DodgeballMaxVelocity;
        public float shootPower = Content.MiniGames.shootPower;
        public GameObject? attractField;
        /// <summary>0 no side, 1 thrown by team 0, 2 by team 1.</summary>
        public int teamBall;
        public int timeTeam = -1;
        public GameObject? repulsorField;
        public readonly List<HingeJoint2D> hj = new List<HingeJoint2D>(16);
        public int time_;
        /// <summary>Throws and hits so far.</summary>
        public int throws, hits;
        Rigidbody2D? fieldBody;

        protected override void Start()
        {
            rb ??= GetComponent<Rigidbody2D>();
            fieldBody = repulsorField is not null ? repulsorField.GetComponent<Rigidbody2D>() : null;
            source = soundEffectManag.soundSfx;
            destroyStick = true;
            // The counter as the match found it: the interstitial choice may already have counted this match.
            int counter = Match.AdsShowGame.CounterAtSceneStart ?? SettingsStore.Current.GetInt(SettingsKeys.AdsMatchCounter, 0);
            if (rb is not null) rb.AddForce(new Vector2(Serve(counter), Random.Range(-ServeYRange, ServeYRange)), ForceMode2D.Impulse);
            PaintBars();
        }

        /// <summary>The serve's x: right after an odd number of matches, left after an even one (none stored is 0).</summary>
        public static float Serve(int matchCounter) => matchCounter % 2 != 0 ? ServeX : -ServeX;

        /// <summary>Paints the health bars it finds, dark under light; fewer than two is fine.</summary>
        public static int PaintBars()
        {
            var bars = new List<barre>();
            FindObjectsByType(bars);
            int painted = 0;
            for (int i = 0; i < bars.Count && painted < 2; i++, painted++)
            {
                SpriteRenderer?[] parts = bars[i].bar;
                if (parts.Length > 0 && parts[0] is { } back) back.color = new Color(0f, 0f, 0f, 1f);
                if (parts.Length > 1 && parts[1] is { } front) front.color = new Color(1f, 1f, 1f, 1f);
            }
            Log.Info("Dodgeball health bars painted: " + painted);
            return painted;
        }

        /// <summary>The throw's factor for a squared contact speed: 1, growing past 1000.</summary>
        public static float ThrowFactor(float s) => s > 1000f ? 1f + s / 3000f : 1f;

        public void hit()
        {
            if (rb is not null) rb.velocity *= 1.5f;
        }

        public void reactiveField()
        {
            if (attractField is not null) attractField.SetActive(true);
        }

        public void Mark()
        {
            if (restart is not null) restart.enabled = true;
        }

        public void setBallColor(int look) => BallLooks.Show(sp, look);

        /// <summary>Gives the ball to a side (1 team 0, 2 team 1) for 50 steps, or back to none (0).</summary>
        public void SetBallTeam(int side)
        {
            teamBall = side;
            if (side == 1)
            {
                setBallColor(1);
                BallLooks.Trail(ps, BallLooks.Team0Trail);
                timeTeam = SideSteps;
            }
            else if (side == 2)
            {
                setBallColor(2);
                BallLooks.Trail(ps, BallLooks.Team1Trail);
                timeTeam = SideSteps;
            }
            else
            {
                setBallColor(0);
                BallLooks.Trail(ps, BallLooks.NeutralTrail);
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            float s = collision.relativeVelocity.sqrMagnitude;
            if (other.CompareTag(Tags.Weapon))
            {
                Throw(other, s);
                return;
            }
            OnBody(other);
        }

        /// <summary>A touch of a body part: it counts when the ball is armed and not of the part's own side.</summary>
        public bool OnBody(GameObject part)
        {
            int layer = part.layer;
            if (!destroyStick) return false;
            if ((layer == Layers.BlueBody && teamBall != 1) || (layer == Layers.RedBody && teamBall != 2)) return Hit(part, layer);
            return false;
        }

        /// <summary>A strike: away from the striker at the throw speed times the factor, to the striker's side.</summary>
        public void Throw(GameObject striker, float s)
        {
            if (attractField is not null) attractField.SetActive(false);
            Invoke(nameof(reactiveField), FieldBack);
            Vector2 from = striker.transform.position;
            Vector2 at = rb is not null ? rb.position : (Vector2)transform.position;
            Vector2 d = at - from;
            d = d.sqrMagnitude > 0f ? d.normalized : Vector2.zero;
            if (rb is not null) rb.velocity = d * (shootPower * ThrowFactor(s));
            enabled = true;
            throws++;
            Play(hitSound, Mathf.Min(s / 1000f, 0.7f));
            if (striker.layer == Layers.Weapon) SetBallTeam(1);
            else if (striker.layer == Layers.WeaponRed) SetBallTeam(2);
        }

        /// <summary>The armed ball touches a body part of the other side: that fighter pays.</summary>
        public bool Hit(GameObject part, int layer)
        {
            if (restart is not null && restart.restart) return false;
            MiniGameManager? m = fbManag;
            // The fighter is the one the part belongs to; the side's entry is only the fallback.
            CharHP? hp = part.GetComponentInParent<CharHP>();
            int entry = layer == Layers.BlueBody ? 1 : 0;
            if (hp is null && m is not null && entry < m.players.Count) hp = m.players[entry].GetComponent<CharHP>();
            if (hp is null) return false;
            if (m is not null)
                for (int i = 0; i < m.players.Count; i++)
                    if (ReferenceEquals(m.players[i].gameObject, hp.gameObject)) entry = i;
            MiniGameManager.TakeHealth(hp, Loss);
            hits++;
            if (repulsorField is not null) repulsorField.SetActive(true);
            destroyStick = false;
            time_ = 0;
            Play(goalSound, 1f);
            if (hp.Hp > 0f) return true;
            if (restart is not null)
            {
                restart.mark[entry == 1 ? 0 : 1] = true;
                restart.restart = true;
            }
            if (m is not null) m.enabled = false;
            hj.Clear();
            hp.gameObject.GetComponentsInChildren(hj, true);
            for (int i = 0; i < hj.Count; i++) hj[i].enabled = false;
            return true;
        }

        protected override void FixedUpdate()
        {
            if (!destroyStick && ++time_ >= DisarmedSteps)
            {
                destroyStick = true;
                time_ = 0;
            }
            if (timeTeam >= 0)
            {
                if (timeTeam == 1) SetBallTeam(0);
                timeTeam--;
            }
            if (rb is null) return;
            Vector2 v = rb.velocity;
            rb.angularVelocity = Spin * v.x;
            vel = v.sqrMagnitude;
            if (vel > maxVelocity)
            {
                float speed = Mathf.Sqrt(vel);
                // Never faster: the cap only ever slows the ball.
                rb.velocity = v / speed * Mathf.Min(speed, CappedSpeed);
            }
            if (fieldBody is not null && repulsorField is not null && repulsorField.activeSelf) fieldBody.MovePosition(rb.position);
        }

        void Play(AudioClip? clip, float volume)
        {
            if (clip is not null && source is not null && source.Exists()) source.PlayOneShot(clip, volume);
        }
    }
}
