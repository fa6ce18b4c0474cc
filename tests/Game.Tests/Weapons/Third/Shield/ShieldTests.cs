/*
 * Covers the shield's random draw and two of its abilities, the grow and the throw. Tests reach
 * the ability objects through Grow and Throw, which index rig.Cont.Abilities, and start them
 * through activePower or by calling activated directly. They then advance one step at a time,
 * while a ForceProbe on the shield's body records the moves and forces applied to it. The aim in
 * dirPower must be set before firing.
 */
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Shield;
using Xunit;

namespace Game.Tests.Weapons.Third.Shield
{
    public class ShieldTests
    {
        /// <summary>
        /// The dummy's team is the next one, wrapping at four: team 3 faces team 0.
        /// </summary>
        static MeleeRig<ShieldCont> Rig(int team = 0) =>
            new MeleeRig<ShieldCont>(new ShieldTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static ShieldGrow Grow(MeleeRig<ShieldCont> rig) => (ShieldGrow)rig.Cont.Abilities[ShieldCont.Grow]!;
        static ShieldLaunch Throw(MeleeRig<ShieldCont> rig) => (ShieldLaunch)rig.Cont.Abilities[ShieldCont.Throw]!;

        [Fact]
        public void Each_of_the_three_abilities_is_drawn_about_a_third_of_the_time_and_shown_by_the_face()
        {
            using var rig = Rig();
            ShieldCont c = rig.Cont;
            rig.Steps(2);
            Assert.Equal(c.colSch!.Colors[c.AbilityActive], c.sp!.color);
            var counts = new int[ShieldCont.AbilityCount];
            // Starting from -1 keeps the first draw from counting as a repeat.
            int repeats = 0, last = -1;
            for (int i = 0; i < 600; i++)
            {
                // Draws directly, with no firing or cooldown between draws, so 600 samples cost no
                // simulation time.
                c.Draw();
                counts[c.AbilityActive]++;
                if (c.AbilityActive == last) repeats++;
                last = c.AbilityActive;
            }
            // An even draw gives 600 / 3 = 200 each; the range allows 50 either way.
            foreach (int n in counts) Assert.InRange(n, 150, 250);
            // Independent draws repeat about a third of the time, near 200 here. A draw that
            // avoided the last ability would give 0.
            Assert.True(repeats > 100, "the same ability comes again in a row");

            c.activePower(c.AbilityActive, c.numTeam);
            Assert.Equal(Color.white, c.sp.color);
            // Steps through exactly the cooldown that firing set, so the colour below is the one
            // shown on the ready step.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(0, c.TimeAbilityActive);
            Assert.Equal(c.colSch.Colors[c.AbilityActive], c.sp.color);
        }

        [Fact]
        public void A_grow_shoves_for_49_steps_and_gives_back_the_equipped_scale_and_free_bodies_even_when_fired_within_itself()
        {
            using var rig = Rig();
            ShieldCont c = rig.Cont;
            ShieldGrow grow = Grow(rig);
            rig.Steps(3);
            Vector3 equipped = c.transform.localScale;
            Rigidbody2D pelvis = rig.Wielder.AvanceCorps!, hand = c.rbAttached!;
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            ForceProbe probe = ForceProbe.On(c.Rb!);
            // Round 0 is one plain grow. Round 1 starts another while the first is still running,
            // to show that the saved scale and constraints are not overwritten by the grown ones.
            for (int round = 0; round < 2; round++)
            {
                grow.activated(60, rig.Wielder, 0, c.numTeam);
                Assert.Equal(equipped.x * WeaponTuning.ShieldExpandRatio, c.transform.localScale.x, 4);
                Assert.Equal(ShieldGrow.GrownDrag, c.Rb!.drag);
                int before = probe.Moves;
                if (round == 1)
                {
                    // A second grow 20 steps in: the shield does not swell again, and the end still gives back the start.
                    rig.Steps(20);
                    grow.activated(60, rig.Wielder, 0, c.numTeam);
                    // Still one ratio above the equipped scale; growing from the current scale
                    // would give the ratio squared.
                    Assert.Equal(equipped.x * WeaponTuning.ShieldExpandRatio, c.transform.localScale.x, 4);
                    // The 20 steps already taken made shoves of their own, so the count starts
                    // again with the second grow.
                    before = probe.Moves;
                }
                for (int k = 1; k <= 60; k++)
                {
                    rig.Steps(1);
                    // A move is expected in steps 1 to ShoveSteps - 1 and none from ShoveSteps on,
                    // although the grow itself lasts all 60 steps.
                    Assert.True((probe.LastMove is not null) == (k < ShieldGrow.ShoveSteps), "shove at step " + k + ": " + probe.LastMove);
                    if (k < 60)
                    {
                        Assert.True(grow.enabled);
                        // The mask picks out the rotation bit, so other constraints on the body do
                        // not affect the check.
                        Assert.NotEqual(RigidbodyConstraints2D.None, pelvis.constraints & RigidbodyConstraints2D.FreezeRotation);
                        Assert.NotEqual(RigidbodyConstraints2D.None, grow.Bras!.constraints & RigidbodyConstraints2D.FreezeRotation);
                    }
                }
                Assert.Equal(ShieldGrow.ShoveSteps - 1, probe.Moves - before);
                Assert.False(grow.enabled);
                // Compared without a precision, unlike the grown scale: the saved value itself
                // must come back, not a division by the ratio.
                Assert.Equal(equipped, c.transform.localScale);
                Assert.NotEqual(ShieldGrow.GrownDrag, c.Rb!.drag);
                foreach (Rigidbody2D b in new[] { c.Rb!, hand, grow.Bras!, pelvis }) Assert.Equal(RigidbodyConstraints2D.None, b.constraints);
            }
        }

        [Fact]
        public void A_throw_still_near_the_hand_at_step_50_is_caught_then_and_not_pulled_before()
        {
            using var rig = Rig(team: 2);
            ShieldCont c = rig.Cont;
            ShieldLaunch toss = Throw(rig);
            rig.Steps(3);
            Assert.Equal(24, c.gameObject.layer);
            // A tiny aim gives a weak throw, so the shield is still within catching range when the
            // pull phase begins.
            rig.Wielder.dirPower = new Vector2(0.02f, 0f);
            ForceProbe probe = ForceProbe.On(c.Rb!);
            c.activePower(ShieldCont.Throw, c.numTeam);
            Assert.False(c.hj!.enabled);
            Assert.Equal(26, c.gameObject.layer);
            Assert.Equal(WeaponTuning.ShieldFlightMass, c.Rb!.mass);
            Assert.True(toss.telep!.enabled);
            // Up to step PullFrom - 1 no force may act and the throw must stay active, even though
            // the shield is close enough to be caught.
            for (int k = 1; k < ShieldLaunch.PullFrom; k++)
            {
                rig.Steps(1);
                Assert.Equal(Vector2.zero, probe.Last);
                Assert.True(toss.enabled && toss.telep.enabled);
            }
            rig.Steps(1);
            Assert.False(toss.enabled);
            // The distance is first judged on step PullFrom. Being below the limit ends the throw
            // at once and restores the joint, layer and mass.
            Assert.True(toss.distance < ShieldLaunch.CatchBelow);
            Assert.True(c.hj.enabled);
            Assert.False(toss.telep.enabled);
            Assert.Equal(24, c.gameObject.layer);
            Assert.Equal(ShieldLaunch.HeldMass, c.Rb.mass);
        }

        [Fact]
        public void A_far_throw_is_pulled_home_from_step_50_and_ends_in_the_hand()
        {
            using var rig = Rig();
            ShieldCont c = rig.Cont;
            ShieldLaunch toss = Throw(rig);
            rig.Steps(3);
            rig.Wielder.dirPower = new Vector2(0.6f, 0.8f);
            c.activePower(ShieldCont.Throw, c.numTeam);
            // Stops one step before the pull begins, so the distance measured next comes from the
            // throw alone.
            rig.Steps(ShieldLaunch.PullFrom - 1);
            Vector2 hand = c.rbAttached!.position;
            // The catch limit is compared with a squared distance.
            Assert.True((c.Rb!.position - hand).sqrMagnitude > ShieldLaunch.CatchBelow, "the shield flew off");
            // Bounds the wait at ShieldThrowSteps. A shield that never came home would leave the
            // loop and fail the next check instead of hanging the test.
            int k = 0;
            while (toss.enabled && k++ < WeaponTuning.ShieldThrowSteps) rig.Steps(1);
            Assert.False(toss.enabled);
            Assert.True(c.hj!.enabled);
            Assert.Equal(ShieldLaunch.HeldMass, c.Rb.mass);
        }
    }
}
