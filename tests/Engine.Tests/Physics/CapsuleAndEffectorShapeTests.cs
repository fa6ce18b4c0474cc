/*
 * Checks how colliders become physics shapes: a capsule, a box rebuilt under a changing scale, and
 * the overlap test used for effectors. Each test creates its own headless host with a 0.02 s step,
 * builds objects, runs steps and then reads fixtures, bounds or positions. The overlap test takes
 * shapes from live colliders but places them with its own transforms, so where the objects stand
 * in the world plays no part.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector3 = Engine.Mathematics.Vector3;
using Xunit;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = Engine.Mathematics.Vector2;

namespace Engine.Tests.Physics
{
    public class CapsuleAndEffectorShapeTests
    {
        /// <summary>The capsule the collider used to be: a box between two circles.</summary>
        static (float w, float h) OldBounds(Vector2 size, CapsuleDirection2D dir) => (size.x, size.y);

        /// <summary>
        /// The fourth row doubles the scale, so 0.3 by 1.3 must measure 0.6 by 2.6 with the mass
        /// still 1.4.
        /// </summary>
        [Theory]
        [InlineData(0.28f, 1.15f, CapsuleDirection2D.Vertical, 1f, 0f)]
        [InlineData(0.56f, 1.5f, CapsuleDirection2D.Vertical, 1f, 0f)]
        [InlineData(2f, 0.5f, CapsuleDirection2D.Horizontal, 1f, 0f)]
        [InlineData(0.3f, 1.3f, CapsuleDirection2D.Vertical, 2f, 0f)]
        [InlineData(0.34f, 1.3f, CapsuleDirection2D.Vertical, 1f, 90f)]
        public void A_capsule_is_one_polygon_with_the_old_bounds_and_its_own_mass(float w, float h, CapsuleDirection2D dir, float scale, float angle)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var go = new GameObject("limb");
            go.transform.position = new Vector3(3f, 2f, 0f);
            go.transform.angleZ = angle;
            go.transform.localScale = new Vector3(scale, scale, 1f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 1.4f;
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(w, h);
            capsule.direction = dir;
            // With gravity on, the step would move the body: a pull of 9.81 gives 9.81 × 0.02 ×
            // 0.02, about 0.004, which the centre check to three decimals would notice.
            Physics2D.gravity = Vector2.zero;
            host.RunSteps(1);

            Assert.Single(capsule.fixtures);
            Assert.IsType<PolygonShape>(capsule.fixtures[0].Shape);
            (float ow, float oh) = OldBounds(new Vector2(w * scale, h * scale), dir);
            // Bounds are axis-aligned, so a quarter turn swaps the expected width and height. The
            // exact float comparison holds because the angle comes straight from the test row.
            if (angle == 90f) (ow, oh) = (oh, ow);
            Vector3 size = capsule.bounds.size;
            Assert.InRange(size.x, ow * 0.98f, ow * 1.02f);
            Assert.InRange(size.y, oh * 0.98f, oh * 1.02f);
            Assert.Equal(1.4f, rb.body.Mass, 4);
            AVec c = rb.body.WorldCenter;
            Assert.Equal(3f, c.X, 3);
            Assert.Equal(2f, c.Y, 3);
        }

        /// <summary>A block shrinking every step (its shape rebuilt in place each time) keeps its size and holds what stands on it.</summary>
        [Fact]
        public void A_block_rescaled_every_step_keeps_its_size_and_holds_a_body_on_it()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var block = new GameObject("block");
            var box = block.AddComponent<BoxCollider2D>();
            box.size = new Vector2(4f, 1f);
            // The crate's bottom starts at 0.75, above the block's top at 0.5, so it first falls
            // and then has to follow a surface that sinks under it. This needs the default
            // gravity.
            var crate = new GameObject("crate");
            crate.transform.position = new Vector3(0f, 1f, 0f);
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            for (int step = 0; step < 60; step++)
            {
                float s = 1f - step * 0.005f;
                block.transform.localScale = new Vector3(s, s, 1f);
                host.RunSteps(1);
                Vector3 size = box.bounds.size;
                // Bounds may exceed the scaled size by 0.03 but fall short by only 0.001. Checking
                // after each step catches an error that builds up over repeated rescaling.
                Assert.InRange(size.x, 4f * s - 0.001f, 4f * s + 0.03f);
                Assert.InRange(size.y, 1f * s - 0.001f, 1f * s + 0.03f);
            }
            // 59 is the loop's last step, so the two must change together. The scale ends at 0.705
            // and the top at 0.3525, so a crate of half height 0.25 should be centred near 0.6025.
            float top = 0.5f * (1f - 59 * 0.005f);
            Assert.InRange(crate.transform.position.y, top + 0.2f, top + 0.3f);
        }

        [Fact]
        public void A_capsule_no_longer_than_wide_is_a_circle()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var capsule = new GameObject("ball").AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(0.5f, 0.5f);
            host.RunSteps(1);
            Assert.IsType<CircleShape>(Assert.Single(capsule.fixtures).Shape);
        }

        /// <summary>
        /// Our overlap test gives the library's answer (its allocating <c>Collision.TestOverlap</c>) for circles,
        /// boxes, capsules and edges in many placements, touching and not.
        /// </summary>
        [Fact]
        public void The_effector_overlap_test_agrees_with_the_library()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            // Order matters: trial % 3 draws a from the first three, so the edge, kept last, can
            // only be b. The loop below fixes a's child index at 0 and walks only b's children.
            Collider2D[] shapes =
            {
                Make("circle", go => go.AddComponent<CircleCollider2D>().radius = 0.7f),
                Make("box", go => go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 0.4f)),
                Make("capsule", go => go.AddComponent<CapsuleCollider2D>().size = new Vector2(0.3f, 1.2f)),
                Make("edge", go => go.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-1f, 0f), new Vector2(0.2f, 0.5f), new Vector2(1f, 0f) }),
            };
            host.RunSteps(1);
            var random = new System.Random(5);
            int agreed = 0, overlapping = 0;
            for (int trial = 0; trial < 400; trial++)
            {
                Collider2D a = shapes[trial % 3], b = shapes[random.Next(shapes.Length)];
                if (ReferenceEquals(a, b)) continue;
                // Only a is moved, up to 1.5 each way; b stays at the origin and just turns. 6.3
                // is slightly over a full turn in radians.
                var xa = new ATransform(new AVec((float)random.NextDouble() * 3f - 1.5f, (float)random.NextDouble() * 3f - 1.5f), (float)random.NextDouble() * 6.3f);
                var xb = new ATransform(AVec.Zero, (float)random.NextDouble() * 6.3f);
                for (int cb = 0; cb < b.fixtures[0].Shape.ChildCount; cb++)
                {
                    bool library = Collision.TestOverlap(a.fixtures[0].Shape, 0, b.fixtures[0].Shape, cb, ref xa, ref xb);
                    bool ours = ShapeOverlap.Test(a, 0, 0, ref xa, b, 0, cb, ref xb);
                    Assert.Equal(library, ours);
                    agreed++;
                    if (library) overlapping++;
                }
            }
            // Agreement would prove little if nearly all pairs overlapped or missed. With 300
            // comparisons, more than 60 and fewer than 240 must overlap.
            Assert.True(overlapping > agreed / 5 && overlapping < agreed * 4 / 5, $"{overlapping} of {agreed} overlapping: placements too one-sided");
        }

        static Collider2D Make(string name, Action<GameObject> add)
        {
            var go = new GameObject(name);
            add(go);
            return go.GetComponent<Collider2D>()!;
        }
    }
}
