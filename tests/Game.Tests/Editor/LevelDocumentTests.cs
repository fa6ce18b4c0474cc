/*
 * Pins down the level document in memory and the bytes it becomes. GoldenLevels supplies reference
 * files, the documents behind them and their blocks; the tests encode and decode through LevelFile
 * and LevelFileStore and compare bytes, blocks and list capacity. Capacity matters as much as
 * count, because the list's backing array is stored with its empty slots. Several tests assign the
 * static SaveData.current, which Save then writes, so the document has to be set before each save.
 */
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.IO;
using System.Reflection;
using System;
using Engine.Core;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    [Collection("Log sink")]
    public sealed class LevelDocumentTests : IDisposable
    {
        readonly TempDataFolder data = new TempDataFolder();

        public void Dispose() => data.Dispose();

        [Fact]
        public void The_document_classes_are_named_as_the_files_name_them()
        {
            // A level file names the library, the two classes and the generic list; the runtime must spell them alike,
            // so that a file of ours is what the platform's own formatter would make of these classes.
            Assert.Equal(GameFiles.LevelLibraryName, typeof(SaveData).Assembly.GetName().FullName);
            // FullName would carry a namespace if there were one, so these two checks also keep
            // both classes in the global namespace.
            Assert.Equal("SaveData", typeof(SaveData).FullName);
            Assert.Equal("TileData", typeof(TileData).FullName);
            // The full name of a closed generic type includes the assembly-qualified name of its
            // argument, so this breaks if either the list's own name or the library name changes.
            Assert.Equal(LevelFormat.ListTypeName(GameFiles.LevelLibraryName), typeof(List<TileData>).FullName);

            // Private instance fields are fetched too, so an added field or an auto-property fails
            // the test. Names and types are compared in order, which makes reordering the fields a
            // failure as well.
            FieldInfo[] fields = typeof(TileData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            Assert.Equal(new[] { "id", "scale", "position", "rotation" }, Array.ConvertAll(fields, f => f.Name));
            Assert.Equal(new[] { typeof(int), typeof(float[]), typeof(float[]), typeof(float) }, Array.ConvertAll(fields, f => f.FieldType));
            // Static fields such as current are not asked for, so tiles has to be the one instance
            // field.
            FieldInfo tiles = Assert.Single(typeof(SaveData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));
            Assert.Equal(("tiles", typeof(List<TileData>)), (tiles.Name, tiles.FieldType));
            Assert.NotNull(typeof(SaveData).GetCustomAttribute<SerializableAttribute>());
            Assert.NotNull(typeof(TileData).GetCustomAttribute<SerializableAttribute>());
            Assert.NotNull(typeof(TileData).GetCustomAttribute<CopyPerInstanceAttribute>());
        }

        [Fact]
        public void The_current_document_is_made_once_when_first_needed()
        {
            // Holds only if no document is left in the static field when the test starts, whatever
            // ran before it.
            Assert.Null(SaveData.current);
            SaveData made = SaveData.EnsureCurrent();
            Assert.Same(made, SaveData.current);
            Assert.Same(made, SaveData.EnsureCurrent());
            Assert.Empty(made.tiles);
            // Capacity 0 means that no backing array has been grown yet; the first Add would raise
            // it to 4 and change the saved bytes.
            Assert.Equal(0, made.tiles.Capacity);
        }

        public static IEnumerable<object[]> Golden()
        {
            foreach ((string name, int count, int capacity) in GoldenLevels.Cases) yield return new object[] { name, count, capacity };
        }

        [Theory]
        [MemberData(nameof(Golden))]
        public void A_document_built_by_adds_writes_its_golden_file_and_reads_back_with_the_same_capacity(string name, int count, int capacity)
        {
            byte[] golden = GoldenLevels.Bytes(name);
            SaveData document = GoldenLevels.Build(name);

            // Growth by adds decides the capacity: five blocks take the list from 4 to 8 slots. It
            // is checked first because the bytes below depend on it.
            Assert.Equal(capacity, document.tiles.Capacity);
            // The golden file must agree with records put together by LevelRecords before it is
            // used to judge the encoder.
            Assert.Equal(LevelRecords.Canonical(GoldenLevels.BlocksOf(name), capacity), golden);
            Assert.Equal(golden, LevelFile.Encode(document));

            Assert.Equal(LevelReadResult.Document, LevelFile.Decode(golden, out SaveData? read));
            Assert.Equal(count, read!.tiles.Count);
            // Decoding has to restore the spare slots too, or the next save of an unchanged level
            // would give different bytes.
            Assert.Equal(capacity, read.tiles.Capacity);
            Assert.Equal(GoldenLevels.BlocksOf(name), Block.Of(read));
            Assert.Empty(data.Log.Lines);
        }

        /// <summary>
        /// The expected record follows from capacity minus count. Five blocks in 8 slots leave 3,
        /// written as 13, 3. The last row holds a little-endian Int32: 246 + 1 * 256 = 502 empty
        /// slots, more than a one-byte count can hold. With no empty slot there is no null record,
        /// and the byte found is the 11 that ends the message.
        /// </summary>
        [Theory]
        // The empty slots after the references: none, one ObjectNull, ObjectNullMultiple256 or ObjectNullMultiple.
        [InlineData("empty", new byte[] { 11 })]
        [InlineData("one", new byte[] { 13, 3 })]
        [InlineData("three", new byte[] { 10 })]
        [InlineData("five", new byte[] { 13, 3 })]
        [InlineData("ten-after-300", new byte[] { 14, 246, 1, 0, 0 })]
        public void Empty_slots_follow_the_references_as_one_null_record(string name, byte[] nullRecord)
        {
            (string _, int count, int capacity) = Array.Find(GoldenLevels.Cases, c => c.Name == name);
            // Rebuilding the header with the same capacity lets the test find the slot array by
            // search instead of by a fixed offset.
            byte[] arrayHeader = new LevelRecords().TileArray(4, capacity, 2).ToArray();
            byte[] bytes = GoldenLevels.Bytes(name);
            // A member reference takes five bytes, one for the record type and four for the id, so
            // five blocks put the null record 25 bytes after the header.
            int at = bytes.AsSpan().IndexOf(arrayHeader) + arrayHeader.Length + 5 * count;
            Assert.Equal(nullRecord, bytes.AsSpan(at, nullRecord.Length).ToArray());
        }

        [Fact]
        public void A_five_block_level_saved_loaded_and_saved_again_keeps_its_records_and_bytes()
        {
            SaveData.current = GoldenLevels.Build("five");
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Five"));
            byte[] first = File.ReadAllBytes(data.LevelPath("Five"));

            // The loaded document must replace the built one here. Save writes SaveData.current,
            // so without this the second save would repeat the first and prove nothing about
            // loading.
            SaveData.current = LevelFileStore.LoadTile("Five");
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Five"));
            byte[] second = File.ReadAllBytes(data.LevelPath("Five"));

            Assert.Equal(GoldenLevels.Bytes("five"), first);
            Assert.Equal(first, second);
            // The platform's own decoder reads the file, so the record layout is checked
            // independently of LevelFile.
            ClassRecord tiles = ((ClassRecord)NrbfDecoder.Decode(new MemoryStream(second))).GetClassRecord("tiles")!;
            Assert.Equal(5, tiles.GetInt32("_size"));
            SerializationRecord?[] slots = ((SZArrayRecord<SerializationRecord>)tiles.GetArrayRecord("_items")!).GetArray();
            // GetArray gives the empty slots back as nulls: 5 blocks and 3 nulls make 8.
            Assert.Equal(8, slots.Length);
            Assert.Equal(GoldenLevels.BlocksOf("five"), Block.Of(SaveData.current!));
        }

        /// <summary>
        /// The second level is the smaller one, so writing over the old bytes without cutting the
        /// file would leave a tail and fail the byte comparison.
        /// </summary>
        [Fact]
        public void Two_saves_of_one_name_leave_one_file_holding_the_second_document()
        {
            SaveData.current = GoldenLevels.Build("three");
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Arena"));
            SaveData.current = GoldenLevels.Build("one");
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Arena"));

            Assert.Equal(new[] { data.LevelPath("Arena") }, data.FilesWritten());
            Assert.Equal(GoldenLevels.Bytes("one"), File.ReadAllBytes(data.LevelPath("Arena")));
        }

        [Fact]
        public void Another_writers_layout_loads_the_same_records_and_writes_back_the_canonical_bytes()
        {
            Assert.Equal(LevelReadResult.Document, LevelFile.Decode(GoldenLevels.OtherWriter(), out SaveData? document));

            Assert.Equal(GoldenLevels.BlocksOf("five"), Block.Of(document!));
            // The capacity comes from the stored slot array, while the layout is dropped: encoding
            // again gives our own form, not the other writer's.
            Assert.Equal(8, document!.tiles.Capacity);
            Assert.Equal(GoldenLevels.Bytes("five"), LevelFile.Encode(document));
            Assert.Empty(data.Log.Lines);
        }

        [Fact]
        public void Two_slots_sharing_one_record_load_as_two_blocks_of_their_own()
        {
            Assert.Equal(LevelReadResult.Document, LevelFile.Decode(GoldenLevels.OtherWriter(lastSharesFirst: true), out SaveData? document));

            List<TileData> tiles = document!.tiles;
            Assert.Equal(5, tiles.Count);
            Assert.Equal(GoldenLevels.Blocks[0], Block.Of(tiles[4]));
            Assert.NotSame(tiles[0], tiles[4]);
            Assert.NotSame(tiles[0].scale, tiles[4].scale);
            // Changing one block through its array must leave the other as it was; a shared
            // position array would show up in the next check.
            tiles[4].position[0] = 99f;
            Assert.Equal(GoldenLevels.Blocks[0], Block.Of(tiles[0]));
        }
    }
}
