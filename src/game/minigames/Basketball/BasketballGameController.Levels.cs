/*
 * Runs the level loop: each frame Tick picks the work by state, such as waiting for the balls,
 * sliding the basket into place or moving it during play. BeginIntro sends the queue to its spots
 * and calls InitLevel, which either ends the game or prepares the basket and reward and enters
 * LevelTransition. That moves the basket sideways, then its frame up or down, and hands over to
 * Gameplay. After a clear shot, IncreaseLevel and InitLevel start the next round.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

public sealed partial class BasketballGameController
{
    /// <summary>
    /// Bounds of the random distance left of x 0 at which the basket rests on levels without
    /// sideways movement.
    /// </summary>
    public const float MIN_BASKET_SHIFT = 2f;
    public const float MAX_BASKET_SHIFT = 4f;
    public const float HORIZONTAL_RANGE = 1.5f;

    protected override void Tick()
    {
        if (Stopped || !canMove) return;
        switch (state)
        {
            case BasketballGameState.Init:
                // An empty queue passes this test too, and InitLevel then ends the game.
                if (gameplayBalls.TrueForAll(b => b.State == BasketballAnimalState.Ready)) BeginIntro();
                break;
            case BasketballGameState.Intro:
                if (cannon is { State: ToyState.Equipped })
                {
                    SetState(BasketballGameState.Gameplay);
                    isLevelRewardTaken = false;
                }
                break;
            case BasketballGameState.Gameplay:
                if (currentLevel < oneShotData.Length && gameplayBalls.Count > 0) Gameplay();
                break;
            case BasketballGameState.LevelTransition:
                LevelTransition();
                break;
        }
    }

    private void Gameplay()
    {
        TryCannonEquipAnimal(!isLevelRewardTaken);
        BasketMovement movement = oneShotData[currentLevel].basketMovement;
        if (movement == BasketMovement.None) return;
        lerpTimer += Time.DeltaTime * speed * 0.5f;
        // Folds the growing timer into a back-and-forth value from 0 to 1: 0.5 gives 0.5, 1.5
        // gives 0.5 and 2 gives 0. At speed 2 the timer gains 1 a second, so a full swing takes
        // two seconds.
        float r = lerpTimer % 2f, t = r <= 1f ? r : 2f - r;
        if (movement is BasketMovement.VerticalSlow or BasketMovement.VerticalFast)
        {
            // Swings down from the rest height by amplitude: with 1.6, a Top basket moves between
            // 1 and -0.6.
            if (basketFrame is not null) basketFrame.Transform.LocalPosition = new Vector3(0f, float.Lerp(basketFrameEndPos.Y, basketFrameEndPos.Y - amplitude, t), 0f);
        }
        else if (activeBasket is not null)
        {
            Vector3 p = activeBasket.Transform.LocalPosition;
            activeBasket.Transform.LocalPosition = new Vector3(float.Lerp(activeBasketEndPos.X, activeBasketEndPos.X - HORIZONTAL_RANGE * amplitude, t), p.Y, 0f);
        }
    }

    private void LevelTransition()
    {
        float time = levelTransitionTime;
        if (posXTimer < time)
        {
            posXTimer += Time.DeltaTime;
            if (activeBasket is not null)
            {
                Vector3 p = activeBasket.Transform.LocalPosition;
                // Starts from the present position each frame, which eases the move. The factor is
                // 1 on the last step, so the basket still lands exactly on its end point.
                activeBasket.Transform.LocalPosition = Vector3.Lerp(p, activeBasketEndPos, float.Clamp(posXTimer / time, 0f, 1f));
            }
            // Loads the cannon late in the slide, after about 0.57 of 0.8 seconds, and only if the
            // last level's reward was taken.
            if (posXTimer >= time / 1.4f) TryCannonEquipAnimal(isLevelRewardTaken);
            return;
        }
        posYTimer += Time.DeltaTime;
        if (basketFrame is not null) basketFrame.Transform.LocalPosition = Vector3.Lerp(basketFrameBeginPos, basketFrameEndPos, float.Clamp(posYTimer / time, 0f, 1f));
        if (posYTimer < time) return;
        SetBasketAnimation();
        SetState(BasketballGameState.Gameplay);
        isLevelRewardTaken = false;
    }

    private void SetBasketAnimation()
    {
        speed = currentLevel < oneShotData.Length ? oneShotData[currentLevel].basketMovement switch
        {
            BasketMovement.None => 0f,
            BasketMovement.VerticalFast or BasketMovement.HorizontalFast => fastSpeed,
            _ => slowSpeed,
        } : 0f;
        // Zero is the swing's rest point, where the transition left the basket, so the movement
        // starts without a jump.
        lerpTimer = 0f;
    }

    private void BeginIntro()
    {
        for (int i = 0; i < gameplayBalls.Count; i++)
        {
            BasketballBall ball = gameplayBalls[i];
            if (i < waitingSpots.Count) ball.target = waitingSpots[i];
            ball.GoToTarget();
            foreach (BasketballBall other in balls)
            {
                if (other != ball && ball.Collider is not null && other.Collider is not null) Engine.Physics.Physics.IgnoreCollision(ball.Collider, other.Collider);
            }
        }
        SetState(BasketballGameState.Intro);
        InitLevel();
    }

    private void InitLevel()
    {
        if (!canMove || Stopped) return;
        // Past the table's end counts as a won game; the table's own end is tried for its trophy first, then
        // still won, so data that misses its trophy level never reads beyond it.
        bool trophy = currentLevel > oneShotData.Length || TryGiveTrophy() || currentLevel == oneShotData.Length;
        // The trophy test has already run, so reaching the trophy with no balls left is a win, not
        // a loss.
        if (gameplayBalls.Count == 0 || trophy)
        {
            DisableControls();
            if (trophy) WinEndGame(currentLevel);
            else LooseEndGame();
            return;
        }
        LevelData level = oneShotData[currentLevel];
        SetBasketSize(level);
        reward?.InitReward(level);
        reward?.Show();
        // Taken from where the frame is now, possibly in mid-swing, so the next move starts there.
        if (basketFrame is not null) basketFrameBeginPos = basketFrame.Transform.LocalPosition;
        basketFrameEndPos = level.basketPosition switch
        {
            BasketPosition.Top => new Vector3(0f, 1f, 0f),
            BasketPosition.Bottom => new Vector3(0f, -1f, 0f),
            _ => Vector3.Zero,
        };
        posYTimer = 0f;
        SetState(BasketballGameState.LevelTransition);
    }

    private void SetBasketSize(LevelData level)
    {
        if (basketLarge is null) return;
        if (hadBasket && activeBasket is not null) activeBasketBeginPos = activeBasket.Transform.LocalPosition;
        basketLarge.SetActive(true);
        activeBasket = basketLarge;
        reward = basketLarge.Transform.ChildCount > 0 ? basketLarge.Transform.GetChild(0).GameObject.GetComponent<BasketballReward>() : null;
        float r = RandomSource.Range(MIN_BASKET_SHIFT, MAX_BASKET_SHIFT);
        float targetX;
        if (!hadBasket)
        {
            activeBasketBeginPos = basketLarge.Transform.LocalPosition;
            targetX = 0f;
        }
        else
        {
            basketLarge.Transform.LocalPosition = activeBasketBeginPos;
            // Horizontal levels rest at 0 because their swing itself goes left from there.
            targetX = level.basketMovement is BasketMovement.HorizontalSlow or BasketMovement.HorizontalFast ? 0f : -r;
        }
        hadBasket = true;
        activeBasketEndPos = new Vector3(targetX, activeBasketBeginPos.Y, activeBasketBeginPos.Z);
        // With no sideways distance to cover, the first phase counts as done and only the frame
        // moves.
        posXTimer = activeBasketBeginPos == activeBasketEndPos ? levelTransitionTime : 0f;
    }

    private void TryCannonEquipAnimal(bool allowed)
    {
        if (!allowed || cannon is not { State: ToyState.Empty } || gameplayBalls.Count == 0) return;
        // MountNextAnimal puts the shot ball last, so this holds back the next one while that shot
        // is in the air. The count check above must come first, as an empty list has no last item.
        if (gameplayBalls[^1].State == BasketballAnimalState.InAir) return;
        if (gameplayBalls[0].State == BasketballAnimalState.Ready) cannon.BeginEquip(gameplayBalls[0]);
    }

    private void IncreaseLevel()
    {
        if (!endlessMode)
        {
            currentLevel++;
            return;
        }
        // The row is random in endless mode, so endlessLevelCount keeps the score. Math.Max keeps
        // the upper bound above 0 for a table of one row or none.
        currentLevel = RandomSource.Range(0, Math.Max(1, oneShotData.Length - 1));
        endlessLevelCount++;
    }

    /// <summary>True when this level count wins the game's trophy or its tune; a trophy is saved at once.</summary>
    private bool TryGiveTrophy()
    {
        if (endlessMode) return false;
        // currentLevel counts cleared levels here, so tune level 4 is reached once row 3 is
        // cleared, the row OnStart marks as the tune.
        if (TuneMode) return currentLevel == portalData.spawnTuneInBasketballLevel;
        int trophy = PlayerDataManager.TrophyLevel;
        // Only the next trophy counts: with levels 3 and 5 and one trophy won, 3 is passed and 5
        // wins. The length check comes first because TrophyLevel equals the array's length once
        // the last trophy is won.
        if (trophy >= trophieLevels.Length || trophieLevels[trophy] != currentLevel) return false;
        ScrollToTrophiesOnHomeReturn();
        PlayerDataManager.TrophyLevel = trophy + 1;
        AnalyticsTracker.TrackMinigameLevelCompleted(scene.ToString(), trophy + 1);
        return true;
    }
}
