/*
 * Runs the magnet weapon in a stepped physics sandbox and checks its throw, its grab field and its
 * polarity field. MagnetRig builds the world, fills the static sound source, equips the weapon and
 * runs two steps; each test owns one rig and disposes it when it ends. A test activates an ability
 * through Fire, which takes no step itself, then advances the world by hand and reads joints,
 * layers, effectors and velocities. Step counts in the checks therefore run from the Fire call,
 * and adding or removing a step shifts the later checks of that test.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Magnet;
using Xunit;

namespace Game.Tests.Weapons.Third.Magnet
{
    /// <summary>The weapon sandbox with the magnet in the wielder's first hand, the dummy far behind unless told.</summary>
    public sealed class MagnetRig : IDisposable
    {
        /// <summary>
        /// Indices into Cont.Abilities that are also handed to activePower. They must follow the
        /// order of the weapon's ability list, or the casts in Launch, Grab and Field throw.
        /// </summary>
        public const int Throw = 0, GrabField = 1, Polarity = 2;

        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly magnetCont Cont;

        public MagnetRig(int team = 0, int dummyTeam = 1, Vector2? dummyAt = null, bool wall = false)
        {
            World = new WeaponWorld(17);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, dummyTeam, dummyAt: dummyAt ?? new Vector2(-25f, 1.5f), wall: wall);
            Cont = Box.Equip<magnetCont>(new MagnetTemplate())!;
            World.Steps(2);
        }

        public LaunchMagnet Launch => (LaunchMagnet)Cont.Abilities[Throw]!;
        public magnetGrab Grab => (magnetGrab)Cont.Abilities[GrabField]!;
        public polariseMagnet Field => (polariseMagnet)Cont.Abilities[Polarity]!;
        public Rigidbody2D Head => Cont.Rb!;

        /// <summary>
        /// The aim is written to the wielder before the activation, so activePower can already read
        /// it, and the weapon's own team number is passed along.
        /// </summary>
        public void Fire(int ability, Vector2 aim)
        {
            Box.Wielder.dirPower = aim;
            Cont.activePower(ability, Cont.numTeam);
        }

        /// <summary>
        /// Steps first and tests afterwards, so the result is the 1-based number of steps taken: a
        /// condition first met after the third step gives 3, and one that was true beforehand gives
        /// 1, not 0. It returns -1 when max steps pass without success, which is why callers check
        /// for a value above zero.
        /// </summary>
        public int StepUntil(Func<bool> until, int max = 300)
        {
            for (int i = 1; i <= max; i++)
            {
                World.Steps(1);
                if (until()) return i;
            }
            return -1;
        }

        /// <summary>A free enemy part of team <paramref name="team"/> at <paramref name="at"/>.</summary>
        public static Rigidbody2D Part(Vector2 at, int team)
        {
            Rigidbody2D rb = WeaponWorld.Body("EnemyPart", Tags.Limb, Layers.Body(team));
            rb.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            // Body and transform are both moved, so code reading either one finds the new place
            // even before a step has run.
            rb.position = at;
            rb.transform.position = new Vector3(at.x, at.y, 0f);
            return rb;
        }

        public void Dispose()
        {
            // The sound source is static and would outlive this rig, so it is cleared before the
            // world it belongs to is disposed.
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class MagnetTests
    {
        static readonly Vector2 Up = new Vector2(0f, 1f), Right = new Vector2(1f, 0f);

        [Fact]
        public void The_equip_draws_an_ability_tints_the_lamp_and_paints_the_horseshoe_in_the_team_colour()
        {
            using var rig = new MagnetRig(team: 2);
            Assert.InRange(rig.Cont.AbilityActive, 0, 2);
            Assert.Equal(rig.Cont.weapData!.col[rig.Cont.AbilityActive], rig.Cont.sp!.color);
            Assert.Equal(TeamColors.TeamColor(2), rig.Cont.spWeap!.color);
            // Any activation would do here: the lamp must leave the colour of the drawn ability
            // for the cooling colour at once, with no step in between.
            rig.Fire(MagnetRig.Polarity, Right);
            Assert.Equal(magnetCont.Cooling, rig.Cont.sp.color);
        }

        [Fact]
        public void A_throw_that_meets_nothing_flies_along_the_aim_unsteered_and_is_back_in_the_step_its_time_runs_out()
        {
            using var rig = new MagnetRig();
            rig.Fire(MagnetRig.Throw, Up);
            rig.World.Steps(1);
            Assert.False(rig.Cont.hj!.enabled);
            Assert.True(rig.Head.velocity.y > 10f && Mathf.Abs(rig.Head.velocity.x) < 1f, "along the aim: " + rig.Head.velocity);
            Assert.True(rig.Launch.telep!.enabled);
            Assert.Equal(Layers.Ability(0), rig.Head.gameObject.layer);
            // Sideways speed is sampled after the first step, once the launch has taken effect.
            // The stick is then held hard left, so an unchanged value to three decimals shows that
            // the flying head ignores it.
            float vx = rig.Head.velocity.x;
            rig.Box.Stick.Hold(new Vector2(-1f, 0f), 10);
            // One step has already run, so this brings the total to MagnetThrowSteps - 1, the last
            // step in which the hand joint must still be off. The single step below reaches
            // MagnetThrowSteps exactly, and the joint, the layer and the position must all be
            // restored in it.
            rig.World.Steps(WeaponTuning.MagnetThrowSteps - 2);
            Assert.Equal(vx, rig.Head.velocity.x, 3);
            Assert.False(rig.Cont.hj.enabled);
            rig.World.Steps(1);
            Assert.True(rig.Cont.hj.enabled);
            Assert.False(rig.Launch.enabled);
            Assert.False(rig.Launch.telep.enabled);
            Assert.Equal(Layers.Striking(0), rig.Head.gameObject.layer);
            Assert.True((rig.Head.position - rig.Cont.rbAttached!.position).sqrMagnitude < 1f, "back at the hand");
        }

        [Fact]
        public void A_landed_head_stays_put_until_its_glow_hides_then_comes_home()
        {
            using var rig = new MagnetRig(wall: true);
            rig.Fire(MagnetRig.Throw, Right);
            int landed = rig.StepUntil(() => rig.Launch.Contact);
            Assert.True(landed > 0);
            Assert.True(rig.Launch.Flow!.activeSelf);
            // Landing locks rotation only. Position stays free, so the head's staying put has to
            // be checked separately, through its speed five steps later.
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rig.Head.constraints);
            rig.World.Steps(5);
            Assert.True(rig.Head.velocity.sqrMagnitude < 1f, "stuck: " + rig.Head.velocity);
            int back = rig.StepUntil(() => rig.Cont.hj!.enabled);
            Assert.True(back > 0);
            // The later of two limits decides the return: the full throw time, or the stuck time
            // counted from the landing. StepUntil restarts its count, so the steps since the throw
            // are landed + 5 + back: a landing at step 12 and a back of 20 make 37. One step of
            // slack is allowed either way.
            int expected = Math.Max(WeaponTuning.MagnetThrowSteps, landed + WeaponTuning.MagnetStuckSteps);
            Assert.InRange(landed + 5 + back, expected - 1, expected + 1);
            Assert.False(rig.Launch.telep!.enabled);
            Assert.Equal(0f, rig.Head.drag);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Head.constraints);
        }

        [Fact]
        public void The_polarity_field_attracts_then_repels_from_ten_steps_after_the_first_contact_only()
        {
            using var rig = new MagnetRig();
            rig.Fire(MagnetRig.Polarity, Right);
            rig.World.Steps(1);
            polariseMagnet f = rig.Field;
            // A negative effector force pulls and a positive one pushes, so the flip is a change
            // of sign at equal strength.
            Assert.Equal(-WeaponTuning.MagnetFieldForce, f.aef!.forceMagnitude);
            Assert.True(f.attract!.activeSelf);
            Assert.False(f.reject!.activeSelf);
            Assert.Equal(MagnetTemplate.Attracting, f.spChamp!.color);

            // Reports a contact directly instead of waiting for a collision, which fixes the step
            // from which the delay counts. Nine steps later the field must still attract, and the
            // tenth must flip it.
            f.inversePol();
            rig.World.Steps(9);
            Assert.Equal(-WeaponTuning.MagnetFieldForce, f.aef.forceMagnitude);
            rig.World.Steps(1);
            Assert.Equal(WeaponTuning.MagnetFieldForce, f.aef.forceMagnitude);
            Assert.Equal(MagnetTemplate.Repelling, f.spChamp.color);
            Assert.True(f.reject.activeSelf);
            Assert.False(f.attract.activeSelf);

            // A second contact plays nothing and schedules nothing: the field stays repelling.
            f.inversePol();
            // Twelve steps go beyond the ten-step delay, so a second flip wrongly scheduled by
            // this contact would have shown up by now.
            rig.World.Steps(12);
            Assert.Equal(WeaponTuning.MagnetFieldForce, f.aef.forceMagnitude);

            // 23 steps have already run since the activation, so the field is well past its time
            // here. This checks that it ends, not the exact step in which it does.
            rig.World.Steps(WeaponTuning.MagnetPolaritySteps);
            Assert.False(f.enabled);
            Assert.False(f.Flow!.activeSelf);
        }

        [Fact]
        public void The_field_draws_an_enemy_part_onto_the_head_and_repels_ten_steps_after_it_touches()
        {
            using var rig = new MagnetRig();
            rig.Fire(MagnetRig.Polarity, Right);
            rig.World.Steps(8);
            // The part is placed three units from the head along the local down direction of Flow.
            // That direction is read after the eight steps because it depends on how Flow is
            // turned at that moment.
            Vector2 face = rig.Head.position + (Vector2)(rig.Field.Flow!.transform.TransformDirection(new Vector3(0f, -1f, 0f)) * 3f);
            Rigidbody2D part = MagnetRig.Part(face, 1);
            Vector2 before = part.position;
            rig.World.Steps(6);
            Assert.True((part.position - rig.Head.position).sqrMagnitude < (before - rig.Head.position).sqrMagnitude, "drawn in");
            // Drawn onto the head, it is the first contact: repelling 10 steps later.
            int touched = rig.StepUntil(() => rig.Field.contact, 70);
            Assert.True(touched > 0, "the part reaches the head");
            // The contact flag was seen at the end of the step that set it, so the flip is due
            // exactly FlipSteps steps later.
            rig.World.Steps(polariseMagnet.FlipSteps);
            Assert.Equal(WeaponTuning.MagnetFieldForce, rig.Field.aef!.forceMagnitude);
        }

        [Fact]
        public void A_stick_turn_turns_head_arm_and_field()
        {
            using var rig = new MagnetRig();
            rig.Fire(MagnetRig.Polarity, Right);
            rig.World.Steps(8);
            // Head and arm chase the aim held now (rotation requests against the joints): near it within a few steps.
            rig.Box.Wielder.dirPower = Up;
            rig.World.Steps(14);
            // Aiming up is 90 degrees, and RotCor is added for head and arm alike. DeltaAngle
            // wraps the difference into half a turn either way, so a rotation of want + 360 still
            // counts as a match.
            float want = 90f + MagnetTemplate.RotCor;
            Assert.InRange(Mathf.DeltaAngle(want, rig.Head.rotation), -15f, 15f);
            Assert.InRange(Mathf.DeltaAngle(want, rig.Box.Wielder.BrasR[0].rotation), -15f, 15f);
        }

        [Fact]
        public void The_grab_field_slides_a_ratio_of_the_way_to_its_point_and_the_arm_turns_only_in_centred_steps()
        {
            using var rig = new MagnetRig();
            // Six held steps cover the one before the activation, the one that measures the slide
            // and the four after it. The stick is therefore off centre up to the heldOff reading
            // and centred during the twelve steps that follow.
            rig.Box.Stick.Hold(new Vector2(0f, -1f), 6);
            rig.World.Steps(1);
            rig.Fire(MagnetRig.GrabField, Right);
            GameObject field = rig.Grab.Grab!;
            Assert.True(field.activeSelf);
            Assert.Null(field.transform.parent);
            // Each step the field moves (point − field) / ratio, toward where the point was at the step's start.
            Vector3 f0 = field.transform.position, p0 = rig.Grab.PosGrab!.position;
            rig.World.Steps(1);
            Vector3 f1 = field.transform.position, want = f0 + (p0 - f0) / WeaponTuning.MagnetGrabRatio;
            Assert.True(((Vector2)(f1 - want)).sqrMagnitude < 1e-6f, f1 + " vs " + want);
            // Held off centre: the arm is not turned to the flick.
            rig.World.Steps(4);
            float heldOff = Mathf.Abs(Mathf.DeltaAngle(90f, rig.Box.Wielder.BrasR[0].rotation));
            Assert.True(heldOff > 30f, "held: " + heldOff);
            // Centred: hand, arm and head are turned toward aim + 90 (rotation requests against the joints).
            rig.World.Steps(12);
            float centredOff = Mathf.Abs(Mathf.DeltaAngle(90f, rig.Box.Wielder.BrasR[0].rotation));
            Assert.True(centredOff < heldOff * 0.6f, "centred: " + heldOff + " → " + centredOff);

            // With its point held still, the field closes in on it.
            var still = new GameObject("StillPoint");
            still.transform.position = new Vector3(5f, 5f, 0f);
            // Swapping in a fixed point removes the weapon's own motion, leaving only the slide.
            // Each step keeps 1 - 1/ratio of the gap, so ten steps get below a fifth only while
            // the ratio stays under about 6.7; raising MagnetGrabRatio past that breaks this
            // check.
            rig.Grab.PosGrab = still.transform;
            float Gap() => ((Vector2)(still.transform.position - field.transform.position)).magnitude;
            float first = Gap();
            rig.World.Steps(10);
            Assert.True(Gap() < first * 0.2f, "converges: " + first + " → " + Gap());
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Both_fields_act_on_every_team_but_the_wielders(int team)
        {
            using var rig = new MagnetRig(team: team);
            rig.Fire(MagnetRig.Polarity, Right);
            // Zeroes the running ability time, so the grab field is activated with no wait left
            // over from the polarity field.
            rig.Cont.TimeAbilityActive = 0;
            rig.Fire(MagnetRig.GrabField, Right);
            int polarity = rig.Field.aef!.colliderMask;
            int grab = rig.Grab.Grab!.GetComponent<PointEffector2D>()!.colliderMask;
            for (int t = 0; t < 4; t++)
            {
                // Each mask is tested bit by bit: for team 2 the body layers of teams 0, 1 and 3
                // must be set and that of team 2 clear.
                bool enemy = t != team;
                Assert.Equal(enemy, (polarity & (1 << Layers.Body(t))) != 0);
                Assert.Equal(enemy, (grab & (1 << Layers.Body(t))) != 0);
            }
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void A_thrown_head_passes_a_teammate_unhurt_and_strikes_an_enemy(int team)
        {
            // The dummy joins the wielder's team and stands four units short of the enemy. The
            // enemy's team is the next one modulo 4, so team 3 faces team 0 and each case has two
            // different teams.
            using var rig = new MagnetRig(team: team, dummyTeam: team, dummyAt: new Vector2(0f, 1.5f));
            PlayerDirection enemy = rig.Box.AddFighter(new Vector2(4f, 1.5f), (team + 1) % 4, 2);
            var mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            var foe = enemy.GetComponent<CharHP>()!;
            float mateBefore = mate.Hp, foeBefore = foe.Hp;
            rig.Fire(MagnetRig.Throw, new Vector2(1f, 0.1f));
            rig.World.Steps(30);
            Assert.Equal(mateBefore, mate.Hp);
            Assert.True(foe.Hp < foeBefore, "the head strikes the enemy");
        }
    }
}
