using System.Numerics;

namespace Zephlings;

/// <summary>The hill ride's authored values: the walk that draws the hills, the rider's forces and the view.</summary>
public static class HillTuning
{
    /// <summary>Where the walk starts; the hills fill down to y 0 below it.</summary>
    public static readonly Vector2 START = new(0f, 24f);

    /// <summary>Slopes of up to 30 degrees either way.</summary>
    public static readonly Vector2 ANGLE_LIMIT = new(-120f, -60f);

    public const int TURN_LENGTH = 40;
    public const int TURN_MIN_LENGTH = 20;
    public const int TURN_MAX_LENGTH = 80;

    /// <summary>The band the hill tops stay in: below it the walk may not go downhill, above it not uphill.</summary>
    public const float LOWEST_HILL = 18f;
    public const float HIGHEST_HILL = 36f;

    public static readonly Vector3 RIDER_START = new(4f, 30f, 0f);
    public const float RIDER_RADIUS = 0.85f;
    public const float RIDER_MASS = 1f;

    /// <summary>With this drag the push alone settles near 20 units a second on the flat.</summary>
    public const float RIDER_DRAG = 0.5f;

    public const float RUN_FORCE = 10f;
    public static readonly Vector2 JUMP_FORCE = new(0f, 350f);
    public static readonly Vector2 DIVE_FORCE = new(0f, -30f);
    public const float CREATURE_SCALE = 0.7f;

    public const int GROUND_LAYER = 12;
    public const int RIDER_LAYER = 13;
    public const int HILL_ORDER = -10;
    public const int RIDER_ORDER = 5;
}
