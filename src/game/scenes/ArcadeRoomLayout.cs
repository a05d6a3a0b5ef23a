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
    public static readonly Vector2 EXIT = new(7.5f, -1.5f);
    public const float EXIT_SCALE = 1f;
    public static readonly Vector3 EXIT_LANDING = new(-1.6f, 0f, -3f);
    public static readonly Vector3 EXIT_ZOOM = new(-2.5f, 0.5f, 0f);

    /// <summary>The camera's vertical limits: the room's floor and ceiling.</summary>
    public const float CAMERA_BOTTOM = -5f;
    public const float CAMERA_TOP = 5f;
}
