namespace Zephlings;

/// <summary>A trick the trampoline's rider does on its next bounce.</summary>
public enum BonusAction
{
    Rotate360 = 0,
    Rotate720 = 1,
    RotateNegative360 = 2,
    Rotate180 = 3,
    None = 4,
}
