/*
 * Holds the fixture for headless mini-game matches and the tests of football and space pong.
 * MiniGameFixture sets up the mode, loads the arena and runs the first frames; the tests then
 * place bodies by hand and advance with Steps, 50 to a second. A goal passes through fixed stages
 * that many tests count out: Goal sets the mark and the restart flag, a second later the restart
 * component is enabled, its first step takes the health, and it then holds the bodies before
 * letting go. Entry 0 is team 1 and guards the right goal, entry 1 is team 0 and guards the left.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Match;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Modes.MiniGames;
using HingeBrawl.Weapons.Core;
using Xunit;
using MG = HingeBrawl.Content.MiniGames;

namespace Game.Tests.Modes.MiniGames
{
    /// <summary>A headless mini-game: two places, the practice club for both, the arena loaded and its game set up.</summary>
    public sealed class MiniGameFixture : IDisposable
    {
        public readonly MatchFixture Match;

        /// <summary>
        /// type0 and type1 are the player types of the two places; the other two stay empty at -1.
        /// prepare runs last among the settings and before the match starts, so it can override
        /// them.
        /// </summary>
        public MiniGameFixture(int game, int type0 = 0, int type1 = 0, Action<GameManager>? prepare = null, int seed = 5)
        {
            // A static switch, needed only while the match is built. The finally block resets it
            // even when the construction throws, so later tests don't inherit it.
            weaponChoose.ProbeForAll = true;
            try
            {
                Match = new MatchFixture(gm =>
                {
                    gm.Mode = GameModes.MiniGame;
                    gm.minigameMap = game;
                    gm.TypePl = new[] { type0, type1, -1, -1 };
                    gm.TeamPl = new[] { 0, 1, 2, 3 };
                    prepare?.Invoke(gm);
                }, seed);
                // The arena loads and its game starts on the first frames.
                Match.Steps(3);
            }
            finally
            {
                weaponChoose.ProbeForAll = false;
            }
        }

        /// <summary>
        /// Looks for the football manager first and falls back to the dodgeball one, searching the
        /// scene on each access.
        /// </summary>
        public MiniGameManager Manager => (MiniGameManager?)Engine.Core.Object.FindFirstObjectByType<footballManager>()
            ?? Engine.Core.Object.FindFirstObjectByType<DodgeBallManager>()!;

        /// <summary>
        /// Returns the first match, on inactive objects too. With none in the scene, all[0] throws,
        /// so a missing component fails the test at once.
        /// </summary>
        public static T Find<T>() where T : Component
        {
            var all = new List<T>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all[0];
        }

        /// <summary>
        /// entry is the index in the manager's players, not a team: entry 0 is team 1.
        /// </summary>
        public CharHP Hp(int entry) => Manager.players[entry].GetComponent<CharHP>()!;

        public void Steps(int n) => Match.Steps(n);

        /// <summary>
        /// Ends the whole match, so a test must dispose its fixture before building another.
        /// </summary>
        public void Dispose() => Match.Dispose();
    }

    public class FootballTests
    {
        static ballFoot Ball => MiniGameFixture.Find<ballFoot>();
        static RestartFootMatch Restart => MiniGameFixture.Find<RestartFootMatch>();

        [Fact]
        public void The_sides_move_out_to_their_goals_entry_0_being_team_1()
        {
            using var g = new MiniGameFixture(MG.Football);
            MiniGameManager m = g.Manager;
            Assert.Equal(2, m.players.Count);
            Assert.Equal(("Stickman1", 1), (m.players[0].name, g.Hp(0).TeamP));
            Assert.Equal(("Stickman0", 0), (m.players[1].name, g.Hp(1).TeamP));
            // These are the bodies the camera zoom has to keep in view.
            Assert.Equal(3, m.rbList.Count);
            // Ranges rather than exact places, since the fighters have already been simulated for
            // a few steps.
            Assert.InRange(m.players[0].rb!.position.x, 16f, 20f);
            Assert.InRange(m.players[1].rb!.position.x, -20f, -16f);
            Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
        }

        [Fact]
        public void Space_pong_floats_the_fighters_up_with_gravity_off()
        {
            using var g = new MiniGameFixture(MG.SpacePong);
            MiniGameManager m = g.Manager;
            // Gravity is global to the physics world, so both the world value and the fighters'
            // own flags are checked.
            Assert.Equal(Vector2.zero, Physics2D.gravity);
            Assert.False(m.players[0].gravity || m.players[1].gravity);
            Vector2 right = m.players[0].rb!.position, left = m.players[1].rb!.position;
            Assert.Equal(13f, right.x, 0.6f);
            Assert.InRange(right.y, 10.4f, 12.6f);
            Assert.Equal(-13f, left.x, 0.6f);
            Assert.InRange(left.y, 10.4f, 12.6f);
        }

        [Fact]
        public void A_goal_costs_the_defender_then_holds_everything_for_76_steps_and_lets_go()
        {
            using var g = new MiniGameFixture(MG.Football);
            MiniGameManager m = g.Manager;
            ballFoot ball = Ball;
            RestartFootMatch restart = Restart;
            // Recording happens at 0.4 s, which is 20 steps; 25 leaves a margin.
            g.Steps(25);
            Assert.True(restart.recorded, "the bodies are recorded at 0.4 s");
            Transform panel = m.ScorePanel!.transform;
            // Into the right goal's sensor.
            ball.rb!.position = new Vector2(MG.Goal1X, 2.5f);
            ball.rb.velocity = Vector2.zero;
            g.Steps(2);
            Assert.True(restart.restart);
            Assert.True(restart.mark[0]);
            // Nothing is charged yet: the mark only remembers who pays once the restart begins.
            Assert.Equal((1f, 1f), (g.Hp(0).Hp, g.Hp(1).Hp));
            // The restart flag is already up and blocks further goals, while the component stays
            // disabled for the one-second wait.
            Assert.False(restart.enabled);
            // A second goal during the restart is not counted.
            ball.Goal();
            Assert.False(restart.mark[1]);

            g.Steps(50);
            Assert.True(restart.enabled, "1 s after the goal the restart starts");
            g.Steps(1);
            // The restart's first step takes 0.4 from the defender.
            Assert.Equal(0.6f, g.Hp(0).Hp, 4);
            Assert.Equal(1f, g.Hp(1).Hp);
            // score counts goals let in: score[0] goes up because entry 0 conceded.
            Assert.Equal((1, 0), (m.score[0], m.score[1]));
            Assert.Equal("1", m.textScore[0]!.text);
            Assert.True(panel.localPosition.y > MG.ScorePanelPosition.y + 15f, "the panel starts its slide from above: " + panel.localPosition.y);
            // pos[0] is the ball's starting point. The lists are copied so that the comparison
            // below keeps the same bodies and targets throughout.
            Vector2 ballStart = m.pos[0];
            var bodies = new List<Rigidbody2D>(restart.rbPl2);
            var recorded = new List<Vector2>(restart.rb2Pos);
            float lowest = float.MaxValue;
            for (int i = 0; i < 70; i++)
            {
                g.Steps(1);
                lowest = Mathf.Min(lowest, panel.localPosition.y);
                Assert.Equal(ballStart, ball.rb.position);
                // Put back every step; the step's own joint settling moves them a hair.
                for (int b = 0; b < bodies.Count; b++) Assert.True((recorded[b] - bodies[b].position).magnitude < 0.15f, bodies[b].name + " held");
            }
            // The panel must arrive at its resting height within the hold without sliding past it.
            Assert.InRange(lowest, MG.ScorePanelPosition.y - 0.01f, MG.ScorePanelPosition.y + 0.5f);
            // One step of restart plus 70 held ones have passed; the release has to come within
            // these ten, which covers the 76.
            g.Steps(10);
            Assert.False(restart.enabled);
            Assert.False(restart.restart);
            // The freeze must be lifted, or the ball would hang at the centre after play resumes.
            Assert.Equal(RigidbodyConstraints2D.None, ball.rb.constraints);
            g.Steps(100);
            Assert.True(panel.localPosition.y > MG.ScorePanelPosition.y + 15f, "the panel went straight back out: " + panel.localPosition.y);
            // One light stands for the one goal so far.
            Assert.Single(restart.ButGauche, l => l!.activeSelf);
        }

        [Fact]
        public void The_third_goal_ends_the_match_and_ready_go_plays_for_the_first_two()
        {
            using var g = new MiniGameFixture(MG.Football);
            ballFoot ball = Ball;
            RestartFootMatch restart = Restart;
            g.Steps(25);
            // Centred exactly on the line: it counts against entry 1.
            for (int goal = 1; goal <= 3; goal++)
            {
                ball.rb!.position = new Vector2(0f, 6f);
                ball.Goal();
                Assert.True(restart.mark[1]);
                // 50 steps of waiting and 80 for the restart, which needs 76. Shorter, and the
                // flag would still be up, so the next Goal would be ignored.
                g.Steps(50 + 80);
                if (goal == 2) Assert.Equal(0.2f, g.Hp(1).Hp, 4);
            }
            // Each goal costs 0.4, so health runs 1, 0.6, 0.2, -0.2. It is not clamped, and the
            // third goal is the first to pass zero.
            Assert.Equal(-0.2f, g.Hp(1).Hp, 4);
            // The third goal ends the match, so no new round is announced after it.
            Assert.Equal(2, restart.readyGoPlayed);
            Assert.True(g.Hp(1).death);
            Assert.False(g.Manager.enabled);
            Assert.True(StickmanManag.instance!.MatchOver);
            // Entry 1 is team 0 and has lost, so team 1 wins.
            Assert.Equal(1, StickmanManag.instance.WinningTeam);
            // Play goes on behind the end screen, but a goal no longer counts.
            ball.Goal();
            g.Steps(130);
            // Entry 1 has conceded three; the late goal changes neither the score nor the health.
            Assert.Equal((0, 3), (g.Manager.score[0], g.Manager.score[1]));
            Assert.Equal(1f, g.Hp(0).Hp);
        }

        [Fact]
        public void A_restart_before_the_bodies_are_recorded_holds_only_the_ball()
        {
            using var g = new MiniGameFixture(MG.Football);
            RestartFootMatch restart = Restart;
            MiniGameManager m = g.Manager;
            // Only the fixture's three steps have run, well short of the 0.4 s at which positions
            // are recorded.
            Assert.False(restart.recorded);
            restart.restart = true;
            restart.enabled = true;
            Vector2 before = m.players[0].rb!.position;
            // Lifts the fighter by 3. The check below asks for 2, leaving room for what one step
            // of simulation changes.
            m.MoveFighter(m.players[0], new Vector2(0f, 3f));
            g.Steps(1);
            Assert.True(m.players[0].rb!.position.y > before.y + 2f, "no body is put back before the recording");
            // The ball needs no recording, because its place comes from the manager's pos[0].
            Assert.Equal(m.pos[0], Ball.rb!.position);
        }

        [Fact]
        public void A_ball_pinned_in_one_spot_is_played_again_from_the_centre_without_a_point()
        {
            using var g = new MiniGameFixture(MG.Football);
            ballFoot ball = Ball;
            RestartFootMatch restart = Restart;
            Rigidbody2D rb = ball.rb!;
            g.Steps(25);
            // The ball is set back before each step and hops between y 17 and 17.5, so a wobble of
            // half a unit must still count as staying put. One step short of the limit, nothing
            // may have started.
            for (int i = 0; i < ballFoot.StallSteps - 1; i++)
            {
                rb.position = new Vector2(-29f, 17f + (i % 2) * 0.5f);
                g.Steps(1);
            }
            Assert.False(restart.enabled);
            // Allows up to three more steps, so the test doesn't depend on which exact step the
            // count began.
            for (int i = 0; i < 3 && !restart.enabled; i++)
            {
                rb.position = new Vector2(-29f, 17f);
                g.Steps(1);
            }
            // Here the restart starts without the one-second wait that follows a goal, and no side
            // is charged.
            Assert.True(restart.enabled && restart.restart);
            g.Steps(1);
            MiniGameManager m = g.Manager;
            Assert.Equal((0, 0), (m.score[0], m.score[1]));
            Assert.Equal(m.pos[0], rb.position);
            Assert.Contains(g.Match.Host.Log.Lines, l => l.Contains("ball is stuck"));
        }

        /// <summary>
        /// The second value is the step on which the push shows: at once in football, on the fifth
        /// step in space pong.
        /// </summary>
        [Theory]
        [InlineData(MG.Football, 1)]
        [InlineData(MG.SpacePong, 5)]
        public void A_kick_lands_on_its_step_and_the_next_waits_for_the_cooldown(int game, int kickStep)
        {
            using var g = new MiniGameFixture(game);
            ballFoot ball = Ball;
            Rigidbody2D rb = ball.rb!;
            g.Steps(2);
            // Replaces whatever constraints were set, so no position freeze can swallow the kick.
            // With gravity off too, the change in x speed comes from the kick alone.
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
            rb.position = new Vector2(0f, 10f);
            rb.velocity = Vector2.zero;
            rb.gravityScale = 0f;
            // Struck from the left, so the ball must gain speed to the right.
            Assert.True(ball.Kick(new Vector2(20f, 0f), rb.position - new Vector2(2f, 0f), 500f));
            for (int step = 1; step <= 5; step++)
            {
                // The refused kicks point the other way, so one that slipped through would show as
                // a loss of speed.
                Assert.False(ball.Kick(new Vector2(-20f, 0f), rb.position + Vector2.right, 500f));
                float before = rb.velocity.x;
                g.Steps(1);
                float gained = rb.velocity.x - before;
                if (step == kickStep) Assert.True(gained > 5f, "kick on step " + step + ": " + gained);
                else Assert.True(Mathf.Abs(gained) < 1f, "no kick on step " + step + ": " + gained);
            }
            // Five steps after the first kick the next is accepted, in both games, whether the
            // push came early or late.
            Assert.True(ball.Kick(new Vector2(-20f, 0f), rb.position + Vector2.right, 500f));
        }

        [Fact]
        public void Ball_looks_follow_the_striking_side()
        {
            using var g = new MiniGameFixture(MG.Football);
            ballFoot ball = Ball;
            var striker = new GameObject("Strike") { layer = Layers.WeaponRed };
            striker.transform.position = new Vector3(50f, 50f, 0f);
            // The number picks the look directly: 2 lights sp[2], 0 lights sp[0], and the other
            // two go dark.
            ball.setBallColor(2);
            Assert.Equal(new[] { false, false, true }, Array.ConvertAll(ball.sp, l => l!.activeSelf));
            ball.setBallColor(0);
            Assert.Equal(new[] { true, false, false }, Array.ConvertAll(ball.sp, l => l!.activeSelf));
        }

        [Fact]
        public void The_camera_zoom_holds_the_tracked_bodies_with_their_margins()
        {
            // The screen size is fixed because its ratio turns the needed width into a zoom
            // height.
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
            var m = new GameObject("Manager").AddComponent<footballManager>();
            // Clears the list first, so the bodies of the previous case don't widen the next one.
            // The size is half the visible height: in the first case the height alone would need
            // only 6, in the second the width only 3.9375, and the larger need wins.
            void Case(Vector2 a, Vector2 b, Vector2 c, float size, Vector2 centre)
            {
                m.rbList.Clear();
                foreach (Vector2 at in new[] { a, b, c })
                {
                    var rb = new GameObject("Body").AddComponent<Rigidbody2D>();
                    rb.position = at;
                    m.rbList.Add(rb);
                }
                m.FitCameraZoom();
                Assert.Equal(size, m.size3, 3);
                Assert.Equal(centre, m.GetCenterPoint());
            }
            // 20 × 4 plus margins 30 × 12: the width decides, 30 × 720 / 1280 / 2.
            Case(new Vector2(0f, 0f), new Vector2(10f, 2f), new Vector2(-10f, -2f), 8.4375f, Vector2.zero);
            // 4 × 20 plus margins 14 × 28: the height decides, 28 / 2.
            Case(new Vector2(1f, 1f), new Vector2(3f, 11f), new Vector2(-1f, -9f), 14f, new Vector2(1f, 1f));
        }

        [Fact]
        public void A_barrier_turns_at_1_and_8_and_sends_a_touching_body_away()
        {
            using var g = new MiniGameFixture(MG.Football);
            var barriers = new List<BarrierFoot>();
            Engine.Core.Object.FindObjectsByType(barriers);
            Assert.Equal(2, barriers.Count);
            BarrierFoot bar = barriers[0];
            float lo = float.MaxValue, hi = float.MinValue;
            // 400 steps are 8 seconds, which must take the barrier to both ends of its path.
            for (int i = 0; i < 400; i++)
            {
                g.Steps(1);
                float y = bar.transform.localPosition.y;
                lo = Mathf.Min(lo, y);
                hi = Mathf.Max(hi, y);
            }
            // The barrier turns only after passing a limit, so it may overshoot; two steps of
            // travel are allowed at each end.
            float step = MG.BarrierSpeed * 0.02f;
            Assert.InRange(hi, MG.BarrierMaxY, MG.BarrierMaxY + 2f * step);
            Assert.InRange(lo, MG.BarrierMinY - 2f * step, MG.BarrierMinY);
            var body = new GameObject("Crate").AddComponent<Rigidbody2D>();
            body.velocity = new Vector2(-3f, 4f);
            foreach (BarrierFoot b in barriers)
            {
                b.Push(body);
                // Push sets the x speed to 10 towards the middle, whatever it was, and leaves y
                // alone: -3 becomes 10 at the left barrier and -10 at the right.
                Assert.Equal(new Vector2(b.transform.position.x < 0f ? 10f : -10f, 4f), body.velocity);
            }
            // Min and Max make the check independent of the order in which the barriers were
            // found.
            Assert.Equal(new[] { -MG.BarrierX, MG.BarrierX }, new[] { Mathf.Min(barriers[0].transform.position.x, barriers[1].transform.position.x), Mathf.Max(barriers[0].transform.position.x, barriers[1].transform.position.x) });
        }
    }
}
