using System.Collections.Generic;
using Engine.Routines;

namespace Zephlings;

/// <summary>Shared wait objects, so routines do not allocate a new wait for every pause.</summary>
public static class Yielder
{
    private static readonly Dictionary<float, WaitForSeconds> timeInterval = new(100);

    public static WaitForSeconds Wait(float seconds)
    {
        if (!timeInterval.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            timeInterval[seconds] = wait;
        }
        return wait;
    }

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
}
