namespace Engine.Input;

/// <summary>A typed character, or an editing key when <see cref="Key"/> is not <see cref="TextKey.None"/>.</summary>
public readonly record struct TextInputEvent(char Char, TextKey Key = TextKey.None)
{
    public static TextInputEvent Press(TextKey key) => new('\0', key);
}
