using Engine.Platform;
using Raylib_cs;
using Zephlings;

namespace Zephlings.Desktop;

/// <summary>Developer shortcuts for the player flags: Ctrl+Shift+A toggles NoAds, Ctrl+Shift+T toggles NoTimers.</summary>
internal static class DeveloperKeys
{
    public static void Poll()
    {
        bool chord = (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        if (!chord) return;
        if (Raylib.IsKeyPressed(KeyboardKey.A))
        {
            PlayerDataManager.NoAds = !PlayerDataManager.NoAds;
            Log.Info("Developer keys: NoAds is now {0}", PlayerDataManager.NoAds);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.T))
        {
            PlayerDataManager.NoTimers = !PlayerDataManager.NoTimers;
            Log.Info("Developer keys: NoTimers is now {0}", PlayerDataManager.NoTimers);
        }
    }
}
