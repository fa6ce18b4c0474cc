/*
 * Fires the lamp's powers one by one and checks the colour, bodies and objects each leaves behind.
 * Every test that builds a rig parks the dummy 30 units away, steps twice so the weapon is ready,
 * and then calls activePower directly with a power index. A power takes its aim from the wielder's
 * dirPower, so that is set before the firing. Results are read from the controller and from the
 * LampAbilities component at Abilities[0], while the team test leaves rig and rounds to
 * OwnTeamCheck.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Lamp;
using Xunit;

namespace Game.Tests.Weapons.Third.Lamp
{
    public class LampTests
    {
        [Fact]
        public void Two_hundred_firings_never_fire_the_same_power_twice_running_and_the_glass_is_black_while_cooling()
        {
            using var rig = new ThirdRig<LampCont>(new LampTemplate(), dummyAt: new Vector2(30f, 1.5f));
            LampCont c = rig.Cont;
            // Cooldowns of two steps let the Steps(2) closing each round bring the next draw, so
            // 200 rounds stay short.
            c.weapData!.Cooldown = new[] { 2, 2, 2 };
            rig.Steps(2);
            // No power has index -1, so the first round passes the NotEqual check whatever was
            // drawn.
            int previous = -1;
            var seen = new int[3];
            for (int i = 0; i < 200; i++)
            {
                int fired = c.AbilityActive;
                Assert.NotEqual(previous, fired);
                seen[fired]++;
                c.activePower(fired, c.numTeam);
                Assert.Equal(Color.black, c.sp!.color);
                previous = fired;
                rig.Steps(2);
                Assert.Equal(c.colSch!.At(c.AbilityActive), c.sp.color);
            }
            // An even share would be about 67. A power that never fires twice running can reach at
            // most 100 of 200, so the lower limit of 40 is the one that catches a lopsided draw.
            foreach (int n in seen) Assert.InRange(n, 40, 100);
        }

        [Fact]
        public void A_fire_ball_fired_again_in_flight_comes_back_to_the_lamp_with_the_new_push_added_to_its_velocity()
        {
            using var rig = new ThirdRig<LampCont>(new LampTemplate(), dummyAt: new Vector2(30f, 1.5f));
            LampCont c = rig.Cont;
            var powers = (LampAbilities)c.Abilities[0]!;
            rig.Steps(2);
            rig.Box.Wielder.dirPower = new Vector2(0f, 1f);
            c.activePower(LampAbilities.Fire, c.numTeam);
            Rigidbody2D ball = powers.bullets[0]!;
            Assert.True(ball.gameObject.activeSelf);
            rig.Steps(5);
            Vector2 flying = ball.velocity;
            Assert.True(flying.y > 1f, "the fire ball left at " + flying);
            // The first push was along y and this one is along x, so the two can be told apart: y
            // must stay as it was in flight and x must grow by the kick alone.
            rig.Box.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(LampAbilities.Fire, c.numTeam);
            Vector3 mouth = powers.transform.position;
            Assert.Equal(mouth.x, ball.position.x, 3);
            Assert.Equal(mouth.y, ball.position.y, 3);
            // The push acts as an impulse, so the speed gained is the tuning value divided by the
            // ball's mass.
            float kick = WeaponTuningSpeed() / ball.mass;
            Assert.Equal(flying.x + kick, ball.velocity.x, 1);
            Assert.Equal(flying.y, ball.velocity.y, 1);
        }

        static float WeaponTuningSpeed() => HingeBrawl.Content.WeaponTuning.LampFireSpeed;

        [Fact]
        public void The_flame_shows_at_the_spout_and_the_laser_flies_along_the_flick()
        {
            using var rig = new ThirdRig<LampCont>(new LampTemplate(), dummyAt: new Vector2(30f, 1.5f));
            LampCont c = rig.Cont;
            var powers = (LampAbilities)c.Abilities[0]!;
            rig.Steps(2);
            rig.Box.Wielder.dirPower = new Vector2(-1f, 0f);
            c.activePower(LampAbilities.Flame, c.numTeam);
            GameObject flame = powers.obj[0]!;
            Assert.True(flame.activeSelf);
            Assert.Same(powers.arme!.transform, flame.transform.parent);
            c.activePower(LampAbilities.Laser, c.numTeam);
            rig.Steps(2);
            Assert.True(powers.bullets[1]!.velocity.x < -1f);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_lamp_never_harms_its_own_team(int team) => OwnTeamCheck.Run<LampCont>(() => new LampTemplate(), team, rounds: 9, roundSteps: 95);
    }
}
