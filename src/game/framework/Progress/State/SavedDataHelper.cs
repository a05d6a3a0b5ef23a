using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// How the game's booleans, JSON values, dates and positions are written to and read from the saved-data store: the
/// service's door for values read through their forms rather than a declaration.
/// </summary>
#pragma warning disable RS0030 // the service's own door to the stores
public static class SavedDataHelper
{
    /// <summary>The store has loaded the saved file; progress read before would only hold defaults.</summary>
    public static bool IsLoaded => SavedData.initialized;

    /// <summary>The number of this run's session, counted by the store.</summary>
    public static int SessionNumber => SavedData.session_num;

    /// <summary>Seconds played over every session, counted by the store.</summary>
    public static double TotalPlayTime => SavedData.total_play_time;

    private const string ROUND_TRIP_FORMAT = "O";
    private const string POSITION_FORMAT = "0.00";

    /// <summary>No room reaches past the outer edge of its last background piece: a saved place beyond is clamped.</summary>
    public const float MAX_SAVED_X = 88f;

    /// <summary>From the front of the deepest floor to the back wall: a saved depth outside is clamped.</summary>
    public const float MIN_SAVED_Z = -8f;
    public const float MAX_SAVED_Z = 9f;

    /// <summary>A date further ahead than this is beyond what any timer of the game waits: it reads as unreadable.</summary>
    public static readonly TimeSpan MAX_DATE_AHEAD = TimeSpan.FromDays(365);

    /// <summary>The stored 0 or 1; anything else is repaired (see <see cref="SavedData.GetInt(string, int, int, int)"/>).</summary>
    public static bool GetBool(string key, bool defaultValue) => SavedData.GetInt(key, defaultValue ? 1 : 0, 0, 1) > 0;

    /// <summary>A count, id or amount: never negative (a negative one reads and is saved as 0).</summary>
    public static int GetCount(string key, int defaultValue = 0) => SavedData.GetInt(key, defaultValue, 0, int.MaxValue);

    /// <summary>A count plus an amount, never wrapping and never negative: the sum stops at the largest int and at 0.</summary>
    public static int AddCounts(int count, int added) => (int)Math.Clamp((long)count + added, 0, int.MaxValue);

    /// <summary>A value of <typeparamref name="T"/> stored as its number; one outside the values reads as the nearest, repaired.</summary>
    public static T GetEnum<T>(string key, T defaultValue) where T : struct, Enum
    {
        // Enum.GetValues sorts by the unsigned value, so a negative member comes last.
        int min = int.MaxValue, max = int.MinValue;
        foreach (T member in Enum.GetValues<T>())
        {
            int number = Convert.ToInt32(member, CultureInfo.InvariantCulture);
            min = Math.Min(min, number);
            max = Math.Max(max, number);
        }
        int value = SavedData.GetInt(key, Convert.ToInt32(defaultValue, CultureInfo.InvariantCulture), min, max);
        return (T)Enum.ToObject(typeof(T), value);
    }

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

    /// <summary>
    /// The records of a saved {"list": [...]} one by one, so one bad record costs only itself: a null, unreadable or
    /// out-of-range record is dropped and the others load. <paramref name="keep"/> may repair a record in place and
    /// is false for one that can't be kept. Any change is saved back with one warning naming the key.
    /// </summary>
    public static TList GetRecordList<TList, TRecord>(string key, Func<TRecord, bool> keep)
        where TList : ISavedRecordList<TRecord>, new() where TRecord : class
    {
        var result = new TList { list = new List<TRecord>() };
        string? json = SavedData.GetJSON(key, null);
        if (json is null) return result;
        JsonArray? items;
        try
        {
            items = JsonNode.Parse(json) is JsonObject root ? root["list"] as JsonArray ?? new JsonArray() : null;
        }
        catch (JsonException)
        {
            items = null;
        }
        if (items is null)
        {
            Log.Warning("SavedDataHelper: \"{0}\" is not a readable list ({1}); it starts empty", key, Log.Clip(json));
            SetAsJson(key, result);
            return result;
        }
        int dropped = 0, repaired = 0;
        foreach (JsonNode? item in items)
        {
            TRecord? record = ReadRecord<TRecord>(item);
            string? before = WriteRecord(record);
            if (record is null || before is null || !keep(record)) dropped++;
            else
            {
                if (WriteRecord(record) != before) repaired++;
                result.list.Add(record);
            }
        }
        if (dropped + repaired == 0) return result;
        Log.Warning("SavedDataHelper: \"{0}\": {1} unreadable records dropped, {2} moved into range, {3} kept in all",
            key, dropped, repaired, result.list.Count);
        SetAsJson(key, result);
        return result;
    }

    /// <summary>The record's saved text; none for one that can't be written (a number JSON can't hold).</summary>
    private static string? WriteRecord<TRecord>(TRecord? record) where TRecord : class
    {
        try
        {
            return record is null ? null : JsonSerializer.Serialize(record);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static TRecord? ReadRecord<TRecord>(JsonNode? item) where TRecord : class
    {
        try
        {
            return item?.Deserialize<TRecord>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>A saved record's place moved inside the room; false when it is no finite number.</summary>
    public static bool KeepPlaceInRoom(ref float x, ref float z)
    {
        if (!float.IsFinite(x) || !float.IsFinite(z)) return false;
        x = Math.Clamp(x, -MAX_SAVED_X, MAX_SAVED_X);
        z = Math.Clamp(z, MIN_SAVED_Z, MAX_SAVED_Z);
        return true;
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

    /// <summary>As <see cref="TryGetUnfixedDateTime"/>; a date beyond <see cref="MAX_DATE_AHEAD"/> reads as unreadable text does (now, false).</summary>
    public static bool TryGetUnfixedDateTimeByKey(string key, out DateTime date)
    {
        bool exact = TryGetUnfixedDateTime(SavedData.GetString(key, ""), out date);
        if (!IsTooFarAhead(key, date)) return exact;
        date = Clock.Now;
        return false;
    }

    /// <summary>
    /// The stored exact round-trip date; false for absent or blank text, and, with a warning naming the key, for
    /// other text and for a date beyond <see cref="MAX_DATE_AHEAD"/>.
    /// </summary>
    public static bool TryReadSavedDate(string key, out DateTime date)
    {
        string text = SavedData.GetString(key, "");
        if (text.Length > 0 && TryReadExactDate(text, out date) && !IsTooFarAhead(key, date)) return true;
        if (text.Length > 0 && !TryReadExactDate(text, out _))
            Log.Warning("SavedDataHelper: \"{0}\" holds \"{1}\", not a date; it reads as none", key, Log.Clip(text));
        date = default;
        return false;
    }

    /// <summary>True, with a warning naming the key, for a date beyond <see cref="MAX_DATE_AHEAD"/> from now.</summary>
    public static bool IsTooFarAhead(string key, DateTime date)
    {
        if (date == DateTime.MinValue || date.ToUniversalTime() - Clock.UtcNow <= MAX_DATE_AHEAD) return false;
        Log.Warning("SavedDataHelper: \"{0}\" holds {1}, further ahead than any wait; it reads as unreadable", key, DateToString(date));
        return true;
    }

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

    /// <summary>A position was saved under <paramref name="key"/>: its x is not empty.</summary>
    public static bool HasPosition(string key) => SavedData.GetString(key + "x", "").Length > 0;

    /// <summary>
    /// The stored x and z (0 when absent), accepting a point or a comma as decimal separator; y is 0. A coordinate
    /// that is no finite number reads as 0 and one outside every room as the nearest edge, each repaired with a
    /// warning, so nothing saved can put an object out of reach or hand physics an infinite position.
    /// </summary>
    public static Vector3 GetPosition(string key) => new(
        SavedData.GetFloat(key + "x", 0f, -MAX_SAVED_X, MAX_SAVED_X),
        0f,
        SavedData.GetFloat(key + "z", 0f, MIN_SAVED_Z, MAX_SAVED_Z));

    private static string KeyText<TKey>(TKey key) where TKey : notnull => key.ToString() ?? "";
}
#pragma warning restore RS0030
