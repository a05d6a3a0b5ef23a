/*
 * Normalises bundle ids, packs dotted versions into integers and unpacks them, and turns nullable
 * numbers into text or plain values. These conversions keep no state; the one shared value is
 * current_culture, held in run, which DateTimeParse sets and tries again on later dates.
 */
using System;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>Bundle id, version codes, the device language and a date parser that copes with any device culture.</summary>
public static partial class SystemUtils
{
    private static readonly RunState<RunValues> run = new();

    /// <summary>Dates further ahead than this are taken as day and month read the wrong way round.</summary>
    public const double MAX_DATE_DIFF_SECONDS = 604800;

    private const string AIR_PREFIX = "air.";

    /// <summary>The culture that last read a date the current culture could not.</summary>
    public static CultureInfo? current_culture
    {
        get => run.Value.current_culture;
        private set => run.Value.current_culture = value;
    }

    public static string GetBundleID(string? _bundle_id = null)
    {
        // Only null selects the application's own identifier; an empty argument is kept. The
        // prefix is cut from either source.
        string id = _bundle_id ?? Application.Identifier;
        return id.StartsWith(AIR_PREFIX, StringComparison.Ordinal) ? id.Substring(AIR_PREFIX.Length) : id;
    }

    /// <summary>
    /// Each part shifts the code by three decimal digits: "1.2.3" goes 1, 1002, 1002003. The number
    /// of parts therefore matters ("1.2" gives 1002), and parts must stay below 1000 or they carry
    /// into the one before. Returns -1 after logging when a part is not an integer or the code
    /// overflows.
    /// </summary>
    public static int ConvertVersionStringToCode(string _version)
    {
        int result = 0;
        foreach (string part in _version.Split('.'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            {
                Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - string parameter couldn't be converted into an int");
                return -1;
            }
            try
            {
                // Without checked, a version too large for an int could wrap silently to a wrong
                // code; "2147.483.647" is the largest three-part version that fits.
                result = checked(result * 1000 + number);
            }
            catch (OverflowException e)
            {
                Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - CHECKED and CAUGHT: " + e.Message);
                return -1;
            }
        }
        return result;
    }

    /// <summary>
    /// Splits a three-part code: 1002003 gives "1_2_3". The underscores mean the result cannot be
    /// fed back to ConvertVersionStringToCode, which splits on dots.
    /// </summary>
    public static string ConvertVersionCodeToString(int _code) =>
        string.Create(CultureInfo.InvariantCulture, $"{_code / 1000000}_{_code / 1000 - _code / 1000000 * 1000}_{_code % 1000}");

    /// <summary>
    /// Null becomes empty text, distinct from "0"; "R" writes digits that read back as the same
    /// double.
    /// </summary>
    public static string ConvertDoubleNullableToString(double? _value) =>
        _value?.ToString("R", CultureInfo.InvariantCulture) ?? "";

    public static double ConvertDoubleNullableToDouble(double? _value) => _value ?? 0;

    public static string ConvertIntegerNullableToString(int? _value) =>
        _value?.ToString(CultureInfo.InvariantCulture) ?? "";

    public static int ConvertIntegerNullableToInteger(int? _value) => _value ?? 0;

    private sealed class RunValues
    {
        public CultureInfo? current_culture;
    }
}
