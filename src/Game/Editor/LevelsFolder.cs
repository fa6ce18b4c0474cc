using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The levels folder as the menu and the fight scene number it: map number 41 + i is entry i of
    /// <see cref="ListNames"/>. Both go through this one listing, so the two numberings always agree.
    /// </summary>
    public static class LevelsFolder
    {
        /// <summary>Creates the folder when it is missing and returns the level names, without folder or extension.</summary>
        public static string[] ListNames()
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
            string[] files = DataFiles.ListFiles(folder, LevelFile.Extension);
            var names = new string[files.Length];
            for (int i = 0; i < files.Length; i++) names[i] = DataFiles.NameWithoutExtension(files[i]);
            return names;
        }
    }
}
