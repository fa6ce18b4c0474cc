/*
 * Tests the iron hand's three powers, flame, jet and laser, which share one IronHandAbilities
 * component found in the weapon's first ability slot. Most tests start a power directly through
 * activated with a step count, after setting the wielder's dirPower, which gives the aim; the
 * laser test goes through the weapon's activePower so that cooldown and gem colour take part.
 * Results are read from the pooled bullets and obj arrays, from body velocities and from force
 * probes attached to the hand or the trunk.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.IronHand;
using Xunit;

namespace Game.Tests.Weapons.Third.IronHand
{
    public class IronHandTests
    {
        /// <summary>
        /// The dummy gets the next team, wrapping from 3 to 0, so it is never on the wielder's
        /// side. At x = 30 it stays out of the way of the shots being measured.
        /// </summary>
        static MeleeRig<IronHandCont> Rig(int team = 0) =>
            new MeleeRig<IronHandCont>(new IronHandTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static IronHandAbilities Powers(MeleeRig<IronHandCont> rig) => (IronHandAbilities)rig.Cont.Abilities[0]!;

        [Fact]
        public void A_flame_of_31_steps_relaunches_its_fire_shot_from_rest_at_30_20_10_and_0_and_holds_the_hand_on_the_aim_15_steps()
        {
            using var rig = Rig();
            IronHandAbilities powers = Powers(rig);
            rig.Steps(2);
            rig.Wielder.dirPower = new Vector2(0f, -1f);
            powers.activated(31, rig.Wielder, IronHandAbilities.Flame, rig.Cont.numTeam);
            Rigidbody2D shot = powers.bullets[0]!;
            ForceProbe probe = ForceProbe.On(rig.Cont.Rb!);
            var launches = new List<int>();
            var turns = 0;
            probe.OnRead = p =>
            {
                // Readings count only from 30 downwards, so 31 steps cover the values 30 to 0 and
                // a launch at either end is included.
                if (powers.time > 30) return;
                // A relaunch leaves the shot at the palm with only its new push: its velocity is the impulse alone.
                if (shot.gameObject.activeSelf && ((Vector2)shot.transform.position - (Vector2)powers.transform.position).magnitude < 0.01f) launches.Add(powers.time);
                if (turnedThisStep(rig.Cont.Rb!)) turns++;
            };
            rig.Steps(31);
            Assert.Equal(new[] { 30, 20, 10, 0 }, launches.ToArray());
            Assert.Equal(15, turns);
            // The component switches itself off once the count has run out.
            Assert.False(powers.enabled);
        }

        /// <summary>
        /// Reads a private field of the engine's body by name. Renaming that field still compiles,
        /// but the lookup then gives null and the test fails with a null reference.
        /// </summary>
        static bool turnedThisStep(Rigidbody2D rb) =>
            (bool)typeof(Rigidbody2D).GetField("turnRequested", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(rb)!;

        [Fact]
        public void Each_relaunch_starts_the_fire_shot_from_rest_along_the_palm_and_a_flame_that_ends_first_puts_the_shot_out_at_once()
        {
            using var rig = Rig();
            IronHandAbilities powers = Powers(rig);
            rig.Steps(2);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            powers.activated(31, rig.Wielder, IronHandAbilities.Flame, rig.Cont.numTeam);
            Rigidbody2D shot = powers.bullets[0]!;
            rig.Steps(1);
            Vector2 first = shot.velocity;
            // Turns the palm's angle into a unit vector, for example 90 degrees into (0, 1). With
            // both vectors of length one, a dot product above 0.9 means the shot left within about
            // 26 degrees of the palm.
            Vector2 axis = new Vector2(Mathf.Cos(powers.transform.angleZ * Mathf.Deg2Rad), Mathf.Sin(powers.transform.angleZ * Mathf.Deg2Rad));
            Assert.True(Vector2.Dot(first.normalized, axis) > 0.9f, "the shot left at " + first + ", the palm faces " + axis);
            rig.Steps(10);
            // Relaunched at 20 from rest: the same push again, nothing of the first flight kept.
            Assert.Equal(first.magnitude, shot.velocity.magnitude, 0);

            // About 20 steps of the flame remain here, so the shot can only vanish on the next
            // step because its flame was hidden, not because the count ended.
            powers.obj[0]!.SetActive(false);
            rig.Steps(1);
            Assert.False(shot.gameObject.activeSelf);
        }

        [Fact]
        public void A_jet_lifts_the_trunk_against_the_stick_while_it_shows_and_a_stick_inside_the_dead_zone_keeps_the_pose()
        {
            using var rig = Rig();
            IronHandCont c = rig.Cont;
            IronHandAbilities powers = Powers(rig);
            rig.Wielder.gravity = false;
            // Holding left first puts the hand in its mirrored pose, which gives the later checks
            // something to lose: flip, anchor and gem position are all recorded from this state.
            rig.Box.Stick.Hold(new Vector2(-1f, 0f), 3);
            rig.Steps(3);
            Assert.True(c.spSkin!.flipX);
            Vector2 anchor = c.hj!.anchor;
            Vector3 gem = c.sp!.transform.localPosition;
            Assert.Equal(-c.posYHj, anchor.y, 4);

            // The x of 0.03 points right, against the mirrored pose, but is too small to count. If
            // it were taken as a direction, the hand would flip back and the three equality checks
            // below would fail.
            rig.Box.Stick.Hold(new Vector2(0.03f, 0.5f), 20);
            rig.Wielder.dirPower = new Vector2(0f, 1f);
            powers.activated(30, rig.Wielder, IronHandAbilities.Jet, c.numTeam);
            ForceProbe trunk = ForceProbe.On(rig.Wielder.AvanceCorps!);
            rig.Wielder.stunBras = 100f;
            rig.Steps(1);
            Vector2 shown = trunk.Last;
            Assert.True(c.spSkin.flipX);
            Assert.Equal(anchor, c.hj.anchor);
            Assert.Equal(gem, c.sp.transform.localPosition);

            // The trunk's other pushes (balance) are the same from one step to the next: the jet is the difference.
            powers.obj[1]!.SetActive(false);
            rig.Steps(1);
            // Subtracting the step without the jet from the step with it leaves the jet alone.
            // With dirPower at (0, 1) the result is about -202.5 on y and nearly nothing on x, so
            // the push runs opposite to the aim.
            Vector2 jet = shown - trunk.Last;
            Assert.InRange(jet.x, -0.5f, 0.5f);
            Assert.InRange(jet.y, -203.5f, -201.5f);
        }

        [Fact]
        public void The_laser_flies_along_the_flick_and_the_gem_is_clear_while_cooling_then_shows_the_drawn_power()
        {
            using var rig = Rig();
            IronHandCont c = rig.Cont;
            IronHandAbilities powers = Powers(rig);
            // Three steps of cooldown for each power keep the wait short: the four steps taken
            // below are enough to see the gem leave its cooling colour.
            c.weapData!.Cooldown = new[] { 3, 3, 3 };
            rig.Steps(2);
            rig.Wielder.dirPower = new Vector2(-0.6f, 0.8f);
            c.activePower(IronHandAbilities.Laser, c.numTeam);
            // Checked before any step, so the colour has to change within the activePower call
            // itself.
            Assert.Equal(IronHandCont.Cooling, c.sp!.color);
            Assert.Equal(IronHandAbilities.Laser, powers.numAb);
            rig.Steps(2);
            Vector2 v = powers.bullets[1]!.velocity;
            // The aim (-0.6, 0.8) already has length one, so a result above 0.95 allows about 18
            // degrees of deviation.
            Assert.True(Vector2.Dot(v.normalized, new Vector2(-0.6f, 0.8f)) > 0.95f, "the laser flies " + v);
            rig.Steps(2);
            // The expected colour is looked up from the power that is active now, so the check
            // holds whichever one was drawn.
            Assert.Equal(c.colSch!.At(c.AbilityActive), c.sp.color);
        }

        [Fact]
        public void A_hand_short_of_shots_logs_and_fires_nothing()
        {
            using var rig = Rig();
            IronHandAbilities powers = Powers(rig);
            rig.Steps(2);
            // Leaves a single empty slot: the flame finds null at index 0, and the laser's index 1
            // lies past the end. Both kinds of shortage must be survived without an exception.
            powers.bullets = new Rigidbody2D?[1];
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            for (int k = 0; k < 3; k++) powers.activated(20, rig.Wielder, k, rig.Cont.numTeam);
            rig.Steps(15);
            Assert.True(powers.Short);
            Assert.Null(powers.obj[0]);
            Assert.Null(powers.bullets[0]);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_iron_hand_never_harms_its_own_team(int team) =>
            OwnTeamCheck.Run<IronHandCont>(() => new IronHandTemplate(), team, rounds: 9, roundSteps: 100);

        [Fact]
        public void Ten_seeded_duels_of_the_iron_hand_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("36", seed: 360);
    }
}
