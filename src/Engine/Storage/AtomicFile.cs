using System;
using System.IO;

namespace Engine.Storage
{
    /// <summary>
    /// Replaces a file as a whole or not at all: the stores call it for every write, so that a crash or
    /// a full disk mid-write leaves the previous file readable instead of a truncated one.
    /// </summary>
    public static class AtomicFile
    {
        /// <summary>
        /// Test seam, called with the temporary path and the target path after the temporary file is on
        /// disk and before the rename. Throwing from it stands in for a crash at that moment.
        /// Per thread, so a test's hook never fires in a test running alongside.
        /// </summary>
        [ThreadStatic] internal static Action<string, string>? BeforeRename;

        /// <summary>
        /// Writes <paramref name="bytes"/> to a temporary file in the data folder's <c>tmp/</c> (the same
        /// volume as the target and never a listed folder), flushes it to disk and renames it over
        /// <paramref name="path"/>. On failure the temporary file is removed, the old file is left as it
        /// was, and an <see cref="IOException"/> is thrown.
        /// </summary>
        public static void Write(string path, byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(path);
            ArgumentNullException.ThrowIfNull(bytes);
            Write(path, bytes, Path.Combine(DataFiles.Root, "tmp"));
        }

        internal static void Write(string path, byte[] bytes, string tempFolder)
        {
            string? temp = null;
            string target = path;
            try
            {
                target = Path.GetFullPath(path);
                Directory.CreateDirectory(tempFolder);
                string? targetFolder = Path.GetDirectoryName(target);
                if (!string.IsNullOrEmpty(targetFolder)) Directory.CreateDirectory(targetFolder);

                temp = Path.Combine(tempFolder, Guid.NewGuid().ToString("N") + ".tmp");
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes, 0, bytes.Length);
                    // Without this the rename can reach the disk before the data, and a power cut
                    // would leave an empty file under the real name.
                    stream.Flush(true);
                }

                BeforeRename?.Invoke(temp, target);
                File.Move(temp, target, overwrite: true);
                temp = null;
            }
            catch (Exception e)
            {
                if (temp != null) TryDelete(temp);
                if (e is IOException) throw;
                throw new IOException("Could not write " + target + ": " + e.Message, e);
            }
        }

        /// <summary>Temporary files younger than this may belong to a write in progress (another copy of the game).</summary>
        public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

        /// <summary>
        /// Removes the temporary files that writes cut short by a crash or a kill left in <c>&lt;root&gt;/tmp/</c>,
        /// those older than <see cref="StaleAfter"/>; logs one line when it removed any. Returns how many went.
        /// </summary>
        public static int RemoveStale(string root)
        {
            string folder = Path.Combine(root, "tmp");
            if (!Directory.Exists(folder)) return 0;
            DateTime cutoff = DateTime.UtcNow - StaleAfter;
            int removed = 0;
            try
            {
                foreach (string file in Directory.EnumerateFiles(folder, "*.tmp"))
                {
                    try
                    {
                        if (File.GetLastWriteTimeUtc(file) >= cutoff) continue;
                        File.Delete(file);
                        removed++;
                    }
                    catch (IOException) { }
                    catch (UnauthorizedAccessException) { }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Core.Log.Warning("Could not list " + folder + ": " + e.Message);
            }
            if (removed > 0) Engine.Core.Log.Info("Removed " + removed + " temporary file(s) left by interrupted saves in " + folder);
            return removed;
        }

        static void TryDelete(string temp)
        {
            try { File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
