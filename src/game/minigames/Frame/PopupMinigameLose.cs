using Engine.Objects;

namespace Zephlings;

/// <summary>The popup of a lost level: try the level again, or go home.</summary>
public class PopupMinigameLose : PopupController
{
    /// <summary>The restart button; scene data.</summary>
    public GameObject? restartBtn { get; set; }

    public void ExitGame()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupMinigameLose) + "." + nameof(ExitGame), out BaseMinigameController? game)) game.ExitGame();
    }

    public void RestartGame()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupMinigameLose) + "." + nameof(RestartGame), out BaseMinigameController? game)) game.Restart();
    }
}
