/*
 * Checks SaveFiles, which keeps one JSON file per key, holding the name of a type and a value.
 * Tests save through one instance and load through a new one, so the value has to come from disk
 * and not from the first instance's memory. The others cover keys that cannot be file names,
 * damaged files that are set aside as .corrupt, and a failed write. In that last case memory and
 * disk differ on purpose, and the test reads both.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    [Collection("Storage")]
    public sealed class SaveFilesTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        string SavesFolder => data.PathOf("saves");

        /// <summary>
        /// Repeats the store's own naming rule, key plus .json. If that rule changes, the tests
        /// that plant or inspect files must change with it.
        /// </summary>
        string FileOf(string key) => Path.Combine(SavesFolder, key + ".json");

        [Fact]
        public void EveryType_RoundTripsThroughANewInstance()
        {
            var saves = new SaveFiles(SavesFolder);
            int[] teams = { 0, 1, -5, int.MaxValue };
            Assert.True(saves.Save("places.teams", teams));
            Assert.True(saves.Save("stats.count", -42));
            Assert.True(saves.Save("ratio", 0.1f));
            // JSON has no number for NaN or infinity, so these values test that the store has its
            // own way of writing them.
            Assert.True(saves.Save("ratio.nan", float.NaN));
            Assert.True(saves.Save("flag", true));
            Assert.True(saves.Save("shop.name", "\u00e9t\u00e9 \ud83c\udfae"));
            Assert.True(saves.Save("floats", new[] { 0.1f, -2.5f, float.PositiveInfinity }));
            Assert.True(saves.Save("weapons.unlocked", new[] { true, false, true }));
            Assert.True(saves.Save("empty", new int[0]));
            teams[0] = 99; // the store kept its own copy

            var reloaded = new SaveFiles(SavesFolder);
            Assert.Equal(new[] { 0, 1, -5, int.MaxValue }, reloaded.Load("places.teams", new int[0]));
            Assert.Equal(-42, reloaded.Load("stats.count", 0));
            Assert.Equal(0.1f, reloaded.Load("ratio", 0f));
            Assert.True(float.IsNaN(reloaded.Load("ratio.nan", 0f)));
            Assert.True(reloaded.Load("flag", false));
            Assert.Equal("\u00e9t\u00e9 \ud83c\udfae", reloaded.Load("shop.name", "x"));
            Assert.Equal(new[] { 0.1f, -2.5f, float.PositiveInfinity }, reloaded.Load("floats", new float[0]));
            Assert.Equal(new[] { true, false, true }, reloaded.Load("weapons.unlocked", new bool[0]));
            // An empty array is a stored value, not a missing one; the non-empty default would
            // show if the two were confused.
            Assert.Empty(reloaded.Load("empty", new[] { 1 }));

            // Missing keys give the default; returned arrays are copies too.
            int[] fallback = { 7 };
            Assert.Same(fallback, reloaded.Load("missing", fallback));
            // Writes into the returned array. The next load must still give 1, or callers could
            // change the stored value without saving.
            reloaded.Load("places.teams", new int[0])[1] = 50;
            Assert.Equal(1, reloaded.Load("places.teams", new int[0])[1]);
        }

        [Fact]
        public void File_HoldsTypeAndValue_WithInvariantNumbersUnderAFrenchCulture()
        {
            // The culture is put back in the finally block so that later code on this thread does
            // not format numbers the French way.
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
                var saves = new SaveFiles(SavesFolder);
                saves.Save("ratio", 0.1f);
                saves.Save("floats", new[] { 0.1f, 2.5f });

                using (JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(FileOf("ratio"))))
                {
                    Assert.Equal("float", doc.RootElement.GetProperty("type").GetString());
                    // The raw text shows the digits as written. A float widened to double first
                    // would appear as 0.10000000149011612.
                    Assert.Equal("0.1", doc.RootElement.GetProperty("value").GetRawText());
                }
                using (JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(FileOf("floats"))))
                {
                    Assert.Equal("float[]", doc.RootElement.GetProperty("type").GetString());
                    Assert.Equal(2.5, doc.RootElement.GetProperty("value")[1].GetDouble());
                }
                // French uses a decimal comma, so 0.1 would become 0,1 and read as two array
                // elements.
                Assert.DoesNotContain("0,1", File.ReadAllText(FileOf("floats")));
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        [Theory]
        [InlineData("")]
        [InlineData(".")]
        [InlineData("..")]
        [InlineData("../escape")]
        [InlineData("a/b")]
        [InlineData("a\\b")]
        [InlineData("a b")]
        [InlineData("caf\u00e9")]
        [InlineData("c:x")]
        [InlineData("x*")]
        [InlineData(null)]
        public void BadKey_IsRefusedWithALogLineAndWritesNothing(string? key)
        {
            // Neither this constructor nor a refused call may create the saves folder, as the
            // check for an empty root below shows.
            var saves = new SaveFiles(SavesFolder);

            Assert.False(saves.Save(key!, 5));
            Assert.False(saves.Save(key!, new[] { 1, 2 }));
            Assert.Equal(9, saves.Load(key!, 9));

            // Looks at the root and not just the saves folder, because "../escape" would land one
            // level up.
            Assert.Empty(Directory.GetFileSystemEntries(data.Root));
            // One line for each of the three calls above: two saves and one load.
            Assert.Equal(3, data.LinesWith("refused key"));
        }

        [Theory]
        [InlineData("..a")]
        [InlineData("a..b")]
        [InlineData("-_.9Z")]
        public void UnusualButValidKey_IsAccepted(string key)
        {
            // Dots are refused only when they make up the whole key, as in "." and "..". A key
            // such as "..a" names the plain file "..a.json" and cannot climb out of the folder.
            Assert.True(new SaveFiles(SavesFolder).Save(key, 5));
            Assert.True(File.Exists(FileOf(key)));
            Assert.Equal(5, new SaveFiles(SavesFolder).Load(key, 0));
        }

        [Theory]
        [InlineData("{ \"type\": \"int[]\", \"value\": [1, 2")]
        [InlineData("")]
        [InlineData("{ \"type\": \"int[]\", \"value\": [1, \"two\"] }")]
        [InlineData("{ \"type\": \"int[]\" }")]
        [InlineData("{ \"value\": [1] }")]
        public void DamagedFile_IsSetAsideAndGivesTheDefault(string content)
        {
            // Made by hand because the file is planted before the store has saved anything.
            Directory.CreateDirectory(SavesFolder);
            string path = FileOf("maps.unlocked");
            File.WriteAllText(path, content);
            var saves = new SaveFiles(SavesFolder);

            Assert.Equal(new[] { 4 }, saves.Load("maps.unlocked", new[] { 4 }));
            // The damaged text is moved unchanged, so it can still be inspected or repaired by
            // hand.
            Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
            Assert.False(File.Exists(path));
            Assert.Equal(1, data.LinesWith(path + ".corrupt"));

            // Setting the file aside frees its path, and the key can be saved again through the
            // same instance.
            Assert.True(saves.Save("maps.unlocked", new[] { 1, 2 }));
            Assert.Equal(new[] { 1, 2 }, new SaveFiles(SavesFolder).Load("maps.unlocked", new int[0]));
        }

        [Fact]
        public void FailedSave_IsLoggedAndTheValueStaysInMemory()
        {
            var saves = new SaveFiles(SavesFolder);
            saves.Save("shop.background", 1);
            // Makes the save fail after a first one has succeeded, so there is an old file to
            // protect. The hook is static; StorageTestFolder.Dispose clears it.
            AtomicFile.BeforeRename = (temp, dest) => throw new IOException("disk full");

            Assert.False(saves.Save("shop.background", 2));

            Assert.Equal(2, saves.Load("shop.background", 0));
            // A new instance knows only the disk, where the earlier value 1 must have survived.
            Assert.Equal(1, new SaveFiles(SavesFolder).Load("shop.background", 0));
            Assert.Equal(1, data.LinesWith("disk full"));
        }
    }
}
