/*
 * Checks SettingsStore, which reads all its values from one JSON file in its constructor, changes
 * them in memory and writes them back on Save. IsDirty links these steps: a real change sets it,
 * and a successful Save clears it. Tests reopen the same path with a new store to see what reached
 * the disk. The rest cover number formats under another culture, damaged files, a missing file,
 * and a save that fails and is tried again.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    [Collection("Storage")]
    public sealed class SettingsStoreTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        string SettingsPath => data.PathOf("settings.json");

        [Fact]
        public void EveryType_RoundTripsThroughANewInstance()
        {
            var store = new SettingsStore(SettingsPath);
            store.SetInt("coins", 1234);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("volume.music", 0.1f);
            // The smallest and largest floats, next to NaN and infinity, which JSON numbers cannot
            // express, catch a format that loses digits or range.
            store.SetFloat("tiny", float.Epsilon);
            store.SetFloat("huge", float.MaxValue);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("inf", float.NegativeInfinity);
            // Mixes what JSON must escape (quote, backslash, newline) with text beyond ASCII,
            // including a character that takes two UTF-16 units.
            store.SetString("consent.choice", "caf\u00e9 \u6f22\u5b57 \ud83c\udfae \"q\" \\ \n end");
            store.SetString("empty", "");
            // The same key is set twice with different types. The later value must replace the
            // earlier one together with its type, so GetInt gives the default further down.
            store.SetInt("retyped", 5);
            store.SetString("retyped", "now a string");
            Assert.True(store.IsDirty);
            Assert.True(store.Save());
            Assert.False(store.IsDirty);

            var reloaded = new SettingsStore(SettingsPath);
            // Filling the store from the file does not count as a change.
            Assert.False(reloaded.IsDirty);
            Assert.Equal(1234, reloaded.GetInt("coins", 0));
            Assert.Equal(int.MinValue, reloaded.GetInt("min", 0));
            Assert.Equal(int.MaxValue, reloaded.GetInt("max", 0));
            Assert.Equal(0.1f, reloaded.GetFloat("volume.music", 0f));
            Assert.Equal(float.Epsilon, reloaded.GetFloat("tiny", 0f));
            Assert.Equal(float.MaxValue, reloaded.GetFloat("huge", 0f));
            Assert.True(float.IsNaN(reloaded.GetFloat("nan", 0f)));
            Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("inf", 0f));
            Assert.Equal("caf\u00e9 \u6f22\u5b57 \ud83c\udfae \"q\" \\ \n end", reloaded.GetString("consent.choice", "x"));
            Assert.Equal("", reloaded.GetString("empty", "x"));
            Assert.Equal("now a string", reloaded.GetString("retyped", "x"));

            // Another type, or no value at all, gives the default.
            Assert.Equal(-1, reloaded.GetInt("volume.music", -1));
            // Types are not converted, even where nothing would be lost: 1234 fits in a float, yet
            // the default comes back.
            Assert.Equal(-1f, reloaded.GetFloat("coins", -1f));
            Assert.Equal("d", reloaded.GetString("coins", "d"));
            Assert.Equal(-1, reloaded.GetInt("retyped", -1));
            Assert.Equal(7, reloaded.GetInt("missing", 7));
            Assert.True(reloaded.HasKey("coins"));
            Assert.False(reloaded.HasKey("missing"));
        }

        [Fact]
        public void Deletes_AreSavedAndOnlyRealChangesMakeTheStoreDirty()
        {
            var store = new SettingsStore(SettingsPath);
            store.SetInt("coins", 10);
            store.SetString("ads.removed", "1");
            store.SetFloat("volume.music", 0.5f);
            store.Save();

            // Setting an equal value and deleting an absent key change nothing, so the store must
            // stay clean.
            store.SetInt("coins", 10);
            store.SetFloat("volume.music", 0.5f);
            store.DeleteKey("missing");
            Assert.False(store.IsDirty);

            store.DeleteKey("ads.removed");
            Assert.True(store.IsDirty);
            store.Save();
            // A fresh store shows that the deletion reached the file and that the other keys were
            // kept.
            var reloaded = new SettingsStore(SettingsPath);
            Assert.False(reloaded.HasKey("ads.removed"));
            Assert.Equal(10, reloaded.GetInt("coins", 0));

            // Clears memory only; the file keeps its values until the Save below.
            reloaded.DeleteAll();
            Assert.True(reloaded.IsDirty);
            reloaded.Save();
            var emptied = new SettingsStore(SettingsPath);
            Assert.False(emptied.HasKey("coins"));
            Assert.False(emptied.HasKey("volume.music"));
        }

        [Fact]
        public void FrenchCulture_WritesInvariantRoundTripNumbers()
        {
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                // French writes a comma for the decimal point and puts a separator between
                // thousands, so both 1234.5 and 1000000 would show a leak of the culture.
                CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
                var store = new SettingsStore(SettingsPath);
                store.SetFloat("volume.music", 0.1f);
                store.SetFloat("rules.damageMult", 1234.5f);
                store.SetInt("coins", 1000000);
                store.Save();

                string text = File.ReadAllText(SettingsPath, Encoding.UTF8);
                Assert.Contains("0.1", text);
                Assert.Contains("1234.5", text);
                Assert.Contains("1000000", text);
                Assert.DoesNotContain("0,1", text);
                Assert.DoesNotContain("1234,5", text);

                // Reads back while the culture is still French, so parsing is tested as well as
                // writing.
                var reloaded = new SettingsStore(SettingsPath);
                Assert.Equal(0.1f, reloaded.GetFloat("volume.music", 0f));
                Assert.Equal(1234.5f, reloaded.GetFloat("rules.damageMult", 0f));
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        /// <summary>
        /// Each case fails at a different step: broken or empty text, a root that is not an object,
        /// an entry that is not an object, a value that does not fit its type (5.5 is no int), an
        /// unknown type name, and bytes that do not decode.
        /// </summary>
        public static TheoryData<string> DamagedFiles => new TheoryData<string>
        {
            "{\n  \"coins\": {\n    \"type\": \"int\",\n    \"val", // cut off mid-write
            "",
            "not json at all",
            "[1, 2, 3]",
            "{ \"coins\": 5 }",
            "{ \"coins\": { \"type\": \"int\", \"value\": \"five\" } }",
            "{ \"coins\": { \"type\": \"int\", \"value\": 5.5 } }",
            "{ \"coins\": { \"type\": \"money\", \"value\": 5 } }",
            "{ \"coins\": { \"type\": \"string\", \"value\": \"\u00ff\" } }", // a lone 0xFF byte: not UTF-8
        };

        [Theory]
        [MemberData(nameof(DamagedFiles))]
        public void DamagedFile_IsSetAsideWithOneLogLineAndTheNextSaveWritesAGoodFile(string content)
        {
            string aside = SettingsPath + ".corrupt";
            // An earlier .corrupt file is already there, so setting the new one aside has to
            // replace it and not fail.
            File.WriteAllText(aside, "an older damaged file");
            // Latin-1 turns each char into one byte, so a case can hold bytes that are not UTF-8.
            byte[] bytes = Encoding.Latin1.GetBytes(content);
            File.WriteAllBytes(SettingsPath, bytes);

            var store = new SettingsStore(SettingsPath);

            Assert.Equal(7, store.GetInt("coins", 7));
            Assert.False(store.HasKey("coins"));
            // Starting from defaults after damage is not a change to be saved.
            Assert.False(store.IsDirty);
            Assert.False(File.Exists(SettingsPath));
            // Compares bytes, not text, since one case cannot be decoded as UTF-8 without loss.
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Equal(1, data.LinesWith(SettingsPath));
            // The .corrupt path begins with the settings path, so this line is also counted by the
            // check above. Together the two checks prove that a single line names both.
            Assert.Equal(1, data.LinesWith(aside));

            store.SetInt("coins", 3);
            Assert.True(store.Save());
            Assert.Equal(3, new SettingsStore(SettingsPath).GetInt("coins", 0));
            // The later save and the reload leave the damaged copy alone and, as the next check
            // shows, log nothing more about this path.
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Equal(1, data.LinesWith(SettingsPath));
        }

        [Fact]
        public void MissingFile_GivesDefaultsWithoutALogLine()
        {
            var store = new SettingsStore(SettingsPath);
            Assert.Equal(4, store.GetInt("coins", 4));
            // No file is the normal state on a first run, so it is not reported, unlike a damaged
            // one.
            Assert.Empty(data.Log.Lines);
        }

        [Fact]
        public void FailedSave_IsLoggedAndKeepsMemoryAndTheOldFile()
        {
            var store = new SettingsStore(SettingsPath);
            store.SetInt("coins", 1);
            store.Save();
            string oldText = File.ReadAllText(SettingsPath);

            store.SetInt("coins", 2);
            // Throws from inside the save, so the new text is never put in place of the old file.
            AtomicFile.BeforeRename = (temp, dest) => throw new IOException("disk full");
            Assert.False(store.Save());

            // The flag must survive the failure, or the unsaved value 2 would look as if it were
            // on disk.
            Assert.True(store.IsDirty);
            Assert.Equal(2, store.GetInt("coins", 0));
            Assert.Equal(oldText, File.ReadAllText(SettingsPath));
            Assert.Equal(1, data.LinesWith("disk full"));

            // With the hook gone, Save is called again without setting anything, and the value
            // kept in memory now reaches the file.
            AtomicFile.BeforeRename = null;
            Assert.True(store.Save());
            Assert.Equal(2, new SettingsStore(SettingsPath).GetInt("coins", 0));
        }
    }
}
