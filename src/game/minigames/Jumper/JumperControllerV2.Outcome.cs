/*
 * Turns the end of a run into saved progress and a way out of the scene. Winning and losing share
 * one road: TakeGift stores the gift and calls Failed(false), a fall calls Failed(true), and both
 * wait in ShowGameOverPopup before EndGame learns from fell which it was. Restart and ExitGame set
 * the EXIT state first, which stops a second fade and cancels a popup still waiting. PortalState
 * decides what a gift is worth and is moved on by AddGift, so the order of its branches matters.
 */
using System.Collections;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The gift and what it gives, the end of a run, the score, restart and leaving, and the portal's outcome.</summary>
public sealed partial class JumperControllerV2
{
    public void TakeGift()
    {
        if (TrackLevel) AnalyticsTracker.TrackMinigameLevelCompleted(MINIGAME_NAME, jumperLevel + 1);
        AddGift();
        rectGiftBox?.GameObject.SetActive(false);
        SoundController.PlaySound(Sounds.BoxOpen);
        if (Preset.prefabFXGiftBox is Template fx) GameObject.Instantiate(fx, animalController!.Position);
        Failed(false);
    }

    public void AddGift()
    {
        // The tune stage is tested first, so it wins over arcade collecting when both hold. Two
        // branches return early and leave LastRoom as it was; the tune stage and a saved gift box
        // set it to the room.
        if (PlayerDataManager.PortalState == PortalStates.SpawnTune)
        {
            PlayerDataManager.CollectedJumperPortalTune = true;
            PlayerDataManager.PortalState = PortalStates.SpawnCoins;
        }
        else if (TempDataManager.CollectingTunesForArcadeRoom)
        {
            PlayerDataManager.AddTunes(1);
            return;
        }
        else if (IsPortal && !customLevel && PlayerDataManager.PortalState == PortalStates.SpawnEgg)
        {
            PlayerDataManager.PortalState = PortalStates.SpawnTune;
            return;
        }
        else SaveGiftBox();
        TempDataManager.LastRoom = Scenes.Room;
    }

    /// <summary>A fresh save has no list yet: it starts empty, so the win keeps its box and its level.</summary>
    private void SaveGiftBox()
    {
        if (customLevel)
        {
            // A custom run pays coins and leaves MinigameLevel alone; the cast keeps the low 8
            // bits of the index, so 256 would be stored as 0.
            GiftList.Add(new GiftData(0f, 0f, GiftboxType.Coins, COIN_AMOUNT, unchecked((byte)ToyGifts.Next)));
            return;
        }
        ToyGifts.Give(index => GiftList.Add(new GiftData(0f, 0f, GiftboxType.ItemLevel, 0, unchecked((byte)index))));
        PlayerDataManager.MinigameLevel++;
    }

    public void Failed(bool isFalling)
    {
        // The first outcome stands: a platform collapsing after the gift was taken cannot turn the
        // win into a fall or start a second popup.
        if (jumperState == JumperState.FAILED) return;
        SetJumpButtonStatus(false);
        SetBackButtonState(false);
        if (isFalling)
        {
            fell = true;
            animalController?.PlayAnimation(ZephlingAnimation.BodyPickUp, true, Direction.Neutral);
            SoundController.PlaySound(Sounds.JumperFallDown);
        }
        jumperState = JumperState.FAILED;
        // GameOverTime reads fell, so it has to be asked after the flag is set: 3 seconds for a
        // portal win, 2 otherwise.
        StartRoutine(ShowGameOverPopup(GameOverTime));
    }

    public IEnumerator ShowGameOverPopup(float delay)
    {
        for (float waited = 0f; waited < delay; waited += Time.DeltaTime) yield return null;
        // The player may have restarted or left during the wait; the state is then EXIT and no
        // popup follows.
        if (jumperState == JumperState.FAILED) EndGame(!fell, jumperLevel);
    }

    protected override void WinEndGame(int currentLevel)
    {
        SoundController.PlaySound(Sounds.JumperWin);
        jumperState = JumperState.WIN;
        SetJumpButtonStatus(false);
        base.WinEndGame(currentLevel);
    }

    public override RewardData GenerateRewardData()
    {
        RewardData data = base.GenerateRewardData();
        int score = Score, best = PlayerDataManager.JUMPER_HIGHSCORE.Get();
        // The record is written before the popup data is filled, so a new best of 30 over 25 shows
        // 30 as both score and highscore.
        if (score > best)
        {
            PlayerDataManager.JumperHighScore = score;
            best = score;
        }
        data.score = score;
        data.highscore = best;
        data.coinsCollected = coinsCollected;
        data.skinName = playerZephling;
        // Sent on each call, so build the reward data once per run.
        AnalyticsTracker.TrackCoinsEarned(scene.ToString(), coinsCollected);
        return data;
    }

    public override void Restart()
    {
        if (jumperState == JumperState.EXIT) return;
        jumperState = JumperState.EXIT;
        FadeController.FadeIn(ReloadScene, MinigameOpening.FADE_SPEED);
    }

    /// <summary>The back button and the end popups' way home; the last room's music comes with it.</summary>
    public override void ExitGame()
    {
        if (jumperState == JumperState.EXIT) return;
        // Blocks touches through CheckForTouchInput while the fade runs.
        goBack = true;
        UpdatePortalGameData();
        TempDataManager.CollectingTunesForArcadeRoom = false;
        SoundController.PlaySound(Sounds.ButtonClick);
        jumperState = JumperState.EXIT;
        FadeController.FadeIn(GoToRoom, MinigameOpening.FADE_SPEED);
    }

    public void UpdatePortalGameData()
    {
        if (IsPortal)
        {
            UpdatePortalLevel();
            TempDataManager.WonPortal = !fell;
            // The portal stays open just for the coin stage; any other state asks for it to be
            // closed.
            if (PlayerDataManager.PortalState != PortalStates.SpawnCoins) TempDataManager.ClosePortal = true;
        }
        else if (PlayerDataManager.PortalState == PortalStates.SpawnTune) UpdatePortalLevel();
    }

    /// <summary>
    /// Lowers the saved portal level but keeps it at 1 or more: 5 less 2 gives 3, and 2 less 2
    /// gives 1.
    /// </summary>
    public void UpdatePortalLevel() =>
        PlayerDataManager.PortalMinigameLevel = System.Math.Max(PlayerDataManager.PortalMinigameLevel - portalData.jumperDifficultyDecreasePerLose, 1);

    /// <summary>Takes the gift at once.</summary>
    public void DebugEndLevel() => TakeGift();
}
