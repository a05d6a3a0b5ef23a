namespace Zephlings;

/// <summary>How a thought bubble behaves: whether it times out, pulses or takes touches.</summary>
public enum MindBubbleType
{
    Feed = 0,
    AdultFeed = 1,
    GrowUp = 2,
    Communicate = 3,
    ZephlingHint = 4,
}
