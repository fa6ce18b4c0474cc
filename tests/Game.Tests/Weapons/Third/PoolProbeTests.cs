/*
 * Checks the pool probe's shots in two settings: a two-fighter match, where neither fighter may
 * hit itself, and a sandbox with a wall, where the reused orb must end in a burst. Both drive the
 * weapon through the stick, by holding or flicking and then letting go, so the whole firing path
 * runs. The match test depends on BindShots running after each release, because a self-hit is
 * counted only when a shot's contact knows its wielder. Its static weapon setting is put back in a
 * finally block.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Fighters;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using HingeBrawl.Weapons.Third.PoolProbe;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    public class PoolProbeTests
    {
        /// <summary>
        /// Two fighters with the pool probe, flicking at each other and letting go in turn. The shots learn their
        /// wielder, so any blow one deals its own fighter is counted as a self-hit.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Pool_shots_fired_on_every_team_never_hit_their_own_fighter(int team)
        {
            // This flag is static and would leak into later tests, so it is set just before the
            // try and cleared in the finally even when an assertion fails.
            weaponChoose.PoolsForAll = true;
            try
            {
                using var f = new FighterFixture(new[] { 0, 0, -1, -1 }, seed: 40 + team, configure: gm =>
                {
                    // The opponent takes the next team, wrapping round: team 3 meets team 0, so
                    // the two fighters are enemies in each case.
                    gm.TeamPl = new[] { team, (team + 1) % 4, 2, 3 };
                    gm.HealthBar = true;
                });
                f.Steps(110);
                PlayerDirection a = f.Fighter(0), b = f.Fighter(1);
                var conts = new List<PoolProbeCont>();
                Object.FindObjectsByType(conts);
                Assert.Equal(2, conts.Count);

                int launched = 0;
                for (int round = 0; round < 14; round++)
                {
                    float dx = b.transform.position.x > a.transform.position.x ? 1f : -1f;
                    // Shots of the single pool leave against the flick, the reused ones along it: flick both ways.
                    float side = round % 2 == 0 ? 1f : -1f;
                    // With b to the right, dx is 1: in round 0 fighter 0 holds left and fighter 1
                    // right, both away from each other, and in round 1 both hold towards each
                    // other.
                    f.Hold(0, -dx * side, 0.3f);
                    f.Hold(1, dx * side, 0.3f);
                    f.Steps(6);
                    f.Release(0);
                    f.Release(1);
                    f.Steps(1);
                    // Binding comes one step after the release, once the shots have left, and
                    // before the 48 steps in which they can strike.
                    BindShots();
                    foreach (PoolProbeCont c in conts)
                        if (c.Abilities[0] is InstanteProjectil single && single.LastLaunched is not null) launched++;
                    f.Steps(48);
                }
                Assert.True(launched >= 10, "only " + launched + " shots left the single-shot pools");
                Assert.Equal(0, a.CharData!.SelfHits);
                Assert.Equal(0, b.CharData!.SelfHits);
                Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("Exception") || l.Contains("fires nothing"));
            }
            finally
            {
                weaponChoose.PoolsForAll = false;
            }
        }

        [Fact]
        public void In_the_sandbox_a_flick_at_the_wall_sends_the_reused_orb_there_and_it_ends_on_it_with_a_burst()
        {
            using var w = new WeaponWorld();
            var box = new WeaponSandbox(dummyAt: new Engine.Mathematics.Vector2(20f, 1.5f), wall: true);
            PoolProbeCont? probe = box.Equip<PoolProbeCont>(new PoolProbeTemplate());
            Assert.NotNull(probe);
            // The flick waits until the weapon's start delay has passed.
            w.Steps(WeaponController.StartDelay + 1);
            box.Stick.Flick(new Engine.Mathematics.Vector2(1f, 0.15f).normalized, 3);
            w.Steps(4);
            var reused = (InstantReUsed)probe!.Second!;
            Rigidbody2D orb = reused.LastLaunched!;
            Assert.NotNull(orb);
            var end = orb.GetComponent<redPower>()!;
            // The orb switches its own object off when it ends; the limit of 150 steps turns an
            // orb that never ends into a failed assertion instead of a hang.
            for (int i = 0; i < 150 && orb.gameObject.activeSelf; i++) w.Steps(1);
            Assert.False(orb.gameObject.activeSelf);
            Assert.True(end.shootExplosion!.gameObject.activeSelf, "no burst where the orb ended");
            // The burst must lie at most 1.5 short of the wall and not beyond it, which shows that
            // the wall ended the flight.
            Assert.InRange(end.shootExplosion.transform.position.x, WeaponSandbox.WallX - 1.5f, WeaponSandbox.WallX);
        }

        /// <summary>Gives every pooled shot's contact its wielder, so the self-hit count sees it.</summary>
        static void BindShots()
        {
            var effects = new List<Effect>();
            // Inactive objects are included because pooled shots are switched off while they wait.
            Object.FindObjectsByType(effects, includeInactive: true);
            foreach (Effect e in effects)
                if (e.GetComponent<redPower>() is not null)
                    foreach (CollisionWeapon? cw in e.colWeap)
                        if (cw is not null) cw.PlayerBout2 = e.playDir;
        }
    }
}
