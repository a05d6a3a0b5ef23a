/*
 * Stages of one reward show; a new one is accepted only in Idle.
 */
namespace DancingMinigameV2;

public sealed partial class ShowRewardPopup
{
    /// <summary>Where the reward animation is.</summary>
    public enum State
    {
        Idle = 0,
        ShowPopup = 1,
        MoveToReward = 2,
        UnlockAnimation = 3,
        PopupOver = 4,
    }
}
