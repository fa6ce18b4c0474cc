using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;

namespace Engine.Scenes
{
    /// <summary>
    /// Scenes by build index. A load requested during a frame is carried out at the end of that frame (the last
    /// request wins): every object not kept goes away, a new physics world is made and the builder runs.
    /// </summary>
    public static class SceneManager
    {
        static readonly List<SceneDefinition> BuildList = new List<SceneDefinition>();

        /// <summary>Raised after a scene was built and activated.</summary>
        public static event Action<Scene>? sceneLoaded;

        public static void SetBuildList(IReadOnlyList<SceneDefinition> scenes)
        {
            BuildList.Clear();
            for (int i = 0; i < scenes.Count; i++) BuildList.Add(scenes[i]);
        }

        public static int sceneCountInBuildSettings => BuildList.Count;

        public static Scene GetActiveScene() => EngineContext.Current.Scenes.Active;

        public static void LoadScene(int buildIndex)
        {
            if (buildIndex < 0 || buildIndex >= BuildList.Count)
            {
                Log.Error("LoadScene: no scene with build index " + buildIndex);
                return;
            }
            EngineContext.Current.Scenes.Request(buildIndex);
        }

        public static void LoadScene(string name)
        {
            for (int i = 0; i < BuildList.Count; i++)
                if (string.Equals(BuildList[i].Name, name, StringComparison.Ordinal)) { LoadScene(i); return; }
            Log.Error("LoadScene: no scene named " + name);
        }

        internal static SceneDefinition? Definition(int index) => index >= 0 && index < BuildList.Count ? BuildList[index] : null;

        internal static void RaiseLoaded(Scene s)
        {
            try { sceneLoaded?.Invoke(s); }
            catch (Exception e) { CallbackGuard.Report(e, null, "sceneLoaded"); }
        }
    }
}
