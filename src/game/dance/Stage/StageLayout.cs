using System.Numerics;

namespace DancingMinigameV2;

/// <summary>Where the dance stage's pieces stand, in world units, and the camera's two places.</summary>
public static class StageLayout
{
    public const float DANCER_SCALE = 1.15f;
    public static readonly Vector3 LEFT_MARK = new(-3.3f, -2.35f, 0f);
    public static readonly Vector3 RIGHT_MARK = new(3.3f, -2.35f, 0f);

    /// <summary>The player's dancer faces right, the opponent left (the rigs face left as drawn).</summary>
    public static readonly Vector3 LEFT_SCALE = new(-DANCER_SCALE, DANCER_SCALE, 1f);
    public static readonly Vector3 RIGHT_SCALE = new(DANCER_SCALE, DANCER_SCALE, 1f);

    /// <summary>The opponent walks in from the wings on the right.</summary>
    public static readonly Vector3 OPPONENT_WALK_START = new(10.5f, -2.35f, 0f);

    public const float FLOOR_TOP = -2.1f;
    public const float FLOOR_FRONT = -3.6f;
    public const float CURTAIN_INNER_X = 6.2f;
    public const float CURTAIN_TOP = 5.3f;
    public const float VALANCE_BOTTOM = 3.7f;

    public const float CAMERA_SIZE = 5f;
    public static readonly Vector3 IDLE_CAMERA = new(0f, 0f, -10f);
    public const float EPIC_CAMERA_SIZE = 3.7f;
    public static readonly Vector3 EPIC_CAMERA = new(0f, -1.15f, -10f);
    public const float CAMERA_MOVE_TIME = 1.2f;

    /// <summary>The crowd: rows of silhouettes along the front, each row lower and bigger than the one behind.</summary>
    public static readonly (float Y, float Scale, int Count, float Spacing)[] CROWD_ROWS =
    {
        (-4.55f, 0.55f, 15, 1.25f),
        (-5.05f, 0.68f, 13, 1.5f),
    };

    public static readonly Vector2 SPECTATOR_SPEED = new(1.1f, 1.9f);
    public static readonly Vector2 SPECTATOR_HEIGHT = new(0.35f, 0.7f);

    /// <summary>How far a spectator may rise above where it stands before it is drawn back at its place.</summary>
    public const float SPECTATOR_RISE = 0.25f;
}
