/*
 * Checks the flashlight in a sandbox fight: the beam with its damage and shoves, the blinking
 * strobe, and the draw and colours of the ready ability. LampRig equips the weapon and takes both
 * abilities out of the controller's DashAttack slots. Each test builds its own rig and either
 * calls an ability directly or lets the simulation run through Steps. Beam tests call ArmRay
 * before casting, so that the mask exists and only their own casts count. The ray remembers the
 * fighter it is on between casts, so the order of casts inside a test matters.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Flashlight;
using Xunit;

namespace Game.Tests.Weapons.Second.Flashlight
{
    /// <summary>The weapon sandbox with the flashlight on the wielder's first hand.</summary>
    public sealed class LampRig : WeaponRig<flashlightCont>
    {
        public readonly flashlightAb Ray;
        public readonly flashLightAb2 Strobe;

        public LampRig(int wielderTeam = 0, int dummyTeam = 1, int seed = 17)
            : base(seed, new FlashlightTemplate(), wielderTeam: wielderTeam, dummyTeam: dummyTeam)
        {
            // Slot 0 has to hold the ray and slot 1 the strobe; in another order these casts throw
            // before the test body starts.
            Ray = (flashlightAb)Cont.DashAttack[0]!;
            Strobe = (flashLightAb2)Cont.DashAttack[1]!;
        }

        /// <summary>Starts the ray (its mask is built) and holds it, so a test casts the beam by hand.</summary>
        public void ArmRay()
        {
            Box.Wielder.dirPower = new Vector2(1f, 0f);
            Ray.activated(FlashlightTemplate.RaySteps, Box.Wielder, 0, Cont.numTeam);
            // Activation has done its setup by now. Disabling the component keeps later Steps from
            // casting on their own, while direct calls to traceRay still work.
            Ray.enabled = false;
        }

        /// <summary>Casts the beam from <paramref name="from"/> along +x, the full reach.</summary>
        public bool CastRight(Vector2 from) => Ray.traceRay(new Vector3(from.x, from.y, 0f), new Vector3(flashlightAb.Reach, 0f, 0f));
    }

    public class FlashlightTests
    {
        const float Near = 1e-4f;

        static float Hp(PlayerDirection pd) => pd.GetComponent<CharHP>()!.Hp;

        /// <summary>
        /// The cast goes straight up from y = 30, where nothing is in the way. The end point is the
        /// start plus the reach, 30 + 50 = 80, and a miss must still leave the line visible.
        /// </summary>
        [Fact]
        public void A_ray_meeting_nothing_is_drawn_its_full_50_units_with_the_marker_hidden()
        {
            using var rig = new LampRig();
            rig.ArmRay();
            bool met = rig.Ray.traceRay(new Vector3(0f, 30f, 0f), new Vector3(0f, flashlightAb.Reach, 0f));
            Assert.False(met);
            Assert.Equal(new Vector3(0f, 30f, 0f), rig.Ray.eclair!.GetPosition(0));
            Assert.Equal(new Vector3(0f, 80f, 0f), rig.Ray.eclair.GetPosition(1));
            Assert.True(rig.Ray.eclair.enabled);
            Assert.False(rig.Ray.point!.gameObject.activeSelf);
        }

        /// <summary>
        /// Run for all four team numbers because the beam's mask depends on the wielder's team. The
        /// enemy is the next team round, so team 3 faces (3 + 1) % 4 = 0.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_beam_passes_team_mates_and_hurts_an_enemy_once_per_entry(int team)
        {
            using var rig = new LampRig(team, (team + 1) % 4);
            // The mate stands at x = 0, between the beam's start at x = -1.5 and the enemy, so the
            // beam can reach the enemy only by passing through the mate.
            PlayerDirection mate = rig.Box.AddFighter(new Vector2(0f, WeaponSandbox.DummyAt.y), team, 2);
            rig.Steps(1);
            rig.ArmRay();
            // Read after the first step, so the beam is aimed at the height the enemy's trunk
            // really has by then.
            float y = rig.Box.Dummy.corpsR!.position.y;
            float mateHp = Hp(mate), enemyHp = Hp(rig.Box.Dummy), own = Hp(rig.Box.Wielder);
            // The match-wide damage multiplier scales the beam's own damage, so the expected loss
            // is computed from both instead of being written as a number.
            float blow = GameManager.instance!.damageMult * flashlightAb.Damage;

            Assert.True(rig.CastRight(new Vector2(-1.5f, y)));
            Assert.True(rig.Ray.point!.gameObject.activeSelf);
            // An end point beyond x = 2 lies past the mate at x = 0, which shows that the mate did
            // not stop the beam.
            Assert.True(rig.Ray.eclair!.GetPosition(1).x > 2f, "the beam stopped at " + rig.Ray.eclair.GetPosition(1));
            Assert.Equal(enemyHp - blow, Hp(rig.Box.Dummy), 5);
            rig.CastRight(new Vector2(-1.5f, y));       // still on the same fighter: no second blow
            Assert.Equal(enemyHp - blow, Hp(rig.Box.Dummy), 5);

            // The beam leaves it for the floor, then enters again: a new entry hurts again.
            rig.Ray.traceRay(new Vector3(4f, 0f, 0f), new Vector3(0f, -10f, 0f));
            rig.CastRight(new Vector2(-1.5f, y));
            Assert.Equal(enemyHp - 2f * blow, Hp(rig.Box.Dummy), 5);
            // Compared without a tolerance: the mate and the wielder must not lose even a rounding
            // error's worth of health over the four casts.
            Assert.Equal(mateHp, Hp(mate));
            Assert.Equal(own, Hp(rig.Box.Wielder));
        }

        [Fact]
        public void The_wielder_reached_by_its_own_beam_is_never_hurt()
        {
            using var rig = new LampRig();
            rig.ArmRay();
            // Adds the layer of team 0's bodies, the wielder's own, to the mask. It has to come
            // after ArmRay, which builds the mask; the beam can then meet its owner, and the
            // damage rule is tested rather than the mask.
            rig.Ray.layertouch |= 1 << Layers.Body(0);
            float own = Hp(rig.Box.Wielder);
            float y = rig.Box.Wielder.corpsR!.position.y;
            Assert.True(rig.CastRight(new Vector2(-8f, y)));
            Assert.Equal(own, Hp(rig.Box.Wielder));
        }

        /// <summary>
        /// Both bodies have mass 2, so one shove adds Shove / 2 to the speed and two add 2 * Shove
        /// / 2. The part has the limb tag and a team's body layer, the crate has neither, and that
        /// alone decides the count.
        /// </summary>
        [Fact]
        public void A_body_part_takes_two_shoves_of_6_another_body_one_and_a_bodiless_hit_none()
        {
            using var rig = new LampRig();
            rig.ArmRay();
            Rigidbody2D part = WeaponWorld.Body("Part", Tags.Limb, Layers.RedBody);
            Rigidbody2D crate = WeaponWorld.Body("Crate", "", Layers.Loose);
            foreach (Rigidbody2D b in new[] { part, crate })
            {
                b.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                b.mass = 2f;
            }
            // The heights 20 and 25 keep the two boxes on separate beam lines, so each cast meets
            // just one of them.
            part.transform.position = new Vector3(0f, 20f, 0f);
            crate.transform.position = new Vector3(0f, 25f, 0f);
            rig.Steps(1);
            // The step above lets physics take in the new positions. Clearing the velocity
            // afterwards means that what is measured later comes from the shoves.
            part.velocity = crate.velocity = Vector2.zero;

            Assert.True(rig.CastRight(new Vector2(-5f, 20f)));
            Assert.Equal(2f * flashlightAb.Shove / 2f, part.velocity.x, 3);
            Assert.True(rig.CastRight(new Vector2(-5f, 25f)));
            Assert.Equal(flashlightAb.Shove / 2f, crate.velocity.x, 3);
            Assert.Same(crate, rig.Ray.rbColl);
        }

        /// <summary>
        /// The floor has a collider but no rigid body, so the cast counts as a hit and rbColl stays
        /// null. Code that reads the body must cope with that case.
        /// </summary>
        [Fact]
        public void A_first_hit_without_a_body_skips_the_body_test_and_hurts_no_one()
        {
            using var rig = new LampRig();
            rig.ArmRay();
            float enemy = Hp(rig.Box.Dummy);
            Assert.True(rig.Ray.traceRay(new Vector3(0f, 0f, 0f), new Vector3(0f, -10f, 0f)));   // the floor
            Assert.Null(rig.Ray.rbColl);
            Assert.Equal(enemy, Hp(rig.Box.Dummy));
        }

        [Fact]
        public void The_ray_pushes_the_lamp_along_the_flick_for_50_steps_then_clears_up()
        {
            using var rig = new LampRig();
            rig.Steps(5);
            rig.Box.Wielder.dirPower = new Vector2(0f, 1f);
            rig.Ray.activated(FlashlightTemplate.RaySteps, rig.Box.Wielder, 0, rig.Cont.numTeam);
            // Activation loads the countdown, and each step takes one off: 50 at the start, 1
            // after 49 steps, 0 after 50.
            Assert.Equal(flashlightAb.PushSteps, rig.Ray.timeSteady);
            rig.Steps(49);
            Assert.Equal(1, rig.Ray.timeSteady);
            rig.Steps(1);
            Assert.Equal(0, rig.Ray.timeSteady);
            // The end of the push is not the end of the ray: the beam stays lit for the remaining
            // RaySteps - 50 steps, and only then are line and marker switched off.
            Assert.True(rig.Ray.eclair!.enabled);
            rig.Steps(FlashlightTemplate.RaySteps - 50);
            Assert.False(rig.Ray.enabled);
            Assert.False(rig.Ray.eclair.enabled);
            Assert.False(rig.Ray.point!.gameObject.activeSelf);
        }

        [Fact]
        public void The_strobe_shines_20_steps_with_the_lamp_held_then_blinks_10_off_10_on()
        {
            using var rig = new LampRig();
            rig.Steps(5);
            rig.Strobe.activated(FlashlightTemplate.StrobeSteps, rig.Box.Wielder, 1, rig.Cont.numTeam);
            GameObject light = rig.Strobe.obj[0]!;
            Rigidbody2D lamp = rig.Cont.Rb!;
            var seen = new List<(bool lit, bool held)>();
            for (int i = 0; i < 60; i++)
            {
                // Recorded before stepping, so entry i is the state after i steps and entry 0 is
                // the state activation itself leaves.
                seen.Add((light.activeSelf, (lamp.constraints & RigidbodyConstraints2D.FreezeRotation) != 0));
                rig.Steps(1);
            }
            for (int i = 0; i < 60; i++)
            {
                // Lit for steps 0 to 19, dark for 20 to 29, lit for 30 to 39, dark for 40 to 49
                // and lit again from 50. The rotation lock covers only the first 20 steps, not the
                // later flashes.
                bool lit = i < 20 || (i >= 30 && i < 40) || i >= 50;
                Assert.True(seen[i].lit == lit, "step " + i + " lit " + seen[i].lit);
                Assert.True(seen[i].held == i < 20, "step " + i + " held " + seen[i].held);
            }
            // The light is joined to the lamp at its first switch-on, after its owner was handed over.
            var flash = light.GetComponent<LaserFlash>()!;
            Assert.Same(lamp, flash.hj!.connectedBody);
            Assert.True(flash.hj.enabled);

            // The loop already used 60 steps, so another full duration runs well past the end of
            // the strobe.
            rig.Steps(FlashlightTemplate.StrobeSteps);
            Assert.False(light.activeSelf);
            Assert.Equal(RigidbodyConstraints2D.None, lamp.constraints & RigidbodyConstraints2D.FreezeRotation);
            rig.Strobe.activated(FlashlightTemplate.StrobeSteps, rig.Box.Wielder, 1, rig.Cont.numTeam);
            Assert.Same(light, rig.Strobe.obj[0]);       // made once, reused
            Assert.True(light.activeSelf);
        }

        [Fact]
        public void The_strobe_light_shrinks_after_a_contact_and_its_growth_recovers_by_005_a_step()
        {
            using var rig = new LampRig();
            rig.Steps(5);
            rig.Strobe.activated(FlashlightTemplate.StrobeSteps, rig.Box.Wielder, 1, rig.Cont.numTeam);
            var flash = rig.Strobe.obj[0]!.GetComponent<LaserFlash>()!;
            rig.Steps(6);
            float max = flash.MaxSpeed;
            Assert.Equal(FlashlightTemplate.StrobeGrowth, max);
            flash.Touched();
            // A contact turns the growth speed from +max to -max at once; from there it climbs
            // back a little each step.
            Assert.Equal(-max, flash.speed);
            var sizes = new List<float>();
            for (int i = 0; i < 8; i++)
            {
                rig.Steps(1);
                sizes.Add(flash.size);
            }
            // The early sizes must fall while the speed is negative and the late ones rise once it
            // is positive again. The whole way from -max to +max has to fit into these eight steps
            // for the speed check below to hold.
            Assert.True(sizes[1] < sizes[0], "shrinking after the contact");
            Assert.True(sizes[7] > sizes[5], "growing again");
            Assert.Equal(max, flash.speed, 4);
            Assert.True(sizes.TrueForAll(s => s >= 0f));
        }

        [Fact]
        public void The_ready_ability_is_drawn_at_equip_and_each_ready_step_and_shown_by_both_parts()
        {
            using var rig = new LampRig();
            flashlightCont c = rig.Cont;
            WeaponData data = c.weapData!;
            Assert.Equal(data.col[c.AbilityActive], c.sp!.color);
            Assert.Equal(data.col[c.AbilityActive], c.sp2!.color);
            var drawn = new HashSet<int>();
            for (int round = 0; round < 8; round++)
            {
                // Using the ability turns both sprites to the spent colour. Stepping through
                // exactly the remaining cooldown then lands on the ready step, where a new ability
                // is drawn and its colour shown.
                c.activePower(c.AbilityActive, c.numTeam);
                Assert.Equal(flashlightCont.Spent, c.sp.color);
                Assert.Equal(flashlightCont.Spent, c.sp2.color);
                rig.Steps(c.TimeAbilityActive);
                Assert.Equal(0, c.TimeAbilityActive);
                Assert.Equal(data.col[c.AbilityActive], c.sp.color);
                Assert.Equal(data.col[c.AbilityActive], c.sp2.color);
                drawn.Add(c.AbilityActive);
            }
            // Two distinct values over eight rounds show that both abilities can be drawn.
            Assert.Equal(2, drawn.Count);
        }
    }
}
