using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Storage;

namespace Engine.Scenes
{
    /// <summary>
    /// Carries out scene load requests at phase 12 of the frame. It runs once per frame, so a load requested
    /// from inside a scene's activation batch is carried out at the end of the next frame.
    /// </summary>
    internal sealed class SceneRunner
    {
        readonly EngineContext ctx;
        int requested = -1;

        public SceneRunner(EngineContext ctx) { this.ctx = ctx; }

        public Scene Active { get; private set; } = new Scene(-1, string.Empty);

        public bool HasRequest => requested >= 0;

        public void Request(int index) => requested = index;

        public void CarryOutRequest()
        {
            if (requested < 0) return;
            int index = requested;
            requested = -1;
            LoadNow(index);
        }

        public void LoadNow(int index)
        {
            SceneDefinition? def = SceneManager.Definition(index);
            if (def is null) { Log.Error("Scene " + index + " is not in the build list"); return; }
            try { SettingsStore.CurrentOrNull?.SaveIfDirty(); }
            catch (System.Exception e) { Log.Error("Settings flush before scene load failed: " + e.Message); }
            ctx.UnloadScene();
            Active = new Scene(index, def.Name);
            ctx.Hold.Begin();
            try { def.Build(); }
            catch (System.Exception e) { CallbackGuard.Report(e, null, "scene builder " + def.Name); }
            finally { ctx.Hold.End(); }
            SceneManager.RaiseLoaded(Active);
        }
    }
}
