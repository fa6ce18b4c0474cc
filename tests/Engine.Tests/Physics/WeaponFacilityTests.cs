/*
 * Covers engine behaviour in three areas: joints and constraints under change, enable and disable
 * callbacks, and particle colours. The physics tests clear gravity and step the host at 0.02, so
 * that only the joint or the request under test moves a body. The callback test drives a small
 * recording behaviour, and the particle test reads colours back from the vertices of a kept frame.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    /// <summary>
    /// What the later weapons lean on: sliding and growing hinges, one-flag constraint edits, a fixed-length rope,
    /// the off-then-on restart and start colours that only colour later particles.
    /// </summary>
    public class WeaponFacilityTests
    {
        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });

        /// <summary>
        /// Builds a blade already turned by 30 degrees when it is connected, so the reference angle
        /// is not zero and losing it would show. The anchor (0, -1) is the lower end of the
        /// two-unit blade. No step is run here; the caller runs one before reading the reference.
        /// </summary>
        static (Rigidbody2D own, Rigidbody2D hand, HingeJoint2D hinge) HingedAtAnAngle()
        {
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D hand = Body("hand", Vector2.zero, new Vector2(0.3f, 0.3f), RigidbodyType2D.Kinematic);
            Rigidbody2D own = Body("blade", new Vector2(0f, 1f), new Vector2(0.2f, 2f));
            own.rotation = 30f;
            var hinge = own.gameObject.AddComponent<HingeJoint2D>();
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = new Vector2(0f, -1f);
            hinge.connectedAnchor = Vector2.zero;
            hinge.connectedBody = hand;
            return (own, hand, hinge);
        }

        [Fact]
        public void An_anchor_slid_every_step_keeps_the_reference_angle_and_a_grown_body_keeps_joint_and_mass()
        {
            using var host = Host();
            var (own, hand, hinge) = HingedAtAnAngle();
            host.RunSteps(1);
            float reference = hinge.referenceAngle;
            // The hand's rotation minus the blade's at connection: 0 - 30 = -30.
            Assert.Equal(-30f, reference, 2);
            for (int i = 0; i < 20; i++)
            {
                // The anchor slides from -1 to -0.62 in steps of 0.02. Taking the reference anew
                // from the blade's current angle on a change would let it drift, so it is compared
                // after each step.
                hinge.anchor = new Vector2(0f, -1f + i * 0.02f);
                host.RunSteps(1);
                Assert.Equal(reference, hinge.referenceAngle, 3);
            }

            // The staff's growth: 69 steps of +0.01996008 on the scale, under a hinge.
            float mass = own.mass;
            for (int i = 0; i < 69; i++)
            {
                Vector3 s = own.transform.localScale;
                own.transform.localScale = new Vector3(s.x + 0.01996008f, s.y + 0.01996008f, 1f);
                host.RunSteps(1);
            }
            Assert.Equal(1f + 69 * 0.01996008f, own.transform.localScale.x, 3);
            // The scale ends near 2.377, so the box covers over five times its first area, yet the
            // mass must stay as it was.
            Assert.Equal(mass, own.mass);
            Assert.True(hinge.isActive);
            Assert.Equal(reference, hinge.referenceAngle, 3);
            // The anchor, scaled with the body, still sits on the hand.
            Vector2 grip = own.transform.TransformPoint(hinge.anchor);
            // The grip is the anchor put through the grown transform, so this fails if the joint
            // still uses the anchor at its unscaled length.
            Assert.True((grip - hand.position).magnitude < 0.05f, "the grown blade left the hand: " + grip);
        }

        [Fact]
        public void One_constraint_flag_added_or_removed_keeps_the_others_and_a_frozen_body_ignores_turn_requests()
        {
            using var host = Host();
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D rb = Body("limb", Vector2.zero, Vector2.one);
            rb.constraints = RigidbodyConstraints2D.FreezePositionX;
            rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
            Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation, rb.constraints);
            rb.constraints &= ~RigidbodyConstraints2D.FreezePositionX;
            Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rb.constraints);

            // Both requests are made while rotation is frozen and must leave the angle at 0.
            rb.MoveRotation(45f);
            rb.AddTorque(100f);
            host.RunSteps(3);
            Assert.Equal(0f, rb.rotation, 3);

            rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
            rb.MoveRotation(45f);
            // The same request works in a single step once the flag is gone. Landing on 45 also
            // shows that the torque asked for while frozen left no spin behind.
            host.RunSteps(1);
            Assert.Equal(45f, rb.rotation, 1);
        }

        [Fact]
        public void A_fixed_length_distance_joint_takes_its_distance_at_connection_and_holds_it_both_ways()
        {
            using var host = Host();
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D a = Body("a", Vector2.zero, new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic);
            Rigidbody2D b = Body("b", new Vector2(3f, 0f), new Vector2(0.2f, 0.2f));
            var rope = b.gameObject.AddComponent<DistanceJoint2D>();
            // Makes the joint hold its length in both directions; as a plain upper limit it would
            // let b move closer.
            rope.maxDistanceOnly = false;
            rope.connectedBody = a;
            host.RunSteps(1);
            // The test sets no distance: 3 is the gap between the bodies when they were connected.
            Assert.Equal(3f, rope.distance, 3);

            // Ten steps at 5 units a second would cover 5 × 0.2 = 1 unit, so an unheld body would
            // end near 2 here, or near 4 on the outward push below.
            b.velocity = new Vector2(-5f, 0f);
            host.RunSteps(10);
            Assert.Equal(3f, (b.position - a.position).magnitude, 1);
            b.velocity = new Vector2(5f, 0f);
            host.RunSteps(10);
            Assert.Equal(3f, (b.position - a.position).magnitude, 1);
        }

        /// <summary>
        /// Records the two callbacks in the order they arrive, so that a missing, extra or reversed
        /// call shows up in the list.
        /// </summary>
        sealed class EnableLog : Behaviour
        {
            public readonly List<string> Calls = new List<string>();
            protected override void OnEnable() => Calls.Add("enable");
            protected override void OnDisable() => Calls.Add("disable");
        }

        [Fact]
        public void Off_then_on_runs_disable_then_enable_and_on_when_on_runs_nothing()
        {
            using var host = Host();
            var log = new GameObject("burst").AddComponent<EnableLog>();
            host.RunFrame();
            // Drops the calls made while the object was set up, so that the list holds only what
            // the switches below cause.
            log.Calls.Clear();

            log.gameObject.SetActive(false);
            log.gameObject.SetActive(true);
            Assert.Equal(new[] { "disable", "enable" }, log.Calls);

            log.Calls.Clear();
            log.gameObject.SetActive(true);
            // Both switches are already on, so setting them again must not call anything.
            log.enabled = true;
            Assert.Empty(log.Calls);

            // The component's own flag must give the same pair of calls as switching the whole
            // object.
            log.enabled = false;
            log.enabled = true;
            Assert.Equal(new[] { "disable", "enable" }, log.Calls);
        }

        [Fact]
        public void A_later_start_colour_colours_only_the_particles_emitted_afterwards()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, KeepFrames = true });
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>().orthographicSize = 5f;
            var ps = new GameObject("burst").AddComponent<ParticleSystem>();
            ps.main.startLifetime = 10f;
            ps.main.startSpeed = 0f;
            ps.main.startSize = 0.5f;
            // With no steady emission, the particles come from the Emit calls alone: two red, then
            // three blue. The lifetime of 10 keeps the first ones alive until the frame is drawn.
            ps.emission.rateOverTime = 0f;
            ps.main.startColor = Color.red;
            ps.Emit(2);
            ps.main.startColor = Color.blue;
            ps.Emit(3);
            host.RunFrame();

            int red = 0, blue = 0;
            foreach (RenderCommand c in host.LastFrame!.Commands)
            {
                // Keeps only this system's filled triangle commands; source carries the instance
                // ID of the component that drew them.
                if (c.kind != RenderCommandKind.Triangles || c.source != ps.GetInstanceID() || c.count == 0) continue;
                foreach (RenderVertex v in host.LastFrame.GetVertices(c))
                {
                    if (v.color.r == 255 && v.color.b == 0) red++;
                    else if (v.color.b == 255 && v.color.r == 0) blue++;
                }
            }
            Assert.True(red > 0 && blue > 0, "red " + red + ", blue " + blue);
            // Particles of equal shape give equal numbers of vertices, so the vertex ratio equals
            // the particle ratio 2 : 3 without fixing how many vertices one particle takes.
            Assert.Equal(2f / 3f, (float)red / blue, 2);
        }
    }
}
