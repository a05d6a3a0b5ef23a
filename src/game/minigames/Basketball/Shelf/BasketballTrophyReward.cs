namespace Zephlings;

/// <summary>What the trophy shelf pays for a pair of trophies.</summary>
public enum BasketballTrophyReward
{
    Coins10 = 0,
    Coins50 = 1,
    DressUpItem = 2,
    PegasiSwirly = 3,
    PegasiPunky = 4,
    Coins20 = 5,
    Coins30 = 6,
}
