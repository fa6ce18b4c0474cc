/*
 * Checks the bow's two ways of shooting, the steady shots of a held stick and the multishot
 * started by a flick, together with the rules for equipping it. BowRig equips the bow and turns
 * the world's sound log into a count of arrows and a list of the steps they left in. The timing
 * tests rest on one rule: a step count is divided by a reduce factor, and a shot is due once the
 * quotient reaches 50. Two tests check that rule on bare numbers, and others script the stick and
 * step the world to see it at work.
 */
using System;
using System.Reflection;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Bow;
using Xunit;

namespace Game.Tests.Weapons.Second.Bow
{
    /// <summary>The weapon sandbox with the bow equipped on the wielder's first hand.</summary>
    public sealed class BowRig : WeaponRig<BowCont>
    {
        /// <summary>
        /// Taken once the base constructor has equipped the bow, because FastShots belongs to the
        /// controller that equipping creates.
        /// </summary>
        public readonly BowShot Shot;

        public BowRig(int wielderTeam = 0, int dummyTeam = 1)
            : base(7, new BowTemplate(), wielderTeam: wielderTeam, dummyTeam: dummyTeam)
        {
            Shot = Cont.FastShots!;
        }

        public PlayerDirection Wielder => Box.Wielder;

        /// <summary>Shots sounded so far (one per arrow launched).</summary>
        public int Shots
        {
            get
            {
                // Counts the whole log on each read and matches by clip reference, so other sounds
                // are ignored and an arrow that is held back silently does not count.
                int n = 0;
                foreach (AudioPlay p in World.Host.Audio.Plays) if (ReferenceEquals(p.clip, Shot.shot)) n++;
                return n;
            }
        }

        /// <summary>Runs <paramref name="n"/> steps and returns the steps (1-based) in which an arrow was shot.</summary>
        public System.Collections.Generic.List<int> StepsShooting(int n, bool recycle = true)
        {
            var at = new System.Collections.Generic.List<int>();
            for (int i = 1; i <= n; i++)
            {
                // The count is taken before a single step and compared after it, which ties a shot
                // to its step number. Several arrows in one step would still give one entry.
                int before = Shots;
                // Without gravity the arrows would fly on for good: each comes back to the pool a step after it leaves.
                if (recycle) foreach (Rigidbody2D? a in Shot.bullets) a?.gameObject.SetActive(false);
                World.Steps(1);
                if (Shots > before) at.Add(i);
            }
            return at;
        }
    }

    public class BowTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>
        /// The rows fit count divided by reduce. 16 / 0.3 is about 53.3 and passes. 15 / 0.3 would
        /// be exactly 50 on paper, but 0.3 is stored slightly too large in single precision, so the
        /// quotient comes out just under 50 and the shot waits one more step. Doing this division
        /// in double or with another rounding could move the multishot from 16 steps to 15.
        /// </summary>
        [Theory]
        [InlineData(50, 1f, true)]
        [InlineData(49, 1f, false)]
        [InlineData(16, 0.3f, true)]
        [InlineData(15, 0.3f, false)]
        public void A_shot_needs_a_ratio_of_fifty_in_single_precision(int count, float reduce, bool shoots) =>
            Assert.Equal(shoots, RepeatingShotController.Quotient(count, reduce) >= RepeatingShotController.ShotRatio);

        [Fact]
        public void Under_multishot_the_draw_covers_the_counts_ten_to_sixteen()
        {
            var drawn = new System.Collections.Generic.List<int>();
            for (int n = 0; n < 30; n++)
            {
                // With a divisor of 0.3, a count of 9 gives about 30 and stays outside, while 10
                // gives 33.3 and is the first inside; 16 gives 53.3 and is the last, since 17
                // gives 56.7.
                float a = RepeatingShotController.Quotient(n, RepeatingShotController.RapidReduce);
                if (a > RepeatingShotAbility.DrawLow && a <= RepeatingShotAbility.DrawHigh) drawn.Add(n);
            }
            Assert.Equal(new[] { 10, 11, 12, 13, 14, 15, 16 }, drawn);
            // At the normal rate the quotient is the count itself. 31 passes and 30 does not, so
            // the draw starts only above the lower bound.
            Assert.True(RepeatingShotController.Quotient(31, 1f) > RepeatingShotAbility.DrawLow);
            Assert.False(RepeatingShotController.Quotient(30, 1f) > RepeatingShotAbility.DrawLow);
        }

        [Fact]
        public void The_controller_steps_before_its_shots()
        {
            // The lookup includes inherited attributes, so an order set on a base class counts,
            // and a type without one gets 0. The lower order steps first.
            int Order(Type t) => t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
            Assert.True(Order(typeof(BowCont)) < Order(typeof(BowShot)));
        }

        [Fact]
        public void A_held_stick_shoots_at_once_after_idling_then_every_fifty_steps()
        {
            using var rig = new BowRig();
            rig.World.Steps(WeaponController.StartDelay + 20);
            Assert.Equal(0, rig.Shots);
            // The count goes on growing while the stick rests, so a shot is already due on the
            // first held step.
            Assert.True(rig.Cont.CoolDownShoot > WeaponController.StartDelay);
            rig.Box.Stick.Hold(Right, 200);
            var at = rig.StepsShooting(160);
            // The first shot restarts the count, so the next ones follow 50 steps apart: 1, 51,
            // 101, 151. The stick is held for 200 steps so that it outlasts the 160 watched.
            Assert.Equal(new[] { 1, 51, 101, 151 }, at);
        }

        [Fact]
        public void The_multishot_stops_the_wearer_shoots_every_sixteen_steps_then_stands_it_up()
        {
            using var rig = new BowRig();
            BowCont c = rig.Cont;
            rig.World.Steps(WeaponController.StartDelay);
            // One held step and one of rest make a flick. The first step only makes the ability
            // ready to go, with knockback still 1; the multishot starts on the release, so the two
            // steps are run and checked one at a time.
            rig.Box.Stick.Hold(Right, 1).Rest(1);
            rig.World.Steps(1);
            Assert.True(c.AbilityEnabled);
            Assert.Equal(1f, c.knockback);
            rig.World.Steps(1);
            Assert.True(c.multishot);
            Assert.Equal(0, rig.Wielder.ColTime);
            Assert.Equal(RepeatingShotController.RapidKnockback, c.knockback);
            Assert.Equal(RepeatingShotController.Spent, c.spIndic!.color);
            Assert.All(rig.Wielder.pieds, p => Assert.False(p.enabled));
            Assert.All(rig.Wielder.corps, e => Assert.False(e.enabled));
            // Stick at rest all along: the multishot shoots whatever the stick does.
            var at = rig.StepsShooting(BowTemplate.RunSteps);
            Assert.True(at.Count >= 4, string.Join(",", at));
            // Only the gaps are checked, not the step of the first shot. 16 is the smallest count
            // whose quotient by 0.3 reaches 50.
            for (int i = 1; i < at.Count; i++) Assert.Equal(16, at[i] - at[i - 1]);
            Assert.False(c.multishot);
            Assert.False(rig.Shot.Running);
            Assert.Equal(RepeatingShotController.AfterRapidKnockback, c.knockback);
            // Back at 1 the divisor gives the normal rate of one shot in 50 steps again; left at
            // its multishot value, the bow would keep shooting fast.
            Assert.Equal(1f, c.reduce);
            Assert.All(rig.Wielder.pieds, p => Assert.True(p.enabled));
            Assert.All(rig.Wielder.corps, e => Assert.True(e.enabled));
        }

        [Fact]
        public void Firing_the_multishot_stops_the_torso_head_and_body()
        {
            using var rig = new BowRig();
            PlayerDirection pd = rig.Wielder;
            rig.World.Steps(WeaponController.StartDelay);
            var probe = new GameObject("Probe").AddComponent<VelocityProbe>();
            probe.Bodies = new Rigidbody2D?[] { pd.RelativeCorpsPoint, pd.tete, pd.corpsR };
            rig.Box.Stick.Hold(Right, 1).Rest(1);
            rig.World.Steps(1);
            // The speeds are set between the held step and the release, just before the step that
            // fires, so the zeros read afterwards come from the firing and not from bodies that
            // were still anyway.
            foreach (Rigidbody2D? b in probe.Bodies) b!.velocity = new Vector2(4f, 6f);
            rig.World.Steps(1);
            Assert.True(rig.Cont.multishot);
            Assert.All(probe.Seen, v => Assert.Equal(Vector2.zero, v));
        }

        [Fact]
        public void A_shot_due_with_every_arrow_in_flight_resets_the_count_and_stays_silent()
        {
            using var rig = new BowRig();
            rig.World.Steps(WeaponController.StartDelay);
            rig.Box.Stick.Hold(Right, 1);
            rig.World.Steps(1);
            // An active arrow counts as in flight, so switching them all on leaves the pool with
            // none to launch.
            foreach (Rigidbody2D? a in rig.Shot.bullets) a!.gameObject.SetActive(true);
            int shots = rig.Shots;
            // The next step takes the count from 49 to 50 and makes a shot due. The count must
            // still go back to 0, so a shot without a free arrow is dropped and the bow waits a
            // full interval rather than trying again on the next step.
            rig.Cont.CoolDownShoot = 49;
            rig.Box.Stick.Hold(Right, 2);
            rig.World.Steps(1);
            Assert.Equal(0, rig.Cont.CoolDownShoot);
            Assert.Equal(shots, rig.Shots);
            Assert.Null(rig.Shot.LastLaunched);
        }

        [Fact]
        public void A_refused_bow_leaves_the_hand_as_it_was_and_an_accepted_one_takes_both_hands()
        {
            using var rig = new BowRig();
            PlayerDirection pd = rig.Wielder;
            Assert.True(pd.main1eq && pd.main2eq);
            HingeJoint2D hand = pd.mainsR[0].GetComponent<HingeJoint2D>()!;
            Assert.True(hand.useLimits);
            Assert.Equal(-1f, hand.limits.min);

            PlayerDirection other = rig.Box.Dummy;
            HingeJoint2D free = other.mainsR[1].GetComponent<HingeJoint2D>()!;
            JointAngleLimits2D before = free.limits;
            // The other fighter's first hand is marked as taken before equipping, which is what
            // makes the bow refuse. The hinge limits were read before that, so a change made
            // during a refused attempt would show.
            other.main1eq = true;
            rig.Box.Equip<BowCont>(new BowTemplate(), 1, other);
            rig.World.Steps(1);
            Assert.Equal(before.min, free.limits.min);
            Assert.Equal(before.max, free.limits.max);
            Assert.False(other.main2eq);
        }
    }
}
