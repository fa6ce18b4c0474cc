/*
 * Checks the gauntlet, whose single power component produces five kinds of effect chosen by
 * number. GauntletRig equips it on a hand or foot, and its Use method sets the aim and activates a
 * kind directly, bypassing the controller's draw and cooldown. Other tests go through the scripted
 * stick to cover the controller's own path from flick to power. Effects are built on first use and
 * then reused, fields in Champ and flying bodies in bullets, both indexed by kind. The last class
 * runs the kinds in turn against a mate or an enemy.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Gauntlet;
using Xunit;

namespace Game.Tests.Weapons.Second.Gauntlet
{
    /// <summary>The weapon sandbox with the gauntlet on the wielder (first hand unless told).</summary>
    public sealed class GauntletRig : WeaponRig<GauntletCont>
    {
        public readonly GauntletPower Power;

        public GauntletRig(int slot = 0, int wielderTeam = 0, int dummyTeam = 1, Vector2? dummyAt = null)
            : base(13, new GauntletTemplate(), slot, wielderTeam, dummyTeam, dummyAt)
        {
            // One component serves all kinds; the kind travels as the third argument of activated,
            // so no other ability slot is read here.
            Power = (GauntletPower)Cont.Abilities[0]!;
        }

        public Rigidbody2D Glove => Cont.Rb!;

        /// <summary>Sets off kind <paramref name="kind"/> aimed along <paramref name="flick"/> straight away.</summary>
        public void Use(int kind, Vector2 flick)
        {
            // The aim is set before activation so that the shot and the recoil follow this flick
            // and not one left from an earlier use.
            Box.Wielder.dirPower = flick;
            Power.activated(GauntletTemplate.ActiveSteps, Box.Wielder, kind, Cont.numTeam);
        }
    }

    public class GauntletTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>
        /// Also covers the draw made at equip, since the colour is checked before any step has run.
        /// </summary>
        [Fact]
        public void Ready_steps_draw_every_kind_with_repeats_and_show_its_colour()
        {
            using var rig = new GauntletRig();
            GauntletCont c = rig.Cont;
            Assert.Equal(GauntletCont.KindColours[c.AbilityActive], c.sp!.color);
            var seen = new HashSet<int>();
            bool repeat = false;
            int last = c.AbilityActive;
            for (int i = 0; i < 60; i++)
            {
                // A remaining time of 1 makes the next step the ready step, so 60 draws cost 60
                // steps instead of 60 full cooldowns.
                c.TimeAbilityActive = 1;
                rig.Steps(1);
                seen.Add(c.AbilityActive);
                // Sticks at true once any draw equals the one before it, which proves that the
                // draw does not exclude the previous kind.
                repeat |= c.AbilityActive == last;
                last = c.AbilityActive;
                Assert.Equal(GauntletCont.KindColours[c.AbilityActive], c.sp.color);
            }
            Assert.Equal(GauntletCont.KindCount, seen.Count);
            Assert.True(repeat, "never the same kind twice in a row");
        }

        [Fact]
        public void Firing_keeps_the_shown_kind_hands_it_to_the_power_and_uses_tuning_zero()
        {
            using var rig = new GauntletRig();
            GauntletCont c = rig.Cont;
            // Waits out the start delay so that the flick below is able to fire.
            rig.Steps(WeaponController.StartDelay);
            // Taken before the flick: the kind on show must be the kind handed over, and firing
            // must not draw a new one until the cooldown has passed.
            int kind = c.AbilityActive;
            // Two held steps and one at rest make a flick, and the release is what fires. The
            // three steps below play the whole script.
            rig.Box.Stick.Hold(Right, 2).Rest(1);
            rig.Steps(3);
            Assert.True(rig.Power.enabled);
            Assert.Equal(kind, rig.Power.numAb);
            Assert.Equal(kind, c.AbilityActive);
            Assert.Equal(GauntletTemplate.Cooldown, c.TimeAbilityActiveMax);
            Assert.Equal(Color.white, c.sp!.color);
        }

        [Fact]
        public void The_first_use_builds_one_object_per_kind_and_each_kind_is_placed_as_its_table_says()
        {
            using var rig = new GauntletRig();
            GauntletPower p = rig.Power;
            rig.Steps(5);
            rig.Use(0, Right);
            // Kinds 0, 2 and 3 are fields and kinds 1 and 4 are bodies that fly. The first use of
            // any kind builds them all, but only the kind used becomes active.
            Assert.All(new[] { 0, 2, 3 }, i => Assert.NotNull(p.Champ[i]));
            Assert.All(new[] { 1, 4 }, i => Assert.NotNull(p.bullets[i]));
            Assert.True(p.Champ[0]!.activeSelf);
            Assert.False(p.Champ[2]!.activeSelf || p.Champ[3]!.activeSelf || p.bullets[1]!.gameObject.activeSelf);
            // Kind 0 hangs on the weapon itself at a fixed local offset, so it moves with the
            // glove, while kinds 2 and 3 below are placed at the spawn point.
            Assert.Same(p.arme!.transform, p.Champ[0]!.transform.parent);
            Assert.Equal(GauntletPower.FieldAbove, p.Champ[0]!.transform.localPosition);

            foreach (int kind in new[] { 2, 3 })
            {
                rig.Use(kind, Right);
                Assert.True(p.Champ[kind]!.activeSelf);
                Assert.True(Vector3.Distance(p.SpawnPoint!.position, p.Champ[kind]!.transform.position) < 1e-4f);
            }
        }

        [Fact]
        public void The_bullet_and_the_ray_leave_against_the_flick_at_their_own_speeds_and_a_second_use_replaces_the_same_one()
        {
            // The dummy is moved away to x = 30 so that it does not disturb the flight being
            // measured.
            using var rig = new GauntletRig(dummyAt: new Vector2(30f, 1.5f));
            GauntletPower p = rig.Power;
            rig.Steps(5);
            // This flick has length 1 (0.36 + 0.64), so the dot product with a normalised velocity
            // is the cosine of the angle between them; above 0.99 means within about 8 degrees.
            Vector2 flick = new Vector2(-0.6f, 0.8f);
            rig.Use(GauntletPower.Bullet, flick);
            Rigidbody2D bullet = p.bullets[GauntletPower.Bullet]!;
            rig.Steps(1);
            Vector2 v = bullet.velocity;
            Assert.True(Vector2.Dot(v.normalized, -flick) > 0.99f, "bullet along " + v);
            // The tuned value acts as an impulse, so the speed to expect is that value divided by
            // the body's mass.
            Assert.Equal(GauntletTemplate.BulletSpeed / bullet.mass, v.magnitude, 1);

            rig.Use(GauntletPower.Ray, flick);
            Rigidbody2D ray = p.bullets[GauntletPower.Ray]!;
            rig.Steps(1);
            Assert.True(Vector2.Dot(ray.velocity.normalized, -flick) > 0.99f);
            Assert.Equal(GauntletTemplate.RaySpeed / ray.mass, ray.velocity.magnitude, 1);

            rig.Steps(5);
            // After some steps of flight the bullet is well away from the glove. The second use
            // must then move this same body back rather than build another.
            Vector2 far = bullet.position;
            rig.Use(GauntletPower.Bullet, flick);
            Assert.Same(bullet, p.bullets[GauntletPower.Bullet]);
            Assert.True(Vector2.Distance(far, bullet.position) > 0.5f, "the same bullet was put back at the spawn point");
        }

        /// <summary>
        /// The values sit just outside the valid range 0 to 4 on each side. The power still
        /// switches on, but no object may become active; an entry that was never built counts as
        /// inactive.
        /// </summary>
        [Theory]
        [InlineData(-1)]
        [InlineData(5)]
        public void A_kind_outside_the_five_spawns_nothing(int kind)
        {
            using var rig = new GauntletRig();
            rig.Steps(5);
            rig.Use(kind, Right);
            Assert.True(rig.Power.enabled);
            foreach (GameObject? f in rig.Power.Champ) Assert.False(f is not null && f.activeSelf);
            foreach (Rigidbody2D? b in rig.Power.bullets) Assert.False(b is not null && b.gameObject.activeSelf);
        }

        /// <summary>The glove's position one step after kind 2 is used with the recoil on or off.</summary>
        static Vector2 GloveAfterUse(bool recoil)
        {
            // Each call makes a fresh rig with the same seed, so two runs differ only in the
            // recoil setting.
            using var rig = new GauntletRig();
            rig.Steps(5);
            rig.Power.Recoil = recoil;
            rig.Use(GauntletPower.SpawnField, Right);
            rig.Steps(1);
            return rig.Glove.position;
        }

        /// <summary>
        /// Comparing two runs cancels gravity and the swing of the arm, leaving only what the
        /// recoil adds along the flick.
        /// </summary>
        [Fact]
        public void The_recoil_moves_the_glove_along_the_flick_only_when_set()
        {
            Vector2 on = GloveAfterUse(true), off = GloveAfterUse(false);
            Assert.True(on.x - off.x > 0.1f, "no recoil: " + on + " against " + off);
        }

        /// <summary>
        /// A clear push to the right removes the mirroring and one to the left sets it. Values of
        /// 0.1, -0.1 and 0 fall inside the band and keep the former state, so a nearly centred
        /// stick does not make the skin flicker.
        /// </summary>
        [Theory]
        [InlineData(0.5f, true, false)]
        [InlineData(-0.5f, false, true)]
        [InlineData(0.1f, true, true)]
        [InlineData(-0.1f, false, false)]
        [InlineData(0f, true, true)]
        public void The_skin_mirrors_with_the_stick_past_a_band(float x, bool mirroredBefore, bool mirroredAfter)
        {
            using var rig = new GauntletRig();
            rig.Cont.spSkin!.flipX = mirroredBefore;
            // Held for 3 steps but run for only 2, so the stick is still pushed when the skin is
            // checked.
            rig.Box.Stick.Hold(new Vector2(x, 0.5f), 3);
            rig.Steps(2);
            Assert.Equal(mirroredAfter, rig.Cont.spSkin.flipX);
        }

        [Fact]
        public void On_a_foot_the_gauntlet_holds_steers_and_fires()
        {
            // Same controller and same firing path as on a hand; only the hinge's partner and the
            // occupied slot differ.
            using var rig = new GauntletRig(slot: LimbSlots.FirstFoot);
            Assert.True(rig.Box.Wielder.pied1eq);
            Assert.Same(rig.Box.Wielder.PiedsR[0], rig.Cont.hj!.connectedBody);
            Assert.Same(rig.Cont.transform.parent, rig.Glove.transform.parent);
            rig.Steps(WeaponController.StartDelay);
            rig.Box.Stick.Hold(Right, 2).Rest(1);
            rig.Steps(3);
            Assert.True(rig.Power.enabled);
        }

        [Fact]
        public void Short_pools_are_logged_at_load_and_spawn_only_what_they_hold()
        {
            using var rig = new GauntletRig();
            GauntletPower p = rig.Power;
            Assert.True(p.CheckPools("Gauntlet"));
            // A second power on the same glove, wired by hand with arrays that are too short. It
            // is disabled at first and borrows the real power's parts, so only the array lengths
            // set it apart.
            var shortPower = rig.Glove.gameObject.AddComponent<GauntletPower>();
            shortPower.enabled = false;
            shortPower.arme = p.arme;
            shortPower.rb = p.rb;
            shortPower.SpawnPoint = p.SpawnPoint;
            shortPower.bullets = new Rigidbody2D?[2];
            shortPower.Champ = new GameObject?[1];
            shortPower.ListPrefabEffect = p.ListPrefabEffect;
            Assert.False(shortPower.CheckPools("Gauntlet"));
            rig.Box.Wielder.dirPower = Right;
            // Kind 0 fits the one field entry and kind 1 the two bullet entries. Kinds 2 and 3 lie
            // past the end of Champ and kind 4 past the end of bullets; they must be skipped
            // without an exception.
            foreach (int kind in new[] { 0, 1, 2, 3, 4 }) shortPower.activated(10, rig.Box.Wielder, kind, 0);
            Assert.NotNull(shortPower.Champ[0]);
            Assert.NotNull(shortPower.bullets[1]);
        }
    }

    public class GauntletTeamTests
    {
        /// <summary>Every kind set off at a fighter 2 away (fields placed on it): a team-mate comes out unhurt, an enemy does not.</summary>
        [Theory]
        [InlineData(0, true)]
        [InlineData(1, true)]
        [InlineData(2, true)]
        [InlineData(3, true)]
        [InlineData(1, false)]
        [InlineData(2, false)]
        public void Every_kind_leaves_team_mates_unhurt(int team, bool mate)
        {
            // The target stands on the wielder's right. Shots leave against the flick, so the
            // flick to the left used below sends them towards it.
            using var rig = new GauntletRig(wielderTeam: team, dummyTeam: mate ? team : (team + 1) % 4, dummyAt: new Vector2(-1f, 1.5f));
            rig.Steps(5);
            var hp = rig.Box.Dummy.GetComponent<CharHP>()!;
            for (int kind = 0; kind < GauntletCont.KindCount; kind++)
            {
                // Recoil would push the wielder away from its place between kinds and change the
                // distance for the next one.
                rig.Power.Recoil = false;
                rig.Use(kind, new Vector2(-1f, 0f));
                // The fields are put on the other fighter.
                if (kind != GauntletPower.Bullet && kind != GauntletPower.Ray && rig.Power.Champ[kind] is { } field)
                    field.transform.position = rig.Box.Dummy.corpsR!.position;
                // Gives each kind time to fly or act before the next is set off; the damage adds
                // up over all kinds.
                rig.Steps(30);
            }
            Assert.Equal(0, rig.Box.Wielder.GetComponent<CharHP>()!.SelfHits);
            // Full health is exactly 1. The enemy must lose more than 0.15 in total, so this shows
            // that the set as a whole does harm, not that each kind does.
            if (mate) Assert.Equal(1f, hp.Hp);
            else Assert.True(hp.Hp < 0.85f, "the enemy lost only " + (1f - hp.Hp));
        }
    }
}
