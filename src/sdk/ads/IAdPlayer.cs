using System;

namespace Lumbrix;

/// <summary>What plays rewarded ads for the ad viewer: the ad mediation on a device, a stand-in in tests.</summary>
public interface IAdPlayer
{
    /// <summary>
    /// Starts a rewarded ad at the location and answers whether one started; when it did, <paramref name="_onEnded"/>
    /// is called on the main thread once the ad ends, with whether it was watched to the end.
    /// </summary>
    bool TryShowRewarded(AdLocationKeyword _location, Action<bool> _onEnded);
}
