using System.Buffers;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Text.Json;
using System;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Storage
{
    /// <summary>
    /// Typed save files (unlocks, pools, place set-ups): one file <c>saves/&lt;key&gt;.json</c> per key,
    /// holding <c>{ "type": ..., "value": ... }</c> and written atomically at each <see cref="Save(string, int)"/>.
    /// Values are also kept in memory, so a write the disk refused still loads back for the rest of the run.
    /// A file that is not a regular file, is damaged, or holds a value of another kind than the one read is set
    /// aside as <c>*.corrupt</c> with one log line, and the default is used. Main thread only.
    /// </summary>
    public sealed class SaveFiles
    {
        const int MaxFileBytes = 16 * 1024 * 1024;

        static SaveFiles? current;

        /// <summary>The save files the game uses; the host sets it at start-up.</summary>
        public static SaveFiles Current
        {
            get => current ?? throw new InvalidOperationException("No save files have been set up (SaveFiles.Current).");
            set => current = value ?? throw new ArgumentNullException(nameof(value));
        }

        readonly string folder;
        readonly Dictionary<string, StoredValue> loaded = new Dictionary<string, StoredValue>(StringComparer.Ordinal);

        /// <summary>Uses <paramref name="folderPath"/> (normally <c>&lt;data&gt;/saves</c>); it is created on the first save.</summary>
        public SaveFiles(string folderPath)
        {
            ArgumentNullException.ThrowIfNull(folderPath);
            folder = Path.GetFullPath(folderPath);
        }

        public string Folder => folder;

        /// <summary>
        /// Keys become file names, so only <c>[A-Za-z0-9_.-]+</c> is allowed, and never <c>.</c> or
        /// <c>..</c>: no key can reach outside the folder or name a device.
        /// </summary>
        public static bool IsValidKey([NotNullWhen(true)] string? key)
        {
            if (string.IsNullOrEmpty(key) || key == "." || key == "..") return false;
            foreach (char c in key)
            {
                bool ok = (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '0' && c <= '9')
                    || c == '_' || c == '.' || c == '-';
                if (!ok) return false;
            }
            return true;
        }

        public bool Save(string key, int value) => Store(key, StoredValue.Of(value));
        public bool Save(string key, float value) => Store(key, StoredValue.Of(value));
        public bool Save(string key, bool value) => Store(key, StoredValue.Of(value));
        public bool Save(string key, string value) => Store(key, StoredValue.Of(value ?? ""));
        public bool Save(string key, int[] value) => Store(key, StoredValue.Of(CopyOrEmpty(value)));
        public bool Save(string key, float[] value) => Store(key, StoredValue.Of(CopyOrEmpty(value)));
        public bool Save(string key, bool[] value) => Store(key, StoredValue.Of(CopyOrEmpty(value)));

        public int Load(string key, int defaultValue) =>
            TryLoad(key, StoredKind.Int, out StoredValue v) ? v.Int : defaultValue;

        public float Load(string key, float defaultValue) =>
            TryLoad(key, StoredKind.Float, out StoredValue v) ? v.Float : defaultValue;

        public bool Load(string key, bool defaultValue) =>
            TryLoad(key, StoredKind.Bool, out StoredValue v) ? v.Bool : defaultValue;

        [return: NotNullIfNotNull(nameof(defaultValue))]
        public string? Load(string key, string? defaultValue) =>
            TryLoad(key, StoredKind.String, out StoredValue v) ? v.String : defaultValue;

        /// <summary>The stored array as saved (its length may differ from today's count), or the default.</summary>
        [return: NotNullIfNotNull(nameof(defaultValue))]
        public int[]? Load(string key, int[]? defaultValue) =>
            TryLoad(key, StoredKind.IntArray, out StoredValue v) ? (int[])v.Ints.Clone() : defaultValue;

        [return: NotNullIfNotNull(nameof(defaultValue))]
        public float[]? Load(string key, float[]? defaultValue) =>
            TryLoad(key, StoredKind.FloatArray, out StoredValue v) ? (float[])v.Floats.Clone() : defaultValue;

        [return: NotNullIfNotNull(nameof(defaultValue))]
        public bool[]? Load(string key, bool[]? defaultValue) =>
            TryLoad(key, StoredKind.BoolArray, out StoredValue v) ? (bool[])v.Bools.Clone() : defaultValue;

        static T[] CopyOrEmpty<T>(T[]? value) => value == null ? Array.Empty<T>() : (T[])value.Clone();

        string PathOf(string key) => Path.Combine(folder, key + ".json");

        bool Store(string key, StoredValue value)
        {
            if (!IsValidKey(key))
            {
                Log.Warning("save files: refused key \"" + key + "\" (allowed: letters, digits, _ . -); nothing written");
                return false;
            }

            loaded[key] = value;
            string path = PathOf(key);
            var buffer = new ArrayBufferWriter<byte>();
            using (Utf8JsonWriter writer = StoredJson.CreateWriter(buffer))
                StoredJson.WriteTyped(writer, value);
            try
            {
                AtomicFile.Write(path, buffer.WrittenSpan.ToArray());
                return true;
            }
            catch (IOException e)
            {
                Log.Error("save files: could not save " + path + ": " + e.Message);
                return false;
            }
        }

        bool TryLoad(string key, StoredKind kind, out StoredValue value)
        {
            if (!IsValidKey(key))
            {
                Log.Warning("save files: refused key \"" + key + "\" (allowed: letters, digits, _ . -); default used");
                value = default;
                return false;
            }
            if (!loaded.TryGetValue(key, out value) && !TryRead(key, out value)) return false;
            if (value.Kind == kind) return true;

            // A value of another kind is as unreadable as a damaged file: one line, the file kept aside, the default.
            loaded.Remove(key);
            string path = PathOf(key);
            string reason = "holds " + StoredJson.TypeName(value.Kind) + " where " + StoredJson.TypeName(kind) + " is read";
            if (File.Exists(path) || Directory.Exists(path)) CorruptFile.SetAside(path, "save files", reason);
            else Log.Error("save files: key \"" + key + "\" " + reason + "; using the default");
            value = default;
            return false;
        }

        /// <summary>Reads a key's file into memory; a damaged one is set aside and counts as missing.</summary>
        bool TryRead(string key, out StoredValue value)
        {
            value = default;
            string path = PathOf(key);
            if (Directory.Exists(path))
            {
                CorruptFile.SetAside(path, "save files", "a folder, not a file");
                return false;
            }
            if (!File.Exists(path)) return false;

            string? problem = null;
            try
            {
                byte[] bytes = DataFiles.ReadAllBytes(path, MaxFileBytes);
                using JsonDocument document = StoredJson.Parse(bytes);
                if (!StoredJson.TryReadTyped(document.RootElement, out value)) problem = "not a typed value";
            }
            catch (JsonException e) { problem = e.Message; }
            catch (InvalidOperationException e) { problem = e.Message; } // a string that is not valid UTF-8
            catch (IOException e) { problem = e.Message; }
            catch (UnauthorizedAccessException e) { problem = e.Message; }

            if (problem != null)
            {
                CorruptFile.SetAside(path, "save files", problem);
                return false;
            }
            loaded[key] = value;
            return true;
        }
    }
}
