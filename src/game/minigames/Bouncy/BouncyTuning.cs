using System.Numerics;

namespace Zephlings_temp;

/// <summary>The bouncy board's authored values: the board's ends, the spawner, the balls, the lives and the layers.</summary>
public static class BouncyTuning
{
    /// <summary>The board's ends; the lanes share the width between them, centred on x = 0.</summary>
    public const float BOARD_HALF_WIDTH = 6f;

    /// <summary>The line the creature and the fences stand on.</summary>
    public const float GROUND_Y = -3f;

    /// <summary>The floor's top edge, a little below the creature's catch box so a caught ball never reaches it.</summary>
    public const float FLOOR_TOP = -3.6f;

    public const float CREATURE_SCALE = 0.8f;
    public const float CATCH_HEIGHT = 2f;

    public const float SPAWNER_Y = 3.3f;
    public const int SPAWN_COUNT = 20;
    public const float LEVEL_LENGTH_SECONDS = 50f;
    public const float MOVE_VELOCITY = 3f;
    public const float BALL_RADIUS = 0.45f;

    public const int LIVES = 3;
    public const float LIFE_SPACING = 1.1f;
    public static readonly Vector3 FIRST_LIFE = new(-7.6f, 4.2f, 0f);

    public const int FLOOR_LAYER = 20;
    public const int ANIMAL_LAYER = 21;
    public const int BALL_LAYER = 22;
}
