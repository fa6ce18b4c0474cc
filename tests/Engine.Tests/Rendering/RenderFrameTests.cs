/*
 * Checks what ends up in a render frame: draw order, line, sprite, particle and text geometry,
 * shape tessellation, and that repeated frames allocate no memory. Most tests open a host that
 * keeps its frames, add a camera and some drawables, run a frame, and then read commands or
 * vertices from LastFrame. The shape tests need no host: they look at the shape itself or draw it
 * into a RenderFrame of their own. Screen positions are in pixels, so world sizes are multiplied
 * by pixelsPerUnit.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering
{
    public sealed class RenderFrameTests
    {
        /// <summary>
        /// KeepFrames is on because the tests read LastFrame after the frame has run.
        /// </summary>
        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 1, KeepFrames = true });

        /// <summary>
        /// Sits at the origin in x and y, so world (0, 0) falls on the middle of the screen, which
        /// the position checks rely on. At z = -10, a larger z means farther away.
        /// </summary>
        static void Camera(float size = 5f)
        {
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = new Vector3(0f, 0f, -10f);
            go.AddComponent<Camera>().orthographicSize = size;
        }

        static SpriteRenderer Sprite(string name, int order, float z, Color color)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, 0f, z);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Rectangle(1f, 1f);
            sr.sortingOrder = order;
            sr.color = color;
            return sr;
        }

        /// <summary>
        /// Lists who drew, in command order. Empty commands are left out, so a hidden item can't
        /// pass for a drawn one; a source is listed once per filled command.
        /// </summary>
        static List<int> Sources(RenderFrame f)
        {
            var l = new List<int>();
            foreach (var c in f.Commands) if (c.kind == RenderCommandKind.Triangles && c.count > 0) l.Add(c.source);
            return l;
        }

        [Fact]
        public void Sorting_ByOrderThenFarthestFirstThenCreation_AndHiddenItemsSkipped()
        {
            using var host = Host();
            Camera();
            var a = Sprite("a", 1, 0f, Color.red);
            var b = Sprite("b", 0, 5f, Color.green);   // same order as c but farther: first
            var c = Sprite("c", 0, 1f, Color.blue);
            var d = Sprite("d", 0, 1f, Color.white);   // ties with c: creation order
            // Order -5 would put this one and the inactive one at the front of the list if either
            // were drawn.
            var off = Sprite("off", -5, 0f, Color.white);
            off.enabled = false;
            var inactive = Sprite("inactive", -5, 0f, Color.white);
            inactive.gameObject.SetActive(false);
            host.RunFrame();
            // b, c and d share order 0 and come before a with order 1. Among them b is farthest at
            // z = 5, and c precedes d because it was created first.
            Assert.Equal(new[] { b.GetInstanceID(), c.GetInstanceID(), d.GetInstanceID(), a.GetInstanceID() }, Sources(host.LastFrame!));
        }

        [Fact]
        public void Background_TwoPointLocalLine_StartColourOnTop_WidthFollowsScaleX()
        {
            using var host = Host();
            Camera(10f);
            var go = new GameObject("Gradient");
            go.transform.localScale = new Vector3(4f, 1f, 1f);
            var line = go.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.SetPosition(0, new Vector3(0f, 5f, 0f));
            line.SetPosition(1, new Vector3(0f, -5f, 0f));
            // The line runs along y, so its width lies along x and takes the object's x scale: 2 ×
            // 4 = 8 units.
            line.startWidth = line.endWidth = 2f;
            line.startColor = Color.red;
            line.endColor = Color.blue;
            host.RunFrame();
            RenderFrame f = host.LastFrame!;
            float ppu = f.pixelsPerUnit;
            float minX = float.MaxValue, maxX = float.MinValue;
            foreach (var v in f.Vertices)
            {
                minX = System.Math.Min(minX, v.position.x);
                maxX = System.Math.Max(maxX, v.position.x);
                // The start point is at local y = 5, above the middle, so vertices in the upper
                // half must carry pure red and those in the lower half pure blue.
                bool top = v.position.y > f.screenHeight / 2f;
                Assert.Equal(top ? (byte)255 : (byte)0, v.color.r);
                Assert.Equal(top ? (byte)0 : (byte)255, v.color.b);
            }
            Assert.Equal(2f * 4f * ppu, maxX - minX, 2);   // width × |lossyScale.x|
            Assert.Equal(6, f.vertexCount);               // one quad
        }

        [Fact]
        public void FlipX_MirrorsTheDrawingAboutThePivot()
        {
            using var host = Host();
            Camera();
            var sr = Sprite("tri", 0, 0f, Color.white);
            sr.sprite = ShapeSprite.Rectangle(2f, 1f, new Vector2(0f, 0.5f)); // pivot at the left edge
            host.RunFrame();
            float cx = host.LastFrame!.screenWidth / 2f;
            // With the pivot at the left edge the shape spans 0 to 2 units right of centre.
            // Flipping must carry it to the left side, not mirror it in place. The 0.01 pixel
            // allows for rounding.
            foreach (var v in host.LastFrame.Vertices) Assert.True(v.position.x >= cx - 0.01f);
            sr.flipX = true;
            host.RunFrame();
            foreach (var v in host.LastFrame!.Vertices) Assert.True(v.position.x <= cx + 0.01f);
        }

        [Fact]
        public void ParticleBurst_EmitsItsCount_FallsUnderGravity_AndClearsWhenDeactivated()
        {
            using var host = Host();
            Camera();
            var go = new GameObject("Sparks");
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.loop = false;
            ps.main.startLifetime = 10f;
            ps.main.startSpeed = 0f;
            ps.main.gravityModifier = 1f;
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new[] { new Burst(0f, 25) });
            // Stopped and played again after the settings are made, so the burst at time 0 belongs
            // to a run that knows about it.
            ps.Stop(true);
            ps.Play();
            host.RunFrame();
            Assert.Equal(25, ps.particleCount);
            float y0 = ps.bounds.min.y;
            host.RunFrames(10);
            // Start speed is 0, so any drop in the lower bound comes from gravity.
            Assert.True(ps.bounds.min.y < y0 - 0.1f);
            go.SetActive(false);
            // Read without running a frame: deactivating must clear the particles at once.
            Assert.Equal(0, ps.particleCount);
            go.SetActive(true);
            host.RunFrame();
            Assert.Equal(25, ps.particleCount);     // play on awake restarts it
        }

        [Fact]
        public void WorldText_IsOneTextCommandPerLine_WithAnchorPlacedByTheFixedRule()
        {
            using var host = Host();
            Camera(5f);
            var go = new GameObject("Label");
            var tm = go.AddComponent<TextMesh>();
            // Lines of different length are needed to see centring: the shorter one has to be set
            // in from the block's left edge.
            tm.text = "ab\nabcd";
            tm.fontSize = 10;
            tm.characterSize = 1f;        // one world unit per line
            tm.anchor = TextAnchor.MiddleCenter;
            tm.alignment = TextAlignment.Center;
            host.RunFrame();
            var texts = new List<RenderCommand>();
            foreach (var c in host.LastFrame!.Commands) if (c.kind == RenderCommandKind.Text) texts.Add(c);
            Assert.Equal(2, texts.Count);
            float ppu = host.LastFrame.pixelsPerUnit;
            Assert.Equal(ppu, texts[0].fontSize, 3);
            Assert.Equal("ab", host.LastFrame.GetTextSpan(texts[0]).ToString());
            // The block is 4 × 0.6 units wide and 2 units high, centred on the origin.
            Assert.Equal(host.LastFrame.screenWidth / 2f - 1.2f * ppu, texts[1].position.x, 2);
            Assert.Equal(host.LastFrame.screenWidth / 2f - 0.6f * ppu, texts[0].position.x, 2);
            // The first line's position is its top edge: half of the two-unit block above the
            // centre, with y growing upwards.
            Assert.Equal(host.LastFrame.screenHeight / 2f + ppu, texts[0].position.y, 2);
        }

        [Theory]
        [InlineData(0.5f, 0f)]
        [InlineData(0.5f, 1f)]
        [InlineData(0f, 0.5f)]
        public void A_polygon_given_about_its_pivot_stands_on_it(float px, float py)
        {
            // A blade 0.2 wide and 2 long drawn from the pivot outwards, the way a template places a blade on its guard.
            float sx = px == 0f ? 1f : 0f, sy = py == 0f ? 1f : py == 1f ? -1f : 0f;
            // Maps a distance t along the blade and an offset across it to x and y. With the pivot
            // at (0.5, 0) the blade points up and Along(2, 0.1) is (0.1, 2); at (0.5, 1) it points
            // down and gives (-0.1, -2); at (0, 0.5) it points right and gives (2, 0.1).
            Vector2 Along(float t, float across) => new Vector2(sx * t + sy * across, sy * t + sx * across);
            var blade = ShapeSprite.Polygon(new[] { Along(0f, -0.1f), Along(0f, 0.1f), Along(2f, 0.1f), Along(2f, -0.1f) }, new Vector2(px, py));
            Rect b = blade.localBounds;
            // The expected box starts at 0 on the pivot's side and reaches 2 units the way the
            // blade points, with 0.1 on either side across it. A shape shifted by its pivot a
            // second time would miss these bounds.
            Rect want = sx != 0f ? Rect.MinMaxRect(0f, -0.1f, 2f, 0.1f) : sy > 0f ? Rect.MinMaxRect(-0.1f, 0f, 0.1f, 2f) : Rect.MinMaxRect(-0.1f, -2f, 0.1f, 0f);
            Assert.Equal(want.xMin, b.xMin, 3);
            Assert.Equal(want.xMax, b.xMax, 3);
            Assert.Equal(want.yMin, b.yMin, 3);
            Assert.Equal(want.yMax, b.yMax, 3);
        }

        [Fact]
        public void ShapesOfEveryKind_Tessellate_AndOutlinesAddGeometry()
        {
            var shapes = new[]
            {
                ShapeSprite.Rectangle(1f, 1f), ShapeSprite.RoundedRectangle(2f, 1f, 0.3f), ShapeSprite.Circle(1f),
                ShapeSprite.Ellipse(2f, 1f), ShapeSprite.Capsule(3f, 1f), ShapeSprite.Triangle(1f, 1f), ShapeSprite.Ring(2f, 0.2f),
                ShapeSprite.Polygon(new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 2f), new Vector2(1f, 0.5f), new Vector2(0f, 2f) }),
            };
            foreach (var s in shapes)
            {
                // meshPoints is a plain list of triangles, three points each, so a remainder would
                // mean a broken triangle.
                Assert.True(s.meshPoints.Length >= 3 && s.meshPoints.Length % 3 == 0, s.name);
                var f = new RenderFrame();
                f.DrawShape(s, Affine2.identity, Color.white);
                int plain = f.vertexCount;
                // Clearing resets the vertex count, so the second draw is compared with the first
                // on its own and not added to it.
                f.Clear();
                f.DrawShape(s, Affine2.identity, Color.white, Color.black, 0.1f);
                Assert.True(f.vertexCount > plain, s.name);
            }
            // The concave polygon's triangles cover exactly its area (2×2 minus the notch of area 1.5).
            var poly = shapes[7];
            float area = 0f;
            for (int i = 0; i < poly.meshPoints.Length; i += 3)
            {
                Vector2 a = poly.meshPoints[i], b = poly.meshPoints[i + 1], c = poly.meshPoints[i + 2];
                // Half the absolute cross product is a triangle's area whichever way it winds.
                // Since areas only add up, overlapping triangles or ones that fill the notch would
                // push the sum above 2.5, and a gap would leave it below.
                area += System.Math.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2f;
            }
            Assert.Equal(2.5f, area, 3);
        }

        [Fact]
        public void SteadyStateFrames_AllocateNothing()
        {
            using var host = Host();
            Camera();
            // Outlined sprites in three sorting orders and at different depths make sorting and
            // outline drawing part of what is measured, next to the line, trail, particles, text
            // and on-screen pad.
            for (int i = 0; i < 50; i++) Sprite("s" + i, i % 3, i * 0.1f, Color.white).outlineWidth = 0.05f;
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.positionCount = 10;
            var trail = new GameObject("trail").AddComponent<TrailRenderer>();
            var ps = new GameObject("ps").AddComponent<ParticleSystem>();
            ps.main.maxParticles = 200;
            new GameObject("text").AddComponent<TextMesh>().text = "score\n12";
            new GameObject("pad").AddComponent<OnScreenPad>().position = new Vector2(300f, 40f);
            // Warm-up: buffers and pools may grow during these frames, so they run before the
            // counter is read. New drawables belong above this line, or their first allocations
            // will count against the test.
            host.RunFrames(120);
            // The counter covers the current thread only, so work done on other threads would not
            // show in the difference.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
            {
                // Moves the trail by one unit a frame and back to 0 after every 20, so that it
                // keeps making and dropping points while allocations are counted.
                trail.transform.position = new Vector3(i % 20, 0f, 0f);
                host.RunFrame();
            }
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
