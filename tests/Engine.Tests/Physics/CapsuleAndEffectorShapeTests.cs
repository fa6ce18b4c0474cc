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
