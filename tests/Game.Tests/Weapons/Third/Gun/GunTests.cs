/*
 * Checks the gun through a ThirdRig that equips it on a wielder and advances the simulation step
 * by step. Two routes drive it: a scripted stick lets the gun's own controller act, while the fan
 * tests set the wielder's dirPower and then call activePower or activated themselves, so dirPower
 * has to be set first. Steady fire is counted by putting ShotCounter in place of the gun's shot;
 * the fan is judged by its pellets' velocities and by the recoil a ForceProbe records.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Gun;
using Xunit;

namespace Game.Tests.Weapons.Third.Gun
{
    /// <summary>Stands in for the gun's automatic shot and counts its firings.</summary>
    public sealed class ShotCounter : ABILITY_CLASS
    {
        /// <summary>
        /// Goes up by one per activated call whatever the arguments, so comparing it before and
        /// after a step tells whether the gun fired in that step.
        /// </summary>
        public int Fired;
        public override void activated(int durationSteps, PlayerDirection playDir, int typeWeapon, int team) => Fired++;
    }

    public class GunTests
    {
        /// <summary>
        /// The dummy's team is the next one round, so a wielder on team 3 faces team 0.
        /// </summary>
        static ThirdRig<gunCont> Rig(int team = 0) =>
            new ThirdRig<gunCont>(new GunTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static gunTrileShot Fan(ThirdRig<gunCont> rig) => (gunTrileShot)rig.Cont.TripleShot!;

        [Fact]
        public void Held_stick_fires_magazines_of_four_then_three_with_the_reload_between_and_a_rest_stick_fires_nothing()
        {
            using var rig = Rig();
            gunCont c = rig.Cont;
            var counter = c.gameObject.AddComponent<ShotCounter>();
            c.ConstantShot = counter;
            int t = c.TimeRepeatShoot;
            rig.Box.Stick.Hold(new Vector2(0.6f, 0.3f), 2000);
            var shots = new List<int>();
            var reloads = new List<int>();
            int startAtFirst = int.MinValue;
            // Ten shots span seven gaps of t and two of r, which is 11 * t + 2 * ReloadSteps steps
            // after the first shot. The loop must outlast that, and the stick hold of 2000 steps
            // must outlast the loop.
            for (int step = 1; step <= 100 + 14 * t + 150; step++)
            {
                int before = counter.Fired;
                bool signBefore = c.Reload!.activeSelf;
                rig.Steps(1);
                if (counter.Fired > before)
                {
                    // StartGame is read at the first shot to prove that the opening delay had run
                    // out by then. With no shot at all the value stays int.MinValue and the
                    // assertion below fails.
                    if (shots.Count == 0) startAtFirst = c.StartGame;
                    shots.Add(step);
                }
                if (!signBefore && c.Reload.activeSelf) reloads.Add(step);
            }
            Assert.Equal(0, startAtFirst);
            var gaps = new List<int>();
            for (int i = 1; i < shots.Count && i < 10; i++) gaps.Add(shots[i] - shots[i - 1]);
            // Four shots give three gaps of t, then r spans the reload, and later magazines of
            // three give two gaps of t each. The reload sign lights t steps after the fourth shot,
            // at the moment a fifth would have been due.
            int r = 2 * t + gunCont.ReloadSteps;
            Assert.Equal(new[] { t, t, t, r, t, t, r, t, t }, gaps);
            Assert.Equal(shots[3] + t, reloads[0]);

            // Released to exactly zero: no shot however long, while the reload wait counts on.
            rig.Box.Stick.Clear();
            rig.Box.Stick.Rest(gunCont.ReloadSteps + 2 * t);
            int held = counter.Fired;
            rig.Steps(gunCont.ReloadSteps + 2 * t);
            Assert.Equal(held, counter.Fired);
            // The counter must have run on at rest, because the next push of the stick is expected
            // to fire within two steps without a fresh wait.
            Assert.True(c.TimeShoot >= t, "the shot counter stood still at " + c.TimeShoot);
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 5);
            rig.Steps(2);
            Assert.Equal(held + 1, counter.Fired);
        }

        [Fact]
        public void The_fan_sends_the_centre_pellet_by_the_flick_and_the_others_at_widening_angles_and_kicks_the_gun_along_the_flick()
        {
            using var rig = Rig(2);
            gunCont c = rig.Cont;
            gunTrileShot fan = Fan(rig);
            rig.Steps(3);
            Vector2 flick = new Vector2(0.5f, 0f);
            rig.Box.Wielder.dirPower = flick;
            Vector2 before = c.Rb!.position;
            ForceProbe probe = ForceProbe.On(c.Rb);
            c.activePower(0, c.numTeam);
            Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), c.spIndic!.color);

            Assert.Equal(5, fan.bullets.Length);
            Rigidbody2D centre = fan.bullets[0]!;
            // Velocity times mass gives back the impulse, so the check does not depend on the
            // pellet's mass. The centre pellet flies against the flick and scales with its length,
            // here half of 1.7 * SpeedBullet; the other four get the full amount.
            Vector2 v0 = centre.velocity * centre.mass;
            Assert.Equal(-1.7f * fan.SpeedBullet * flick.x, v0.x, 3);
            Assert.Equal(0f, v0.y, 3);
            float d = fan.angleDispers;
            // Pellets 1 to 4 turn by one and then two spreads to either side of 180 degrees, the
            // direction opposite a flick to the right.
            float[] turns = { -d, d, -2f * d, 2f * d };
            for (int j = 1; j < 5; j++)
            {
                Rigidbody2D p = fan.bullets[j]!;
                Assert.True(p.gameObject.activeSelf);
                Assert.Equal(1.7f * fan.SpeedBullet, p.velocity.magnitude * p.mass, 3);
                float angle = Mathf.Atan2(p.velocity.y, p.velocity.x) * Mathf.Rad2Deg;
                // DeltaAngle is needed because Atan2 jumps between 180 and -180 exactly where
                // these pellets fly.
                Assert.Equal(0f, Mathf.DeltaAngle(180f + turns[j - 1], angle), 2);
                Assert.True((p.position - (Vector2)fan.sp!.transform.position).magnitude < 1e-3f, "pellet " + j + " starts at " + p.position);
            }
            rig.Steps(1);
            Vector2 expected = before + flick * (fan.recoil * 0.02f);
            Assert.NotNull(probe.LastMove);
            Assert.Equal(expected.x, probe.LastMove!.Value.x, 3);
            Assert.Equal(expected.y, probe.LastMove.Value.y, 3);

            // TimeAbilityActive is what is left of the cooldown, so stepping by it ends exactly
            // when the team colours must be back.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(c.colTeamIndic!.At(2), c.spIndic.color);
            Assert.Equal(c.colTeam!.At(2), c.sp!.color);
        }

        [Fact]
        public void The_gun_mirrors_to_the_side_the_stick_points_and_keeps_its_facing_at_zero_x()
        {
            using var rig = Rig();
            gunCont c = rig.Cont;
            float anchor = c.posXHj, grip = c.posSp2, lamp = c.posspIndic;
            // A zero anchor would equal its own mirror image and let the side checks pass without
            // proving anything.
            Assert.NotEqual(0f, anchor);
            (Vector2 stick, float side)[] cases = { (new Vector2(-0.7f, 0.2f), -1f), (new Vector2(0f, 1f), -1f), (new Vector2(0.4f, -0.5f), 1f), (new Vector2(0f, -1f), 1f) };
            foreach (var (stick, side) in cases)
            {
                rig.Box.Stick.Hold(stick, 1);
                rig.Steps(1);
                Assert.Equal(anchor * side, c.hj!.anchor.x);
                Assert.Equal(grip * side, c.sp2!.transform.localPosition.x);
                Assert.Equal(lamp * side, c.spIndic!.transform.localPosition.x);
                Assert.Equal(side < 0f, c.sp!.flipY);
                Assert.Equal(side < 0f, c.sp2.flipY);
                Assert.Equal(side < 0f, c.spIndic.flipX);
            }
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(5, 0)]
        [InlineData(5, 3)]
        public void A_fan_without_pellets_or_a_pellet_template_logs_once_and_fires_none(int pellets, int kind)
        {
            using var rig = Rig();
            gunTrileShot fan = Fan(rig);
            // A fresh array holds nulls, so any pellet found later was made by the two activations
            // below. Length 0 covers a fan without slots.
            fan.bullets = new Rigidbody2D?[pellets];
            if (kind == 0) fan.ListPrefabEffect = new HingeBrawl.Weapons.Parts.ParticleConteneur();
            rig.Steps(3);
            rig.Box.Wielder.dirPower = new Vector2(1f, 0f);
            // The baseline is taken after the settling steps, so a warning from equipping is not
            // counted against the fan.
            int warnings = rig.World.Host.Log.Lines.FindAll(l => l.Contains("WARN")).Count;
            fan.activated(10, rig.Box.Wielder, kind, 0);
            fan.activated(10, rig.Box.Wielder, kind, 0);
            Assert.Equal(warnings + 1, rig.World.Host.Log.Lines.FindAll(l => l.Contains("WARN")).Count);
            foreach (Rigidbody2D? b in fan.bullets) Assert.True(b is null || !b.gameObject.activeSelf);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Neither_the_bullets_nor_the_fan_harm_the_wielders_team(int team) =>
            OwnTeamCheck.Run<gunCont>(() => new GunTemplate(), team);

        [Fact]
        public void Ten_seeded_duels_of_the_gun_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("21", seed: 2121);
    }
}
