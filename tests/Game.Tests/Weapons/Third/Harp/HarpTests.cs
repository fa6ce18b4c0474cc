/*
 * Checks the harp's random choice of ability, its flip and its three projectiles. A use starts the
 * cooldown of the current ability, and when that runs out the controller draws the next
 * AbilityActive and tints the sprite by it; a test that needs a certain power therefore writes
 * AbilityActive itself just before the flick. Cooldowns are changed on the equipped weapon's
 * weapData, after the rig has been built.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Harp;
using Xunit;

namespace Game.Tests.Weapons.Third.Harp
{
    public class HarpTests
    {
        [Fact]
        public void Over_3000_ready_steps_each_ability_and_each_repeat_come_a_third_of_the_time()
        {
            using var rig = new ThirdRig<HarpCont>(new HarpTemplate());
            HarpCont c = rig.Cont;
            var counts = new int[3];
            int repeats = 0, previous = c.AbilityActive;
            // With a cooldown of 1 a use and a single step are enough for a new draw, so every
            // pass of the loop yields exactly one sample.
            c.weapData!.Cooldown = new[] { 1, 1, 1 };
            const int n = 3000;
            for (int i = 0; i < n; i++)
            {
                c.activePower(c.AbilityActive, c.numTeam);
                rig.Steps(1);
                Assert.Equal(0, c.TimeAbilityActive);
                counts[c.AbilityActive]++;
                // A draw that left out the current ability would still give each a third but no
                // repeats, so the repeats are counted apart.
                if (c.AbilityActive == previous) repeats++;
                previous = c.AbilityActive;
                Assert.Equal(c.colSch!.At(c.AbilityActive), c.sp!.color);
            }
            // The band allows 910 to 1090 of 3000 draws, about three and a half standard
            // deviations either side of 1000 for an even draw.
            for (int k = 0; k < 3; k++) Assert.InRange(counts[k] / (float)n, 1f / 3f - 0.03f, 1f / 3f + 0.03f);
            Assert.InRange(repeats / (float)n, 1f / 3f - 0.03f, 1f / 3f + 0.03f);
        }

        [Fact]
        public void A_cooldown_of_0_draws_nothing_new_and_a_small_stick_x_keeps_the_flip()
        {
            using var rig = new ThirdRig<HarpCont>(new HarpTemplate());
            HarpCont c = rig.Cont;
            rig.Steps(1);
            int drawn = c.AbilityActive;
            c.weapData!.Cooldown = new[] { 0, 0, 0 };
            rig.PastStart();
            for (int i = 0; i < 5; i++)
            {
                // Each flick is a real use of the harp, yet with nothing to count down the ability
                // stays as drawn and the sprite stays white.
                rig.Box.Stick.Flick(new Vector2(-1f, 0f), 2);
                rig.Steps(4);
                Assert.Equal(drawn, c.AbilityActive);
                Assert.Equal(Color.white, c.sp!.color);
            }
            Assert.True(c.sp!.flipY);
            // An x of 0.05 points right but is too small to turn the harp back from the left
            // flicks; 0.5 is enough.
            rig.Box.Stick.Hold(new Vector2(0.05f, 0.6f), 3);
            rig.Steps(4);
            Assert.True(c.sp.flipY);
            rig.Box.Stick.Hold(new Vector2(0.5f, 0.6f), 3);
            rig.Steps(4);
            Assert.False(c.sp.flipY);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        public void Each_power_leaves_against_the_flick_and_strikes_the_enemy_it_is_sent_at(int ability)
        {
            using var rig = new ThirdRig<HarpCont>(new HarpTemplate(), dummyAt: new Vector2(1f, 1.5f));
            HarpCont c = rig.Cont;
            rig.PastStart();
            // Health is read after the start delay and before the flick, so the drop below belongs
            // to this shot.
            float before = rig.Box.Dummy.CharData!.Hp;
            c.AbilityActive = ability;
            // The dummy stands to the right: flick left to send the shot right.
            rig.Box.Stick.Flick(new Vector2(-1f, 0.05f).normalized, 3);
            rig.Steps(4);
            var shot = (InstanteProjectil)c.Abilities[ability]!;
            // LastLaunched shows the direction soon after release; the longer wait that follows
            // gives the shot time to reach the dummy.
            Assert.NotNull(shot.LastLaunched);
            Assert.True(shot.LastLaunched!.velocity.x > 1f, "the shot left at " + shot.LastLaunched.velocity);
            rig.Steps(40);
            Assert.True(rig.Box.Dummy.CharData.Hp < before, "ability " + ability + " never struck");
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_harp_never_harms_its_own_team(int team) => OwnTeamCheck.Run<HarpCont>(() => new HarpTemplate(), team, rounds: 9, roundSteps: 110);
    }
}
