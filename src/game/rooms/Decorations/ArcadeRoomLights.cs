/*
 * Lights one toy's own spotlight for a limited time while the room's shared lights are off.
 * LightUpToy looks the toy up in toyLights and starts LightUp as a routine on the lights object.
 * That routine checks IsShowing before it shows the spotlight and again before it hides it.
 */
using System.Collections;
using System.Collections.Generic;
using Engine.Routines;

namespace Zephlings;

/// <summary>The arcade room's lights, which can also light up one toy for a while.</summary>
public sealed class ArcadeRoomLights : MainRoomLights
{
    /// <summary>Scene data.</summary>
    public List<ToySpotlight> toyLights { get; set; } = new();

    public static ArcadeRoomLights? Instance => Current as ArcadeRoomLights;

    public static void LightUpToy(ToyType toy, float appearTime, float appearDelay, float showTime, float hideTime)
    {
        if (Instance is not ArcadeRoomLights lights) return;
        foreach (ToySpotlight pair in lights.toyLights)
        {
            if (pair.toy != toy) continue;
            lights.StartRoutine(LightUp(pair.spotlight, appearTime, appearDelay, showTime, hideTime));
            return;
        }
    }

    private static IEnumerator LightUp(RoomSpotlight spotlight, float appearTime, float appearDelay, float showTime, float hideTime)
    {
        if (IsShowing) yield break;
        spotlight.Show(appearTime, appearDelay);
        yield return new WaitForSeconds(appearTime + appearDelay);
        yield return new WaitForSeconds(showTime);
        // The room's lights may have come on during the waits; the spotlight is then left as it
        // is.
        if (!IsShowing) spotlight.Hide(hideTime);
    }
}
