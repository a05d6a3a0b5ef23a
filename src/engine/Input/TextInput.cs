using System.Collections.Generic;

namespace Engine.Input;

/// <summary>This frame's typed characters and editing keys, read by the focused input field.</summary>
public static class TextInput
{
    private static readonly List<TextInputEvent> typed = new();

    public static IReadOnlyList<TextInputEvent> Typed => typed;

    internal static void Update(ITextInputSource? source)
    {
        typed.Clear();
        source?.Poll(typed);
    }

    internal static void Reset() => typed.Clear();
}
