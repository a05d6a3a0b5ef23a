using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>
/// One advert of a simulated network on screen: its card holds the game (<see cref="EngineHost.BeginTakeOver"/>)
/// until the close button is pressed, and counts down in the held frames' own time. Closing before the count-down
/// ran out tells the listener the advert was not watched. One advert at a time.
/// </summary>
public sealed class AdvertShow : ITakeOver
{
    public const string REFUSED = "AdvertShow.Start: an advert is up already; refused ";

    private static readonly RunState<Holder> run = new();

    private readonly IAdvertListener listener;

    private AdvertShow(AdvertRequest _request, IAdvertListener _listener)
    {
        request = _request;
        listener = _listener;
        remaining = Math.Max(0f, _request.countdown_seconds);
        card = AdvertCard.Build(_request);
        card.close_button!.Clicked += Close;
    }

    /// <summary>The advert on screen; none while the game runs (or once its card was taken away).</summary>
    public static AdvertShow? current => run.Value.current is { card.IsDestroyed: false } live ? live : null;

    public AdvertRequest request { get; }
    public AdvertCard card { get; }

    /// <summary>Seconds of the count-down still to run.</summary>
    public float remaining { get; private set; }

    /// <summary>The count-down ran out.</summary>
    public bool finished { get; private set; }

    public bool closed { get; private set; }

    public Canvas Canvas => card.canvas!;

    public bool IsOver => closed;

    /// <summary>
    /// Puts the card up; the game is held from the next frame until it closes. Refused with a logged error (null)
    /// while another advert or anything else holds the game.
    /// </summary>
    public static AdvertShow? Start(AdvertRequest _request, IAdvertListener _listener)
    {
        EngineHost host = EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.");
        if (current is not null || host.TakeOver is not null)
        {
            Log.Error(REFUSED + _request);
            return null;
        }
        var show = new AdvertShow(_request, _listener);
        host.BeginTakeOver(show);
        run.Value.current = show;
        _listener.AdvertOpened();
        return show;
    }

    public void Step(float _delta)
    {
        if (closed || finished) return;
        remaining = Math.Max(0f, remaining - _delta);
        if (remaining > 0f)
        {
            card.ShowRemaining(remaining);
            return;
        }
        finished = true;
        card.ShowFinished();
        MainThread.Post(listener.AdvertFinished);
    }

    /// <summary>The close button: the card goes, and the listener hears whether the count-down had run out.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        if (ReferenceEquals(current, this)) run.Value.current = null;
        GameObject.Destroy(card.canvas!.GameObject);
        bool watched = finished;
        MainThread.Post(() => listener.AdvertClosed(watched));
    }

    private sealed class Holder
    {
        public AdvertShow? current;
    }
}
