using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Scenes;

namespace Game.Tests.Editor
{
    /// <summary>
    /// The editor scene headless (1280 × 720, one frame a 50th of a second), with scripted touches: a touch goes
    /// through the interface like the mouse, so the editing surface sees its press and release.
    /// </summary>
    internal sealed class EditorFixture : IDisposable
    {
        public readonly EngineHost Host;
        public readonly EditorManag E;
        readonly SaveData? previous = SaveData.current;

        public EditorFixture()
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = 3, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            AdManager.ResetForTests();
            GameScenes.Register();
            new GameObject("GameManager").AddComponent<GameManager>();
            Host.RunFrame();
            Host.LoadScene(SceneNumbers.Editor);
            Host.RunFrames(2);
            E = EditorManag.Instance!;
        }

        public Camera Cam => E.camSettings!;

        /// <summary>The screen point of a world point.</summary>
        public Vector2 Screen(Vector2 world)
        {
            Vector3 p = Cam.WorldToScreenPoint(new Vector3(world.x, world.y, 0f));
            return new Vector2(p.x, p.y);
        }

        public void Down(Vector2 screen) { Host.Input.SetTouch(0, screen); Host.RunFrame(); }

        public void MoveTo(Vector2 screen, int frames = 1)
        {
            Host.Input.SetTouch(0, screen);
            Host.RunFrames(frames);
        }

        public void Up() { Host.Input.ReleaseTouch(0); Host.RunFrames(2); }

        /// <summary>A press at <paramref name="from"/>, a drag through <paramref name="steps"/> points to <paramref name="to"/>, and a release (world points).</summary>
        public void Drag(Vector2 from, Vector2 to, int steps = 4)
        {
            Down(Screen(from));
            for (int i = 1; i <= steps; i++) MoveTo(Screen(Vector2.Lerp(from, to, i / (float)steps)));
            Up();
        }

        public void TapAt(Vector2 world)
        {
            Down(Screen(world));
            Up();
        }

        public List<Tile> Blocks()
        {
            var all = new List<Tile>();
            Tile.FindAll(all);
            all.RemoveAll(t => t.IsDestroying || t.gameObject.IsDestroying);
            return all;
        }

        public void Dispose()
        {
            Host.Dispose();
            SaveData.current = previous;
        }
    }
}
