using Engine.Objects;

namespace Zephlings;

/// <summary>The popup of a lost level: try the level again, or go home.</summary>
public class PopupMinigameLose : PopupController
{
    /// <summary>The restart button; scene data.</summary>
    public GameObject? restartBtn { get; set; }

    /// <summary>The portal jumper's egg run may not be retried at once: its restart hides unless timers are off.</summary>
    public override void InitPopupData(RewardData data)
    {
        base.InitPopupData(data);
        if (JumperControllerV2.instance is { IsPortal: true, AllowPortalRestart: false }) restartBtn?.SetActive(false);
    }

    public void ExitGame()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupMinigameLose) + "." + nameof(ExitGame), out BaseMinigameController? game)) game.ExitGame();
    }

    public void RestartGame()
    {
        if (BaseMinigameController.TryGetRunning(nameof(PopupMinigameLose) + "." + nameof(RestartGame), out BaseMinigameController? game)) game.Restart();
    }
}
