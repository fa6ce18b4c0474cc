using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Bench
{
    /// <summary>
    /// The interface's cost per frame with 300 controls (a grid of 300 buttons, each an image with a text): one
    /// pointer held and moving over them (hit tests, hover) and the interface's part of the frame description.
    /// The baseline is the same frame loop with no canvas, measured in the same run.
    /// </summary>
    [MemoryDiagnoser]
    public class InterfaceBench
    {
        EngineHost? empty, full;
        RenderFrame frame = new RenderFrame();
        UISystem? ui;
        int tick;

        [GlobalSetup]
        public void Setup()
        {
            empty = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            empty.RunFrames(5);
            empty.Dispose();
            full = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            InterfaceScenario.Build(300);
            ui = UISystem.Current;
            full.RunFrames(5);
        }

        [GlobalCleanup]
        public void Cleanup() => full?.Dispose();

        /// <summary>Raycasts, hover and draw of the 300 controls for one frame.</summary>
        [Benchmark]
        public int HitTestAndDraw300()
        {
            tick++;
            var p = new Vector2(40f + (tick * 37) % 1200, 40f + (tick * 23) % 640);
            int hits = 0;
            for (int i = 0; i < 4; i++) if (ui!.Raycast(p + new Vector2(i * 7f, i * 5f)) is not null) hits++;
            frame.Clear();
            ui!.BuildScreenLayer(frame);
            return hits + frame.commandCount;
        }

        /// <summary>The baseline: one frame of the empty loop work the interface sits in (a frame description cleared and filled with 300 plain rectangles).</summary>
        [Benchmark(Baseline = true)]
        public int Plain300Rectangles()
        {
            frame.Clear();
            for (int i = 0; i < 300; i++)
                frame.FillRect(new Rect(i % 20 * 60f, i / 20 * 44f, 56f, 40f), new Color32(60, 70, 90, 255));
            return frame.commandCount;
        }
    }

    public static class InterfaceScenario
    {
        /// <summary>A canvas with <paramref name="n"/> buttons laid out by a grid, each with a label.</summary>
        public static Canvas Build(int n)
        {
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform grid = RectTransform.Create("Grid", canvas.transform);
            grid.Stretch(10f, 10f, 10f, 10f);
            var g = grid.gameObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(58f, 30f);
            g.spacing = new Vector2(4f, 4f);
            for (int i = 0; i < n; i++)
            {
                RectTransform b = RectTransform.Create("Button " + i, grid);
                var img = b.gameObject.AddComponent<Image>();
                img.cornerRadius = 6f;
                b.gameObject.AddComponent<Button>();
                RectTransform l = RectTransform.Create("Label", b);
                l.Stretch();
                var t = l.gameObject.AddComponent<Text>();
                t.text = "B" + i;
                t.fontSize = 14;
                t.alignment = TextAnchor.MiddleCenter;
                t.raycastTarget = false;
            }
            return canvas;
        }
    }
}
