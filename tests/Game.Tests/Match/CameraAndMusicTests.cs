/*
 * Runs fights without a player and checks how the camera frames them, where the victory counters
 * sit, how the match ends and when music changes. The scene tests pass their settings to
 * MatchFixture in a callback, advance the match by a fixed number of steps and then read the live
 * components. Two tests call the static view formulas with plain numbers and build no scene. The
 * camera is reached through static members of cameraDualJoystick, so those tests create and step a
 * fixture before reading them.
 */
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Match
{
    public class CameraAndMusicTests
    {
        /// <summary>
        /// Both sizes are straight lines that meet at a distance of 16.9, where each gives 11.69.
        /// Ten units further apart adds 2 to the first view and 2.5 to the second, and ten units
        /// closer takes the same amounts away.
        /// </summary>
        [Theory]
        [InlineData(16.9f, 11.69f, 11.69f)]
        [InlineData(26.9f, 13.69f, 14.19f)]
        [InlineData(6.9f, 9.69f, 9.19f)]
        public void Two_fighter_views_grow_with_distance(float distance, float viewOne, float viewTwo)
        {
            Assert.Equal(viewOne, cameraDualJoystick.ViewOneSize(distance), 4);
            Assert.Equal(viewTwo, cameraDualJoystick.ViewTwoSize(distance), 4);
        }

        /// <summary>
        /// The two window shapes give different half widths for the same camera size: at size 12
        /// the half width is 21.3 for 1280 by 720 and 16 for 800 by 600.
        /// </summary>
        [Theory]
        [InlineData(1280, 720)]
        [InlineData(800, 600)]
        public void Victory_counters_stay_inside_the_view_at_the_top_wherever_the_camera_goes(int width, int height)
        {
            using var m = new MatchFixture(gm => gm.TypePl = new[] { 1, 1, -1, -1 }, width: width, height: height);
            var labels = new System.Collections.Generic.List<TextMesh>();
            for (int frame = 0; frame < 400; frame++)
            {
                m.Steps(1);
                // Skips the opening frames, then samples one frame in twenty, from 20 to 380, so
                // the camera is caught at many places without searching the scene on each step.
                if (frame < 5 || frame % 20 != 0) continue;
                Camera cam = cameraDualJoystick.cam!;
                // The orthographic size is half the view's height; the half width follows from the
                // window's shape.
                float halfH = cam.orthographicSize, halfW = halfH * width / height;
                Vector3 c = cam.transform.position;
                labels.Clear();
                Engine.Core.Object.FindObjectsByType(labels);
                int shown = 0;
                foreach (TextMesh label in labels)
                {
                    // The outline labels also start with "Score", so they are ruled out by their
                    // longer name; otherwise they would be counted as counters too.
                    if (!label.name.StartsWith("Score") || label.name.StartsWith("ScoreOutline")) continue;
                    shown++;
                    Vector3 p = label.transform.position;
                    // Inside the view with room for the digits, and in its top strip, clear of the fighters' middle.
                    Assert.InRange(p.x, c.x - halfW + 1.5f, c.x + halfW - 1.5f);
                    // With a half height of 12, the label's centre must lie between 6 and 11 above
                    // the camera's centre.
                    Assert.InRange(p.y, c.y + halfH * 0.5f, c.y + halfH - 1f);
                }
                // One counter for each of the two fighters. Without this count the loop would also
                // pass when no label was found.
                Assert.Equal(2, shown);
            }
        }

        [Fact]
        public void The_camera_heads_for_the_point_a_sixth_from_the_human()
        {
            // Unarmed, as these runs were tuned before any weapon was in the draw (a draw also moves the random sequence).
            using var m = new MatchFixture(gm =>
            {
                gm.TypePl = new[] { 0, 1, -1, -1 };
                gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = -1;
            });
            m.Steps(10);
            cameraDualJoystick cam = cameraDualJoystick.Instance!;
            Assert.Equal(1, cam.OptionViewCam);
            Assert.Equal(0, cam.Joueur!.Type);
            for (int i = 0; i < 200; i++) m.Steps(1);
            Vector2 human = cam.Joueur.AvanceCorps!.position;
            Vector2 other = cam.Joueur2!.AvanceCorps!.position;
            // Five parts human to one part opponent: with the human at 0 and the opponent at 12,
            // the aim is 2.
            Vector2 aim = (5f * human + other) / 6f;
            // The camera may be up to a unit from the aim, since both fighters are still moving
            // when it is read.
            Assert.InRange(cameraDualJoystick.cam!.transform.position.x, aim.x - 1f, aim.x + 1f);
            Assert.Equal(cameraDualJoystick.ViewOneSize(Vector2.Distance(human, other)), cameraDualJoystick.cam.orthographicSize, 1);
        }

        /// <summary>
        /// A computer opponent thrown to the far end of the plain arena's floor (37 u from the human), or high above it,
        /// stays in the human's view (pelvis a unit or more inside the edges) on every step, while the camera catches up
        /// and after: the view opens rather than losing it. The bare sixth-of-the-way framing lost it in each case.
        /// </summary>
        [Theory]
        [InlineData(16f, 0f)]
        [InlineData(2f, 20f)]
        [InlineData(14f, 14f)]
        public void An_opponent_thrown_far_stays_in_the_human_s_view(float dx, float dy)
        {
            using var m = new MatchFixture(gm =>
            {
                gm.TypePl = new[] { 0, 1, -1, -1 };
                gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = -1;
                gm.map = 21;
            });
            m.Steps(60);
            cameraDualJoystick framing = cameraDualJoystick.Instance!;
            Assert.Equal(1, framing.OptionViewCam);
            PlayerDirection human = framing.Joueur!, other = framing.Joueur2!;
            // The bot is disabled and its pending invokes are cancelled, so neither can steer the
            // opponent while the camera catches up.
            if (other.GetComponent<BotAi>() is { } bot)
            {
                bot.enabled = false;
                bot.CancelInvoke();
            }
            var mover = new FighterMover();
            mover.Take(other.gameObject);
            mover.MoveBy(new Vector2(dx, dy));
            // Clearing the velocity after the move makes the throw a plain change of place, with
            // no leftover speed to carry the opponent on.
            mover.SetVelocity(Vector2.zero);
            float widest = 0f;
            for (int i = 0; i < 150; i++)
            {
                m.Steps(1);
                Camera cam = cameraDualJoystick.cam!;
                // The half width assumes a 1280 by 720 view; a fixture of another shape would need
                // another ratio here.
                float halfH = cam.orthographicSize, halfW = halfH * 1280f / 720f;
                Vector2 c = cam.transform.position;
                widest = Mathf.Max(widest, halfH);
                foreach (PlayerDirection p in new[] { human, other })
                {
                    Vector2 at = p.AvanceCorps!.position;
                    Assert.True(Mathf.Abs(at.x - c.x) < halfW - 1f && Mathf.Abs(at.y - c.y) < halfH - 1f,
                        $"step {i}: {p.name} at {at} outside the view {c} ± ({halfW:0.0}, {halfH:0.0})");
                }
            }
            // Keeping the opponent in sight must not be bought by zooming without end: the largest
            // half height seen stays at the cap, give or take rounding.
            Assert.True(widest <= cameraDualJoystick.MaxKeepSize + 0.001f);
        }

        /// <summary>
        /// The distances step from near to far. At 60 the sixth is 10, which leaves the opponent 50
        /// away, beyond the 42.7 half width, so the aim has to move. At 120 the pair is wider than
        /// the whole 85.3 view.
        /// </summary>
        [Theory]
        [InlineData(0f, 30f, 0f, 24f)]
        [InlineData(0f, 60f, 0f, 24f)]
        [InlineData(0f, 120f, 0f, 24f)]
        public void Past_the_widest_view_the_aim_slides_towards_the_opponent_and_keeps_the_human(float hx, float ox, float oy, float size)
        {
            // The size is not passed to KeepInReach, so the value in the test data has to agree
            // with the widest view that method works with. The margin is taken off each side
            // before the reach is compared.
            float aspect = 16f / 9f, half = size * aspect - cameraDualJoystick.KeepMarginX;
            Vector2 human = new Vector2(hx, 0f), other = new Vector2(ox, oy);
            Vector2 sixth = (5f * human + other) / 6f;
            Vector2 aim = cameraDualJoystick.KeepInReach(sixth, human, other, aspect);
            Assert.True(Mathf.Abs(human.x - aim.x) <= half + 0.001f, "the human left the widest view");
            // When both fit, the opponent has to be inside as well. When they do not, the human
            // has priority and the aim stops exactly where the human touches the edge of the
            // reach.
            if (ox - hx <= 2f * half) Assert.True(Mathf.Abs(other.x - aim.x) <= half + 0.001f, "the opponent left a view that could hold both");
            else Assert.Equal(hx + half, aim.x, 3);
            if (Mathf.Abs(other.x - sixth.x) <= half) Assert.Equal(sixth.x, aim.x, 3);   // near enough: the spec's sixth is kept
        }

        [Fact]
        public void The_winner_zoom_turns_20_into_17_9_on_its_first_step_in_slow_motion()
        {
            using var m = new MatchFixture();
            m.Steps(3);
            Camera cam = cameraDualJoystick.cam!;
            cam.orthographicSize = 20f;
            cameraDualJoystick.Instance!.endGamer(m.Fighter(0)!.AvanceCorps!.transform);
            // The framing component is switched off here, and the winner zoom in endGameBehavior
            // goes on changing the camera's size.
            Assert.False(cameraDualJoystick.Instance.enabled);
            Assert.Equal(0.5f, Time.timeScale);
            WinCam win = cameraDualJoystick.Instance.endGameBehavior!;
            m.Host.RunSteps(1);
            Assert.Equal(17.9f, cam.orthographicSize, 4);
            Assert.Equal(0.5f, Time.timeScale);
            m.Host.RunSteps(1);
            Assert.Equal(1f, Time.timeScale);
            // The second step takes off a fiftieth of the size plus 0.005: 17.9 loses 0.363 and
            // becomes 17.537.
            Assert.Equal(17.9f - (17.9f / 50f + 0.005f), cam.orthographicSize, 4);
            // A second end call is ignored.
            cameraDualJoystick.Instance.endGamer(null);
            // The null from the second call would show here if it had replaced the winner.
            Assert.NotNull(win.player);
        }

        [Fact]
        public void A_fighter_in_the_lava_is_knocked_out_and_the_camera_turns_to_the_winner()
        {
            // Unarmed, as these runs were tuned before any weapon was in the draw (a draw also moves the random sequence).
            using var m = new MatchFixture(gm =>
            {
                gm.TypePl = new[] { 0, 1, -1, -1 };
                gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = -1;
                gm.map = 37;
            });
            m.Steps(3);
            PlayerDirection loser = m.Fighter(1)!;
            var bodies = new System.Collections.Generic.List<Rigidbody2D>();
            // All the fighter's bodies are collected so that each can be shifted by the same
            // offset, which keeps the pose and does not stretch the joints.
            loser.GetComponentsInChildren(bodies);
            // Dropped into the right lava pool deep enough that the shins start in the lava: from higher up, a fighter
            // doing the splits can land on both rims, and whether it does depends on what it holds.
            foreach (Rigidbody2D body in bodies) body.position += new Vector2(HingeBrawl.Arenas.Battle.VolcanoTwo.PoolInner + 2f - 10f, -2f);
            m.Host.RunUntil(() => loser.CharData!.death, 200);
            Assert.True(loser.CharData!.death);
            // The knocked-out fighter has left the target list, so the single entry is the
            // winner's.
            Assert.Single(StickmanManag.instance!.targets);
            Assert.True(cameraDualJoystick.Instance!.endGame);
        }

        [Fact]
        public void The_same_track_asked_twice_loads_once_and_switches_only_when_loaded()
        {
            using var m = new MatchFixture();
            m.Steps(2);
            musicManagAdress music = m.Controls.mma!;
            music.LoadMusic(1);
            music.LoadMusic(1);
            // The step lets the load finish. The third request therefore meets a track that is
            // already playing, while the second met one still loading; neither may start another
            // load.
            m.Steps(1);
            music.LoadMusic(1);
            Assert.Equal(1, music.LoadsStarted);
            Assert.Equal(1, music.lastSelectMusic);
            AudioClip first = music.musicPlayer!.clip!;
            music.LoadMusic(2);
            // Asking for a new track leaves the old clip in the player until the next step has
            // completed the load.
            Assert.Same(first, music.musicPlayer.clip);
            m.Steps(1);
            Assert.Equal(2, music.lastSelectMusic);
            Assert.NotSame(first, music.musicPlayer.clip);
        }

        [Fact]
        public void A_duel_opens_with_the_intro_and_the_loop_follows_it()
        {
            using var m = new MatchFixture();
            m.Steps(1);
            AudioClip intro = m.Controls.Intro!;
            Assert.Contains(m.Host.Audio.Plays, p => p.clip == intro);
            Assert.False(m.Controls.source3!.isPlaying);
            // One step has already passed, so running the intro's full length ends just after it,
            // when the loop must have taken over.
            m.Host.RunSeconds(intro.length);
            Assert.True(m.Controls.source3.isPlaying);
        }
    }
}
