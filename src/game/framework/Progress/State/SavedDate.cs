using System;
using System.Globalization;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A calendar moment written in the invariant culture's general form. Absent or blank reads as the smallest date
/// (never happened); unreadable text, and a date further ahead than any wait of the game, read as that too, saved
/// back removed with one warning: a day waiting on it is due again instead of waiting for ever.
/// </summary>
public sealed class SavedDate : SavedValue
{
    public SavedDate(string key) : base(key, SavedStore.SavedData)
    {
    }

    public DateTime Value
    {
        get => Get();
        set => Set(value);
    }

    public DateTime Get()
    {
        string? text = Text;
        if (string.IsNullOrWhiteSpace(text)) return DateTime.MinValue;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)) return Repair(text, "not a readable date");
        if (date - Clock.Now > SavedDataHelper.MAX_DATE_AHEAD) return Repair(text, "further ahead than any wait");
        return date;
    }

    public void Set(DateTime value) => WriteText(value.ToString(CultureInfo.InvariantCulture));

    public override void Read() => Get();

    public override bool HoldsValid()
    {
        string? text = Text;
        return string.IsNullOrWhiteSpace(text)
            || (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date) && date - Clock.Now <= SavedDataHelper.MAX_DATE_AHEAD);
    }

    private DateTime Repair(string text, string why)
    {
        WarnRepaired(text, why, "none");
        Delete();
        return DateTime.MinValue;
    }
}
