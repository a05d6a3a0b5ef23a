using System;
using System.Collections.Generic;
using Lumbrix;

namespace Zephlings.Tests.Sdk.Ads;

/// <summary>An ad network that always has a rewarded ad and the player always watches it to the end.</summary>
public sealed class SucceedingAdPlayer : IAdPlayer
{
    public List<AdLocationKeyword> Shown { get; } = new();

    public static SucceedingAdPlayer Install()
    {
        var player = new SucceedingAdPlayer();
        AdViewer.ad_player = player;
        return player;
    }

    public bool TryShowRewarded(AdLocationKeyword _location, Action<bool> _onEnded)
    {
        Shown.Add(_location);
        _onEnded(true);
        return true;
    }
}
