using System.Collections.Generic;
using Engine.Core;
using HingeBrawl.Content;
using Engine.Scenes;
using HingeBrawl.Editor;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The game's build list, in the order of <see cref="SceneNumbers"/>: the menu, the fight, the editor, the drawing demo, the interface demo and a fight that ends by itself, and the showcase of a random challenge level or mini-game. Each scene is built in code; until the editor
    /// exists, its scene builds only its root object so the frame loop has a scene to run.
    /// </summary>
    public static class GameScenes
    {
        static readonly SceneDefinition[] buildList =
        {
            new SceneDefinition("Menu", BuildMenu),
            new SceneDefinition("Fight", BuildFight),
            new SceneDefinition("Editor", BuildEditor),
            new SceneDefinition(DemoScene.Name, DemoScene.Build),
            new SceneDefinition("Interface demo", Scenes.InterfaceDemo.Build),
            new SceneDefinition("Match end demo", MatchEndDemo.Build),
            new SceneDefinition("Showcase", BuildShowcase),
        };

        public static IReadOnlyList<SceneDefinition> BuildList => buildList;

        /// <summary>Installs the build list; call once after the host is created.</summary>
        public static void Register()
        {
            SceneManager.SetBuildList(buildList);
            // Scene 2 is the level editor: the menu shows its button.
            Menus.MenuManager.EditorAvailable = true;
        }

        static void BuildMenu() => MenuScene.Build();

        static void BuildFight() => FightScene.Build();

        static void BuildShowcase() => FightScene.Build(showcase: true);

        static void BuildEditor() => EditorScene.Build();
    }
}
