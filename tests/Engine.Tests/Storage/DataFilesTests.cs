/*
 * Checks the static file helpers of DataFiles against real files, and the choice of the default
 * data root against a table of cases. xUnit builds a new instance of the class for each test case,
 * so each starts with an empty StorageTestFolder and ends with its Dispose. Most of the root cases
 * run on any system, because the operating system, the home folder and the variable lookup are
 * passed in as arguments. One test goes through the real process environment instead and has to
 * put it back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    [Collection("Storage")]
    public sealed class DataFilesTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        [Fact]
        public void ListFiles_WithExtension_SortsByOrdinalFileNameAndMatchesExactExtension()
        {
            string folder = data.PathOf("levels");
            Directory.CreateDirectory(folder);
            // Created in an order unlike the expected one; culture order would put "B" after "a10".
            foreach (string name in new[] { "a9.lvl", "\u00e4.lvl", "a10.lvl", "_x.lvl", "B.lvl", "notes.txt", "x.lvlx", "lvl" })
                File.WriteAllText(Path.Combine(folder, name), name);
            // A folder whose name ends in the extension. It must stay out of both kinds of
            // listing: with it, the filtered list would have six entries and the unfiltered one
            // nine.
            Directory.CreateDirectory(Path.Combine(folder, "sub.lvl"));

            string[] expected = { "B.lvl", "_x.lvl", "a10.lvl", "a9.lvl", "\u00e4.lvl" };
            string[] withDot = DataFiles.ListFiles(folder, ".lvl");
            string[] withoutDot = DataFiles.ListFiles(folder, "lvl");

            Assert.Equal(expected.Length, withDot.Length);
            for (int i = 0; i < expected.Length; i++)
            {
                Assert.Equal(Path.Combine(folder, expected[i]), withDot[i]);
                Assert.True(Path.IsPathFullyQualified(withDot[i]));
            }
            Assert.Equal(withDot, withoutDot);

            // Without an extension the order is not checked, so the copy is sorted here. The eight
            // entries are the eight files written above, including the one with no dot in its
            // name.
            var all = new List<string>(DataFiles.ListFiles(folder));
            all.Sort(StringComparer.Ordinal);
            Assert.Equal(8, all.Count);
            Assert.Contains(Path.Combine(folder, "notes.txt"), all);
            Assert.Contains(Path.Combine(folder, "lvl"), all);
        }

        [Fact]
        public void ListFiles_MissingFolder_ListsNothing()
        {
            Assert.Empty(DataFiles.ListFiles(data.PathOf("nowhere"), ".lvl"));
            Assert.Empty(DataFiles.ListFiles(data.PathOf("nowhere")));
        }

        [Fact]
        public void ReadAllBytes_RefusesFilesOverTheLimit()
        {
            string path = data.PathOf("ten.bin");
            File.WriteAllBytes(path, new byte[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 });

            // The limit is inclusive: ten bytes pass with a limit of 10 and are refused with a
            // limit of 9.
            Assert.Equal(10, DataFiles.ReadAllBytes(path, 10).Length);
            Assert.Equal(9, DataFiles.ReadAllBytes(path, 100)[9]);
            Assert.Throws<IOException>(() => DataFiles.ReadAllBytes(path, 9));
            // ThrowsAny also accepts subclasses such as FileNotFoundException, while the Throws
            // above demands exactly IOException.
            Assert.ThrowsAny<IOException>(() => DataFiles.ReadAllBytes(data.PathOf("missing.bin"), 10));
        }

        [Fact]
        public void FileHelpers_CreateCheckAndDeleteExactlyOneFile()
        {
            string folder = data.PathOf("levels");
            Assert.False(DataFiles.DirectoryExists(folder));
            DataFiles.CreateDirectory(folder);
            Assert.True(DataFiles.DirectoryExists(folder));

            string level = Path.Combine(folder, "Arena.lvl");
            // This name begins with the whole name of the file to be deleted, so a delete that
            // matched by prefix or pattern would take it too.
            string other = Path.Combine(folder, "Arena.lvl.bak");
            File.WriteAllText(level, "x");
            File.WriteAllText(other, "y");
            Assert.Equal("Arena", DataFiles.NameWithoutExtension(level));

            DataFiles.Delete(level);
            DataFiles.Delete(level); // already gone: not an error
            Assert.False(DataFiles.FileExists(level));
            Assert.True(DataFiles.FileExists(other));
        }

        public static IEnumerable<object?[]> RootCases()
        {
            // Built on the temp path so that the folders are absolute on the system running the
            // test. The method that uses these cases must build the same home, or the expected
            // paths below would not match.
            string home = Path.Combine(Path.GetTempPath(), "home");
            string cli = Path.Combine(Path.GetTempPath(), "cli");
            string env = Path.Combine(Path.GetTempPath(), "env");
            string xdg = Path.Combine(Path.GetTempPath(), "xdg");
            string local = Path.Combine(Path.GetTempPath(), "local");

            // override, HINGE_BRAWL_DATA, XDG_DATA_HOME, LOCALAPPDATA, os, expected
            yield return new object?[] { cli, env, xdg, local, "Linux", cli };
            // A blank override counts as none, so the choice moves on to the variable.
            yield return new object?[] { "  ", env, xdg, local, "Windows", env };
            yield return new object?[] { null, env, null, null, "MacOS", env };
            // An empty variable is treated as unset too, and the Windows folder from LOCALAPPDATA
            // is used.
            yield return new object?[] { null, "", null, local, "Windows", Path.Combine(local, "HingeBrawl") };
            yield return new object?[] { null, null, null, null, "Windows", Path.Combine(home, "AppData", "Local", "HingeBrawl") };
            // Both platform variables are set here, yet neither counts on MacOS: only the home
            // folder decides.
            yield return new object?[] { null, null, xdg, local, "MacOS", Path.Combine(home, "Library", "Application Support", "HingeBrawl") };
            yield return new object?[] { null, null, xdg, null, "Linux", Path.Combine(xdg, "hinge-brawl") };
            yield return new object?[] { null, null, null, null, "Linux", Path.Combine(home, ".local", "share", "hinge-brawl") };
            // A relative XDG_DATA_HOME is ignored, which gives the same result as the unset case
            // above.
            yield return new object?[] { null, null, "relative/xdg", null, "Linux", Path.Combine(home, ".local", "share", "hinge-brawl") };
        }

        [Theory]
        [MemberData(nameof(RootCases))]
        public void ResolveDefaultRoot_OverrideThenVariableThenPlatformFolder(
            string? overrideDir, string? dataVar, string? xdgVar, string? localVar, string os, string expected)
        {
            string home = Path.Combine(Path.GetTempPath(), "home");
            // Stands in for the process environment, so variables set on the machine cannot change
            // a case. Names it does not know read as unset.
            string? Env(string name) => name switch
            {
                DataFiles.RootVariable => dataVar,
                "XDG_DATA_HOME" => xdgVar,
                "LOCALAPPDATA" => localVar,
                _ => null,
            };

            Assert.Equal(Path.GetFullPath(expected), DataFiles.ResolveDefaultRoot(overrideDir, Env, Enum.Parse<DataFiles.HostOs>(os), home));
        }

        [Fact]
        public void ResolveDefaultRoot_ReadsTheRealVariableAndTheOverrideStillWins()
        {
            // The variable belongs to the whole process, so its old value is kept and put back in
            // the finally block even when an assertion fails. A null here removes the variable
            // again.
            string? before = Environment.GetEnvironmentVariable(DataFiles.RootVariable);
            try
            {
                Environment.SetEnvironmentVariable(DataFiles.RootVariable, data.Root);
                Assert.Equal(data.Root, DataFiles.ResolveDefaultRoot(null));
                Assert.Equal(data.PathOf("cli"), DataFiles.ResolveDefaultRoot(data.PathOf("cli")));
            }
            finally
            {
                Environment.SetEnvironmentVariable(DataFiles.RootVariable, before);
            }
        }
    }
}
