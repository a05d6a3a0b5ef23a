/*
 * Handles the end of a dance level: a win pays coins and may unlock a shop item, while a run-out
 * timer stops the running phase and offers an ad to go on. Stopping leaves the state untouched,
 * because continuing or restarting reads it to find the phase to act on. Leaving moves the state
 * to End and raises the run count before the fade to the room.
 */
using Engine.Tweens;
using Lumbrix;
using Zephlings;

namespace DancingMinigameV2;

public sealed partial class DanceGameController
{
    protected override void WinEndGame(int level)
    {
        base.WinEndGame(level);
        SoundController.PlaySound(Sounds.DanceWin, 1f);
    }

    /// <summary>
    /// Each call reports the coins as earned, so build a win's data once; without level settings
    /// the amount is 0.
    /// </summary>
    public override RewardData GenerateRewardData()
    {
        int coins = levelSettings?.CoinsCount ?? 0;
        AnalyticsTracker.TrackCoinsEarned("Dance", coins);
        coinsCollected = coins;
        return new RewardData { coinsCollected = coins, skinName = playerZephling };
    }

    /// <summary>A lost level paid nothing: its popup shows no coins and nothing is reported as earned.</summary>
    public override void ShowGameLostPopUp() => PopupsManager.ShowPopup(Popups.Lose)?.InitPopupData(new RewardData { skinName = playerZephling });

    /// <summary>A level that wins a shop item unlocks it here, before the popup offers its present.</summary>
    public override void ShowGameWinPopUp()
    {
        PopupController? popup = PopupsManager.ShowPopup(Popups.Win);
        popup?.InitPopupData(GenerateRewardData());
        // Given before the popup's type is checked, so the item is unlocked whichever popup
        // opened.
        bool won = reward is not null && reward.TryGiveNextReward(out lastReward);
        if (popup is not PopupDancingWin win) return;
        if (won) win.InitWithReward(GetLevelText, lastReward);
        else win.InitNoReward(GetLevelText);
    }

    public override void PartialRestart()
    {
        ShowHomeButton(true);
        base.PartialRestart();
        if (state == GameState.EpicMoment) epicMoment?.Continue();
        else if (state == GameState.FreestylePhase) freestylePhase?.Continue();
        timer?.Restart();
    }

    public override void Restart()
    {
        base.Restart();
        PopupsManager.CloseActivePopup();
        if (state == GameState.EpicMoment) epicMoment?.PhaseRestart();
        timer?.ResetTimer();
        StartGame();
    }

    public override void ExitGame()
    {
        // A second exit stops here, as the first leaves the state at End.
        if (IsLoading || state == GameState.End) return;
        Tweens.CancelAll();
        timer?.Pause(true);
        epicMoment?.effects?.explosionController?.CreditRemaining();
        base.ExitGame();
        state = GameState.End;
        // Outdates a walk-in or a wait after the epic moment that is still pending, so it cannot
        // begin or win a level during the fade.
        levelRun++;
        FadeController.FadeIn(GoToRoom, MinigameOpening.FADE_SPEED);
    }

    private void TimerOver()
    {
        ShowHomeButton(false);
        GameOver();
        ShowWatchAdPopUp();
    }

    private void GameOver()
    {
        if (state == GameState.EpicMoment) epicMoment?.ForcedStop();
        else if (state == GameState.FreestylePhase) freestylePhase?.ForcedStop();
        charactersController?.PlayerIdleAnimation();
        charactersController?.OpponentIdleAnimation();
    }
}
