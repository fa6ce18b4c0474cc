using System;
using Engine.Core;
using Engine.Templates;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The editor's list of saved levels: the full paths of the level files, refreshed when the editor starts and
    /// whenever it has written or deleted a file. Entry i is the level the menu and the match number 41 + i.
    /// </summary>
    public sealed class SaveManager : Behaviour
    {
        /// <summary>The level files of the last listing, full paths, in listing order.</summary>
        public string[] saveFiles = Array.Empty<string>();
        /// <summary>Set with the scene; the operations here do not use them.</summary>
        public string[] fileName = Array.Empty<string>();
        public Template? loadButton;

        protected override void Start() => GetLoadFiles();

        /// <summary>Lists the levels folder again (creating it when missing).</summary>
        public void GetLoadFiles() => saveFiles = LevelsFolder.ListPaths();
    }
}
