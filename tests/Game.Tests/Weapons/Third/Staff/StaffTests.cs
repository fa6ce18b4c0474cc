/*
 * Checks the staff's growth ability, its handling by the stick and the rule that it shares the
 * hands with no second weapon. A firing lengthens the staff and hardens its hits step by step,
 * then shrinks it until the end step restores length, grip, layer and contact values. Contacts are
 * fed straight to the ability's Touched, so a test picks the touched object and the point without
 * needing a real collision. Force probes and the list of played sounds reveal what each step did,
 * and values are saved before firing to be compared afterwards.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Hammer;
using HingeBrawl.Weapons.Third.Staff;
using Xunit;
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Staff;

namespace Game.Tests.Weapons.Third.Staff
{
    public class StaffTests
    {
        // The dummy stands well out of the staff's reach unless a test brings it near.
        static MeleeRig<StaffCont> Rig(int team = 0, float scale = 1f) =>
            new MeleeRig<StaffCont>(new StaffTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, wielderScale: scale, dummyAt: new Vector2(30f, 1.5f));

        static StaffAbility Grow(MeleeRig<StaffCont> rig) => (StaffAbility)rig.Cont.DashAttack!;

        /// <summary>
        /// Takes a snapshot of the contact values, which keeps the numbers from before a growth
        /// while the live CollisionWeapon goes on changing.
        /// </summary>
        static ContactStrength Values(CollisionWeapon hit)
        {
            var v = new ContactStrength();
            v.Save(hit);
            return v;
        }

        /// <summary>
        /// Sets the aim on the fighter and activates the controller directly, so the firing happens
        /// between two steps and the step counts that follow start from zero.
        /// </summary>
        static void Fire(MeleeRig<StaffCont> rig)
        {
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            rig.Cont.activePower(0, rig.Cont.numTeam);
        }

        [Fact]
        public void An_untouched_growth_lengthens_the_staff_and_hardens_its_hits_step_by_step()
        {
            using var rig = Rig(team: 1);
            StaffCont c = rig.Cont;
            rig.Steps(3);
            float x0 = c.transform.localScale.x;
            ContactStrength v0 = Values(c.colWeap!);
            Fire(rig);
            Assert.Equal(StaffCont.Cooling, c.sp!.color);
            Assert.Equal(Layers.Ability(1), c.gameObject.layer);
            Assert.NotEqual(RigidbodyConstraints2D.None, c.rb!.constraints & RigidbodyConstraints2D.FreezeRotation);
            // Stops one step short of the turn, where the staff is at its longest after 69
            // increments.
            rig.Steps(StaffAbility.GrowSteps - 1);
            // A touch would pause the growth and spoil the arithmetic below, so the run must have
            // stayed free of contact.
            Assert.False(Grow(rig).impact || Grow(rig).impactsol);
            Assert.Equal(x0 + 69 * StaffAbility.GrowthPerStep, c.transform.localScale.x, 4);
            CollisionWeapon hit = c.colWeap!;
            // The gains are 69 equal increments: 0.0003 a step for damage (0.0207), 0.5 for the
            // head (34.5) and 0.3 for the other three (20.7).
            Assert.Equal(v0.DAMAGE + 0.0207f, hit.DAMAGE, 4);
            Assert.Equal(v0.chocpowerWeapon + 20.7f, hit.chocpowerWeapon, 3);
            Assert.Equal(v0.chocpowerTete + 34.5f, hit.chocpowerTete, 3);
            Assert.Equal(v0.chocpowerMember + 20.7f, hit.chocpowerMember, 3);
            Assert.Equal(v0.chocpowerSmallMember + 20.7f, hit.chocpowerSmallMember, 3);
            Assert.True(c.hj1!.anchor.x < 0f, "the first hand slides along the growing staff");
            // The shrink starts at step 70.
            rig.Steps(1);
            Assert.True(c.transform.localScale.x < x0 + 69 * StaffAbility.GrowthPerStep);
        }

        [Fact]
        public void A_fighter_touched_pauses_the_growth_a_while_and_a_surface_shoves_the_wearer_away_with_one_sound_per_gap()
        {
            using var rig = Rig();
            StaffCont c = rig.Cont;
            StaffAbility grow = Grow(rig);
            rig.Steps(3);
            Fire(rig);
            rig.Steps(5);

            // The dummy stands far away, so its head is reported as touched by hand, at the
            // staff's own position.
            grow.Touched(rig.Box.Dummy.tete!.gameObject, c.transform.position);
            float paused = c.transform.localScale.x;
            rig.Steps(7);
            // Seven steps on, the length must be exactly unchanged, and by ten steps it must have
            // grown again, which brackets the pause without fixing its exact length.
            Assert.Equal(paused, c.transform.localScale.x);
            rig.Steps(3);
            Assert.True(c.transform.localScale.x > paused, "the growth resumed after the pause");

            // A surface below the staff: the wearer is moved up, away from it, by w × pushForce × 0.02.
            Rigidbody2D trunk = rig.Wielder.rb2!;
            ForceProbe probe = ForceProbe.On(trunk);
            Vector2 at = trunk.position;
            grow.Touched(rig.Box.Floor, (Vector2)c.transform.position + new Vector2(0f, -2f));
            rig.Steps(1);
            // The vector (0, -1) points from the staff to the surface, so the sign of PushForce
            // decides which way the trunk goes. StepLength turns the push into the distance of one
            // step.
            Vector2 expected = at + new Vector2(0f, -1f) * (Tuning.PushForce * WeaponController.StepLength);
            // A probe that recorded no move leaves LastMove null, which fails the pattern and
            // therefore the test.
            Assert.True(probe.LastMove is { } to && (to - expected).magnitude < 1e-4f, "moved to " + probe.LastMove + ", expected " + expected);

            var plays = rig.World.Host.Audio.Plays;
            int before = plays.Count;
            // Touches the floor on 15 successive steps. One or two contact sounds are allowed, so
            // a sound per touch fails and so does silence.
            for (int i = 0; i < 15; i++)
            {
                grow.Touched(rig.Box.Floor, (Vector2)c.transform.position + new Vector2(0f, -2f));
                rig.Steps(1);
            }
            int sounds = 0;
            for (int i = before; i < plays.Count; i++) if (System.Array.IndexOf(grow.Contact, plays[i].clip) >= 0) sounds++;
            Assert.InRange(sounds, 1, 2);
        }

        [Fact]
        public void At_step_80_the_staff_is_back_to_its_equipped_length_grip_layer_and_values_on_a_scaled_fighter()
        {
            using var rig = Rig(team: 2, scale: 1.5f);
            StaffCont c = rig.Cont;
            rig.Steps(3);
            float equipped = c.transform.localScale.x;
            // The local scale undoes the wearer's: 1 / 1.5 on a fighter of scale 1.5 leaves the
            // staff at its normal world size.
            Assert.Equal(1f / 1.5f, equipped, 4);
            ContactStrength built = Values(c.colWeap!);
            // The second round starts from what the first left behind, so any remainder in length
            // or hit values would show up here.
            for (int round = 0; round < 2; round++)
            {
                Fire(rig);
                rig.Steps(10);
                Grow(rig).Touched(rig.Box.Dummy.tete!.gameObject, c.transform.position);
                // Steps 10, EndStep - 11 and 1 add up to EndStep. The touch at step 10 pauses the
                // growth, yet the ability must still end on the same step.
                rig.Steps(StaffAbility.EndStep - 11);
                Assert.True(Grow(rig).enabled);
                rig.Steps(1);
                Assert.False(Grow(rig).enabled);
                // Compared without tolerance: rounding left over from adding and subtracting the
                // growth would fail, so the starting value itself must come back.
                Assert.Equal(equipped, c.transform.localScale.x);
                Assert.Equal(Vector2.zero, c.hj1!.anchor);
                Assert.Equal(Layers.Striking(2), c.gameObject.layer);
                Assert.Equal(RigidbodyConstraints2D.None, c.rb!.constraints);
                Assert.Equal(built.DAMAGE, c.colWeap!.DAMAGE);
                Assert.Equal(built.chocpowerTete, c.colWeap.chocpowerTete);
                Assert.Equal(built.chocpowerSmallMember, c.colWeap.chocpowerSmallMember);
                // Runs out what is left of the cooldown, plus one step, so the next round can
                // fire.
                rig.Steps(c.TimeAbilityActive + 1);
            }
        }

        [Theory]
        [InlineData(true, 0)]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        [InlineData(false, 1)]
        public void A_staff_and_a_second_weapon_on_either_hand_do_not_go_together(bool staffFirst, int otherSlot)
        {
            using var world = new WeaponWorld(3);
            var box = new WeaponSandbox();
            if (staffFirst)
            {
                Assert.True(box.Equip<StaffCont>(new StaffTemplate())!.gameObject.activeSelf);
                HammerCont? other = box.Equip<HammerCont>(new HammerTemplate(), otherSlot);
                // A refusal may show as no weapon at all or as an inactive one, and both are
                // accepted.
                Assert.True(other is null || !other.gameObject.activeSelf);
            }
            else
            {
                Assert.True(box.Equip<HammerCont>(new HammerTemplate(), otherSlot)!.gameObject.activeSelf);
                // The staff is offered on the hand the hammer left free, so the refusal cannot
                // come from asking for the same slot.
                StaffCont? staff = box.Equip<StaffCont>(new StaffTemplate(), otherSlot == 0 ? 1 : 0);
                Assert.True(staff is null || !staff.gameObject.activeSelf);
            }
        }

        [Fact]
        public void The_stick_pushes_the_staff_along_it_and_the_hands_apart_without_the_step_factor()
        {
            using var rig = Rig();
            StaffCont c = rig.Cont;
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 50);
            ForceProbe staff = ForceProbe.On(c.rb!), hand1 = ForceProbe.On(c.main1!), hand2 = ForceProbe.On(c.main2!);
            rig.Steps(3);
            Vector2 d = rig.Wielder.direction;
            // Makes sure the stick has reached the fighter, since a zero direction would let the
            // force comparison below pass with no force.
            Assert.True(d.magnitude > 0.5f);
            // The expected force is direction times Speed with no step length in it. Multiplying
            // by 0.02 would make it fifty times smaller, far outside the 5% tolerance.
            Assert.True((staff.Last - d * Tuning.Speed).magnitude < 0.05f * Tuning.Speed, "staff " + staff.Last);
            // The hands carry other forces of the fighter's own; the staff's share is along and against the stick.
            Assert.True(Vector2.Dot(hand1.Last - hand2.Last, d) > 1.5f * Tuning.Maniement, "hands " + hand1.Last + " " + hand2.Last);
        }
    }
}
