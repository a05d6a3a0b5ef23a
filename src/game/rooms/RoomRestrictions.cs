using System;

namespace Zephlings;

/// <summary>The floor of the current room: its height at a depth, the depth at a height, and the allowed depths.</summary>
public static class RoomRestrictions
{
    public const float MAIN_ROOM_SLOPE = 2.7475f;
    public const float ARCADE_DEPTH_RATIO = 0.82f;
    public const float ARCADE_HEIGHT_RATIO = 0.57f;
    public const float ARCADE_FLOOR_HEIGHT = 1.3f;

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

    /// <summary>The floor height at depth <paramref name="z"/>; the arcade floor is curved, the main room's a slope.</summary>
    public static float GetYFromZ(float z)
    {
        switch (BaseRoomController.GetRoomType())
        {
            case RoomType.Main:
                return z / MAIN_ROOM_SLOPE;
            case RoomType.Arcade:
                float reach = z / ARCADE_DEPTH_RATIO;
                float y = MathF.Sqrt(reach * reach - z * z);
                return (z < 0f ? -y : y) + ARCADE_FLOOR_HEIGHT;
            default:
                return 0f;
        }
    }

    /// <summary>The floor depth for height <paramref name="y"/>, kept inside the room's depth limits.</summary>
    public static float GetZFromY(float y)
    {
        switch (BaseRoomController.GetRoomType())
        {
            case RoomType.Main:
                return Math.Clamp(y * MAIN_ROOM_SLOPE, MIN_Z, MAX_Z);
            case RoomType.Arcade:
                float h = y - ARCADE_FLOOR_HEIGHT, reach = h / ARCADE_HEIGHT_RATIO;
                return Math.Clamp(MathF.Sqrt(reach * reach - h * h), MIN_Z, MAX_Z);
            default:
                return 0f;
        }
    }
}
