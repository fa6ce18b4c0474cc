using System;
using System.IO;
using System.Text;
using HingeBrawl.Content;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// Decides whether a level name may become a file in the levels folder. Names are typed by players and come
    /// back from shared folders, so saving, loading, deleting and the name field all ask this one rule, and a
    /// refused name never reaches the file system.
    /// </summary>
    public static class LevelNameRules
    {
        public const int MaxLength = 64;

        // Refused on every platform, so that a level saved on one system can be copied to another.
        const string ForbiddenCharacters = "/\\:*?\"<>|";

        static readonly string[] DeviceNames = { "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$" };

        /// <summary>Why <paramref name="name"/> is refused, or null when it is an acceptable level name.</summary>
        public static string? Problem(string? name)
        {
            if (string.IsNullOrWhiteSpace(name)) return "the name is blank";
            if (name.Length > MaxLength) return "the name is longer than " + MaxLength + " characters";
            if (name == "." || name == "..") return "the name is a folder reference";
            for (int i = 0; i < name.Length; i++)
            {
                char c = name[i];
                if (ForbiddenCharacters.IndexOf(c) >= 0) return "the name holds '" + c + "'";
                if (char.IsControl(c)) return "the name holds a control character";
                // A lone surrogate has no file-system spelling: the file would list under another name.
                if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1])) i++;
                else if (char.IsSurrogate(c)) return "the name holds a broken character";
            }
            if (name[0] == ' ' || name[^1] == ' ') return "the name starts or ends with a space";
            if (name[^1] == '.') return "the name ends with a dot";
            if (IsDeviceName(name)) return "the name is reserved by the system";
            if (!ResolvesInsideFolder(name)) return "the name leaves the levels folder";
            return null;
        }

        public static bool IsValid(string? name) => Problem(name) == null;

        /// <summary>The level file of an acceptable name; false (and an empty path) for a refused one.</summary>
        public static bool TryGetPath(string? name, out string path)
        {
            path = "";
            if (!IsValid(name)) return false;
            path = Path.Combine(Path.GetFullPath(LevelFile.Folder), name + GameFiles.LevelExtension);
            return true;
        }

        /// <summary>
        /// Whether a newly typed name may be saved: acceptable and not already taken. Also refusing a name whose
        /// file exists keeps a case-insensitive file system from overwriting another level spelled in other case.
        /// </summary>
        public static bool IsFreeName(string? name) => TryGetPath(name, out string path) && !File.Exists(path) && !Directory.Exists(path);

        /// <summary>The name as it may go into a log line: quoted, shortened, with control characters escaped.</summary>
        public static string Quote(string? name)
        {
            if (name == null) return "(none)";
            StringBuilder text = new StringBuilder(name.Length + 2).Append('"');
            int shown = Math.Min(name.Length, MaxLength + 16);
            for (int i = 0; i < shown; i++)
            {
                char c = name[i];
                if (char.IsControl(c) || char.IsSurrogate(c)) text.Append("\\u").Append(((int)c).ToString("x4"));
                else text.Append(c);
            }
            if (shown < name.Length) text.Append("...");
            return text.Append('"').ToString();
        }

        // Windows opens a device for these names with any extension ("nul.lvl"), and ignores spaces before the dot.
        static bool IsDeviceName(string name)
        {
            int dot = name.IndexOf('.');
            ReadOnlySpan<char> stem = (dot < 0 ? name.AsSpan() : name.AsSpan(0, dot)).TrimEnd(' ');
            for (int i = 0; i < DeviceNames.Length; i++)
                if (stem.Equals(DeviceNames[i], StringComparison.OrdinalIgnoreCase)) return true;
            if (stem.Length != 4) return false;
            bool port = stem.StartsWith("COM", StringComparison.OrdinalIgnoreCase) || stem.StartsWith("LPT", StringComparison.OrdinalIgnoreCase);
            // Windows also reserves port 0 and the superscript digits 1 to 3 here.
            return port && ("0123456789\u00b9\u00b2\u00b3".IndexOf(stem[3]) >= 0);
        }

        // The character rules already exclude separators; this also catches whatever a platform's path rules
        // would make of the name, by comparing the resolved file with the one intended.
        static bool ResolvesInsideFolder(string name)
        {
            try
            {
                string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(LevelFile.Folder));
                string file = name + GameFiles.LevelExtension;
                string full = Path.GetFullPath(Path.Combine(folder, file));
                return string.Equals(Path.GetDirectoryName(full), folder, StringComparison.Ordinal)
                    && string.Equals(Path.GetFileName(full), file, StringComparison.Ordinal);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return false;
            }
        }
    }
}
