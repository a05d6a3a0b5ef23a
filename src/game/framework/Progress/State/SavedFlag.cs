using System.Globalization;

namespace Zephlings;

/// <summary>
/// A 0-or-1 value whose reading is fixed for any stored number (an owned move "is 1", a claim "is not 0"): that
/// reading holds for damaged text too, which is left as it stands with one warning a run. Text that is no number
/// reads as the absent value.
/// </summary>
public sealed class SavedFlag : SavedValue
{
    private readonly SavedFlagReading reading;

    public SavedFlag(string key, SavedFlagReading reading, bool absent = false, SavedStore store = SavedStore.SavedData) : base(key, store)
    {
        this.reading = reading;
        Absent = absent;
    }

    /// <summary>Text that is no number is saved back as the absent value, with one warning, instead of left as it stands.</summary>
    public bool RepairsText { get; init; }

    /// <summary>What the flag reads while nothing is stored.</summary>
    public bool Absent { get; }

    public bool Value
    {
        get => Get();
        set => Set(value);
    }

    public bool Get()
    {
        string? text = Text;
        if (text is null) return Absent;
        if (text is "0") return Reads(0);
        if (text is "1") return Reads(1);
        bool number = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored);
        bool value = number ? Reads(stored) : Absent;
        if (!number && RepairsText)
        {
            int repaired = Reads(1) == Absent ? 1 : 0;
            WarnRepaired(text, "no whole number", repaired.ToString(CultureInfo.InvariantCulture));
            WriteNumber(repaired);
            return value;
        }
        WarnKept(text, value ? "true" : "false");
        return value;
    }

    /// <summary>Saves the number that reads as <paramref name="value"/>.</summary>
    public void Set(bool value) => WriteNumber(Reads(1) == value ? 1 : 0);

    public override void Read() => Get();

    /// <summary>The reading holds for every stored number; text that is no number is valid only where it is not repaired.</summary>
    public override bool HoldsValid() =>
        !RepairsText || Text is not string text || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private bool Reads(long stored) => reading switch
    {
        SavedFlagReading.IsOne => stored == 1,
        SavedFlagReading.IsNotZero => stored != 0,
        _ => stored == 0,
    };
}
