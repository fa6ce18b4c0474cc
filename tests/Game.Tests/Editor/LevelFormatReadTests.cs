/*
 * Tests LevelFormat, the layer that turns bytes into a list of LevelBlock plus a capacity and
 * back, with no SaveData and no level names involved. Input comes from Encode, from
 * LevelStreams.Level, or from ForeignLayout, which writes a stream record by record. Read and
 * ReadFile report through a LevelReadResult and hand back an empty list when there is no level.
 * The constructor puts a capturing sink in the static Log.Sink and Dispose restores the old one,
 * so each test can count the lines it caused.
 */
using System.Collections.Generic;
using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    // Every class that swaps Log.Sink belongs to this collection, so that no other test's lines land in ours.
    [Collection("Log sink")]
    public sealed class LevelFormatReadTests : IDisposable
    {
        /// <summary>
        /// Encode writes this name into the stream. Read does not insist on it, as the foreign
        /// layout under another library name shows.
        /// </summary>
        const string GameLibrary = "HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        readonly ILogSink previousSink;
        readonly CapturingLogSink log = new CapturingLogSink();
        /// <summary>
        /// Only the path is made here. Tests that need the folder create it, and the missing-file
        /// test relies on its absence.
        /// </summary>
        readonly string folder = Path.Combine(Path.GetTempPath(), "level-read-" + Guid.NewGuid().ToString("N"));

        public LevelFormatReadTests()
        {
            previousSink = Log.Sink;
            Log.Sink = log;
        }

        public void Dispose()
        {
            // The sink goes back first, so that a failing delete cannot leave this test's sink in
            // place for later ones.
            Log.Sink = previousSink;
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }

        /// <summary>
        /// The values vary with i, so swapped blocks or members would be noticed: i = 2 gives id 2,
        /// scale (3, -2), position (2.5, -99999.5) and rotation 359. They stay within 1e5 even at
        /// the largest count used, 10,000.
        /// </summary>
        static LevelBlock[] Blocks(int count)
        {
            LevelBlock[] blocks = new LevelBlock[count];
            for (int i = 0; i < count; i++) blocks[i] = new LevelBlock(i, 1f + i, -2f, i * 1.25f, -99_999.5f, 359f);
            return blocks;
        }

        /// <summary>
        /// The rows cover an empty array, a short run of 3 empty slots, a run of 297, which is too
        /// long for a one-byte count, and 10,000 blocks in the 16,384 slots that doubling from 4
        /// arrives at.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(5, 8)]
        [InlineData(3, 300)]
        [InlineData(10_000, 16_384)]
        public void Write_read_write_gives_the_same_blocks_capacity_and_bytes(int count, int capacity)
        {
            LevelBlock[] blocks = Blocks(count);
            byte[] first = LevelFormat.Encode(blocks, capacity, GameLibrary);

            Assert.Equal(LevelReadResult.Document, LevelFormat.Read(first, out List<LevelBlock> read, out int readCapacity));

            Assert.Equal(blocks, read);
            Assert.Equal(capacity, readCapacity);
            Assert.Equal(first, LevelFormat.Encode(read, readCapacity, GameLibrary));
            Assert.Empty(log.Lines);
        }

        /// <summary>
        /// Supplies the writer for a run of empty slots. For a run of 3, the last form emits one
        /// single null and then a record covering the other 2, so a reader has to add up several
        /// records.
        /// </summary>
        static LevelStreams.NullRunForm NullRun(string form) => form switch
        {
            "ObjectNull per slot" => LevelStreams.SingleNulls,
            "ObjectNullMultiple" => LevelStreams.LongForm,
            "ObjectNull then ObjectNullMultiple256" => (w, count) => { w.WriteObjectNull(); w.WriteObjectNullMultiple256(count - 1); },
            _ => throw new ArgumentException(form),
        };

        /// <summary>
        /// Another writer's layout: a foreign library, members in another order plus extra ones, no
        /// <c>_version</c>, the list and the blocks inline where they are used, a block sharing metadata with an inline one, a
        /// reference to an array that comes later, a broken block beyond <c>_size</c>, and nulls in the given form.
        /// </summary>
        static byte[] ForeignLayout(LevelStreams.NullRunForm nullRun)
        {
            string listType = LevelFormat.ListTypeName(LevelStreams.Library);
            MemoryStream stream = new MemoryStream();
            using (NrbfWriter w = new NrbfWriter(stream, leaveOpen: true))
            {
                w.WriteSerializationHeader(1);
                w.WriteBinaryLibrary(7, LevelStreams.Library);
                // The values must follow in the order declared here: first the extra version
                // number, then the list. A reader has to find members by name and pass over those
                // it does not know.
                w.WriteClassWithMembersAndTypes(1, "SaveData", 7,
                    NrbfMember.Primitive("version", NrbfPrimitiveType.Int32),
                    NrbfMember.SystemClass("tiles", listType));
                w.WriteInt32(3);
                w.WriteSystemClassWithMembersAndTypes(2, listType,
                    NrbfMember.Primitive("_size", NrbfPrimitiveType.Int32),
                    NrbfMember.Class("_items", "TileData[]", 7));
                // _size is 2 although three blocks are written below, so the third lies outside
                // the list.
                w.WriteInt32(2);
                // Refers to the array in the very next record, so the id is used before its object
                // has been read.
                w.WriteMemberReference(3);
                w.WriteBinaryArray(3, 6, "TileData", 7);

                w.WriteClassWithMembersAndTypes(4, "TileData", 7,
                    NrbfMember.Primitive("rotation", NrbfPrimitiveType.Single),
                    NrbfMember.PrimitiveArray("position", NrbfPrimitiveType.Single),
                    NrbfMember.Primitive("colour", NrbfPrimitiveType.Int32),
                    NrbfMember.Primitive("id", NrbfPrimitiveType.Int32),
                    NrbfMember.PrimitiveArray("scale", NrbfPrimitiveType.Single));
                w.WriteSingle(45f);
                w.WriteArraySinglePrimitive(5, new[] { 1f, 2f });
                w.WriteInt32(0xFF00FF);
                w.WriteInt32(12);
                // The scale is a reference to array 20, which is written only after the whole slot
                // array, so it cannot be resolved at this point in the stream.
                w.WriteMemberReference(20);

                // Object 6 takes its member names and types from object 4, so only values follow,
                // in that order: rotation, position, colour, id, scale.
                w.WriteClassWithId(6, 4);
                w.WriteSingle(-30f);
                w.WriteMemberReference(21);
                w.WriteInt32(0);
                w.WriteInt32(27);
                w.WriteArraySinglePrimitive(8, new[] { 0.5f, 0.5f });

                // Beyond _size: never looked at.
                w.WriteClassWithId(9, 4);
                // NaN, infinity and 1e30 would each fail the file in a slot below _size. This
                // block is at index 2 with _size 2, so it has to be ignored instead.
                w.WriteSingle(float.NaN);
                w.WriteArraySinglePrimitive(10, new[] { float.PositiveInfinity, 0f });
                w.WriteInt32(0);
                w.WriteInt32(-1);
                w.WriteArraySinglePrimitive(11, new[] { 1e30f, 0f });

                // Three blocks and three nulls fill the six slots declared for the array.
                nullRun(w, 3);

                w.WriteArraySinglePrimitive(20, new[] { 3f, 4f });
                w.WriteArraySinglePrimitive(21, new[] { -7f, 8f });
                w.WriteMessageEnd();
            }
            return stream.ToArray();
        }

        [Theory]
        [InlineData("ObjectNull per slot")]
        [InlineData("ObjectNullMultiple")]
        [InlineData("ObjectNull then ObjectNullMultiple256")]
        public void Another_writers_layout_reads_as_the_same_level(string form)
        {
            LevelReadResult result = LevelFormat.Read(ForeignLayout(NullRun(form)), out List<LevelBlock> blocks, out int capacity);

            Assert.True(result == LevelReadResult.Document, form + ": " + result + " " + string.Join(" | ", log.Lines));
            // A LevelBlock lists id, scale, position and rotation. Block 12 has its scale from
            // array 20 and its position inline; block 27 has its scale inline and its position
            // from array 21.
            Assert.Equal(new[]
            {
                new LevelBlock(12, 3f, 4f, 1f, 2f, 45f),
                new LevelBlock(27, 0.5f, 0.5f, -7f, 8f, -30f),
            }, blocks);
            // The stored array length is kept as it is, with no rounding up to a size that a
            // growing list would have.
            Assert.Equal(6, capacity);
            Assert.Empty(log.Lines);
        }

        [Fact]
        public void Limits_are_inclusive()
        {
            // Values of exactly 1e5 in either direction still load, as does a list of exactly
            // MaxBlocks. The id -5 is kept as well: this layer does not check ids against the
            // palette, which LevelFileStore.LoadTile does when it drops such blocks.
            TileSpec edge = new TileSpec(-5, new[] { 1e5f, -1e5f }, new[] { -1e5f, 1e5f }, 1e5f);
            TileSpec?[] slots = LevelStreams.ValidSlots(LevelFormat.MaxBlocks, LevelFormat.MaxBlocks);
            slots[0] = edge;

            Assert.Equal(LevelReadResult.Document, LevelFormat.Read(LevelStreams.Level(slots), out List<LevelBlock> blocks, out _));

            Assert.Equal(LevelFormat.MaxBlocks, blocks.Count);
            Assert.Equal(new LevelBlock(-5, 1e5f, -1e5f, -1e5f, 1e5f, 1e5f), blocks[0]);
            Assert.Empty(log.Lines);
        }

        /// <summary>
        /// The class name must match exactly: a namespace in front or a different letter case makes
        /// it some other class.
        /// </summary>
        [Theory]
        [InlineData("Settings")]
        [InlineData("Game.SaveData")]
        [InlineData("savedata")]
        public void A_root_of_another_class_is_not_a_level_and_logs_nothing(string rootClass)
        {
            byte[] data = LevelStreams.Level(LevelStreams.ValidSlots(2, 4), rootClass: rootClass);

            LevelReadResult result = LevelFormat.Read(data, out List<LevelBlock> blocks, out int capacity);

            Assert.True(result == LevelReadResult.NotALevel, result + " " + string.Join(" | ", log.Lines));

            // The out values are usable even without a level: an empty list, not null, and
            // capacity 0.
            Assert.Empty(blocks);
            Assert.Equal(0, capacity);
            Assert.Empty(log.Lines);
        }

        [Fact]
        public void ReadFile_reads_a_saved_level()
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "arena.lvl");
            File.WriteAllBytes(path, LevelFormat.Encode(Blocks(3), 4, GameLibrary));

            Assert.Equal(LevelReadResult.Document, LevelFormat.ReadFile(path, out List<LevelBlock> blocks, out int capacity));

            Assert.Equal(Blocks(3), blocks);
            Assert.Equal(4, capacity);
            Assert.Empty(log.Lines);
        }

        [Fact]
        public void ReadFile_of_no_file_is_missing_with_the_path_logged()
        {
            // The folder is not created either, so a missing directory has to count as a missing
            // file and not as a failure.
            string path = Path.Combine(folder, "gone.lvl");

            Assert.Equal(LevelReadResult.Missing, LevelFormat.ReadFile(path, out List<LevelBlock> blocks, out _));

            Assert.Empty(blocks);
            string line = Assert.Single(log.Lines);
            Assert.Contains("ERROR", line);
            Assert.Contains(path, line);
        }

        [Fact]
        public void ReadFile_fails_a_file_over_4_MiB_or_a_truncated_one_naming_the_path()
        {
            Directory.CreateDirectory(folder);
            byte[] good = LevelFormat.Encode(Blocks(2), 4, GameLibrary);
            string big = Path.Combine(folder, "big.lvl");
            // The level at the front is complete and the file is one byte over the limit, which
            // ReadFile has to enforce.
            byte[] padded = new byte[LevelFormat.MaxFileBytes + 1];
            good.CopyTo(padded, 0);
            File.WriteAllBytes(big, padded);
            string cut = Path.Combine(folder, "cut.lvl");
            // Losing the last ten bytes takes away more than the closing record, so the stream
            // stops partway through its contents.
            File.WriteAllBytes(cut, good.AsSpan(0, good.Length - 10).ToArray());

            Assert.Equal(LevelReadResult.Failed, LevelFormat.ReadFile(big, out _, out _));
            Assert.Equal(LevelReadResult.Failed, LevelFormat.ReadFile(cut, out _, out _));

            List<string> lines = log.Lines;
            // One line for each failed call, in call order, each naming its own path so that the
            // bad file can be found.
            Assert.Equal(2, lines.Count);
            Assert.Contains(big, lines[0]);
            Assert.Contains(cut, lines[1]);
        }
    }
}
