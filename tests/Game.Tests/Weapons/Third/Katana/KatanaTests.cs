/*
 * Covers how the katana is equipped, fired and mirrored. It needs both hands: the first two tests
 * check that it destroys itself when either is taken and otherwise claims and grips the pair. The
 * others drive it through the stick or activePower and read the fire object, the blade's colour
 * and its flip, stepping the rig between input and check.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Katana;
using HingeBrawl.Weapons.Third.Sword;
using Xunit;

namespace Game.Tests.Weapons.Third.Katana
{
    public class KatanaTests
    {
        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void A_katana_meeting_a_taken_hand_is_destroyed_and_leaves_nothing(bool firstTaken, bool secondTaken)
        {
            // The callback sets the hand flags before the weapon is equipped, so the katana meets
            // them already taken.
            using var rig = new ThirdRig<KatanaCont>(new KatanaTemplate(), beforeEquip: b =>
            {
                b.Wielder.main1eq = firstTaken;
                b.Wielder.main2eq = secondTaken;
            });
            rig.Steps(1);
            Assert.False(rig.Cont.Exists());
            // Both flags must be as they were before. With only the first hand taken, a katana
            // that claimed the free second one before giving up would fail here.
            Assert.Equal(firstTaken, rig.Box.Wielder.main1eq);
            Assert.Equal(secondTaken, rig.Box.Wielder.main2eq);
            var left = new System.Collections.Generic.List<KatanaCont>();
            // Inactive objects are searched too, so a katana that was merely hidden would still be
            // found.
            Object.FindObjectsByType(left, includeInactive: true);
            Assert.Empty(left);
        }

        [Fact]
        public void An_accepted_katana_takes_both_hands_and_grips_each()
        {
            using var rig = new ThirdRig<KatanaCont>(new KatanaTemplate());
            KatanaCont c = rig.Cont;
            Assert.True(rig.Box.Wielder.main1eq);
            Assert.True(rig.Box.Wielder.main2eq);
            Assert.Same(rig.Box.Wielder.mainsR[0], c.hinges[0]!.connectedBody);
            Assert.Same(rig.Box.Wielder.mainsR[1], c.hinges[1]!.connectedBody);
            Assert.Equal(KatanaTemplate.Ready, c.sp!.color);
        }

        [Fact]
        public void Firing_lights_the_fire_even_while_it_still_burns_and_the_blade_is_white_until_ready()
        {
            using var rig = new ThirdRig<KatanaCont>(new KatanaTemplate(), dummyAt: new Vector2(20f, 1.5f));
            KatanaCont c = rig.Cont;
            rig.PastStart();
            Assert.False(c.fire!.gameObject.activeSelf);
            rig.Box.Stick.Flick(new Vector2(1f, 0f), 3);
            rig.Steps(4);
            Assert.True(c.fire.gameObject.activeSelf);
            Assert.Equal(Color.white, c.sp!.color);
            // Either the dash is running or the cooldown is counting, which confirms that white
            // was read before the weapon was ready again.
            Assert.True(((SwordDash)c.DashAttack!).enabled || c.TimeAbilityActive > 0);
            // Fire again straight away while the flames still burn: they stay lit.
            c.activePower(0, c.numTeam);
            rig.Steps(1);
            Assert.True(c.fire.gameObject.activeSelf);
            while (c.TimeAbilityActive > 0) rig.Steps(1);
            Assert.Equal(KatanaTemplate.Ready, c.sp.color);
        }

        [Theory]
        [InlineData(0.09f, false)]
        [InlineData(-0.09f, false)]
        [InlineData(0f, false)]
        [InlineData(-0.5f, true)]
        public void The_blade_mirrors_past_a_tenth_and_keeps_its_side_inside(float x, bool mirrored)
        {
            using var rig = new ThirdRig<KatanaCont>(new KatanaTemplate());
            KatanaCont c = rig.Cont;
            bool authored = c.sp!.flipX;
            rig.Box.Stick.Hold(new Vector2(x, 0.3f), 3);
            rig.Steps(4);
            // The exclusive or flips the starting side only when a mirror is expected: x = -0.5
            // gives the opposite of authored, while 0.09, -0.09 and 0 give authored itself.
            Assert.Equal(authored ^ mirrored, c.sp.flipX);
            // From the mirrored side, a small x keeps it.
            rig.Box.Stick.Hold(new Vector2(-0.6f, 0f), 2).Hold(new Vector2(0.08f, 0.3f), 3);
            // The two holds last 2 + 3 = 5 steps, so six steps carry the blade through the left
            // hold and then the small x of 0.08. Every case ends mirrored, whichever side it began
            // on.
            rig.Steps(6);
            Assert.Equal(!authored, c.sp.flipX);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_katana_never_harms_its_own_team(int team) => OwnTeamCheck.Run<KatanaCont>(() => new KatanaTemplate(), team);
    }
}
