/*
 * Checks which contact and trigger events reach a behaviour, when they arrive and what they carry.
 * Each test creates a headless host, places bodies with the fixture's Body and StaticBox, attaches
 * ContactLog to record events in order, then runs a set number of 0.02 s steps. Expected lists are
 * compared whole where a repeated or missing event must fail the test. Start positions and speeds
 * are chosen so that the contact falls within the steps run, so they must be changed together.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class ContactTests
    {
        [Fact]
        public void EnterCarriesTheOtherSideThePointTheNormalIntoTheReceiverAndPreSolverVelocity()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            BoxCollider2D ground = StaticBox("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            var groundLog = ground.gameObject.AddComponent<ContactLog>();
            // The ball's bottom starts at 0.1 above the ground's top at 0, and a speed of 5 covers
            // 0.1 a step, so three steps are enough to touch.
            Rigidbody2D ball = Body("ball", new Vector2(0f, 0.6f), new Vector2(1f, 1f));
            ball.gameObject.tag = "Weapon";
            var ballLog = ball.gameObject.AddComponent<ContactLog>();
            ballLog.enabled = false; // disabled behaviours receive contacts too
            ball.velocity = new Vector2(0f, -5f);
            host.RunSteps(3);

            Assert.Equal(new[] { "enter ground" }, ballLog.Events);
            Collision2D c = ballLog.Collisions[0];
            Assert.Same(ground, c.collider);
            Assert.Null(c.rigidbody);
            Assert.Same(ball, c.ownRigidbody);
            Assert.Equal(0f, c.GetContact(0).normal.x, 3);
            Assert.Equal(1f, c.GetContact(0).normal.y, 3); // from the ground up into the ball
            Assert.Equal(5f, c.relativeVelocity.y, 2); // other (static, 0) minus own (−5)
            Assert.Equal(0f, c.GetContact(0).point.y, 1);

            // The same contact seen from the ground: normal and relative velocity change sign,
            // because each receiver gets the normal pointing into itself and the other side's
            // velocity minus its own.
            Collision2D g = groundLog.Collisions[0];
            Assert.Equal("Weapon", g.gameObject.tag);
            Assert.Equal(-1f, g.GetContact(0).normal.y, 3);
            Assert.Equal(-5f, g.relativeVelocity.y, 2);
        }

        [Fact]
        public void DisabledBehaviourGetsTriggerEnterAndInactiveObjectDoesNot()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            BoxCollider2D zone = StaticBox("zone", Vector2.zero, new Vector2(2f, 2f));
            zone.isTrigger = true;
            var zoneLog = zone.gameObject.AddComponent<ContactLog>();
            zoneLog.enabled = false;
            // The leading edge starts at 2.75 and must reach the zone's edge at 1. At 0.2 a step
            // that takes nine steps, within the ten run below.
            Rigidbody2D visitor = Body("visitor", new Vector2(3f, 0f), new Vector2(0.5f, 0.5f));
            var visitorLog = visitor.gameObject.AddComponent<ContactLog>();
            visitor.velocity = new Vector2(-10f, 0f);
            host.RunSteps(10);
            Assert.Equal("trigger-enter visitor", zoneLog.Events[0]);
            Assert.Equal("trigger-enter zone", visitorLog.Events[0]);

            // A receiver on an inactive object hears nothing, and its contacts end.
            Rigidbody2D sleeper = Body("sleeper", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
            var sleeperLog = sleeper.gameObject.AddComponent<ContactLog>();
            // Switched off before any step runs, although it stands inside the zone, so neither
            // side may ever report the overlap.
            sleeper.gameObject.SetActive(false);
            host.RunSteps(3);
            Assert.Empty(sleeperLog.Events);
            Assert.DoesNotContain("trigger-enter sleeper", zoneLog.Events);
        }

        [Fact]
        public void LayerChangeStopsTheCollisionOnTheNextStep()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.SetLayerCollision(8, 10, true);
            Physics2D.SetLayerCollision(20, 10, false);
            // Set as (20, 10) and read as (10, 20): the order of the two layers must not matter.
            Assert.False(Physics2D.GetLayerCollision(10, 20));
            BoxCollider2D ground = StaticBox("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            ground.gameObject.layer = 8;
            Rigidbody2D body = Body("body", new Vector2(0f, 0.5f), Vector2.one);
            body.gameObject.layer = 10;
            var log = body.gameObject.AddComponent<ContactLog>();
            host.RunSteps(10);
            Assert.Equal(new[] { "enter ground" }, log.Events);
            Assert.Equal(0.5f, body.position.y, 1);

            // Only the ground's layer changes while the body rests on it. The existing contact
            // must end with an exit in the very next step, without either object being moved.
            ground.gameObject.layer = 20;
            host.RunSteps(1);
            Assert.Equal(new[] { "enter ground", "exit ground" }, log.Events);
            host.RunSteps(20);
            Assert.True(body.position.y < 0f, "falls through at " + body.position.y);
        }

        [Fact]
        public void HandlersMayDisableBodiesChangeLayersAndDeactivateWithoutError()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            // Prepared for b, whose handler moves it to layer 3: from then on it no longer
            // collides with the ground on layer 0.
            Physics2D.SetLayerCollision(3, 0, false);
            StaticBox("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            Rigidbody2D a = Body("a", new Vector2(-2f, 0.6f), Vector2.one);
            Rigidbody2D b = Body("b", new Vector2(2f, 0.6f), Vector2.one);
            Rigidbody2D c = Body("c", new Vector2(5f, 0.6f), Vector2.one);
            a.gameObject.AddComponent<ContactLog>().OnEnter = col => col.ownRigidbody!.simulated = false;
            b.gameObject.AddComponent<ContactLog>().OnEnter = col => col.ownCollider.gameObject.layer = 3;
            // The hardest case for a handler: it changes the body's type and adds a joint to it
            // while contact events are still being delivered.
            c.gameObject.AddComponent<ContactLog>().OnEnter = col =>
            {
                col.ownRigidbody!.bodyType = RigidbodyType2D.Static;
                col.ownRigidbody.gameObject.AddComponent<FixedJoint2D>();
            };
            host.RunSteps(40);
            // An exception that was only logged would not fail the test by itself, so the log is
            // searched for one.
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Exception"));
            Assert.InRange(a.position.y, 0.4f, 0.7f); // held where it was switched off
            Assert.True(b.position.y < -1f); // fell through once off the ground's layer
            Assert.Equal(RigidbodyType2D.Static, c.bodyType);
        }

        [Fact]
        public void StaysComeAfterTheEnterStepAndDisabledColliderEndsWithAnExit()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            StaticBox("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            var go = new GameObject("capsule");
            go.transform.position = new Vector3(0f, 1f, 0f);
            go.AddComponent<Rigidbody2D>();
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(2f, 0.5f);
            capsule.direction = CapsuleDirection2D.Horizontal; // three fixtures, one pair of colliders
            var log = go.AddComponent<ContactLog>();
            var stays = go.AddComponent<StayLog>();
            host.RunSteps(60);
            Assert.Equal(new[] { "enter ground" }, log.Events);
            // The capsule's bottom starts at 0.75, so part of the 60 steps is spent falling; the
            // low threshold leaves room for that. Stays are counted apart because the ContactLog
            // list must still hold just the one enter.
            Assert.True(stays.Stays > 10);
            capsule.enabled = false;
            Assert.Equal(new[] { "enter ground" }, log.Events); // queued until the next dispatch
            host.RunSteps(1);
            Assert.Equal(new[] { "enter ground", "exit ground" }, log.Events);
        }
    
        [Fact]
        public void TriggerOverlapPassesThroughReportsBothEndsAndAllocatesNothingInTheStep()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D zoneBody = Body("zone", Vector2.zero, new Vector2(2f, 2f), RigidbodyType2D.Kinematic);
            zoneBody.GetComponent<BoxCollider2D>()!.isTrigger = true;
            var zoneLog = zoneBody.gameObject.AddComponent<ContactLog>();
            Rigidbody2D visitor = Body("visitor", new Vector2(3f, 0f), new Vector2(0.5f, 0.5f));
            visitor.velocity = new Vector2(-5f, 0f);
            // At 0.1 a step the visitor goes from x = 3 to 1. With its half width of 0.25 it first
            // touches the zone's edge at x = 1.25, so it has entered by now.
            host.RunSteps(20);

            // Inside the zone: entered, and nothing slowed the visitor down.
            Assert.Equal(new[] { "trigger-enter visitor" }, zoneLog.Events);
            Assert.Equal(-5f, visitor.velocity.x, 3);
            PhysicsSystem physics = PhysicsSystem.Current;
            // The counter is cleared before measuring is switched on, so the entry is left out.
            // During the five measured steps the visitor moves from 1 to 0.5 and stays in overlap,
            // with no enter or exit among them.
            physics.WorldStepBytes = 0;
            physics.MeasureWorldStep = true;
            host.RunSteps(5);
            physics.MeasureWorldStep = false;
            Assert.Equal(0, physics.WorldStepBytes);

            // Forty more steps take the visitor to x = −3.5, past −1.25 where it leaves the zone.
            // The unchanged speed shows that leaving has no effect on its motion either.
            host.RunSteps(40);
            Assert.Equal(new[] { "trigger-enter visitor", "trigger-exit visitor" }, zoneLog.Events);
            Assert.Equal(-5f, visitor.velocity.x, 3);
        }
}
}
