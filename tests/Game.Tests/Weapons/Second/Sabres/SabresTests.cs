/*
 * Checks the sabres, a pair of blades that are either held apart, one per hand, or joined end to
 * end. SabreRig equips them and exposes the stance switch and the two bonuses, the double shot and
 * the spin. The first tests go through the controller, where a flick switches the stance and also
 * sets off the bonus if one is ready. The bonus tests set the stance flag and the aim by hand and
 * then call activated, in that order, since the bonus acts on both. Several tests compare two runs
 * with the same seed, so that only the effect in question remains.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Cards;
using HingeBrawl.Weapons.Second.Sabres;
using Xunit;

namespace Game.Tests.Weapons.Second.Sabres
{
    /// <summary>The weapon sandbox with the sabres in the wielder's hands.</summary>
    public sealed class SabreRig : WeaponRig<SaberCont>
    {
        public readonly saberStance Stance;
        public readonly saberDoubleShot Shot;
        public readonly saberRotate Spin;

        /// <summary>
        /// The beforeEquip hook gets the sandbox before the sabres are put on, which lets a test
        /// add bodies to the wielder in time for the sabres to collect them.
        /// </summary>
        public SabreRig(int wielderTeam = 0, int dummyTeam = 1, Vector2? dummyAt = null, Action<WeaponSandbox>? beforeEquip = null)
            : base(11, new SabresTemplate(), wielderTeam: wielderTeam, dummyTeam: dummyTeam, dummyAt: dummyAt, beforeEquip: beforeEquip)
        {
            // The stance switch has a slot of its own; the Abilities array holds only the bonuses,
            // indexed by the controller's constants.
            Stance = (saberStance)Cont.StanceSwitch!;
            Shot = (saberDoubleShot)Cont.Abilities[SaberCont.DoubleShot]!;
            Spin = (saberRotate)Cont.Abilities[SaberCont.Spin]!;
        }

        public Rigidbody2D S1 => Cont.Sabre(0)!;
        public Rigidbody2D S2 => Cont.Sabre(1)!;
        public PlayerDirection W => Box.Wielder;

        /// <summary>A flick and release through the cycle: fires at the release step.</summary>
        public void Fire(Vector2 flick)
        {
            // The script is two held steps and a release, and the three steps below end exactly on
            // the release. Checks made right after Fire therefore see the step in which the weapon
            // fired.
            Box.Stick.Hold(flick, 2).Rest(1);
            Steps(3);
        }

        /// <summary>
        /// The flag is masked out because the constraints may hold others as well. Both hands must
        /// be locked for this to be true.
        /// </summary>
        public bool HandsFrozen => (W.mainsR[0].constraints & RigidbodyConstraints2D.FreezeRotation) != 0 &&
                                   (W.mainsR[1].constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
    }

    public class SabresTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);
        static readonly Vector2 Up = new Vector2(0f, 1f);

        /// <summary>
        /// Takes the short way round the circle, so 350 and 10 are 20 apart and not 340. Rotations
        /// can run past a full turn, which a plain subtraction would get wrong.
        /// </summary>
        static float AngleGap(float a, float b) => Mathf.Abs(Mathf.DeltaAngle(a, b));

        /// <summary>
        /// A fighter at rest lets both hands hang at one point: the two sabres must still read as two, in a duel on the
        /// plain arena where both fighters leave their sticks alone, and again once a joining and a parting have put
        /// sabre 2 back in its hand. Swaying arms may cross the blades now and then; held along both forearms they
        /// lay one behind the other all the time (tips 0.02 apart on average).
        /// </summary>
        [Fact]
        public void Both_sabres_show_apart_at_rest_in_a_duel_and_again_after_a_join_and_a_parting()
        {
            var pairs = new System.Collections.Generic.List<SaberCont>();
            using var duel = Game.Tests.Fighters.FighterFixture.IdleDuel(9, pairs);
            // One pair per fighter. The fixture fills the list, and an empty one would make the
            // loops below pass without checking anything.
            Assert.Equal(2, pairs.Count);
            AssertTipsApart(duel, pairs, 200, "at rest");

            // Joined and parted again by the stance switch itself (no bonus, no stick), then left at rest.
            foreach (SaberCont pair in pairs)
            {
                // With no bonus ready, activePower only switches the stance, so no shot or spin
                // disturbs the blades.
                pair.Ability = false;
                // The first pass joins the sabres and the second parts them. Each waits a little
                // longer than the switch takes, so the second starts from a finished join.
                for (int k = 0; k < 2; k++)
                {
                    pair.activePower(0, pair.numTeam);
                    duel.Steps(SabresTemplate.StanceSteps + 5);
                }
                Assert.False(pair.stance);
            }
            AssertTipsApart(duel, pairs, 100, "after the parting");
        }

        /// <summary>Over <paramref name="steps"/> steps, a pair's two blade tips lie well apart on average and more than two blade widths apart in three steps of four.</summary>
        static void AssertTipsApart(Game.Tests.Fighters.FighterFixture duel, System.Collections.Generic.List<SaberCont> pairs, int steps, string when)
        {
            float sum = 0f;
            int seen = 0, apart = 0;
            for (int f = 0; f < steps; f++)
            {
                duel.Steps(1);
                foreach (SaberCont pair in pairs)
                {
                    // The double shot's spawn points sit at the blade tips, so they serve as the
                    // places to measure.
                    Transform?[] tips = ((saberDoubleShot)pair.Abilities[SaberCont.DoubleShot]!).SpawnPoint;
                    float gap = Vector2.Distance(tips[0]!.position, tips[1]!.position);
                    sum += gap;
                    seen++;
                    if (gap > 2f * SabresTemplate.BladeWidth) apart++;
                }
            }
            // Both fighters' pairs count in every step, so 200 steps give 400 samples. The cast to
            // float is needed because dividing two integers would give 0 for any share below 1.
            float mean = sum / seen, share = (float)apart / seen;
            // Both limits are needed: a few wide swings could raise the mean while the blades
            // mostly overlap, and the share alone would accept gaps only just over two blade
            // widths.
            Assert.True(mean > 0.6f && share >= 0.75f, $"{when}: tips {mean:0.00} apart on average, apart in {share:P0} of the steps");
        }

        [Fact]
        public void The_sabres_take_both_hands_on_their_team_and_show_no_bonus_until_the_first_is_ready()
        {
            // Team 2 is not the default, so layers or colours left at team 0 would be noticed.
            using var rig = new SabreRig(wielderTeam: 2);
            SaberCont c = rig.Cont;
            Assert.True(rig.W.main1eq && rig.W.main2eq);
            Assert.Same(rig.W.mainsR[0], c.hj[0]!.connectedBody);
            Assert.Same(rig.W.mainsR[1], c.hj[1]!.connectedBody);
            Assert.Equal(Layers.Striking(2), c.gameObject.layer);
            Assert.Equal(Layers.Striking(2), rig.S2.gameObject.layer);
            Assert.Same(c.transform.parent, rig.S2.transform.parent);
            // The trunk belongs to the collected bodies, which the spin later throws along the
            // aim.
            Assert.Contains(rig.W.AvanceCorps!, c.rigid);
            Assert.Equal(HingeBrawl.Content.TeamColors.TeamColor(2), c.spTeam[1]!.color);
            Assert.False(c.Ability);
            Assert.All(c.Indic, i => Assert.False(i!.activeSelf));

            // Twelve steps are enough for the first bonus to be drawn; before that no indicator
            // may be lit.
            rig.Steps(12);
            Assert.True(c.Ability);
            // Exactly one indicator is lit, that of the drawn power, and both blades take that
            // power's tint.
            for (int k = 0; k < SaberCont.PowerCount; k++) Assert.Equal(k == c.numPower, c.Indic[k]!.activeSelf);
            Color tint = c.numPower == SaberCont.DoubleShot ? SaberCont.DoubleShotTint : SaberCont.SpinTint;
            Assert.Equal(tint, c.sp[0]!.color);
            Assert.Equal(tint, c.sp[1]!.color);
        }

        [Fact]
        public void The_first_firing_joins_the_sabres_with_the_bonus_and_a_second_within_five_seconds_parts_them_without()
        {
            using var rig = new SabreRig();
            SaberCont c = rig.Cont;
            rig.Steps(WeaponController.StartDelay);
            // Overrides the draw so that the double shot goes off here; the waiting times further
            // down are built on its ShotStep.
            c.numPower = SaberCont.DoubleShot;
            int power = c.numPower;
            rig.Fire(Right);
            Assert.True(c.stance);
            Assert.True(c.Abilities[power]!.enabled, "the ready bonus went off");
            // Firing uses the bonus up: the flag falls, the blades turn white and the indicators
            // go dark.
            Assert.False(c.Ability);
            Assert.Equal(Color.white, c.sp[0]!.color);
            Assert.All(c.Indic, i => Assert.False(i!.activeSelf));
            Assert.Equal(SabresTemplate.Cooldown, c.TimeAbilityActiveMax);
            // Joining moves sabre 2's hinge from the second hand to sabre 1, at a fixed anchor on
            // that blade.
            Assert.Same(rig.S1, c.hj[1]!.connectedBody);
            Assert.Equal(saberStance.JoinedAnchor, c.hj[1]!.connectedAnchor);
            Assert.True(rig.HandsFrozen);
            // The hands' rotation is locked only while the stance is switching and is free again
            // once those steps have passed.
            rig.Steps(SabresTemplate.StanceSteps);
            Assert.False(rig.HandsFrozen);
            // The double shot froze the sabres' rotation, so the turn was lost: sabre 2 swings opposite once the shot releases them.
            // The hinge's limit alone brings it round, in a little over a second.
            rig.Steps(saberDoubleShot.ShotStep - SabresTemplate.StanceSteps + 80);
            Assert.True(AngleGap(rig.S2.rotation, rig.S1.rotation + 180f) < 3f, "sabre 2 is not opposite sabre 1: " + rig.S1.rotation + " " + rig.S2.rotation);
            // The anchor is local to sabre 1, so it is turned into world space before sabre 2's
            // position is compared with it.
            Assert.True(Vector2.Distance(rig.S2.position, (Vector2)rig.S1.transform.TransformPoint(saberStance.JoinedAnchor)) < 0.1f);

            // The next firing (after the cooldown, well within 5 s): the stance switches back, no bonus.
            Assert.True(c.TimeAbilityActive < 0);
            rig.Steps(5);
            // Switched off by hand so that an ability found enabled after the next firing could
            // only have been started by it.
            foreach (var a in c.Abilities) a!.enabled = false;
            rig.Fire(Up);
            Assert.False(c.stance);
            // Parting returns the hinge to the second hand, and the cooldown starts again although
            // no bonus went off.
            Assert.Same(rig.W.mainsR[1], c.hj[1]!.connectedBody);
            Assert.All(c.Abilities, a => Assert.False(a!.enabled));
            Assert.Equal(SabresTemplate.Cooldown, c.TimeAbilityActiveMax);
            Assert.Equal(Color.white, c.sp[1]!.color);

            // The next bonus is ready 5 s (250 steps) after the use.
            int sinceUse = saberDoubleShot.ShotStep + 80 + 5 + 3;
            // The steps since the first use are 39 + 80 + 5 + 3 = 127, so this runs 120 more and
            // stops 3 short of 250. The bonus must still be missing here and present 6 steps
            // later, 3 beyond the mark.
            rig.Steps(250 - sinceUse - 3);
            Assert.False(c.Ability);
            rig.Steps(6);
            Assert.True(c.Ability);
            Assert.True(c.Indic[c.numPower]!.activeSelf);
        }

        /// <summary>Sabre 1's and 2's velocities one step after a held stick, with the controller running or not.</summary>
        static (Vector2 s1, Vector2 s2) AfterStick(Vector2 stick, bool joined, bool controllerRuns)
        {
            using var rig = new SabreRig();
            rig.Steps(20);
            // Only the flag is set: the hinges stay as they are, which is enough because the
            // steering under test goes by the flag.
            rig.Cont.stance = joined;
            // With the controller disabled the run becomes the baseline: same seed and same stick,
            // but no push from the weapon.
            rig.Cont.enabled = controllerRuns;
            rig.Box.Stick.Hold(stick, 1);
            rig.Steps(1);
            return (rig.S1.velocity, rig.S2.velocity);
        }

        /// <summary>
        /// A centred stick pushes neither sabre. A pushed stick moves sabre 2 in both stances, and
        /// sabre 1 only when joined.
        /// </summary>
        [Theory]
        [InlineData(0f, false, false, false)]
        [InlineData(0f, true, false, false)]
        [InlineData(1f, false, false, true)]
        [InlineData(1f, true, true, true)]
        public void The_stick_steers_sabre_two_and_only_joined_sabre_one(float x, bool joined, bool s1Pushed, bool s2Pushed)
        {
            Vector2 stick = new Vector2(x, 0f);
            var on = AfterStick(stick, joined, true);
            var off = AfterStick(stick, joined, false);
            // The difference between the two runs removes gravity and the sway of the arms, so a
            // gap above 0.001 can come only from the steering.
            Assert.Equal(s1Pushed, Mathf.Abs(on.s1.x - off.s1.x) > 1e-3f);
            Assert.Equal(s2Pushed, Mathf.Abs(on.s2.x - off.s2.x) > 1e-3f);
            // Joined, sabre 1 is pushed back against the stick and sabre 2 along it.
            if (joined && x != 0f) Assert.True(on.s1.x < off.s1.x && on.s2.x > off.s2.x);
        }

        /// <summary>
        /// With the second hand already taken the pair cannot be held, so both sabres must go, and
        /// the first hand must not stay marked as occupied.
        /// </summary>
        [Fact]
        public void Sabres_refused_by_a_taken_hand_remove_themselves()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox();
            box.Wielder.main2eq = true;
            SaberCont? c = box.Equip<SaberCont>(new SabresTemplate());
            // One step lets the removal take effect before the scene is searched for leftovers.
            world.Steps(1);
            // The C# reference may outlive the destroyed object, so Exists is asked instead of
            // comparing with null.
            Assert.False(c.Exists());
            var left = new System.Collections.Generic.List<SaberCont>();
            Engine.Core.Object.FindObjectsByType(left);
            Assert.Empty(left);
            Assert.False(box.Wielder.main1eq);
        }
    }

    /// <summary>
    /// Starts the bonuses directly through activated, so the outcome does not depend on which bonus
    /// the controller has drawn. The second argument row of each theory picks the stance that the
    /// bonus reads.
    /// </summary>
    public class SabreBonusTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>Starts the double shot of <paramref name="steps"/> in the given stance, aimed to the right.</summary>
        static void StartShot(SabreRig rig, bool joined, int steps)
        {
            // Twenty steps let the fighter settle; stance and aim are then set before activation,
            // because the bonus works from both.
            rig.Steps(20);
            rig.Cont.stance = joined;
            rig.W.dirPower = Right;
            rig.Shot.activated(steps, rig.W, 0, rig.Cont.numTeam);
        }

        /// <summary>
        /// Sabre 2's bolt flies against the aim in both stances. Sabre 1's flies along the aim when
        /// joined, where the blades point opposite ways, and against it when apart.
        /// </summary>
        [Theory]
        [InlineData(true, 1f)]
        [InlineData(false, -1f)]
        public void The_double_shot_fires_in_its_39th_step_one_bolt_per_tip(bool joined, float firstSense)
        {
            using var rig = new SabreRig(dummyAt: new Vector2(30f, 1.5f));
            StartShot(rig, joined, SabresTemplate.DoubleShotSteps);
            Assert.True((rig.S1.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            // Steps up to the 38th must show no bolt and leave the rotation locked. The next one
            // fires both bolts and releases the blades at once.
            rig.Steps(saberDoubleShot.ShotStep - 1);
            Assert.False(rig.Shot.Laser[0]!.gameObject.activeSelf);
            Assert.True((rig.S2.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            rig.Steps(1);
            Rigidbody2D b0 = rig.Shot.Laser[0]!, b1 = rig.Shot.Laser[1]!;
            Assert.True(b0.gameObject.activeSelf && b1.gameObject.activeSelf);
            Assert.Equal(firstSense, Mathf.Sign(b0.velocity.x));
            Assert.Equal(-1f, Mathf.Sign(b1.velocity.x));
            Assert.Equal(0f, (float)(rig.S1.constraints & RigidbodyConstraints2D.FreezeRotation));
            // The flash is detached from the sabre, so it does not follow the blade as it swings
            // on.
            Assert.True(rig.Shot.LaserEffect[0]!.activeSelf && rig.Shot.LaserEffect[0]!.transform.parent is null);
        }

        [Fact]
        public void Apart_both_bolts_fly_against_the_aim_and_the_wearer_recoils_along_it()
        {
            float Trunk(bool shoots)
            {
                using var rig = new SabreRig(dummyAt: new Vector2(30f, 1.5f));
                StartShot(rig, false, SabresTemplate.DoubleShotSteps);
                rig.Steps(saberDoubleShot.ShotStep - 1);
                // Disabled one step before the shot, so both runs are identical up to there and
                // their difference is the recoil alone.
                if (!shoots) rig.Shot.enabled = false;
                rig.Steps(1);
                return rig.W.AvanceCorps!.velocity.x;
            }
            float gain = Trunk(true) - Trunk(false);
            Assert.True(gain > 1f, "recoil along the aim of only " + gain);
        }

        /// <summary>
        /// Step 39 is both the shot step and the last step of the shorter duration allowed, so the
        /// shot must come before the shutdown. A duration of 38 ends one step too early, yet it
        /// must still unlock the blades.
        /// </summary>
        [Theory]
        [InlineData(39, true)]
        [InlineData(38, false)]
        public void A_double_shot_of_39_steps_shoots_in_its_last_and_one_of_38_never_and_leaves_nothing_frozen(int steps, bool shoots)
        {
            using var rig = new SabreRig(dummyAt: new Vector2(30f, 1.5f));
            StartShot(rig, true, steps);
            rig.Steps(steps - 1);
            Assert.True(rig.Shot.enabled);
            Assert.False(rig.Shot.Laser[0]!.gameObject.activeSelf);
            rig.Steps(1);
            Assert.False(rig.Shot.enabled);
            Assert.Equal(shoots, rig.Shot.Laser[0]!.gameObject.activeSelf);
            Assert.Equal(0f, (float)(rig.S1.constraints & RigidbodyConstraints2D.FreezeRotation));
            Assert.Equal(0f, (float)(rig.S2.constraints & RigidbodyConstraints2D.FreezeRotation));
        }

        /// <summary>
        /// Entry 1 is the double shot's duration: 39 just reaches the shot step and 38 does not. A
        /// table without that entry has to be rejected rather than throw.
        /// </summary>
        [Fact]
        public void A_short_double_shot_tuning_is_logged_at_load()
        {
            Assert.True(SabresTemplate.CheckDurations(new WeaponData { ActiveDuration = new[] { 10, 39, 40 } }));
            Assert.False(SabresTemplate.CheckDurations(new WeaponData { ActiveDuration = new[] { 10, 38, 40 } }));
            Assert.False(SabresTemplate.CheckDurations(new WeaponData { ActiveDuration = new[] { 10 } }));
        }

        /// <summary>Runs a spin aimed along <paramref name="aim"/>; returns the rig and the probe watching the sabres and arms.</summary>
        static (SabreRig rig, VelocityProbe probe) StartSpin(bool joined, Vector2 aim)
        {
            // Not disposed here, because the caller still steps the rig; each caller wraps it in a
            // using block.
            var rig = new SabreRig(dummyAt: new Vector2(30f, 1.5f));
            rig.Steps(20);
            var probe = new GameObject("Probe").AddComponent<VelocityProbe>();
            // The order matters to the readers: entry 0 is sabre 1, whose velocity is compared
            // with the spin, and the rest are sabre 2, the hands and the arms, which must come to
            // a stop too.
            probe.Bodies = new Rigidbody2D?[] { rig.S1, rig.S2, rig.W.mainsR[0], rig.W.BrasR[0], rig.W.mainsR[1], rig.W.BrasR[1] };
            rig.Cont.stance = joined;
            rig.W.dirPower = aim;
            rig.Spin.activated(SabresTemplate.SpinSteps, rig.W, 1, rig.Cont.numTeam);
            return (rig, probe);
        }

        /// <summary>
        /// The joined pair whirls at 30 and the parted one at 60. The sense is -1 for an aim to the
        /// right and +1 for the left, up and down rows.
        /// </summary>
        [Theory]
        [InlineData(true, 1f, 0f, 30, -1f)]
        [InlineData(false, 1f, 0f, 60, -1f)]
        [InlineData(false, -1f, 0f, 60, 1f)]
        [InlineData(false, 0f, 1f, 60, 1f)]
        [InlineData(true, 0f, -1f, 30, 1f)]
        public void The_spin_whirls_the_sabres_by_stance_and_aim_and_stops_everything_at_its_end(bool joined, float ax, float ay, int speed, float sense)
        {
            var (rig, probe) = StartSpin(joined, new Vector2(ax, ay));
            using (rig)
            {
                Assert.True(rig.Spin.Champ[0]!.activeSelf && rig.Spin.Champ[1]!.activeSelf);
                Assert.Equal(saberRotate.FieldAt, rig.Spin.Champ[0]!.transform.localPosition);
                rig.Steps(1);
                Assert.Equal(speed, rig.Spin.stanceMult);
                Vector2 r1 = probe.Right[0];
                // Sabre 1 must move along its own right axis, its velocity scaled by speed and
                // sense: joined and aimed right, that is -30 times the axis. The allowance of 1.5
                // leaves room for the joints' pull.
                Assert.True(Vector2.Distance(probe.Seen[0], r1 * (speed * sense)) < 1.5f, "sabre 1 at " + probe.Seen[0] + " against " + r1 * (speed * sense));
                rig.Steps(SabresTemplate.SpinSteps - 1);
                Assert.False(rig.Spin.enabled);
                // In the last step every watched body must read exactly zero, arms included; a
                // leftover velocity would fling the fighter on after the spin.
                for (int i = 0; i < probe.Seen.Length; i++) Assert.Equal(Vector2.zero, probe.Seen[i]);
            }
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void The_arms_follow_the_spinning_sabres_only_apart(bool joined, bool follow)
        {
            var (rig, _) = StartSpin(joined, new Vector2(1f, 0f));
            using (rig)
            {
                rig.Steps(12);
                // The second hand holds its sabre at a fixed turn, so the angle to expect is the
                // sabre's rotation less that turn.
                float gap = AngleGap(rig.W.mainsR[1].rotation, rig.S2.rotation - saberStance.SecondHeldTurn);
                if (follow) Assert.True(gap < 25f, "the second hand is " + gap + "° off sabre 2");
                else Assert.True(rig.W.mainsR[1].angularVelocity == 0f || gap > 1f);
            }
        }

        static float AngleGap(float a, float b) => Mathf.Abs(Mathf.DeltaAngle(a, b));

        [Fact]
        public void The_spin_throws_every_body_of_the_wearer_and_skips_one_removed_since()
        {
            CardCont? refused = null;
            // The cards are created under the wielder before the sabres are equipped, so their
            // body ends up in the sabres' list without ever being held.
            var rig = new SabreRig(dummyAt: new Vector2(30f, 1.5f), beforeEquip: box =>
                refused = Engine.Core.Object.Instantiate((Engine.Templates.Template)new CardsTemplate(), box.Wielder.transform).GetComponent<CardCont>());
            using (rig)
            {
                Rigidbody2D cardBody = refused!.Rb!;
                Assert.Contains(cardBody, rig.Cont.rigid);
                // The first hand already holds a sabre, so the cards are refused and remove
                // themselves. Their destroyed body stays in the sabres' list, which the spin must
                // get past.
                refused.InitWeapon(rig.W.mainsR[0], 0, rig.W, 0, 0);
                rig.Steps(2);
                Assert.False(cardBody.Exists());
                Vector2 before = rig.W.AvanceCorps!.velocity;
                rig.W.dirPower = new Vector2(0f, 1f);
                rig.Spin.activated(SabresTemplate.SpinSteps, rig.W, 1, 0);
                // Read without a step in between, so the whole change is the throw itself: the
                // trunk gains Throw upwards even though the list holds a dead body.
                Assert.Equal(before.y + saberRotate.Throw, rig.W.AvanceCorps.velocity.y, 3);
            }
        }
    }
}

namespace Game.Tests.Weapons.Second.Sabres
{
    public class SabreTeamTests
    {
        /// <summary>
        /// A fighter of team <paramref name="team"/> shoots both bolts at a fighter 2.5 away, then spins into it with its
        /// fields out: a team-mate comes out unhurt, an enemy does not.
        /// </summary>
        [Theory]
        [InlineData(0, true)]
        [InlineData(1, true)]
        [InlineData(2, true)]
        [InlineData(3, true)]
        [InlineData(0, false)]
        [InlineData(3, false)]
        public void Bolts_fields_and_blades_leave_team_mates_unhurt(int team, bool mate)
        {
            using var rig = new SabreRig(wielderTeam: team, dummyTeam: mate ? team : (team + 1) % 4, dummyAt: new Vector2(-0.5f, 1.5f));
            rig.Steps(20);
            // Apart, both bolts leave against the aim, so the aim to the left below sends them to
            // the right, where the other fighter stands.
            rig.Cont.stance = false;
            rig.W.dirPower = new Vector2(-1f, 0f);
            rig.Shot.activated(SabresTemplate.DoubleShotSteps, rig.W, 0, team);
            rig.Steps(SabresTemplate.DoubleShotSteps + 10);
            var hp = rig.Box.Dummy.GetComponent<HingeBrawl.Fighters.CharHP>()!;
            // Noted between the two attacks so that the damage of the spin can be told apart from
            // that of the bolts.
            float afterBolts = hp.Hp;
            // The spin throws the wearer along the aim, so it is turned to the right this time to
            // carry the blades and fields into the other fighter.
            rig.W.dirPower = new Vector2(1f, 0f);
            rig.Spin.activated(SabresTemplate.SpinSteps, rig.W, 1, team);
            rig.Steps(SabresTemplate.SpinSteps + 20);
            // The wearer must not be struck by its own bolts, fields or blades, whichever team it
            // fights for.
            Assert.Equal(0, rig.W.GetComponent<HingeBrawl.Fighters.CharHP>()!.SelfHits);
            if (mate) Assert.Equal(1f, hp.Hp);
            else
            {
                Assert.True(afterBolts < 1f, "the bolts missed the enemy");
                Assert.True(hp.Hp < afterBolts, "the spin never struck the enemy");
            }
        }
    }
}
