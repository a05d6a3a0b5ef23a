namespace Zephlings;

/// <summary>The popup of a won level: the result and the creature, and the way home.</summary>
public class PopupMinigameWin : PopupController
{
    /// <summary>The exit button: the running game's own exit.</summary>
    public virtual void ExitGame()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupMinigameWin) + "." + nameof(ExitGame), out BaseMinigameController? game)) game.ExitGame();
    }
}
