namespace Zephlings;

/// <summary>How a clothing item is opened; any other stored value counts as unlocked.</summary>
public enum DressUpLockType
{
    Unlocked = 0,
    Coins = 1,
    Ads = 2,
}
