using System;

namespace Zephlings;

/// <summary>
/// A member of <typeparamref name="T"/> stored by its name. Absent reads as the default; any text that is not a
/// member's exact name (a number too) reads as the default, saved back with one warning.
/// </summary>
public sealed class SavedName<T> : SavedValue where T : struct, Enum
{
    public SavedName(string key, T defaultValue) : base(key, SavedStore.SavedData) => Default = defaultValue;

    public T Default { get; }

    public T Value
    {
        get => Get();
        set => Set(value);
    }

    public T Get()
    {
        string? text = Text;
        if (text is null) return Default;
        if (TryRead(text, out T value)) return value;
        WarnRepaired(text, "no " + typeof(T).Name, Default.ToString());
        WriteText(Default.ToString());
        return Default;
    }

    public void Set(T value) => WriteText(value.ToString());

    public override void Read() => Get();

    public override bool HoldsValid() => Text is not string text || TryRead(text, out _);

    private static bool TryRead(string text, out T value)
    {
        value = default;
        return Array.IndexOf(Enum.GetNames<T>(), text) >= 0 && Enum.TryParse(text, out value);
    }
}
