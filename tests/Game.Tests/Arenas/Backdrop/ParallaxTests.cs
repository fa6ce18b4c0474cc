/*
 * Checks how backdrop layers react to the match camera, to the sky's colours and to time. Each
 * test opens a component fixture, builds the objects in code and advances them in fixed steps of
 * 0.02 s. The first steps let the components take their starting values, so positions are compared
 * with a snapshot taken after them. Where a speed's exact effect is not pinned down, only the
 * direction of travel is asserted.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Templates;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Arenas.Backdrop
{
    public sealed class ParallaxTests
    {
        /// <summary>
        /// Makes the camera available both by its tag and through the static
        /// cameraDualJoystick.cam. The tests call it before they add any layer, so the camera is in
        /// place when the layers first run.
        /// </summary>
        static Camera MatchCamera(float size)
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            var cam = go.AddComponent<Camera>();
            cam.orthographic = true;
            cam.orthographicSize = size;
            cameraDualJoystick.cam = cam;
            return cam;
        }

        [Fact]
        public void Layers_follow_the_camera_at_their_own_rate_and_way()
        {
            using var fx = new ComponentFixture();
            Camera cam = MatchCamera(11.69f);
            var hills = new GameObject("Hills").AddComponent<DefaultParallax>();
            hills.Speed = 0.5f;
            var skyline = new GameObject("Skyline").AddComponent<ParalaxTwo>();
            skyline.Speed = 2f;
            var clouds = new GameObject("Clouds").AddComponent<Parralax>();
            clouds.Speed = 3f;
            fx.Steps(2);
            // Every layer has taken the camera's start position; now the camera travels up and to the right.
            Vector3 h0 = hills.transform.position, s0 = skyline.transform.position, c0 = clouds.transform.position;
            // Fifty steps of (0.2, 0.1) move the camera by (10, 5) in all, so a layer at speed 0.5
            // should end (5, 2.5) from its snapshot.
            for (int i = 0; i < 50; i++)
            {
                cam.transform.position += new Vector3(0.2f, 0.1f, 0f);
                fx.Steps(1);
            }
            Assert.Equal(5f, hills.transform.position.x - h0.x, 2);       // with the camera, half its travel
            Assert.Equal(2.5f, hills.transform.position.y - h0.y, 2);
            Assert.True(skyline.transform.position.x > s0.x);
            Assert.Equal(s0.y, skyline.transform.position.y);            // never vertically
            Assert.True(clouds.transform.position.x < c0.x);              // against the camera
            Assert.True(clouds.transform.position.y < c0.y);

            // Zooming out to twice the start size makes the layer 1.2 times as large.
            cam.orthographicSize = 23.38f;
            // The zoom is applied in the next step. Since 23.38 is twice 11.69, the measure is the
            // size relative to the one at the start, not the size itself.
            fx.Steps(1);
            Assert.Equal(1.2f, hills.transform.localScale.x, 3);
            Assert.Equal(1.2f, hills.newSized.y, 3);
        }

        [Fact]
        public void Trees_take_their_tint_from_the_sky_and_new_sprites_too()
        {
            using var fx = new ComponentFixture();
            MatchCamera(10f);
            // The sky must carry exactly this object name for the tree layer to find it; its
            // line's start and end colours are the source of the tint.
            var sky = new GameObject(ParralaxTree.GradientName).AddComponent<LineRenderer>();
            sky.startColor = new Color(0.2f, 0.4f, 0.8f, 1f);
            sky.endColor = new Color(0.6f, 0.4f, 0.2f, 1f);
            var trees = new GameObject("Trees");
            trees.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Circle(1f);
            var layer = trees.AddComponent<ParralaxTree>();
            layer.AdaptColor = true;
            layer.ratioColor = 2f;
            fx.Steps(2);
            // Midway between the two sky colours in each channel: red (0.2 + 0.6) / 2 = 0.4, blue
            // (0.8 + 0.2) / 2 = 0.5.
            Color expected = new Color(0.4f, 0.4f, 0.5f, 1f);
            Assert.Equal(expected, trees.GetComponent<SpriteRenderer>()!.color);
            // This child joins after the layer has already tinted its sprites, so one step must be
            // enough to pick up a new renderer.
            var late = new GameObject("Tree");
            late.transform.SetParent(trees.transform, false);
            SpriteRenderer lateSprite = late.AddComponent<SpriteRenderer>();
            fx.Steps(1);
            Assert.Equal(expected, lateSprite.color);
        }

        [Fact]
        public void A_scrolling_layer_is_back_at_its_origin_every_20_seconds()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Stars");
            go.transform.position = new Vector3(3f, 4f, 0f);
            go.AddComponent<BackgroundScroller>().scrollSpeed = 1f;
            fx.Steps(1);
            // The scroll offset follows the global clock and not the layer's own age, so the time
            // already elapsed is part of each expected position.
            float start = Engine.Timing.Time.time;
            fx.Steps(500);                               // 10 s: half-way
            // At speed 1 the layer has moved left by the full clock time, 10 + start.
            Assert.Equal(3f - 10f - start, go.transform.position.x, 1);
            fx.Steps(500);                               // 20 s: back at the origin
            // After 20 s the offset has wrapped, so only the small start offset remains; without
            // the wrap x would be near -17.
            Assert.Equal(3f - start, go.transform.position.x, 1);
            Assert.Equal(4f, go.transform.position.y);
        }
    }
}
