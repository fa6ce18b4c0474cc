/*
 * Exercises LevelFileStore, which saves the document in SaveData.current under a level name and
 * loads a level back by name. The tests set that static, call Save or LoadTile, then check the
 * result value, the files on disk and the captured log. The number of log lines is part of what is
 * tested: two for a successful save, one for a refusal or failure, none for a file of another
 * class. LoadTile hands its document to the caller, and a failed load must leave the current one
 * alone.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;
using System;
using Engine.Storage;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    [Collection("Log sink")]
    public sealed class LevelFileStoreTests : IDisposable
    {
        readonly TempDataFolder data = new TempDataFolder();

        public void Dispose()
        {
            // The hook is static, so one left in place would make later tests' writes throw too.
            AtomicFile.BeforeRename = null;
            data.Dispose();
        }

        [Fact]
        public void Save_writes_the_current_document_and_logs_the_success_then_the_name()
        {
            SaveData.current = GoldenLevels.Build("three");

            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Sky fort"));

            Assert.Equal(GoldenLevels.Bytes("three"), File.ReadAllBytes(data.LevelPath("Sky fort")));
            List<string> lines = data.Log.Lines;
            Assert.Equal(2, lines.Count);
            Assert.Contains("saved", lines[0]);
            Assert.Contains("Sky fort", lines[0]);
            // The second line must end in a space and the bare name, so nothing may be added after
            // it.
            Assert.EndsWith(" Sky fort", lines[1]);
        }

        /// <summary>
        /// Needs SaveData.current to be null at the start, which is why no document is set here.
        /// Save then has to make an empty one, write it and leave it as the current document.
        /// </summary>
        [Fact]
        public void Save_without_a_current_document_writes_an_empty_level_and_makes_it_current()
        {
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Blank"));

            Assert.NotNull(SaveData.current);
            Assert.Equal(GoldenLevels.Bytes("empty"), File.ReadAllBytes(data.LevelPath("Blank")));
        }

        [Fact]
        public void Save_under_a_refused_name_writes_nothing_and_says_why()
        {
            SaveData.current = GoldenLevels.Build("one");

            // The name would lead out of the levels folder if it were joined to a path, so it has
            // to be turned down before any file is opened.
            Assert.Equal(LevelSaveResult.NameRefused, LevelFileStore.Save("../one"));

            Assert.Empty(data.FilesWritten());
            Assert.Contains("refused", Assert.Single(data.Log.Lines));
        }

        [Fact]
        public void A_write_that_fails_before_the_rename_keeps_the_old_level_and_leaves_no_stray_file()
        {
            SaveData.current = GoldenLevels.Build("three");
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Arena"));
            // Drops the two lines of the successful save, so that the single line expected below
            // can only come from the failing one.
            data.Log.Clear();
            SaveData.current = GoldenLevels.Build("five");
            // Throwing from this hook stops the write after the new content has gone to a
            // temporary file but before it takes the old level's place.
            AtomicFile.BeforeRename = (temp, target) => throw new IOException("power cut");

            Assert.Equal(LevelSaveResult.WriteFailed, LevelFileStore.Save("Arena"));

            // The exact list proves two things: the old level is still there and the temporary
            // file has been removed.
            Assert.Equal(new[] { data.LevelPath("Arena") }, data.FilesWritten());
            Assert.Equal(GoldenLevels.BlocksOf("three"), Block.Of(LevelFileStore.LoadTile("Arena")!));
            // The load just above adds no line of its own, so this one reports the failed save and
            // carries the exception's message.
            Assert.Contains("power cut", Assert.Single(data.Log.Lines));
        }

        /// <summary>
        /// Each row pairs a reason, used in failure messages, with bytes that must not load. The
        /// early rows damage the file as a whole; the later ones are well-formed streams in which
        /// one thing is wrong, so that a single check has to catch it.
        /// </summary>
        public static IEnumerable<object[]> BrokenFiles()
        {
            byte[] five = GoldenLevels.Bytes("five");
            yield return new object[] { "zero-length", Array.Empty<byte>() };
            yield return new object[] { "cut in half", five[..(five.Length / 2)] };
            // Only the closing record is dropped, so the blocks are complete and the missing end
            // is the sole reason to refuse the file.
            yield return new object[] { "message end missing", five[..^1] };
            byte[] garbage = new byte[700];
            // A fixed seed gives the same bytes on each run. The first byte is then overwritten
            // because a valid stream begins with 0, and chance must not produce that.
            new Random(32).NextBytes(garbage);
            garbage[0] = 0x7f;
            yield return new object[] { "garbage", garbage };
            yield return new object[] { "JSON", Encoding.UTF8.GetBytes("{\"tiles\": [{\"id\": 1}]}") };

            TileSpec v = TileSpec.Valid(1);
            yield return new object[] { "_size -1", LevelStreams.Level(LevelStreams.ValidSlots(1, 4), size: -1) };
            yield return new object[] { "_size past the array", LevelStreams.Level(LevelStreams.ValidSlots(4, 4), size: 5) };
            // With _size 3, the null at index 1 counts as a missing block, while the null at index
            // 3 is an ordinary empty slot.
            yield return new object[] { "a null below _size", LevelStreams.Level(new[] { v, null, v, null }, size: 3) };
            yield return new object[] { "a float[3] scale", LevelStreams.Level(new[] { v with { Scale = new[] { 1f, 1f, 1f } } }) };
            yield return new object[] { "a float[1] position", LevelStreams.Level(new[] { v with { Position = new[] { 1f } } }) };
            yield return new object[] { "a NaN rotation", LevelStreams.Level(new[] { v, v with { Rotation = float.NaN } }) };
            yield return new object[] { "an infinite scale", LevelStreams.Level(new[] { v with { Scale = new[] { 1f, float.NegativeInfinity } } }) };
            // Ten times the limit of 1e5, which itself still loads.
            yield return new object[] { "a position of 10^6", LevelStreams.Level(new[] { v with { Position = new[] { 0f, 1e6f } } }) };
            yield return new object[] { "an id stored as a float", LevelStreams.Level(new[] { v with { IdAsSingle = true } }) };
            yield return new object[] { "a block of another class", LevelStreams.Level(new[] { v, v with { ClassName = "Enemy" } }) };
            yield return new object[] { "10,001 blocks", LevelStreams.Level(LevelStreams.ValidSlots(10_001, 10_001)) };
            // One block plus MaxSlots nulls passes the slot limit by one, although there is just a
            // single block.
            yield return new object[] { "more slots than allowed", LevelStreams.Level(new[] { v }, trailingNulls: HingeBrawl.Editor.LevelFormat.MaxSlots) };
            // A few hundred bytes that would make the slot array 16 GiB.
            yield return new object[] { "a null run of 2^31-1 slots", LevelStreams.Level(Array.Empty<TileSpec?>(), trailingNulls: int.MaxValue) };
            // One byte over the limit, with a complete level at the front, so the start of the
            // file gives no reason to refuse it.
            byte[] padded = new byte[HingeBrawl.Editor.LevelFormat.MaxFileBytes + 1];
            five.CopyTo(padded, 0);
            yield return new object[] { "over 4 MiB", padded };
        }

        [Theory]
        [MemberData(nameof(BrokenFiles))]
        public void A_broken_file_fails_with_one_line_and_changes_nothing(string why, byte[] bytes)
        {
            SaveData before = GoldenLevels.Build("one");
            SaveData.current = before;
            string path = data.Put("Shared", bytes);

            // This counter covers the calling thread alone, so work on other threads does not
            // disturb it; the load has to run on this thread to be measured.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            SaveData? document = LevelFileStore.LoadTile("Shared", out LevelReadResult result);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            Assert.True(result == LevelReadResult.Failed, why + ": " + result);
            Assert.Null(document);
            // 64L << 20 is 67,108,864 bytes. That is ample for a file of up to 4 MiB, yet far
            // below the 16 GiB that trusting a stored slot count could demand.
            Assert.True(allocated < 64L << 20, why + ": " + allocated + " bytes allocated");
            Assert.Contains("ERROR", Assert.Single(data.Log.Lines));
            // Both the reference and the contents are compared, so neither swapping the current
            // document nor filling it in place goes unnoticed.
            Assert.Same(before, SaveData.current);
            Assert.Equal(GoldenLevels.BlocksOf("one"), Block.Of(before));
            // A broken level stays where it is with its bytes unchanged: not deleted, renamed or
            // repaired.
            Assert.Equal(new[] { path }, Directory.GetFiles(data.Levels));
            Assert.Equal(bytes, File.ReadAllBytes(path));
        }

        [Fact]
        public void A_missing_level_is_nothing_with_a_line_giving_its_full_path()
        {
            Assert.Null(LevelFileStore.LoadTile("Gone", out LevelReadResult result));

            Assert.Equal(LevelReadResult.Missing, result);
            Assert.Contains(data.LevelPath("Gone"), Assert.Single(data.Log.Lines));
            Assert.False(File.Exists(data.LevelPath("Gone")));
        }

        /// <summary>
        /// The stream is valid and holds two good blocks; only the root class differs. That is a
        /// result of its own, NotALevel, and no error, hence the silent log.
        /// </summary>
        [Fact]
        public void A_file_holding_another_class_is_nothing_without_a_line()
        {
            data.Put("Settings", LevelStreams.Level(LevelStreams.ValidSlots(2, 4), rootClass: "PlayerSettings"));

            Assert.Null(LevelFileStore.LoadTile("Settings", out LevelReadResult result));

            Assert.Equal(LevelReadResult.NotALevel, result);
            Assert.Empty(data.Log.Lines);
        }

        [Fact]
        public void Blocks_with_an_id_outside_the_palette_are_left_out_with_one_line_giving_their_count()
        {
            // The accepted ids run from 0 to 27, so 28 and -1 fall just outside at either end.
            // Five slots count as blocks and the three nulls are spare.
            TileSpec?[] slots =
            {
                TileSpec.Valid(0), TileSpec.Valid(28), TileSpec.Valid(27), TileSpec.Valid(-1), TileSpec.Valid(13), null, null, null,
            };
            data.Put("Mixed", LevelStreams.Level(slots, size: 5));

            SaveData? document = LevelFileStore.LoadTile("Mixed", out LevelReadResult result);

            Assert.Equal(LevelReadResult.Document, result);
            Assert.Equal(new[] { 0, 27, 13 }, document!.tiles.ConvertAll(t => t.id));
            // Leaving out two blocks does not shrink the list: it keeps the 8 slots of the file,
            // with the remaining blocks in their stored order.
            Assert.Equal(8, document.tiles.Capacity);
            string line = Assert.Single(data.Log.Lines);
            // The spaces keep the count from matching a digit inside a longer number.
            Assert.Contains(" 2 ", line);
            Assert.Contains("Mixed", line);
        }

        [Fact]
        public void A_zero_scale_loads_as_it_was_saved()
        {
            // Zero is finite and within the limits, so it must come back as it is and not be taken
            // for a missing scale. The two values after the id are the scale.
            SaveData.current = Block.Document(new[] { new Block(26, 0f, 0f, 1f, 2f, 0f) });
            Assert.Equal(LevelSaveResult.Written, LevelFileStore.Save("Holder"));

            SaveData? document = LevelFileStore.LoadTile("Holder");

            Assert.Equal(new[] { 0f, 0f }, document!.tiles[0].scale);
        }
    }
}
