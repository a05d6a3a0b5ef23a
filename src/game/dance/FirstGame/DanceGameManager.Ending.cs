using System.Numerics;
using Lumbrix;

namespace Zephlings;

public sealed partial class DanceGameManager
{
    public override int GetLevel() => Level.level;

    protected override void DisableControls()
    {
        canMove = false;
        SetArrowsTouchable(false);
    }

    /// <summary>
    /// Pays the level's reward through the coin bar, which owns the balance (without a bar it is saved at once),
    /// raises the reached level when this was it, and keeps the level's mistakes for its stars.
    /// </summary>
    protected override void WinEndGame(int currentLevel)
    {
        SoundController.PlaySound(Sounds.DanceWin);
        DancingLevelData data = Level;
        coinsCollected = data.reward;
        CoinsBar.AddCoins(data.reward, player?.Transform.Position ?? Vector3.Zero);
        if (currentLevel == data.level)
        {
            currentLevel++;
            CURRENT_LEVEL.Set(currentLevel);
        }
        MISTAKES[data.level].Set(LIVES - lives);
        base.WinEndGame(currentLevel);
    }

    protected override void LooseEndGame()
    {
        SoundController.PlaySound(Sounds.DanceLoose);
        ShowWatchAdPopUp();
    }

    public override RewardData GenerateRewardData()
    {
        int reward = Level.reward;
        AnalyticsTracker.TrackCoinsEarned(COINS_EARNED_ACTION, reward);
        return new RewardData { coinsCollected = reward, skinName = playerZephling };
    }

    /// <summary>A lost level paid nothing: its popup shows no coins and nothing is reported as earned.</summary>
    public override void ShowGameLostPopUp() => PopupsManager.ShowPopup(Popups.Lose)?.InitPopupData(new RewardData { skinName = playerZephling });

    /// <summary>After a continue: three lives again and the failed stage once more.</summary>
    public override void PartialRestart()
    {
        base.PartialRestart();
        lives = LIVES;
        foreach (Engine.Objects.GameObject heart in hearts) heart.SetActive(true);
        level--;
        GenerateSequence();
    }

    public override void Restart()
    {
        base.Restart();
        FadeController.FadeIn(ReloadScene, MinigameOpening.FADE_SPEED);
    }

    public override void ExitGame()
    {
        base.ExitGame();
        gameEnd = true;
        FadeController.FadeIn(GoToRoom, MinigameOpening.FADE_SPEED);
    }
}
