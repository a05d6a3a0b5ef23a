using Engine.Scenes;
using Lumbrix;

namespace Zephlings;

public sealed partial class ColoringController
{
    /// <summary>Saves the picture for the room's wall and goes back to the room.</summary>
    public void Done()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        save?.RenderImage();
        TempDataManager.LastRoom = Scenes.Room;
        GoBack();
    }

    public void Back()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        GoBack();
    }

    /// <summary>Once: the fade to black, the between-scenes advert, then the room the player came from.</summary>
    public void GoBack()
    {
        if (goBack) return;
        goBack = true;
        TempDataManager.CollectingTunesForArcadeRoom = false;
        StopColoringSound();
        FadeController.FadeIn(() =>
        {
            Scenes room = TempDataManager.LastRoom;
            string to = room == Scenes.Room ? nameof(Scenes.Room) : nameof(Scenes.ArcadeRoom);
            AdViewer.PlayAdInterstitial(() =>
            {
                SceneManager.LoadScene((int)room);
                TempDataManager.LastRoom = Scenes.Drawing;
            }, "Coloring", to);
        }, LEAVE_FADE_SPEED);
    }
}
