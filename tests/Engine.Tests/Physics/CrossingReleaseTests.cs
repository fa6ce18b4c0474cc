using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics
{
    /// <summary>Two dynamic shapes stuck deep in each other let go once the crossing has lasted, on the layers that ask for it.</summary>
    public class CrossingReleaseTests
    {
        /// <summary>
        /// A block held deep inside a fixed one for a while, then let go while pressed on towards it: a short hold
        /// is pushed back out the side it came from; a lasting one on released layers lets go and passes on through.
        /// </summary>
        [Theory]
        [InlineData(10, true, false)]
        [InlineData(40, true, true)]
        [InlineData(40, false, false)]
        public void A_lasting_deep_crossing_lets_go_and_a_short_one_is_pushed_apart(int heldSteps, bool released, bool passesThrough)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Physics2D.SetCrossingRelease(8, 11, released);
            Rigidbody2D wall = Body("wall", Vector2.zero, new Vector2(1f, 3f));
            wall.gameObject.layer = 8;
            wall.constraints = RigidbodyConstraints2D.FreezeAll;
            // Half a unit into the wall from its right.
            Rigidbody2D block = Body("block", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
            block.gameObject.layer = 11;
            block.constraints = RigidbodyConstraints2D.FreezeAll;
            host.RunSteps(heldSteps);
            block.constraints = RigidbodyConstraints2D.None;
            for (int i = 0; i < 100; i++)
            {
                block.AddForce(new Vector2(-3f, 0f));
                host.RunSteps(1);
            }
            if (passesThrough) Assert.True(block.position.x < -0.75f, "the block stayed at " + block.position);
            else Assert.True(block.position.x > 0.7f, "the block went into the wall to " + block.position);
        }

        [Fact]
        public void Two_blocks_pressed_together_stay_apart()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            Physics2D.gravity = Vector2.zero;
            Physics2D.SetCrossingRelease(8, 11, true);
            Rigidbody2D a = Body("a", new Vector2(-0.6f, 0f), new Vector2(1f, 1f));
            Rigidbody2D b = Body("b", new Vector2(0.6f, 0f), new Vector2(1f, 1f));
            a.gameObject.layer = 8;
            b.gameObject.layer = 11;
            // Straight at each other: free to turn, two pressed blocks slip past each other sideways.
            a.constraints = b.constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionY;
            for (int i = 0; i < 150; i++)
            {
                a.AddForce(new Vector2(400f, 0f));
                b.AddForce(new Vector2(-400f, 0f));
                host.RunSteps(1);
            }
            Assert.True(b.position.x - a.position.x > 0.9f, "pressed together they went into each other: " + a.position + " " + b.position);
        }
    }
}
