/*
 * Tests LevelFile's Write, Read and Delete, which take a level name and, for Write, the document
 * itself, so SaveData.current plays no part. LevelNameRules decides which names may reach the
 * disk, and the same rules serve all three operations. Refusals and failures come back as result
 * values, or false from Delete, with one log line each instead of an exception. Successful calls
 * log nothing, which lets the tests count lines exactly.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;
using System;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    [Collection("Log sink")]
    public sealed class LevelFileTests : IDisposable
    {
        static readonly Block[] ThreeBlocks = GoldenLevels.Blocks[..3];

        readonly TempDataFolder data = new TempDataFolder();

        public void Dispose() => data.Dispose();

        /// <summary>
        /// Builds a new document on each call, so no test can alter one that another uses.
        /// </summary>
        static SaveData Three() => Block.Document(ThreeBlocks);

        /// <summary>
        /// These names sit close to refused ones: dots inside a name are fine, COM10 and CONSOLE
        /// only begin like device names, and the digits make 64 characters, the longest length
        /// accepted here.
        /// </summary>
        [Theory]
        [InlineData("Arena 1")]
        [InlineData("a..b")]
        [InlineData("my.level")]
        [InlineData("COM10")]
        [InlineData("CONSOLE")]
        [InlineData("Château ☃ 🎮")]
        [InlineData("0123456789012345678901234567890123456789012345678901234567890123")]
        public void An_acceptable_name_saves_one_file_in_the_levels_folder_and_reads_back(string name)
        {
            Assert.Equal(LevelSaveResult.Written, LevelFile.Write(name, Three()));

            string file = Assert.Single(data.FilesWritten());
            Assert.Equal(data.LevelPath(name), file);
            // Strings are stored as UTF-8, so the library name stays readable in the decoded text
            // even though the binary parts around it do not.
            Assert.Contains(LevelRecords.GameLibrary, Encoding.UTF8.GetString(File.ReadAllBytes(file)));
            Assert.Equal(LevelReadResult.Document, LevelFile.Read(name, out SaveData? document));
            Assert.Equal(ThreeBlocks, Block.Of(document!));
            // Three adds leave the list at capacity 4, and the file has to keep that spare slot.
            Assert.Equal(4, document!.tiles.Capacity);
            Assert.Empty(data.Log.Lines);
        }

        public static IEnumerable<object?[]> RefusedNames()
        {
            // Refused whatever the platform: blank names, both kinds of path separator, drive
            // prefixes, wildcards, control characters, and spaces or dots at the ends. Windows
            // device names are refused in any letter case and also with an extension, such as
            // nul.txt. The last two rows are half a surrogate pair, which is not valid text, and
            // 65 characters, one more than the limit.
            string[] names =
            {
                "", "   ", ".", "..", "../escape", "..\\escape", "a/b", "a\\b", "/tmp/abs", "C:abs", "C:\\abs",
                "a:b", "a*b", "a?b", "a\"b", "a<b", "a>b", "a|b", "tab\tname", "new\nline", "nul\0byte",
                " lead", "trail ", "trail.", "...",
                "CON", "con", "Prn", "aux", "NUL", "nul.txt", "NUL .lvl", "COM1", "com9", "LPT1", "lpt9", "COM\u00b9", "COM0", "lpt0.x", "CONIN$", "conout$", "CONOUT$ .lvl",
                "lone \ud800 half", new string('x', 65),
            };
            yield return new object?[] { null };
            foreach (string name in names) yield return new object?[] { name };
        }

        [Theory]
        // Not enumerated at discovery: serialising the cases would turn the lone surrogate into a valid character.
        [MemberData(nameof(RefusedNames), DisableDiscoveryEnumeration = true)]
        public void A_refused_name_touches_no_file_and_logs_one_safe_line_per_operation(string? name)
        {
            // A genuine level outside the levels folder. If a name such as ../escape were followed
            // to it, Read would return a document and Delete would remove it, and the checks below
            // would fail.
            string outside = Path.Combine(data.Outer, "escape.lvl");
            File.WriteAllBytes(outside, LevelFile.Encode(Three()));

            Assert.False(LevelNameRules.IsValid(name));
            Assert.Equal(LevelSaveResult.NameRefused, LevelFile.Write(name, Three()));
            Assert.Equal(LevelReadResult.Failed, LevelFile.Read(name, out SaveData? document));
            Assert.False(LevelFile.Delete(name));

            Assert.Null(document);
            Assert.Equal(new[] { outside }, data.FilesWritten());
            // Not even the parent of the levels folder may exist, so a name has to be judged
            // before any folder is created.
            Assert.False(Directory.Exists(Path.GetDirectoryName(data.Levels)));
            List<string> lines = data.Log.Lines;
            // One line each for Write, Read and Delete; IsValid only answers and logs nothing.
            Assert.Equal(3, lines.Count);
            foreach (string line in lines)
            {
                Assert.Contains("refused", line);
                // A hostile name cannot forge further log lines.
                Assert.DoesNotContain('\n', line);
                Assert.DoesNotContain('\0', line);
            }
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public async System.Threading.Tasks.Task A_pipe_or_folder_under_a_level_name_fails_at_once_with_one_line(bool pipe)
        {
            string path = data.LevelPath("Stuck");
            Directory.CreateDirectory(data.Levels);
            if (pipe)
            {
                // The pipe is made with mkfifo, so this case checks something on Linux only and
                // ends early elsewhere.
                if (!OperatingSystem.IsLinux()) return;
                using var mk = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
                mk.WaitForExit();
            }
            else Directory.CreateDirectory(path);

            // Opening a pipe that has no writer normally blocks. The read runs on a pool thread so
            // that a blocked reader fails the test after ten seconds instead of hanging it.
            var read = System.Threading.Tasks.Task.Run(() => LevelFile.Read("Stuck", out _));
            Assert.True(await System.Threading.Tasks.Task.WhenAny(read, System.Threading.Tasks.Task.Delay(TimeSpan.FromSeconds(10))) == read, "the level reader blocked");
            Assert.Equal(LevelReadResult.Failed, await read);
            string line = Assert.Single(data.Log.Lines);
            Assert.Contains(pipe ? "named pipe" : "folder", line);
        }

        /// <summary>
        /// False means taken or not usable: ../Arena is not free even though no file has that name.
        /// </summary>
        [Fact]
        public void A_typed_name_is_free_only_while_no_file_has_it()
        {
            Assert.True(LevelNameRules.IsFreeName("Arena"));
            Assert.Equal(LevelSaveResult.Written, LevelFile.Write("Arena", Three()));

            Assert.False(LevelNameRules.IsFreeName("Arena"));
            Assert.False(LevelNameRules.IsFreeName("../Arena"));
            Assert.True(LevelNameRules.IsFreeName("Arena 2"));
        }

        [Fact]
        public void Saving_again_replaces_the_level_and_delete_removes_exactly_its_file()
        {
            Assert.Equal(LevelSaveResult.Written, LevelFile.Write("Arena", Three()));
            SaveData second = Block.Document(ThreeBlocks[..1]);
            Assert.Equal(LevelSaveResult.Written, LevelFile.Write("Arena", second));
            // These names begin like the level's file or differ from it by a little, so deleting
            // by prefix or pattern would take them along.
            string[] neighbours = { "Arena.txt", "Arena.lvl.bak", "arena2.lvl" };
            foreach (string other in neighbours) File.WriteAllText(Path.Combine(data.Levels, other), "x");

            Assert.Equal(LevelReadResult.Document, LevelFile.Read("Arena", out SaveData? document));
            Assert.Equal(ThreeBlocks[..1], Block.Of(document!));
            // One block still gives capacity 4, because the first Add allocates four slots.
            Assert.Equal(4, document!.tiles.Capacity);

            Assert.True(LevelFile.Delete("Arena"));

            Assert.False(File.Exists(data.LevelPath("Arena")));
            foreach (string other in neighbours) Assert.True(File.Exists(Path.Combine(data.Levels, other)), other);
            Assert.Equal(LevelReadResult.Missing, LevelFile.Read("Arena", out _));
            // The single line comes from the read after the delete, so both saves, the first read
            // and the delete itself were silent.
            Assert.Contains(data.LevelPath("Arena"), Assert.Single(data.Log.Lines));
        }

        /// <summary>
        /// Each document has one thing wrong. The braces after tiles add to the list SaveData
        /// already made, while the last row assigns null to the field itself.
        /// </summary>
        public static IEnumerable<object[]> UnsavableDocuments()
        {
            yield return new object[] { "NaN scale", new SaveData { tiles = { new TileData { scale = new[] { float.NaN, 1f } } } } };
            yield return new object[] { "position beyond 1e5", new SaveData { tiles = { new TileData { position = new[] { 0f, 1e6f } } } } };
            yield return new object[] { "a missing block", new SaveData { tiles = { new TileData(), null! } } };
            yield return new object[] { "a scale of three values", new SaveData { tiles = { new TileData { scale = new[] { 1f, 1f, 1f } } } } };
            yield return new object[] { "no position", new SaveData { tiles = { new TileData { position = null! } } } };
            yield return new object[] { "no list", new SaveData { tiles = null! } };
        }

        /// <summary>
        /// Write holds a document to the limits the reader applies, so a level that could not be
        /// loaded again never replaces one that can.
        /// </summary>
        [Theory]
        [MemberData(nameof(UnsavableDocuments))]
        public void A_document_the_reader_would_refuse_is_not_saved_and_the_old_level_stays(string why, SaveData document)
        {
            Assert.Equal(LevelSaveResult.Written, LevelFile.Write("Arena", Three()));
            byte[] before = File.ReadAllBytes(data.LevelPath("Arena"));

            Assert.True(LevelSaveResult.WriteFailed == LevelFile.Write("Arena", document), why);

            Assert.Equal(before, File.ReadAllBytes(data.LevelPath("Arena")));
            // A single file in the folder shows that the refused save left no temporary file
            // beside the old level.
            Assert.Single(Directory.GetFiles(data.Levels));
            Assert.Contains("not saved", Assert.Single(data.Log.Lines));
        }
    }
}
