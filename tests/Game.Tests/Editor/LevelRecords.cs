using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Game.Tests.Editor
{
    /// <summary>One block as the tests spell it: palette id, scale, position, rotation.</summary>
    internal readonly record struct Block(int Id, float ScaleX, float ScaleY, float PositionX, float PositionY, float Rotation)
    {
        public TileData ToTile() => new TileData { id = Id, scale = new[] { ScaleX, ScaleY }, position = new[] { PositionX, PositionY }, rotation = Rotation };

        public static Block Of(TileData t) => new Block(t.id, t.scale[0], t.scale[1], t.position[0], t.position[1], t.rotation);

        public static List<Block> Of(SaveData document)
        {
            var blocks = new List<Block>(document.tiles.Count);
            foreach (TileData t in document.tiles) blocks.Add(Of(t));
            return blocks;
        }

        /// <summary>A document holding <paramref name="blocks"/>, built by adds as the editor builds it.</summary>
        public static SaveData Document(IEnumerable<Block> blocks)
        {
            var document = new SaveData();
            foreach (Block b in blocks) document.tiles.Add(b.ToTile());
            return document;
        }
    }

    /// <summary>
    /// Level streams written byte by byte from the record rules of the format, with no game code involved, so that
    /// the game's writer is checked against an independent spelling and the reader can be fed another writer's
    /// layout. BinaryWriter's string form is the format's: a 7-bit length prefix, then UTF-8.
    /// </summary>
    internal sealed class LevelRecords
    {
        public const string GameLibrary = "HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        readonly MemoryStream stream = new MemoryStream();
        readonly BinaryWriter w;

        public LevelRecords() { w = new BinaryWriter(stream, new UTF8Encoding(false)); }

        public static string ListType(string library) => "System.Collections.Generic.List`1[[TileData, " + library + "]]";

        public LevelRecords U8(int v) { w.Write((byte)v); return this; }
        public LevelRecords I32(int v) { w.Write(v); return this; }
        public LevelRecords F32(float v) { w.Write(v); return this; }
        public LevelRecords Str(string v) { w.Write(v); return this; }

        public LevelRecords Header(int root) => U8(0).I32(root).I32(-1).I32(1).I32(0);
        public LevelRecords Library(int id, string name) => U8(12).I32(id).Str(name);
        /// <summary>The document's class record; its one value (the list) follows.</summary>
        public LevelRecords SaveDataClass(int id, string library, int libraryId) =>
            U8(5).I32(id).Str("SaveData").I32(1).Str("tiles").U8(3).Str(ListType(library)).I32(libraryId);
        /// <summary>The list's record; its values (_items, _size, _version) follow.</summary>
        public LevelRecords ListClass(int id, string library, int libraryId) =>
            U8(4).I32(id).Str(ListType(library)).I32(3).Str("_items").Str("_size").Str("_version")
                .U8(4).U8(0).U8(0).Str("TileData[]").I32(libraryId).U8(8).U8(8);
        public LevelRecords TileArray(int id, int length, int libraryId) => U8(7).I32(id).U8(0).I32(1).I32(length).U8(4).Str("TileData").I32(libraryId);
        /// <summary>A block with its full class record; its values (id, scale, position, rotation) follow.</summary>
        public LevelRecords TileClass(int id, int libraryId) =>
            U8(5).I32(id).Str("TileData").I32(4).Str("id").Str("scale").Str("position").Str("rotation")
                .U8(0).U8(7).U8(7).U8(0).U8(8).U8(11).U8(11).U8(11).I32(libraryId);
        public LevelRecords TileWithId(int id, int metadataId) => U8(1).I32(id).I32(metadataId);
        public LevelRecords Floats(int id, float a, float b) => U8(15).I32(id).I32(2).U8(11).F32(a).F32(b);
        public LevelRecords Ref(int id) => U8(9).I32(id);
        public LevelRecords Null() => U8(10);
        public LevelRecords Nulls256(int count) => U8(13).U8(count);
        public LevelRecords Nulls(int count) => U8(14).I32(count);
        public LevelRecords End() => U8(11);

        public byte[] ToArray() { w.Flush(); return stream.ToArray(); }

        /// <summary>The one layout the game writes, for <paramref name="blocks"/> in a list of <paramref name="capacity"/> slots.</summary>
        public static byte[] Canonical(IReadOnlyList<Block> blocks, int capacity)
        {
            int n = blocks.Count;
            LevelRecords r = new LevelRecords().Header(1).Library(2, GameLibrary)
                .SaveDataClass(1, GameLibrary, 2).Ref(3)
                .ListClass(3, GameLibrary, 2).Ref(4).I32(n).I32(0)
                .TileArray(4, capacity, 2);
            for (int k = 0; k < n; k++) r.Ref(5 + k);
            int empty = capacity - n;
            if (empty == 1) r.Null();
            else if (empty >= 2 && empty <= 255) r.Nulls256(empty);
            else if (empty > 255) r.Nulls(empty);
            for (int k = 1; k <= n; k++)
            {
                Block b = blocks[k - 1];
                if (k == 1) r.TileClass(5, 2); else r.TileWithId(k + 4, 5);
                r.I32(b.Id).Ref(n + 3 + 2 * k).Ref(n + 4 + 2 * k).F32(b.Rotation);
            }
            for (int k = 1; k <= n; k++)
            {
                Block b = blocks[k - 1];
                r.Floats(n + 3 + 2 * k, b.ScaleX, b.ScaleY).Floats(n + 4 + 2 * k, b.PositionX, b.PositionY);
            }
            return r.End().ToArray();
        }
    }
}
