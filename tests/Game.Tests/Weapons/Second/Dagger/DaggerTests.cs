/*
 * Checks the dagger's dash, its cooldowns, the momentum it keeps for its wearer and the flipping
 * of its blade. DaggerRig equips the dagger in a sandbox and offers two ways into a dash: through
 * queued stick input, which passes the ability's own firing path, or through Fire, which calls the
 * dash directly. A dash counts its time down by one per step and acts at fixed values of it, so
 * the tests step until a given count is reached and then read the pelvis velocity.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Cards;
using HingeBrawl.Weapons.Second.Dagger;
using Xunit;

namespace Game.Tests.Weapons.Second.Dagger
{
    /// <summary>The weapon sandbox with the dagger on the wielder (first hand unless told).</summary>
    public sealed class DaggerRig : WeaponRig<DaggerCont>
    {
        public readonly DaggerDash Dash;

        public DaggerRig(int slot = 0, int wielderTeam = 0, int dummyTeam = 1, Action<WeaponSandbox>? beforeEquip = null)
            : base(7, new DaggerTemplate(), slot, wielderTeam, dummyTeam, beforeEquip: beforeEquip)
        {
            // DashAttack belongs to the equipped controller, so it is read once the base
            // constructor has finished.
            Dash = Cont.DashAttack!;
        }

        public Rigidbody2D Pelvis => Box.Wielder.AvanceCorps!;

        /// <summary>Starts a dash of <paramref name="steps"/> along <paramref name="flick"/> straight away.</summary>
        public void Fire(Vector2 flick, int steps)
        {
            // activated takes no direction, so the flick has to be in the wielder's dirPower
            // before the call.
            Box.Wielder.dirPower = flick;
            Dash.activated(steps, Box.Wielder, 0, Cont.numTeam);
        }
    }

    public class DaggerTests
    {
        static readonly Vector2 Up = new Vector2(0f, 1f);
        static readonly Vector2 Right = new Vector2(1f, 0f);
        /// <summary>
        /// Tolerance for velocities, needed because the pelvis is read after a whole physics step
        /// and not at the moment its speed is set.
        /// </summary>
        const float Slack = 3f;

        [Fact]
        public void The_dagger_is_set_up_strong_on_its_team_with_every_body_of_the_wearer_collected()
        {
            using var rig = new DaggerRig(wielderTeam: 2);
            Assert.Equal(DaggerCont.ImpactPush, rig.Cont.colWeap!.impact!.forceMagnitude);
            Assert.Equal(DaggerCont.ImpactCircle, rig.Cont.colWeap.impact.GetComponent<CircleCollider2D>()!.radius);
            // The collected bodies must include both the wearer's own, here the pelvis, and the
            // dagger's, since a dash works on this list.
            Assert.Contains(rig.Pelvis, rig.Cont.rigid);
            Assert.Contains(rig.Cont.rbDagger!, rig.Cont.rigid);
            Assert.Equal(Layers.Striking(2), rig.Cont.gameObject.layer);
            Assert.Equal(DaggerTemplate.FirstDash, rig.Cont.sp!.color);
        }

        [Fact]
        public void Dashes_alternate_first_and_second_and_the_second_rests_200_steps_whatever_the_tuning()
        {
            using var rig = new DaggerRig();
            DaggerCont c = rig.Cont;
            // Holding for 100 steps and releasing on the next makes step 101 the one that fires.
            rig.Box.Stick.Hold(Up, 100).Rest(1);
            rig.Steps(101);
            Assert.Equal(DaggerCont.Cooling, c.sp!.color);
            Assert.True(rig.Dash.enabled);
            // Steps already used by the dash: 0 if the count has not moved since firing, 1 if it
            // dropped once in the same step.
            int fired = DaggerTemplate.DashSteps - rig.Dash.time;
            Assert.InRange(fired, 0, 1);

            // The launch at 19 left, the halvings at 10 and 5.
            while (rig.Dash.time > DaggerDash.LaunchAt) rig.Steps(1);
            Assert.InRange(rig.Pelvis.velocity.y, DaggerDash.FirstLaunch - Slack, DaggerDash.FirstLaunch + Slack);
            while (rig.Dash.time > DaggerDash.FirstBrakeAt + 1) rig.Steps(1);
            // The loop stops one count above the brake, so this is the last speed before the
            // halving; a reading of 20 here must become about 10 after the next step.
            float before = rig.Pelvis.velocity.y;
            rig.Steps(1);
            Assert.InRange(rig.Pelvis.velocity.y, before * 0.5f - Slack, before * 0.5f + Slack);
            while (rig.Dash.time > DaggerDash.SecondBrakeAt) rig.Steps(1);
            // The dash is counted only when it reaches the second brake, and this count decides
            // which kind of dash comes next.
            Assert.Equal(1, c.numberOfUlt);
            // The ordinary cooldown after a first dash.
            Assert.Equal(DaggerTemplate.Cooldown, c.TimeAbilityActiveMax);

            while (c.TimeAbilityActive > 0) rig.Steps(1);
            // The colour at the end of a cooldown announces the coming dash, here the second.
            Assert.Equal(DaggerTemplate.SecondDash, c.sp.color);
            rig.Steps(60);
            rig.Box.Stick.Hold(Up, 5).Rest(1);
            rig.Steps(6);
            Assert.True(rig.Dash.enabled);
            while (rig.Dash.time > DaggerDash.LaunchAt) rig.Steps(1);
            Assert.InRange(rig.Pelvis.velocity.y, DaggerDash.SecondLaunch - Slack, DaggerDash.SecondLaunch + Slack);
            while (rig.Dash.time > DaggerDash.SecondBrakeAt) rig.Steps(1);
            // The second dash takes the count back to 0, so the next one is a first dash again.
            Assert.Equal(0, c.numberOfUlt);
            Assert.Equal(DaggerDash.LongCooldown, c.TimeAbilityActiveMax);
            // The cooldown may already have lost one step by the time it is read, hence the range
            // of two values.
            Assert.InRange(c.TimeAbilityActive, DaggerDash.LongCooldown - 1, DaggerDash.LongCooldown);
            Assert.Equal(Color.white, c.sp.color);
            // The argument is read once before stepping, so this runs exactly the steps that are
            // left and lands on 0.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(0, c.TimeAbilityActive);
            Assert.Equal(DaggerTemplate.FirstDash, c.sp.color);
        }

        /// <summary>
        /// The count drops before it is compared. A dash of 20 reaches 19 on its first step and
        /// launches, while one of 19 goes straight to 18 and misses it. In the same way a dash of
        /// 10 still passes 5 and is counted, but one of 5 begins at 4 and is not.
        /// </summary>
        [Theory]
        [InlineData(20, true, 1)]
        [InlineData(19, false, 1)]
        [InlineData(10, false, 1)]
        [InlineData(5, false, 0)]
        public void Short_dashes_skip_the_launch_and_the_shortest_never_count(int steps, bool launches, int counted)
        {
            using var rig = new DaggerRig();
            rig.Steps(5);
            rig.Fire(Up, steps);
            rig.Steps(steps);
            Assert.False(rig.Dash.enabled);
            Assert.Equal(counted, rig.Cont.numberOfUlt);
            // A launched pelvis must rise more than 3 above its start and an unlaunched one less
            // than 1.5; the gap between the limits keeps ordinary body movement from blurring the
            // two cases.
            if (!launches) Assert.True(rig.Pelvis.position.y < WeaponSandbox.WielderAt.y + 1.5f, "launched at " + steps);
            else Assert.True(rig.Pelvis.position.y > WeaponSandbox.WielderAt.y + 3f, "not launched at " + steps);
        }

        [Fact]
        public void A_dash_of_ten_does_not_brake_at_its_first_step()
        {
            using var rig = new DaggerRig();
            rig.Steps(5);
            // Giving all the bodies the same velocity keeps the joints from dragging on the
            // pelvis, so a brake would be the main cause of a large change.
            foreach (Rigidbody2D b in rig.Cont.rigid) b.velocity = new Vector2(0f, 20f);
            rig.Fire(Up, 10);
            rig.Steps(1);
            // A brake would leave about 10, well outside the accepted 17 to 23.
            Assert.InRange(rig.Pelvis.velocity.y, 20f - Slack, 20f + Slack);
        }

        /// <summary>The pelvis velocity one step after every body of the wearer is set to <paramref name="v"/>, with the controller running or not.</summary>
        static Vector2 PelvisAfter(Vector2 v, bool controllerRuns)
        {
            using var rig = new DaggerRig();
            rig.Steps(30);
            // Switching the controller off gives a baseline with the same physics but without the
            // dagger's push.
            rig.Cont.enabled = controllerRuns;
            foreach (Rigidbody2D b in rig.Cont.rigid) { b.velocity = v; b.angularVelocity = 0f; }
            rig.Steps(1);
            return rig.Pelvis.velocity;
        }

        [Fact]
        public void The_wearer_keeps_its_momentum_with_the_stick_centred_and_a_body_at_rest_gets_no_push()
        {
            Vector2 moving = new Vector2(4f, 0f);
            // Subtracting the baseline cancels what gravity, drag and joints do in both runs,
            // leaving only the controller's share. That share must be small but above zero.
            float gain = PelvisAfter(moving, true).x - PelvisAfter(moving, false).x;
            Assert.InRange(gain, 0.005f, 0.1f);
            Vector2 restOn = PelvisAfter(Vector2.zero, true), restOff = PelvisAfter(Vector2.zero, false);
            Assert.Equal(restOff.x, restOn.x, 4);
            Assert.Equal(restOff.y, restOn.y, 4);
        }

        /// <summary>
        /// Inputs of 0.5 and -0.5 set the side, while 0.05 and -0.05 lie inside the band and keep
        /// whatever side the blade had. This stops a nearly centred stick from making it flicker.
        /// </summary>
        [Theory]
        [InlineData(0.5f, false, false)]
        [InlineData(-0.5f, false, true)]
        [InlineData(0.05f, true, true)]
        [InlineData(-0.05f, false, false)]
        public void The_blade_flips_with_the_stick_past_a_band(float x, bool flippedBefore, bool flippedAfter)
        {
            using var rig = new DaggerRig();
            rig.Cont.sp!.flipX = flippedBefore;
            rig.Box.Stick.Hold(new Vector2(x, 0f), 3);
            rig.Steps(2);
            Assert.Equal(flippedAfter, rig.Cont.sp.flipX);
        }

        [Fact]
        public void A_dagger_on_the_foot_dashes()
        {
            // The foot slot must attach the dagger to the first foot body, and the dash must still
            // launch the pelvis as it does from the hand.
            using var rig = new DaggerRig(slot: LimbSlots.FirstFoot);
            Assert.True(rig.Box.Wielder.pied1eq);
            Assert.Same(rig.Box.Wielder.PiedsR[0], rig.Cont.rbAttached);
            rig.Steps(5);
            rig.Fire(Up, DaggerTemplate.DashSteps);
            while (rig.Dash.time > DaggerDash.LaunchAt) rig.Steps(1);
            Assert.InRange(rig.Pelvis.velocity.y, DaggerDash.FirstLaunch - Slack, DaggerDash.FirstLaunch + Slack);
        }

        [Fact]
        public void A_dash_skips_the_bodies_of_a_weapon_refused_after_the_dagger_collected_them()
        {
            CardCont? refused = null;
            // The cards are created under the wielder before the dagger is equipped, so the
            // dagger's search for bodies picks theirs up too.
            using var rig = new DaggerRig(beforeEquip: box =>
                refused = Engine.Core.Object.Instantiate((Template)new CardsTemplate(), box.Wielder.transform).GetComponent<CardCont>());
            Rigidbody2D cardBody = refused!.Rb!;
            Assert.Contains(cardBody, rig.Cont.rigid);
            // The first hand already holds the dagger, so the cards are refused and their body is
            // gone two steps later. The dagger's list was filled earlier and can still refer to
            // it, which the dash has to cope with.
            refused.InitWeapon(rig.Box.Wielder.mainsR[0], 0, rig.Box.Wielder, 0, 0);
            rig.Steps(2);
            Assert.False(cardBody.Exists());
            rig.Fire(Up, DaggerTemplate.DashSteps);
            while (rig.Dash.time > DaggerDash.LaunchAt) rig.Steps(1);
            Assert.InRange(rig.Pelvis.velocity.y, DaggerDash.FirstLaunch - Slack, DaggerDash.FirstLaunch + Slack);
        }
    }
}
