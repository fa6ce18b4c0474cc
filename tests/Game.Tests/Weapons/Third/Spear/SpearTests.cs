/*
 * Fires a spear on a sandbox fighter and follows its thrust one physics step at a time, reading
 * the result from the grip anchor, the freeze flags and the recorded sounds. The thrust slides the
 * grip out past its reach, back past a lower limit and out again until the release step, where
 * grip and freezes are given back. Most tests go through the controller's activePower, while the
 * interruption test calls the ability directly so that it can start one thrust inside another.
 * Grip and play count are read before firing, because the activation itself already moves the grip
 * and plays a sound.
 */
using System.Collections.Generic;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Third.Spear;
using Xunit;
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Spear;

namespace Game.Tests.Weapons.Third.Spear
{
    public class SpearTests
    {
        /// <summary>
        /// The dummy gets the next team, wrapping at four: a wielder on team 3 faces a dummy on
        /// team 0, so the two are never on the same side.
        /// </summary>
        static MeleeRig<SpearCont> Rig(int team = 0) => new MeleeRig<SpearCont>(new SpearTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4);

        static SpearAttack Thrust(MeleeRig<SpearCont> rig) => (SpearAttack)rig.Cont.SpearAtt!;

        /// <summary>Steps until the spear has been idle <paramref name="idle"/> steps after its ready step.</summary>
        static void IdleTo(MeleeRig<SpearCont> rig, int idle)
        {
            // The counter runs on below zero once the spear is ready, so idle 150 means a value of
            // -150. The 2000-step cap turns a counter that stalls into a failed assertion instead
            // of an endless loop, and a counter already past the target fails too.
            for (int i = 0; i < 2000 && rig.Cont.TimeAbilityActive > -idle; i++) rig.Steps(1);
            Assert.Equal(-idle, rig.Cont.TimeAbilityActive);
        }

        /// <summary>The grip anchor's y after each step of a thrust, steps 1 to <paramref name="steps"/>.</summary>
        static List<float> Trace(MeleeRig<SpearCont> rig, int steps)
        {
            // Index k holds the anchor after step k + 1, so the release step sits at ReleaseAt -
            // 1.
            var ys = new List<float>(steps);
            for (int i = 0; i < steps; i++)
            {
                rig.Steps(1);
                ys.Add(rig.Cont.hj!.anchor.y);
            }
            return ys;
        }

        /// <summary>
        /// The two rows straddle the charging threshold: 149 idle steps still give the weak thrust,
        /// and 150 give the strong one.
        /// </summary>
        [Theory]
        [InlineData(149, false, SpearAttack.WeakSpeed, SpearAttack.WeakReach)]
        [InlineData(150, true, SpearAttack.StrongSpeed, SpearAttack.StrongReach)]
        public void The_thrust_slides_the_grip_out_to_its_reach_and_back_by_the_strength_charged(int idle, bool strong, float speed, float reach)
        {
            using var rig = Rig();
            SpearCont c = rig.Cont;
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            IdleTo(rig, idle);
            // Colour and strength are read before firing, since the activation turns the spear to
            // its cooling colour.
            Assert.Equal(c.weapData!.col[strong ? 1 : 0], c.sp!.color);
            Assert.Equal(strong ? SpearCont.Strong : SpearCont.Weak, c.Strength);
            Vector2 grip = c.hj!.anchor;
            c.activePower(0, c.numTeam);
            Assert.Equal(SpearCont.Cooling, c.sp.color);
            Assert.Equal(strong, Thrust(rig).AbilityMelee);
            // The step made in the activation itself is the one of the thrust before: 0.08 at the first.
            Assert.Equal(grip.y + 0.08f, c.hj.anchor.y, 4);

            List<float> ys = Trace(rig, SpearAttack.ReleaseAt);
            // The trace starts after the activation's own 0.08 move, so that offset must be in
            // prev or the first difference would be wrong.
            float prev = grip.y + 0.08f, top = float.MinValue, bottom = float.MaxValue;
            int turns = 0;
            bool back = false;
            // The release step is left out because it jumps the grip home instead of sliding it.
            for (int k = 0; k < SpearAttack.ReleaseAt - 1; k++)
            {
                float d = ys[k] - prev;
                Assert.Equal(back ? -speed / SpearAttack.ReturnSlowdown : speed, d, 4);
                prev = ys[k];
                // The direction flips after the difference was checked, so the step that crosses
                // the reach still counts at forward speed and the next one is expected at the
                // slower return speed.
                if (!back && prev > reach) { back = true; turns++; top = System.Math.Max(top, prev); }
                else if (back && prev < SpearAttack.BackLimit) { back = false; turns++; bottom = System.Math.Min(bottom, prev); }
            }
            Assert.True(turns >= 2, "the thrust turned " + turns + " times");
            // A turn comes on the first step past the limit, so the overshoot is at most one step:
            // one speed at the top, one slowed return step at the bottom.
            Assert.InRange(top, reach, reach + speed);
            Assert.InRange(bottom, SpearAttack.BackLimit - speed / SpearAttack.ReturnSlowdown, SpearAttack.BackLimit);
            // Step 70 gives the grip back.
            Assert.Equal(grip.y, ys[SpearAttack.ReleaseAt - 1]);
        }

        [Fact]
        public void Each_forward_slide_sounds_once_and_the_spear_and_arm_are_held_only_from_step_5_to_70()
        {
            using var rig = Rig();
            SpearCont c = rig.Cont;
            rig.Steps(3);
            SpearAttack thrust = Thrust(rig);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            // Another weapon's freeze on the arm stays through the thrust and after it.
            Rigidbody2D arm = rig.Wielder.BrasR[0];
            arm.constraints = RigidbodyConstraints2D.FreezeRotation;
            var plays = rig.World.Host.Audio.Plays;
            int before = plays.Count;
            c.activePower(0, c.numTeam);
            Assert.Same(arm, thrust.bras);
            // Starts at one because the activation begins a forward slide before the loop sees any
            // change of direction.
            int forwardSlides = 1;
            bool back = false;
            for (int k = 1; k <= SpearAttack.ReleaseAt; k++)
            {
                rig.Steps(1);
                bool spearHeld = (c.Rb!.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
                // The hold includes HoldFrom and excludes ReleaseAt: the spear is frozen after
                // step 5 and free again after step 70.
                Assert.True(spearHeld == (k >= SpearAttack.HoldFrom && k < SpearAttack.ReleaseAt), "spear held " + spearHeld + " at step " + k);
                Assert.Equal(RigidbodyConstraints2D.FreezeRotation, arm.constraints);
                // AvantArriere is true on the way back, so a change to false marks a new forward
                // slide. The release step is excluded because no slide begins there.
                if (k < SpearAttack.ReleaseAt && thrust.AvantArriere != back)
                {
                    back = thrust.AvantArriere;
                    if (!back) forwardSlides++;
                }
            }
            int thrustSounds = 0;
            // Other sounds may be played during the same steps, so the count is narrowed to the
            // thrust's own clip.
            for (int i = before; i < plays.Count; i++) if (plays[i].clip == thrust.attack) thrustSounds++;
            Assert.True(forwardSlides >= 2);
            Assert.Equal(forwardSlides, thrustSounds);
        }

        [Fact]
        public void A_thrust_fired_into_the_last_or_cut_short_gives_the_equip_time_grip_and_freezes_back()
        {
            using var rig = Rig();
            SpearCont c = rig.Cont;
            rig.Steps(3);
            Vector2 grip = c.hj!.anchor;
            SpearAttack thrust = Thrust(rig);
            rig.Wielder.dirPower = new Vector2(0f, 1f);
            thrust.activated(Tuning.ThrustSteps, rig.Wielder, SpearCont.Weak, c.numTeam);
            rig.Steps(40);
            // The grip has to be displaced when the second thrust starts. Otherwise the test could
            // not tell a return to the equip-time grip from a return to wherever the second thrust
            // began.
            Assert.NotEqual(grip, c.hj.anchor);
            thrust.activated(Tuning.ThrustSteps, rig.Wielder, SpearCont.Strong, c.numTeam);
            rig.Steps(SpearAttack.ReleaseAt);
            Assert.Equal(grip, c.hj.anchor);
            Assert.Equal(RigidbodyConstraints2D.None, c.Rb!.constraints & RigidbodyConstraints2D.FreezeRotation);

            // Cut short after the hold began: the grip and the freezes come back at once.
            thrust.activated(Tuning.ThrustSteps, rig.Wielder, SpearCont.Strong, c.numTeam);
            // Twenty steps lie after HoldFrom and before ReleaseAt, so the freeze is on and the
            // grip is out when the thrust is cut.
            rig.Steps(20);
            Assert.NotEqual(RigidbodyConstraints2D.None, c.Rb.constraints);
            // No step runs between this and the assertions, so the disabling itself must restore
            // everything.
            thrust.enabled = false;
            Assert.Equal(grip, c.hj.anchor);
            Assert.Equal(RigidbodyConstraints2D.None, c.Rb.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Wielder.BrasR[0].constraints);
        }

        [Fact]
        public void The_template_keeps_the_thrust_long_enough_to_give_the_grip_back()
        {
            using var rig = Rig();
            // A shorter active duration would end the thrust before its release step, and a
            // cooldown below the duration would let the next firing overlap it. The two colours
            // are the ones picked by weak and strong charge.
            Assert.True(rig.Cont.weapData!.ActiveDuration[0] >= SpearAttack.ReleaseAt);
            Assert.True(rig.Cont.weapData.Cooldown[0] >= rig.Cont.weapData.ActiveDuration[0]);
            Assert.Equal(2, rig.Cont.weapData.col.Length);
        }
    }
}
