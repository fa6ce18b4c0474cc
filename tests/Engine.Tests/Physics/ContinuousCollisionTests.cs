using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    /// <summary>Continuous collision only where it can matter: fast bodies are still swept, slow ones are not.</summary>
    public class ContinuousCollisionTests
    {
        /// <summary>Something resting somewhere, as in any match: the pass that skips needless sweeps runs on its contacts.</summary>
        static void RestingBlock()
        {
            StaticBox("floor", new Vector2(-500f, -50f), new Vector2(20f, 1f));
            Body("block", new Vector2(-500f, -49.25f), new Vector2(1f, 0.5f));
        }

        static Rigidbody2D Limb(string name, Vector2 at, Vector2 size, float mass = 1f)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = mass;
            var c = go.AddComponent<CapsuleCollider2D>();
            c.size = size;
            return rb;
        }

        /// <summary>A knocked-back fighter (eleven limbs joined in a chain) at the 100 u/s cap over a 0.8-unit platform.</summary>
        [Theory]
        [InlineData(0f, -100f)]
        [InlineData(30f, -95f)]
        [InlineData(-70f, -70f)]
        [InlineData(100f, -20f)]
        public void A_knocked_back_fighter_at_the_cap_never_passes_through_a_thin_platform(float vx, float vy)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            RestingBlock();
            StaticBox("platform", new Vector2(0f, 0f), new Vector2(400f, 0.8f));
            var limbs = new Rigidbody2D[11];
            for (int i = 0; i < limbs.Length; i++)
            {
                limbs[i] = Limb("limb" + i, new Vector2(-0.3f * i, 4f + 0.9f * i), new Vector2(0.28f, 1.15f));
                limbs[i].velocity = new Vector2(vx, vy);
                if (i == 0) continue;
                var hinge = limbs[i].gameObject.AddComponent<HingeJoint2D>();
                hinge.connectedBody = limbs[i - 1];
                hinge.anchor = new Vector2(0f, -0.45f);
            }
            for (int step = 0; step < 60; step++)
            {
                host.RunSteps(1);
                foreach (Rigidbody2D limb in limbs)
                    Assert.True(limb.position.y > 0f, limb.name + " was below the platform at " + limb.position + " after step " + step);
            }
        }

        [Fact]
        public void A_thrown_weapon_stops_at_a_wall()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            RestingBlock();
            // 1.8 units a step: without a sweep the weapon is before the wall one step and past it the next.
            StaticBox("wall", new Vector2(5f, 0f), new Vector2(0.3f, 10f));
            Rigidbody2D axe = Limb("axe", Vector2.zero, new Vector2(0.12f, 1.1f), mass: 0.6f);
            axe.velocity = new Vector2(90f, 0f);
            host.RunSteps(60);
            Assert.True(axe.position.x < 5f, "the weapon went through the wall to " + axe.position);
        }

        /// <summary>
        /// Pairs whose paths cannot meet this step skip the sweep; a turn bows a blade's tip off the straight line
        /// between where it starts and ends, and a block in that bow must still stop it.
        /// </summary>
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, true)]
        [InlineData(true, false)]
        public void A_blade_turning_fast_is_stopped_by_a_block_it_meets_only_in_mid_turn(bool bullet, bool touching)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            // 81° a step from 40° right of upright: the tip passes straight up, through the block, half-way.
            Rigidbody2D blade = Limb("blade", Vector2.zero, new Vector2(0.1f, 2f));
            blade.rotation = -40f;
            blade.angularVelocity = 4050f;
            if (bullet) blade.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            if (touching)
            {
                // Something touching the blade: its island has a contact of its own to solve.
                var hub = new GameObject("hub").AddComponent<Rigidbody2D>();
                hub.gameObject.AddComponent<CircleCollider2D>().radius = 0.04f;
                hub.mass = 0.01f;
            }
            StaticBox("block", new Vector2(0f, 0.95f), new Vector2(0.2f, 0.1f));
            host.RunSteps(1);
            Assert.True(blade.rotation < 10f, "the blade turned through the block to " + blade.rotation + "°");
        }

        /// <summary>
        /// A bullet (1.4 u a step along each axis) on a line past a block: both ends of its path are clear of the
        /// block and its path's box overlaps the block's, so only a walk along the path can tell a pass from a hit.
        /// The line x + y = −k crosses the block for |k| &lt; 1.
        /// </summary>
        [Theory]
        [InlineData(0f, true)]
        [InlineData(0.9f, true)]
        [InlineData(1.15f, false)]
        public void A_bullet_crossing_a_block_between_two_clear_ends_is_stopped_and_one_passing_by_is_not(float k, bool hits)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            StaticBox("block", Vector2.zero, new Vector2(1f, 1f));
            var go = new GameObject("bullet");
            go.transform.position = new Vector2(-0.7f, 0.7f - k);
            var bullet = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.05f;
            bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            bullet.velocity = new Vector2(70f, -70f);
            host.RunSteps(1);
            if (hits) Assert.True(bullet.position.x + bullet.position.y < -k + 0.1f && bullet.position.x < 0.6f, "the bullet went through the block to " + bullet.position);
            else Assert.Equal(0.7f, bullet.position.x, 3);
        }

        /// <summary>
        /// A bullet gliding along just above a floor, touching nothing: Aether keeps the pair (their boxes overlap)
        /// and would sweep it every step, building new vertex lists each time; its path never comes near the floor.
        /// </summary>
        [Fact]
        public void A_bullet_gliding_just_above_a_floor_costs_its_step_no_sweep()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            StaticBox("floor", Vector2.zero, new Vector2(40f, 1f));
            var go = new GameObject("bullet");
            go.transform.position = new Vector2(-5f, 0.65f);
            var bullet = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.1f;
            bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            bullet.velocity = new Vector2(3f, 0f);
            host.RunSteps(20);
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            host.RunSteps(50);
            long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            Assert.Equal(0.65f, bullet.position.y, 3);
        }

        [Fact]
        public void Only_bodies_that_could_pass_through_something_are_swept()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D slow = Limb("slow", new Vector2(0f, 0f), new Vector2(0.3f, 1f));
            Rigidbody2D fast = Limb("fast", new Vector2(10f, 0f), new Vector2(0.3f, 1f));
            Rigidbody2D spinning = Limb("spinning", new Vector2(20f, 0f), new Vector2(0.3f, 1f));
            Rigidbody2D marked = Limb("marked", new Vector2(30f, 0f), new Vector2(0.3f, 1f));
            // Half the thinnest shape (0.3 plus its skin) per 0.02 s step is about 8 u/s.
            slow.velocity = new Vector2(5f, 0f);
            fast.velocity = new Vector2(12f, 0f);
            spinning.angularVelocity = 1000f;
            marked.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            host.RunSteps(1);
            Assert.False(slow.SweptThisStep);
            Assert.True(fast.SweptThisStep);
            Assert.True(spinning.SweptThisStep);
            Assert.True(marked.SweptThisStep);
        }
    }
}
