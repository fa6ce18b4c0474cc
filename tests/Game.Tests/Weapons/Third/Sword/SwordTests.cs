/*
 * Checks the sword's recharge bar, its dash and its indifference to a held stick, using a sandbox
 * fighter driven through a scripted stick. A flick made after the start delay fires the dash,
 * which keeps the aim held at that moment and drains its own bar while the controller counts its
 * cooldown down to zero. Loops wait for the firing instead of assuming its step, and counting
 * begins from there. The last test hands the sword to the shared own-team check for each of the
 * four teams.
 */
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Sword;
using Xunit;

namespace Game.Tests.Weapons.Third.Sword
{
    public class SwordTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>
        /// The bar is stretched along y, so its scale over the full length gives the filled share,
        /// from 0 to 1.
        /// </summary>
        static float Fill(SwordCont c) => c.sp!.transform.localScale.y / SwordTemplate.BarLength;

        [Fact]
        public void The_bar_keeps_its_template_look_until_the_first_firing_then_fills_k_over_n_and_is_full_and_team_coloured_at_the_ready_step()
        {
            // Team 2 rather than the default, so a colour taken from index 0 by mistake is likely
            // to show.
            using var rig = new ThirdRig<SwordCont>(new SwordTemplate(), wielderTeam: 2);
            SwordCont c = rig.Cont;
            Engine.Core.Transform bar = c.sp!.transform;
            Vector3 scale = bar.localScale, at = bar.localPosition;
            rig.PastStart();
            Assert.Equal(scale, bar.localScale);
            Assert.Equal(at, bar.localPosition);

            // The firing step depends on how the flick is read, so the loop below runs until the
            // cooldown counter rises above zero.
            rig.Box.Stick.Flick(Right, 3);
            while (c.TimeAbilityActive <= 0) rig.Steps(1);
            int n = c.TimeAbilityActiveMax;
            Assert.Equal(WeaponTuning.SwordCooldown, n);
            Assert.Equal(SwordCont.Spent, c.sp.color);
            for (int k = 1; k < n; k++)
            {
                rig.Steps(1);
                Assert.Equal(n - k, c.TimeAbilityActive);
                // After k steps the counter reads n - k and the bar k / n, so halfway through the
                // cooldown it is half full.
                Assert.Equal(k / (float)n, Fill(c), 4);
                // The bar's centre moves as it fills, from y = 0.5378 when empty to -0.5889 when
                // full, passing -0.0256 at half.
                Assert.Equal(-1.1267f * k / n + 0.5378f, bar.localPosition.y, 4);
                Assert.Equal(-4.165527f, bar.localPosition.z, 4);
            }
            rig.Steps(1);
            Assert.Equal(0, c.TimeAbilityActive);
            Assert.Equal(1f, Fill(c), 5);
            Assert.Equal(c.colTeamIndic!.At(2), c.sp.color);
            Assert.Equal(c.colTeam!.At(2), c.spTeam!.color);
        }

        [Fact]
        public void A_dash_runs_exactly_its_duration_along_the_flick_held_at_firing_whatever_the_stick_does_then()
        {
            // The dummy stands 20 units off, out of the way of the dash to the right.
            using var rig = new ThirdRig<SwordCont>(new SwordTemplate(), dummyAt: new Vector2(20f, 1.5f));
            SwordCont c = rig.Cont;
            var dash = (SwordDash)c.DashAttack!;
            rig.PastStart();
            // The stick swings up right after the flick, so a dash that went on reading it would
            // change direction.
            rig.Box.Stick.Flick(Right, 3).Hold(new Vector2(0f, 1f), 40);
            while (!dash.enabled) rig.Steps(1);
            Assert.True(dash.sp!.gameObject.activeSelf);
            Assert.True(dash.Flow!.activeSelf);
            int steps = 0;
            // Minus one marks a fill not yet measured, as a real fill is not negative.
            float firstFill = -1f, lastFill = -1f;
            while (dash.enabled)
            {
                rig.Steps(1);
                steps++;
                float f = dash.sp.transform.localScale.y / SwordTemplate.BarLength;
                if (firstFill < 0f) firstFill = f;
                lastFill = f;
                Assert.Equal(Right, dash.PowerHit);
            }
            Assert.Equal(WeaponTuning.SwordDashSteps, steps);
            Assert.Equal(1f, firstFill, 4);
            // The bar is still full after the first step and one part in SwordDashSteps is left
            // after the last, so it shows the steps remaining including the current one.
            Assert.Equal(1f / WeaponTuning.SwordDashSteps, lastFill, 4);
            Assert.False(dash.Flow.activeSelf);
            Assert.False(dash.sp.gameObject.activeSelf);
            // The stick pointed up all along; the sword was driven right.
            Assert.True(c.Rb!.position.x > rig.Box.Wielder.AvanceCorps!.position.x + 0.5f, "the blade did not go right");
        }

        [Fact]
        public void The_sword_is_never_steered_by_the_stick()
        {
            using var rig = new ThirdRig<SwordCont>(new SwordTemplate());
            rig.Steps(5);
            // Measured from the wielder's body, so that a fighter drifting with the stick does not
            // count as the sword being steered.
            Vector2 before = rig.Cont.Rb!.position - rig.Box.Wielder.AvanceCorps!.position;
            rig.Box.Stick.Hold(new Vector2(0f, 1f) * 0.3f, 40);
            rig.Steps(40);
            Vector2 after = rig.Cont.Rb.position - rig.Box.Wielder.AvanceCorps.position;
            Assert.True(after.y - before.y < 0.5f, "the sword rose with the stick");
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_sword_never_harms_its_own_team(int team) => OwnTeamCheck.Run<SwordCont>(() => new SwordTemplate(), team);
    }
}
