using System;

namespace Zephlings;

/// <summary>The floor of the current room: its height at a depth, the depth at a height, and the allowed depths.</summary>
public static class RoomRestrictions
{
    public const float MAIN_ROOM_SLOPE = 2.7475f;
    public const float ARCADE_DEPTH_RATIO = 0.82f;

    /// <summary>Not the exact inverse of <see cref="ARCADE_DEPTH_RATIO"/>: a depth turned into a height and back moves by about 0.6 %.</summary>
    public const float ARCADE_HEIGHT_RATIO = 0.57f;
    public const float ARCADE_FLOOR_HEIGHT = 1.3f;
    public const float MAIN_SCALE_MULTIPLIER = 1.2f;
    public const float ARCADE_SCALE_MULTIPLIER = 1.4f;

    public static float MIN_Z => BaseRoomController.GetRoomType() switch
    {
        RoomType.Main => -7f,
        RoomType.Arcade => -8f,
        _ => 5f,
    };

    public static float MAX_Z => BaseRoomController.GetRoomType() switch
    {
        RoomType.Main or RoomType.Arcade => 3f,
        _ => 5f,
    };

    /// <summary>The floor height at depth <paramref name="z"/>; 0 in rooms without a floor.</summary>
    public static float GetYFromZ(float z) => GetYFromZ(BaseRoomController.GetRoomType(), z);

    /// <summary>The floor height at depth <paramref name="z"/> in a room of <paramref name="room"/>, for scene builders placing things before the room runs.</summary>
    public static float GetYFromZ(RoomType room, float z) => room switch
    {
        RoomType.Main => z / MAIN_ROOM_SLOPE,
        RoomType.Arcade => ARCADE_FLOOR_HEIGHT + SignedLeg(z, ARCADE_DEPTH_RATIO),
        _ => 0f,
    };

    /// <summary>The floor depth for height <paramref name="y"/>, kept inside the room's depth limits; 0 in rooms without a floor.</summary>
    public static float GetZFromY(float y) => BaseRoomController.GetRoomType() switch
    {
        RoomType.Main => Math.Clamp(y * MAIN_ROOM_SLOPE, MIN_Z, MAX_Z),
        RoomType.Arcade => Math.Clamp(SignedLeg(y - ARCADE_FLOOR_HEIGHT, ARCADE_HEIGHT_RATIO), MIN_Z, MAX_Z),
        _ => 0f,
    };

    public static float GetScaleMultiplierByZ() => BaseRoomController.GetRoomType() switch
    {
        RoomType.Main => MAIN_SCALE_MULTIPLIER,
        RoomType.Arcade => ARCADE_SCALE_MULTIPLIER,
        _ => 0f,
    };

    // The other leg of a right triangle whose hypotenuse is v / ratio, signed like v: below the floor line the
    // depth is negative, so a finger under the line maps to the front of the room.
    private static float SignedLeg(float v, float ratio)
    {
        float hypotenuse = v / ratio;
        float leg = MathF.Sqrt(hypotenuse * hypotenuse - v * v);
        return v < 0f ? -leg : leg;
    }
}
