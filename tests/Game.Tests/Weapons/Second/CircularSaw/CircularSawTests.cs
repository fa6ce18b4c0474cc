/*
 * Checks the circular saw in the weapon sandbox: how the stick steers its spin, how firing grows
 * the blade for a limited time, and how contacts during that time carry the wielder along a
 * surface. Most tests start the ability with SawRig.Fire and report contacts by calling
 * TouchSurface or TouchWeapon themselves, which fixes the step of each event; one test goes
 * through stick and floor instead. The counters on the weapon tell the state: secondControl is
 * what is left of a ride, and TimeAbilityActive what is left of the cooldown. A launch phase comes
 * first in each full-length ability, so tests of a ride step past it.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.CircularSaw;
using Xunit;

namespace Game.Tests.Weapons.Second.CircularSaw
{
    /// <summary>The weapon sandbox with the circular saw on the wielder (first hand unless told).</summary>
    public sealed class SawRig : WeaponRig<CircularSawCont>
    {
        public readonly CircularSawGrow Grow;

        public SawRig(int slot = 0, int wielderTeam = 0, int dummyTeam = 1)
            : base(11, new CircularSawTemplate(), slot, wielderTeam, dummyTeam)
        {
            // The base constructor has already equipped the saw by the time this runs, so Cont and
            // its ability exist.
            Grow = Cont.DashAttack!;
        }

        public Rigidbody2D Blade => Cont.Rb!;

        /// <summary>Starts the ability along <paramref name="flick"/> for <paramref name="steps"/> straight away.</summary>
        public void Fire(Vector2 flick, int steps = CircularSawTemplate.GrowSteps)
        {
            // The aim has to be in place before activePower, because the ability takes its
            // direction from it. activePower runs for GrowSteps; any other length is set by
            // activating the ability once more with that count.
            Box.Wielder.dirPower = flick;
            Cont.activePower(0, Cont.numTeam);
            if (steps != CircularSawTemplate.GrowSteps) Grow.activated(steps, Box.Wielder, 0, Cont.numTeam);
        }

        /// <summary>
        /// True only while both bodies' balance is on, so a single one switched off already counts
        /// as limp.
        /// </summary>
        public bool BalanceOn => Box.Wielder.corps[0].enabled && Box.Wielder.corps[1].enabled;
    }

    public class CircularSawTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f), Down = new Vector2(0f, -1f), Up = new Vector2(0f, 1f);

        /// <summary>
        /// The first two rows start from the opposite speed and flip, so they pass only if the
        /// stick wrote both. The band's edge lies between 0.05 and 0.5.
        /// </summary>
        [Theory]
        [InlineData(0.5f, -1000f, false, 1000f, true)]
        [InlineData(-0.5f, 1000f, true, -1000f, false)]
        [InlineData(0.05f, 1000f, true, 1000f, true)]
        [InlineData(-0.05f, -1000f, false, -1000f, false)]
        public void The_stick_sets_the_spin_and_flip_past_the_band_and_keeps_them_inside_it(float x, float speedBefore, bool flipBefore, float speedAfter, bool flipAfter)
        {
            using var rig = new SawRig();
            rig.Cont.hjRot!.motor = new JointMotor2D(speedBefore, CircularSawTemplate.MotorTorque);
            rig.Cont.sp!.flipX = flipBefore;
            rig.Box.Stick.Hold(new Vector2(x, 0f), 3);
            rig.Steps(2);
            Assert.Equal(speedAfter, rig.Cont.hjRot.motor.motorSpeed);
            Assert.Equal(CircularSawTemplate.MotorTorque, rig.Cont.hjRot.motor.maxMotorTorque);
            Assert.Equal(flipAfter, rig.Cont.sp.flipX);
        }

        /// <summary>
        /// Ties the sign of the motor to what is seen: a stick to the right sets a positive motor
        /// speed, yet the blade's turn relative to the handle is negative, which is clockwise.
        /// </summary>
        [Fact]
        public void Stick_right_turns_the_blade_clockwise_as_its_flipped_picture_shows()
        {
            using var rig = new SawRig();
            rig.Box.Stick.Hold(new Vector2(0.5f, 0f), 40);
            rig.Steps(30);
            // The handle swings with the arm, so its own turning is taken off; the blade's
            // absolute speed would mix the two.
            float relative = rig.Blade.angularVelocity - rig.Cont.rbManche!.angularVelocity;
            Assert.True(relative < -200f, "blade turns at " + relative + " deg/s relative to the handle");
            Assert.True(rig.Cont.sp!.flipX);
        }

        /// <summary>
        /// Each row gives a team's layer for the carried saw and for the running one. The dummy
        /// gets the next team, wrapping from 3 to 0, so it is an opponent in every row.
        /// </summary>
        [Theory]
        [InlineData(0, 9, 18)]
        [InlineData(1, 12, 19)]
        [InlineData(2, 24, 26)]
        [InlineData(3, 25, 27)]
        public void Firing_grows_the_blade_onto_the_ability_layer_and_the_end_puts_everything_back(int team, int equipped, int running)
        {
            using var rig = new SawRig(wielderTeam: team, dummyTeam: (team + 1) % 4);
            CircularSawCont c = rig.Cont;
            Assert.Equal(equipped, c.gameObject.layer);
            Assert.Equal(equipped, c.rbManche!.gameObject.layer);
            Assert.Equal(equipped, c.scie[0]!.gameObject.layer);
            rig.Steps(10);
            // Measured before firing, since the growth multiplies the current scale by 1.2 and the
            // end must bring back exactly these values.
            Vector3 blade = c.transform.localScale, cutter = c.scie[0]!.transform.localScale;
            rig.Fire(Right);
            Assert.Equal(running, c.gameObject.layer);
            Assert.Equal(CircularSawGrow.RunningRadius, rig.Grow.cc!.radius);
            Assert.Equal(blade.x * 1.2f, c.transform.localScale.x, 4);
            Assert.Equal(cutter.y * 1.2f, c.scie[0]!.transform.localScale.y, 4);
            Assert.Equal(CircularSawCont.RunningHandle, c.spManche!.color);
            Assert.Equal(CircularSawCont.RunningBlade, c.sp!.color);
            rig.Steps(CircularSawTemplate.GrowSteps);
            Assert.False(rig.Grow.enabled);
            Assert.Equal(equipped, c.gameObject.layer);
            Assert.Equal(CircularSawGrow.RestRadius, rig.Grow.cc.radius);
            Assert.Equal(blade.x, c.transform.localScale.x, 4);
            Assert.Equal(cutter.y, c.scie[0]!.transform.localScale.y, 4);
            Assert.Equal(CircularSawCont.Spent, c.sp.color);
            Assert.True(rig.BalanceOn);
            // The counter is read once the ability has ended, so it holds the full rest of the
            // cooldown; stepping that far brings the ready colours back.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(CircularSawCont.ReadyBlade, c.sp.color);
            Assert.Equal(CircularSawCont.ReadyHandle, c.spManche.color);
        }

        /// <summary>
        /// A contact sets the counter to 40 and each step takes one off. Counts from 40 down to
        /// SetVelocityFrom set the speed and the lower ones only push: 24 to 16 means the change
        /// comes after count 17.
        /// </summary>
        [Fact]
        public void A_surface_contact_rides_40_steps_24_with_set_speeds_and_a_weapon_contact_stops_it()
        {
            using var rig = new SawRig();
            rig.Steps(10);
            rig.Grow.TouchSurface(Up);
            Assert.Equal(0, rig.Cont.secondControl);   // idle: nothing happens
            rig.Fire(Right);
            rig.Steps(31);                              // past the launch phase
            rig.Grow.TouchSurface(Up);
            Assert.Equal(40, rig.Cont.secondControl);
            Assert.Equal(new Vector2(0.8f, 0f), rig.Grow.dirParal); // turned towards the aim
            Assert.Equal(Down, rig.Grow.dirPerp);
            Assert.False(rig.BalanceOn);
            Rigidbody2D torso = rig.Box.Wielder.corpsR!;
            int set = 0, pushed = 0;
            for (int i = 0; i < 40; i++)
            {
                int before = rig.Cont.secondControl;
                rig.Steps(1);
                Assert.Equal(before - 1, rig.Cont.secondControl);
                if (before >= CircularSawGrow.SetVelocityFrom) set++; else pushed++;
                // Checked in the last step that sets the speed, before the weaker pushes let the
                // torso slow down.
                if (before == CircularSawGrow.SetVelocityFrom) Assert.True(torso.velocity.x > 10f, "torso at " + torso.velocity);
            }
            Assert.Equal((24, 16), (set, pushed));
            // The counter stops at 0 and does not run on below it.
            rig.Steps(3);
            Assert.Equal(0, rig.Cont.secondControl);

            rig.Grow.TouchSurface(Up);
            rig.Steps(5);
            rig.Grow.TouchSurface(Up);                  // a contact during a ride extends it
            // A fifth of what is left is added to a fresh ride: five steps leave 35, so 35 / 5 +
            // 40 = 47.
            Assert.Equal(35 / 5 + 40, rig.Cont.secondControl);
            rig.Grow.TouchWeapon();
            Assert.Equal(0, rig.Cont.secondControl);
            Assert.Equal(10, rig.Cont.unable);
            rig.Steps(1);
            Assert.Equal(9, rig.Cont.unable);
            // unable still stands at 9 here, and a surface contact starts a full ride all the
            // same.
            rig.Grow.TouchSurface(Up);
            Assert.Equal(40, rig.Cont.secondControl);
        }

        /// <summary>
        /// The launch uses the direction left by the last ride, which is zero until a first surface
        /// has been touched. The same measurement is then taken with a full ability and with one
        /// that begins at LaunchFrom, where the launch phase is already over.
        /// </summary>
        [Fact]
        public void The_launch_runs_along_the_last_ride_only_after_a_first_surface_and_not_at_130_steps()
        {
            using var rig = new SawRig();
            rig.Steps(10);
            Assert.Equal(Vector2.zero, rig.Grow.dirParal);
            Rigidbody2D handle = rig.Cont.rbManche!;
            rig.Fire(Right);
            rig.Steps(1);
            Assert.Equal(Vector2.zero, rig.Grow.dirParal); // no launch before the match's first surface
            rig.Grow.TouchSurface(Up);
            // Cancels the ride but keeps the direction it set, so the later measurement sees the
            // launch alone.
            rig.Cont.secondControl = 0;
            rig.Steps(CircularSawTemplate.GrowSteps);
            rig.Steps(rig.Cont.TimeAbilityActive + 2);

            float speed = LaunchSpeed(rig, handle, CircularSawTemplate.GrowSteps);
            Assert.True(speed > 2f, "launched at " + speed);
            rig.Steps(CircularSawTemplate.GrowSteps + 5);
            float none = LaunchSpeed(rig, handle, CircularSawGrow.LaunchFrom);
            // Compared with a share of the real launch instead of zero, because the wielder's own
            // motion also moves the handle a little.
            Assert.True(none < speed * 0.4f, "at 130 steps the handle gained " + none + " against " + speed);
        }

        /// <summary>The handle's gain of speed along the ride over the first two steps of an ability of <paramref name="steps"/>.</summary>
        static float LaunchSpeed(SawRig rig, Rigidbody2D handle, int steps)
        {
            // Only x is read because the recorded ride runs along x. The ride counter is cleared
            // after activating so that no ride adds to the gain.
            float before = handle.velocity.x;
            rig.Box.Wielder.dirPower = Right;
            rig.Grow.activated(steps, rig.Box.Wielder, 0, rig.Cont.numTeam);
            rig.Cont.secondControl = 0;
            rig.Steps(2);
            return handle.velocity.x - before;
        }

        /// <summary>
        /// Limpness is renewed in each launch step and not just set at firing, so the test switches
        /// the balance back on before every step and expects it off again after.
        /// </summary>
        [Fact]
        public void A_downward_aim_goes_limp_at_firing_and_on_each_launch_step()
        {
            using var rig = new SawRig();
            rig.Steps(10);
            rig.Fire(Down);
            Assert.False(rig.BalanceOn);
            Assert.InRange(rig.Grow.ler, 89.9f, 90.1f);
            for (int i = 0; i < 25; i++)
            {
                rig.Box.Wielder.corps[0].enabled = true;
                rig.Steps(1);
                Assert.False(rig.Box.Wielder.corps[0].enabled);
            }
            // Together with the loop this makes 35 steps, beyond the launch phase, so nothing
            // switches the balance off any more.
            rig.Steps(10);                               // past the launch phase the balance stays as set
            rig.Box.Wielder.corps[0].enabled = true;
            rig.Steps(1);
            Assert.True(rig.Box.Wielder.corps[0].enabled);
        }

        /// <summary>
        /// The sign is the reverse of the usual counterclockwise one: straight down gives 90 and
        /// straight up -90. Down and to the left gives 180 - 45 = 135, and a zero aim gives 0
        /// instead of an undefined angle.
        /// </summary>
        [Theory]
        [InlineData(0f, -1f, 90f)]
        [InlineData(1f, 0f, 0f)]
        [InlineData(0f, 1f, -90f)]
        [InlineData(-1f, -1f, 135f)]
        [InlineData(0f, 0f, 0f)]
        public void The_aim_angle_is_positive_at_or_below_the_x_axis(float x, float y, float expected) =>
            Assert.Equal(expected, CircularSawGrow.SignedAngleToRight(new Vector2(x, y)), 3);

        /// <summary>
        /// Nothing is called on the ability here: the stick fires it once the start delay has
        /// passed, and the physics has to report the floor contact by itself. A contact sets 40, so
        /// a reading of 38 or more allows for steps counted off before it is read.
        /// </summary>
        [Fact]
        public void A_fired_saw_meets_the_floor_and_rides_it()
        {
            using var rig = new SawRig();
            rig.Steps(110);
            rig.Box.Stick.Hold(Down, 3).Rest(1);
            int longest = 0;
            for (int i = 0; i < 80; i++)
            {
                rig.Steps(1);
                longest = Math.Max(longest, rig.Cont.secondControl);
            }
            Assert.True(longest >= 38, "rode " + longest);
        }

        /// <summary>
        /// Repeats the ride with the saw on a foot, since the ride has to move the torso whichever
        /// limb carries the weapon. The 24 steps cover exactly the part that sets the speed.
        /// </summary>
        [Fact]
        public void A_saw_on_the_foot_grows_and_rides()
        {
            using var rig = new SawRig(slot: LimbSlots.FirstFoot);
            Assert.True(rig.Box.Wielder.pied1eq);
            Assert.Same(rig.Box.Wielder.PiedsR[0], rig.Cont.rbAttached);
            rig.Steps(10);
            rig.Fire(Right);
            rig.Steps(35);
            rig.Grow.TouchSurface(Up);
            rig.Steps(24);
            Assert.True(rig.Box.Wielder.corpsR!.velocity.x > 10f);
            rig.Steps(CircularSawTemplate.GrowSteps);
            Assert.Equal(Layers.Weapon, rig.Cont.gameObject.layer);
        }
    }
}
