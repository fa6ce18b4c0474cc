/*
 * Tests when a thrown boomerang may be caught, what a hit does to it and how it sits in the hand.
 * A throw raises its damage and push and frees it from the hand joint, so an enabled joint is the
 * sign of a catch. Flight time and nearness are both needed for that catch, and a hit moves the
 * flight count forward. The tests place the boomerang by hand before a step, so the results do not
 * hang on its flight path.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Boomerang;
using Xunit;

namespace Game.Tests.Weapons.Boomerang
{
    public class BoomerangTests
    {
        /// <summary>
        /// The aim is set after the first step, so a throw made right after this call goes to the
        /// right.
        /// </summary>
        static BoomerangCont Equip(WeaponWorld w, PlayerDirection owner)
        {
            BoomerangCont cont = Object.Instantiate(new BoomerangTemplate());
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            w.Steps(1);
            owner.dirPower = new Vector2(1f, 0f);
            return cont;
        }

        /// <summary>
        /// Puts the boomerang at rest 1 unit from the hand. It has to be repeated before each step,
        /// as the flight would carry it off again.
        /// </summary>
        static void Near(BoomerangCont b, PlayerDirection owner)
        {
            b.Rb!.position = owner.mainsR[0].position + new Vector2(1f, 0f);
            b.Rb.velocity = Vector2.zero;
        }

        [Fact]
        public void A_boomerang_back_by_the_hand_at_flight_step_15_is_caught_on_step_21_and_ready_at_once()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BoomerangCont b = Equip(w, owner);
            b.activePower(0, 0);
            BoomerangLaunch launch = b.LaunchGrappin!;
            Assert.Equal(BoomerangLaunch.FlightDamage, b.colWeap!.DAMAGE);
            Assert.Equal(BoomerangLaunch.FlightPush, b.colWeap.chocpowerWeapon);
            Assert.True(launch.telep!.enabled);
            for (int step = 1; step <= 21; step++)
            {
                if (step >= 15) Near(b, owner);
                w.Steps(1);
                // It is within reach from step 15 but must stay free through step 20, which shows
                // that the flight count, not the distance, decides the moment.
                Assert.Equal(step == 21, b.hj!.enabled);
            }
            Assert.False(launch.enabled);
            Assert.False(launch.telep.enabled);
            Assert.Equal(0, b.TimeAbilityActive);
            Assert.Equal(BoomerangLaunch.HeldDamage, b.colWeap.DAMAGE);
            Assert.Equal(11.5f, b.colWeap.chocpowerWeapon);
        }

        [Fact]
        public void A_hit_at_flight_step_5_allows_the_catch_3_steps_later_and_passes_through_for_17_steps()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BoomerangCont b = Equip(w, owner);
            b.activePower(0, 0);
            BoomerangLaunch launch = b.LaunchGrappin!;
            w.Steps(5);
            var enemy = new GameObject("Enemy") { layer = Layers.RedBody };
            // Reports a hit directly, without a real collision. The flight count jumps to a fixed
            // value, so a catch comes at step 8 in place of step 21.
            launch.Struck(enemy, b.Rb!.position);
            Assert.Equal(BoomerangLaunch.FlightCountAfterHit, launch.timeToRetakeBoomerang);
            Assert.Equal(Layers.Neutral, b.gameObject.layer);
            AssertColliderLayers(b, Layers.Neutral);
            Assert.True(launch.MiniExplose!.activeSelf);
            for (int step = 1; step <= 3; step++)
            {
                Near(b, owner);
                w.Steps(1);
                Assert.Equal(step == 3, b.hj!.enabled);
            }

            // A later throw: after a hit the boomerang stays neutral 17 steps, then takes its team layer again.
            b.activePower(0, 0);
            w.Steps(1);
            launch.Struck(enemy, b.Rb.position);
            // The first check comes before any step and the last after 17, so the layer must stay
            // neutral that long. The 18th step then gives the team layer back.
            for (int step = 0; step < 18; step++)
            {
                // Kept out of reach, so no catch ends the flight.
                Assert.Equal(Layers.Neutral, b.gameObject.layer);
                AssertColliderLayers(b, Layers.Neutral);
                b.Rb.position = owner.mainsR[0].position + new Vector2(30f, 0f);
                b.Rb.velocity = Vector2.zero;
                w.Steps(1);
            }
            Assert.Equal(Layers.Weapon, b.gameObject.layer);
            AssertColliderLayers(b, Layers.Weapon);
        }

        /// <summary>Every collider of the boomerang, the arms' included, lies on <paramref name="layer"/>.</summary>
        static void AssertColliderLayers(BoomerangCont b, int layer)
        {
            var colliders = new System.Collections.Generic.List<Collider2D>();
            b.GetComponentsInChildren(colliders, includeInactive: true);
            // The body alone would make one collider, so this makes sure that the arms are really
            // part of the check.
            Assert.True(colliders.Count > 1);
            Assert.All(colliders, c => Assert.True(c.gameObject.layer == layer, c.name + " on " + Layers.Name(c.gameObject.layer)));
        }

        /// <summary>
        /// An x of exactly 0.1 or -0.1 lies inside the dead zone and leaves the pose at the zeros
        /// set below. Beyond it the anchor changes sides and the angle becomes 90 or -30.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 0.804f, 90f)]
        [InlineData(-0.5f, -0.804f, -30f)]
        [InlineData(0.1f, 0f, 0f)]
        [InlineData(-0.1f, 0f, 0f)]
        public void The_held_pose_follows_the_facing_beyond_a_tenth(float x, float anchorX, float limit)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            BoomerangCont b = Equip(w, owner);
            // A pose the test can tell apart from both facings.
            b.hj!.anchor = Vector2.zero;
            b.hj.limits = new JointAngleLimits2D(0f, 0f);
            owner.direction = new Vector2(x, 0f);
            w.Steps(1);
            Assert.Equal(anchorX, b.hj.anchor.x, 3);
            // Both limits take the same angle, which leaves the held boomerang no room to swing.
            Assert.Equal(limit, b.hj.limits.min, 3);
            Assert.Equal(limit, b.hj.limits.max, 3);
        }
    }
}
