using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>The preference file's layout: {"ints": {...}, "floats": {...}, "strings": {...}}.</summary>
internal static class PreferenceFile
{
    public static string Serialize(Dictionary<string, PreferenceValue> values)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case PreferenceKind.Int: ints[key] = (int)v.Number; break;
                case PreferenceKind.Float: floats[key] = v.Number; break;
                default: strings[key] = v.Text; break;
            }
        }
        var root = new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    public static Dictionary<string, PreferenceValue> Deserialize(string json)
    {
        var values = new Dictionary<string, PreferenceValue>();
        JsonNode root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The preference file is not an object.");
        Read(root["ints"], values, n => new PreferenceValue(PreferenceKind.Int, n.GetValue<int>(), null));
        Read(root["floats"], values, n => new PreferenceValue(PreferenceKind.Float, n.GetValue<double>(), null));
        Read(root["strings"], values, n => new PreferenceValue(PreferenceKind.String, 0, n.GetValue<string>()));
        return values;
    }

    private static void Read(JsonNode? section, Dictionary<string, PreferenceValue> into, System.Func<JsonNode, PreferenceValue> convert)
    {
        if (section is not JsonObject obj) return;
        foreach (var (key, node) in obj)
        {
            if (node is null) continue;
            try
            {
                into[key] = convert(node);
            }
            catch (System.Exception e) when (e is System.FormatException or System.InvalidOperationException)
            {
                Log.Warning("PreferenceStore: skipping unreadable value of '{0}'", key);
            }
        }
    }
}
