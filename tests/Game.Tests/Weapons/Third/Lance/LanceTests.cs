/*
 * Checks how the two-handed lance joins its wielder, how stick and spin act on the bodies, and
 * what its indicators show. Tests build a MeleeRig, usually with the dummy far off, step it until
 * the weapon is ready, set dirPower, and then fire either through the controller's activePower or
 * through the spin's own activated with a short step count. Forces exist only within a step, so a
 * ForceProbe on the body reports them, while joints, colours and enabled flags are read between
 * steps.
 */
using System.Reflection;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Lance;
using HingeBrawl.Weapons.Third.Sword;
using Xunit;

namespace Game.Tests.Weapons.Third.Lance
{
    public class LanceTests
    {
        /// <summary>
        /// The torque waiting to be applied is a non-public field of the body, so it is read by
        /// reflection from inside a probe callback. If that field is renamed, GetField returns null
        /// and the spin test fails at its first read, not here.
        /// </summary>
        static readonly FieldInfo PendingTorque = typeof(Rigidbody2D).GetField("torque", BindingFlags.Instance | BindingFlags.NonPublic)!;

        static MeleeRig<LanceCont> Rig(int slot = 0) =>
            new MeleeRig<LanceCont>(new LanceTemplate(), slot: slot, dummyAt: new Vector2(30f, 1.5f));

        /// <summary>
        /// Both slots must give the same result: hj1 holds hand 0 and hj2 holds hand 1, even when
        /// the lance is asked for in slot 1.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        public void The_lance_joins_both_hands_whatever_the_slot_frees_the_second_elbow_and_refuses_a_second_weapon(int slot)
        {
            using var rig = Rig(slot);
            LanceCont c = rig.Cont;
            var pd = rig.Wielder;
            Assert.True(pd.main1eq && pd.main2eq);
            Assert.Same(pd.mainsR[0], c.hj1!.connectedBody);
            Assert.Same(pd.mainsR[1], c.hj2!.connectedBody);
            Assert.False(c.hj1.maxDistanceOnly);
            Assert.False(pd.mainsR[1].GetComponent<HingeJoint2D>()!.useLimits);
            // Both hands count as taken, so a sword is refused in either slot. Equip still returns
            // the refused controller; the refusal shows in its game object being inactive.
            for (int other = 0; other < 2; other++)
            {
                SwordCont? sword = rig.Box.Equip<SwordCont>(new SwordTemplate(), other);
                Assert.False(sword!.gameObject.activeSelf);
            }
            rig.Steps(2);
            Assert.True(c.gameObject.activeSelf);
        }

        [Fact]
        public void A_lance_sent_to_a_fighter_with_a_hand_taken_is_refused()
        {
            // The sword takes hand 1 and the lance is then asked for in slot 0, which is free, so
            // the refusal can only come from the other hand. The refused lance must also leave the
            // first hand unclaimed.
            using var rig = new MeleeRig<SwordCont>(new SwordTemplate(), slot: 1, dummyAt: new Vector2(30f, 1.5f));
            LanceCont? lance = rig.Box.Equip<LanceCont>(new LanceTemplate(), 0);
            Assert.False(lance!.gameObject.activeSelf);
            Assert.False(rig.Wielder.main1eq);
        }

        [Fact]
        public void The_stick_pushes_the_two_hands_against_each_other_except_while_the_spin_runs_and_again_the_step_after()
        {
            using var rig = Rig();
            LanceCont c = rig.Cont;
            var spin = (LanceRotOrb)c.Abilities[LanceCont.Spin]!;
            // The stick stays held for longer than the whole test, so a zero reading later comes
            // from the spin and not from a released stick.
            rig.Box.Stick.Hold(new Vector2(1f, 0f), 400);
            ForceProbe h1 = ForceProbe.On(rig.Wielder.mainsR[0]), h2 = ForceProbe.On(rig.Wielder.mainsR[1]);
            rig.Steps(3);
            // The force seen in one step is maniment times the step length; hand 0 gets it along
            // the stick and hand 1 gets the same amount the other way.
            float expected = c.maniment * WeaponController.StepLength;
            Assert.Equal(expected, h1.Last.x, 2);
            Assert.Equal(-expected, h2.Last.x, 2);
            Assert.Equal(0f, h1.Last.y, 2);

            rig.Wielder.dirPower = new Vector2(1f, 0f);
            spin.activated(5, rig.Wielder, 0, c.numTeam);
            // Activated for 5 steps, the spin mutes the hand push in steps 1 to 5, including the
            // one in which it disables itself. The push is back in step 6.
            for (int i = 0; i < 5; i++)
            {
                rig.Steps(1);
                Assert.Equal(Vector2.zero, h1.Last);
                Assert.Equal(Vector2.zero, h2.Last);
            }
            Assert.False(spin.enabled);
            rig.Steps(1);
            Assert.Equal(expected, h1.Last.x, 2);
            Assert.Equal(-expected, h2.Last.x, 2);
        }

        [Fact]
        public void A_spin_fired_at_rest_with_no_flick_x_turns_clockwise_and_holds_the_arms_through_its_last_step()
        {
            using var rig = Rig();
            LanceCont c = rig.Cont;
            var spin = (LanceRotOrb)c.Abilities[LanceCont.Spin]!;
            Rigidbody2D rb = c.Rb!;
            rig.Steps(2);
            // With no turn under way and a flick without x, neither can choose the sense, so the
            // spin must fall back to clockwise, which is the negative angular velocity.
            rb.angularVelocity = 0f;
            rig.Wielder.dirPower = new Vector2(0f, 1f);
            spin.activated(3, rig.Wielder, 0, c.numTeam);
            Assert.Equal(-LanceRotOrb.KickSpeed, rb.angularVelocity, 3);
            Assert.True(spin.orb!.activeSelf);
            Assert.Same(spin.arme!.transform, spin.orb.transform.parent);
            float torque = 0f;
            ForceProbe probe = ForceProbe.On(rb);
            // The callback runs during the step, while the torque is still pending; after Steps
            // returns it would be too late to read it.
            probe.OnRead = p => torque = (float)PendingTorque.GetValue(rb)!;
            for (int i = 0; i < 3; i++)
            {
                // Zeroed before each step, so a value above 1 afterwards was set in that very
                // step. This covers the third step too, at whose end the spin is already disabled.
                rig.Wielder.stunBras = 0f;
                rig.Steps(1);
                Assert.Equal(-LanceRotOrb.Torque, torque, 3);
                Assert.True(rig.Wielder.stunBras > 1f, "step " + i + ": the arms are free");
            }
            Assert.False(spin.enabled);

            // Fired again while turning anticlockwise, it keeps that sense.
            rb.angularVelocity = 5f;
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            spin.activated(3, rig.Wielder, 0, c.numTeam);
            // The kick replaces the old speed instead of adding to it: adding would give KickSpeed
            // + 5.
            Assert.Equal(LanceRotOrb.KickSpeed, rb.angularVelocity, 3);
        }

        [Fact]
        public void The_bands_show_the_drawn_ability_and_go_dark_at_firing_the_crackle_only_for_the_spin()
        {
            using var rig = Rig();
            LanceCont c = rig.Cont;
            c.weapData!.Cooldown = new[] { 2, 2 };
            rig.Steps(2);
            bool sawCharge = false, sawSpin = false;
            // The draw is random, so rounds go on until both abilities have been seen, 40 at most.
            // The check after the loop fails a run in which one of them never came up.
            for (int i = 0; i < 40 && !(sawCharge && sawSpin); i++)
            {
                int next = c.AbilityActive;
                Assert.Equal(next == LanceCont.Spin ? LanceCont.Dark : LanceCont.Lit, c.sp[0]!.color);
                Assert.Equal(next == LanceCont.Spin ? LanceCont.Lit : LanceCont.Dark, c.sp[1]!.color);
                if (next == LanceCont.Spin) { sawSpin = true; Assert.True(c.ElectricIndic!.activeSelf); }
                else if (i > 0) { sawCharge = true; Assert.False(c.ElectricIndic!.activeSelf); }
                rig.Wielder.dirPower = new Vector2(1f, 0f);
                c.activePower(next, c.numTeam);
                Assert.Equal(LanceCont.Dark, c.sp[0]!.color);
                Assert.Equal(LanceCont.Dark, c.sp[1]!.color);
                Assert.False(c.ElectricIndic!.activeSelf);
                Assert.True(((Behaviour)c.Abilities[next]!).enabled);
                rig.Steps(2);
            }
            Assert.True(sawCharge && sawSpin);
        }

        [Fact]
        public void The_orb_on_the_head_shocks_and_stuns_an_enemy_it_touches_and_hides_itself_when_the_spin_is_over()
        {
            using var rig = new MeleeRig<LanceCont>(new LanceTemplate(), dummyAt: new Vector2(20f, 1.5f));
            LanceCont c = rig.Cont;
            var spin = (LanceRotOrb)c.Abilities[LanceCont.Spin]!;
            var foe = rig.Box.Dummy.GetComponent<HingeBrawl.Fighters.CharHP>()!;
            rig.Steps(2);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(LanceCont.Spin, c.numTeam);
            GameObject orb = spin.orb!;
            Assert.Equal(HingeBrawl.Content.Layers.Striking(c.numTeam), orb.layer);
            // The orb sits on the head, between the guard and the tip.
            float along = ((Vector2)c.transform.InverseTransformPoint(orb.transform.position)).x;
            // The lance points along negative local x, so TipX is the lower limit and GuardX the
            // upper one.
            Assert.InRange(along, LanceTemplate.TipX, LanceTemplate.GuardX);

            var bodies = new System.Collections.Generic.List<Rigidbody2D>();
            rig.Box.Dummy.GetComponentsInChildren(bodies);
            Rigidbody2D trunk = rig.Box.Dummy.rb2!;
            // The enemy is brought to the orb. Each of its bodies moves by the same shift, which
            // puts the trunk on the orb without straining the joints, and velocities are zeroed so
            // that no earlier motion carries it away.
            Vector2 shift = (Vector2)orb.transform.position - trunk.position;
            foreach (Rigidbody2D b in bodies) { b.position += shift; b.velocity = Vector2.zero; }
            rig.Steps(2);
            Assert.True(foe.Hp < 1f, "the enemy was not shocked");
            Assert.True((trunk.constraints & RigidbodyConstraints2D.FreezeRotation) != 0, "the enemy was not stunned");

            // Two steps of the spin have already run, so stepping its full length goes past the
            // end.
            rig.Steps(HingeBrawl.Content.WeaponTuning.LanceSteps[LanceCont.Spin]);
            Assert.False(orb.activeSelf);
            Assert.False(spin.enabled);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_lance_never_harms_its_own_team(int team) =>
            OwnTeamCheck.Run<LanceCont>(() => new LanceTemplate(), team, rounds: 8, roundSteps: 150);

        [Fact]
        public void Ten_seeded_duels_of_the_lance_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("27", seed: 270);
    }
}
