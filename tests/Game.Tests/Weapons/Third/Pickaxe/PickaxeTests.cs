/*
 * Checks how the pickaxe hangs, shows its state and picks abilities, and that it leaves its own
 * team unhurt. Each fact builds its own rig with the dummy far off at x = 30, so nothing but the
 * weapon's own code acts on the values read. Abilities are fired by calling activePower directly,
 * and time passes only through the rig's Steps, so a check placed before a step sees the immediate
 * effect of the firing. The closing theory hands the weapon to the shared own-team check for teams
 * 0 to 3.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Pickaxe;
using Xunit;

namespace Game.Tests.Weapons.Third.Pickaxe
{
    public class PickaxeTests
    {
        [Fact]
        public void Equipped_it_hangs_2_5_below_the_limb_and_the_follower_trails_the_head()
        {
            using var rig = new ThirdRig<PickaxeCont>(new PickaxeTemplate(), dummyAt: new Vector2(30f, 1.5f));
            PickaxeCont c = rig.Cont;
            Vector2 hand = c.rbAttached!.position;
            Assert.Equal(hand.y - PickaxeCont.HangBelow, c.rbManche!.transform.position.y, 2);
            Assert.Equal(hand.x, c.rbManche.transform.position.x, 2);
            Assert.Null(c.suiv!.transform.parent);
            Assert.Same(rig.Box.Wielder.tete!.gameObject, c.suiv.Joueur);
            // The follower has no parent, so it reaches the head only by its own movement; 60
            // steps give it time to settle 0.5 to 1.2 above.
            rig.Steps(60);
            Vector3 head = rig.Box.Wielder.tete.transform.position;
            Assert.InRange(c.suiv.transform.position.x - head.x, -0.3f, 0.3f);
            Assert.InRange(c.suiv.transform.position.y - head.y, 0.5f, 1.2f);
        }

        [Fact]
        public void Firing_power_2_tints_the_head_the_cooling_colour_hides_the_gleam_keeps_its_gem_and_hands_over_type_0()
        {
            using var rig = new ThirdRig<PickaxeCont>(new PickaxeTemplate(), dummyAt: new Vector2(30f, 1.5f));
            PickaxeCont c = rig.Cont;
            rig.Steps(2);
            Assert.Equal(Color.white, c.sp[0]!.color);
            Assert.True(c.sp[1]!.gameObject.activeSelf);
            for (int i = 0; i < 3; i++) Assert.Equal(i == c.AbilityActive, c.indic[i]!.activeSelf);
            // Fire and cool down in one step until the draw gives power 2.
            int[] cooldowns = c.weapData!.Cooldown;
            // With one-step cooldowns each firing is over after a single step and a new ability is
            // drawn, so 100 tries cost at most 100 steps.
            c.weapData.Cooldown = new[] { 1, 1, 1 };
            for (int i = 0; i < 100 && c.AbilityActive != 2; i++)
            {
                c.activePower(c.AbilityActive, c.numTeam);
                rig.Steps(1);
            }
            Assert.Equal(2, c.AbilityActive);
            // The weapon's own cooldowns return before the firing under test, so the wait below
            // runs for their real length.
            c.weapData.Cooldown = cooldowns;
            c.activePower(2, c.numTeam);
            Assert.Equal(c.weapData!.col[0], c.sp[0]!.color);
            Assert.False(c.sp[1]!.gameObject.activeSelf);
            Assert.True(c.indic[2]!.activeSelf);
            Assert.Equal(0, ((WeaponAbility)c.Abilities[2]!).numAb);
            while (c.TimeAbilityActive > 0) rig.Steps(1);
            Assert.Equal(Color.white, c.sp[0]!.color);
            Assert.True(c.sp[1]!.gameObject.activeSelf);
        }

        [Fact]
        public void A_draw_beyond_the_lists_is_cut_down_at_build_and_an_index_past_them_fires_nothing()
        {
            using var rig = new ThirdRig<PickaxeCont>(new PickaxeTemplate(), dummyAt: new Vector2(30f, 1.5f));
            var d = AbilityDraw.Of(5);
            // A draw of 5 against lists of 3, 3 and 2 is cut to the shortest, 2, and the check
            // reports false.
            Assert.False(DrawingController.CheckLists("Test", d, 3, 3, 2));
            Assert.Equal(2, d.Count);
            Assert.Contains(rig.World.Host.Log.Lines, l => l.Contains("Test: the draw covers 5"));
            rig.Steps(2);
            // Index 7 lies past the lists; the test passes as long as neither the firing nor the
            // steps after it throw.
            rig.Cont.activePower(7, rig.Cont.numTeam);
            rig.Steps(2);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_pickaxe_never_harms_its_own_team(int team) => OwnTeamCheck.Run<PickaxeCont>(() => new PickaxeTemplate(), team, rounds: 9, roundSteps: 125);
    }
}
