using System.Globalization;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    private const string QUOTE = "\"";
    private const string ESCAPED_QUOTE = "\\\"";

    /// <summary>The map's value, else the mirror's, else the default. Before <see cref="Init"/>: the default.</summary>
    public static string GetString(string _key, string _default_value) => Find(_key) ?? _default_value;

    /// <summary>A stored text that is not a whole number reads as the default.</summary>
    public static int GetInt(string _key, int _default_value) =>
        int.TryParse(Find(_key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : _default_value;

    public static double GetDouble(string _key, double _default_value)
    {
        string? text = Find(_key);
        return text is null ? _default_value : MathUtils.ParseDouble(text, _default_value);
    }

    /// <summary>The text given to <see cref="SetJSON"/>, quotes unescaped.</summary>
    public static string? GetJSON(string _key, string? _default_value)
    {
        string? text = Find(_key) ?? _default_value;
        return text?.Replace(ESCAPED_QUOTE, QUOTE);
    }

    public static void SetString(string _key, string _value)
    {
        if (run.Value.pairs is null) return;
        run.Value.pairs[_key] = _value;
        PreferenceStore.SetString(_key, _value);
        SetModified();
    }

    public static void SetInt(string _key, int _value) => SetString(_key, _value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Written in the invariant culture so no device's minus sign or separator can make it unreadable.</summary>
    public static void SetDouble(string _key, double _value) => SetString(_key, _value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetJSON(string _key, string _json) => SetString(_key, _json.Replace(QUOTE, ESCAPED_QUOTE));

    /// <summary>The one read that starts the store when nothing has yet.</summary>
    public static bool HasKey(string _key)
    {
        if (!initialized) Init();
        return run.Value.pairs!.ContainsKey(_key) || PreferenceStore.HasKey(_key);
    }

    public static void DeleteKey(string _key)
    {
        if (run.Value.pairs is null) return;
        run.Value.pairs.Remove(_key);
        PreferenceStore.DeleteKey(_key);
        SetModified();
    }

    private static string? Find(string _key)
    {
        if (run.Value.pairs is null) return null;
        if (run.Value.pairs.TryGetValue(_key, out string? value)) return value;
        return PreferenceStore.HasKey(_key) ? PreferenceStore.GetString(_key, "") : null;
    }
}
