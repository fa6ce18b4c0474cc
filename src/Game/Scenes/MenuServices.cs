using Engine.Core;
using HingeBrawl.Menus;
using HingeBrawl.Menus.Services;

namespace HingeBrawl.Scenes
{
    /// <summary>The menu's services: the crash-report and push set-up (once per run).</summary>
    public static class MenuServices
    {
        public static void Build(Transform ui, MenuManager mm)
        {
            ServicesSetup.Ensure();
        }
    }
}
