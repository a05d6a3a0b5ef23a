using System;
using System.Collections.Generic;
using Lumbrix;

namespace Zephlings.Tests.Game.Looks.DressUp;

/// <summary>An ad network whose rewarded adverts end only when the test says so, watched to the end or not.</summary>
public sealed class HeldAdPlayer : IAdPlayer
{
    private readonly Queue<Action<bool>> playing = new();

    public List<AdLocationKeyword> Shown { get; } = new();

    public static HeldAdPlayer Install()
    {
        var player = new HeldAdPlayer();
        AdViewer.ad_player = player;
        return player;
    }

    public bool TryShowRewarded(AdLocationKeyword _location, Action<bool> _onEnded)
    {
        Shown.Add(_location);
        playing.Enqueue(_onEnded);
        return true;
    }

    /// <summary>The oldest advert still playing ends.</summary>
    public void End(bool watched) => playing.Dequeue()(watched);
}
