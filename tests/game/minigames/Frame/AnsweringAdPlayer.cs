using System;
using System.Collections.Generic;
using Lumbrix;

namespace Zephlings.Tests.Game.Minigames.Frame;

/// <summary>An ad network that always starts a rewarded ad; the player watches it to the end or not, as told.</summary>
public sealed class AnsweringAdPlayer : IAdPlayer
{
    private readonly bool watched;

    private AnsweringAdPlayer(bool watched) => this.watched = watched;

    public List<AdLocationKeyword> Shown { get; } = new();

    public static AnsweringAdPlayer Install(bool watched)
    {
        var player = new AnsweringAdPlayer(watched);
        AdViewer.ad_player = player;
        return player;
    }

    public bool TryShowRewarded(AdLocationKeyword _location, Action<bool> _onEnded)
    {
        Shown.Add(_location);
        _onEnded(watched);
        return true;
    }
}
