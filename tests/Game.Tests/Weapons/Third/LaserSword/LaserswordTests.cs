/*
 * Covers the laser sword's gems, its throw and return, and its steering by the stick. The helpers
 * build a rig, fetch the launch component from the controller and fire the throw along a given
 * aim; after that the tests step the world and compare the launch state with the hinge that ties
 * the sword to the hand. While the sword flies the launch component is enabled and the hinge is
 * off, and a catch swaps the two. Forces and velocities that matter within a step are captured
 * through a ForceProbe.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.LaserSword;
using Xunit;
using Tuning = HingeBrawl.Content.WeaponTuning;

namespace Game.Tests.Weapons.Third.LaserSword
{
    public class LaserswordTests
    {
        /// <summary>
        /// The dummy's team is the next one modulo 4, so team 3 faces team 0 and the two always
        /// differ.
        /// </summary>
        static MeleeRig<LaserswordCont> Rig(int team = 0, Vector2? dummyAt = null) =>
            new MeleeRig<LaserswordCont>(new LaserswordTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: dummyAt ?? new Vector2(30f, 1.5f));

        static LaserswordLaunch Toss(MeleeRig<LaserswordCont> rig) => (LaserswordLaunch)rig.Cont.Abilities[LaserswordCont.Throw]!;

        /// <summary>
        /// Steps first so the weapon is ready, then sets the aim before firing, because the throw
        /// reads dirPower when it starts.
        /// </summary>
        static void Throw(MeleeRig<LaserswordCont> rig, Vector2 aim)
        {
            rig.Steps(3);
            rig.Wielder.dirPower = aim;
            rig.Cont.activePower(LaserswordCont.Throw, rig.Cont.numTeam);
        }

        [Fact]
        public void Only_the_drawn_ability_gem_is_lit_and_none_while_cooling()
        {
            using var rig = Rig();
            LaserswordCont c = rig.Cont;
            rig.Steps(2);
            for (int i = 0; i < c.Indic.Length; i++) Assert.Equal(i == c.AbilityActive, c.Indic[i]!.activeSelf);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(LaserswordCont.Force, c.numTeam);
            foreach (var gem in c.Indic) Assert.False(gem!.activeSelf);
            Assert.Equal(Color.white, c.sp!.color);
        }

        [Fact]
        public void A_throw_next_to_the_hand_is_not_caught_before_step_21_and_is_pulled_by_a_hundredth_per_step()
        {
            using var rig = Rig();
            LaserswordCont c = rig.Cont;
            LaserswordLaunch toss = Toss(rig);
            // With an aim this small the sword hardly leaves the hand and stays within catching
            // distance, so only the step count can hold the catch back.
            Throw(rig, new Vector2(0.01f, 0f));
            Assert.False(c.hj!.enabled);
            Assert.Equal(0f, c.Rb!.gravityScale);
            Assert.True(toss.telep!.enabled);
            ForceProbe probe = ForceProbe.On(c.Rb);
            Vector2 expected = Vector2.zero;
            int k = 0;
            probe.OnRead = p =>
            {
                if (!toss.enabled && k > LaserswordLaunch.NoCatchSteps + 1) return;
                // Sword and hand move during a step, so the expected pull is worked out at the
                // moment the probe reads. It is the offset to the hand times 0.01 per step flown:
                // an offset of 0.5 at step 10 gives 0.05.
                expected = (c.rbAttached!.position - (Vector2)c.transform.position) * (0.01f * k);
            };
            // The loop reuses the outer k because the probe callback captures that variable; a
            // fresh loop variable would leave the callback counting from 0.
            for (k = 1; k <= LaserswordLaunch.NoCatchSteps; k++)
            {
                rig.Steps(1);
                Assert.True(toss.enabled, "caught at step " + k);
                Assert.True(c.Distance < LaserswordLaunch.CatchWithin);
                Assert.True((probe.Last - expected).magnitude < 1e-3f, "step " + k + ": pull " + probe.Last + ", expected " + expected);
            }
            rig.Steps(1);
            Assert.False(toss.enabled);
            Assert.True(c.hj.enabled);
            Assert.False(toss.telep.enabled);
            Assert.Equal(LaserswordLaunch.CaughtGravity, c.Rb.gravityScale);
        }

        /// <summary>
        /// The cap is a speed of 50, compared as 2500 squared, and exactly 2500 is left alone. At
        /// 2501 the speed is divided by 1.5, so its square drops by 2.25 to about 1112.
        /// </summary>
        [Theory]
        [InlineData(2500f, false)]
        [InlineData(2501f, true)]
        public void A_flying_sword_above_the_speed_cap_is_slowed_by_a_third(float squared, bool cut)
        {
            using var rig = Rig();
            LaserswordCont c = rig.Cont;
            Throw(rig, new Vector2(1f, 0f));
            rig.Steps(2);
            float seen = 0f;
            ForceProbe probe = ForceProbe.On(c.Rb!);
            // Read inside the step, after the cap has acted.
            probe.OnRead = p => seen = c.Rb!.velocity.sqrMagnitude;
            c.Rb!.velocity = new Vector2(0f, Mathf.Sqrt(squared));
            rig.Steps(1);
            Assert.Equal(cut ? squared / (1.5f * 1.5f) : squared, seen, 0);
        }

        [Fact]
        public void The_sword_sticks_in_the_first_fighter_only_and_a_caught_sword_is_never_pulled_from_the_hand()
        {
            using var rig = Rig(dummyAt: new Vector2(3f, 1.5f));
            LaserswordCont c = rig.Cont;
            LaserswordLaunch toss = Toss(rig);
            Throw(rig, new Vector2(1f, 0f));
            rig.Steps(2);
            GameObject first = rig.Box.Dummy.tete!.gameObject, second = rig.Box.Dummy.rb2!.gameObject;
            // The touch is reported by hand, so the order of head and trunk is certain. The first
            // touch moves the sword to the head; the second must leave it there.
            toss.Touched(first);
            Assert.True(toss.Contact);
            Assert.Equal((Vector2)first.transform.position, c.Rb!.position);
            toss.Touched(second);
            Assert.Equal((Vector2)first.transform.position, c.Rb.position);

            // Caught well within the 2 s: the pending let-go leaves it in the hand.
            int k = 0;
            // The sword is put back on the hand before each step until the launch catches it. The
            // limit of 300 keeps a catch that never comes from hanging the test.
            while (toss.enabled && k++ < 300)
            {
                c.Rb.position = c.rbAttached!.position;
                rig.Steps(1);
            }
            Assert.False(toss.enabled);
            Assert.False(toss.Contact);
            rig.Steps(110);
            Assert.True(c.hj!.enabled);
            Assert.True(c.Distance < LaserswordLaunch.CatchWithin, "the caught sword left the hand: " + c.Distance);
        }

        [Fact]
        public void The_stick_steers_the_sword_only_while_no_cooldown_runs()
        {
            using var rig = Rig();
            LaserswordCont c = rig.Cont;
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 400);
            ForceProbe probe = ForceProbe.On(c.Rb!);
            rig.Steps(3);
            Vector2 d = rig.Wielder.direction;
            // The expected force uses the direction the wielder reports, not the raw stick value.
            Assert.True((probe.Last - d * (Tuning.LaserswordManiement * WeaponController.StepLength)).magnitude < 1e-2f, "steered " + probe.Last);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(LaserswordCont.Force, c.numTeam);
            // The stick is still held throughout these 20 steps, so the zero force is due to the
            // cooldown that the firing started.
            for (int i = 0; i < 20; i++)
            {
                rig.Steps(1);
                Assert.Equal(Vector2.zero, probe.Last);
            }
        }
    }
}
