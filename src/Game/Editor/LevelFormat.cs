using System.Collections.Generic;
using System.Formats.Nrbf;
using System.Globalization;
using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Engine.Storage;
using HingeBrawl.Content;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// Reads and writes level files: an MS-NRBF payload of a <c>SaveData</c> object whose <c>tiles</c> list holds
    /// <c>TileData</c> blocks. The editor calls <see cref="Write"/> when saving and <see cref="ReadFile"/> before
    /// loading a level, and only changes the scene on <see cref="LevelReadResult.Document"/>. Reading never loads
    /// a type: records are walked with <see cref="NrbfDecoder"/> and checked against fixed limits, because level
    /// files are shared between players.
    /// </summary>
    public static class LevelFormat
    {
        const string RootClassName = GameFiles.SaveDataClass;
        const string BlockClassName = GameFiles.TileDataClass;

        /// <summary>Largest file accepted, in bytes.</summary>
        public const int MaxFileBytes = 4 * 1024 * 1024;

        /// <summary>Most blocks a level may hold.</summary>
        public const int MaxBlocks = 10_000;

        /// <summary>
        /// Most list slots (used or empty) accepted. A null run costs a few bytes on disk but a reference per slot
        /// once decoded, so without this a tiny file could ask for gigabytes.
        /// </summary>
        public const int MaxSlots = 1 << 20;

        /// <summary>Largest magnitude of any scale, position or rotation value.</summary>
        public const float MaxMagnitude = 1e5f;

        const int RootId = 1;
        const int LibraryId = 2;
        const int ListId = 3;
        const int ArrayId = 4;
        const int FirstBlockId = 5;

        static readonly NrbfMember[] ListMembers =
        {
            NrbfMember.Class("_items", BlockClassName + "[]", LibraryId),
            NrbfMember.Primitive("_size", NrbfPrimitiveType.Int32),
            NrbfMember.Primitive("_version", NrbfPrimitiveType.Int32),
        };

        static readonly NrbfMember[] BlockMembers =
        {
            NrbfMember.Primitive("id", NrbfPrimitiveType.Int32),
            NrbfMember.PrimitiveArray("scale", NrbfPrimitiveType.Single),
            NrbfMember.PrimitiveArray("position", NrbfPrimitiveType.Single),
            NrbfMember.Primitive("rotation", NrbfPrimitiveType.Single),
        };

        /// <summary>The serialized name of the list that holds the blocks, qualified with the game's library.</summary>
        public static string ListTypeName(string libraryName)
        {
            ArgumentNullException.ThrowIfNull(libraryName);
            return "System.Collections.Generic.List`1[[" + BlockClassName + ", " + libraryName + "]]";
        }

        /// <summary>
        /// Writes <paramref name="blocks"/> as a level file with a list of <paramref name="capacity"/> slots, in one
        /// fixed record layout, so that reading a file and writing it back with the capacity read gives the same bytes.
        /// </summary>
        public static void Write(Stream stream, IReadOnlyList<LevelBlock> blocks, int capacity, string libraryName)
        {
            ArgumentNullException.ThrowIfNull(stream);
            ArgumentNullException.ThrowIfNull(blocks);
            ArgumentNullException.ThrowIfNull(libraryName);
            int n = blocks.Count;
            // Refuse what the reader would refuse, so that a saved level always loads again.
            if (n > MaxBlocks) throw new ArgumentException("A level holds at most " + MaxBlocks + " blocks.", nameof(blocks));
            if (capacity < n || capacity > MaxSlots)
                throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "The capacity must be at least the block count and at most " + MaxSlots + ".");
            for (int i = 0; i < n; i++)
            {
                LevelBlock b = blocks[i];
                if (!InBounds(b.ScaleX) || !InBounds(b.ScaleY) || !InBounds(b.PositionX) || !InBounds(b.PositionY) || !InBounds(b.Rotation))
                    throw new ArgumentException("Block " + i + " has a value that is not finite or beyond " + MaxMagnitude + ".", nameof(blocks));
            }

            string listType = ListTypeName(libraryName);
            using NrbfWriter w = new NrbfWriter(stream, leaveOpen: true);
            w.WriteSerializationHeader(RootId);
            w.WriteBinaryLibrary(LibraryId, libraryName);

            w.WriteClassWithMembersAndTypes(RootId, RootClassName, LibraryId, NrbfMember.SystemClass("tiles", listType));
            w.WriteMemberReference(ListId);

            w.WriteSystemClassWithMembersAndTypes(ListId, listType, ListMembers);
            w.WriteMemberReference(ArrayId);
            w.WriteInt32(n);
            w.WriteInt32(0);

            w.WriteBinaryArray(ArrayId, capacity, BlockClassName, LibraryId);
            for (int k = 0; k < n; k++) w.WriteMemberReference(FirstBlockId + k);
            w.WriteNullRun(capacity - n);

            // Block k (from 0) is object FirstBlockId + k; its two arrays follow all blocks, pairwise in block order.
            int firstArrayId = FirstBlockId + n;
            for (int k = 0; k < n; k++)
            {
                if (k == 0) w.WriteClassWithMembersAndTypes(FirstBlockId, BlockClassName, LibraryId, BlockMembers);
                else w.WriteClassWithId(FirstBlockId + k, FirstBlockId);
                LevelBlock b = blocks[k];
                w.WriteInt32(b.Id);
                w.WriteMemberReference(firstArrayId + 2 * k);
                w.WriteMemberReference(firstArrayId + 2 * k + 1);
                w.WriteSingle(b.Rotation);
            }

            Span<float> pair = stackalloc float[2];
            for (int k = 0; k < n; k++)
            {
                LevelBlock b = blocks[k];
                pair[0] = b.ScaleX;
                pair[1] = b.ScaleY;
                w.WriteArraySinglePrimitive(firstArrayId + 2 * k, pair);
                pair[0] = b.PositionX;
                pair[1] = b.PositionY;
                w.WriteArraySinglePrimitive(firstArrayId + 2 * k + 1, pair);
            }

            w.WriteMessageEnd();
            w.Flush();
        }

        /// <summary>The bytes of <see cref="Write"/>, for callers that store through an atomic file write.</summary>
        public static byte[] Encode(IReadOnlyList<LevelBlock> blocks, int capacity, string libraryName)
        {
            using MemoryStream stream = new MemoryStream();
            Write(stream, blocks, capacity, libraryName);
            return stream.ToArray();
        }

        /// <summary>
        /// Reads the level file at <paramref name="path"/>. <see cref="LevelReadResult.Missing"/> when there is no
        /// such file, otherwise as <see cref="Read"/>; a file over <see cref="MaxFileBytes"/> is not read at all.
        /// </summary>
        public static LevelReadResult ReadFile(string path, out List<LevelBlock> blocks, out int capacity)
        {
            ArgumentNullException.ThrowIfNull(path);
            blocks = new List<LevelBlock>();
            capacity = 0;
            string source = "Level file " + path;
            byte[] data;
            try
            {
                data = DataFiles.ReadAllBytes(path, MaxFileBytes);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                Log.Error(source + " not found.");
                return LevelReadResult.Missing;
            }
            catch (Exception e)
            {
                // Too large, a folder under that name, no permission, or cut short while reading.
                Log.Error(source + " could not be read (" + e.GetType().Name + ": " + e.Message + ").");
                return LevelReadResult.Failed;
            }
            return Decode(data, source, out blocks, out capacity);
        }

        /// <summary>
        /// Decodes and checks a level file's bytes. On <see cref="LevelReadResult.Document"/>, <paramref name="blocks"/>
        /// holds the used slots in order and <paramref name="capacity"/> is the list's array length; otherwise the
        /// list is empty and the capacity 0. Failures write one error line; a root of another class writes none.
        /// </summary>
        public static LevelReadResult Read(byte[] data, out List<LevelBlock> blocks, out int capacity)
        {
            ArgumentNullException.ThrowIfNull(data);
            return Decode(data, "Level data", out blocks, out capacity);
        }

        static LevelReadResult Decode(byte[] data, string source, out List<LevelBlock> blocks, out int capacity)
        {
            blocks = new List<LevelBlock>();
            capacity = 0;
            if (data.Length > MaxFileBytes)
            {
                Log.Error(source + " is " + data.Length + " bytes, over the limit of " + MaxFileBytes + ".");
                return LevelReadResult.Failed;
            }
            try
            {
                SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(data, writable: false));
                if (root is not ClassRecord saveData || saveData.TypeName.FullName != RootClassName)
                    return LevelReadResult.NotALevel;

                List<LevelBlock> read = ReadTiles(saveData, out int slots);
                blocks = read;
                capacity = slots;
                return LevelReadResult.Document;
            }
            catch (Exception e)
            {
                // Decoder errors (bad data, end of stream, unsupported records) and broken limits alike.
                string reason = e is InvalidDataException ? e.Message : e.GetType().Name + ": " + e.Message;
                Log.Error(source + ": unreadable level (" + reason + ").");
                return LevelReadResult.Failed;
            }
        }

        static List<LevelBlock> ReadTiles(ClassRecord saveData, out int capacity)
        {
            ClassRecord tiles = RequireMember(saveData, "tiles").GetClassRecord("tiles")
                ?? throw Invalid("tiles is null");
            if (RequireMember(tiles, "_items").GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
                throw Invalid("tiles._items is not an array of records");
            int size = RequireInt32(tiles, "_size");
            int length = items.Length;
            if (length > MaxSlots) throw Invalid("tiles._items has " + length + " slots, over the limit of " + MaxSlots);
            if (size < 0 || size > length) throw Invalid("tiles._size " + size + " is outside 0.." + length);
            if (size > MaxBlocks) throw Invalid(size + " blocks, over the limit of " + MaxBlocks);

            SerializationRecord?[] slots = items.GetArray(allowNulls: true);
            List<LevelBlock> blocks = new List<LevelBlock>(size);
            for (int i = 0; i < size; i++)
            {
                if (slots[i] is not ClassRecord tile) throw Invalid("slot " + i + " is " + (slots[i] == null ? "null" : "not a class record"));
                if (tile.TypeName.FullName != BlockClassName) throw Invalid("slot " + i + " is a " + tile.TypeName.FullName);
                blocks.Add(ReadBlock(tile, i));
            }
            capacity = length;
            return blocks;
        }

        static LevelBlock ReadBlock(ClassRecord tile, int slot)
        {
            int id = RequireInt32(tile, "id");
            ReadPair(tile, "scale", slot, out float scaleX, out float scaleY);
            ReadPair(tile, "position", slot, out float positionX, out float positionY);
            float rotation = RequireBoundedSingle(tile, "rotation", slot);
            return new LevelBlock(id, scaleX, scaleY, positionX, positionY, rotation);
        }

        static void ReadPair(ClassRecord tile, string member, int slot, out float x, out float y)
        {
            ArrayRecord array = RequireMember(tile, member).GetArrayRecord(member)
                ?? throw Invalid("block " + slot + " " + member + " is null");
            if (array.Rank != 1 || array.Lengths[0] != 2) throw Invalid("block " + slot + " " + member + " is not a float[2]");
            float[] values = (float[])array.GetArray(typeof(float[]), allowNulls: false);
            x = Bounded(values[0], member, slot);
            y = Bounded(values[1], member, slot);
        }

        static float RequireBoundedSingle(ClassRecord record, string member, int slot)
        {
            if (RequireMember(record, member).GetRawValue(member) is not float value)
                throw Invalid("block " + slot + " " + member + " is not a float");
            return Bounded(value, member, slot);
        }

        // GetInt32 turns a null into 0, so the raw value is checked instead.
        static int RequireInt32(ClassRecord record, string member)
        {
            if (RequireMember(record, member).GetRawValue(member) is not int value)
                throw Invalid(record.TypeName.FullName + "." + member + " is not an int32");
            return value;
        }

        static ClassRecord RequireMember(ClassRecord record, string member)
        {
            if (!record.HasMember(member)) throw Invalid(record.TypeName.FullName + " has no member " + member);
            return record;
        }

        static float Bounded(float value, string member, int slot)
        {
            if (!InBounds(value)) throw Invalid("block " + slot + " " + member + " value " + value.ToString(CultureInfo.InvariantCulture) + " is not finite or beyond " + MaxMagnitude);
            return value;
        }

        static bool InBounds(float value) => float.IsFinite(value) && Math.Abs(value) <= MaxMagnitude;

        static InvalidDataException Invalid(string reason) => new InvalidDataException(reason);
    }
}
