/*
 * Exercises the scepter in a small simulated arena: the colour of its glow, the layer and scale of
 * its handle, and that its own team takes no harm. The glow and handle tests build a ThirdRig,
 * advance it with Steps and read the weapon through rig.Cont. Firing goes straight through
 * activePower, without the stick. The glow tests must step before firing so that motes exist, and
 * then compare the start colour, or the live motes sorted by Count, before and after.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Scepter;
using Xunit;

namespace Game.Tests.Weapons.Third.Scepter
{
    public class ScepterTests
    {
        [Fact]
        public void The_glow_takes_the_drawn_powers_colour_as_its_start_colour_white_at_firing_and_the_next_draws_at_ready()
        {
            using var rig = new ThirdRig<ScepterCont>(new ScepterTemplate(), dummyAt: new Vector2(30f, 1.5f));
            ScepterCont c = rig.Cont;
            // Lets the glow emit first; without live motes the particle checks below would fail.
            rig.Steps(20);
            ParticleSystem glow = c.sp!;
            Assert.Equal(c.colSch!.At(c.AbilityActive), glow.main.startColor.color);
            Assert.True(glow.particleCount > 0);
            // Only the start colour changes (the engine's particles keep the colour they were born with).
            c.activePower(c.AbilityActive, c.numTeam);
            // No step runs between activePower and this check, so the switch to white has to
            // happen inside the call itself.
            Assert.Equal(Color.white, glow.main.startColor.color);
            Assert.True(glow.particleCount > 0);
            while (c.TimeAbilityActive > 0) rig.Steps(1);
            // The loop ends on the step that brings the cooldown to 0. AbilityActive is read
            // afresh here, because the colour must match the power drawn for the next firing, not
            // the one just spent.
            Assert.Equal(c.colSch.At(c.AbilityActive), glow.main.startColor.color);
        }

        [Fact]
        public void Firing_with_motes_alive_leaves_them_in_the_powers_colour_and_only_later_motes_are_white()
        {
            using var rig = new ThirdRig<ScepterCont>(new ScepterTemplate(), dummyAt: new Vector2(30f, 1.5f));
            ScepterCont c = rig.Cont;
            rig.Steps(20);
            ParticleSystem glow = c.sp!;
            Color power = c.colSch!.At(c.AbilityActive);
            // Count tests the power's colour first, so a white power would claim the white motes
            // too and the two tallies would mean nothing.
            Assert.NotEqual(Color.white, power);
            (int ofPower, int white) = Count(glow, power);
            Assert.True(ofPower > 0 && white == 0, ofPower + " motes in the power's colour, " + white + " white before firing");

            c.activePower(c.AbilityActive, c.numTeam);
            // Six steps are enough for new motes to be born while some of the earlier ones are
            // still alive, so both colours can be seen together.
            rig.Steps(6);
            (ofPower, white) = Count(glow, power);
            Assert.True(ofPower > 0, "the motes born before firing lost the power's colour");
            Assert.True(white > 0, "no white mote born after firing");
            // The two tallies must add up to the total, which rules out a mote of a blended or
            // third colour.
            Assert.Equal(glow.particleCount, ofPower + white);

            // The glow's motes live under a second; long before the power is ready again only white ones are left.
            rig.Steps(45);
            // The cooldown must still be running 51 steps after firing. Once ready, the start
            // colour leaves white and new coloured motes would spoil the zero count below.
            Assert.True(c.TimeAbilityActive > 0);
            (ofPower, white) = Count(glow, power);
            Assert.Equal(0, ofPower);
            Assert.Equal(glow.particleCount, white);
        }

        /// <summary>
        /// Matches colours exactly. A mote of neither colour goes into neither tally, which is why
        /// callers compare the sum with particleCount.
        /// </summary>
        static (int ofPower, int white) Count(ParticleSystem glow, Color power)
        {
            int p = 0, w = 0;
            for (int i = 0; i < glow.particleCount; i++)
            {
                Color m = glow.ParticleColor(i);
                if (m.Equals(power)) p++;
                else if (m.Equals(Color.white)) w++;
            }
            return (p, w);
        }

        [Fact]
        public void On_a_fighter_scaled_1_5_the_handle_takes_the_weapons_scale_a_tenth_after_equipping_and_its_layer()
        {
            using var rig = new ThirdRig<ScepterCont>(new ScepterTemplate(), wielderTeam: 2,
                beforeEquip: b => b.Wielder.transform.localScale = new Vector3(1.5f, 1.5f, 1f));
            ScepterCont c = rig.Cont;
            Assert.Equal(Layers.Striking(2), c.rbManche!.gameObject.layer);
            Vector3 weaponScale = c.transform.localScale;
            // The fighter's scale of 1.5 is cancelled by a local scale of 1 / 1.5, about 0.667.
            Assert.Equal(1f / 1.5f, weaponScale.x, 3);
            rig.Steps(2);
            // Two steps after equipping the handle must still differ from the weapon's scale;
            // after seven it must match. The copy is therefore delayed, not done while equipping.
            Assert.NotEqual(weaponScale.x, c.rbManche.transform.localScale.x, 3);
            rig.Steps(5);
            Assert.Equal(weaponScale.x, c.rbManche.transform.localScale.x, 3);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_scepter_never_harms_its_own_team(int team) => OwnTeamCheck.Run<ScepterCont>(() => new ScepterTemplate(), team, rounds: 9, roundSteps: 145);
    }
}
