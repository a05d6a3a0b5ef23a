using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using Zephlings;

namespace Zephlings.Desktop;

/// <summary>
/// Developer shortcuts: Ctrl+Shift+A and Ctrl+Shift+T toggle the player flags NoAds and NoTimers (turning one on applies it at once), Ctrl+Shift+D the
/// debug outlines of scene objects, Ctrl+Shift+C places one more grown creature in the main room; the middle mouse button plays
/// the next gift of an open dance level list's ribbon bar.
/// </summary>
internal static class DeveloperKeys
{
    public static void Poll()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Middle)) BarController.instance?.ShowNextGift();
        bool chord = (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        if (!chord) return;
        if (Raylib.IsKeyPressed(KeyboardKey.A))
        {
            PlayerDataManager.NoAds = !PlayerDataManager.NoAds;
            if (PlayerDataManager.NoAds)
            {
                // Outside a room nothing else stops the mediation; a show in progress is answered on its next frame.
                Lumbrix.AdServices.state = Lumbrix.AdServices.STATE_DISABLED;
                BaseRoomController.UnlockNoAds();
            }
            Log.Info("Developer keys: NoAds is now {0}", PlayerDataManager.NoAds);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.T))
        {
            PlayerDataManager.NoTimers = !PlayerDataManager.NoTimers;
            if (PlayerDataManager.NoTimers) BaseRoomController.UnlockNoTimers();
            Log.Info("Developer keys: NoTimers is now {0}", PlayerDataManager.NoTimers);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.C) && DevCreatures.AddOne() is BaseAnimalBehaviour placed)
            Log.Info("Developer keys: placed a {0}", placed.type);
        if (Raylib.IsKeyPressed(KeyboardKey.D))
        {
            DebugShapes.Enabled = !DebugShapes.Enabled;
            Log.Info("Developer keys: debug shapes are now {0}", DebugShapes.Enabled ? "on" : "off");
        }
    }
}
