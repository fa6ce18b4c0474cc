/*
 * Converts between StoredValue and its JSON object, and holds the parsing and writer settings that
 * go with it. WriteTyped emits the kind's name from TypeName and then the payload; TryReadTyped
 * turns the name back into a kind through TryParseType and then picks the reader for that kind.
 * The payload must therefore match the declared type, or the read fails as a whole. The class has
 * no mutable state, so the caller owns the buffer, the writer and the parsed document.
 */
using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage
{
    /// <summary>
    /// The JSON form of a stored value, <c>{ "type": "...", "value": ... }</c>, shared by both stores.
    /// Numbers go through the writer's invariant formatting, floats in shortest round-trip form;
    /// NaN and the infinities, which JSON numbers cannot hold, are written as the strings
    /// "NaN", "Infinity" and "-Infinity".
    /// </summary>
    internal static class StoredJson
    {
        // Relaxed escaping keeps non-ASCII text readable as UTF-8 in the file; nothing embeds it in HTML.
        static readonly JsonWriterOptions WriterOptions = new JsonWriterOptions
        {
            Indented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

        /// <summary>
        /// Utf8JsonWriter holds output back until it is flushed or disposed, so do one of these
        /// before reading the buffer.
        /// </summary>
        public static Utf8JsonWriter CreateWriter(ArrayBufferWriter<byte> buffer) => new Utf8JsonWriter(buffer, WriterOptions);

        /// <summary>Parses a whole file, skipping a UTF-8 byte order mark that a hand edit may have added.</summary>
        public static JsonDocument Parse(byte[] bytes)
        {
            // Neither this view nor the slice below copies the array, and the returned document
            // keeps reading from it. Leave the bytes unchanged while the document is in use, and
            // dispose the document to return its pooled memory. Empty or malformed input throws
            // JsonException.
            var memory = new ReadOnlyMemory<byte>(bytes);
            // The JSON parser rejects a byte order mark, so it has to go first. The length test
            // comes before the indexing, so that shorter input does not run off the array. For
            // example, EF BB BF 7B 7D is parsed as 7B 7D, an empty object.
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) memory = memory.Slice(3);
            return JsonDocument.Parse(memory);
        }

        /// <summary>
        /// These names are part of the file format and must match the cases in TryParseType, or
        /// values already written can no longer be read. BoolArray takes the fallback arm, so a
        /// newly added kind would also be written as "bool[]" until it gets its own arm.
        /// </summary>
        public static string TypeName(StoredKind kind) => kind switch
        {
            StoredKind.Int => "int",
            StoredKind.Float => "float",
            StoredKind.Bool => "bool",
            StoredKind.String => "string",
            StoredKind.IntArray => "int[]",
            StoredKind.FloatArray => "float[]",
            _ => "bool[]",
        };

        /// <summary>
        /// Inverse of TypeName. The match is exact and case-sensitive; null and unknown names reach
        /// the default case, where the kind only fills the out parameter and means nothing.
        /// </summary>
        static bool TryParseType(string? name, out StoredKind kind)
        {
            switch (name)
            {
                case "int": kind = StoredKind.Int; return true;
                case "float": kind = StoredKind.Float; return true;
                case "bool": kind = StoredKind.Bool; return true;
                case "string": kind = StoredKind.String; return true;
                case "int[]": kind = StoredKind.IntArray; return true;
                case "float[]": kind = StoredKind.FloatArray; return true;
                case "bool[]": kind = StoredKind.BoolArray; return true;
                default: kind = StoredKind.Int; return false;
            }
        }

        /// <summary>
        /// The writer must stand where a JSON value is allowed, for instance just after a property
        /// name. An Int of 5 comes out as type "int" and value 5.
        /// </summary>
        public static void WriteTyped(Utf8JsonWriter writer, StoredValue value)
        {
            writer.WriteStartObject();
            writer.WriteString("type", TypeName(value.Kind));
            writer.WritePropertyName("value");
            switch (value.Kind)
            {
                case StoredKind.Int: writer.WriteNumberValue(value.Int); break;
                case StoredKind.Float: WriteFloat(writer, value.Float); break;
                case StoredKind.Bool: writer.WriteBooleanValue(value.Bool); break;
                case StoredKind.String: writer.WriteStringValue(value.String); break;
                case StoredKind.IntArray:
                    writer.WriteStartArray();
                    foreach (int v in value.Ints) writer.WriteNumberValue(v);
                    writer.WriteEndArray();
                    break;
                case StoredKind.FloatArray:
                    writer.WriteStartArray();
                    foreach (float v in value.Floats) WriteFloat(writer, v);
                    writer.WriteEndArray();
                    break;
                default:
                    writer.WriteStartArray();
                    foreach (bool v in value.Bools) writer.WriteBooleanValue(v);
                    writer.WriteEndArray();
                    break;
            }
            writer.WriteEndObject();
        }

        /// <summary>
        /// WriteNumberValue throws on NaN and the infinities, hence the split. The invariant
        /// culture matters because TryReadFloat matches the exact spellings it produces, while
        /// other cultures may use different symbols.
        /// </summary>
        static void WriteFloat(Utf8JsonWriter writer, float value)
        {
            if (float.IsFinite(value)) writer.WriteNumberValue(value);
            else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Reads a typed value; false when the element is not exactly one of the known shapes.</summary>
        public static bool TryReadTyped(JsonElement element, out StoredValue value)
        {
            // Set up front so that a failed read leaves the default value. That default looks like
            // a valid Int of 0, so callers must go by the returned bool.
            value = default;
            if (element.ValueKind != JsonValueKind.Object) return false;
            // The kind test guards GetString, which throws on a number or an object. Properties
            // other than "type" and "value" are ignored.
            if (!element.TryGetProperty("type", out JsonElement type) || type.ValueKind != JsonValueKind.String) return false;
            if (!element.TryGetProperty("value", out JsonElement v)) return false;
            if (!TryParseType(type.GetString(), out StoredKind kind)) return false;

            // The scalar kinds return from this switch; just the three array kinds fall through to
            // the code below.
            switch (kind)
            {
                case StoredKind.Int:
                    if (!TryReadInt(v, out int i)) return false;
                    value = StoredValue.Of(i);
                    return true;
                case StoredKind.Float:
                    if (!TryReadFloat(v, out float f)) return false;
                    value = StoredValue.Of(f);
                    return true;
                case StoredKind.Bool:
                    if (!TryReadBool(v, out bool b)) return false;
                    value = StoredValue.Of(b);
                    return true;
                case StoredKind.String:
                    if (v.ValueKind != JsonValueKind.String) return false;
                    value = StoredValue.Of(v.GetString()!);
                    return true;
            }

            if (v.ValueKind != JsonValueKind.Array) return false;
            // The array is sized from the element count, so k stays in range while the elements
            // are enumerated. An empty JSON array gives an empty array, not a failure.
            int n = v.GetArrayLength(), k = 0;
            switch (kind)
            {
                case StoredKind.IntArray:
                {
                    // One bad element rejects the whole array: [1, 2.5] fails at the second
                    // element. The result is assigned after the loop, so no half-filled array gets
                    // out.
                    var a = new int[n];
                    foreach (JsonElement e in v.EnumerateArray())
                        if (!TryReadInt(e, out a[k++])) return false;
                    value = StoredValue.Of(a);
                    return true;
                }
                case StoredKind.FloatArray:
                {
                    var a = new float[n];
                    foreach (JsonElement e in v.EnumerateArray())
                        if (!TryReadFloat(e, out a[k++])) return false;
                    value = StoredValue.Of(a);
                    return true;
                }
                default:
                {
                    var a = new bool[n];
                    foreach (JsonElement e in v.EnumerateArray())
                        if (!TryReadBool(e, out a[k++])) return false;
                    value = StoredValue.Of(a);
                    return true;
                }
            }
        }

        // JsonElement's TryGet methods throw, rather than fail, on an element of another kind.
        static bool TryReadInt(JsonElement e, out int value)
        {
            value = 0;
            // TryGetInt32 returns false for fractions and for numbers outside the int range, such
            // as 2.5 or 2147483648, so nothing is rounded or wrapped.
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
        }

        static bool TryReadFloat(JsonElement e, out float value)
        {
            value = 0f;
            // Whole numbers are accepted too, which is needed because 3f is written as 3. Strings
            // pass only in the three spellings below, so a quoted "1.5" is refused.
            if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value);
            if (e.ValueKind != JsonValueKind.String) return false;
            switch (e.GetString())
            {
                case "NaN": value = float.NaN; return true;
                case "Infinity": value = float.PositiveInfinity; return true;
                case "-Infinity": value = float.NegativeInfinity; return true;
                default: return false;
            }
        }

        /// <summary>
        /// The return value tells a stored false from a failed read, since the out value is false
        /// in both cases.
        /// </summary>
        static bool TryReadBool(JsonElement e, out bool value)
        {
            value = e.ValueKind == JsonValueKind.True;
            return e.ValueKind == JsonValueKind.True || e.ValueKind == JsonValueKind.False;
        }
    }
}
