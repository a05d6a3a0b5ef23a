using System.Collections.Generic;
using Engine.Loop;

namespace Engine.Input;

/// <summary>This frame's typed characters and editing keys, read by the focused input field.</summary>
public static class TextInput
{
    private static readonly RunState<List<TextInputEvent>> run = new();

    public static IReadOnlyList<TextInputEvent> Typed => run.Value;

    internal static void Update(ITextInputSource? source)
    {
        List<TextInputEvent> typed = run.Value;
        typed.Clear();
        source?.Poll(typed);
    }
}
