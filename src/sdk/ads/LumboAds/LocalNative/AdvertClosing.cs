using System;

namespace Lumbrix;

/// <summary>Hands the advert card's end to the simulated native side: watched to the end or not.</summary>
internal sealed class AdvertClosing : IAdvertListener
{
    private readonly Action<bool> closed;

    public AdvertClosing(Action<bool> _closed) => closed = _closed;

    public void AdvertOpened() { }

    public void AdvertFinished() { }

    public void AdvertClosed(bool _watched) => closed(_watched);
}
