/*
 * Pins down what rays, lines and overlap queries return: which collider wins, at what distance,
 * and in what order. Scenes consist of static boxes and are queried straight after they are built
 * or changed, without running a step, so the queries must see new positions, triggers and disabled
 * colliders at once.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class QueryTests
    {
        [Fact]
        public void RayStartingInsideABoxOrATriggerHitsItAtDistanceZero()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            BoxCollider2D box = StaticBox("box", Vector2.zero, new Vector2(2f, 2f));
            // The direction has length 2, yet the expected normal is the unit vector (0, -1): a
            // ray that starts inside reports its own direction reversed and normalised, since no
            // surface was crossed.
            RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, new Vector2(0f, 2f));
            Assert.True(hit);
            Assert.Same(box, hit.collider);
            Assert.Equal(0f, hit.distance);
            Assert.Equal(0f, hit.fraction);
            Assert.Equal(new Vector2(0f, -1f), hit.normal);
            Assert.Equal(Vector2.zero, hit.point);

            box.isTrigger = true;
            Assert.Same(box, Physics2D.Raycast(Vector2.zero, Vector2.right).collider);
        }

        [Fact]
        public void RayHitsTheNearestTriggerAndRespectsTheMask()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            BoxCollider2D far = StaticBox("far", new Vector2(8f, 0f), Vector2.one);
            BoxCollider2D lava = StaticBox("lava", new Vector2(4f, 0f), Vector2.one);
            lava.isTrigger = true;
            lava.gameObject.layer = 13;
            // The sensor is the nearest box, at 1.5 units, so the default ray reaches the lava
            // only because layer 2 is masked out.
            StaticBox("sensor", new Vector2(2f, 0f), Vector2.one).gameObject.layer = 2; // left out by default

            RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, Vector2.right, 20f);
            Assert.Same(lava, hit.collider);
            // The lava is centred at 4 and one unit wide, so its near face is at 4 - 0.5 = 3.5.
            Assert.Equal(3.5f, hit.distance, 3);
            Assert.Equal(-1f, hit.normal.x, 3);
            Assert.Same(far, Physics2D.Raycast(Vector2.zero, Vector2.right, 20f, Physics2D.DefaultRaycastLayers & ~(1 << 13)).collider);
            // With the lava's layer 13 removed, the next box begins at 7.5, beyond the reach of 3.
            Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 3f, Physics2D.DefaultRaycastLayers & ~(1 << 13)));
            Assert.Same(far, Physics2D.Linecast(new Vector2(10f, 0f), Vector2.zero).collider);
        }

        [Fact]
        public void OverlapsComeNearestTheCameraFirstAndAOneSlotBufferGetsTheFirst()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            BoxCollider2D back = StaticBox("back", Vector2.zero, new Vector2(2f, 2f));
            back.transform.position = new Vector3(0f, 0f, 5f);
            BoxCollider2D front = StaticBox("front", Vector2.zero, new Vector2(2f, 2f));
            // Smaller z comes first, so front at -1 precedes back at 5 although it was created
            // later. Its shift of 0.5 in x leaves strips that only one of the boxes covers, which
            // the queries below use.
            front.transform.position = new Vector3(0.5f, 0f, -1f);
            BoxCollider2D off = StaticBox("off", Vector2.zero, new Vector2(2f, 2f));
            off.enabled = false;

            var all = new List<Collider2D>();
            Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(0.2f, 0f), all));
            Assert.Same(front, all[0]);
            Assert.Same(back, all[1]);
            var one = new Collider2D[1];
            Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(new Vector2(-0.2f, 0f), 0.1f, one));
            Assert.Same(front, one[0]);
            // The circle reaches x = -0.9: past the back box's edge at -1 but short of the front
            // box's edge at -0.5.
            Assert.Same(back, Physics2D.OverlapCircle(new Vector2(-1.4f, 0f), 0.5f));
            Assert.Null(Physics2D.OverlapCircle(new Vector2(-1.7f, 1.7f), 0.3f)); // the box corner is not in the circle
            Assert.Equal(2, Physics2D.OverlapAreaAll(new Vector2(-3f, -3f), new Vector2(3f, 3f), all));
            // Turned by 45 degrees, the half-unit box reaches left to about 1.6 - 0.35 = 1.25.
            // That is inside the front box, which ends at 1.5, and outside the back one, which
            // ends at 1.
            Assert.Same(front, Physics2D.OverlapBox(new Vector2(1.6f, 0f), new Vector2(0.5f, 0.5f), 45f));
        }
    }
}
