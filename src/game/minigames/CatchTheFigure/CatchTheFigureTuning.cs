using System.Numerics;

namespace Zephlings;

/// <summary>The catch game's authored values: the level, where things stand, sizes and layers.</summary>
public static class CatchTheFigureTuning
{
    /// <summary>Four clouds, each offering two figures, so every figure is offered twice; three catchers at a walk.</summary>
    public static readonly CatchTheFigureLevelData LEVEL = new(new FigureSpawnerSettings[]
    {
        new(new Vector3(-6f, SPAWNER_Y, 0f), new[] { FigureType.Candy, FigureType.Cupcake }),
        new(new Vector3(-2f, SPAWNER_Y, 0f), new[] { FigureType.Carrot, FigureType.Watermelon }),
        new(new Vector3(2f, SPAWNER_Y, 0f), new[] { FigureType.Cupcake, FigureType.Candy }),
        new(new Vector3(6f, SPAWNER_Y, 0f), new[] { FigureType.Watermelon, FigureType.Carrot }),
    }, 3, CatcherMovement.Normal);

    public const float SPAWNER_Y = 2.6f;

    /// <summary>Where the figure hangs below its cloud's centre.</summary>
    public const float HANG_BELOW = 0.75f;

    /// <summary>The catchers' feet.</summary>
    public const float GROUND_Y = -3.2f;

    /// <summary>The walk runs from off the left edge to off the right one at every window shape.</summary>
    public const float WALK_X = 11.5f;

    /// <summary>A figure that falls this far below the feet is behind the grass and goes back to the pool.</summary>
    public const float BOTTOM_DEPTH = 1.4f;

    public const float FIGURE_RADIUS = 0.5f;
    public const float FIGURE_MASS = 1f;
    public const float CREATURE_SCALE = 0.7f;
    public static readonly Vector2 CATCH_BOX = new(1.6f, 2.2f);
    public static readonly Vector2 TOUCH_BOX = new(2.4f, 2.6f);
    public static readonly Vector3 BUBBLE_AT = new(1.1f, 3.1f, 0f);
    public const float BUBBLE_SCALE = 0.9f;
    public const float BUBBLE_ICON_SCALE = 0.75f;
    public const float WORLD_WIDTH = 40f;

    public const int FIGURE_LAYER = 8;
    public const int CATCHER_LAYER = 9;
    public const int GROUND_LAYER = 10;
    public const int SPAWNER_LAYER = 11;

    public const int CATCHER_ORDER = 5;
    public const int FIGURE_ORDER = 10;
    public const int SPAWNER_ORDER = 12;
    public const int BRIDGE_ORDER = 22;
    public const int GRASS_ORDER = 20;
    public const int BUBBLE_ORDER = 30;
}
