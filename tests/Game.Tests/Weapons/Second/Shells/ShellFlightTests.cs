using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Shells;
using Xunit;

namespace Game.Tests.Weapons.Second.Shells
{
    /// <summary>Reads a body's velocity after every shell component has run its step, before the physics moves it.</summary>
    [ExecutionOrder(10000)]
    public sealed class ShellProbe : Behaviour
    {
        public Rigidbody2D? Body;
        public Vector2 Seen;

        protected override void FixedUpdate() => Seen = Body is not null ? Body.velocity : Vector2.zero;
    }

    /// <summary>The flight of each shell kind, one shell at a time in the weapon sandbox (no gravity).</summary>
    public class ShellFlightTests
    {
        const float Mass = 1f;

        /// <summary>A free shell body with its flight component <typeparamref name="T"/>, thrown by <paramref name="owner"/>.</summary>
        static (Rigidbody2D rb, T shell, ShellProbe probe) Shell<T>(PlayerDirection owner, Vector2 at, Vector2 velocity) where T : Behaviour, new()
        {
            var go = new GameObject(typeof(T).Name);
            go.SetActive(false);
            go.transform.position = at;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            rb.mass = Mass;
            rb.drag = 0f;
            var eff = go.AddComponent<Effect>();
            eff.playDir = owner;
            T shell = go.AddComponent<T>();
            switch (shell)
            {
                case bluCara b: b.rb = rb; b.effData = eff; break;
                case greenCara g: g.rb = rb; break;
                case redCara r: r.rb = rb; r.effect = eff; break;
            }
            go.SetActive(true);
            rb.velocity = velocity;
            var probe = new GameObject("Probe").AddComponent<ShellProbe>();
            probe.Body = rb;
            return (rb, shell, probe);
        }

        [Fact]
        public void The_blue_shell_pushes_along_the_last_aim_harder_each_step_dragged_by_its_squared_speed()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(40f, 1.5f));
            box.Wielder.dirPower = new Vector2(0f, 1f);
            box.Wielder.direction = Vector2.zero;
            var (rb, blue, probe) = Shell<bluCara>(box.Wielder, new Vector2(0f, 10f), new Vector2(5f, 0f));
            Assert.Equal(bluCara.StartSpeed, blue.speed);
            world.Steps(4);
            Assert.Equal(bluCara.StartSpeed + 4 * bluCara.SpeedGain, blue.speed);
            // The stick is at rest all along: the shell still pushes along the last off-centre aim.
            Assert.True(rb.velocity.y > 0.5f, "no push along the kept aim: " + rb.velocity);
            world.Steps(1);
            Assert.InRange(probe.Seen.sqrMagnitude, 1f, bluCara.SpeedCap);
            Assert.Equal(probe.Seen.sqrMagnitude / bluCara.DragScale, rb.drag, 4);
        }

        [Theory]
        [InlineData(30f, true)]
        [InlineData(28f, false)]
        public void The_blue_and_green_shells_slow_by_a_tenth_above_a_squared_speed_of_800(float speed, bool slowed)
        {
            foreach (bool blueKind in new[] { true, false })
            {
                using var world = new WeaponWorld();
                var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(40f, 1.5f));
                box.Wielder.dirPower = Vector2.zero;
                Vector2 v0 = new Vector2(speed, 0f);
                ShellProbe probe = blueKind
                    ? Shell<bluCara>(box.Wielder, new Vector2(0f, 10f), v0).probe
                    : Shell<greenCara>(box.Wielder, new Vector2(0f, 10f), v0).probe;
                world.Steps(1);
                Assert.Equal(slowed ? speed / 1.1f : speed, probe.Seen.x, 3);
            }
        }

        [Fact]
        public void The_red_shell_repicks_the_nearest_enemy_every_second_and_skips_its_own_team()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(6f, 1.5f));
            PlayerDirection mate = box.AddFighter(new Vector2(0.5f, 1.5f), 0, 2);
            PlayerDirection far = box.AddFighter(new Vector2(-12f, 1.5f), 2, 3);
            var (rb, red, _) = Shell<redCara>(box.Wielder, new Vector2(0f, 1.5f), Vector2.zero);
            Assert.Same(box.Dummy, red.playDirs[red.targetIndex]);
            Assert.NotSame(mate, red.playDirs[red.targetIndex]);

            // The shell is carried next to the far enemy: the target changes only at the next re-pick.
            world.Steps(10);
            // Held there (kinematic), so its own pull does not carry it back before the re-pick.
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.position = new Vector2(-11f, 1.5f);
            rb.velocity = Vector2.zero;
            int changedAt = -1;
            for (int i = 11; i <= 60 && changedAt < 0; i++)
            {
                world.Steps(1);
                if (red.playDirs[red.targetIndex] == far) changedAt = i;
            }
            Assert.InRange(changedAt, 49, 52);
        }

        /// <summary>The x velocity the red shell gains in one step at <paramref name="offset"/> from its target, flying at <paramref name="v"/>.</summary>
        static float RedPull(Vector2 offset, Vector2 v, bool withEnemy = true)
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, withEnemy ? 1 : 0, dummyAt: new Vector2(6f, 1.5f));
            Vector2 target = box.Dummy.corpsR!.position;
            var (rb, _, _) = Shell<redCara>(box.Wielder, target + offset, v);
            world.Steps(1);
            return rb.velocity.x - v.x;
        }

        [Theory]
        // Slow (|v|² < 200): both pulls, (−20c − 40c) × 0.02 / mass; c = ±1 straight beside the target.
        [InlineData(4f, 0f, 0f, 5f, -1.2f)]
        [InlineData(-4f, 0f, 0f, 5f, 1.2f)]
        // Faster, not yet flying at the target: the one pull.
        [InlineData(4f, 0f, 0f, 20f, -0.4f)]
        // c = 0.6 on a slant.
        [InlineData(3f, 4f, 0f, 20f, -0.24f)]
        public void The_red_shell_pulls_sideways_towards_its_target(float px, float py, float vx, float vy, float gain)
        {
            Assert.Equal(gain, RedPull(new Vector2(px, py), new Vector2(vx, vy)), 2);
        }

        [Fact]
        public void A_red_shell_flying_straight_at_its_target_fast_or_without_an_enemy_is_left_alone()
        {
            // At 180° from p with |v|² = 900 ≥ 500 (and below the cap): no pull.
            Assert.Equal(0f, RedPull(new Vector2(4f, 0f), new Vector2(-30f, 0f)), 3);
            // Without an enemy nothing acts, not even the cap.
            Assert.Equal(0f, RedPull(new Vector2(4f, 0f), new Vector2(0f, 40f), withEnemy: false), 3);
        }

        [Fact]
        public void The_red_shell_slows_by_a_tenth_above_a_squared_speed_of_1000()
        {
            using var world = new WeaponWorld();
            var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(6f, 1.5f));
            Vector2 target = box.Dummy.corpsR!.position;
            var (_, _, probe) = Shell<redCara>(box.Wielder, target + new Vector2(0f, 5f), new Vector2(0f, 33f));
            world.Steps(1);
            Assert.Equal(33f / 1.1f, probe.Seen.y, 3);
        }
    }
}
