using System.Collections.Generic;
using Engine.Loop;
using Engine.Routines;

namespace Zephlings;

/// <summary>Shared wait objects, so routines do not allocate a new wait for every pause.</summary>
public static class Yielder
{
    private static readonly RunState<Dictionary<float, WaitForSeconds>> timeIntervals = new();

    public static WaitForSeconds Wait(float seconds)
    {
        Dictionary<float, WaitForSeconds> timeInterval = timeIntervals.Value;
        if (!timeInterval.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            timeInterval[seconds] = wait;
        }
        return wait;
    }

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
}
