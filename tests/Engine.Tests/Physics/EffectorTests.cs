/*
 * Checks that effectors turn a trigger zone into pushes on the bodies inside it: a point effector
 * from its centre, filtered by layer, and an area effector along its own angle. Each test opens
 * its own headless host with a 0.02 step and clears gravity, so that velocity comes from the
 * effector alone. It then marks a trigger collider as usedByEffector, steps the host and reads
 * velocities. The expected speeds follow from force × step / mass.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class EffectorTests
    {
        [Fact]
        public void PointEffectorPushesOnlyTheMaskedLayersOncePerBodyAwayFromItsCentre()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            var blast = new GameObject("blast");
            var zone = blast.AddComponent<CircleCollider2D>();
            zone.radius = 3f;
            zone.isTrigger = true;
            zone.usedByEffector = true;
            var effector = blast.AddComponent<PointEffector2D>();
            effector.forceMagnitude = 1000f;
            // The mask holds one bit per layer: 1 << 8 lets blue feel the push and leaves out red
            // on layer 9, although red lies just as far from the centre.
            effector.colliderMask = 1 << 8;

            Rigidbody2D blue = Body("blue", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
            blue.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f; // two colliders, one push
            blue.gameObject.layer = 8;
            Rigidbody2D red = Body("red", new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f));
            red.gameObject.layer = 9;

            host.RunSteps(1);
            // One push on a mass of 1 gives 1000 × 0.02 = 20; a push for each of the two colliders
            // would give 40.
            Assert.Equal(1000f * 0.02f, blue.velocity.x, 2);
            Assert.Equal(0f, blue.velocity.y, 3);
            Assert.Equal(Vector2.zero, red.velocity);

            effector.colliderMask = 1 << 9; // retargeted at run time
            effector.forceMagnitude = -20f;
            host.RunSteps(1);
            Assert.Equal(20f * 0.02f, red.velocity.x, 3); // attracted towards the centre
        }

        /// <summary>A pooled blast on a moving body: hidden, moved on the body, shown again; it pushes where it now is.</summary>
        [Fact]
        public void AnEffectShownAgainElsewhereOnItsBodyPushesThereAndNotWhereItWas()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D weapon = Body("weapon", Vector2.zero, new Vector2(0.2f, 1f));
            weapon.gameObject.layer = 10;
            var blast = new GameObject("blast");
            blast.transform.SetParent(weapon.transform, false);
            var zone = blast.AddComponent<CircleCollider2D>();
            zone.radius = 1f;
            zone.isTrigger = true;
            zone.usedByEffector = true;
            var effector = blast.AddComponent<PointEffector2D>();
            effector.forceMagnitude = 100f;
            effector.colliderMask = 1 << 8;
            Rigidbody2D near = Body("near", new Vector2(0.5f, 5f), new Vector2(0.4f, 0.4f));
            Rigidbody2D far = Body("far", new Vector2(10.5f, 5f), new Vector2(0.4f, 0.4f));
            near.gameObject.layer = far.gameObject.layer = 8;

            // The shows go near, far, near, so the third returns to a place already used. Both
            // velocities are zeroed while the blast is hidden, so what is read after the step came
            // from this show.
            for (int show = 0; show < 3; show++)
            {
                blast.SetActive(false);
                host.RunSteps(1);
                Rigidbody2D target = show % 2 == 0 ? near : far, other = show % 2 == 0 ? far : near;
                target.velocity = other.velocity = Vector2.zero;
                // Half a unit left of the target keeps it inside the radius of 1 and points the
                // push to +x, while the other body is about 10 units off. One step gives roughly
                // 100 × 0.02 = 2, clear of the threshold of 1.
                blast.transform.position = new Vector3(target.position.x - 0.5f, 5f, 0f);
                blast.SetActive(true);
                host.RunSteps(1);
                Assert.True(target.velocity.x > 1f, "show " + show + ": nothing pushed at the blast");
                Assert.Equal(Vector2.zero, other.velocity);
            }
        }

        [Fact]
        public void AreaEffectorPushesAlongItsAngleInTheObjectsFrame()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            BoxCollider2D wind = StaticBox("wind", Vector2.zero, new Vector2(4f, 4f));
            wind.isTrigger = true;
            wind.usedByEffector = true;
            // Turning the object by 90 degrees turns the push from +x to +y, which is why only y
            // gains speed below.
            wind.transform.angleZ = 90f;
            var area = wind.gameObject.AddComponent<AreaEffector2D>();
            area.forceMagnitude = 10f;
            Rigidbody2D leaf = Body("leaf", Vector2.zero, new Vector2(0.2f, 0.2f), mass: 0.5f);
            host.RunSteps(1);
            Assert.Equal(0f, leaf.velocity.x, 3);
            Assert.Equal(10f * 0.02f / 0.5f, leaf.velocity.y, 3);
        }
    }
}
