using System;
using System.IO;

namespace Engine.Storage
{
    /// <summary>
    /// Chooses and prepares the data folder before a host starts. A folder the player named (<c>--data-dir</c> or
    /// <c>HINGE_BRAWL_DATA</c>) must be usable as given: an existing folder, or a new one whose parent exists; it is
    /// never made by creating folders above it. The platform's own folder is created with its parents as usual, and
    /// when even that fails the game plays on in a temporary folder, with a warning that nothing will be kept.
    /// </summary>
    public static class DataFolder
    {
        /// <summary>
        /// The data folder to use, created; null with <paramref name="problem"/> (one line) when the named folder is
        /// unusable. <paramref name="warning"/> is set when the platform's folder failed and a temporary one is used.
        /// Headless runs without <paramref name="optionDir"/> use a fresh temporary folder.
        /// </summary>
        public static string? Choose(string? optionDir, bool headless, out string? problem, out string? warning) =>
            Choose(optionDir, headless, Environment.GetEnvironmentVariable, () => DataFiles.ResolveDefaultRoot(null), out problem, out warning);

        internal static string? Choose(string? optionDir, bool headless, Func<string, string?> getEnv, Func<string> platformDefault,
            out string? problem, out string? warning)
        {
            warning = null;
            if (optionDir is not null) return Prepare(optionDir, "--data-dir", createParents: false, out problem);
            if (headless) return Prepare(Temporary("headless"), "a temporary folder", createParents: true, out problem);

            string? fromEnv = getEnv(DataFiles.RootVariable);
            if (fromEnv is not null) return Prepare(fromEnv, DataFiles.RootVariable, createParents: false, out problem);

            string usual = platformDefault();
            string? ready = Prepare(usual, "the usual data folder", createParents: true, out string? why);
            if (ready is not null)
            {
                problem = null;
                return ready;
            }
            string temp = Temporary("data");
            warning = why + "; playing with a temporary folder " + temp + " instead: nothing will be kept";
            return Prepare(temp, "a temporary folder", createParents: true, out problem);
        }

        static string Temporary(string kind) =>
            Path.Combine(Path.GetTempPath(), "hinge-brawl-" + kind + "-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N").Substring(0, 8));

        /// <summary>
        /// Makes sure <paramref name="path"/> is a folder the game can use, creating it (and, with
        /// <paramref name="createParents"/>, the folders above it); null and one line saying what is wrong otherwise.
        /// </summary>
        public static string? Prepare(string path, string source, bool createParents, out string? problem)
        {
            problem = null;
            string quoted = "\"" + Printable(path) + "\" (" + source + ")";
            if (string.IsNullOrWhiteSpace(path))
            {
                problem = "data folder " + quoted + " is empty";
                return null;
            }
            string full;
            try
            {
                full = Path.GetFullPath(path);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                problem = "data folder " + quoted + " is not a usable path";
                return null;
            }
            if (Directory.Exists(full)) return full;
            if (File.Exists(full))
            {
                problem = "data folder " + quoted + " is " + (DataFiles.IsRegularFile(full) ? "a file" : "a device or special file") + ", not a folder";
                return null;
            }
            // The nearest thing that exists above the folder must be a folder.
            for (string? up = Path.GetDirectoryName(full); up is not null; up = Path.GetDirectoryName(up))
            {
                if (Directory.Exists(up)) break;
                if (File.Exists(up))
                {
                    problem = "data folder " + quoted + " lies under " + Printable(up) + ", which is a file";
                    return null;
                }
            }
            string? parent = Path.GetDirectoryName(full);
            if (!createParents && parent is not null && !Directory.Exists(parent))
            {
                problem = "data folder " + quoted + " cannot be created: its parent folder " + Printable(parent) + " does not exist";
                return null;
            }
            try
            {
                Directory.CreateDirectory(full);
                if (Directory.Exists(full)) return full;
                problem = "data folder " + quoted + " could not be created";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = "data folder " + quoted + " cannot be created: " + Printable(e.Message);
            }
            return null;
        }

        /// <summary>The text with control characters shown as escapes, so a path cannot forge extra lines.</summary>
        static string Printable(string text)
        {
            var sb = new System.Text.StringBuilder(text.Length);
            foreach (char c in text)
            {
                if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                else sb.Append(c);
            }
            return sb.ToString();
        }
    }
}
