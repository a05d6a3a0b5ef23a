using System;
using System.Globalization;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The one owner of the saved "LastTime": the progress view writes it as round-trip text, the main room once a
/// second in the invariant culture's general form (month first). Both forms are kept because stored files hold both.
/// </summary>
public static class LastTimeRecord
{
    private const string GENERAL_FORMAT = "G";
    private const int GENERAL_CHARS = 32;

    public static readonly LastTimeValue VALUE = new(PlayerDataManager.Key(PlayerDataManager.SavedDataKeys.LastTime));

    private static string Key => VALUE.Key;

    public static void WriteExact(DateTime time) => VALUE.Write(SavedDataHelper.DateToString(time));

    /// <summary>Formatted on the stack: within one second the stored text is written again as it is.</summary>
    public static void WriteGeneral(DateTime time)
    {
        Span<char> text = stackalloc char[GENERAL_CHARS];
        time.TryFormat(text, out int length, GENERAL_FORMAT, CultureInfo.InvariantCulture);
        string stored = VALUE.Stored;
        VALUE.Write(text[..length].SequenceEqual(stored) ? stored : new string(text[..length]));
    }

    /// <summary>
    /// Round-trip text as it is; general-form text read exactly in that form, so a day-first device does not swap
    /// day and month; anything else leniently. A date after now is taken as now; an exact one only when absurdly far ahead, with a warning.
    /// </summary>
    public static DateTime Read()
    {
        string text = VALUE.Stored;
        DateTime now = Clock.Now;
        if (SavedDataHelper.TryReadExactDate(text, out DateTime date)) return SavedDataHelper.IsTooFarAhead(Key, date) ? now : date;
        if (!DateTime.TryParseExact(text, GENERAL_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
            date = SystemUtils.DateTimeParse(text, now);
        SavedDataHelper.IsTooFarAhead(Key, date);
        return date > now ? now : date;
    }
}
