using System.Numerics;

namespace Zephlings;

/// <summary>Where everything stands in the arcade room, and how many creatures it holds.</summary>
public static class ArcadeRoomLayout
{
    /// <summary>The walls' x; the room reaches one unit beyond each.</summary>
    public const float WALL_X = 14.5f;

    /// <summary>Background pieces, all drawn from the start.</summary>
    public static readonly float[] PIECES = { -16f, -8f, 0f, 8f, 16f };

    public const float MAX_LOADED_ANIMALS = 6f;
    public const float ANIMAL_SCALE = 1f;

    /// <summary>The way back: (x, depth), size, where arrivals land and the tutorial's camera target, both from the door.</summary>
    public static readonly Vector2 EXIT = new(6.2f, -1.2f);
    public const float EXIT_SCALE = 1f;
    public static readonly Vector3 EXIT_LANDING = new(-1.6f, 0f, -3f);
    public static readonly Vector3 EXIT_ZOOM = new(-2.5f, 0.5f, 0f);

    /// <summary>The first visit's tutorial: where the first creature walks from the way back, how long it wishes before the hand shows, where the hand starts from the shop button.</summary>
    public static readonly Vector3 TUTORIAL_WALK = new(-4f, 0f, -2f);
    public const float TUTORIAL_WISH_TIME = 2f;
    public static readonly Vector2 TUTORIAL_HAND_START = new(-600f, 500f);

    /// <summary>The machines at (x, depth), left to right.</summary>
    public static readonly Vector2 AIR_HOCKEY = new(-9.5f, -1.6f);
    public static readonly Vector2 COTTON_CANDY = new(-3.2f, -1.6f);
    public static readonly Vector2 HAMMER = new(1.2f, -1.6f);
    public static readonly Vector2 KARAOKE = new(12.6f, -1.6f);

    /// <summary>The naming door at (x, depth), between the way back and the karaoke, and its size.</summary>
    public static readonly Vector2 NAMING_DOOR = new(9.25f, -1.2f);
    public const float NAMING_DOOR_SCALE = 0.8f;

    /// <summary>How far in front of its machine a rider stands.</summary>
    public const float RIDER_DEPTH = -0.3f;

    /// <summary>The players stand just in front of the table's ends, clear of its glow.</summary>
    public const float PLAYER_DEPTH = -0.25f;

    /// <summary>The camera looks a little up, since the arcade's floor rises steeply into the room; its limits are the room's front edge and ceiling.</summary>
    public const float CAMERA_HEIGHT = 1.4f;
    public const float CAMERA_BOTTOM = CAMERA_HEIGHT - 5f;
    public const float CAMERA_TOP = CAMERA_HEIGHT + 5f;
}
