using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Storage
{
    /// <summary>
    /// The game's key-value settings (volumes, coins, rule flags, ...) in <c>&lt;data&gt;/settings.json</c>.
    /// Sets change memory at once; <see cref="Save"/> writes the whole file atomically, and the host
    /// calls it on scene loads and at quit when <see cref="IsDirty"/>. Game code that must persist a
    /// change at once (coins) calls <see cref="Save"/> right after the set. Main thread only.
    /// </summary>
    public sealed class SettingsStore
    {
        /// <summary>Larger files are not settings any more: they are treated as damaged.</summary>
        const int MaxFileBytes = 16 * 1024 * 1024;

        static SettingsStore? current;

        /// <summary>The store the game uses; the host sets it at start-up.</summary>
        public static SettingsStore Current
        {
            get => current ?? throw new InvalidOperationException("No settings store has been set up (SettingsStore.Current).");
            set => current = value ?? throw new ArgumentNullException(nameof(value));
        }

        /// <summary>The current store, or null before the host set one up.</summary>
        internal static SettingsStore? CurrentOrNull => current;

        /// <summary>Writes the store when anything changed (scene loads and quit).</summary>
        public void SaveIfDirty()
        {
            if (dirty) Save();
        }

        readonly string path;
        readonly Dictionary<string, StoredValue> values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        bool dirty;

        /// <summary>
        /// Opens the store at <paramref name="filePath"/> and reads it. A missing file gives an empty
        /// store; an unreadable one is set aside as <c>settings.json.corrupt</c> with one log line.
        /// </summary>
        public SettingsStore(string filePath)
        {
            ArgumentNullException.ThrowIfNull(filePath);
            path = Path.GetFullPath(filePath);
            Load();
        }

        public string FilePath => path;

        /// <summary>True when memory holds changes that <see cref="Save"/> has not written yet.</summary>
        public bool IsDirty => dirty;

        public int GetInt(string key, int defaultValue = 0) =>
            values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) =>
            values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

        public string GetString(string key, string defaultValue = "") =>
            values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.String ? v.String : defaultValue;

        public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

        public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

        /// <summary>A null value is stored as the empty string.</summary>
        public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

        /// <summary>True when the key holds a value of any type.</summary>
        public bool HasKey(string key) => values.ContainsKey(key);

        public void DeleteKey(string key)
        {
            if (values.Remove(key)) dirty = true;
        }

        public void DeleteAll()
        {
            if (values.Count == 0) return;
            values.Clear();
            dirty = true;
        }

        /// <summary>
        /// Writes every value to the file atomically. A failed write is logged and leaves memory as it
        /// is (still dirty); it returns false instead of throwing so that a full disk never stops the game.
        /// </summary>
        public bool Save()
        {
            byte[] bytes = Serialize();
            try
            {
                AtomicFile.Write(path, bytes);
            }
            catch (IOException e)
            {
                Log.Error("settings: could not save " + path + ": " + e.Message);
                return false;
            }
            dirty = false;
            return true;
        }

        void Set(string key, StoredValue value)
        {
            ArgumentNullException.ThrowIfNull(key);
            if (values.TryGetValue(key, out StoredValue old) && old.SameAs(value)) return;
            values[key] = value;
            dirty = true;
        }

        byte[] Serialize()
        {
            // Sorted keys keep the file stable from one save to the next, which makes hand diffs readable.
            var keys = new string[values.Count];
            values.Keys.CopyTo(keys, 0);
            Array.Sort(keys, StringComparer.Ordinal);

            var buffer = new ArrayBufferWriter<byte>();
            using (Utf8JsonWriter writer = StoredJson.CreateWriter(buffer))
            {
                writer.WriteStartObject();
                foreach (string key in keys)
                {
                    writer.WritePropertyName(key);
                    StoredJson.WriteTyped(writer, values[key]);
                }
                writer.WriteEndObject();
            }
            return buffer.WrittenSpan.ToArray();
        }

        void Load()
        {
            if (Directory.Exists(path))
            {
                CorruptFile.SetAside(path, "settings", "a folder, not a file");
                return;
            }
            if (!File.Exists(path)) return;

            string? problem;
            try
            {
                byte[] bytes = DataFiles.ReadAllBytes(path, MaxFileBytes);
                problem = Parse(bytes);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                problem = e.Message;
            }

            if (problem != null)
            {
                values.Clear();
                CorruptFile.SetAside(path, "settings", problem);
            }
        }

        /// <summary>Fills <see cref="values"/> from the file; returns what is wrong with it, or null.</summary>
        string? Parse(byte[] bytes)
        {
            try
            {
                using JsonDocument document = StoredJson.Parse(bytes);
                JsonElement root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
                foreach (JsonProperty property in root.EnumerateObject())
                {
                    if (!StoredJson.TryReadTyped(property.Value, out StoredValue value))
                        return "the entry \"" + property.Name + "\" is not a typed value";
                    values[property.Name] = value;
                }
                return null;
            }
            catch (JsonException e)
            {
                return e.Message;
            }
            catch (InvalidOperationException e)
            {
                // Text that is not valid UTF-8 only shows when a name or string is read.
                return e.Message;
            }
        }
    }
}
