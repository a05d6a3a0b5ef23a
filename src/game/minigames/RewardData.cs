namespace Zephlings;

/// <summary>The result of a mini-game round that its end popup shows.</summary>
public sealed class RewardData
{
    public int score { get; set; }
    public int highscore { get; set; }
    public int coinsCollected { get; set; }

    /// <summary>The creature to show beside the result.</summary>
    public UnicornTypes skinName { get; set; } = UnicornTypes.SmallBlue;
}
