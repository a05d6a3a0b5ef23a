using System;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>How the game's booleans, JSON values, dates and positions are written to and read from the saved-data store.</summary>
public static class SavedDataHelper
{
    private const string ROUND_TRIP_FORMAT = "O";
    private const string POSITION_FORMAT = "0.00";

    /// <summary>The stored integer is greater than 0.</summary>
    public static bool GetBool(string key, bool defaultValue) => SavedData.GetInt(key, defaultValue ? 1 : 0) > 0;

    public static void SetBool(string key, bool value) => SavedData.SetInt(key, value ? 1 : 0);

    /// <summary>The same on the key's name (an enum value's name).</summary>
    public static bool GetBool<TKey>(TKey key, bool defaultValue) where TKey : notnull => GetBool(KeyText(key), defaultValue);

    public static void SetBool<TKey>(TKey key, bool value) where TKey : notnull => SetBool(KeyText(key), value);

    /// <summary>A new <typeparamref name="T"/> (an empty list for list types) when nothing, or nothing readable, is stored.</summary>
    public static T GetFromJson<T>(string key) where T : new()
    {
        string? json = SavedData.GetJSON(key, null);
        if (string.IsNullOrWhiteSpace(json)) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(json) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error("SavedDataHelper:GetFromJson {0} is not readable JSON, using a new value: {1}", key, e.Message);
            return new T();
        }
    }

    public static void SetAsJson<T>(string key, T value) => SavedData.SetJSON(key, JsonSerializer.Serialize(value));

    /// <summary>ISO 8601 round-trip text in the invariant culture.</summary>
    public static string DateToString(DateTime date) => date.ToString(ROUND_TRIP_FORMAT, CultureInfo.InvariantCulture);

    public static void SetDateTime(string key, DateTime date) => SavedData.SetString(key, DateToString(date));

    /// <summary>
    /// True for absent or blank text (the smallest date) and for exact round-trip text. Anything else is read by the
    /// lenient parser and gives false: the date may need repair.
    /// </summary>
    public static bool TryGetUnfixedDateTime(string? text, out DateTime date)
    {
        if (TryReadExactDate(text, out date)) return true;
        date = SystemUtils.DateTimeParse(text, Clock.Now);
        return false;
    }

    public static bool TryGetUnfixedDateTimeByKey(string key, out DateTime date) =>
        TryGetUnfixedDateTime(SavedData.GetString(key, ""), out date);

    /// <summary>Absent or blank text gives the smallest date; round-trip text gives its date; anything else false.</summary>
    public static bool TryReadExactDate(string? text, out DateTime date)
    {
        date = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text)) return true;
        return DateTime.TryParseExact(text, ROUND_TRIP_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date);
    }

    /// <summary>
    /// x and z with two decimals under the key followed by "x" and "z"; y is not kept. Written in the invariant
    /// culture: some cultures' minus signs are unreadable to the number parser, which would put the object at 0.
    /// </summary>
    public static void SetPosition(string key, Vector3 position)
    {
        SavedData.SetString(key + "x", position.X.ToString(POSITION_FORMAT, CultureInfo.InvariantCulture));
        SavedData.SetString(key + "z", position.Z.ToString(POSITION_FORMAT, CultureInfo.InvariantCulture));
    }

    /// <summary>The stored x and z (0 when absent), accepting a point or a comma as decimal separator; y is 0.</summary>
    public static Vector3 GetPosition(string key) =>
        new(ReadCoordinate(key + "x"), 0f, ReadCoordinate(key + "z"));

    private static float ReadCoordinate(string key) => MathUtils.ParseFloat(SavedData.GetString(key, "0"), 0f);

    private static string KeyText<TKey>(TKey key) where TKey : notnull => key.ToString() ?? "";
}
