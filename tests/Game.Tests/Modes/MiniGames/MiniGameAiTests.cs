using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using HingeBrawl.Fighters;
using HingeBrawl.Modes.MiniGames;
using Xunit;

namespace Game.Tests.Modes.MiniGames
{
    /// <summary>The two computer players' readings and releases, on bare fighters (no bodies: the tracked points stand in).</summary>
    public class MiniGameAiTests
    {
        static readonly Vector2 G0 = new Vector2(-27f, 2.784f), G1 = new Vector2(27f, 2.784f);

        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 2, FrameDelta = 0.02 });

        static T Ai<T>(bool right, bool left) where T : MiniGameAi, new()
        {
            var ai = new GameObject("Ai").AddComponent<T>();
            if (right) ai.Take(0, new GameObject("Right").AddComponent<PlayerDirection>());
            if (left) ai.Take(1, new GameObject("Left").AddComponent<PlayerDirection>());
            ai.init();
            ai.enabled = false;
            return ai;
        }

        // Hand-computed: ball P moving at V, right fighter B0, left fighter B1.
        [Theory]
        [InlineData(0f, 5f, -10f, 0f, 18f, 4f, -18f, 4f, -2f, 5f, 7.872f, 7.872f, 4.692f, 175.308f, true, false)]
        // m0 below the floor top is reflected up: 1 − 2 = −1 → −0.432 + 1.
        [InlineData(0f, 1f, 0f, -10f, 18f, 4f, -18f, 4f, 0f, 0.568f, 13.243f, 13.243f, 93.780f, 93.780f, false, false)]
        // m0 above the ceiling is reflected down: 22 → 40.708 − 22; the threat score 1087.9 > 100.
        [InlineData(5f, 20f, 30f, 10f, 10f, 20f, -3f, 20f, 11f, 18.708f, 38.045f, 28.280f, 139.568f, 25.893f, false, true)]
        // Score only 84.6, but fast to the left and within 300 of the goal.
        [InlineData(-20f, 1f, -20f, -1f, 18f, 4f, -10f, 1.5f, -24f, 0.8f, 179.311f, 18.812f, 17.160f, 179.311f, true, false)]
        // A resting ball: no direction of travel, the angle counts as 0.
        [InlineData(10f, 3f, 0f, 0f, 12f, 3f, 8f, 3f, 10f, 3f, 0.728f, 0.334f, 180f, 180f, false, false)]
        public void Football_readings_match_hand_computed_cases(float px, float py, float vx, float vy, float b0x, float b0y, float b1x, float b1y,
            float m0x, float m0y, float angleGoal1, float angleGoal2, float angleBall1, float angleBall2, bool threat1, bool threat2)
        {
            using var host = Host();
            var ai = Ai<aiFootball>(false, false);
            ai.Think(new Vector2(px, py), new Vector2(vx, vy), G0, G1, new Vector2(b0x, b0y), new Vector2(b1x, b1y));
            Assert.Equal(m0x, ai.marks[0].x, 3);
            Assert.Equal(m0y, ai.marks[0].y, 3);
            Assert.Equal(angleGoal1, ai.angleGoal1, 2);
            Assert.Equal(angleGoal2, ai.angleGoal2, 2);
            Assert.Equal(angleBall1, ai.angleBall1, 2);
            Assert.Equal(angleBall2, ai.angleBall2, 2);
            Assert.Equal((threat1, threat2), (ai.goalIncom1, ai.goalIncom2));
            Assert.Equal(ai.angleGoal1 <= 35f, ai.m4Shown);
            Assert.Equal(ai.angleGoal2 <= 35f, ai.m5Shown);
            Vector2 p = new Vector2(px, py);
            Assert.Equal(G1 - (G1 - p) / 2f, ai.marks[3]);
            Assert.Equal(G0 - (G0 - p) / 2f, ai.marks[6]);
        }

        [Fact]
        public void A_threatened_defender_releases_every_step_others_wait_for_the_re_arm()
        {
            using var host = Host();
            var ai = Ai<aiFootball>(true, false);
            // Threat on the right goal, the defender 38° off the line from the ball to its goal (142 > 35).
            Vector2 p = new Vector2(5f, 20f), v = new Vector2(30f, 10f), b0 = new Vector2(10f, 20f), b1 = new Vector2(-3f, 20f);
            ai.Step(p, v, G0, G1, b0, b1);
            ai.Step(p, v, G0, G1, b0, b1);
            Assert.Equal(2, ai.releases2);
            Assert.False(ai.playDir[0]!.JoystickTouch);
            Assert.Equal(Vector2.zero, ai.playDir[0]!.direction);

            // Behind the ball on the line to the far goal, 4 u from it: one release, then none until 4 s have passed.
            var calm = Ai<aiFootball>(true, false);
            Vector2 q = new Vector2(10f, 3f), c0 = new Vector2(14f, 3f);
            calm.Step(q, Vector2.zero, G0, G1, c0, b1);
            calm.Step(q, Vector2.zero, G0, G1, c0, b1);
            Assert.Equal(1, calm.releases2);
            host.RunFrames(199);
            calm.Step(q, Vector2.zero, G0, G1, c0, b1);
            Assert.Equal(1, calm.releases2);
            host.RunFrames(2);
            calm.Step(q, Vector2.zero, G0, G1, c0, b1);
            Assert.Equal(2, calm.releases2);
        }

        [Fact]
        public void Steering_heads_at_the_target_within_the_jitter()
        {
            using var host = Host();
            var ai = Ai<aiFootball>(false, true);
            // The left fighter with the ball to its right, not lined up: it heads for m0 (here the ball, at rest).
            ai.Step(new Vector2(0f, 3f), Vector2.zero, G0, G1, new Vector2(20f, 3f), new Vector2(-10f, -7f));
            PlayerDirection left = ai.playDir[1]!;
            Assert.InRange(ai.angle1, 45f - 5f, 45f + 4f);
            Assert.Equal(MiniGameAi.angleToVector2(ai.angle1), left.direction);
            Assert.Equal(left.direction, left.directionJoy);
            Assert.True(left.JoystickTouch);
        }

        [Fact]
        public void Dodgeball_releases_after_41_steps_near_the_ball_or_far_from_it_and_close_to_the_opponent()
        {
            using var host = Host();
            var ai = Ai<aiDodgeBall>(true, false);
            Vector2 ball = new Vector2(0f, 5f), near = new Vector2(10f, 5f), other = new Vector2(-20f, 5f);
            for (int i = 0; i < 40; i++) ai.Step(ball, Vector2.zero, near, other);
            Assert.Equal(0, ai.releases2);
            ai.Step(ball, Vector2.zero, near, other);
            Assert.Equal(1, ai.releases2);
            // Away from the ball the counter drops by 5 a step.
            ai.Step(ball, Vector2.zero, new Vector2(30f, 5f), other);
            Assert.Equal(36, ai.timeNearBall2);

            var far = Ai<aiDodgeBall>(true, false);
            far.Step(ball, Vector2.zero, new Vector2(20f, 5f), new Vector2(14f, 5f));
            Assert.Equal(1, far.releases2);
            far.Step(ball, Vector2.zero, new Vector2(20f, 5f), new Vector2(14f, 5f));
            Assert.Equal(1, far.releases2);
            Assert.InRange(far.angle2, 180f - 50f, 180f + 49f);
        }
    }
}
