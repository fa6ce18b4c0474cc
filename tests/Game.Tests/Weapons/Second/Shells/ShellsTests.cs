/*
 * Tests the red shell's homing and the shell launcher's draw of kinds, each in its own weapon
 * world. RedShell wires a shell by hand around a thrower, and the homing tests then step the world
 * and read the body's velocity for the pull. The launcher test equips the real template and forces
 * a new draw on each step. The world must exist before the sandbox and the shells, since they are
 * built and stepped inside it.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Shells;
using Xunit;

namespace Game.Tests.Weapons.Second.Shells
{
    public class ShellsTests
    {
        /// <summary>
        /// The shell is wired while inactive, so activation already finds its body and its thrower.
        /// Activation also picks the target: callers read playDirs and targetIndex before any step
        /// has run.
        /// </summary>
        static (Rigidbody2D rb, redCara red) RedShell(PlayerDirection owner, Vector2 at)
        {
            var go = new GameObject("Red");
            go.SetActive(false);
            go.transform.position = at;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            var eff = go.AddComponent<Effect>();
            eff.playDir = owner;
            var red = go.AddComponent<redCara>();
            red.rb = rb;
            red.effect = eff;
            go.SetActive(true);
            return (rb, red);
        }

        [Fact]
        public void A_red_shell_homes_on_the_nearest_enemy_and_has_no_target_without_one()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, 1);
            var (rb, red) = RedShell(box.Wielder, new Vector2(0f, 1.5f));
            Assert.Equal(box.Dummy, red.playDirs[red.targetIndex]);
            world.Steps(1);
            Assert.True(rb.velocity.x > 0f, "pulled towards the dummy on the right");

            box.Dummy.Team = box.Wielder.Team;
            // With the dummy on the thrower's team no enemy is left. The pick is called directly
            // because the shell would otherwise keep its old target until its next timed re-pick.
            red.nearestEnnemy();
            Assert.Equal(-1, red.targetIndex);
            // A squared speed of 1600 is well above the 1000 at which a homing shell is slowed, so
            // an unchanged 40 shows that the slowing also needs a target.
            rb.velocity = new Vector2(0f, 40f);
            world.Steps(1);
            Assert.Equal(40f, rb.velocity.y, 2);
            Assert.Equal(0f, rb.velocity.x);
        }

        [Fact]
        public void A_red_shell_on_its_target_or_flying_straight_at_it_gets_no_sideways_pull()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, 1);
            Rigidbody2D target = box.Dummy.corpsR!;
            var (rb, red) = RedShell(box.Wielder, target.position);
            red.targetIndex = System.Array.IndexOf(red.playDirs, box.Dummy);
            rb.position = target.position;
            // Shell and target share one position, so the direction between them has zero length;
            // dividing by it would give NaN.
            world.Steps(1);
            Assert.False(float.IsNaN(rb.velocity.x));

            rb.position = target.position + new Vector2(-6f, 0f);
            // Six units left of the target and flying right, the shell is already heading straight
            // at it. The bound allows only rounding above 25, so an extra pull forwards would
            // fail.
            rb.velocity = new Vector2(25f, 0f);
            world.Steps(1);
            Assert.True(rb.velocity.x <= 25f + 1e-3f);
        }

        [Fact]
        public void The_launcher_draws_every_kind_shows_only_the_held_one_and_uses_tuning_zero()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox();
            carapaceCont c = box.Equip<carapaceCont>(new ShellsTemplate())!;
            var kinds = new HashSet<int>();
            for (int i = 0; i < 40; i++)
            {
                // A counter of 1 runs out in the next step, which makes the launcher draw again.
                // Forty draws give all three kinds ample chance to turn up.
                c.TimeAbilityActive = 1;
                world.Steps(1);
                kinds.Add(c.abilityNum);
                for (int k = 0; k < c.sp.Length; k++) Assert.Equal(k == c.abilityNum, c.sp[k]!.enabled);
            }
            Assert.Equal(3, kinds.Count);
            int held = c.abilityNum;
            c.activePower(held, c.numTeam);
            // The held kind may be 0, 1 or 2, yet the cooldown is the same one: the kind does not
            // index the tuning.
            Assert.Equal(ShellsTemplate.Cooldown, c.TimeAbilityActive);
            Assert.False(c.sp[held]!.enabled);
        }
    }
}
