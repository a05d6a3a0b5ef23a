using Engine.Loop;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>Turns the window's focus and minimised state into the app's focus and pause events.</summary>
internal sealed class WindowState
{
    private readonly EngineHost host;
    private bool focused = true;
    private bool paused;

    public WindowState(EngineHost host) => this.host = host;

    public void Track()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Focus(focused);
        }
        bool nowPaused = Raylib.IsWindowMinimized();
        if (nowPaused != paused)
        {
            paused = nowPaused;
            host.Pause(paused);
        }
    }
}
