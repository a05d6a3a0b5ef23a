using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Where a room's platform stands: to the right on screens wider than the room's aspect, else to the left.</summary>
public static class NamingRoomPlatform
{
    public static void Place(Transform? platform, float aspect, float rightPosX, float leftPosX)
    {
        if (platform is null) return;
        float x = (Camera.Main?.Aspect ?? 0f) > aspect ? rightPosX : leftPosX;
        platform.LocalPosition = platform.LocalPosition with { X = x };
    }
}
