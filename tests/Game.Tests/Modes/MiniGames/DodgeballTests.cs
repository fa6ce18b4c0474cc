/*
 * Tests the dodgeball mini-game on a real headless match built by MiniGameFixture. Hit and restart
 * tests use Quiet, which stops the ball's physics, and then call OnBody themselves, so that time
 * passes only through Steps. Throw, spin and serve tests look at the velocity the ball ends up
 * with. Entry 0 is team 1 on the red layers and entry 1 is team 0 on the blue ones, so an index
 * into players is not a team number. The ball's teamBall is the throwing team plus one, with 0 for
 * no side.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Modes.MiniGames;
using Xunit;
using MG = HingeBrawl.Content.MiniGames;

namespace Game.Tests.Modes.MiniGames
{
    public class DodgeballTests
    {
        /// <summary>
        /// Searches the scene on every access, so tests that use the ball repeatedly keep it in a
        /// local.
        /// </summary>
        static ballonDodge Ball => MiniGameFixture.Find<ballonDodge>();

        /// <summary>The game with its ball taken out of the world, so that only the test touches it.</summary>
        static MiniGameFixture Quiet(Action<GameManager>? prepare = null)
        {
            // The fixture has already run its first frames here, so the ball exists and has its
            // body.
            var g = new MiniGameFixture(MG.Dodgeball, prepare: prepare);
            Ball.rb!.simulated = false;
            return g;
        }

        /// <summary>
        /// Gives the head's object, whose layer tells the side and which OnBody traces back to its
        /// fighter.
        /// </summary>
        static GameObject Part(MiniGameFixture g, int entry) => g.Manager.players[entry].tete!.gameObject;

        [Fact]
        public void A_thrown_ball_spares_its_own_side_for_50_steps_and_a_hit_disarms_it_for_50()
        {
            using var g = Quiet();
            ballonDodge ball = Ball;
            // Entry 1 is team 0's fighter, its parts on the blue body layer.
            GameObject own = Part(g, 1);
            Assert.Equal(Layers.BlueBody, own.layer);
            // Value 1 stands for team 0, the side that entry 1 plays for.
            ball.SetBallTeam(1);
            // OnBody is asked before each step, so the loop covers steps 0 to 48 after the throw.
            // The 50th step, taken below, clears teamBall, and only then does the same body count
            // as hit.
            for (int i = 0; i < 49; i++)
            {
                Assert.False(ball.OnBody(own));
                g.Steps(1);
            }
            Assert.Equal(1, ball.teamBall);
            g.Steps(1);
            Assert.Equal(0, ball.teamBall);
            Assert.True(ball.OnBody(own));
            // One hit takes 0.55 from a full bar of 1. The other fighter must stay at exactly 1.
            Assert.Equal(0.45f, g.Hp(1).Hp, 4);
            Assert.Equal(1f, g.Hp(0).Hp);
            Assert.True(ball.repulsorField!.activeSelf);
            // Disarmed: nobody can be hit for 50 steps.
            for (int i = 0; i < 49; i++)
            {
                Assert.False(ball.OnBody(Part(g, 0)));
                g.Steps(1);
            }
            // Completes the 50 steps since the hit; the ball is armed again.
            g.Steps(1);
            Assert.True(ball.destroyStick);
        }

        [Fact]
        public void The_second_hit_knocks_out_the_body_falls_apart_and_the_camera_stops()
        {
            using var g = Quiet();
            ballonDodge ball = Ball;
            var restart = MiniGameFixture.Find<restartDodgeBall>();
            GameObject red = Part(g, 0);
            Assert.Equal(Layers.RedBody, red.layer);
            Assert.True(ball.OnBody(red));
            // Waits out the disarmed time; without it the second OnBody would return false.
            g.Steps(50);
            Assert.True(ball.OnBody(red));
            // Health is not clamped at zero: two hits of 0.55 leave -0.1.
            Assert.Equal(1f - 2f * ballonDodge.Loss, g.Hp(0).Hp, 4);
            Assert.True(g.Hp(0).death);
            Assert.False(g.Manager.enabled);
            Assert.True(restart.restart && restart.mark[1]);
            var joints = new List<HingeJoint2D>();
            g.Manager.players[0].gameObject.GetComponentsInChildren(joints, true);
            Assert.NotEmpty(joints);
            // Every joint below the fighter must be off, inactive children included, as that is
            // what lets the body come apart.
            Assert.All(joints, j => Assert.False(j.enabled));
            // Nothing schedules the restart: the match ends through the normal match end.
            g.Steps(120);
            Assert.False(restart.enabled);
            Assert.True(StickmanManag.instance!.MatchOver);
            // Entry 0, the loser, is team 1, so the win goes to team 0.
            Assert.Equal(0, StickmanManag.instance.WinningTeam);
        }

        [Fact]
        public void A_hit_costs_the_fighter_the_touched_part_belongs_to()
        {
            using var g = Quiet();
            ballonDodge ball = Ball;
            // A blue-layer part that belongs to the red fighter (a prop of its own): the owner pays, not the blue side.
            GameObject part = Part(g, 0);
            int layer = part.layer;
            part.layer = Layers.BlueBody;
            Assert.True(ball.OnBody(part));
            // Puts the layer back, so that the changed part doesn't stay on the wrong side for the
            // rest of the match.
            part.layer = layer;
            Assert.Equal((0.45f, 1f), (MathF.Round(g.Hp(0).Hp, 4), g.Hp(1).Hp));
        }

        [Fact]
        public void The_unused_restart_costs_0_6_and_leaves_the_ball_alone()
        {
            using var g = Quiet();
            var restart = MiniGameFixture.Find<restartDodgeBall>();
            // 25 steps of 0.02 s are half a second, enough for the start positions to be recorded.
            g.Steps(25);
            Assert.True(restart.recorded);
            Rigidbody2D ball = Ball.rb!;
            ball.position = new Vector2(5f, 12f);
            // mark[0] picks entry 0 as the one that pays. The mark and the flag are set before
            // enabling, since the next step acts on them.
            restart.mark[0] = true;
            restart.restart = true;
            restart.enabled = true;
            g.Steps(1);
            Assert.Equal(1f - restartDodgeBall.PointLoss, g.Hp(0).Hp, 4);
            Assert.Equal(new Vector2(5f, 12f), ball.position);
            Assert.Equal(RigidbodyConstraints2D.None, ball.constraints);
            // Leaves time for the restart to run out and switch itself off.
            g.Steps(80);
            Assert.False(restart.enabled || restart.restart);
        }

        [Theory]
        [InlineData(500f, 1f)]
        [InlineData(1000f, 1f)]
        [InlineData(3000f, 2f)]
        [InlineData(6000f, 3f)]
        public void A_throw_leaves_at_the_throw_speed_times_k(float s, float k)
        {
            using var g = Quiet();
            ballonDodge ball = Ball;
            Assert.Equal(k, ballonDodge.ThrowFactor(s), 4);
            var striker = new GameObject("Hammer") { layer = Layers.WeaponRed, tag = Tags.Weapon };
            // The striker stands 5 units away at (-3, -4), so the direction from it to the ball is
            // (3, 4) / 5 = (0.6, 0.8), the direction asserted below.
            striker.transform.position = (Vector3)(ball.rb!.position + new Vector2(-3f, -4f));
            ball.Throw(striker, s);
            Assert.Equal(MG.shootPower * k, ball.rb.velocity.magnitude, 3);
            Assert.Equal(new Vector2(0.6f, 0.8f), ball.rb.velocity.normalized);
            // A red weapon makes the ball team 1's, stored as 2, with the full count of sparing
            // steps still ahead.
            Assert.Equal((2, ballonDodge.SideSteps), (ball.teamBall, ball.timeTeam));
            Assert.True(ball.sp[2]!.activeSelf && !ball.sp[0]!.activeSelf);
            Assert.Equal(BallLooks.Team1Trail, BallLooks.TrailColour(ball.ps));
        }

        [Fact]
        public void The_ball_spins_against_its_travel_and_the_cap_only_slows_it()
        {
            // 961 is 31 squared, and 31 is the speed the cap brings the ball down to. A limit
            // below that would let the cap speed up a slower ball.
            Assert.True(MG.DodgeballMaxVelocity >= MG.DodgeballMinMaxVelocity && MG.DodgeballMinMaxVelocity >= 961f);
            using var g = new MiniGameFixture(MG.Dodgeball);
            ballonDodge ball = Ball;
            Assert.True(ball.maxVelocity >= 961f);
            Rigidbody2D rb = ball.rb!;
            // Without gravity, a change of speed in the step comes from the cap and not from
            // falling.
            rb.gravityScale = 0f;
            rb.position = new Vector2(0f, 10f);
            // 40 is cut to 31, while 31.5 passes untouched although it is above 31: the cap has a
            // trigger higher than the speed it sets.
            foreach ((float speed, float after) in new[] { (40f, 31f), (31.5f, 31.5f), (5f, 5f) })
            {
                rb.position = new Vector2(0f, 10f);
                rb.velocity = new Vector2(speed * 0.6f, speed * 0.8f);
                g.Steps(1);
                Assert.Equal(after, rb.velocity.magnitude, 1);
                // The spin is set from the speed the step began with, before the cap (the step's angular drag trims it).
                Assert.Equal(ballonDodge.Spin * speed * 0.6f, rb.angularVelocity, 1f);
            }
        }

        /// <summary>
        /// The -5 case guards the parity test: in C# -5 % 2 is -1, so comparing the remainder with
        /// 1 would send it left. A missing key serves like 0.
        /// </summary>
        [Theory]
        [InlineData(3, 1f)]
        [InlineData(0, -1f)]
        [InlineData(null, -1f)]
        [InlineData(-5, 1f)]
        public void The_serve_goes_right_after_an_odd_count_and_left_otherwise(int? counter, float side)
        {
            // The counter is set in prepare because the serve happens while the fixture is being
            // built.
            using var g = new MiniGameFixture(MG.Dodgeball, prepare: _ =>
            {
                if (counter is int c) SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, c);
                else SettingsStore.Current.DeleteKey(SettingsKeys.AdsMatchCounter);
            });
            Assert.Equal(side, MathF.Sign(Ball.rb!.velocity.x));
        }

        [Fact]
        public void The_two_health_bars_are_painted_dark_under_light()
        {
            using var g = new MiniGameFixture(MG.Dodgeball);
            var bars = new List<barre>();
            Engine.Core.Object.FindObjectsByType(bars, includeInactive: true);
            Assert.Equal(2, bars.Count);
            // bar[0] is the dark layer and bar[1] the light one; swapping their order would swap
            // the colours.
            foreach (barre b in bars)
            {
                Assert.Equal(new Color(0f, 0f, 0f, 1f), b.bar[0]!.color);
                Assert.Equal(new Color(1f, 1f, 1f, 1f), b.bar[1]!.color);
            }
            Assert.Contains(g.Match.Host.Log.Lines, l => l.Contains("health bars painted: 2"));
        }

        [Fact]
        public void The_menu_teams_give_way_to_teams_0_and_1_and_each_computer_is_logged()
        {
            // prepare runs after the fixture has filled in its own teams, so these menu teams
            // replace 0, 1, 2, 3. Types 1 and 2 make both places computers.
            using var g = new MiniGameFixture(MG.Dodgeball, 1, 2, gm => gm.TeamPl = new[] { 2, 3, 0, 1 });
            GameManager gm = g.Match.Settings;
            Assert.Equal((1, 0), (g.Hp(0).TeamP, g.Hp(1).TeamP));
            Assert.Equal("Stickman1", g.Manager.players[0].name);
            Assert.Contains(g.Match.Host.Log.Lines, l => l.Contains("Mini-game sides") && l.Contains("2 and 3"));
            Assert.Equal(2, g.Match.Host.Log.Lines.FindAll(l => l.Contains("the dodgeball computer takes it")).Count);
            var ai = MiniGameFixture.Find<aiDodgeBall>();
            Assert.True(ai.playerAI[0] && ai.playerAI[1]);
            // The ordinary fight AI must be off, or two controllers would steer the same fighter.
            Assert.All(g.Manager.players, p => Assert.False(p.GetComponent<BotAi>()!.enabled));
            // Leaving for the menu must give the player's own team choice back, as the mini-game
            // only borrows the setting.
            g.Match.Host.LoadScene(SceneNumbers.Menu);
            Assert.Equal(new[] { 2, 3, 0, 1 }, gm.TeamPl);
        }
    }
}
