/*
 * Builds the engine host, the GameManager and the loaded scene in the order the match code needs,
 * and gives tests access to the live objects.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using HingeBrawl.Content;

namespace Game.Tests.Match
{
    /// <summary>A headless fight scene on the 50 Hz step (one frame, one physics step), set up by <c>prepare</c> first.</summary>
    public sealed class MatchFixture : IDisposable
    {
        public readonly EngineHost Host;
        public readonly GameManager Settings;

        public MatchFixture(Action<GameManager>? prepare = null, int seed = 5, int width = 1280, int height = 720, int scene = SceneNumbers.Fight)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions
            {
                Seed = seed, FrameDelta = 0.02, SystemLanguage = "en", ScreenWidth = width, ScreenHeight = height,
            });
            // Clears the static reference left by an earlier fixture before a new GameManager is
            // created.
            GameManager.instance = null;
            GameScenes.Register();
            Settings = new GameObject("GameManager").AddComponent<GameManager>();
            // GameManager gets its first frame before the settings are written, so its start-up
            // cannot overwrite them.
            Host.RunFrame();
            Settings.Mode = 1;
            prepare?.Invoke(Settings);
            Host.LoadScene(scene);
        }

        public GameBegin Begin => GameBegin.Instance!;
        /// <summary>
        /// Looked up on each access: after a reload this gives the new controls, while a saved
        /// reference keeps the old ones.
        /// </summary>
        public inGameManag Controls => inGameManag.Instance!;

        public PlayerDirection? Fighter(int place) =>
            StickmanManag.instance!.targets.Find(p => p.name == "Stickman" + place);

        public void Steps(int n) => Host.RunFrames(n);

        public void Dispose() => Host.Dispose();
    }
}
