using System.Collections.Generic;
using System.IO;
using System;
using Engine.Core;
using Engine.Storage;
using HingeBrawl.Content;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The editor's level files: one <c>&lt;name&gt;.lvl</c> per level in the data folder's <c>levels/</c>, each a
    /// <see cref="SaveData"/> document in the fixed record layout of <see cref="LevelFormat"/>. This is where the
    /// document meets the records: a read builds a fresh document (one <see cref="TileData"/> per slot, the list
    /// as long as the file's array), a write stores the list with its own capacity. Every name goes through
    /// <see cref="LevelNameRules"/> first: a refused name logs one line and touches no file.
    /// </summary>
    public static class LevelFile
    {
        public static string Folder => Path.Combine(DataFiles.Root, GameFiles.LevelsFolder);

        /// <summary>
        /// Reads the level <paramref name="name"/>; <paramref name="document"/> is set only on
        /// <see cref="LevelReadResult.Document"/>. A refused name is <see cref="LevelReadResult.Failed"/>, so that
        /// the editor changes nothing; otherwise as <see cref="LevelFormat.ReadFile"/>.
        /// </summary>
        public static LevelReadResult Read(string? name, out SaveData? document)
        {
            document = null;
            if (!TryGetPath(name, "load", out string path)) return LevelReadResult.Failed;
            LevelReadResult result = LevelFormat.ReadFile(path, out List<LevelBlock> blocks, out int capacity);
            if (result == LevelReadResult.Document) document = ToDocument(blocks, capacity);
            return result;
        }

        /// <summary>Decodes a level file's bytes into a document, with the outcomes and log lines of <see cref="Read"/>.</summary>
        public static LevelReadResult Decode(byte[] data, out SaveData? document)
        {
            document = null;
            LevelReadResult result = LevelFormat.Read(data, out List<LevelBlock> blocks, out int capacity);
            if (result == LevelReadResult.Document) document = ToDocument(blocks, capacity);
            return result;
        }

        /// <summary>
        /// Saves <paramref name="document"/> as the level <paramref name="name"/>, replacing the file as a whole:
        /// a failed write leaves the earlier level readable and no stray file in the levels folder.
        /// </summary>
        public static LevelSaveResult Write(string? name, SaveData document)
        {
            ArgumentNullException.ThrowIfNull(document);
            if (!TryGetPath(name, "save", out string path)) return LevelSaveResult.NameRefused;
            byte[] bytes;
            try
            {
                bytes = Encode(document);
            }
            catch (ArgumentException e)
            {
                Log.Error("Level " + LevelNameRules.Quote(name) + " not saved: " + e.Message);
                return LevelSaveResult.WriteFailed;
            }
            try
            {
                AtomicFile.Write(path, bytes);
                return LevelSaveResult.Written;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Level " + LevelNameRules.Quote(name) + " not saved to " + path + " (" + e.Message + ").");
                return LevelSaveResult.WriteFailed;
            }
        }

        /// <summary>
        /// The file bytes of <paramref name="document"/>. Throws <see cref="ArgumentException"/> for a document the
        /// reader would refuse (a missing block or array, a value out of bounds, too many blocks), so that every
        /// level written loads again.
        /// </summary>
        public static byte[] Encode(SaveData document)
        {
            ArgumentNullException.ThrowIfNull(document);
            List<TileData>? tiles = document.tiles;
            if (tiles is null) throw new ArgumentException("The level has no block list.", nameof(document));
            LevelBlock[] blocks = new LevelBlock[tiles.Count];
            for (int i = 0; i < blocks.Length; i++)
            {
                TileData? tile = tiles[i];
                if (tile is null) throw new ArgumentException("Block " + i + " is missing.", nameof(document));
                if (tile.scale is not { Length: 2 } || tile.position is not { Length: 2 })
                    throw new ArgumentException("Block " + i + " needs a scale and a position of two values each.", nameof(document));
                blocks[i] = new LevelBlock(tile.id, tile.scale[0], tile.scale[1], tile.position[0], tile.position[1], tile.rotation);
            }
            return LevelFormat.Encode(blocks, tiles.Capacity, GameFiles.LevelLibraryName);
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

        // Each slot gets its own record, also where a file lets two slots share one: a block edited later must not
        // move another.
        static SaveData ToDocument(List<LevelBlock> blocks, int capacity)
        {
            List<TileData> tiles = new List<TileData>(capacity);
            for (int i = 0; i < blocks.Count; i++)
            {
                LevelBlock b = blocks[i];
                tiles.Add(new TileData
                {
                    id = b.Id,
                    scale = new[] { b.ScaleX, b.ScaleY },
                    position = new[] { b.PositionX, b.PositionY },
                    rotation = b.Rotation,
                });
            }
            return new SaveData { tiles = tiles };
        }

        static bool TryGetPath(string? name, string action, out string path)
        {
            if (LevelNameRules.TryGetPath(name, out path)) return true;
            Log.Error("Level name " + LevelNameRules.Quote(name) + " refused, nothing to " + action + ": " + LevelNameRules.Problem(name) + ".");
            return false;
        }
    }
}
