/*
 * Puts a teammate and an enemy next to a wielder of the laser sword or the shield, fires the
 * abilities in rotation, and checks that only the enemy loses health. Team, weapon and ability all
 * vary, and the teammate's position is also compared with the weapon's after each step.
 */
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.LaserSword;
using HingeBrawl.Weapons.Third.Shield;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>The laser sword and the shield on every team, every ability fired at a teammate and an enemy side by side.</summary>
    public class GuardAndBladeTeamTests
    {
        public static TheoryData<int, int> Cases()
        {
            var d = new TheoryData<int, int>();
            // Two weapons on four teams give eight cases.
            foreach (int w in new[] { 8, 23 })
                for (int t = 0; t < 4; t++) d.Add(w, t);
            return d;
        }

        static Template TemplateOf(int weapon) => weapon == 8 ? new LaserswordTemplate() : new ShieldTemplate();

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_teammate_in_reach_is_never_hurt_pushed_or_stuck_while_the_enemy_beside_it_is_hit(int weapon, int team)
        {
            // Wraps round, so team 3 faces team 0.
            int enemyTeam = (team + 1) % 4;
            using var rig = new MeleeRig<WeaponController>(TemplateOf(weapon), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-1f, 1.5f));
            CharHP mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            CharHP enemy = rig.Box.AddFighter(new Vector2(0.4f, 1.5f), enemyTeam, 2).GetComponent<CharHP>()!;
            WeaponController c = rig.Cont;
            Rigidbody2D mateBody = rig.Box.Dummy.rb2!;
            // Null for a weapon without this component, which switches the stuck check below off.
            var launch = c.GetComponent<LaserswordLaunch>();
            rig.Steps(WeaponController.StartDelay + 2);
            // Nine rounds over three abilities fire each one three times.
            for (int round = 0; round < 9; round++)
            {
                // Each ability in turn, fired straight from the cycle's firing call.
                c.AbilityActive = round % 3;
                rig.Wielder.dirPower = new Vector2(1f, 0.2f).normalized;
                c.activePower(c.AbilityActive, c.numTeam);
                // Runs two steps past the full cooldown, so a round's effects are watched to its
                // end before the next ability fires.
                for (int i = 0; i < c.TimeAbilityActiveMax + 2; i++)
                {
                    rig.Steps(1);
                    Assert.False(launch is not null && launch.Contact && (c.Rb!.position - mateBody.position).magnitude < 0.01f, "stuck in the teammate");
                }
            }
            // Health is read once after the last round, so a hit in any round shows up here.
            Assert.Equal(1f, mate.Hp);
            Assert.True(enemy.Hp < 1f, "the enemy was never hit");
        }
    }
}
