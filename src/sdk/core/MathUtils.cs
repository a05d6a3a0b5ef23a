/*
 * Parses numbers from text and falls back to the caller's default when the text is null or
 * unreadable. ParseDouble and ParseFloat share Parse, which reads a text with one kind of
 * separator invariantly and hands a text with both to ParseWithCultures. The culture found there
 * is kept in the run's values and tried earlier next time.
 */
using System;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>Number parsing that gives the same result whatever decimal separator the device uses.</summary>
public static class MathUtils
{
    private static readonly RunState<RunValues> run = new();

    private const NumberStyles ANY_NUMBER = NumberStyles.Any;

    /// <summary>The culture that last read a text holding both "." and ","; tried before the whole list.</summary>
    public static CultureInfo? culture_info
    {
        get => run.Value.culture_info;
        private set => run.Value.culture_info = value;
    }

    public static double ParseDouble(string? _text, double _default_value) =>
        Parse(_text, _default_value, "ParseDouble");

    public static float ParseFloat(string? _text, float _default_value)
    {
        // NaN marks failure here, so the text "NaN" also gives the default.
        double value = Parse(_text, double.NaN, "ParseFloat");
        return double.IsNaN(value) ? _default_value : (float)value;
    }

    private static double Parse(string? _text, double _default_value, string _caller)
    {
        if (_text is null) return _default_value;
        // With both signs present, only a culture can tell which one groups digits: "1.234,5" is
        // 1234.5 where "." groups and "," is the decimal sign.
        if (_text.Contains('.') && _text.Contains(','))
            return ParseWithCultures(_text, _caller, out double mixed) ? mixed : _default_value;
        // A lone comma counts as the decimal sign: "1,5" gives 1.5 and "1,234" gives 1.234, while
        // "1,234,567" becomes "1.234.567" and fails.
        if (double.TryParse(_text.Replace(',', '.'), ANY_NUMBER, CultureInfo.InvariantCulture, out double value)) return value;
        LogFailure(_caller, _text);
        return _default_value;
    }

    private static bool ParseWithCultures(string _text, string _caller, out double _value)
    {
        if (TryCulture(_text, CultureInfo.CurrentCulture, _caller, out _value)) return true;
        if (culture_info is not null && TryCulture(_text, culture_info, _caller, out _value)) return true;
        foreach (CultureInfo culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            if (!TryCulture(_text, culture, _caller, out _value)) continue;
            // Set only by a find in the list; a success of the current culture leaves it
            // unchanged.
            culture_info = culture;
            return true;
        }
        return false;
    }

    private static bool TryCulture(string _text, CultureInfo _culture, string _caller, out double _value)
    {
        if (double.TryParse(_text, ANY_NUMBER, _culture, out _value)) return true;
        LogFailure(_caller, _text);
        return false;
    }

    private static void LogFailure(string _caller, string _text) =>
        Log.Warning("{0} parse failed with error: The input string '{1}' was not in a correct format.", _caller, _text);

    private sealed class RunValues
    {
        public CultureInfo? culture_info;
    }
}
