/*
 * Checks how a computer fighter senses and steers, first through the radar and then through its
 * avoidance logic. The radar tests build a RadarRig, point the beam into one of the 18-degree
 * slots, hand in reports or run frames, and read the slot scores and the fighter's stick
 * direction. The avoidance tests build the AI component on a bare fighter, or on a full fixture
 * for the random weapon, and check its weapon classes, danger reactions and stick release. Both
 * kinds depend on the static game manager, so it is cleared before objects are made.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>
    /// A report is a line from 6 to -6 plus a kind. The line is stored in percLine[6 - line], so 6
    /// lands at index 0 and -6 at index 12, while the score goes to the slot the beam points into.
    /// </summary>
    public class RadarTests
    {
        /// <summary>
        /// Builds a fighter with a torso and a radar bound to it. Tests hold it with a using
        /// declaration, so the host is disposed even when an assert throws.
        /// </summary>
        sealed class RadarRig : System.IDisposable
        {
            public readonly EngineHost Host;
            public readonly radarDetect Radar;
            public readonly PlayerDirection Fighter;

            public RadarRig()
            {
                Host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02, SystemLanguage = "en" });
                GameManager.instance = null;
                GameSetup.Install();
                Fighter = new GameObject("Fighter").AddComponent<PlayerDirection>();
                // A disabled fighter runs no frame updates, so its direction changes only through
                // the radar or the test.
                Fighter.enabled = false;
                var torso = new GameObject("Torso") { layer = Layers.BlueBody };
                var rb = torso.AddComponent<Rigidbody2D>();
                // Kinematic, so gravity cannot pull the torso down while frames run.
                rb.bodyType = RigidbodyType2D.Kinematic;
                Fighter.corpsR = rb;
                var radarGo = new GameObject("Radar");
                // A weightless dynamic body, so its trigger sensors meet static ground.
                var body = radarGo.AddComponent<Rigidbody2D>();
                body.gravityScale = 0f;
                Radar = radarGo.AddComponent<radarDetect>();
                Radar.dirPlay = Fighter;
                Host.RunFrame();
                // Comes after the first frame, so start-up has finished and the tests begin with
                // zero scores and no slot marked as scored.
                Radar.ResetRadar();
            }

            /// <summary>Points the beam into <paramref name="slot"/> (its middle).</summary>
            public void Aim(int slot) => Radar.transform.eulerAngles = new Vector3(0f, 0f, slot * 18f + 9f);

            public void Dispose() => Host.Dispose();
        }

        [Theory]
        [InlineData(6, radarDetect.Enemy, 30f)]
        [InlineData(-6, radarDetect.Enemy, -30f)]
        [InlineData(0, radarDetect.Enemy, 0f)]
        [InlineData(6, radarDetect.Lava, -30f)]
        [InlineData(-6, radarDetect.Lava, 30f)]
        [InlineData(6, radarDetect.Ground, -6f)]
        [InlineData(-6, radarDetect.Ground, 6f)]
        public void A_first_report_scores_its_slot_by_kind_and_line(int line, int kind, float score)
        {
            using var rig = new RadarRig();
            // Slot 7 means 7 x 18 + 9 = 135 degrees; the middle of the slot keeps rounding away
            // from its borders.
            rig.Aim(7);
            rig.Radar.ReceiveRadar(line, kind);
            Assert.Equal(score, rig.Radar.radarVisual[7]);
            Assert.Equal(7, rig.Radar.radarXPosPast);
            Assert.Equal(kind, rig.Radar.percLine[6 - line]);
        }

        [Fact]
        public void Only_the_first_report_in_a_slot_scores_and_slot_zero_counts_too()
        {
            using var rig = new RadarRig();
            rig.Aim(0);
            rig.Radar.ReceiveRadar(6, radarDetect.Lava);
            // This report would add 30 and bring the slot back to 0 if it scored. It is only noted
            // in percLine, at index 12.
            rig.Radar.ReceiveRadar(-6, radarDetect.Lava);
            Assert.Equal(-30f, rig.Radar.radarVisual[0]);
            Assert.Equal(radarDetect.Lava, rig.Radar.percLine[12]);

            // Entering a new slot wipes the line marks, so index 0, set to lava in slot 0, reads
            // Nothing again after the next report.
            rig.Aim(1);
            rig.Radar.ReceiveRadar(-6, radarDetect.Lava);
            Assert.Equal(30f, rig.Radar.radarVisual[1]);
            Assert.Equal(radarDetect.Nothing, rig.Radar.percLine[0]);
        }

        [Fact]
        public void Lines_off_the_beam_are_ignored()
        {
            using var rig = new RadarRig();
            rig.Aim(3);
            rig.Radar.ReceiveRadar(7, radarDetect.Enemy);
            rig.Radar.ReceiveRadar(-9, radarDetect.Lava);
            Assert.All(rig.Radar.radarVisual, s => Assert.Equal(0f, s));
            Assert.Equal(-1, rig.Radar.radarXPosPast);
        }

        [Fact]
        public void Every_scored_report_starts_a_chase_which_follows_only_a_reported_enemy_still_in_play()
        {
            using var rig = new RadarRig();
            // Stops the beam, so that running a frame cannot move it into another slot.
            rig.Radar.rotSpeed = 0f;
            rig.Aim(12);
            rig.Fighter.direction = Vector2.zero;
            rig.Radar.ReceiveRadar(6, radarDetect.Ground);
            Assert.True(rig.Radar.FollowAI);
            // Nobody reported yet: the step ends the chase and leaves the stick alone.
            rig.Host.RunFrame();
            Assert.False(rig.Radar.FollowAI);
            Assert.Equal(Vector2.zero, rig.Fighter.direction);
            rig.Radar.ReceiveRadar(5, radarDetect.Ground);
            Assert.False(rig.Radar.FollowAI); // the slot was already scored
            rig.Radar.rotSpeed = 12f;

            var enemy = new GameObject("Enemy");
            enemy.transform.position = new Vector3(0f, 5f, 0f);
            // Set by hand because ReceiveRadar passes only a line and a kind, not who was seen.
            rig.Radar.Follow = enemy.transform;
            rig.Aim(4);
            rig.Radar.ReceiveRadar(3, radarDetect.Enemy);
            Assert.True(rig.Radar.FollowAI);
            rig.Radar.rotSpeed = 0f;
            // Slot 4, at 81 degrees, lies in the first quarter, where the radar picks a direction
            // from its scores. At 189 degrees the frame only follows the enemy.
            rig.Aim(10); // past the choosing quarter
            rig.Host.RunFrame();
            // The enemy stands straight above, so the unit direction towards it is close to (0,
            // 1).
            Assert.True(rig.Fighter.direction.y > 0.99f, rig.Fighter.direction.ToString());

            // A target that has been switched off ends the chase, and the stick keeps the value
            // the test gave it.
            enemy.SetActive(false);
            rig.Fighter.direction = Vector2.zero;
            rig.Host.RunFrame();
            Assert.False(rig.Radar.FollowAI);
            Assert.Equal(Vector2.zero, rig.Fighter.direction);

            // An enemy report without a target starts a chase too, and the next step ends it
            // without steering.
            rig.Radar.Follow = null;
            rig.Aim(15);
            rig.Radar.ReceiveRadar(6, radarDetect.Enemy);
            rig.Host.RunFrame();
            Assert.False(rig.Radar.FollowAI);
            Assert.Equal(Vector2.zero, rig.Fighter.direction);
        }

        /// <summary>
        /// Step tells whether this turn's choice has been made: it goes false once the beam is
        /// beyond the first quarter and true again when the next choice is made.
        /// </summary>
        [Fact]
        public void Each_turn_it_steers_to_the_best_slot_then_clears_the_scores()
        {
            using var rig = new RadarRig();
            rig.Radar.rotSpeed = 10f;
            rig.Aim(15);
            rig.Radar.ReceiveRadar(6, radarDetect.Enemy);
            // Turn on until the beam passes the first quarter of the next turn.
            rig.Host.RunFrame();
            Assert.False(rig.Radar.Step);
            // The limit of 20 frames turns a beam that never comes round into a failed assert
            // instead of an endless loop.
            for (int i = 0; i < 20 && !rig.Radar.Step; i++) rig.Host.RunFrame();
            Assert.True(rig.Radar.Step);
            // Slot 15 won with 30 points. The chosen angle is the slot's lower edge, 15 x 18 =
            // 270, not its middle at 279, so the stick points straight down.
            Assert.Equal(270f, rig.Radar.SetAngleTest);
            Assert.True(rig.Fighter.direction.y < -0.99f);
            Assert.All(rig.Radar.radarVisual, s => Assert.Equal(0f, s));
        }

        [Fact]
        public void Equal_scores_pick_a_random_slot_leaning_late()
        {
            using var rig = new RadarRig();
            var counts = new int[radarDetect.Slots];
            for (int i = 0; i < 400; i++)
            {
                // Clearing before each round leaves all slots tied at zero, so only the tie-break
                // decides.
                rig.Radar.ResetRadar();
                rig.Radar.ChooseDirection();
                // The cast happens first, then the integer division: 342 / 18 gives slot 19.
                counts[(int)rig.Radar.SetAngleTest / 18]++;
            }
            Assert.True(counts[19] > counts[0] + counts[1] + counts[2]);
            // An even draw would give a slot about 400 / 20 = 20 hits. The accepted band centres
            // on 200, half of the rounds, for the last slot.
            Assert.True(counts[19] > 120 && counts[19] < 280);
        }

        [Fact]
        public void A_sensor_reports_ground_and_goes_blind_for_two_steps()
        {
            using var rig = new RadarRig();
            var sensorGo = new GameObject("Sensor") { layer = Layers.Sensor };
            // Passing false keeps the local pose, so the sensor sits at the radar's centre and
            // aiming does not move it off the ground box.
            sensorGo.transform.SetParent(rig.Radar.transform, false);
            var cc = sensorGo.AddComponent<CircleCollider2D>();
            cc.isTrigger = true;
            cc.radius = 0.5f;
            sensorGo.AddComponent<SpriteRenderer>();
            var sensor = sensorGo.AddComponent<DetectAITest>();
            // Ground scores the negated line, so weight -6 must give +6.
            sensor.Weight = -6;
            sensor.sourceRadar = rig.Radar;
            sensor.enabled = false;
            // The beam must stay in slot 8, since a report from another slot would score again.
            rig.Radar.rotSpeed = 0f;
            rig.Aim(8);
            var ground = new GameObject("Ground") { layer = Layers.Ground, tag = Tags.Ground };
            ground.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);
            rig.Host.RunFrame();
            Assert.True(sensor.SolDetect);
            Assert.Equal(6f, rig.Radar.radarVisual[8]);
            // A detection switches the sensor's own collider off and sets Time to 2, which then
            // counts down one per step.
            Assert.False(cc.enabled);
            Assert.Equal(2, sensor.Time);
            rig.Host.RunFrame();
            Assert.Equal(1, sensor.Time);
            // Seeing again after two blind steps: the still-touching ground reports anew, but the slot scored once.
            rig.Host.RunFrame();
            Assert.Equal(2, sensor.Time);
            Assert.False(cc.enabled);
            // The sensor keeps reporting the same ground, yet the slot stays at 6 and does not
            // grow to 12.
            rig.Host.RunFrames(4);
            Assert.Equal(6f, rig.Radar.radarVisual[8]);
        }
    }

    /// <summary>
    /// Covers the AI component's decisions apart from the radar. Flags such as Range and
    /// IsFollowing are read after start-up or set by hand once start-up frames have passed.
    /// </summary>
    public class AvoidanceTests
    {
        /// <summary>
        /// Escape is separate from the other two classes: weapon 29 has it with range and 37 with
        /// close, while 4 is ranged without it. Numbers 41 and 0 belong to no class.
        /// </summary>
        [Theory]
        [InlineData(29, true, false, true)]
        [InlineData(37, false, true, true)]
        [InlineData(41, false, false, false)]
        [InlineData(4, true, false, false)]
        [InlineData(0, false, false, false)]
        public void The_second_place_weapon_sets_the_classes(int weapon, bool range, bool close, bool escape)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.weaponR = weapon;
            var pd = new GameObject("Fighter").AddComponent<PlayerDirection>();
            pd.AI = true;
            var ai = pd.gameObject.AddComponent<AiDirection>();
            ai.Playdir = pd;
            host.RunFrames(5);
            Assert.True(ai.OnePlayerOrSurvival);
            Assert.Equal((range, close, escape), (ai.Range, ai.Close, ai.Escape));
            // Static, so it would outlive the host disposed at the end of this method and reach
            // the next test.
            GameManager.instance = null;
        }

        /// <summary>
        /// With the random setting the manager holds no real weapon number, so the AI must take its
        /// classes from what the chooser drew.
        /// </summary>
        [Fact]
        public void A_random_weapon_of_the_second_place_is_classed_by_the_choosers_draw()
        {
            using var f = new FighterFixture(new[] { 0, 1, -1, -1 }, configure: gm => gm.weaponR = WeaponCatalog.Random);
            PlayerDirection pd = f.Fighter(1);
            pd.AI = true;
            var ai = pd.gameObject.AddComponent<AiDirection>();
            ai.Playdir = pd;
            f.Steps(5);
            int drawn = Object.FindFirstObjectByType<weaponChoose>()!.Choose2;
            Assert.True(drawn >= 0);
            Assert.Equal(drawn, ai.SecondPick);
            // Choose2 counts from 0 and Classes expects numbers from 1, hence the + 1; a draw of
            // 28 is looked up as weapon 29.
            AiClasses classes = AiDirection.Classes(drawn + 1);
            Assert.NotEqual(AiClasses.None, classes);
            Assert.Equal(((classes & AiClasses.Range) != 0, (classes & AiClasses.Close) != 0, (classes & AiClasses.Escape) != 0),
                (ai.Range, ai.Close, ai.Escape));
        }

        [Fact]
        public void Danger_reports_wait_half_a_second_then_push_and_avoid_for_a_while()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            var pd = new GameObject("Fighter").AddComponent<PlayerDirection>();
            pd.enabled = false;
            var ai = pd.gameObject.AddComponent<AiDirection>();
            ai.Playdir = pd;
            var manager = new GameObject("AiManaj").AddComponent<AiManaj>();
            manager.playerJaune = ai;
            // Ten frames are only 0.2 s, inside the initial wait, so the report below must change
            // nothing.
            host.RunFrames(10);
            manager.OnAvoidDanger(new Vector2(1f, 0f));
            Assert.Equal(Vector2.zero, pd.direction);
            Assert.False(ai.IsAvoiding);

            // Now 0.6 s have passed in all and the same report is accepted: its vector becomes the
            // stick direction.
            host.RunFrames(20);
            ai.IsFollowing = true;
            manager.OnAvoidDanger(new Vector2(1f, 0f));
            Assert.Equal(new Vector2(1f, 0f), pd.direction);
            Assert.True(ai.IsAvoiding);
            Assert.False(ai.IsFollowing); // not an escape weapon: the chase is dropped
            // 61 frames are 1.22 s, by which time the avoidance has run out.
            host.RunFrames(61);
            Assert.False(ai.IsAvoiding);
        }

        [Fact]
        public void A_ranged_fighter_lets_go_of_the_stick_while_chasing_and_takes_it_back()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            var pd = new GameObject("Fighter").AddComponent<PlayerDirection>();
            pd.enabled = false;
            var ai = pd.gameObject.AddComponent<AiDirection>();
            ai.Playdir = pd;
            host.RunFrames(5);
            // Set after the start-up frames, so the classing done there cannot overwrite Range.
            ai.Level = 10;
            ai.Range = true;
            ai.IsFollowing = true;
            // Differs from the stick set next, so the last assert can tell a stick taken back
            // towards the player from one restored to its old value.
            ai.DirPlayer = new Vector2(0f, 1f);
            pd.direction = new Vector2(1f, 0f);
            int released = 0;
            for (int i = 0; i < 60 && released == 0; i++)
            {
                host.RunFrame();
                if (pd.direction == Vector2.zero) released = i;
            }
            Assert.True(released > 0);
            Assert.False(ai.IsFollowing);
            // Letting go is brief: within six frames, 0.12 s, the stick takes the value of
            // DirPlayer.
            host.RunFrames(6);
            Assert.Equal(new Vector2(0f, 1f), pd.direction);
        }
    }
}
