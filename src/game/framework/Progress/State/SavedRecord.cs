using System;
using System.Text.Json;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// A JSON record. Absent reads as a new record; blank or unreadable text, or a record the declaration's
/// repair had to mend (a null where a list or text goes, a member out of range), reads as the
/// mended record, saved back with one warning. The repair returns what it mended, or none for a sound record.
/// A record that <see cref="KeepsUnreadable"/> leaves unreadable text as it stands instead.
/// </summary>
public sealed class SavedRecord<T> : SavedValue where T : class, new()
{
    private readonly Func<T, string?> repair;

    public SavedRecord(string key, Func<T, string?> repair) : base(key, SavedStore.SavedData) => this.repair = repair;

    /// <summary>
    /// Unreadable text is kept as it stands, named once a run, and reads as a new record until the next
    /// <see cref="Set"/> replaces it: for a record whose loss would throw away what the player bought.
    /// </summary>
    public bool KeepsUnreadable { get; init; }

    /// <summary>True while the stored text is kept unreadable (see <see cref="KeepsUnreadable"/>).</summary>
    public bool IsUnreadable => KeepsUnreadable && Text is string text && !TryParse(text, out _);

    public T Value
    {
        get => Get();
        set => Set(value);
    }

    /// <summary>A fresh copy of the stored record, mended; the caller owns it until it sets it back.</summary>
    public T Get()
    {
        if (Text is not string text) return new T();
        if (!TryParse(text, out T? record))
        {
            if (!KeepsUnreadable) return Repaired(new T(), text, "not a readable record");
            WarnKept(text, "an empty record until the next change replaces it");
            return new T();
        }
        string? why = record is null ? "no record" : repair(record);
        return why is null ? record! : Repaired(record ?? new T(), text, why);
    }

    private T Repaired(T record, string text, string why)
    {
        string repaired = JsonSerializer.Serialize(record);
        WarnRepaired(text, why, repaired);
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
        if (Text is not string text) return true;
        if (!TryParse(text, out T? record)) return KeepsUnreadable;
        return record is not null && repair(record) is null;
    }

    /// <summary>Parses the stored text; blank text and "null" parse as no record.</summary>
    private static bool TryParse(string text, out T? record)
    {
        record = null;
        string json = text.Replace("\\\"", "\"", StringComparison.Ordinal);
        if (string.IsNullOrWhiteSpace(json)) return true;
        try
        {
            record = JsonSerializer.Deserialize<T>(json);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            return false;
        }
    }
}
