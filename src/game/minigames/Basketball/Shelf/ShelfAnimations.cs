namespace Zephlings;

/// <summary>The trophy shelf's animations: its lights and its gift platform.</summary>
public enum ShelfAnimations
{
    LedsOn = 0,
    LedsOff = 1,
    PlatformOn = 2,
    PlatformOff = 3,
    LedsOnLoop = 4,
    PlatformOnLoop = 5,
    PlatformOpen = 6,
    PlatformClose = 7,
    GiftDrop = 8,
}
