namespace Zephlings;

/// <summary>The authored values of the egg and newborn templates.</summary>
public static class NewbornTuning
{
    public const int TAP_TO_HATCH_COUNT = 3;
    public const int FEED_TO_GROW_COUNT = 1;
    public const float MIN_SLEEP_TIME = 4f;
    public const float MAX_SLEEP_TIME = 6f;
    public const float TOUCH_RADIUS = 0.8f;
    public const float TOUCH_HEIGHT = 0.75f;
    public const float TIMER_HEIGHT = 1.95f;
    public const float BUBBLE_X = 0.75f;
    public const float BUBBLE_HEIGHT = 1.85f;
    public const float BUBBLE_SCALE = 0.75f;
    public const float BUBBLE_DEPTH = -0.05f;

    /// <summary>The tap hand points at the egg's middle from just in front of it.</summary>
    public const float HINT_DEPTH = -0.1f;
    /// <summary>Where the sleeping newborn's letters start rising: over its head, clear of the thought bubble.</summary>
    public const float ZZZ_X = 0.3f;
    public const float ZZZ_HEIGHT = 1.3f;
}
