using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using HingeBrawl.Content;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The level store as the editor and the match start use it: the current document saved under a name, and a
    /// level read back by name. Neither throws; every failure is one log line and an outcome for the caller.
    /// </summary>
    public static class LevelFileStore
    {
        /// <summary>
        /// Writes <see cref="SaveData.current"/> (an empty one when there is none) as the level <paramref name="name"/>,
        /// then logs the success with the name and the name on its own line.
        /// </summary>
        public static LevelSaveResult Save(string? name)
        {
            LevelSaveResult result = LevelFile.Write(name, SaveData.EnsureCurrent());
            if (result == LevelSaveResult.Written)
            {
                Log.Info("Level saved: " + LevelNameRules.Quote(name));
                Log.Info(name!);
            }
            return result;
        }

        /// <summary>The level <paramref name="name"/>, or nothing when it is missing, not a level or unreadable.</summary>
        public static SaveData? LoadTile(string? name) => LoadTile(name, out _);

        /// <summary>
        /// The level <paramref name="name"/>, with the outcome for a caller that must tell a missing level or another
        /// kind of file (nothing loaded) from a read failure (nothing changes at all). Blocks whose id names no palette
        /// entry are left out, with one line giving their count.
        /// </summary>
        public static SaveData? LoadTile(string? name, out LevelReadResult result)
        {
            result = LevelFile.Read(name, out SaveData? document);
            if (document is null) return null;
            int dropped = DropUnknownBlocks(document.tiles);
            if (dropped > 0)
                Log.Warning("Level " + LevelNameRules.Quote(name) + ": " + dropped.ToString(CultureInfo.InvariantCulture)
                    + " block(s) with an id outside 0–" + (EditorBlocks.Count - 1).ToString(CultureInfo.InvariantCulture) + " left out.");
            return document;
        }

        // In place and in order, so that the list keeps the file's capacity.
        static int DropUnknownBlocks(List<TileData> tiles)
        {
            int kept = 0;
            for (int i = 0; i < tiles.Count; i++)
            {
                TileData tile = tiles[i];
                if ((uint)tile.id < EditorBlocks.Count) tiles[kept++] = tile;
            }
            int dropped = tiles.Count - kept;
            if (dropped > 0) tiles.RemoveRange(kept, dropped);
            return dropped;
        }
    }
}
