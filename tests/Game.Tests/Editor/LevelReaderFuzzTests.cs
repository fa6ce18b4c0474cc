/*
 * Feeds LevelFile.Decode thousands of damaged level files and checks that each ends in a known
 * result. Every round takes the next source, mutates a copy, and measures the time and memory of a
 * single decode. The result then decides what the document and the log must look like, and
 * CheckDocument inspects any level that came through. Totals per result are kept to the end, where
 * they show whether the damage was varied enough to mean anything.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System;
using HingeBrawl.Editor;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Editor
{
    /// <summary>
    /// Shared level files may be damaged or hostile: seeded mutations of the golden files and of another writer's
    /// layout must each read as one clean outcome, never an exception, a huge allocation or a half-checked document.
    /// </summary>
    [Collection("Log sink")]
    public sealed class LevelReaderFuzzTests : IDisposable
    {
        const int Reads = 20_000;
        /// <summary>
        /// 64 shifted left by 20 is 67,108,864 bytes, or 64 MiB, and applies to each read
        /// separately.
        /// </summary>
        const long AllocationLimit = 64L << 20;
        /// <summary>
        /// Used both as four-byte integers and cut down to one byte. In the byte form -1, 255 and
        /// int.MaxValue all become 255, so only 0 and 255 occur there.
        /// </summary>
        static readonly int[] Counts = { 0, -1, 255, int.MaxValue };

        readonly TempDataFolder data = new TempDataFolder();
        readonly ITestOutputHelper output;

        public LevelReaderFuzzTests(ITestOutputHelper output) { this.output = output; }

        public void Dispose() => data.Dispose();

        /// <summary>
        /// The order must stay fixed, because read n uses the source at n modulo the count.
        /// </summary>
        static List<byte[]> Sources()
        {
            var sources = new List<byte[]>();
            foreach ((string name, int _, int _) in GoldenLevels.Cases) sources.Add(GoldenLevels.Bytes(name));
            sources.Add(GoldenLevels.OtherWriter());
            sources.Add(GoldenLevels.OtherWriter(lastSharesFirst: true));
            return sources;
        }

        /// <summary>One to three of: a bit flip, a cut, inserted or deleted bytes, a length or count set to an edge value.</summary>
        static byte[] Mutate(byte[] source, Random random)
        {
            // Works on a copy, since the same source arrays are used again by later reads.
            var bytes = new List<byte>(source);
            // The upper bound of Next is exclusive, so this gives 1, 2 or 3.
            int mutations = random.Next(1, 4);
            // A cut at position 0 empties the list. The count check then ends the loop, as there
            // would be no byte left to index.
            for (int m = 0; m < mutations && bytes.Count > 0; m++)
            {
                int at = random.Next(bytes.Count);
                switch (random.Next(6))
                {
                    case 0:
                        bytes[at] ^= (byte)(1 << random.Next(8));
                        break;
                    case 1:
                        bytes.RemoveRange(at, bytes.Count - at);
                        break;
                    case 2:
                        for (int i = random.Next(1, 9); i > 0; i--) bytes.Insert(at, (byte)random.Next(256));
                        break;
                    case 3:
                        // Removes 1 to 8 bytes, limited to what remains, because RemoveRange
                        // throws when the range passes the end.
                        bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
                        break;
                    case 4:
                        int value = Counts[random.Next(Counts.Length)];
                        // Writes the value in little-endian order, as the format stores its
                        // integers, so 255 becomes FF 00 00 00. Near the end only the bytes that
                        // fit are replaced. The position is random and need not be the start of a
                        // field.
                        for (int i = 0; i < 4 && at + i < bytes.Count; i++) bytes[at + i] = (byte)(value >> (8 * i));
                        break;
                    default:
                        bytes[at] = (byte)Counts[random.Next(Counts.Length)];
                        break;
                }
            }
            return bytes.ToArray();
        }

        [Fact]
        public void Every_mutated_file_reads_as_one_outcome_without_an_exception_or_a_huge_allocation()
        {
            List<byte[]> sources = Sources();
            // A fixed seed repeats the same damage on every run. All reads draw from this one
            // generator, so an extra draw in Mutate changes every later file as well.
            var random = new Random(2024);
            var outcomes = new Dictionary<LevelReadResult, int>();
            double slowest = 0;
            long mostAllocated = 0;
            var clock = new Stopwatch();

            for (int n = 0; n < Reads; n++)
            {
                byte[] bytes = Mutate(sources[n % sources.Count], random);
                // Cleared for each read so that the log checks below count only lines from this
                // decode.
                data.Log.Clear();
                // Taken after Mutate so that its own allocations are not counted. The counter is a
                // running total for this thread that collections do not lower, so memory already
                // freed still shows in the difference.
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                LevelReadResult result;
                SaveData? document;
                try
                {
                    result = LevelFile.Decode(bytes, out document);
                }
                catch (Exception e)
                {
                    // The bytes go into the message as hex, so a failing file can be replayed
                    // alone without repeating the reads before it.
                    throw new Xunit.Sdk.XunitException("read " + n + " threw " + e.GetType().Name + ": " + e.Message + "\n" + Convert.ToHexString(bytes));
                }
                clock.Stop();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // The slowest time is only reported, never asserted, so a busy machine cannot fail
                // the test.
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
                mostAllocated = Math.Max(mostAllocated, allocated);

                Assert.True(allocated < AllocationLimit, "read " + n + " allocated " + allocated + " bytes");
                outcomes[result] = outcomes.GetValueOrDefault(result) + 1;
                switch (result)
                {
                    case LevelReadResult.Document:
                        CheckDocument(document!, n);
                        Assert.Empty(data.Log.Lines);
                        break;
                    case LevelReadResult.NotALevel:
                        Assert.Null(document);
                        Assert.Empty(data.Log.Lines);
                        break;
                    // A failure must leave exactly one log line, whereas the other two results
                    // must leave none.
                    case LevelReadResult.Failed:
                        Assert.Null(document);
                        Assert.Single(data.Log.Lines);
                        break;
                    // Any other result counts as a test failure, so a new enum value needs its own
                    // case here.
                    default:
                        throw new Xunit.Sdk.XunitException("read " + n + " gave " + result);
                }
            }

            output.WriteLine("reads " + Reads + ", slowest " + slowest.ToString("0.000") + " ms, most allocated " + mostAllocated + " bytes");
            foreach (KeyValuePair<LevelReadResult, int> o in outcomes) output.WriteLine(o.Key + " " + o.Value);
            // The mutations must reach past the first records, or this proves little.
            Assert.True(outcomes.GetValueOrDefault(LevelReadResult.Document) > Reads / 50, "too few mutated files still read as levels");
            // With 20,000 reads the floors are more than 400 documents and more than 5,000
            // failures.
            Assert.True(outcomes.GetValueOrDefault(LevelReadResult.Failed) > Reads / 4, "too few mutated files failed");
        }

        // A document that came through is whole: every value the reader promises was checked before it was built.
        static void CheckDocument(SaveData document, int n)
        {
            List<TileData> tiles = document.tiles;
            // Capacity is checked besides the count, because a file can claim many slots and fill
            // few of them.
            Assert.True(tiles.Count <= LevelFormat.MaxBlocks && tiles.Capacity <= LevelFormat.MaxSlots, "read " + n);
            foreach (TileData tile in tiles)
            {
                // The lengths are checked first, as the loop below indexes both elements of each
                // array.
                Assert.True(tile.scale.Length == 2 && tile.position.Length == 2, "read " + n);
                foreach (float v in new[] { tile.scale[0], tile.scale[1], tile.position[0], tile.position[1], tile.rotation })
                    Assert.True(float.IsFinite(v) && Math.Abs(v) <= LevelFormat.MaxMagnitude, "read " + n + " value " + v);
            }
        }
    }
}
