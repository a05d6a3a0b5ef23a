using System;
using System.Collections.Concurrent;
using System.Globalization;
using Engine.Platform;

namespace Lumbrix;

public static partial class SystemUtils
{
    /// <summary>The machine's cultures never change while it runs, and listing them is slow.</summary>
    private static readonly Lazy<CultureInfo[]> ALL_CULTURES = new(() => CultureInfo.GetCultures(CultureTypes.AllCultures));

    /// <summary>
    /// Texts that no culture of the machine reads: a damaged date read again skips the pass over every culture.
    /// Kept for the process, as the cultures are; only so many, as a store holds only so many dates.
    /// </summary>
    private static readonly ConcurrentDictionary<string, bool> UNREADABLE_DATES = new();

    private const int UNREADABLE_DATES_KEPT = 256;

    public static DateTime DateTimeParse(string? _text) => DateTimeParse(_text, Clock.Now);

    /// <summary>Reads a date in the current culture, else the culture that last worked, else the first that does.</summary>
    public static DateTime DateTimeParse(string? _text, DateTime _default_date)
    {
        if (_text is null) return _default_date;
        if (TryParseDate(_text, CultureInfo.CurrentCulture, out DateTime date)) return GetValidatedDate(date, _default_date);
        if (current_culture is not null && TryParseDate(_text, current_culture, out date)) return GetValidatedDate(date, _default_date);
        if (HasDigit(_text) && !UNREADABLE_DATES.ContainsKey(_text))
        {
            foreach (CultureInfo culture in ALL_CULTURES.Value)
            {
                if (!TryParseDate(_text, culture, out date)) continue;
                current_culture = culture;
                return GetValidatedDate(date, _default_date);
            }
            if (UNREADABLE_DATES.Count < UNREADABLE_DATES_KEPT) UNREADABLE_DATES.TryAdd(_text, true);
        }
        Log.Warning("DateTime parse failed with error: String '{0}' was not recognized as a valid DateTime.", _text);
        return _default_date;
    }

    /// <summary>A date far in the future is tried with day and month exchanged; neither close enough gives the default.</summary>
    public static DateTime GetValidatedDate(DateTime _date, DateTime _default_date)
    {
        DateTime now = Clock.Now;
        if ((_date - now).TotalSeconds < MAX_DATE_DIFF_SECONDS) return _date;
        DateTime alternative;
        try
        {
            alternative = new DateTime(_date.Year, _date.Day, _date.Month, _date.Hour, _date.Minute, _date.Second, _date.Kind);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Warning("GetValidatedDate failed to retrieve alternative date with error: " + e.Message);
            return _default_date;
        }
        DateTime earlier = alternative < _date ? alternative : _date;
        return (earlier - now).TotalSeconds < MAX_DATE_DIFF_SECONDS ? earlier : _default_date;
    }

    /// <summary>
    /// No culture reads a date without a digit (every culture's month, day and era names alone were tried), and
    /// the first pass over every culture costs seconds: their formats are loaded then.
    /// </summary>
    private static bool HasDigit(string _text)
    {
        foreach (char c in _text)
            if (char.IsDigit(c)) return true;
        return false;
    }

    private static bool TryParseDate(string _text, CultureInfo _culture, out DateTime _date) =>
        DateTime.TryParse(_text, _culture, DateTimeStyles.None, out _date);
}
