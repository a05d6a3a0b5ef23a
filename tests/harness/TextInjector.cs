using System.Collections.Generic;
using Engine.Input;

namespace Zephlings.Tests.Harness;

/// <summary>Text a test types; the engine sees it at the next frame.</summary>
public sealed class TextInjector : ITextInputSource
{
    private readonly List<TextInputEvent> pending = new();

    public void Type(string text)
    {
        foreach (char c in text) pending.Add(new TextInputEvent(c));
    }

    public void Press(TextKey key) => pending.Add(TextInputEvent.Press(key));

    public void Poll(List<TextInputEvent> typed)
    {
        typed.AddRange(pending);
        pending.Clear();
    }
}
