using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Engine.Storage
{
    /// <summary>
    /// File helpers for everything the game keeps on disk, and the data folder they live in. Files are read only
    /// when they are regular files: a named pipe, a device or a folder under a store's name would block the game
    /// or fail later, so it counts as unreadable.
    /// The host sets <see cref="Root"/> once at start-up (from <see cref="ResolveDefaultRoot"/>);
    /// the stores and the level editor build their paths from it.
    /// </summary>
    public static class DataFiles
    {
        /// <summary>Environment variable that points the game at another data folder (tests, CI).</summary>
        public const string RootVariable = "HINGE_BRAWL_DATA";

        internal enum HostOs { Windows, MacOS, Linux }

        static string? root;

        /// <summary>
        /// The data folder. Resolved from the environment on first use if the host has not set it.
        /// </summary>
        public static string Root
        {
            get => root ??= ResolveDefaultRoot(null);
            set
            {
                if (string.IsNullOrWhiteSpace(value)) throw new ArgumentException("The data folder cannot be blank.", nameof(value));
                root = Path.GetFullPath(value);
            }
        }

        /// <summary>The root as set, without resolving a default; tests save and restore it.</summary>
        internal static string? ExplicitRoot
        {
            get => root;
            set => root = value;
        }

        /// <summary>
        /// The data folder for this run: <paramref name="overrideDir"/> (from <c>--data-dir</c>) wins,
        /// then the <c>HINGE_BRAWL_DATA</c> variable, then the usual per-user folder of the platform.
        /// </summary>
        public static string ResolveDefaultRoot(string? overrideDir)
        {
            HostOs os = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? HostOs.Windows
                : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? HostOs.MacOS
                : HostOs.Linux;
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return ResolveDefaultRoot(overrideDir, Environment.GetEnvironmentVariable, os, home);
        }

        internal static string ResolveDefaultRoot(string? overrideDir, Func<string, string?> getEnv, HostOs os, string home)
        {
            if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

            string? fromEnv = getEnv(RootVariable);
            if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

            switch (os)
            {
                case HostOs.Windows:
                {
                    string? local = getEnv("LOCALAPPDATA");
                    if (string.IsNullOrWhiteSpace(local)) local = Path.Combine(home, "AppData", "Local");
                    return Path.GetFullPath(Path.Combine(local, "HingeBrawl"));
                }
                case HostOs.MacOS:
                    return Path.GetFullPath(Path.Combine(home, "Library", "Application Support", "HingeBrawl"));
                default:
                {
                    // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                    string? xdg = getEnv("XDG_DATA_HOME");
                    if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg)) xdg = Path.Combine(home, ".local", "share");
                    return Path.GetFullPath(Path.Combine(xdg, "hinge-brawl"));
                }
            }
        }

        public static bool DirectoryExists(string path) => Directory.Exists(path);

        public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

        public static bool FileExists(string path) => File.Exists(path);

        /// <summary>Deletes exactly this file; a missing file is not an error.</summary>
        public static void Delete(string path) => File.Delete(path);

        public static string NameWithoutExtension(string path) => Path.GetFileNameWithoutExtension(path);

        /// <summary>
        /// Reads a whole file, refusing one larger than <paramref name="maxBytes"/> with an
        /// <see cref="IOException"/> so that a damaged or hostile file cannot exhaust memory.
        /// </summary>
        public static byte[] ReadAllBytes(string path, int maxBytes)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
            using FileStream stream = OpenRegularForRead(path);
            long length = stream.Length;
            if (length > maxBytes)
                throw new IOException("File " + path + " is " + length + " bytes, more than the limit of " + maxBytes + ".");
            var bytes = new byte[length];
            // A file that shrank meanwhile ends early: ReadExactly throws EndOfStreamException, an IOException.
            stream.ReadExactly(bytes);
            return bytes;
        }

        /// <summary>
        /// Opens <paramref name="path"/> for reading when it is a regular file (a link to one counts). Anything else
        /// throws an <see cref="IOException"/> saying what it is, without waiting: on Linux the file is opened
        /// non-blocking and checked again through the open handle, so a pipe swapped in after the check cannot
        /// block either. A missing file throws <see cref="FileNotFoundException"/>.
        /// </summary>
        public static FileStream OpenRegularForRead(string path)
        {
            ArgumentNullException.ThrowIfNull(path);
            if (Directory.Exists(path)) throw new IOException(path + " is a folder, not a file.");
            if (!OperatingSystem.IsLinux())
            {
                if (!File.Exists(path)) throw new FileNotFoundException("No file " + path + ".", path);
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            return RegularFiles.OpenForRead(path);
        }

        /// <summary>
        /// True when <paramref name="path"/> is a regular file (or a link to one); false for a missing path, a folder,
        /// a named pipe, a socket or a device.
        /// </summary>
        public static bool IsRegularFile(string path) =>
            OperatingSystem.IsLinux() ? RegularFiles.KindOf(path) == RegularFiles.Regular : File.Exists(path);

        /// <summary>
        /// Full paths of the files in <paramref name="folder"/> whose extension is exactly
        /// <paramref name="extension"/> (with or without the dot), sorted by ordinal comparison of the
        /// file name. Every listing of the same folder numbers the files the same way, whatever order
        /// the file system returns them in. A missing folder lists nothing.
        /// </summary>
        public static string[] ListFiles(string folder, string extension)
        {
            ArgumentNullException.ThrowIfNull(extension);
            if (!Directory.Exists(folder)) return Array.Empty<string>();
            if (extension.Length > 0 && extension[0] != '.') extension = "." + extension;

            string[] all = Directory.GetFiles(folder);
            var matching = new List<string>(all.Length);
            for (int i = 0; i < all.Length; i++)
                if (string.Equals(Path.GetExtension(all[i]), extension, StringComparison.Ordinal)) matching.Add(all[i]);
            matching.Sort(FileNameOrdinal.Instance);
            return matching.ToArray();
        }

        /// <summary>Every file of the folder, full paths, in the file system's order. A missing folder lists nothing.</summary>
        public static string[] ListFiles(string folder)
        {
            if (!Directory.Exists(folder)) return Array.Empty<string>();
            return Directory.GetFiles(folder);
        }

        sealed class FileNameOrdinal : IComparer<string>
        {
            public static readonly FileNameOrdinal Instance = new FileNameOrdinal();

            public int Compare(string? x, string? y) =>
                string.CompareOrdinal(Path.GetFileName(x), Path.GetFileName(y));
        }
    }
}
