using System.Collections.Generic;

namespace Zephlings;

/// <summary>The basketball tables: levels, the level count of each trophy, and the creatures of the queue.</summary>
public static class BasketballLevels
{
    /// <summary>The level count at which each trophy is won; every value is within the level table.</summary>
    public static IReadOnlyList<int> TROPHY_LEVELS { get; } = new[] { 3, 5, 7, 9, 11, 13 };

    /// <summary>The queue's creatures, front first.</summary>
    public static IReadOnlyList<UnicornTypes> QUEUE { get; } = new[] { UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.SmallPinky, UnicornTypes.TallRetro };

    /// <summary>A fresh copy of the level table per visit, as tune mode changes one row in memory.</summary>
    public static LevelData[] Table() => new LevelData[]
    {
        new(1, 1, RewardType.Coin, BasketPosition.Middle, BasketMovement.None),
        new(2, 2, RewardType.Coin, BasketPosition.Top, BasketMovement.None),
        new(3, 3, RewardType.Gift, BasketPosition.Bottom, BasketMovement.None),
        new(4, 2, RewardType.Coin, BasketPosition.Middle, BasketMovement.VerticalSlow),
        new(5, 3, RewardType.Coin, BasketPosition.Top, BasketMovement.HorizontalSlow),
        new(6, 4, RewardType.Coin, BasketPosition.Middle, BasketMovement.None),
        new(7, 5, RewardType.Gift, BasketPosition.Bottom, BasketMovement.VerticalSlow),
        new(8, 3, RewardType.Coin, BasketPosition.Top, BasketMovement.HorizontalSlow),
        new(9, 4, RewardType.Coin, BasketPosition.Middle, BasketMovement.VerticalFast),
        new(10, 5, RewardType.Coin, BasketPosition.Bottom, BasketMovement.HorizontalFast),
        new(11, 5, RewardType.Gift, BasketPosition.Top, BasketMovement.VerticalFast),
        new(12, 4, RewardType.Coin, BasketPosition.Middle, BasketMovement.HorizontalFast),
        new(13, 5, RewardType.Coin, BasketPosition.Bottom, BasketMovement.VerticalFast),
        new(14, 5, RewardType.Gift, BasketPosition.Top, BasketMovement.HorizontalFast),
    };
}
