using System;

namespace Engine.Scenes
{
    /// <summary>A scene of the build list: a name and the C# builder that creates its objects.</summary>
    public sealed class SceneDefinition
    {
        public SceneDefinition(string name, Action build)
        {
            Name = name;
            Build = build;
        }

        public string Name { get; }

        /// <summary>Creates the scene's objects; callbacks are held until it returns, then one activation batch runs.</summary>
        public Action Build { get; }
    }

    /// <summary>The active scene as game code sees it.</summary>
    public readonly struct Scene
    {
        public Scene(int buildIndex, string name)
        {
            this.buildIndex = buildIndex;
            this.name = name;
        }

        public readonly int buildIndex;
        public readonly string name;
        public bool IsValid => buildIndex >= 0;
    }
}
