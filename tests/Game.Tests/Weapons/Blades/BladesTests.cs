/*
 * Follows a pair of thrown blades through throw, flight, catch and the lightning charge that
 * builds between them. Equip gives an owner the weapon and runs one step; the tests then set an
 * aim, throw with activePower and read the blades' state step by step. Being in hand is what ties
 * the parts together: the charge is held back while both blades are held, a throw releases it, and
 * a blade already out cannot be thrown again. The refusal test equips by hand, since its weapon
 * must remove itself.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Engine.Mathematics;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Blades;
using Xunit;

namespace Game.Tests.Weapons.Blades
{
    public class BladesTests
    {
        static BladesCont Equip(WeaponWorld w, PlayerDirection owner)
        {
            BladesCont cont = Object.Instantiate(new BladesTemplate());
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            w.Steps(1);
            return cont;
        }

        [Fact]
        public void With_both_blades_in_hand_the_charge_waits_at_199_and_no_lightning_shows()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BladesCont b = Equip(w, owner);
            owner.dirPower = new Vector2(-1f, 0f);
            w.Steps(400);
            // The counter stops one short of the delay for as long as both blades are held, so 400
            // steps end at 199 just as 200 would.
            Assert.Equal(BladesCont.DefaultDelayUlt - 1, b.tempo);
            Assert.False(b.Line!.gameObject.activeSelf);
            Assert.False(b.elec!.activeSelf);

            // A throw in that state shows the line in the same step and the bolt from the next one on.
            b.activePower(0, 0);
            w.Steps(1);
            Assert.Equal(BladesCont.DefaultDelayUlt, b.tempo);
            Assert.True(b.Line.gameObject.activeSelf);
            Assert.False(b.elec.activeSelf);
            w.Steps(1);
            Assert.True(b.elec.activeSelf);
            // The counter reached the delay one step before the bolt showed. That step and these
            // complete DefaultDurationUlt steps since then, after which the charge falls back to 0
            // and hides both effects.
            w.Steps(BladesCont.DefaultDurationUlt - 1);
            Assert.Equal(0f, b.tempo);
            Assert.False(b.Line.gameObject.activeSelf);
            Assert.False(b.elec.activeSelf);
        }

        [Fact]
        public void A_blade_back_by_the_hand_at_step_10_is_caught_only_on_its_31st_step_out()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BladesCont b = Equip(w, owner);
            owner.dirPower = new Vector2(1f, 0f);
            b.activePower(0, 0);
            Assert.False(b.InHand(0));
            Assert.True(b.telep[0]!.enabled);
            for (int step = 1; step <= 31; step++)
            {
                if (step == 10)
                {
                    // Puts the blade 2 units from the hand and at rest, well within reach, so from
                    // here on the flight time is what holds the catch back.
                    b.rbBlades[0]!.position = owner.mainsR[0].position + new Vector2(2f, 0f);
                    b.rbBlades[0]!.velocity = Vector2.zero;
                }
                w.Steps(1);
                // Checked on every step, so a catch on step 30 fails just as a missing one on step
                // 31 does.
                Assert.Equal(step == 31, b.InHand(0));
            }
            Assert.False(b.telep[0]!.enabled);
            Assert.Equal(0, b.Count1);
        }

        [Fact]
        public void Flicks_throw_blade_1_then_blade_2_and_a_third_throws_nothing()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BladesCont b = Equip(w, owner);
            owner.dirPower = new Vector2(0f, 1f);
            b.activePower(0, 0);
            Assert.False(b.InHand(0));
            Assert.True(b.InHand(1));
            w.Steps(2);
            b.activePower(0, 0);
            Assert.False(b.InHand(1));
            w.Steps(3);
            // Both counters and velocities are noted with the two blades in flight, so that a
            // third throw restarting either one would show.
            int count1 = b.Count1, count2 = b.Count2;
            Vector2 v1 = b.rbBlades[0]!.velocity, v2 = b.rbBlades[1]!.velocity;
            b.activePower(0, 0);
            Assert.Equal((count1, count2), (b.Count1, b.Count2));
            Assert.Equal(v1, b.rbBlades[0]!.velocity);
            Assert.Equal(v2, b.rbBlades[1]!.velocity);
            // The cooldown starts all the same.
            Assert.Equal(BladesTemplate.Cooldown, b.TimeAbilityActive);
        }

        /// <summary>
        /// Each limit belongs to the band below it: 100 gives 10 while 100.5 already gives 15, and
        /// 3000 gives 65 while 3001 gives 100.
        /// </summary>
        [Theory]
        [InlineData(100f, 10f)]
        [InlineData(100.5f, 15f)]
        [InlineData(250f, 15f)]
        [InlineData(400f, 20f)]
        [InlineData(1000f, 30f)]
        [InlineData(3000f, 65f)]
        [InlineData(3001f, 100f)]
        public void The_bolt_divisor_steps_at_its_thresholds_taking_the_lower_one_on_them(float l, float k) =>
            Assert.Equal(k, BladesCont.BoltDivisor(l));

        [Fact]
        public void Blades_on_a_fighter_with_a_hand_taken_remove_themselves_and_a_knock_out_hides_the_bolt()
        {
            using var w = new WeaponWorld();
            PlayerDirection taken = w.Owner("Taken");
            taken.main2eq = true;
            BladesCont refused = Object.Instantiate(new BladesTemplate());
            refused.InitWeapon(taken.mainsR[0], 0, taken, 0, 0);
            w.Steps(1);
            Assert.False(refused.Exists());
            // Nothing of it is left: no blade hinged to the taken hand, no charge marker over a head.
            var hinges = new List<HingeJoint2D>();
            // Inactive objects are searched too, since a blade that was merely hidden would still
            // be hinged to the hand. The search covers the whole world, so it has to run before
            // the second fighter is equipped.
            Object.FindObjectsByType(hinges, includeInactive: true);
            Assert.DoesNotContain(hinges, h => h.connectedBody is { } body && System.Array.IndexOf(taken.mainsR, body) >= 0);
            var markers = new List<suiveur>();
            Object.FindObjectsByType(markers, includeInactive: true);
            Assert.Empty(markers);

            PlayerDirection owner = w.Owner();
            owner.CharData = owner.gameObject.AddComponent<CharHP>();
            BladesCont b = Equip(w, owner);
            owner.dirPower = new Vector2(1f, 0f);
            // 190 steps stay short of the 200-step delay, and the 15 after the throw carry the
            // charge past it, so the bolt is showing when the health drops below 0.
            w.Steps(190);
            b.activePower(0, 0);
            w.Steps(15);
            Assert.True(b.elec!.activeSelf);
            owner.CharData.Hp = -0.5f;
            w.Steps(1);
            Assert.False(b.elec.activeSelf);
            Assert.False(b.Line!.gameObject.activeSelf);
        }
    }
}
