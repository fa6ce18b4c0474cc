/*
 * Checks the hammer in a MeleeRig: how it is held, how its head is steered, what its spin does to
 * wearer and victims, and how its cooldown bar fills. Fire starts the spin ability directly, and
 * most effects show in the steps after it. Struck stands in for a physics contact: it sets frappe
 * and corpAutre, and the following step performs the drag and clears frappe. Forces and moves are
 * read through a ForceProbe, which has to be attached before the step it should record.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Hammer;
using Xunit;
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Hammer;

namespace Game.Tests.Weapons.Third.Hammer
{
    public class HammerTests
    {
        static MeleeRig<HammerCont> Rig(int team = 0, int dummyTeam = 1, System.Action<WeaponSandbox>? beforeEquip = null) =>
            new MeleeRig<HammerCont>(new HammerTemplate(), wielderTeam: team, dummyTeam: dummyTeam, beforeEquip: beforeEquip);

        static HammerRotation Spin(MeleeRig<HammerCont> rig) => (HammerRotation)rig.Cont.RotationAttack!;

        /// <summary>
        /// Sets the aim before activating, since the spin takes its direction from dirPower. It
        /// calls the ability itself and not activePower, the route the cooldown test uses.
        /// </summary>
        static void Fire(MeleeRig<HammerCont> rig, Vector2 aim, int steps = Tuning.SpinSteps)
        {
            rig.Wielder.dirPower = aim;
            Spin(rig).activated(steps, rig.Wielder, 0, rig.Cont.numTeam);
        }

        [Fact]
        public void The_hammer_is_equipped_as_one_piece_at_the_hand_on_its_team()
        {
            using var rig = Rig(team: 2);
            HammerCont c = rig.Cont;
            Assert.Equal(HammerCont.HeadImpact, c.colWeap!.impact!.forceMagnitude);
            Assert.Equal(HammerCont.HeadImpactRadius, c.colWeap.impact.GetComponent<CircleCollider2D>()!.radius);
            Assert.Equal(Layers.Striking(2), c.gameObject.layer);
            Assert.Equal(Layers.Striking(2), c.rbManche!.gameObject.layer);
            Assert.Equal(TeamColors.TeamColor(2), c.sp!.color);
            // A few steps let the joints settle before the distances to the hand and along the
            // handle are measured; hence the tolerances too.
            rig.Steps(5);
            Vector2 hand = rig.Wielder.mainsR[0].position;
            Assert.True((c.rbManche.position - hand).magnitude < 0.3f, "handle off the hand by " + (c.rbManche.position - hand).magnitude);
            float length = ((Vector2)(c.transform.position - c.rbManche.transform.position)).magnitude;
            Assert.InRange(length, HammerTemplate.HandleLength - 0.1f, HammerTemplate.HandleLength + 0.1f);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(90f)]
        public void The_head_is_pulled_along_the_stick_harder_the_further_the_hammer_points_away(float degrees)
        {
            using var rig = Rig();
            HammerCont c = rig.Cont;
            // AxisStick steers the wielder by the line from handle to head, so the stick keeps the
            // wanted angle to the hammer even while the hammer swings.
            var stick = rig.Wielder.gameObject.AddComponent<AxisStick>();
            stick.playDir = rig.Wielder;
            stick.from = c.rbManche!.transform;
            stick.to = c.transform;
            stick.degrees = degrees;
            ForceProbe probe = ForceProbe.On(c.Rb!);
            rig.Steps(3);
            // At 0 degrees the pull is Maniement * StepLength alone; at 90 degrees 90 *
            // AngleFactor is added before the multiplication. The tolerance is five percent of
            // this factor, so it grows with the force.
            float factor = (Tuning.Maniement + HammerCont.AngleFactor * degrees) * WeaponController.StepLength;
            Vector2 expected = rig.Wielder.direction * factor;
            Assert.True((probe.Last - expected).magnitude < 0.05f * factor, "force " + probe.Last + ", expected " + expected);
        }

        [Theory]
        [InlineData(0.8f, 1f)]
        [InlineData(-0.8f, -1f)]
        [InlineData(0f, 0f)]
        public void While_spinning_the_head_follows_the_wearer_and_is_driven_round_by_the_side_of_the_flick(float aimX, float sign)
        {
            using var rig = Rig();
            HammerCont c = rig.Cont;
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 200);
            rig.Steps(3);
            // Normalizing keeps the flick at full length: (0.8, 0.6) has length 1 already, while
            // (0, 0.6) becomes (0, 1), whose x of zero must give no drive to either side.
            Fire(rig, new Vector2(aimX, 0.6f).normalized);
            Vector2 expected = Vector2.zero;
            ForceProbe probe = ForceProbe.On(c.Rb!);
            // The ability's step comes after the controller's, both before the probe: the spin force is across the
            // head's axis in its own frame, plus the wearer's velocity, and no steering at all.
            probe.OnRead = p =>
            {
                // Rotation and wearer velocity are read inside the callback because both change
                // during the step. The across vector is (0, 1) at rotation 0 and (-1, 0) at 90
                // degrees.
                float r = c.Rb!.rotation * Mathf.Deg2Rad;
                Vector2 across = new Vector2(-Mathf.Sin(r), Mathf.Cos(r)) * (sign * Tuning.RotationSpeed * WeaponController.StepLength);
                expected = rig.Wielder.AvanceCorps!.velocity + across;
            };
            rig.Steps(1);
            Assert.True((probe.Last - expected).magnitude < 0.05f, "force " + probe.Last + ", expected " + expected);
            // One is allowed off the arm stun because the step just run may already have counted
            // it down.
            Assert.True(rig.Wielder.stunBras >= HammerRotation.ArmStun - 1f);
        }

        [Theory]
        [InlineData(1f, 0f, 100f, 0f)]
        [InlineData(0f, -4f, 100f, 20f)]
        [InlineData(0f, 3f, 0f, 0f)]
        public void The_jump_comes_from_the_ground_or_after_a_catch_when_falling_and_never_while_rising(float standing, float vy, float jump, float catchUp)
        {
            using var rig = Rig();
            rig.Steps(2);
            Rigidbody2D pelvis = rig.Wielder.AvanceCorps!;
            pelvis.velocity = new Vector2(0f, vy);
            rig.Wielder.DirectionHaut = standing;
            // The aim has length 1, so a jump of 100 gives an impulse of (60, 80). Falling at 4
            // adds the catch of 20 upwards, making (60, 100); rising at 3 gives nothing.
            Vector2 aim = new Vector2(0.6f, 0.8f);
            Vector2 before = pelvis.velocity;
            // No step runs between the two velocity readings, so gravity and joint forces cannot
            // blur the impulse, which is divided by the pelvis mass below.
            Fire(rig, aim);
            Vector2 expected = (aim * jump + new Vector2(0f, catchUp)) / pelvis.mass;
            Assert.True((pelvis.velocity - before - expected).magnitude < 1e-3f, "got " + (pelvis.velocity - before) + ", expected " + expected);
        }

        [Fact]
        public void The_spin_freezes_the_trunk_only_for_its_time_and_leaves_a_freeze_set_by_another_weapon()
        {
            using var rig = Rig();
            rig.Steps(2);
            Rigidbody2D trunk = rig.Wielder.rb2!, pelvis = rig.Wielder.AvanceCorps!;
            // This freeze is in place before the spin begins, so the end of the spin must leave it
            // alone while it clears the one it put on the pelvis.
            trunk.constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX;
            Fire(rig, new Vector2(1f, 0f), 10);
            Assert.True((pelvis.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            GameObject flow = Spin(rig).Flow!;
            Assert.True(flow.activeSelf);
            Assert.Same(rig.Cont.transform, flow.transform.parent);
            rig.Steps(10);
            Assert.False(Spin(rig).enabled);
            Assert.False(flow.activeSelf);
            Assert.Equal(RigidbodyConstraints2D.None, pelvis.constraints);
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX, trunk.constraints);
        }

        /// <summary>A part tagged as a weapon under the dummy, on its team's striking layer, with or without a portal mark.</summary>
        static GameObject DummyWeapon(MeleeRig<HammerCont> rig, bool portal, bool portalOn)
        {
            // Layer and parent must agree with the rig: team 1 is the default dummy team here, and
            // hanging the part under the dummy lets the struck part lead to that fighter's CharHP.
            var go = new GameObject("DummyBlade") { tag = Tags.Weapon, layer = Layers.Striking(1) };
            go.transform.SetParent(rig.Box.Dummy.transform, false);
            if (portal) go.AddComponent<teleportable>().enabled = portalOn;
            return go;
        }

        [Theory]
        [InlineData("body", true)]
        [InlineData("weapon", true)]
        [InlineData("weapon through a portal", false)]
        [InlineData("weapon, portal mark off", true)]
        public void A_fighter_struck_while_spinning_is_dragged_along_the_swing_in_the_next_step_once(string struck, bool drags)
        {
            using var rig = Rig();
            HammerCont c = rig.Cont;
            rig.Steps(3);
            Fire(rig, new Vector2(1f, 0f));
            rig.Steps(2);
            // The two portal flags are derived from the case name: plain "weapon" gets no
            // teleportable at all, and of the other two weapon cases the mark is enabled for
            // "weapon through a portal".
            GameObject part = struck == "body" ? rig.Box.Dummy.rb2!.gameObject : DummyWeapon(rig, struck != "weapon", struck == "weapon through a portal");
            c.Struck(part);
            Assert.Equal(drags, c.frappe);
            if (!drags) return;
            // The spin may end before the drag: the drag still comes, once.
            Spin(rig).enabled = false;
            CharHP dummy = rig.Box.Dummy.GetComponent<CharHP>()!;
            Assert.Same(dummy, c.corpAutre);
            Rigidbody2D corps = dummy.corps!;
            Vector2 b = ((Vector2)(corps.transform.position - rig.Wielder.AvanceCorps!.transform.position)).normalized;
            // This offset keeps its length, unlike the two unit vectors beside it, so the reach of
            // the hammer enters the drag distance.
            Vector2 h = (Vector2)(c.transform.position - c.rbManche!.transform.position);
            Vector2 v = c.veloce.normalized;
            Vector2 g = corps.position;
            // With b = (1, 0), h = (0, 1) and v = (1, 0) a struck body moves by (1.8, 0.9), while
            // a struck weapon throws its owner mostly along the swing, by (5, 0.5). All inputs are
            // read before the step, as the drag uses them.
            Vector2 expected = struck == "body" ? g + 0.9f * (b + h + v) : g + 0.5f * b + 0.5f * h + 4.5f * v;
            ForceProbe probe = ForceProbe.On(corps);
            rig.Steps(1);
            Assert.False(c.frappe);
            Assert.True(probe.LastMove is { } to && (to - expected).magnitude < 1e-3f, "moved to " + probe.LastMove + ", expected " + expected);
            // Further steps prove that clearing frappe ends the drag after a single move.
            rig.Steps(3);
            Assert.Equal(1, probe.Moves);
        }

        [Fact]
        public void Nothing_is_dragged_without_a_spin_a_fighter_or_a_main_body()
        {
            using var rig = Rig();
            HammerCont c = rig.Cont;
            rig.Steps(3);
            c.Struck(rig.Box.Dummy.rb2!.gameObject);
            Assert.False(c.frappe);

            Fire(rig, new Vector2(1f, 0f));
            // The part lies on a body layer but has no fighter above it, so the layer alone must
            // not be enough to mark a drag.
            var loose = new GameObject("LoosePart") { layer = Layers.RedBody };
            c.Struck(loose);
            Assert.False(c.frappe);

            c.Struck(rig.Box.Dummy.rb2!.gameObject);
            Assert.True(c.frappe);
            Rigidbody2D corps = rig.Box.Dummy.GetComponent<CharHP>()!.corps!;
            // The probe goes on before corps is set to null, because afterwards the body can no
            // longer be reached through CharHP. The mark must still be cleared although there is
            // nothing to move.
            ForceProbe probe = ForceProbe.On(corps);
            rig.Box.Dummy.GetComponent<CharHP>()!.corps = null;
            rig.Steps(1);
            Assert.False(c.frappe);
            Assert.Equal(0, probe.Moves);
        }

        [Fact]
        public void The_bar_fills_over_the_cooldown_and_shows_the_team_when_ready()
        {
            using var rig = Rig(team: 3);
            HammerCont c = rig.Cont;
            rig.Steps(2);
            c.activePower(0, c.numTeam);
            Assert.Equal(HammerCont.Spent, c.sp!.color);
            int n = c.TimeAbilityActiveMax;
            Assert.Equal(Tuning.Cooldown, n);
            foreach (int k in new[] { 1, n / 2, n - 1 })
            {
                // n - TimeAbilityActive is the number of steps already counted off, so this
                // advances exactly to step k: from 1 to n / 2 it runs n / 2 - 1 steps.
                rig.Steps(k - (n - c.TimeAbilityActive));
                float f = k / (float)n;
                Transform bar = c.sp.transform;
                // The bar grows with f while its position slides from BarTop to 0; at half the
                // cooldown both scale and offset stand at half their constants.
                Assert.Equal(f * HammerCont.BarScale, bar.localScale.y, 4);
                Assert.Equal(HammerCont.BarTop - f * HammerCont.BarTop, bar.localPosition.y, 4);
                Assert.Equal(HammerCont.BarZ, bar.localPosition.z, 4);
                Assert.Equal(HammerCont.Spent, c.sp.color);
            }
            rig.Steps(1);
            Assert.Equal(0, c.TimeAbilityActive);
            Assert.Equal(TeamColors.TeamColor(3), c.sp.color);
            Assert.Equal(HammerCont.BarScale, c.sp.transform.localScale.y, 4);
        }
    }
}
