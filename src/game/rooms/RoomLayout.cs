using System.Numerics;
using Engine.Animation;
using Engine.Physics;

namespace Zephlings;

/// <summary>The main room's authored layout: background pieces, walls, depth bands, curves, decorations and parallax.</summary>
public static class RoomLayout
{

    /// <summary>The two pieces about the middle that every room width shows.</summary>
    public static readonly float[] CENTRE_PIECES = { -RoomArt.PIECE_WIDTH / 2f, RoomArt.PIECE_WIDTH / 2f };

    /// <summary>Side pieces, each 8 units wide, needed once the room's edge passes the inner side of the piece.</summary>
    public const int SIDE_PIECES = 10;

    public const float ANIMAL_COLLIDER_RADIUS = 0.6f;

    /// <summary>The physics floor: wider than any room, deeper than the depth limits.</summary>
    public const float FLOOR_WIDTH = 200f;
    public const float FLOOR_LENGTH = 60f;
    public const float FLOOR_THICKNESS = 2f;

    /// <summary>The walls' solid sides, centred on the floor's depth range and taller than any throw.</summary>
    public const float BOUNDS_THICKNESS = 1f;
    public const float BOUNDS_HEIGHT = 40f;
    public const float BOUNDS_DEPTH_CENTRE = -2f;

    /// <summary>Smooth: creatures walk by force alone and do not stick to the slope.</summary>
    public static readonly PhysicsMaterial FloorMaterial = new() { Name = "Floor", Friction = 0f };

    /// <summary>Near the door corners the floor is shallower, so nothing is spawned into the back corners.</summary>
    public static readonly SpawnClampPositionZ[] SPAWN_RESTRICTIONS =
    {
        new("BackLeftCorner", new Vector2(-40f, -14f), 1.5f),
        new("BackRightCorner", new Vector2(13f, 40f), 1.5f),
    };

    public static Curve[] Curves() => new[]
    {
        new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.15f), new Keyframe(0.75f, 0.95f), new Keyframe(1f, 1f)),
        new Curve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 1f)),
        new Curve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1.25f), new Keyframe(0.7f, 0.9f), new Keyframe(1f, 1f)),
    };

    // Windows and paintings hang low enough that the garland's balloons pass above them.
    public static readonly Vector3[] WINDOWS = { new(-10.5f, 2.6f, 9f), new(1.5f, 2.6f, 9f), new(-21f, 2.6f, 9f), new(17f, 2.6f, 9f) };


    public const float WALL_DECOR_SCALE = 0.85f;

    public static readonly Vector3 SHELF = MainRoomSpots.At(MainRoomSpots.SHELF, 1.9f);
    public const float SHELF_SCALE = 0.8f;
    /// <summary>Standing on the floor, low enough to stay clear of the back button above it.</summary>
    public static readonly Vector3 PLANT = MainRoomSpots.At(MainRoomSpots.PLANT, 1.3f);
    public const float PLANT_SCALE = 0.7f;
    public static readonly Vector3 RUG = new(0f, -1.2f, 8f);

    /// <summary>The garland's string stays inside the top of the screen and runs past either wall of the widest room.</summary>
    public static readonly Vector3 GARLAND = new(0f, 4.36f, 7f);
    public const float GARLAND_RATE = -0.12f;
    public const int GARLAND_COUNT = 13;

    /// <summary>
    /// Soft toys close to the camera slide past faster than the room; none starts under the shop or games button, and
    /// they sit low and faint enough that the milk bottle and the food box read clearly through them.
    /// </summary>
    public static readonly (Vector3 Position, string Toy, float Scale)[] FRONT_TOYS =
    {
        (new Vector3(-7.5f, -5.7f, -8f), "SoftBallLilac", 1.1f), (new Vector3(1.5f, -6.1f, -8f), "SoftBallMint", 1f),
        (new Vector3(21f, -5.6f, -8f), "SoftBallButter", 1f), (new Vector3(-22f, -5.8f, -8f), "SoftBallPeach", 1.2f),
    };

    public const float FRONT_ALPHA = 0.5f;

    public const float FRONT_RATE = -0.35f;

    /// <summary>Highest a restored gift box may stand: the back of the floor.</summary>
    public const float MAX_GIFT_Y = RoomArt.FLOOR_LINE - 0.3f;
}
