using System;
using Engine.Immediate;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

// Leaving saves the record first; so do a pause, a resume, a quit and the developer's reload.
public sealed partial class NamingController
{
    public const float DEV_BUTTON_X = 210f;
    public const float DEV_BUTTON_WIDTH = 200f;
    public const float DEV_BUTTON_HEIGHT = 90f;
    public const float CHANGE_BUTTON_Y = 100f;
    public const float CLEAR_BUTTON_Y = 200f;

    public override void ExitGame()
    {
        if (IsLoading) return;
        InputManager.SetMultiTouch(true);
        board?.SaveNamingData(CurrentUnicorn);
        base.ExitGame();
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }

    public void Reload(bool save)
    {
        if (save) board?.SaveNamingData(CurrentUnicorn);
        ReloadScene();
    }

    protected override void OnAppPause(bool paused) => board?.SaveNamingData(CurrentUnicorn);

    protected override void OnAppQuit() => board?.SaveNamingData(CurrentUnicorn);

    protected override void OnDrawGui()
    {
        if (!isDevOptionsOn) return;
        if (DebugUi.Button(DevButtonRect(CHANGE_BUTTON_Y), "Change Zephling"))
        {
            // An index that is None leaves the next load to the usual choice.
            devUnicorn = (UnicornTypes)RandomSource.Range(0, Enum.GetNames<UnicornTypes>().Length);
            Reload(true);
        }
        if (DebugUi.Button(DevButtonRect(CLEAR_BUTTON_Y), "Clear Naming Data"))
        {
            PlayerDataManager.DeleteNamingData(CurrentUnicorn);
            ReloadScene();
        }
    }

    /// <summary>A developer button whose top edge is <paramref name="y"/> pixels above the screen's bottom.</summary>
    public static RectF DevButtonRect(float y) => new(Screen.Width - DEV_BUTTON_X, Screen.Height - y, DEV_BUTTON_WIDTH, DEV_BUTTON_HEIGHT);
}
