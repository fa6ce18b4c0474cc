/*
 * Tests that a file is replaced completely or not at all. AtomicFile.Write puts the bytes into a
 * file in the tmp folder, calls the BeforeRename hook and then renames onto the target. The tests
 * throw from that hook, or block the target, to fail at the last step, and then check the target,
 * the exception and that tmp is empty.
 */
using System;
using System.IO;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage
{
    /// <summary>
    /// BeforeRename is static, and xUnit does not run classes of one collection in parallel, so
    /// they cannot disturb each other's hook.
    /// </summary>
    [Collection("Storage")]
    public sealed class AtomicFileTests : IDisposable
    {
        readonly StorageTestFolder data = new StorageTestFolder();

        public void Dispose() => data.Dispose();

        string TmpFolder => data.PathOf("tmp");

        [Fact]
        public void Write_ReplacesTheTargetAndLeavesNoTemporaryFile()
        {
            string target = data.PathOf(Path.Combine("saves", "coins.json"));
            AtomicFile.Write(target, new byte[] { 1, 2, 3 });
            // The second content is shorter, so leftover bytes of the first would show.
            AtomicFile.Write(target, new byte[] { 9 });

            Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(target));
            Assert.Empty(Directory.GetFiles(TmpFolder));
        }

        [Fact]
        public void CrashBeforeRename_KeepsThePreviousFileIntact()
        {
            string target = data.PathOf("settings.json");
            File.WriteAllText(target, "old");
            string? seenTemp = null;
            AtomicFile.BeforeRename = (temp, dest) =>
            {
                // The new bytes are fully on disk in tmp/, the target not yet touched.
                Assert.Equal(TmpFolder, Path.GetDirectoryName(temp));
                Assert.Equal("new", File.ReadAllText(temp));
                Assert.Equal("old", File.ReadAllText(dest));
                seenTemp = temp;
                throw new IOException("simulated crash");
            };

            var e = Assert.Throws<IOException>(() => AtomicFile.Write(target, "new"u8.ToArray()));

            Assert.Equal("simulated crash", e.Message);
            // Proves that the hook ran and its own assertions were passed, not just that something
            // threw.
            Assert.NotNull(seenTemp);
            Assert.Equal("old", File.ReadAllText(target));
            // The temporary file is removed on failure as well.
            Assert.Empty(Directory.GetFiles(TmpFolder));
        }

        [Fact]
        public void FailureOfAnotherKind_ReachesTheCallerAsIOException()
        {
            // The target is a folder, so the rename cannot replace it.
            string target = data.PathOf("blocked");
            Directory.CreateDirectory(target);

            Assert.ThrowsAny<IOException>(() => AtomicFile.Write(target, new byte[] { 1 }));
            Assert.True(Directory.Exists(target));
            Assert.Empty(Directory.GetFiles(TmpFolder));

            // The hook now throws something that is not an IOException. Callers need to catch only
            // IOException, and find the real cause in InnerException.
            AtomicFile.BeforeRename = (temp, dest) => throw new UnauthorizedAccessException("denied");
            var e = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(data.PathOf("x.json"), new byte[] { 1 }));
            Assert.IsType<UnauthorizedAccessException>(e.InnerException);
            Assert.False(File.Exists(data.PathOf("x.json")));
        }
    }
}
