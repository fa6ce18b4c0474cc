/*
 * Runs three heavy melee weapons on all four teams with a teammate in reach and an enemy close
 * behind it. Each case first checks the collision matrix, then plays a fixed stick script step by
 * step, watching that the hammer does not mark the teammate for its drag. Health is compared at
 * the end: the enemy must have lost some, which proves that the swings reached that far.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Hammer;
using HingeBrawl.Weapons.Third.Spear;
using HingeBrawl.Weapons.Third.Staff;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>The hammer, the spear and the staff on every team, swung at a teammate and an enemy side by side.</summary>
    public class HeavyMeleeTeamTests
    {
        /// <summary>
        /// Three weapons on four teams make twelve cases.
        /// </summary>
        public static TheoryData<int, int> Cases()
        {
            var d = new TheoryData<int, int>();
            foreach (int w in new[] { 6, 22, 44 })
                for (int t = 0; t < 4; t++) d.Add(w, t);
            return d;
        }

        /// <summary>
        /// The last arm takes 44 and any other number, so a weapon added to Cases needs its own arm
        /// here or the staff is tested in its place.
        /// </summary>
        static Template TemplateOf(int weapon) => weapon switch
        {
            6 => new HammerTemplate(),
            22 => new SpearTemplate(),
            _ => new StaffTemplate(),
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_teammate_in_reach_is_never_hurt_or_dragged_while_the_enemy_beside_it_is_hit(int weapon, int team)
        {
            int enemyTeam = (team + 1) % 4;
            // The sandbox's dummy is the teammate, in reach; the enemy stands just beyond it.
            using var rig = new MeleeRig<WeaponController>(TemplateOf(weapon), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-1f, 1.5f));
            CharHP mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            CharHP enemy = rig.Box.AddFighter(new Vector2(0.2f, 1.5f), enemyTeam, 2).GetComponent<CharHP>()!;
            WeaponController c = rig.Cont;
            // The striking and ability layers must both ignore every layer that belongs to the
            // wielder's team.
            for (int l = 0; l < Layers.Count; l++)
            {
                if (Layers.TeamOf(l) != team) continue;
                Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Striking(team), l), "striking meets own layer " + l);
                Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Ability(team), l), "ability meets own layer " + l);
            }

            rig.Box.Stick.Rest(WeaponController.StartDelay + 2);
            // Five rounds of 4 flicked and 160 resting steps make 820 steps after the opening
            // rest, leaving each swing time to play out.
            for (int i = 0; i < 5; i++) rig.Box.Stick.Flick(new Vector2(1f, 0.3f).normalized, 4).Rest(160);
            var hammer = c as HammerCont;
            // Pending is stored first because it shrinks as the stick plays its script.
            int steps = rig.Box.Stick.Pending;
            for (int i = 0; i < steps; i++)
            {
                rig.Steps(1);
                // For the spear and the staff hammer is null and the check passes. The mark is
                // tested every step because the drag clears it again in the following one.
                Assert.False(hammer is not null && hammer.frappe && hammer.corpAutre == mate, "teammate marked for the drag at step " + i);
            }
            Assert.Equal(1f, mate.Hp);
            Assert.True(enemy.Hp < 1f, "the enemy was never hit");
        }
    }
}
