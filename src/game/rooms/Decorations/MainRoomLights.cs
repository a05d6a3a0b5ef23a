using System.Collections.Generic;
using Utility;

namespace Zephlings;

/// <summary>The room's spotlights, turned on and off together.</summary>
public class MainRoomLights : PrivateSingleton<MainRoomLights>
{
    /// <summary>Scene data.</summary>
    public List<RoomSpotlight> spotlights { get; set; } = new();

    public bool isShowing { get; private set; }

    /// <summary>The room's lights are on; false without a room.</summary>
    public static bool IsShowing => instance?.isShowing ?? false;

    protected static MainRoomLights? Current => instance;

    public static void TurnOn(float time, float delay)
    {
        if (instance is null) return;
        instance.isShowing = true;
        foreach (RoomSpotlight light in instance.spotlights) light.Show(time, delay);
    }

    public static void TurnOff(float time)
    {
        if (instance is null) return;
        instance.isShowing = false;
        foreach (RoomSpotlight light in instance.spotlights) light.Hide(time);
    }
}
