using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// The football computer player. Each step it reads the ball against both goals (markers m0…m6, angles,
    /// distances, a goal-threat score per side), then drives each fighter it owns: defend when its goal is
    /// threatened, else go round behind the ball and release when lined up on the other goal, else run back.
    /// </summary>
    public sealed class aiFootball : MiniGameAi
    {
        public const float LineUp = 35f, ThreatAngle = 30f, Threat = 100f;
        public const float NearMin = 10f, NearMax = 300f;
        public const int JitterMin = -5, JitterMax = 5;

        /// <summary>The goals: entry 0 the left goal G0, entry 1 the right goal G1.</summary>
        public Transform?[] but = new Transform?[2];
        public float distGoal1, distGoal2, distPl1, distPl2;
        public float angleGoal1, angleGoal2, angleBall1, angleBall2;
        public float ballSpeed, ballY;
        public bool goalIncom1, goalIncom2;
        public float indic1, indic2;
        public float[] ratio = new float[4], ratio2 = new float[4];
        /// <summary>The markers' positions, m0…m6, kept also when no marker object exists.</summary>
        public Vector2[] marks = new Vector2[7];
        public bool m4Shown, m5Shown;

        protected override void FixedUpdate()
        {
            MiniGameManager? m = fbManag;
            if (m is null || m.rbList.Count < 3 || but[0] is null || but[1] is null) return;
            Rigidbody2D ball = m.rbList[0];
            Step(ball.position, ball.velocity, but[0]!.position, but[1]!.position, m.rbList[1].position, m.rbList[2].position);
        }

        /// <summary>One step: reads the play, then drives the fighters it owns.</summary>
        public void Step(Vector2 p, Vector2 v, Vector2 g0, Vector2 g1, Vector2 b0, Vector2 b1)
        {
            Think(p, v, g0, g1, b0, b1);
            if (playerAI[0]) DriveRight(p, g1, b0);
            if (playerAI[1]) DriveLeft(p, g0, b1);
        }

        /// <summary>
        /// Reads the play: ball P moving at V, goals G0 (left) and G1 (right), tracked bodies B0 (right fighter)
        /// and B1 (left fighter). Sets the markers, distances, angles and threat flags.
        /// </summary>
        public void Think(Vector2 p, Vector2 v, Vector2 g0, Vector2 g1, Vector2 b0, Vector2 b1)
        {
            Vector2 m0 = Lead(p, v);
            marks[0] = m0;
            marks[1] = p - (g0 - p) / 20f;
            marks[2] = p - (g1 - p) / 20f;
            marks[3] = g1 - (g1 - p) / 2f;
            marks[6] = g0 - (g0 - p) / 2f;
            distGoal1 = (g0 - p).sqrMagnitude;
            distGoal2 = (g1 - p).sqrMagnitude;
            distPl1 = (b1 - p).sqrMagnitude;
            distPl2 = (b0 - p).sqrMagnitude;
            angleGoal1 = 180f - Angle(b1 - p, g1 - p);
            angleGoal2 = 180f - Angle(b0 - p, g0 - p);
            angleBall1 = 180f - Angle(p - m0, g0 - p);
            angleBall2 = 180f - Angle(p - m0, g1 - p);
            ballSpeed = v.sqrMagnitude;
            ballY = p.y;
            marks[4] = p + new Vector2(0f, 3f);
            marks[5] = p + new Vector2(0f, 2f);
            m4Shown = angleGoal1 <= LineUp;
            m5Shown = angleGoal2 <= LineUp;
            goalIncom1 = Threatened(angleBall1, distGoal1, ratio, out indic1) || (angleBall1 <= ThreatAngle && v.x < -5f && distGoal1 < 300f);
            goalIncom2 = Threatened(angleBall2, distGoal2, ratio2, out indic2) || (angleBall2 <= ThreatAngle && v.x > 5f && distGoal2 < 300f);
            for (int i = 0; i < marks.Length; i++) Place(i, marks[i]);
            ShowMarker(4, m4Shown);
            ShowMarker(5, m5Shown);
        }

        bool Threatened(float angleBall, float distGoal, float[] factors, out float product)
        {
            factors[0] = ballY / 2f;
            factors[1] = (ThreatAngle - angleBall) / 3f;
            factors[2] = Mathf.Clamp(ballSpeed, 0f, 1000f) / 100f;
            factors[3] = (3800f - distGoal) / 380f;
            product = factors[0] * factors[1] * factors[2] * factors[3];
            return angleBall <= ThreatAngle && product > Threat;
        }

        int Jitter() => Random.Range(JitterMin, JitterMax);

        void Steer(int entry, Vector2 from, Vector2 to) => Head(entry, Heading(from, to) + Jitter());

        /// <summary>The right fighter, defending G1.</summary>
        void DriveRight(Vector2 p, Vector2 g1, Vector2 b0)
        {
            PlayerDirection? pd = playDir[0];
            if (pd is null) return;
            pd.JoystickTouch = true;
            Vector2 body = pd.rb is { } rb ? rb.position : b0;
            if (goalIncom2)
            {
                Steer(0, b0, marks[3] + marks[0]);
                if (180f - Angle(b0 - p, g1 - p) > LineUp) Release(0);
            }
            else if (p.x < body.x)
            {
                Steer(0, b0, marks[0]);
                if (angleGoal2 <= LineUp && abReady2 && distPl2 > NearMin && distPl2 < NearMax) Release(0);
            }
            else Head(0, Jitter() + (Mathf.Abs(p.y - body.y) < 5f ? 60f : 0f));
        }

        /// <summary>The left fighter, defending G0.</summary>
        void DriveLeft(Vector2 p, Vector2 g0, Vector2 b1)
        {
            PlayerDirection? pd = playDir[1];
            if (pd is null) return;
            pd.JoystickTouch = true;
            Vector2 body = pd.rb is { } rb ? rb.position : b1;
            if (goalIncom1)
            {
                Steer(1, b1, marks[6] + marks[0]);
                if (180f - Angle(b1 - p, g0 - p) > LineUp) Release(1);
            }
            else if (p.x > body.x)
            {
                Steer(1, b1, marks[0]);
                if (angleGoal1 <= LineUp && abReady1 && distPl1 > NearMin && distPl1 < NearMax) Release(1);
            }
            else Head(1, Jitter() + (Mathf.Abs(p.y - body.y) < 5f ? 120f : 180f));
        }
    }

    /// <summary>
    /// The dodgeball computer player: chases where the ball will be with a wide jitter and releases after
    /// staying near the ball, or when far from it but close to its opponent.
    /// </summary>
    public sealed class aiDodgeBall : MiniGameAi
    {
        public const int JitterMin = -50, JitterMax = 50;
        public const float Near = 200f, Far = 300f, CloseOpponent = 60f;
        public const int NearSteps = 40;

        public float distBallPl1, distBallPl2, distPl, ballSpeed;
        public int timeNearBall1, timeNearBall2;
        public Vector2 m0;

        protected override void FixedUpdate()
        {
            MiniGameManager? m = fbManag;
            if (m is null || m.rbList.Count < 3) return;
            Rigidbody2D ball = m.rbList[0];
            Step(ball.position, ball.velocity, m.rbList[m.rbList.Count - 2].position, m.rbList[m.rbList.Count - 1].position);
        }

        /// <summary>One step with ball P moving at V and tracked bodies B0 (right fighter) and B1 (left fighter).</summary>
        public void Step(Vector2 p, Vector2 v, Vector2 b0, Vector2 b1)
        {
            m0 = Lead(p, v);
            Place(0, m0);
            distBallPl1 = (b1 - p).sqrMagnitude;
            distBallPl2 = (b0 - p).sqrMagnitude;
            distPl = (b1 - b0).sqrMagnitude;
            ballSpeed = v.sqrMagnitude;
            if (playerAI[0]) Drive(0, b0, distBallPl2, ref timeNearBall2, abReady2);
            if (playerAI[1]) Drive(1, b1, distBallPl1, ref timeNearBall1, abReady1);
        }

        void Drive(int entry, Vector2 body, float distBall, ref int near, bool ready)
        {
            PlayerDirection? pd = playDir[entry];
            if (pd is null) return;
            pd.JoystickTouch = true;
            Head(entry, Heading(body, m0) + Random.Range(JitterMin, JitterMax));
            near = distBall < Near ? near + 1 : (int)Mathf.Clamp(near - 5, 0, 999);
            if (ready && (near > NearSteps || (distBall > Far && distPl < CloseOpponent))) Release(entry);
        }

        /// <summary>The dodgeball has no goals to watch.</summary>
        public void goalIncome() { }
    }
}
