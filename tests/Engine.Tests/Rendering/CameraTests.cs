/*
 * Checks the camera's mapping between world and screen, its handling of unusable sizes, and how
 * the main camera and its clear colour are chosen. Each test opens a host, which supplies the
 * screen size, and then places a tagged camera through the shared builder. Results are read from
 * the camera itself or from a built frame.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Rendering
{
    public sealed class CameraTests
    {
        /// <summary>
        /// Tagged MainCamera, so Camera.main prefers it over untagged cameras. The host must
        /// already be open.
        /// </summary>
        static Camera MakeCamera(float size, Vector3 at)
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = at;
            var cam = go.AddComponent<Camera>();
            cam.orthographicSize = size;
            return cam;
        }

        [Theory]
        [InlineData(1280, 720)]
        [InlineData(800, 1000)]
        public void WorldScreenRoundTrip_AtTwoWindowSizes(int w, int h)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, ScreenWidth = w, ScreenHeight = h });
            var cam = MakeCamera(11.69f, new Vector3(3f, -2f, -10f));
            var world = new Vector3(7.5f, 4.25f, 0f);
            Vector3 s = cam.WorldToScreenPoint(world);
            // The z passed in is the distance from the camera: 10 units ahead of z = -10 is the
            // plane z = 0 where the point lies.
            Vector3 back = cam.ScreenToWorldPoint(new Vector3(s.x, s.y, 10f));
            Assert.Equal(world.x, back.x, 3);
            Assert.Equal(world.y, back.y, 3);
            Vector3 centre = cam.WorldToScreenPoint(new Vector3(3f, -2f, 0f));
            Assert.Equal(w / 2f, centre.x, 3);
            Assert.Equal(h / 2f, centre.y, 3);
            Assert.Equal((float)w / h, cam.aspect, 5);
        }

        [Fact]
        public void Size1169_Shows2338UnitsOfHeight()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var cam = MakeCamera(11.69f, new Vector3(0f, 0f, -10f));
            Vector3 bottom = cam.ScreenToWorldPoint(new Vector3(0f, 0f, 0f));
            Vector3 top = cam.ScreenToWorldPoint(new Vector3(0f, Screen.height, 0f));
            // orthographicSize is half the visible height, so 2 × 11.69 = 23.38. The top is read
            // at Screen.height because screen y grows upwards.
            Assert.Equal(23.38f, top.y - bottom.y, 4);
            Assert.Equal(23.38f, cam.ViewRect.height, 4);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(-5f)]
        [InlineData(float.NaN)]
        [InlineData(1e9f)]
        public void ExtremeSizes_DrawWithoutFault(float size)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, KeepFrames = true });
            var cam = MakeCamera(size, new Vector3(0f, 0f, -10f));
            // Something has to be drawn, or the vertex loop below would have nothing to check.
            new GameObject("Dot").AddComponent<SpriteRenderer>().sprite = ShapeSprite.Circle(1f);
            host.RunFrame();
            RenderFrame f = host.LastFrame!;
            // Zero, negative and NaN sizes must all end at a small positive size. A comparison
            // with NaN is false, so this line rejects NaN as well.
            Assert.True(f.cameraSize >= 1e-4f);
            Assert.False(float.IsNaN(f.pixelsPerUnit));
            foreach (var v in f.Vertices) Assert.False(float.IsNaN(v.position.x));
        }

        [Fact]
        public void MainCamera_PrefersTheTag_AndClearColourIsClamped()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            // Created first and left untagged, so neither being first nor merely being enabled is
            // enough to win.
            var other = new GameObject("Other").AddComponent<Camera>();
            var main = MakeCamera(5f, Vector3.zero);
            main.backgroundColor = new Color(0.2f, -0.5f, 1.12f, 0.3f);
            Assert.Same(main, Camera.main);
            RenderFrame f = host.BuildFrame();
            // Each channel is brought into 0 to 1: green -0.5 becomes 0 and blue 1.12 becomes 1.
            // Alpha comes out as 1 although 0.3 was set.
            Assert.Equal(new Color(0.2f, 0f, 1f, 1f), f.clearColor);
            main.enabled = false;
            Assert.Same(other, Camera.main);
        }
    }
}
