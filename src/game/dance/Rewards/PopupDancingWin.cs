using System;
using System.Collections;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The rhythm game's win popup: the level caption, the stars that fly in once it has scaled in, and, when the level
/// won a shop item, a present that opens the shop's reward view. The board shown tells whether the present waits.
/// </summary>
public sealed class PopupDancingWin : PopupMinigameWin
{
    /// <summary>The board; scene data.</summary>
    public Image? popupRenderer { get; set; }

    public Sprite? winBoardWithReward { get; set; }
    public Sprite? winBoardNoReward { get; set; }
    public Label? levelText { get; set; }
    public GameObject? present { get; set; }
    public DancingMinigameAnimatedStar[] animatedStars { get; set; } = Array.Empty<DancingMinigameAnimatedStar>();
    public RewardInfo currentReward { get; private set; }
    public bool startNextLevel { get; private set; }

    /// <summary>The shop's reward view runs; the popup's buttons wait for it.</summary>
    public bool rewardShowing { get; private set; }

    private bool HasReward => popupRenderer is not null && popupRenderer.Sprite == winBoardWithReward;

    public void InitWithReward(string levelText, RewardInfo reward)
    {
        SetCaption(levelText);
        currentReward = reward;
        if (popupRenderer is not null) popupRenderer.Sprite = winBoardWithReward;
        present?.SetActive(true);
    }

    public void InitNoReward(string levelText)
    {
        SetCaption(levelText);
        if (popupRenderer is not null) popupRenderer.Sprite = winBoardNoReward;
        present?.SetActive(false);
    }

    public void PresentClick() => StartRewardPopupAnimation(RewardAnimationCompleted);

    public void NextLevelButton()
    {
        if (rewardShowing) return;
        if (!HasReward)
        {
            DanceGameController.instance?.NextLevel();
            return;
        }
        startNextLevel = true;
        PresentClick();
    }

    public override void ExitGame()
    {
        if (rewardShowing) return;
        if (HasReward) StartRewardPopupAnimation(base.ExitGame);
        else base.ExitGame();
    }

    /// <summary>The shop takes the popup's place (which closes it) and shows the item unlocking; <paramref name="callback"/> runs after.</summary>
    public void StartRewardPopupAnimation(Action callback)
    {
        if (rewardShowing)
        {
            Log.Error("PopupDancingWin: the reward is already being shown.");
            return;
        }
        if (PopupsManager.ShowPopup(Popups.Shop) is not ShopControllerV2 shop)
        {
            Log.Error("PopupDancingWin: no shop to show the reward in.");
            callback();
            return;
        }
        rewardShowing = true;
        shop.PrepareReward(currentReward, () => RewardShown(shop, callback));
    }

    /// <summary>
    /// The shop hands back once: at the end of its show, or when its tab is hidden before (the shop closed, another
    /// tab picked). Then the shop may be mid-change while the way on shows popups of its own, so it waits a frame; a
    /// scene being taken down goes nowhere.
    /// </summary>
    private void RewardShown(ShopControllerV2 shop, Action callback)
    {
        if (!rewardShowing) return;
        rewardShowing = false;
        int tab = ShopControllerV2.RewardTab(currentReward);
        if (tab < shop.tabs.Count && shop.tabs[tab].GameObject.ActiveInHierarchy) callback();
        else if (PopupsManager.Instance is PopupsManager manager && EngineObject.Exists(manager) && manager.GameObject.ActiveInHierarchy)
            manager.StartRoutine(NextFrame(callback));
    }

    private static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    public void RewardAnimationCompleted()
    {
        DanceGameController.instance?.charactersController?.ResetCharacterPosition(CharacterType.Opponent);
        PopupsManager.CloseActivePopup();
        if (startNextLevel)
        {
            startNextLevel = false;
            DanceGameController.instance?.NextLevel();
            return;
        }
        PopupsManager.ShowPopup(Popups.Win);
        InitNoReward(BaseMinigameController.MinigameInstance?.GetLevelText ?? "");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(StarsAfterScaleIn());
    }

    protected override void OnDeactivate()
    {
        StopAllRoutines();
        foreach (DancingMinigameAnimatedStar star in animatedStars) star.ResetStar();
    }

    private IEnumerator StarsAfterScaleIn()
    {
        while (!finishedAnimating) yield return null;
        foreach (DancingMinigameAnimatedStar star in animatedStars) star.Activate(true);
    }

    private void SetCaption(string text)
    {
        if (levelText is not null) levelText.Text = text;
    }
}
