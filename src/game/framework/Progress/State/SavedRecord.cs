using System;
using System.Text.Json;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// A JSON record. Absent reads as a new record; blank or unreadable text, or a record the declaration's
/// repair had to mend (a null where a list or text goes, a member out of range), reads as the
/// mended record, saved back with one warning. The repair returns what it mended, or none for a sound record.
/// </summary>
public sealed class SavedRecord<T> : SavedValue where T : class, new()
{
    private readonly Func<T, string?> repair;

    public SavedRecord(string key, Func<T, string?> repair) : base(key, SavedStore.SavedData) => this.repair = repair;

    public T Value
    {
        get => Get();
        set => Set(value);
    }

    /// <summary>A fresh copy of the stored record, mended; the caller owns it until it sets it back.</summary>
    public T Get()
    {
        string? text = Text;
        if (text is null) return new T();
        string json = text.Replace("\\\"", "\"", StringComparison.Ordinal);
        T? record = null;
        string? why;
        try
        {
            record = string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json);
            why = record is null ? "no record" : repair(record);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            why = "not a readable record";
        }
        record ??= new T();
        if (why is null) return record;
        string repaired = JsonSerializer.Serialize(record);
        WarnRepaired(json, why, repaired);
#pragma warning disable RS0030 // the service's own door to the store
        SavedData.SetJSON(Key, repaired);
#pragma warning restore RS0030
        return record;
    }

    public void Set(T value)
    {
#pragma warning disable RS0030 // the service's own door to the store
        SavedData.SetJSON(Key, JsonSerializer.Serialize(value));
#pragma warning restore RS0030
    }

    /// <summary>Reads, changes and saves the record in one step, so no caller holds a copy past its change.</summary>
    public void Change(Action<T> change)
    {
        T record = Get();
        change(record);
        Set(record);
    }

    public override void Read() => Get();

    public override bool HoldsValid()
    {
        string? text = Text;
        if (text is null) return true;
        try
        {
            return JsonSerializer.Deserialize<T>(text.Replace("\\\"", "\"", StringComparison.Ordinal)) is T record && repair(record) is null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            return false;
        }
    }
}
