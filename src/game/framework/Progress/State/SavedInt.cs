using System;
using System.Globalization;
using System.Linq;

namespace Zephlings;

/// <summary>
/// A whole number in [<see cref="Min"/>, <see cref="Max"/>]. Absent reads as the default; text that is no whole
/// number reads as the repair value (the default unless declared otherwise); a number outside the range, however
/// large, as the nearest bound. Either damage is saved back repaired with one warning.
/// </summary>
public sealed class SavedInt : SavedValue
{
    public SavedInt(string key, int defaultValue, int min, int max, SavedStore store = SavedStore.SavedData) : base(key, store)
    {
        if (min > max || defaultValue < min || defaultValue > max) throw new ArgumentException("The default lies outside the range of " + key);
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    /// <summary>A value of <typeparamref name="T"/> stored as its number: one outside its members' range reads as the nearest.</summary>
    public static SavedInt Of<T>(string key, T defaultValue, string? scene = null) where T : struct, Enum
    {
        int[] numbers = Array.ConvertAll(Enum.GetValues<T>(), m => Convert.ToInt32(m, CultureInfo.InvariantCulture));
        return new SavedInt(key, Convert.ToInt32(defaultValue, CultureInfo.InvariantCulture), numbers.Min(), numbers.Max()) { Scene = scene };
    }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    /// <summary>What a value below the range reads as; the bound unless declared (a value that reads below as absent).</summary>
    public int? BelowRange { get; init; }

    public int Value
    {
        get => Get();
        set => Set(value);
    }

    /// <summary>
    /// Any stored number reads as it stands (the reading of every value is fixed, as thresholds are): damage is left
    /// as it is with one warning a run, and text that is no number reads as the default.
    /// </summary>
    public bool KeepsDamage { get; init; }

    public int Get()
    {
        string? text = Text;
        if (text is null) return Default;
        if (KeepsDamage) return Kept(text);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number)) return Repair(text, Default, "no whole number");
        if (number < Min) return Repair(text, BelowRange ?? Min, "below " + Min.ToString(CultureInfo.InvariantCulture));
        if (number > Max) return Repair(text, Max, "above " + Max.ToString(CultureInfo.InvariantCulture));
        return (int)number;
    }

    /// <summary>Saves the value held to the range.</summary>
    public void Set(int value) => WriteNumber(Math.Clamp(value, Min, Max));

    /// <summary>Adds <paramref name="amount"/>, stopping at the range's ends instead of wrapping; the new value.</summary>
    public int Add(int amount)
    {
        int value = (int)Math.Clamp((long)Get() + amount, Min, Max);
        WriteNumber(value);
        return value;
    }

    public override void Read() => Get();

    public override bool HoldsValid()
    {
        if (KeepsDamage) return true;
        string? text = Text;
        return text is null || (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n >= Min && n <= Max);
    }

    private int Kept(string text)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number))
        {
            WarnKept(text, Default.ToString(CultureInfo.InvariantCulture));
            return Default;
        }
        int value = (int)Math.Clamp(number, int.MinValue, int.MaxValue);
        if (number < Min || number > Max) WarnKept(text, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    private int Repair(string text, int value, string why)
    {
        WarnRepaired(text, why, value.ToString(CultureInfo.InvariantCulture));
        WriteNumber(value);
        return value;
    }
}
