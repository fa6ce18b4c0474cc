/*
 * Exercises hinge, distance and fixed joints on a headless host: the sign of the hinge angle,
 * motor and limits, pinning to the world, losing the connected body, changing a rope's length and
 * switching a joint off and on. The hinge angle tests share one builder, which returns a hinge
 * that has already been through a step; the others build their own scene. Joint settings are
 * changed between steps, so the tests tell apart what must show at once from what may wait for the
 * next step.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class JointTests
    {
        /// <summary>
        /// Hinges the limb at its left end: its position (1, 0) plus the anchor (-0.5, 0) puts the
        /// pin at (0.5, 0). The host must exist before this call, and one step runs before
        /// returning so that callers start with the connected anchor worked out and an angle of 0.
        /// </summary>
        static (Rigidbody2D own, Rigidbody2D anchor, HingeJoint2D hinge) Hinge(EngineHost host)
        {
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D anchor = Body("anchor", Vector2.zero, Vector2.one, RigidbodyType2D.Kinematic);
            Rigidbody2D own = Body("limb", new Vector2(1f, 0f), new Vector2(1f, 0.2f));
            var hinge = own.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(-0.5f, 0f);
            hinge.connectedBody = anchor;
            host.RunSteps(1);
            return (own, anchor, hinge);
        }

        [Fact]
        public void TurningTheOwnBodyCounterClockwiseLowersTheAngle()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var (own, _, hinge) = Hinge(host);
            Assert.Equal(0f, hinge.jointAngle, 3);
            Assert.Equal(new Vector2(0.5f, 0f).x, hinge.connectedAnchor.x, 3);
            // No step follows, so jointAngle has to come from the bodies' present rotations: 0 -
            // 10 = -10.
            own.rotation = 10f;
            Assert.Equal(-10f, hinge.jointAngle, 3);
        }

        [Fact]
        public void LimitHoldsAndMotorRaisesTheAngleAtItsSpeed()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var (own, _, hinge) = Hinge(host);
            hinge.useMotor = true;
            hinge.motor = new JointMotor2D(90f, 10000f);
            // Three steps bring the motor up to speed before the angle is sampled; the next step
            // then adds 90 × 0.02 = 1.8 degrees.
            host.RunSteps(3);
            float a0 = hinge.jointAngle;
            host.RunSteps(1);
            Assert.Equal(1.8f, hinge.jointAngle - a0, 1);
            Assert.Equal(90f, hinge.jointSpeed, 0);

            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(45f, -45f); // swapped, with a log line
            Assert.Equal(-45f, hinge.limits.min);
            // At 1.8 degrees a step, 60 steps would turn the limb 108 degrees if the limit did not
            // hold it near 45.
            host.RunSteps(60);
            Assert.InRange(hinge.jointAngle, 40f, 47.5f); // a motor at full torque leans on the limit by its slop
            Assert.Contains(host.Log.Lines, l => l.Contains("swapped"));
            Assert.True(own.position.x > 0.5f);
        }

        [Fact]
        public void NoConnectedBodyPinsToTheWorldAndDestroyedConnectionGoesDormant()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D hanging = Body("hanging", new Vector2(0f, 0f), new Vector2(0.2f, 1f));
            var pin = hanging.gameObject.AddComponent<HingeJoint2D>();
            // The pin is at the top end of the one-unit-high body. With gravity left on, the
            // centre stays near 0 only if the joint holds to the world.
            pin.anchor = new Vector2(0f, 0.5f);
            host.RunSteps(50);
            Assert.InRange(hanging.position.y, -0.05f, 0.05f);

            Rigidbody2D other = Body("other", new Vector2(3f, 0f), new Vector2(0.2f, 0.2f));
            Rigidbody2D swing = Body("swing", new Vector2(3f, -1f), new Vector2(0.2f, 0.2f));
            var rope = swing.gameObject.AddComponent<DistanceJoint2D>();
            rope.connectedBody = other;
            // Made kinematic so that it stays at y = 0 under gravity; the swing then hangs one
            // unit below it.
            other.bodyType = RigidbodyType2D.Kinematic;
            host.RunSteps(10);
            Assert.True(rope.isActive);
            Assert.InRange(swing.position.y, -1.05f, -0.95f);
            Object.Destroy(other.gameObject);
            // The frame carries the destruction through before the reference is read. The steps
            // after it show the joint inactive and the swing falling below -1.1.
            host.RunFrame();
            Assert.Null(rope.connectedBody);
            host.RunSteps(10);
            Assert.False(rope.isActive);
            Assert.True(swing.position.y < -1.1f);
        }

        [Fact]
        public void ARopeReeledInAndPaidOutOnItsBuiltJointHoldsTheNewLengthAtOnce()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = new Vector2(0f, -9.81f);
            Rigidbody2D hook = Body("hook", Vector2.zero, new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic);
            Rigidbody2D weight = Body("weight", new Vector2(0f, -2f), new Vector2(0.2f, 0.2f));
            var rope = weight.gameObject.AddComponent<DistanceJoint2D>();
            rope.autoConfigureConnectedAnchor = false;
            rope.connectedAnchor = Vector2.zero;
            // The weight starts 2 units below the hook, so a 3-unit rope is slack at first: the
            // weight falls one unit before the rope stops it.
            rope.distance = 3f;
            rope.connectedBody = hook;
            host.RunSteps(60);
            Assert.InRange(weight.position.y, -3.05f, -2.95f);
            var built = rope.aether;
            Assert.NotNull(built);

            // Reeled in step by step, then paid out: the same joint all along, and the weight follows each length.
            for (int i = 0; i < 40; i++)
            {
                // Forty cuts of 0.05 take 2 units off, from 3 down to 1. Assert.Same then shows
                // that the length changed on the existing joint and not on a rebuilt one.
                rope.distance -= 0.05f;
                host.RunSteps(1);
            }
            host.RunSteps(30);
            Assert.Same(built, rope.aether);
            Assert.InRange(weight.position.y, -1.05f, -0.95f);
            rope.distance = 2.5f;
            host.RunSteps(60);
            Assert.Same(built, rope.aether);
            Assert.InRange(weight.position.y, -2.55f, -2.45f);
        }

        [Fact]
        public void DisabledJointStopsAtOnceAndReturns()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Rigidbody2D held = Body("held", Vector2.zero, new Vector2(0.5f, 0.5f));
            var weld = held.gameObject.AddComponent<FixedJoint2D>();
            host.RunSteps(10);
            Assert.Equal(0f, held.position.y, 2);
            weld.enabled = false;
            // Read before the next step: disabling has to take effect at once, whereas the return
            // is checked only after a step.
            Assert.False(weld.isActive);
            host.RunSteps(10);
            Assert.True(held.position.y < -0.05f);
            weld.enabled = true;
            host.RunSteps(1);
            Assert.True(weld.isActive);
        }
    }
}
