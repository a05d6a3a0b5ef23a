using Engine.Objects;

namespace DancingMinigameV2;

/// <summary>The full-screen tap area before the first level: a tap starts it and the area goes.</summary>
public sealed class TapToStart : Behaviour
{
    public void Click()
    {
        DanceGameController.instance?.StartGame();
        GameObject.SetActive(false);
    }
}
