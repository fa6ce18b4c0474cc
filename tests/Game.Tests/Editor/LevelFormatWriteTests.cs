/*
 * Pins down the exact bytes that LevelFormat writes for a set of blocks, a slot capacity and a
 * library name. One test compares a whole stream with a table spelled out by the private encoder,
 * and another looks only at the records that follow the slot references, where empty slots are
 * stored. A third hands the stream to the platform's NrbfDecoder, so the format is also judged by
 * a reader that shares no code with the writer. The last feeds unacceptable input to Write and
 * expects an exception and an untouched stream.
 */
using System;
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.IO;
using System.Text;
using Engine.Serialization;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    public class LevelFormatWriteTests
    {
        /// <summary>
        /// This text ends up in the stream twice, once in the library record and once inside the
        /// list's type name, so the expected table must use the same constant.
        /// </summary>
        const string GameLibrary = "HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

        /// <summary>
        /// Arguments run id, scale x and y, position x and y, rotation, as the expected table
        /// shows. The -0f differs from 0f only in its sign bit, which a byte comparison notices and
        /// a float comparison would not.
        /// </summary>
        static readonly LevelBlock[] TwoBlocks =
        {
            new LevelBlock(3, 1f, 2f, -5.5f, 10f, 45f),
            new LevelBlock(27, 0.5f, 0.25f, 100f, -0f, -90f),
        };

        /// <summary>
        /// Gives each index predictable values so that swapped or shifted blocks show up. Index 2,
        /// for example, has id 2, scale (3, 2), position (1, -2) and rotation 30. The remainder
        /// keeps ids within 0 to 27 however many blocks are asked for.
        /// </summary>
        static LevelBlock[] Blocks(int count)
        {
            LevelBlock[] blocks = new LevelBlock[count];
            for (int i = 0; i < count; i++) blocks[i] = new LevelBlock(i % 28, 1f + i, 2f, i * 0.5f, -i, i * 15f);
            return blocks;
        }

        /// <summary>Independent little-endian encoder for the expected bytes (BinaryWriter's string form is the 7-bit prefixed UTF-8 one).</summary>
        sealed class Expected
        {
            readonly MemoryStream stream = new MemoryStream();
            readonly BinaryWriter w;
            public Expected() { w = new BinaryWriter(stream, new UTF8Encoding(false)); }
            /// <summary>
            /// Takes an int so that the tables can use plain literals; the cast keeps the low eight
            /// bits.
            /// </summary>
            public Expected U8(int v) { w.Write((byte)v); return this; }
            public Expected I32(int v) { w.Write(v); return this; }
            public Expected F32(float v) { w.Write(v); return this; }
            public Expected Str(string v) { w.Write(v); return this; }
            /// <summary>
            /// The flush comes first so that nothing still held by the writer is missing from the
            /// copy.
            /// </summary>
            public byte[] ToArray() { w.Flush(); return stream.ToArray(); }
        }

        /// <summary>
        /// Object ids follow a fixed scheme: root 1, library 2, list 3, array 4, then the blocks (5
        /// and 6), then two float arrays per block (7 and 8 for the first, 9 and 10 for the
        /// second). Only the first block spells out its class; the second is a short record
        /// pointing back to id 5 for its layout. The float arrays come after all the blocks, so the
        /// blocks refer forward to them.
        /// </summary>
        [Fact]
        public void Two_blocks_in_four_slots_give_exactly_the_level_record_table()
        {
            string list = "System.Collections.Generic.List`1[[TileData, " + GameLibrary + "]]";
            byte[] expected = new Expected()
                .U8(0).I32(1).I32(-1).I32(1).I32(0)                                  // header: root 1, header -1, 1.0
                .U8(12).I32(2).Str(GameLibrary)                                      // library 2
                .U8(5).I32(1).Str("SaveData").I32(1).Str("tiles")                    // SaveData, id 1
                    .U8(3).Str(list).I32(2)
                    .U8(9).I32(3)                                                    // tiles -> 3
                .U8(4).I32(3).Str(list).I32(3).Str("_items").Str("_size").Str("_version")
                    .U8(4).U8(0).U8(0).Str("TileData[]").I32(2).U8(8).U8(8)
                    .U8(9).I32(4).I32(2).I32(0)                                      // _items -> 4, _size 2, _version 0
                .U8(7).I32(4).U8(0).I32(1).I32(4).U8(4).Str("TileData").I32(2)       // TileData[4], id 4
                    .U8(9).I32(5).U8(9).I32(6)
                    .U8(13).U8(2)                                                    // two empty slots, one record
                .U8(5).I32(5).Str("TileData").I32(4).Str("id").Str("scale").Str("position").Str("rotation")
                    .U8(0).U8(7).U8(7).U8(0).U8(8).U8(11).U8(11).U8(11).I32(2)
                    .I32(3).U8(9).I32(7).U8(9).I32(8).F32(45f)
                .U8(1).I32(6).I32(5)
                    .I32(27).U8(9).I32(9).U8(9).I32(10).F32(-90f)
                .U8(15).I32(7).I32(2).U8(11).F32(1f).F32(2f)
                .U8(15).I32(8).I32(2).U8(11).F32(-5.5f).F32(10f)
                .U8(15).I32(9).I32(2).U8(11).F32(0.5f).F32(0.25f)
                .U8(15).I32(10).I32(2).U8(11).F32(100f).F32(-0f)
                .U8(11)
                .ToArray();

            Assert.Equal(expected, LevelFormat.Encode(TwoBlocks, 4, GameLibrary));
        }

        // Bytes right after the array's N references, up to the first block record (or MessageEnd when N = 0).
        [Theory]
        [InlineData(5, 8, new byte[] { 13, 3, 5 })]
        [InlineData(4, 4, new byte[] { 5 })]
        [InlineData(3, 4, new byte[] { 10, 5 })]
        [InlineData(1, 256, new byte[] { 13, 255, 5 })]
        [InlineData(0, 256, new byte[] { 14, 0, 1, 0, 0, 11 })]
        [InlineData(0, 0, new byte[] { 11 })]
        public void Empty_slots_are_written_as_one_null_record_of_the_shortest_form(int blocks, int capacity, byte[] tail)
        {
            // The null count is capacity minus blocks. 8 - 5 = 3 gives 13, 3, while a single empty
            // slot is just 10 and a full array has no null record. 255 still fits the one-byte
            // count, but 256 needs record 14 with a four-byte little-endian count: 0, 1, 0, 0.
            byte[] bytes = LevelFormat.Encode(Blocks(blocks), capacity, GameLibrary);

            // Rebuilt as a search pattern, because Encode returns only bytes and no offsets. It
            // contains the capacity, so finding it also proves that the array was declared with
            // the right length.
            byte[] arrayHeader = new Expected().U8(7).I32(4).U8(0).I32(1).I32(capacity).U8(4).Str("TileData").I32(2).ToArray();
            int at = IndexOf(bytes, arrayHeader);
            Assert.True(at >= 0, "array record not found");
            at += arrayHeader.Length;
            for (int k = 0; k < blocks; k++)
            {
                // A reference takes five bytes, tag 9 and a four-byte id, and the ids must rise
                // from 5 in slot order.
                Assert.Equal(new Expected().U8(9).I32(5 + k).ToArray(), bytes.AsSpan(at, 5).ToArray());
                at += 5;
            }
            // The tail includes the tag of the next record, so a second null record after the
            // first would fail here.
            Assert.Equal(tail, bytes.AsSpan(at, tail.Length).ToArray());
        }

        [Fact]
        public void NrbfDecoder_reads_the_written_records_as_the_list_of_blocks()
        {
            // A long, non-ASCII library name exercises the two-byte length prefix and UTF-8.
            string library = "Bibliothèque.Étendue." + new string('x', 150) + ", Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
            LevelBlock[] blocks = Blocks(5);
            byte[] bytes = LevelFormat.Encode(blocks, 8, library);

            SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(bytes), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);

            // Five blocks make 4 + 15 = 19 records.
            Assert.Equal(4 + 3 * 5, records.Count); // root, library, list, array, then a block and two arrays each
            ClassRecord saveData = Assert.IsAssignableFrom<ClassRecord>(root);
            Assert.Equal("SaveData", saveData.TypeName.FullName);
            Assert.Equal(library, saveData.TypeName.AssemblyName!.FullName);
            ClassRecord tiles = saveData.GetClassRecord("tiles")!;
            Assert.Equal("System.Collections.Generic.List`1[[TileData, " + library + "]]", tiles.TypeName.FullName);
            // The list's size counts the blocks, not the slots: 5 here, although the array below
            // has 8 entries.
            Assert.Equal(5, tiles.GetInt32("_size"));
            Assert.Equal(0, tiles.GetInt32("_version"));
            SZArrayRecord<SerializationRecord> items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(tiles.GetArrayRecord("_items"));
            // GetArray turns a null run back into separate null entries, so the slot count can be
            // compared directly.
            SerializationRecord?[] slots = items.GetArray();
            Assert.Equal(8, slots.Length);
            for (int i = 0; i < 5; i++)
            {
                ClassRecord tile = Assert.IsAssignableFrom<ClassRecord>(slots[i]);
                Assert.Equal("TileData", tile.TypeName.FullName);
                Assert.Equal(blocks[i].Id, tile.GetInt32("id"));
                Assert.Equal(new[] { blocks[i].ScaleX, blocks[i].ScaleY }, ((SZArrayRecord<float>)tile.GetArrayRecord("scale")!).GetArray());
                Assert.Equal(new[] { blocks[i].PositionX, blocks[i].PositionY }, ((SZArrayRecord<float>)tile.GetArrayRecord("position")!).GetArray());
                Assert.Equal(blocks[i].Rotation, tile.GetSingle("rotation"));
            }
            // Blocks fill the slots from the front, so the three left over must be the last ones.
            for (int i = 5; i < 8; i++) Assert.Null(slots[i]);
        }

        /// <summary>
        /// Each row is a block array and a capacity, in the order of the test's parameters. The row
        /// with no blocks and one slot too many reaches the slot limit without touching the block
        /// limit. The last two rows have an acceptable count, so only the value itself, a NaN
        /// rotation or a far-off position, can cause the refusal.
        /// </summary>
        public static IEnumerable<object[]> RefusedWrites()
        {
            yield return new object[] { Blocks(3), 2 };                                   // capacity below the count
            yield return new object[] { Blocks(LevelFormat.MaxBlocks + 1), 16_384 };      // more blocks than a reader takes
            yield return new object[] { Blocks(0), LevelFormat.MaxSlots + 1 };            // more slots than a reader takes
            yield return new object[] { new[] { new LevelBlock(0, 1f, 1f, 0f, 0f, float.NaN) }, 4 };
            yield return new object[] { new[] { new LevelBlock(0, 1f, 1f, 100_001f, 0f, 0f) }, 4 };
        }

        [Theory]
        [MemberData(nameof(RefusedWrites))]
        public void Write_refuses_what_the_reader_would_refuse_and_writes_nothing(LevelBlock[] blocks, int capacity)
        {
            MemoryStream stream = new MemoryStream();
            // ThrowsAny also accepts types derived from ArgumentException, such as
            // ArgumentOutOfRangeException.
            Assert.ThrowsAny<ArgumentException>(() => LevelFormat.Write(stream, blocks, capacity, GameLibrary));
            // An empty stream means that the whole input was checked before the first byte went
            // out. Checking while writing would leave a partial level behind.
            Assert.Equal(0, stream.Length);
        }

        /// <summary>
        /// Returns the first match, or -1 when there is none. A needle longer than the haystack
        /// never enters the loop.
        /// </summary>
        static int IndexOf(byte[] haystack, byte[] needle)
        {
            for (int i = 0; i + needle.Length <= haystack.Length; i++)
                if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
            return -1;
        }
    }
}
