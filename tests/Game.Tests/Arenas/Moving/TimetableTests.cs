/*
 * Exercises moving arena parts by building small scenes from game objects, running them a fixed
 * number of steps and comparing positions, states and colours with values worked out by hand. The
 * tests open a ComponentFixture before they create objects, then wire component fields directly,
 * as a scene would. Time passes only through the fixture's step calls, so a step count times 0.02
 * s gives the elapsed time. Train and Point build the movers and waypoints that the tests share.
 * Many checks come in pairs, one step before and one step after a switch, so a count that is off
 * by one fails.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Templates;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Arenas.Moving
{
    /// <summary>The step-counted movers and the waypoint followers; one frame is one 0.02 s step.</summary>
    public sealed class TimetableTests
    {
        /// <summary>
        /// Leg and pause lengths are counted in steps, while the two vectors are velocities in
        /// units per second. A speed of 50 therefore moves 50 × 0.02 = 1 unit a step.
        /// </summary>
        static MovibleObject Train(string name, int leg1, int leg2, int pause, Vector2 v1, Vector2 v2)
        {
            var m = new GameObject(name).AddComponent<MovibleObject>();
            (m.time1Max, m.time2Max, m.timePauseMax, m.Moove1, m.Moove2) = (leg1, leg2, pause, v1, v2);
            return m;
        }

        /// <summary>
        /// The state changes within the last step of a phase, not in the step after it. With a
        /// pause of 1, leg 1 fills steps 2 to 11 and leg 2 fills steps 12 to 15, ending at x = 4 ×
        /// -1 = -4.
        /// </summary>
        [Fact]
        public void A_timetable_begins_with_its_pause_and_a_leg_of_n_steps_moves_n_steps()
        {
            using var fx = new ComponentFixture();
            MovibleObject m = Train("Lift", 10, 4, 1, new Vector2(0f, 50f), new Vector2(-50f, 0f));
            fx.Steps(1);
            Assert.Equal(Vector3.zero, m.transform.position);                // the pause ends in the first step
            Assert.Equal(TwoLegTimetable.Leg1, m.state);
            fx.Steps(10);
            Assert.Equal(10f, m.transform.position.y, 3);                      // 10 steps × 1 unit
            Assert.Equal(TwoLegTimetable.Leg2, m.state);
            fx.Steps(4);
            Assert.Equal(-4f, m.transform.position.x, 3);
            Assert.Equal(TwoLegTimetable.Pause, m.state);

            // A preset timetable keeps what the editor wrote.
            var p = new GameObject("Block").AddComponent<MovibleObject>();
            p.preset = true;
            (p.state, p.time1Actual, p.time1Max) = (TwoLegTimetable.Leg1, 3, 9);
            // The component was already enabled when it was added, before preset was set.
            // Switching it off and on runs the enabling again with the flag in place, and state
            // and counter must both survive.
            p.enabled = false;
            p.enabled = true;
            Assert.Equal((TwoLegTimetable.Leg1, 3), (p.state, p.time1Actual));
        }

        [Fact]
        public void Pistons_drive_their_body_and_reset_their_moving_part()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Piston");
            // A quarter turn about z makes the local right vector point up, so a leg speed of 3
            // must appear as velocity (0, 3). An implementation that used the world x axis would
            // give (3, 0).
            go.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            var piston = go.AddComponent<PistonMove>();
            (piston.rb, piston.time1Max, piston.time2Max, piston.timePauseMax, piston.Moove1, piston.Moove2) = (rb, 5, 5, 1, 3f, -3f);
            // The first step uses up the one-step pause and the second lies inside the five-step
            // first leg, so the speed is 3 and not yet -3.
            fx.Steps(2);
            Assert.Equal(0f, rb.velocity.x, 3);
            Assert.Equal(3f, rb.velocity.y, 3);                                // along its right vector, turned up

            var part = new GameObject("Rod");
            part.transform.SetParent(go.transform, false);
            // Both coordinates start away from their reset values, so the check below covers x as
            // well as y.
            part.transform.localPosition = new Vector3(3f, 1f, 0f);
            var init = go.AddComponent<PistonInit>();
            init.PistonMovible = part;
            // PistonMovible is assigned only after the component was added and enabled, so it has
            // to be enabled again for the reset to reach the rod.
            init.enabled = false;
            init.enabled = true;
            Assert.Equal(new Vector3(0.04f, 0f, 0f), part.transform.localPosition);
        }

        static Transform Point(float x, float y)
        {
            var go = new GameObject("Waypoint");
            go.transform.position = new Vector3(x, y, 0f);
            return go.transform;
        }

        /// <summary>
        /// Covers a route of one point, a closed square, a two-point route and no route at all. At
        /// 2 units a second a follower covers 0.04 units a step, and the square has a perimeter of
        /// 8, which makes one lap 4 s or 200 steps.
        /// </summary>
        [Fact]
        public void Waypoint_followers_hold_loop_wrap_and_keep_their_speed()
        {
            using var fx = new ComponentFixture();
            var one = new GameObject("One").AddComponent<PlatformPathFollow>();
            one.waypoints = new Transform?[] { Point(3f, 4f) };
            var loop = new GameObject("Loop").AddComponent<PlatformPathFollow>();
            loop.waypoints = new Transform?[] { Point(0f, 0f), Point(2f, 0f), Point(2f, 2f), Point(0f, 2f) };
            var hex = new GameObject("Hex").AddComponent<HexPathFollower>();
            hex.waypoints = new Transform?[] { Point(10f, 0f), Point(12f, 0f) };
            hex.transform.position = new Vector3(10f, 0f, 0f);
            var none = new GameObject("None").AddComponent<HexPathFollower>();
            none.transform.position = new Vector3(7f, 7f, 0f);

            // This step is kept out of the travel time. Had the loop follower already moved in it,
            // 51 steps would have carried it 2.04 units, past the corner at (2, 0) and 0.04 up the
            // next side.
            fx.Steps(1);                                     // the start frame
            fx.Steps(50);                                    // 1 s at 2 units a second
            // The single waypoint is 5 units from the origin, which would take 2.5 s at 2 units a
            // second. Standing there exactly after 1 s shows that the follower is put on its only
            // point and held there.
            Assert.Equal(new Vector3(3f, 4f, 0f), one.transform.position);
            Assert.Equal(2f, loop.transform.position.x, 3);
            Assert.Equal(0f, loop.transform.position.y, 3);
            Assert.Equal(12f, hex.transform.position.x, 3);
            fx.Steps(150);                                   // 3 s more: round the square and back to the first
            Assert.Equal(0f, loop.transform.position.x, 3);
            Assert.Equal(0f, loop.transform.position.y, 3);
            // Without waypoints the follower must stay where it was placed, and running it must
            // not fail on the missing route.
            Assert.Equal(new Vector3(7f, 7f, 0f), none.transform.position);
            Assert.InRange(hex.currentWaypoint, 0, 1);       // forward past the last wraps to the first
        }

        /// <summary>
        /// The component's enabled flag doubles as the sign that a trip is under way: a touch turns
        /// it on and the end of the trip turns it off. The touch must therefore be handled while
        /// the component is disabled.
        /// </summary>
        [Fact]
        public void A_touched_platform_drives_off_for_three_seconds_and_brakes()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Advance");
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            go.AddComponent<BoxCollider2D>().size = new Vector2(4f, 0.5f);
            go.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Rectangle(4f, 0.5f);
            var ap = go.AddComponent<AdvancePlatform>();
            (ap.rb, ap.speed, ap.sp, ap.col) = (rb, 5f, go.GetComponent<SpriteRenderer>(), new[] { Color.red, Color.white });
            ap.enabled = false;
            Rigidbody2D foot = ComponentFixture.Ball("Foot", new Vector2(0f, 3f), layer: Layers.BlueBody);
            foot.velocity = new Vector2(0f, -40f);
            Assert.True(fx.Host.RunUntil(() => ap.enabled, 60));
            // RunUntil stops in the step that enables the component, so the counter still holds
            // its full value here.
            Assert.Equal(AdvancePlatform.TripSteps, ap.timeContact);
            Assert.Equal(Color.red, ap.sp!.color);
            fx.Steps(75);
            // A second touch while it travels does not lengthen the trip.
            foot.position = rb.position + new Vector2(0f, 2f);
            foot.velocity = new Vector2(0f, -40f);
            // Together with the 75 steps above this makes 149, one short of the 150 steps in 3 s.
            // Had the second touch restarted the count, the platform would still be travelling at
            // the check after the next two steps.
            fx.Steps(74);
            Assert.True(ap.enabled);
            fx.Steps(2);
            Assert.False(ap.enabled);
            Assert.Equal(AdvancePlatform.RestDrag, rb.drag);
            Assert.Equal(Color.white, ap.sp.color);
        }

        /// <summary>
        /// The warning zone belongs to the last 900 steps of a moving leg, so on a 1,000-step leg
        /// it appears after 100 steps. The alarm depends on the train's position alone, not on the
        /// count.
        /// </summary>
        [Fact]
        public void The_station_warns_before_a_moving_leg_ends_and_lights_the_alarm_near_the_centre()
        {
            using var fx = new ComponentFixture();
            var gm = new GameObject("Station").AddComponent<GareManager>();
            var zone = new GameObject("Zone");
            // The zone starts hidden, so that finding it active later can only come from the
            // warning.
            zone.SetActive(false);
            gm.ZoneDangeHaut = zone;
            // Leg 1: 1,000 steps to the right at 10 u/s from x −150; pause 1,200 steps; leg 2 back.
            MovibleObject train = Train("Train", 1000, 1000, 1200, new Vector2(10f, 0f), new Vector2(-10f, 0f));
            train.transform.position = new Vector3(-150f, 0f, 0f);
            gm.TainHaut = train;
            gm.Train1 = train.gameObject;
            var alarm = new GameObject("Alarm");
            alarm.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Circle(1f);
            gm.AlarmeHaut = alarm;
            SpriteRenderer light = alarm.GetComponent<SpriteRenderer>()!;

            fx.Steps(1 + 99);                                 // pause, then 99 steps of leg 1: 901 left
            Assert.False(zone.activeSelf);
            fx.Steps(1);
            Assert.True(zone.activeSelf);
            fx.Steps(GareManager.ZoneSteps);
            Assert.False(zone.activeSelf);                   // the zone hides itself
            // The limit of 900 keeps a train stuck in leg 1 from looping forever; the state check
            // after the loop then fails instead. The train moves 10 × 0.02 = 0.2 units a step, and
            // the colour is compared after each one, with both ends of the reach counted as near.
            for (int i = 0; i < 900 && train.state == TwoLegTimetable.Leg1; i++)
            {
                fx.Steps(1);
                float x = train.transform.position.x;
                bool near = x >= -GareManager.AlarmReach && x <= GareManager.AlarmReach;
                Assert.True(light.color == (near ? GareManager.AlarmOn : GareManager.AlarmOff), "alarm at x " + x);
            }
            // Leg 2 follows leg 1 at once and gets its own warning.
            Assert.Equal(TwoLegTimetable.Leg2, train.state);
            fx.Steps(99);
            Assert.False(zone.activeSelf);
            fx.Steps(1);
            Assert.True(zone.activeSelf);
            // The 99 + 1 steps already run and these 900 make up the full 1,000 of leg 2.
            fx.Steps(900);                                    // leg 2 ends: the pause never warns
            Assert.Equal(TwoLegTimetable.Pause, train.state);
            // Still inside the pause of 1,200 steps, so the train has not set off again.
            fx.Steps(1100);
            Assert.Equal(TwoLegTimetable.Pause, train.state);
            Assert.False(zone.activeSelf);
        }

        /// <summary>
        /// The plate ends up at depth 30 and tilted by 45 degrees, so the test asks the built frame
        /// whether it is still rendered instead of relying on its position. An orthographic size of
        /// 20 shows 20 units above and below the camera's centre, which leaves room for the height
        /// of -10 to -8.
        /// </summary>
        [Fact]
        public void A_dropped_plate_is_still_drawn()
        {
            using var fx = new ComponentFixture();
            var cam = new GameObject("Camera").AddComponent<Camera>();
            cam.orthographic = true;
            cam.orthographicSize = 20f;
            var go = new GameObject("Plate");
            go.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Rectangle(3f, 0.4f);
            go.AddComponent<plate>();
            fx.Steps(20);
            Assert.Equal(30f, go.transform.position.z, 3);
            Assert.InRange(go.transform.position.y, -10f, -8f);
            Assert.Equal(45f, go.transform.eulerAngles.z, 2);
            int id = go.GetComponent<SpriteRenderer>()!.GetInstanceID();
            bool drawn = false;
            // A command counts only if it comes from this sprite renderer and has something to
            // draw; an empty command would not prove that the plate is visible.
            foreach (RenderCommand c in fx.Host.BuildFrame().Commands) drawn |= c.source == id && c.count > 0;
            Assert.True(drawn);
        }
    }
}
