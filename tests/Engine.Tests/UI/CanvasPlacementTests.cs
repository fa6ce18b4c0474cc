/*
 * Follows one canvas through a camera move, a zoom, an idle spell and a window resize, with a
 * frame run after each step because placement happens during frames. The position and scale taken
 * after the first frame are the base for the later comparisons. Moving the canvas away by hand
 * serves as a probe: the odd position lasts only as long as nothing triggers a new placement.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    /// <summary>Canvases are placed again when the camera, the window or a canvas's settings change, and only then.</summary>
    public class CanvasPlacementTests
    {
        [Fact]
        public void A_canvas_follows_the_camera_and_the_window_and_stays_put_otherwise()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            Camera cam = camGo.AddComponent<Camera>();
            cam.orthographicSize = 5f;
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            host.RunFrames(1);
            Vector3 first = canvas.transform.position;
            Vector3 firstScale = canvas.transform.localScale;

            camGo.transform.position = new Vector3(4f, 2f, -10f);
            host.RunFrames(1);
            Assert.Equal(first.x + 4f, canvas.transform.position.x, 4);
            Assert.Equal(first.y + 2f, canvas.transform.position.y, 4);

            cam.orthographicSize = 10f;
            host.RunFrames(1);
            // Doubling the orthographic size doubles the visible height, so the canvas needs twice
            // the scale to fill the view.
            Assert.Equal(firstScale.x * 2f, canvas.transform.localScale.x, 4);

            // Nothing changed: the canvas is left where it is.
            canvas.transform.position = new Vector3(100f, 100f, 0f);
            host.RunFrames(2);
            Assert.Equal(100f, canvas.transform.position.x, 4);

            Screen.Configure(800, 600);
            try
            {
                host.RunFrames(1);
                // The resize has overwritten the probe value of 100: x is the camera's 4 again.
                Assert.Equal(4f, canvas.transform.position.x, 3);
                Assert.Equal(new Vector2(800f, 600f) / canvas.scaleFactor, ((RectTransform)canvas.transform).sizeDelta);
            }
            finally
            {
                // The screen size is set through a static call, so it is put back even when an
                // assert fails.
                Screen.Configure(1280, 720);
            }
        }
    }
}
