/*
 * Runs Rigidbody2D through the physics world and checks move requests, forces, the speed cap,
 * mass, constraints and life cycle. Each test opens its own headless EngineHost with a fixed seed
 * and a 0.02 step, then creates bodies through the PhysicsFixture helpers, and the using
 * declaration closes the host at the end. Setting a property or asking for a move happens between
 * steps; RunSteps advances the simulation, after which positions and velocities are read back.
 * Tests that need undisturbed motion set gravity to zero once the host exists.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class BodyTests
    {
        [Fact]
        public void MoveRequestReachesTargetInOneStepAndKeepsOwnVelocity()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D rb = Body("mover", new Vector2(0f, 5f), new Vector2(1f, 1f));
            // Drag this strong would visibly eat the velocity of 0.5 if it acted during the move.
            // Gravity is left on for the same reason: y must still be 5 afterwards.
            rb.drag = 100f;
            rb.velocity = new Vector2(0.5f, 0f);
            Vector2 before = rb.velocity;
            rb.MovePosition(new Vector2(3f, 5f));
            rb.MovePosition(new Vector2(1f, 5f)); // the last request of a step wins
            Assert.Equal(0f, rb.position.x, 4); // the old value right after the request
            host.RunSteps(1);
            Assert.Equal(1f, rb.position.x, 3);
            Assert.Equal(5f, rb.position.y, 3); // no gravity and no drag during the move
            // Covering 1 unit in 0.02 takes 50 units per second. That speed belongs to the move
            // alone and must not remain in the body's own velocity.
            Assert.Equal(before.x, rb.velocity.x, 3);
            // The transform has to follow the body once the step is over.
            Assert.Equal(1f, rb.transform.position.x, 3);
        }

        [Fact]
        public void BlockedMoveDoesNotPileUpVelocity()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            StaticBox("wall", new Vector2(2f, 0f), new Vector2(1f, 10f));
            Rigidbody2D rb = Body("walker", new Vector2(0f, 0f), new Vector2(1f, 1f));
            for (int i = 0; i < 100; i++)
            {
                // Each request asks for 0.14 from where the body really is. Unblocked, 100 of them
                // would carry it 14 units, far past the wall.
                rb.MovePosition(rb.position + new Vector2(0.14f, 0f));
                host.RunSteps(1);
            }
            // The wall's near face is at 1.5 and the walker is half a unit wide on each side, so
            // its centre stops near 1.0. The bound leaves 0.1 for solver slack.
            Assert.True(rb.position.x < 1.1f, "the wall blocks the walk at " + rb.position.x);
            host.RunSteps(20); // limp: no hidden velocity bursts out
            Assert.True(rb.velocity.magnitude < 0.5f, "velocity " + rb.velocity);
        }

        [Fact]
        public void ForcesOnABodyMovedEveryStepNeverLiftItsVelocityAboveTheTravelCap()
        {
            // A walker pressed into a wall by its own forces while its move requests keep it there: the forces of
            // the moved steps are kept in its velocity, which the solver never sees.
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            StaticBox("wall", new Vector2(2f, 0f), new Vector2(1f, 10f));
            Rigidbody2D rb = Body("walker", new Vector2(0f, 0f), new Vector2(1f, 1f));
            float fastest = 0f;
            for (int i = 0; i < 300; i++)
            {
                // A force of 400 over 0.02 adds 8 units of impulse per step. Over 300 steps that
                // would add up to far more than the cap if nothing limited the kept velocity.
                rb.AddForce(new Vector2(400f, 250f));
                rb.MovePosition(rb.position + new Vector2(0.05f, 0f));
                host.RunSteps(1);
                // Keeps the peak, since the velocity after the last step alone would hide an
                // earlier excess.
                fastest = Mathf.Max(fastest, rb.velocity.magnitude);
            }
            Assert.True(fastest <= 100.01f, "velocity " + fastest + " above the 100 u/s cap");
        }

        [Fact]
        public void VelocityAboveTheTravelCapIsClamped()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D rb = Body("fast", Vector2.zero, new Vector2(0.2f, 0.2f));
            // Unclamped, 150 would carry the body 3 units in one step. The cap of 100 allows 2,
            // and the reduced speed is also what the velocity reads afterwards.
            rb.velocity = new Vector2(150f, 0f);
            host.RunSteps(1);
            Assert.Equal(2f, rb.position.x, 3);
            Assert.Equal(100f, rb.velocity.x, 2);
        }

        [Fact]
        public void ForcesAreSpreadOverTheStepAndImpulsesActAtOnce()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D rb = Body("pushed", Vector2.zero, new Vector2(1f, 1f), mass: 2f);
            // An impulse changes the velocity at once by impulse over mass: 4 / 2 = 2, before any
            // step has run.
            rb.AddForce(new Vector2(0f, 4f), ForceMode2D.Impulse);
            Assert.Equal(2f, rb.velocity.y, 4);
            // Without a mode the push is a force: it is stored, leaves the velocity alone for now,
            // and acts during the next step, adding 10 × 0.02 / 2 = 0.1.
            rb.AddForce(new Vector2(10f, 0f));
            Assert.Equal(0f, rb.velocity.x, 4);
            host.RunSteps(1);
            Assert.Equal(10f * 0.02f / 2f, rb.velocity.x, 4);
            host.RunSteps(1);
            // A force that outlived its step would have brought this to 0.2.
            Assert.Equal(0.1f, rb.velocity.x, 4); // cleared after its step

            float inertia = rb.inertia;
            Assert.True(inertia > 0f);
            rb.AddTorque(1f, ForceMode2D.Impulse);
            // Impulse over inertia gives radians per second, while angularVelocity is in degrees
            // per second, hence the conversion.
            Assert.Equal(1f / inertia * Mathf.Rad2Deg, rb.angularVelocity, 2);
        }

        [Fact]
        public void GravityScaleIsEmulatedAndReadsBack()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D full = Body("full", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
            // The masses differ on purpose: fall speed must depend on the gravity scale and not on
            // the mass, so half the scale gives exactly half the speed.
            Rigidbody2D half = Body("half", new Vector2(5f, 0f), new Vector2(0.5f, 0.5f), mass: 3f);
            half.gravityScale = 0.5f;
            Assert.Equal(0.5f, half.gravityScale);
            host.RunSteps(10);
            Assert.Equal(full.velocity.y * 0.5f, half.velocity.y, 3);
        }

        [Fact]
        public void ColliderRebuiltAtOneAndAHalfScaleKeepsTheMass()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            var go = new GameObject("grow");
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 2f;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 1f;
            circle.isTrigger = true;
            float inertia = rb.inertia;
            // The two probes bracket the radius of 1: 0.9 lies inside, 1.4 outside. At scale 1.5
            // the radius is 1.5 and the second probe is inside too.
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.9f, 0f)));
            Assert.Null(Physics2D.OverlapPoint(new Vector2(1.4f, 0f)));

            go.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
            // Queried before any step has run, so a changed scale has to reach the shape by the
            // time of the query.
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.4f, 0f)));
            host.RunSteps(1);
            Assert.Equal(2f, rb.mass);
            // At constant mass, the inertia of a disc grows with the square of its radius: 1.5² =
            // 2.25.
            Assert.Equal(inertia * 2.25f, rb.inertia, 3); // inertia follows the shape, mass does not

            go.transform.localScale = Vector3.zero; // switched off, no degenerate shape
            Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
            host.RunSteps(2);
            // A shape of zero size could put a division by zero into the solver, which would show
            // up as NaN in the position.
            Assert.False(float.IsNaN(rb.position.x) || float.IsNaN(rb.position.y));
            Assert.Equal(2f, rb.mass);

            // The collider is only switched off while the scale is zero, so restoring the scale
            // brings back the radius of 1.
            go.transform.localScale = Vector3.one;
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.9f, 0f)));
        }

        [Fact]
        public void BadMassIsReplacedWithALogLine()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D rb = Body("m", Vector2.zero, Vector2.one);
            // A mass that is not positive cannot be simulated. The setter does not throw; it
            // stores the small value 0.0001 and leaves a line in the host's log.
            rb.mass = -3f;
            Assert.Equal(0.0001f, rb.mass);
            Assert.Contains(host.Log.Lines, l => l.Contains("mass"));
        }

        [Fact]
        public void FrozenBodiesHoldStillButStillMeetAndFallWhenFreed()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D a = Body("a", new Vector2(0f, 0f), new Vector2(1f, 1f));
            // The boxes are 1 high with centres 0.99 apart, so they overlap by 0.01 and touch from
            // the first step.
            Rigidbody2D b = Body("b", new Vector2(0f, 0.99f), new Vector2(1f, 1f));
            var log = a.gameObject.AddComponent<ContactLog>();
            a.constraints = RigidbodyConstraints2D.FreezeAll;
            b.constraints = RigidbodyConstraints2D.FreezeAll;
            host.RunSteps(1);
            // Pushes the frozen body sideways and down into the other; neither this impulse nor
            // gravity may move it during the 20 steps.
            b.AddForce(new Vector2(50f, -50f), ForceMode2D.Impulse);
            host.RunSteps(20);
            Assert.Equal(0f, a.position.y, 4);
            Assert.Equal(0.99f, b.position.y, 4);
            Assert.Equal(0f, b.position.x, 4);
            // Contact events must be reported even though neither body can move.
            Assert.Contains("enter b", log.Events);

            a.constraints = RigidbodyConstraints2D.None;
            // Clears only the position bits of FreezeAll, which leaves the rotation frozen.
            b.constraints &= ~RigidbodyConstraints2D.FreezePosition;
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, b.constraints);
            host.RunSteps(20);
            Assert.True(a.position.y < -0.2f && b.position.y < 0.7f);
        }

        [Fact]
        public void InactiveBodyLeavesTheWorldAndRejoinsWithItsVelocity()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D rb = Body("pooled", Vector2.zero, Vector2.one);
            rb.velocity = new Vector2(1f, 0f);
            rb.gameObject.SetActive(false);
            // An inactive body is out of the world, so queries no longer find it.
            Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
            rb.transform.position = new Vector3(10f, 0f, 0f);
            host.RunSteps(5);
            // The position follows the transform while inactive, and the 5 steps add nothing: at
            // velocity 1 a simulated body would have reached 10.1.
            Assert.Equal(10f, rb.position.x, 4);
            rb.gameObject.SetActive(true);
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10f, 0f)));
            host.RunSteps(1);
            // One step at the velocity set before deactivation gives 10 + 1 × 0.02, so the
            // velocity survived.
            Assert.Equal(10.02f, rb.position.x, 3);
        }

        [Fact]
        public void ChildBodyUnderAMovingParentTeleportsWithItAndFliesFree()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            var root = new GameObject("root");
            Rigidbody2D child = Body("child", new Vector2(1f, 0f), Vector2.one);
            child.transform.SetParent(root.transform);
            // The child sits at 1 and keeps that place under a parent at the origin, so moving the
            // parent by 5 takes it to 6 at once, without a step.
            root.transform.position = new Vector3(5f, 0f, 0f);
            Assert.Equal(6f, child.position.x, 4);
            child.velocity = new Vector2(0f, 1f);
            host.RunSteps(1);
            // The parent carries the body along but does not hold it: its own velocity still moves
            // it by 1 × 0.02.
            Assert.Equal(0.02f, child.transform.position.y, 4);
        }

        [Fact]
        public void BodyTypeSwitchKeepsThePoseAndStaticZeroesVelocity()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D rb = Body("switch", new Vector2(1f, 2f), Vector2.one, mass: 3f);
            rb.velocity = new Vector2(4f, 0f);
            rb.bodyType = RigidbodyType2D.Static;
            // Going static drops the velocity for good, while the pose stays exactly as it was.
            Assert.Equal(Vector2.zero, rb.velocity);
            Assert.Equal(new Vector2(1f, 2f), rb.position);
            rb.bodyType = RigidbodyType2D.Dynamic;
            // The mass has to be remembered across the static phase, and the fall below shows that
            // the body is simulated again.
            Assert.Equal(3f, rb.mass);
            host.RunSteps(5);
            Assert.True(rb.position.y < 2f);
        }
    }
}
