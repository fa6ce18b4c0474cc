using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// What the two mini-game computer players share: which fighters they drive (entry 0 the right fighter,
    /// entry 1 the left), steering towards a point with a little jitter, and the release that fires the weapon's
    /// ability and re-arms after <see cref="ReArm"/> seconds.
    /// </summary>
    public abstract class MiniGameAi : Behaviour
    {
        public const float InitDelay = 0.02f;
        public const float ReArm = 4f;
        /// <summary>The ball-lead marker's height is reflected into this band (the pitch's floor top and ceiling underside).</summary>
        public const float BandMin = Content.MiniGames.FloorTopY, BandMax = Content.MiniGames.CeilingY;

        public MiniGameManager? fbManag;
        /// <summary>The markers, moved in world space.</summary>
        public Transform?[] indic = System.Array.Empty<Transform?>();
        public bool[] playerAI = new bool[2];
        public PlayerDirection?[] playDir = new PlayerDirection?[2];
        public float angle1, angle2;
        /// <summary>The left (1) and right (2) fighter may release.</summary>
        public bool abReady1, abReady2;
        /// <summary>Releases so far, right fighter then left.</summary>
        public int releases2, releases1;

        /// <summary>The game's computer takes the fighter of entry <paramref name="entry"/>.</summary>
        public void Take(int entry, PlayerDirection pd)
        {
            if ((uint)entry >= 2u) return;
            playerAI[entry] = true;
            playDir[entry] = pd;
        }

        public void startScript()
        {
            Invoke(nameof(init), InitDelay);
            for (int i = 0; i < indic.Length; i++)
                if (indic[i] is { } t) t.SetParent(null, true);
        }

        public void init()
        {
            enabled = true;
            abReady1 = true;
            abReady2 = true;
        }

        public void reAct1() => abReady1 = true;
        public void reAct2() => abReady2 = true;

        /// <summary>The left fighter's raw stick takes its direction.</summary>
        public void setDir1() => CopyDir(playDir[1]);
        /// <summary>The right fighter's raw stick takes its direction.</summary>
        public void setDir2() => CopyDir(playDir[0]);

        static void CopyDir(PlayerDirection? pd)
        {
            if (pd is null) return;
            pd.directionJoy = pd.direction;
            if (pd.direction != Vector2.zero) pd.dirPower = pd.direction;
        }

        public static Vector2 angleToVector2(float degrees) =>
            new Vector2(Mathf.Cos(degrees * Mathf.Deg2Rad), Mathf.Sin(degrees * Mathf.Deg2Rad));

        /// <summary>The unsigned angle in degrees between two vectors, 0 when either is zero.</summary>
        public static float Angle(Vector2 a, Vector2 b)
        {
            float la = a.magnitude, lb = b.magnitude;
            if (la <= 0f || lb <= 0f) return 0f;
            return Mathf.Acos(Mathf.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>The direction of <paramref name="to"/> from <paramref name="from"/> in degrees from +x, 0 when they coincide.</summary>
        public static float Heading(Vector2 from, Vector2 to)
        {
            Vector2 d = to - from;
            return d == Vector2.zero ? 0f : Mathf.Atan2(d.y, d.x) * Mathf.Rad2Deg;
        }

        /// <summary>m0: the ball's position a fifth of a second ahead, its height reflected into the band.</summary>
        public static Vector2 Lead(Vector2 p, Vector2 v)
        {
            Vector2 m = p + v / 5f;
            if (m.y < BandMin) m.y = 2f * BandMin - m.y;
            else if (m.y > BandMax) m.y = 2f * BandMax - m.y;
            return m;
        }

        /// <summary>Heads the fighter at <paramref name="degrees"/>: direction, touch flag, raw stick.</summary>
        protected void Head(int entry, float degrees)
        {
            PlayerDirection? pd = playDir[entry];
            if (pd is null) return;
            if (entry == 0) angle2 = degrees;
            else angle1 = degrees;
            pd.direction = angleToVector2(degrees);
            pd.JoystickTouch = true;
            if (entry == 0) setDir2();
            else setDir1();
        }

        /// <summary>Lets the stick go so that the weapon fires its ability; the fighter may release again in 4 s.</summary>
        protected void Release(int entry)
        {
            PlayerDirection? pd = playDir[entry];
            if (pd is null) return;
            pd.direction = Vector2.zero;
            pd.JoystickTouch = false;
            if (entry == 0)
            {
                abReady2 = false;
                releases2++;
                CancelInvoke(nameof(reAct2));
                Invoke(nameof(reAct2), ReArm);
            }
            else
            {
                abReady1 = false;
                releases1++;
                CancelInvoke(nameof(reAct1));
                Invoke(nameof(reAct1), ReArm);
            }
        }

        protected void Place(int marker, Vector2 at)
        {
            if (marker < indic.Length && indic[marker] is { } t) t.position = new Vector3(at.x, at.y, t.position.z);
        }

        protected void ShowMarker(int marker, bool on)
        {
            if (marker < indic.Length && indic[marker] is { } t && t.gameObject.activeSelf != on) t.gameObject.SetActive(on);
        }
    }
}
