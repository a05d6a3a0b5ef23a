using System;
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
