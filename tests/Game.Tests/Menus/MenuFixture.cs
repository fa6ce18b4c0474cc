/*
 * Boots the engine without a window as far as the menu scene and gives the menu tests short calls
 * for running time, tapping and reading the store. Statics outlive a host, so they are cleared
 * before the settings object is made, and a test holds the fixture in a using so that Dispose runs
 * even when it fails. After construction the menu exists but still ignores taps; Open runs past
 * that lock.
 */
using System;
using System.IO;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Scenes;

namespace Game.Tests.Menus
{
    /// <summary>
    /// The menu scene headless on the 50 Hz step (one frame, one physics step): the settings object is made first,
    /// <c>prepare</c> may edit the store, the levels folder or the settings, then scene 0 opens.
    /// </summary>
    public sealed class MenuFixture : IDisposable
    {
        public readonly EngineHost Host;
        public readonly GameManager Settings;

        /// <summary>
        /// beforeSettings runs with the host up but no settings object yet; prepare runs after the
        /// settings object has had its first frame and before the menu reads it.
        /// </summary>
        public MenuFixture(Action<GameManager>? prepare = null, int levels = 0, string language = "en", string? dataRoot = null, Action? beforeSettings = null)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = 3, FrameDelta = 0.02, SystemLanguage = language, DataRoot = dataRoot });
            HingeBrawl.Menus.Services.CheckUpdate.ResetForTests();
            beforeSettings?.Invoke();
            GameManager.instance = null;
            AdManager.ResetForTests();
            GameScenes.Register();
            if (levels > 0)
            {
                Directory.CreateDirectory(LevelFile.Folder);
                // The files are named level0, level1 and so on, each holding a single zero byte:
                // enough for the menu to list them by name.
                for (int i = 0; i < levels; i++) File.WriteAllBytes(Path.Combine(LevelFile.Folder, "level" + i + GameFiles.LevelExtension), new byte[] { 0 });
            }
            Settings = new GameObject("GameManager").AddComponent<GameManager>();
            Host.RunFrame();
            prepare?.Invoke(Settings);
            Host.LoadScene(SceneNumbers.Menu);
            Host.RunFrame();
        }

        /// <summary>
        /// Looked up on each call, because going home loads the scene again and makes a new menu; a
        /// reference kept from before is then the old one.
        /// </summary>
        public MenuManager Menu => MenuManager.Instance!;

        /// <summary>Runs until taps are accepted.</summary>
        public MenuFixture Open()
        {
            Host.RunSeconds(MenuManager.StartLockSeconds + 0.05);
            return this;
        }

        public void Seconds(double s) => Host.RunSeconds(s);

        /// <summary>Taps the screen over a world object.</summary>
        public void TapOn(GameObject go)
        {
            Vector3 p = Camera.main!.WorldToScreenPoint(go.transform.position);
            Host.Input.Tap(0, new Vector2(p.x, p.y));
            Host.RunFrames(2);
        }

        /// <summary>
        /// A missing key reads as int.MinValue, so a setting that was not written cannot pass for a
        /// stored 0.
        /// </summary>
        public bool Stored(string key, int value) => SettingsStore.Current.GetInt(key, int.MinValue) == value;

        public int ActiveScene => SceneManager.GetActiveScene().buildIndex;

        public void Dispose()
        {
            Host.Dispose();
            HingeBrawl.Menus.Services.CheckUpdate.ResetForTests();
        }
    }
}
