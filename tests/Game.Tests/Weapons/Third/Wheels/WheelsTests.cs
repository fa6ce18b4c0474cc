/*
 * Checks the wheels worn on both feet: motor drive along the ground, mounting and dismounting, the
 * one-time shield burst, refusal when a foot is taken, and team filtering. Firing toggles the
 * mode. The first firing poses the rider, locks its rotation and then hands over to fixed joints,
 * and the second gives the body back. WheelsRig builds the world, the shared sound source and the
 * fighter in that order before equipping, and tests clear the cooldown counter by hand when they
 * need a second firing.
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
using HingeBrawl.Weapons.Third.Wheels;
using Xunit;

namespace Game.Tests.Weapons.Third.Wheels
{
    /// <summary>The weapon sandbox with the wheels on both of the wielder's feet.</summary>
    public sealed class WheelsRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        /// <summary>
        /// Null when the equip was refused, as happens when the first foot is already taken.
        /// </summary>
        public readonly wheelCont? Cont;

        /// <summary>
        /// With takeFirstFoot the foot is marked as occupied before the equip, which is when the
        /// slots are claimed.
        /// </summary>
        public WheelsRig(int team = 0, bool takeFirstFoot = false)
        {
            World = new WeaponWorld(47);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, 1, dummyAt: new Vector2(-25f, 1.5f));
            if (takeFirstFoot) Box.Wielder.pied1eq = true;
            Cont = Box.Equip<wheelCont>(new WheelsTemplate(), LimbSlots.BothFeet);
            World.Steps(2);
        }

        /// <summary>
        /// Usable only on a rig whose equip succeeded, since it reads through Cont.
        /// </summary>
        public wheelAbility Ability => Cont!.DashAttack!;

        public void Fire(Vector2 aim)
        {
            Box.Wielder.dirPower = aim;
            Cont!.activePower(0, Cont.numTeam);
        }

        /// <summary>
        /// The sound source is static and outlives the rig, so it is cleared before its world goes.
        /// Otherwise the next test could reach an object of a disposed world.
        /// </summary>
        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class WheelsTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>
        /// A ground of (0, 0) counts as flat. On a 20 degree slope a stick to the right gives cos
        /// 20, 0.9397, while a stick straight up gives -0.3420, the opposite sign to a plain dot
        /// product.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 0f, 0f, 1f)]
        [InlineData(1f, 0f, 1f, 0f, 1f)]
        [InlineData(-1f, 0f, 1f, 0f, -1f)]
        [InlineData(1f, 0f, 0.9396926f, 0.3420201f, 0.9396926f)]
        [InlineData(0f, 1f, 0.9396926f, 0.3420201f, -0.3420201f)]
        public void The_motor_share_is_the_stick_measured_along_the_ground(float sx, float sy, float gx, float gy, float along)
        {
            Assert.Equal(along, wheelCont.GroundAlong(new Vector2(sx, sy), new Vector2(gx, gy)), 4);
        }

        [Fact]
        public void Stick_right_rolls_the_wheels_clockwise_and_no_ground_under_the_trace_reads_flat()
        {
            using var rig = new WheelsRig();
            wheelCont w = rig.Cont!;
            rig.Box.Stick.Hold(Right, 20);
            rig.World.Steps(15);
            // A positive motor speed goes with a negative angular velocity on the boots, which is
            // the clockwise roll checked below.
            Assert.Equal(wheelCont.MotorDegreesPerSecond, w.hj[0]!.motor.motorSpeed, 2);
            Assert.Equal(wheelCont.MotorDegreesPerSecond, w.hj[1]!.motor.motorSpeed, 2);
            Assert.True(w.rbBoots[0]!.angularVelocity < -100f, "clockwise: " + w.rbBoots[0]!.angularVelocity);
            Assert.Equal(new Vector2(1f, 0f), wheelAbility.traceRay(new Vector2(0f, 50f), new Vector2(5f, 0f)));
            // Over the sandbox floor the trace down-forward reads the floor's way, (1, 0) too.
            Vector2 floor = wheelAbility.traceRay(new Vector2(0f, 0f), new Vector2(1f, -4f));
            Assert.Equal(1f, floor.x, 3);
            Assert.Equal(0f, floor.y, 3);
        }

        [Fact]
        public void A_rider_over_a_20_degree_slope_traces_it_and_the_motors_follow_it()
        {
            using var rig = new WheelsRig();
            var slope = new GameObject("Slope") { tag = Tags.Ground, layer = Layers.Ground };
            // The slope sits at height 20, clear of the sandbox floor. The trace starts at 24 and
            // reaches down to 18, so it crosses the slope's surface near 20.5.
            slope.transform.SetPositionAndRotation(new Vector3(0f, 20f, 0f), 20f);
            slope.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
            rig.World.Steps(1);
            Vector2 way = wheelAbility.traceRay(new Vector2(0f, 24f), new Vector2(0f, -6f));
            Assert.Equal(20f, Vector2.SignedAngle(new Vector2(1f, 0f), way), 1);
            // The rider is not really on the slope, so the traced direction is handed to the
            // controller. The motors should then run at cos 20, about 94% of full speed.
            rig.Cont!.solDir = way;
            rig.Box.Stick.Hold(Right, 3);
            rig.World.Steps(2);
            Assert.Equal(Mathf.Cos(20f * Mathf.Deg2Rad) * wheelCont.MotorDegreesPerSecond, rig.Cont.hj[0]!.motor.motorSpeed, 1);
        }

        /// <summary>
        /// The bodies that must be locked together on mounting and released together afterwards, so
        /// both checks cover the same set.
        /// </summary>
        static List<Rigidbody2D> Eleven(PlayerDirection pd) => new List<Rigidbody2D>
        {
            pd.corpsR!, pd.tete!, pd.AvanceCorps!, pd.mainsR[0], pd.mainsR[1], pd.BrasR[0], pd.BrasR[1],
            pd.PiedsR[0], pd.PiedsR[1], pd.JambesR[0], pd.JambesR[1],
        };

        [Fact]
        public void Mounting_poses_and_locks_the_rider_and_dismounting_gives_everything_back()
        {
            using var rig = new WheelsRig();
            PlayerDirection pd = rig.Box.Wielder;
            // The torso joint's limits and their switch are noted before mounting, because
            // mounting narrows them to zero and dismounting must bring these values back.
            HingeJoint2D torso = pd.corp!;
            JointAngleLimits2D limitsBefore = torso.limits;
            bool usedBefore = torso.useLimits;
            rig.Fire(Right);
            Assert.True(rig.Cont!.mode);
            // Mounting moves the second wheel's joint from the foot to a hand, and dismounting
            // must return it to PiedsR[1].
            Assert.Same(pd.mainsR[0], rig.Cont.hj[1]!.connectedBody);
            foreach (Rigidbody2D rb in Eleven(pd)) Assert.True((rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0, rb.name);
            // DeltaAngle compares the angles modulo a full turn, so a body at 360 degrees still
            // counts as upright.
            Assert.Equal(0f, Mathf.DeltaAngle(0f, pd.corpsR!.rotation), 2);
            Assert.Equal(0f, Mathf.DeltaAngle(wheelCont.ArmAngle, pd.BrasR[0].rotation), 2);
            Assert.All(pd.pieds, f => Assert.False(f.enabled));
            Assert.All(pd.corps, b => Assert.False(b.enabled));
            Assert.All(rig.Cont.bootPied, f => Assert.False(f!.enabled));

            rig.World.Steps(3);
            // By the third step the four fixed joints hold the pose, so the rotation locks are no
            // longer needed and must be gone.
            Assert.Equal(4, rig.Ability.fj.Count);
            foreach (Rigidbody2D rb in Eleven(pd)) Assert.Equal(RigidbodyConstraints2D.None, rb.constraints & RigidbodyConstraints2D.FreezeRotation);
            rig.World.Steps(5);
            Assert.Equal(0f, torso.limits.min);
            Assert.Equal(0f, torso.limits.max);

            // Clears the cooldown by hand so the second firing can follow without waiting it out.
            rig.Cont.TimeAbilityActive = 0;
            // Copies the list, because dismounting empties fj and the old joints could not be
            // checked afterwards.
            var joints = new List<FixedJoint2D>(rig.Ability.fj);
            rig.Fire(Right);
            Assert.False(rig.Cont.mode);
            Assert.Empty(rig.Ability.fj);
            // The list is empty at once, but the joints themselves are checked for destruction
            // after one more step.
            rig.World.Steps(1);
            Assert.All(joints, j => Assert.False(j.Exists()));
            Assert.Same(pd.PiedsR[1], rig.Cont.hj[1]!.connectedBody);
            Assert.All(pd.pieds, f => Assert.True(f.enabled));
            Assert.All(pd.corps, b => Assert.True(b.enabled));
            Assert.All(pd.jambes, l => Assert.True(l.enabled));
            Assert.All(rig.Cont.bootPied, f => Assert.True(f!.enabled));
            Assert.Equal(limitsBefore.min, torso.limits.min);
            Assert.Equal(limitsBefore.max, torso.limits.max);
            Assert.Equal(usedBefore, torso.useLimits);
        }

        [Fact]
        public void Two_firings_within_five_seconds_burst_once_then_only_toggle()
        {
            using var rig = new WheelsRig();
            wheelCont w = rig.Cont!;
            // The shield is charged from the equip, and the first firing spends it on the burst.
            Assert.True(w.shield);
            Assert.True(w.spShield[0]!.gameObject.activeSelf);
            rig.Fire(Right);
            Assert.False(w.shield);
            Assert.True(rig.Ability.champ1!.activeSelf);
            Assert.Equal(wheelAbility.Turbo, rig.Ability.turboMoto);
            Assert.False(w.spShield[0]!.gameObject.activeSelf);
            // Five steps beyond the ability's duration, by which time the turbo has to have run
            // down to zero.
            rig.World.Steps(WeaponTuning.WheelsSteps + 5);
            Assert.Equal(0, rig.Ability.turboMoto);
            w.TimeAbilityActive = 0;
            rig.Fire(Right);
            Assert.False(w.mode);
            // The second firing still toggles the mode, but with the shield spent it starts no new
            // turbo and does not recharge the shield.
            Assert.Equal(0, rig.Ability.turboRollers);
            Assert.False(w.shield);
        }

        [Fact]
        public void With_the_first_foot_taken_the_wheels_are_refused_and_leave_nothing()
        {
            // Each rig gets its own block so the first is disposed before the second is built, as
            // both set the same static sound source.
            using (var rig = new WheelsRig(takeFirstFoot: true))
            {
                // The refusal must not leave the free foot claimed, and the search includes
                // inactive objects so a hidden leftover is found as well.
                Assert.False(rig.Box.Wielder.pied2eq);
                Assert.Null(rig.Box.Wielder.GetComponentInChildren<wheelCont>(true));
            }
            using (var rig = new WheelsRig())
            {
                // The counterpart with both feet free shows that a successful equip does claim the
                // two flags.
                Assert.True(rig.Box.Wielder.pied1eq);
                Assert.True(rig.Box.Wielder.pied2eq);
            }
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Both_wheels_ride_on_the_team_ability_layer_and_strike_and_shove_only_enemies(int team)
        {
            using var rig = new WheelsRig(team: team);
            wheelCont w = rig.Cont!;
            Assert.Equal(Layers.Ability(team), w.rbBoots[0]!.gameObject.layer);
            Assert.Equal(Layers.Ability(team), w.rbBoots[1]!.gameObject.layer);
            foreach (CollisionWeapon? hit in w.contacts) Assert.Equal(team, hit!.teamEffect);
            rig.Fire(Right);
            int shove = rig.Ability.champ1!.GetComponent<PointEffector2D>()!.colliderMask;
            // One bit per team's body layer: for a wielder on team 2 the bits of teams 0, 1 and 3
            // must be set and that of team 2 clear.
            for (int t = 0; t < 4; t++) Assert.Equal(t != team, (shove & (1 << Layers.Body(t))) != 0);
        }
    }
}
