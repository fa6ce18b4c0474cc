/*
 * Puts named pipes, folders and values of the wrong type where SettingsStore and SaveFiles expect
 * their files, and checks that they recover. Make prepares the path and NoHang guards the read,
 * since opening a pipe that has no writer can block for ever. The expected course is the same for
 * both stores: the default is returned, one line is logged, the odd entry is moved to a .corrupt
 * name, and the next save works. The last test checks DataFiles.IsRegularFile and the error text
 * for a pipe directly.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    /// <summary>What sits at a store's path is not always a readable file: a pipe, a folder, a value of another kind.</summary>
    [Collection("Storage")]
    public sealed class OddStoreFilesTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        public enum Odd { Pipe, Folder }

        /// <summary>Puts a named pipe or a folder at <paramref name="path"/>; false where pipes cannot be made.</summary>
        public static bool Make(Odd odd, string path)
        {
            // The saves folder does not exist yet when this is called, and mkfifo does not create
            // parent folders.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (odd == Odd.Folder)
            {
                Directory.CreateDirectory(path);
                return true;
            }
            // Callers return early on false, so the pipe cases pass without checking anything on
            // other systems.
            if (!OperatingSystem.IsLinux()) return false;
            using Process mk = Process.Start("mkfifo", new[] { path })!;
            // ExitCode can be read only once the process has ended.
            mk.WaitForExit();
            return mk.ExitCode == 0;
        }

        /// <summary>Runs <paramref name="action"/> and fails, rather than hanging, if it takes more than 10 s.</summary>
        public static T NoHang<T>(Func<T> action)
        {
            // The action runs on another thread because a blocked open cannot be interrupted from
            // here. After a timeout that thread stays blocked, but the test can fail and move on.
            Task<T> task = Task.Run(action);
            // An exception thrown by the action comes out of Wait wrapped in an
            // AggregateException.
            Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "blocked on a file that is not a regular file");
            return task.Result;
        }

        [Theory]
        [InlineData(Odd.Pipe)]
        [InlineData(Odd.Folder)]
        public void Settings_at_a_pipe_or_folder_give_defaults_with_one_line_and_save_again(Odd odd)
        {
            string path = data.PathOf("settings.json");
            if (!Make(odd, path)) return;
            // The settings file is read in the constructor, so that is the call to guard;
            // SaveFiles reads in Load.
            SettingsStore store = NoHang(() => new SettingsStore(path));
            Assert.Equal(7, store.GetInt("coins", 7));
            Assert.Equal(1, data.LinesWith("unreadable file " + path));
            // File.Exists is false for a folder, so the moved folder needs the second check.
            Assert.True(File.Exists(path + ".corrupt") || Directory.Exists(path + ".corrupt"));
            store.SetInt("coins", 3);
            Assert.True(store.Save());
            Assert.Equal(3, new SettingsStore(path).GetInt("coins", 0));
        }

        [Theory]
        [InlineData(Odd.Pipe)]
        [InlineData(Odd.Folder)]
        public void A_save_file_at_a_pipe_or_folder_gives_the_default_with_one_line(Odd odd)
        {
            string folder = data.PathOf("saves"), path = Path.Combine(folder, "places.types.json");
            if (!Make(odd, path)) return;
            var saves = new SaveFiles(folder);
            int[]? types = NoHang(() => saves.Load("places.types", (int[]?)null));
            Assert.Null(types);
            Assert.Equal(1, data.LinesWith("unreadable file " + path));
            Assert.True(saves.Save("places.types", new[] { 0, 1 }));
            Assert.Equal(new[] { 0, 1 }, new SaveFiles(folder).Load("places.types", (int[]?)null));
        }

        [Fact]
        public void A_save_file_of_another_kind_is_set_aside_like_a_damaged_one()
        {
            string folder = data.PathOf("saves"), path = Path.Combine(folder, "places.types.json");
            // Written through an instance of its own, so the one below has nothing in memory and
            // must read the file.
            Assert.True(new SaveFiles(folder).Save("places.types", new[] { true, false, true, true }));

            var saves = new SaveFiles(folder);
            int[] fallback = { 0, 1, -1, -1 };
            // Same compares references: the caller's own array comes back, not a copy.
            Assert.Same(fallback, saves.Load("places.types", fallback));
            Assert.Equal(1, data.LinesWith("unreadable file " + path + " (holds bool[] where int[] is read)"));
            Assert.True(File.Exists(path + ".corrupt"));
            Assert.False(File.Exists(path));
            // The same kind is not found again: the value went with the file.
            Assert.Null(saves.Load("places.types", (bool[]?)null));
            // Still one line: the load as bool[] found no file, and a missing file is not
            // reported.
            Assert.Equal(1, data.LinesWith("unreadable file"));
        }

        [Fact]
        public void Only_regular_files_count_as_regular()
        {
            string file = data.PathOf("a.json"), pipe = data.PathOf("p.json");
            File.WriteAllText(file, "{}");
            Assert.True(DataFiles.IsRegularFile(file));
            Assert.False(DataFiles.IsRegularFile(data.Root));
            Assert.False(DataFiles.IsRegularFile(data.PathOf("missing.json")));
            // The checks below also use /dev/null, so they run only where a pipe could be made.
            if (!Make(Odd.Pipe, pipe)) return;
            Assert.False(DataFiles.IsRegularFile(pipe));
            Assert.False(DataFiles.IsRegularFile("/dev/null"));
            // ThrowsAny sits inside the guarded action, so it sees the IOException before the task
            // could wrap it.
            IOException e = NoHang(() => Assert.ThrowsAny<IOException>(() => DataFiles.ReadAllBytes(pipe, 100)));
            Assert.Contains("named pipe", e.Message);
        }
    }
}
