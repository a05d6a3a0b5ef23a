/*
 * Responds to what the balls report during basketball play, and ends, restarts or leaves the game.
 * InitBalls hooks the first five methods to each ball's events: a clear shot pays the reward, a
 * level increase sets up the next level, and a lost ball leaves the queue. TakeLevelReward has to
 * run before InitNewLevel, which prepares and shows the reward again.
 */
using System.Numerics;
using Engine.Objects;
using Lumbrix;

namespace Zephlings;

public sealed partial class BasketballGameController
{
    /// <summary>A clear shot: coins and gifts pay at once; a tune is paid only by the win popup.</summary>
    private void TakeLevelReward(Vector3 position)
    {
        if (reward is not null)
        {
            Vector3 at = reward.Transform.Position;
            if (reward.Reward == RewardType.Tune)
            {
                if (tuneHitFX is not null) GameObject.Instantiate(tuneHitFX, at);
                SoundController.PlaySound(Sounds.MusicTunePickUp);
            }
            else
            {
                coinsCollected += reward.CoinValue;
                CoinsBar.AddCoins(reward.CoinValue, position);
                if (coinHitFX is not null) GameObject.Instantiate(coinHitFX, at);
                SoundController.PlaySound(Sounds.BoxOpen);
            }
        }
        SoundController.PlaySound(Sounds.BasketBallNet);
        crowd?.SetState(CrowdState.Happy);
        reward?.Hide();
        // Stops Gameplay from loading the cannon and lets LevelTransition do it, until the
        // transition ends and clears the flag.
        isLevelRewardTaken = true;
    }

    private void RemoveGamePlayBall(BasketballBall ball)
    {
        gameplayBalls.Remove(ball);
        // The ball is already out of the queue here, so losing the last one ends the game.
        CheckGameState();
        crowd?.SetState(CrowdState.Sad);
    }

    private void CheckGameState()
    {
        if (!canMove || Stopped) return;
        bool tableLeft = currentLevel < oneShotData.Length;
        if (gameplayBalls.Count > 0 && tableLeft) return;
        // With canMove cleared first, a later ball event returns at the top and cannot end the
        // game twice.
        DisableControls();
        if (tableLeft) LooseEndGame();
        else WinEndGame(currentLevel);
    }

    private void InitNewLevel(BasketballBall ball)
    {
        IncreaseLevel();
        progress?.MoveToNewPos();
        InitLevel();
    }

    private void MountNextAnimal(BasketballBall shot)
    {
        // Moves the shot creature to the back: A, B, C, D becomes B, C, D, A. Add runs even if the
        // ball had already left the queue, so the state filter below decides whether it stays.
        gameplayBalls.Remove(shot);
        gameplayBalls.Add(shot);
        gameplayBalls.RemoveAll(b => b.State == BasketballAnimalState.RemoveFromScreen);
        for (int i = 0; i < gameplayBalls.Count && i < waitingSpots.Count; i++)
        {
            gameplayBalls[i].target = waitingSpots[i];
            if (gameplayBalls[i] != shot) gameplayBalls[i].GoToTarget();
        }
    }

    protected override void WinEndGame(int level)
    {
        base.WinEndGame(level);
        SoundController.PlaySound(Sounds.BasketBallWin);
        particleFx?.PlayEffects();
    }

    protected override void LooseEndGame()
    {
        // With a best of 7, a count of 8 wins and a count of 7 gets the ad pop-up.
        // GenerateRewardData raises HIGHSCORE, so this comparison must come before it.
        if (endlessMode && HIGHSCORE.Get() < endlessLevelCount) WinEndGame(ENDLESS_WIN_LEVEL);
        else ShowWatchAdPopUp();
    }

    public override void ShowGameLostPopUp()
    {
        base.ShowGameLostPopUp();
        SoundController.PlaySound(Sounds.JumperFallDown);
    }

    public override RewardData GenerateRewardData()
    {
        int score = endlessMode ? endlessLevelCount : currentLevel;
        int best = HIGHSCORE.Get();
        if (score > best)
        {
            HIGHSCORE.Set(score);
            best = score;
        }
        AnalyticsTracker.TrackCoinsEarned(COINS_ACTION, coinsCollected);
        return new RewardData { score = score, highscore = best, coinsCollected = coinsCollected };
    }

    public override void PartialRestart()
    {
        base.PartialRestart();
        // Refills the queue and sets canMove, without which InitLevel inside BeginIntro would
        // return at once. currentLevel is kept, so the same level is played again.
        InitBalls();
        BeginIntro();
    }

    public override void Restart()
    {
        base.Restart();
        // Exit makes Tick and CheckGameState return while the fade runs.
        SetState(BasketballGameState.Exit);
        FadeController.FadeIn(ReloadScene, FADE_SPEED);
    }

    public override void ExitGame()
    {
        if (IsLoading) return;
        base.ExitGame();
        TempDataManager.CollectingTunesForArcadeRoom = false;
        SetState(BasketballGameState.Exit);
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }
}
