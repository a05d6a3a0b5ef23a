using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The older in-scene win board, which the win popup replaced: a present that plays the reward animation, and a
/// next-level button that opens a waiting present first.
/// </summary>
public sealed class WinPopup : Behaviour
{
    public const float FADE_TIME = 0.3f;

    public Image? popupRenderer { get; set; }
    public Sprite? winBoardWithReward { get; set; }
    public Sprite? winBoardNoReward { get; set; }
    public GameObject? present { get; set; }

    /// <summary>Carries the board's alpha.</summary>
    public CanvasGroup? winPopupGroup { get; set; }

    public ShowRewardPopup? rewardGiftAnimation { get; set; }

    /// <summary>The board is about to be shown afresh, so its alpha comes back first.</summary>
    public bool popupStart { get; private set; }

    public bool startNextLevel { get; private set; }
    public RewardInfo currentReward { get; private set; }

    private bool HasReward => popupRenderer is not null && popupRenderer.Sprite == winBoardWithReward;

    public void SetWinPopupWithReward(RewardInfo reward)
    {
        ShowAfresh();
        currentReward = reward;
        if (popupRenderer is not null) popupRenderer.Sprite = winBoardWithReward;
        present?.SetActive(true);
        popupStart = false;
    }

    public void SetWinPopupNoReward()
    {
        ShowAfresh();
        if (popupRenderer is not null) popupRenderer.Sprite = winBoardNoReward;
        present?.SetActive(false);
        popupStart = false;
    }

    /// <summary>The board fades while the reward animation plays; a tap while it plays does nothing more.</summary>
    public void PresentClick()
    {
        if (rewardGiftAnimation is { state: not ShowRewardPopup.State.Idle }) return;
        Fade(0f);
        if (rewardGiftAnimation is null) RewardAnimationCompleted();
        else rewardGiftAnimation.ShowRewardAnimation(currentReward, RewardAnimationCompleted);
    }

    public void NextLevelButton()
    {
        if (HasReward)
        {
            startNextLevel = true;
            PresentClick();
            return;
        }
        popupStart = true;
        DanceGameController.instance?.NextLevel();
    }

    public void RewardAnimationCompleted()
    {
        if (startNextLevel)
        {
            popupStart = true;
            startNextLevel = false;
            DanceGameController.instance?.NextLevel();
            return;
        }
        Fade(1f);
        SetWinPopupNoReward();
    }

    protected override void OnCreate() => popupStart = true;

    protected override void OnDestroyed()
    {
        if (winPopupGroup is not null) Tweens.Cancel(winPopupGroup.GameObject);
    }

    private void ShowAfresh()
    {
        if (popupStart && winPopupGroup is not null) winPopupGroup.Alpha = 1f;
    }

    private void Fade(float to)
    {
        if (winPopupGroup is not CanvasGroup group) return;
        Tweens.Cancel(group.GameObject);
        Tweens.Value(group.GameObject, group.Alpha, to, FADE_TIME, a => group.Alpha = a);
    }
}
