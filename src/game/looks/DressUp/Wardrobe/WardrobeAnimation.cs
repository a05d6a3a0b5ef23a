namespace Zephlings;

/// <summary>What the wardrobe plays.</summary>
public enum WardrobeAnimation
{
    Idle = 0,
    Open = 1,
    Close = 2,
}
