using System.Collections.Generic;
using Engine.Input;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>The keyboard's typed characters and editing keys, for the focused input field.</summary>
internal sealed class RaylibTextInput : ITextInputSource
{
    public void Poll(List<TextInputEvent> typed)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) typed.Add(new TextInputEvent((char)c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Add(TextInputEvent.Press(TextKey.Backspace));
        if (Raylib.IsKeyPressed(KeyboardKey.Enter)) typed.Add(TextInputEvent.Press(TextKey.Submit));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) typed.Add(TextInputEvent.Press(TextKey.Cancel));
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) typed.Add(TextInputEvent.Press(TextKey.Paste));
    }
}
