using System.Collections.Generic;
using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Engine.Storage;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The editor's level files: one <c>&lt;name&gt;.lvl</c> per level in the data folder's <c>levels/</c>,
    /// each a <c>SaveData</c> document in the fixed record layout of <see cref="LevelFormat"/>. The level store
    /// maps its <c>SaveData</c> and <c>TileData</c> to and from the blocks read and written here. Every name goes
    /// through <see cref="LevelNameRules"/> first: a refused name logs one line and touches no file.
    /// </summary>
    public static class LevelFile
    {
        /// <summary>
        /// The library written into every level file. Fixed, never taken from the running assembly, so that a
        /// new build writes the same bytes and older files keep reading.
        /// </summary>
        public const string LibraryName = "HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        public const string FolderName = "levels";
        public const string Extension = ".lvl";

        public static string Folder => Path.Combine(DataFiles.Root, FolderName);

        /// <summary>
        /// Reads the level <paramref name="name"/>. A refused name is <see cref="LevelReadResult.Failed"/>, so that
        /// the editor changes nothing; otherwise as <see cref="LevelFormat.ReadFile"/>.
        /// </summary>
        public static LevelReadResult Read(string? name, out List<LevelBlock> blocks, out int capacity)
        {
            if (!TryGetPath(name, "load", out string path))
            {
                blocks = new List<LevelBlock>();
                capacity = 0;
                return LevelReadResult.Failed;
            }
            return LevelFormat.ReadFile(path, out blocks, out capacity);
        }

        /// <summary>
        /// Saves <paramref name="blocks"/> as the level <paramref name="name"/> with a list of
        /// <paramref name="capacity"/> slots, replacing the file as a whole. False, with an error line and no file
        /// changed, for a refused name, blocks the reader would refuse, or a failed write.
        /// </summary>
        public static bool Write(string? name, IReadOnlyList<LevelBlock> blocks, int capacity)
        {
            ArgumentNullException.ThrowIfNull(blocks);
            if (!TryGetPath(name, "save", out string path)) return false;
            byte[] bytes;
            try
            {
                bytes = LevelFormat.Encode(blocks, capacity, LibraryName);
            }
            catch (ArgumentException e)
            {
                Log.Error("Level " + LevelNameRules.Quote(name) + " not saved: " + e.Message);
                return false;
            }
            try
            {
                AtomicFile.Write(path, bytes);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Level " + LevelNameRules.Quote(name) + " not saved to " + path + " (" + e.Message + ").");
                return false;
            }
        }

        /// <summary>Deletes exactly the file of <paramref name="name"/>, never another that lists under the same name.</summary>
        public static bool Delete(string? name)
        {
            if (!TryGetPath(name, "delete", out string path)) return false;
            try
            {
                DataFiles.Delete(path);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Level " + LevelNameRules.Quote(name) + " not deleted (" + e.Message + ").");
                return false;
            }
        }

        static bool TryGetPath(string? name, string action, out string path)
        {
            if (LevelNameRules.TryGetPath(name, out path)) return true;
            Log.Error("Level name " + LevelNameRules.Quote(name) + " refused, nothing to " + action + ": " + LevelNameRules.Problem(name) + ".");
            return false;
        }
    }
}
