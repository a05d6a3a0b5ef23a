using System;
using System.Globalization;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    private const string QUOTE = "\"";
    private const string ESCAPED_QUOTE = "\\\"";

    /// <summary>Room for any int, or any double in its round-trip form.</summary>
    private const int NUMBER_CHARS = 32;

    /// <summary>The map's value, else the mirror's, else the default. Before <see cref="Init"/>: the default.</summary>
    public static string GetString(string _key, string _default_value) => Find(_key) ?? _default_value;

    /// <summary>The stored text as it stands, none when the key is absent. Before <see cref="Init"/>: none.</summary>
    public static string? GetText(string _key) => Find(_key);

    /// <summary>A stored text that is not a whole number reads as the default, and is repaired to it (see <see cref="GetInt(string, int, int, int)"/>).</summary>
    public static int GetInt(string _key, int _default_value) => GetInt(_key, _default_value, int.MinValue, int.MaxValue);

    /// <summary>
    /// The stored whole number, held to [<paramref name="_min"/>, <paramref name="_max"/>]. A text that is no whole
    /// number reads as the default, one out of range (however large) as the nearest bound; either is stored back
    /// repaired with one warning naming the key, so the rest of the progress loads and the next start reads it clean.
    /// </summary>
    public static int GetInt(string _key, int _default_value, int _min, int _max)
    {
        string? text = Find(_key);
        if (text is null) return _default_value;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            return Repair(_key, text, _default_value, "no whole number");
        if (value < _min || value > _max) return Repair(_key, text, (int)Math.Clamp(value, _min, _max), "out of range");
        return (int)value;
    }

    /// <summary>A stored text that is no finite number reads as the default, repaired as <see cref="GetInt(string, int, int, int)"/> does.</summary>
    public static double GetDouble(string _key, double _default_value) =>
        GetDouble(_key, _default_value, double.MinValue, double.MaxValue);

    /// <summary>As <see cref="GetInt(string, int, int, int)"/> for a finite number.</summary>
    public static double GetDouble(string _key, double _default_value, double _min, double _max)
    {
        string? text = Find(_key);
        if (text is null) return _default_value;
        if (!MathUtils.TryParseDouble(text, out double value)) return Repair(_key, text, _default_value, "no number");
        if (!double.IsFinite(value)) return Repair(_key, text, _default_value, "not finite");
        if (value < _min || value > _max) return Repair(_key, text, Math.Clamp(value, _min, _max), "out of range");
        return value;
    }

    /// <summary>As <see cref="GetDouble(string, double, double, double)"/>; a number beyond what a float holds is not finite here.</summary>
    public static float GetFloat(string _key, float _default_value, float _min = float.MinValue, float _max = float.MaxValue)
    {
        string? text = Find(_key);
        if (text is not null && MathUtils.TryParseDouble(text, out double value) && double.IsFinite(value) && !float.IsFinite((float)value))
            return (float)Repair(_key, text, _default_value, "not finite as a float");
        return (float)GetDouble(_key, _default_value, _min, _max);
    }

    private static int Repair(string _key, string _text, int _value, string _why) =>
        (int)Repair(_key, _text, (double)_value, _why);

    private static double Repair(string _key, string _text, double _value, string _why)
    {
        string repaired = _value.ToString("R", CultureInfo.InvariantCulture);
        Log.Warning("SavedData: \"{0}\" holds \"{1}\" ({2}); it reads and is saved as {3}", _key, Log.Clip(_text), _why, repaired);
        SetString(_key, repaired);
        return _value;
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

    public static void SetInt(string _key, int _value)
    {
        Span<char> text = stackalloc char[NUMBER_CHARS];
        _value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        SetString(_key, StoredOrNew(_key, text[..length]));
    }

    /// <summary>Written in the invariant culture so no device's minus sign or separator can make it unreadable.</summary>
    public static void SetDouble(string _key, double _value)
    {
        Span<char> text = stackalloc char[NUMBER_CHARS];
        _value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        SetString(_key, StoredOrNew(_key, text[..length]));
    }

    /// <summary>The text the map already holds when it reads the same, so a value saved again unchanged (every save writes the identity keys) makes no new text.</summary>
    private static string StoredOrNew(string _key, ReadOnlySpan<char> _text) =>
        run.Value.pairs is { } pairs && pairs.TryGetValue(_key, out string? stored) && _text.SequenceEqual(stored) ? stored : new string(_text);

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
