/*
 * Builds a body with a jointed child, clones the pair with Object.Instantiate and checks that
 * settings are copied, motion is not, and references inside the hierarchy point into the copy.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    public class CloneTests
    {
        [Fact]
        public void CloningCopiesBodiesCollidersAndJointsAndStartsAtRest()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Rigidbody2D root = Body("proj", new Vector2(0f, 0f), new Vector2(1f, 1f), mass: 4f);
            root.gravityScale = 0f;
            var tip = new GameObject("tip");
            tip.transform.SetParent(root.transform, false);
            tip.transform.localPosition = new Vector3(1f, 0f, 0f);
            var tipBody = tip.AddComponent<Rigidbody2D>();
            var tipShape = tip.AddComponent<CircleCollider2D>();
            tipShape.radius = 0.25f;
            tipShape.isTrigger = true;
            var hinge = tip.AddComponent<HingeJoint2D>();
            hinge.connectedBody = root;
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-10f, 10f);
            // Set before cloning so that the zero velocity expected of the copy proves motion is
            // left behind.
            root.velocity = new Vector2(3f, 0f);

            GameObject copy = Object.Instantiate(root.gameObject, new Vector3(10f, 0f, 0f), 0f);
            var copyBody = copy.GetComponent<Rigidbody2D>()!;
            Assert.Equal(4f, copyBody.mass);
            Assert.Equal(0f, copyBody.gravityScale);
            Assert.Equal(Vector2.zero, copyBody.velocity);
            Assert.Equal(new Vector2(10f, 0f), copyBody.position);
            var copyTip = copy.transform.Find("tip")!;
            var copyHinge = copyTip.GetComponent<HingeJoint2D>()!;
            // The hinge must join the copy's own root; a reference copied as it stands would tie
            // the clone to the source body.
            Assert.Same(copyBody, copyHinge.connectedBody);
            Assert.True(copyHinge.useLimits);
            Assert.True(copyTip.GetComponent<CircleCollider2D>()!.isTrigger);
            // Queried before any step. The copied tip is centred at 10 + 1 = 11 with radius 0.25,
            // so it reaches 11.25 and covers this point.
            Assert.NotNull(Physics2D.OverlapPoint(new Vector2(11.2f, 0f)));
            host.RunSteps(1);
            Assert.True(copyHinge.isActive);
            // The tip has a body of its own, so its collider must attach to that one and not to
            // the parent's.
            Assert.Same(copyTip.GetComponent<Rigidbody2D>(), copyTip.GetComponent<CircleCollider2D>()!.attachedRigidbody);
        }
    }
}
