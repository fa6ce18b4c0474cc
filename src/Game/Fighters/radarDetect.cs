using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A turning radar around a fighter's torso. Its sensors (<see cref="DetectAITest"/>, one per line −6..6 along
    /// the beam) report ground, lava and enemies; the first report in each of 20 slots of 18° scores that slot
    /// (enemies near the outer line score high, lava there scores low). Once per turn, as the beam passes the first
    /// quarter, the fighter steers to the best slot; between choices it follows an enemy a sensor has seen.
    /// Placed by scene data; every physics step.
    /// </summary>
    public sealed class radarDetect : Behaviour
    {
        public PlayerDirection? dirPlay;
        /// <summary>Degrees turned per physics step.</summary>
        public float rotSpeed = 12f;
        public float RotPos;
        /// <summary>A choice has been made in this turn.</summary>
        public bool Step;
        /// <summary>The 20 slot scores, slot i covering 18·i to 18·(i + 1) degrees.</summary>
        public readonly float[] radarVisual = new float[Slots];
        public int radarXPos;
        /// <summary>The slot being scored; −1 before the first report, so slot 0 scores too.</summary>
        public int radarXPosPast = -1;
        /// <summary>What each sensor line reported in the current slot: −1 nothing, 0 ground, 1 lava, 2 enemy; entry 6 − line.</summary>
        public readonly int[] percLine = new int[LineCount];
        public Transform? Follow;
        public bool FollowAI;
        public float SetAngleTest;

        public const int Slots = 20;
        public const int MaxLine = 6;
        public const int LineCount = 2 * MaxLine + 1;
        public const int Nothing = -1, Ground = 0, Lava = 1, Enemy = 2;

        protected override void Start()
        {
            for (int i = 0; i < Slots; i++) radarVisual[i] = 1f;
            ResetLineView();
        }

        protected override void FixedUpdate()
        {
            PlayerDirection? pd = dirPlay;
            if (pd is null || pd.corpsR is null) return;

            // Follow only an enemy that still exists and is in play; a dead or removed one ends the chase.
            if (FollowAI && Follow.Exists() && Follow!.gameObject.activeInHierarchy)
            {
                Vector2 v = (Vector2)Follow.position - pd.corpsR.position;
                while (v.sqrMagnitude > 1f) v /= 1.1f;
                Steer(v);
            }
            else FollowAI = false;

            Vector2 torso = pd.corpsR.position;
            transform.position = new Vector3(torso.x, torso.y, 0f);
            transform.Rotate(rotSpeed);
            RotPos = transform.eulerAngles.z;

            if (RotPos < 90f && !Step)
            {
                Step = true;
                FollowAI = false;
                ChooseDirection();
                ResetRadar();
            }
            if (RotPos > 180f && Step) Step = false;
        }

        /// <summary>A sensor's report; lines outside −6..6 are not on the beam and are ignored.</summary>
        public void ReceiveRadar(int line, int kind)
        {
            if (line < -MaxLine || line > MaxLine) return;
            int slot = (int)(transform.eulerAngles.z / 360f * Slots);
            if (slot >= Slots) slot = Slots - 1;
            // Only the first report in a slot scores: decide that before the slot becomes the scored one.
            bool alreadyScored = slot == radarXPosPast;
            if (!alreadyScored)
            {
                radarXPosPast = slot;
                ResetLineView();
            }
            radarXPos = slot;
            percLine[MaxLine - line] = kind;
            if (alreadyScored) return;

            for (int i = 0; i < LineCount; i++)
            {
                switch (percLine[i])
                {
                    case Enemy: radarVisual[slot] += 30 - 5 * i; break;
                    case Lava: radarVisual[slot] += -30 + 5 * i; break;
                    case Ground: radarVisual[slot] += i - MaxLine; break;
                }
            }
            // Every scored report starts a chase; the step drops it again when no reported enemy is in play.
            FollowAI = true;
        }

        /// <summary>Steers to the best-scoring slot; ties go to the later slot with chance one half each.</summary>
        public void ChooseDirection()
        {
            int best = 0;
            for (int i = 0; i < Slots; i++)
            {
                if (radarVisual[i] > radarVisual[best]) best = i;
                else if (radarVisual[i] == radarVisual[best] && Random.Range(0, 2) == 0) best = i;
            }
            int angle = best * 360 / Slots;
            SetAngleTest = angle;
            Steer(degreToAngle(angle));
        }

        public void ResetRadar()
        {
            for (int i = 0; i < Slots; i++) radarVisual[i] = 0f;
            ResetLineView();
        }

        public void ResetLineView()
        {
            for (int i = 0; i < LineCount; i++) percLine[i] = Nothing;
        }

        /// <summary>(cos, sin) of an angle in degrees.</summary>
        public static Vector2 degreToAngle(float angle)
        {
            float r = Mathf.Repeat(angle, 360f) * Mathf.Deg2Rad;
            return new Vector2(System.MathF.Cos(r), System.MathF.Sin(r));
        }

        /// <summary>Writes the stick as a pad would, keeping the touch flag as it is.</summary>
        void Steer(Vector2 v)
        {
            if (dirPlay is null) return;
            dirPlay.SetStick(new Vector3(v.x, v.y, 0f), dirPlay.JoystickTouch);
        }
    }
}
