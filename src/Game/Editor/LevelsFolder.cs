using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Storage;
using HingeBrawl.Content;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The one listing of saved levels. The editor's load list, the menu and the fight scene all number levels by
    /// it (editor entry i is map 41 + i in the menu and the match), so all three always mean the same level: only
    /// <c>.lvl</c> files, ordinal by file name, and without the files whose names the level-name rules refuse
    /// (put there by hand or copied from another system), so that every entry can be loaded and deleted.
    /// </summary>
    public static class LevelsFolder
    {
        /// <summary>Creates the folder when it is missing and returns the level files' full paths.</summary>
        public static string[] ListPaths()
        {
            string folder = LevelFile.Folder;
            try
            {
                if (!DataFiles.DirectoryExists(folder)) DataFiles.CreateDirectory(folder);
            }
            catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
            {
                Log.Warning("Levels folder could not be created: " + e.Message);
                return Array.Empty<string>();
            }
            string[] files = DataFiles.ListFiles(folder, GameFiles.LevelExtension);
            List<string> levels = new List<string>(files.Length);
            for (int i = 0; i < files.Length; i++)
            {
                string name = NameOf(files[i]);
                string? problem = LevelNameRules.Problem(name);
                if (problem is null) levels.Add(files[i]);
                else Log.Warning("Level file " + LevelNameRules.Quote(System.IO.Path.GetFileName(files[i])) + " left out of the level list: " + problem + ".");
            }
            return levels.ToArray();
        }

        /// <summary>The level names of <see cref="ListPaths"/>, in the same order.</summary>
        public static string[] ListNames()
        {
            string[] paths = ListPaths();
            string[] names = new string[paths.Length];
            for (int i = 0; i < paths.Length; i++) names[i] = NameOf(paths[i]);
            return names;
        }

        /// <summary>The level name of a listed file: its name without folder and extension.</summary>
        public static string NameOf(string path) => DataFiles.NameWithoutExtension(path);
    }
}
