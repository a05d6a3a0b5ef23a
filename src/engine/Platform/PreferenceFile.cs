/*
 * Converts preference values to and from JSON text, grouped into one section per kind. Writing
 * filters the same values once for each section, while reading merges the sections into one
 * dictionary. Malformed text or a root that is not an object throws to the caller, but a single
 * value of the wrong type is logged and skipped.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>The preference file's layout: {"ints": {...}, "floats": {...}, "strings": {...}}.</summary>
internal static class PreferenceFile
{
    /// <summary>Bytes pending in the writer before they go on to the stream, so its buffer stays small.</summary>
    private const int FLUSH_BYTES = 4096;

    /// <summary>Written straight to UTF-8 into the stream, section by section, with no document tree or whole text in between.</summary>
    public static void Serialize(Stream stream, ArraySegment<KeyValuePair<string, PreferenceValue>> values)
    {
        // Disposing the writer flushes what is still pending but leaves the stream open for its
        // owner.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        WriteSection(writer, "ints", values, PreferenceKind.Int);
        WriteSection(writer, "floats", values, PreferenceKind.Float);
        WriteSection(writer, "strings", values, PreferenceKind.String);
        writer.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, ArraySegment<KeyValuePair<string, PreferenceValue>> values, PreferenceKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, v) in values)
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                // Number is a double, which holds every int exactly, so the cast restores an int
                // that was read from the file.
                case PreferenceKind.Int: writer.WriteNumber(key, (int)v.Number); break;
                case PreferenceKind.Float: writer.WriteNumber(key, v.Number); break;
                default: writer.WriteString(key, v.Text); break;
            }
            if (writer.BytesPending >= FLUSH_BYTES) writer.Flush();
        }
        writer.WriteEndObject();
    }

    public static Dictionary<string, PreferenceValue> Deserialize(string json)
    {
        var values = new Dictionary<string, PreferenceValue>();
        JsonNode root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The preference file is not an object.");
        // The sections share one dictionary, so a key present in two of them keeps the value read
        // last: strings over floats over ints.
        Read(root["ints"], values, n => new PreferenceValue(PreferenceKind.Int, n.GetValue<int>(), null));
        Read(root["floats"], values, n => new PreferenceValue(PreferenceKind.Float, n.GetValue<double>(), null));
        Read(root["strings"], values, n => new PreferenceValue(PreferenceKind.String, 0, n.GetValue<string>()));
        return values;
    }

    private static void Read(JsonNode? section, Dictionary<string, PreferenceValue> into, System.Func<JsonNode, PreferenceValue> convert)
    {
        // A missing section, or one that is not an object, adds nothing and leaves the others
        // readable.
        if (section is not JsonObject obj) return;
        foreach (var (key, node) in obj)
        {
            if (node is null) continue;
            try
            {
                // GetValue throws for a mismatch, such as "abc" or 1.5 under ints; catching it per
                // key keeps the remaining entries.
                into[key] = convert(node);
            }
            catch (System.Exception e) when (e is System.FormatException or System.InvalidOperationException)
            {
                Log.Warning("PreferenceStore: skipping unreadable value of '{0}'", key);
            }
        }
    }
}
