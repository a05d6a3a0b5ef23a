namespace Zephlings;

/// <summary>One row of the basketball level table.</summary>
public sealed record LevelData(int level, int coinValue, RewardType rewardType, BasketPosition basketPosition, BasketMovement basketMovement)
{
    public RewardType rewardType { get; set; } = rewardType;
}
