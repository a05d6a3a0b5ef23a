/*
 * Passes text between the game and Raylib's clipboard, reading a null as empty text.
 */
using Engine.Platform;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>The window system's clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
