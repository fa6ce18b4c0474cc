/*
 * Checks how DataFolder.Choose turns a named folder, an environment variable or the platform's
 * usual folder into a data folder, and how AtomicFile.RemoveStale clears old temporary files. A
 * folder that the user named and that cannot be used gives null and a problem text, with no
 * fallback. A broken usual folder gives a temporary folder and a warning instead. The longer
 * overload of Choose takes the variable lookup and the usual folder as delegates, so the tests
 * need not touch the real ones.
 */
using System;
using System.IO;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    [Collection("Storage")]
    public sealed class DataFolderTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        [Fact]
        public void An_unusable_named_folder_gives_one_line_and_creates_nothing()
        {
            string file = data.PathOf("a-file");
            File.WriteAllText(file, "x");
            // Pairs a path with a fragment of the message it must give, so that each kind of
            // refusal is told apart and not just noticed.
            var cases = new (string Path, string Says)[]
            {
                (file, "is a file, not a folder"),
                ("", "is empty"),
                ("   ", "is empty"),
                ("/dev/null", "is a device or special file"),
                (Path.Combine(file, "sub", "data"), "lies under " + file + ", which is a file"),
                ("/proc/hinge-brawl-data", "cannot be created"),
                (data.PathOf("missing/parent/data"), "its parent folder " + data.PathOf("missing/parent") + " does not exist"),
            };
            foreach ((string path, string says) in cases)
            {
                // Rooted Unix paths are tried on Linux only. On Windows the temp paths start with
                // a drive letter and still run; on macOS they start with a slash and are skipped,
                // which leaves the empty and blank cases.
                if (path.StartsWith("/", StringComparison.Ordinal) && !OperatingSystem.IsLinux()) continue;
                Assert.Null(DataFolder.Choose(path, headless: true, out string? problem, out string? warning));
                Assert.NotNull(problem);
                Assert.Contains(says, problem);
                Assert.Contains("--data-dir", problem);
                Assert.DoesNotContain('\n', problem);
                Assert.Null(warning);
            }
            // Refusing missing/parent/data must not leave its first ancestor behind.
            Assert.False(Directory.Exists(data.PathOf("missing")));

            // The same rules for the environment variable, in a window run.
            Assert.Null(DataFolder.Choose(null, false, v => v == DataFiles.RootVariable ? file : null, () => data.PathOf("usual"), out string? envProblem, out _));
            // The message names the variable, since that is where the bad path came from.
            Assert.Contains(DataFiles.RootVariable, envProblem);
            // The usual folder was available but must not be used silently in place of the one
            // that was named.
            Assert.False(Directory.Exists(data.PathOf("usual")));
        }

        [Fact]
        public void A_usable_folder_is_created_and_a_broken_usual_folder_falls_back_to_a_temporary_one()
        {
            string wanted = data.PathOf("new-data");
            // The parent, data.Root, exists, so only the last folder has to be made. The path
            // comes back unchanged.
            Assert.Equal(wanted, DataFolder.Choose(wanted, headless: false, out string? problem, out _));
            Assert.Null(problem);
            Assert.True(Directory.Exists(wanted));

            // The platform's folder may be made with its parents...
            string usual = data.PathOf("home/.local/share/hinge-brawl");
            Assert.Equal(usual, DataFolder.Choose(null, false, _ => null, () => usual, out problem, out string? warning));
            Assert.Null(warning);

            // ...and when it cannot be, the game plays on in a temporary folder and says nothing will be kept.
            string file = data.PathOf("not-a-folder");
            File.WriteAllText(file, "x");
            // The usual path lies under a regular file, so no folder can be created there.
            string? temp = DataFolder.Choose(null, false, _ => null, () => Path.Combine(file, "hinge-brawl"), out problem, out warning);
            Assert.NotNull(temp);
            Assert.Null(problem);
            Assert.Contains("nothing will be kept", warning);
            Assert.True(Directory.Exists(temp));
            // Dispose deletes only data.Root, so this folder is removed here. Delete without the
            // recursive flag throws if the folder is not empty.
            Directory.Delete(temp!);
        }

        [Fact]
        public void Start_up_removes_only_temporary_files_older_than_a_minute()
        {
            string tmp = data.PathOf("tmp");
            Directory.CreateDirectory(tmp);
            string old = Path.Combine(tmp, "old.tmp"), fresh = Path.Combine(tmp, "fresh.tmp"), other = Path.Combine(tmp, "keep.txt");
            foreach (string f in new[] { old, fresh, other }) File.WriteAllText(f, "x");
            // Two minutes puts the file past the one-minute limit, while the fresh one was written
            // moments ago.
            File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-2));
            // Just as old as the removed file, so its survival shows that the .tmp extension
            // matters as well as the age.
            File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddMinutes(-2));

            // The argument is the data root, not its tmp subfolder, and the result is the number
            // of files removed.
            Assert.Equal(1, AtomicFile.RemoveStale(data.Root));
            Assert.False(File.Exists(old));
            Assert.True(File.Exists(fresh));
            Assert.True(File.Exists(other));
            Assert.Equal(1, data.LinesWith("Removed 1 temporary file"));
            Assert.Equal(0, AtomicFile.RemoveStale(data.PathOf("nowhere")));
        }
    }
}
