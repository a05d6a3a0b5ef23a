using System.Collections.Generic;
using Engine.Input;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>
/// The keyboard's typed characters and editing keys, for the focused input field. The window clears its queue of
/// characters and its key presses at every poll, so they are taken after each poll and kept until the next step.
/// </summary>
internal sealed class RaylibTextInput : ITextInputSource
{
    private readonly List<TextInputEvent> pending = new();

    /// <summary>Takes what the window's last poll brought.</summary>
    public void Take()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) pending.Add(new TextInputEvent((char)c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) pending.Add(TextInputEvent.Press(TextKey.Backspace));
        if (Raylib.IsKeyPressed(KeyboardKey.Enter)) pending.Add(TextInputEvent.Press(TextKey.Submit));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) pending.Add(TextInputEvent.Press(TextKey.Cancel));
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) pending.Add(TextInputEvent.Press(TextKey.Paste));
    }

    public void Poll(List<TextInputEvent> typed)
    {
        typed.AddRange(pending);
        pending.Clear();
    }
}
