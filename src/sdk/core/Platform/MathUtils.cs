/*
 * Reads numbers from text and falls back to a default value on failure. The two public parsers go
 * through Parse, which adds the null check and the warning around TryParseDouble. A text with one
 * kind of separator is read in the invariant culture; only a text with both "." and "," needs
 * cultures tried, and the one found in the list is remembered in run for later calls.
 */
using System;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>Number parsing that gives the same result whatever decimal separator the device uses.</summary>
public static class MathUtils
{
    private const NumberStyles ANY_NUMBER = NumberStyles.Any;

    private static readonly RunState<RunValues> run = new();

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
        // NaN marks failure here, so the float default is returned exactly as given; a text that
        // itself reads as NaN also yields the default.
        double value = Parse(_text, double.NaN, "ParseFloat");
        return double.IsNaN(value) ? _default_value : (float)value;
    }

    /// <summary>The same reading as the parsers, silently: false for a text no culture reads.</summary>
    public static bool TryParseDouble(string? _text, out double _value)
    {
        _value = 0;
        if (_text is null) return false;
        // With both separators present, one groups digits and the other marks decimals, which only
        // a culture can tell: "1.234,5" is 1234.5 in German.
        if (_text.Contains('.') && _text.Contains(',')) return ParseWithCultures(_text, out _value);
        // A lone comma counts as the decimal separator, never as grouping: "1,234" gives 1.234,
        // while "1,234,567" becomes "1.234.567" and fails.
        return double.TryParse(_text.Replace(',', '.'), ANY_NUMBER, CultureInfo.InvariantCulture, out _value);
    }

    private static double Parse(string? _text, double _default_value, string _caller)
    {
        if (_text is null) return _default_value;
        if (TryParseDouble(_text, out double value)) return value;
        Log.Warning("{0} parse failed with error: The input string '{1}' was not in a correct format.", _caller, Log.Clip(_text));
        return _default_value;
    }

    private static bool ParseWithCultures(string _text, out double _value)
    {
        if (double.TryParse(_text, ANY_NUMBER, CultureInfo.CurrentCulture, out _value)) return true;
        if (culture_info is not null && double.TryParse(_text, ANY_NUMBER, culture_info, out _value)) return true;
        foreach (CultureInfo culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            if (!double.TryParse(_text, ANY_NUMBER, culture, out _value)) continue;
            // Only a hit from the list is remembered; a text the current culture reads leaves the
            // earlier find in place.
            culture_info = culture;
            return true;
        }
        return false;
    }

    private sealed class RunValues
    {
        public CultureInfo? culture_info;
    }
}
