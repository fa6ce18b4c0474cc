using System.Collections.Generic;
using System.IO;
using System.Text;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Engine.Storage;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    public sealed class LevelFileTests : IDisposable
    {
        static readonly LevelBlock[] ThreeBlocks =
        {
            new LevelBlock(0, 1f, 1f, -3f, 0.5f, 0f),
            new LevelBlock(14, -2f, 0.25f, 12f, -4f, 270f),
            new LevelBlock(27, 1f, 3f, 0f, 9.75f, 45f),
        };

        readonly string? previousRoot = DataFiles.ExplicitRoot;
        readonly ILogSink previousSink = Log.Sink;
        readonly CapturingLogSink log = new CapturingLogSink();
        readonly string root = Path.Combine(Path.GetTempPath(), "hb-levels-" + Guid.NewGuid().ToString("N"));

        public LevelFileTests()
        {
            // The data root sits one folder down, so that a name escaping it would land in the test's own folder.
            Directory.CreateDirectory(root);
            DataFiles.Root = Path.Combine(root, "data");
            Log.Sink = log;
        }

        public void Dispose()
        {
            Log.Sink = previousSink;
            DataFiles.ExplicitRoot = previousRoot;
            Directory.Delete(root, recursive: true);
        }

        string[] FilesWritten() => Directory.GetFiles(root, "*", SearchOption.AllDirectories);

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
            Assert.True(LevelFile.Write(name, ThreeBlocks, 4));

            string file = Assert.Single(FilesWritten());
            Assert.Equal(Path.Combine(DataFiles.Root, "levels", name + ".lvl"), file);
            Assert.Contains("HingeBrawl.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", Encoding.UTF8.GetString(File.ReadAllBytes(file)));
            Assert.Equal(LevelReadResult.Document, LevelFile.Read(name, out List<LevelBlock> blocks, out int capacity));
            Assert.Equal(ThreeBlocks, blocks);
            Assert.Equal(4, capacity);
            Assert.Empty(log.Lines);
        }

        public static IEnumerable<object?[]> RefusedNames()
        {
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
            string outside = Path.Combine(root, "escape.lvl");
            File.WriteAllBytes(outside, LevelFormat.Encode(ThreeBlocks, 4, LevelFile.LibraryName));

            Assert.False(LevelNameRules.IsValid(name));
            Assert.False(LevelFile.Write(name, ThreeBlocks, 4));
            Assert.Equal(LevelReadResult.Failed, LevelFile.Read(name, out List<LevelBlock> blocks, out _));
            Assert.False(LevelFile.Delete(name));

            Assert.Empty(blocks);
            Assert.Equal(new[] { outside }, FilesWritten());
            Assert.False(Directory.Exists(DataFiles.Root));
            List<string> lines = log.Lines;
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
            string path = Path.Combine(DataFiles.Root, "levels", "Stuck.lvl");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (pipe)
            {
                if (!OperatingSystem.IsLinux()) return;
                using var mk = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
                mk.WaitForExit();
            }
            else Directory.CreateDirectory(path);

            var read = System.Threading.Tasks.Task.Run(() => LevelFile.Read("Stuck", out _, out _));
            Assert.True(await System.Threading.Tasks.Task.WhenAny(read, System.Threading.Tasks.Task.Delay(TimeSpan.FromSeconds(10))) == read, "the level reader blocked");
            Assert.Equal(LevelReadResult.Failed, await read);
            string line = Assert.Single(log.Lines);
            Assert.Contains(pipe ? "named pipe" : "folder", line);
        }

        [Fact]
        public void A_typed_name_is_free_only_while_no_file_has_it()
        {
            Assert.True(LevelNameRules.IsFreeName("Arena"));
            Assert.True(LevelFile.Write("Arena", ThreeBlocks, 4));

            Assert.False(LevelNameRules.IsFreeName("Arena"));
            Assert.False(LevelNameRules.IsFreeName("../Arena"));
            Assert.True(LevelNameRules.IsFreeName("Arena 2"));
        }

        [Fact]
        public void Saving_again_replaces_the_level_and_delete_removes_exactly_its_file()
        {
            Assert.True(LevelFile.Write("Arena", ThreeBlocks, 4));
            Assert.True(LevelFile.Write("Arena", ThreeBlocks[..1], 1));
            string levels = Path.Combine(DataFiles.Root, "levels");
            string[] neighbours = { "Arena.txt", "Arena.lvl.bak", "arena2.lvl" };
            foreach (string other in neighbours) File.WriteAllText(Path.Combine(levels, other), "x");

            Assert.Equal(LevelReadResult.Document, LevelFile.Read("Arena", out List<LevelBlock> blocks, out int capacity));
            Assert.Equal(ThreeBlocks[..1], blocks);
            Assert.Equal(1, capacity);

            Assert.True(LevelFile.Delete("Arena"));

            Assert.False(File.Exists(Path.Combine(levels, "Arena.lvl")));
            foreach (string other in neighbours) Assert.True(File.Exists(Path.Combine(levels, other)), other);
            Assert.Equal(LevelReadResult.Missing, LevelFile.Read("Arena", out _, out _));
            Assert.Contains(Path.Combine(levels, "Arena.lvl"), Assert.Single(log.Lines));
        }

        [Fact]
        public void Blocks_the_reader_would_refuse_are_not_saved()
        {
            LevelBlock[] broken = { new LevelBlock(1, float.NaN, 1f, 0f, 0f, 0f) };

            Assert.False(LevelFile.Write("Arena", broken, 1));
            Assert.False(LevelFile.Write("Arena", ThreeBlocks, 2));

            Assert.Empty(FilesWritten());
            Assert.Equal(2, log.Lines.Count);
        }
    }
}
