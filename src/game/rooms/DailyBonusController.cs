using System;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>The seven-day bonus board. The title's Play button opens it first when a bonus is due.</summary>
public sealed class DailyBonusController : Singleton<DailyBonusController>
{
    private Action? onClaimComplete;

    /// <summary>A bonus can be given now; the board's calendar sets it.</summary>
    public bool bonusDue { get; set; }

    /// <summary>The board exists and a bonus can be given now.</summary>
    public static bool IsDailyBonusAvailable => Instance is DailyBonusController board && board.bonusDue;

    public const string BONUS_INDEX_KEY = "dailyBonusIndex";
    public const string REWARD_CLAIMED_KEY = "dailyBonusClaimed";

    /// <summary>The seven days are over and their creature has not been handed out yet.</summary>
    public static bool IsDailyBonusRewardAvailable =>
        SavedData.GetInt(BONUS_INDEX_KEY, 0) == -1 && SavedData.GetInt(REWARD_CLAIMED_KEY, 0) != 1;

    public static bool DailyBonusRewardClaimed
    {
        get => SavedData.GetInt(REWARD_CLAIMED_KEY, 0) == 1;
        set => SavedData.SetInt(REWARD_CLAIMED_KEY, value ? 1 : 0);
    }

    /// <summary>Opens the board; <paramref name="claimComplete"/> runs once the player has claimed the bonus.</summary>
    public static void ShowPanel(Action claimComplete)
    {
        if (Instance is not DailyBonusController board) return;
        board.onClaimComplete = claimComplete;
        board.GameObject.SetActive(true);
    }

    /// <summary>The board's claim button.</summary>
    public void Claim()
    {
        bonusDue = false;
        Action? done = onClaimComplete;
        onClaimComplete = null;
        done?.Invoke();
    }
}
