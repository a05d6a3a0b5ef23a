using System;

namespace Zephlings;

/// <summary>
/// Ties callbacks to the show they belong to: a callback made for one ride does nothing once that ride is over, so
/// a late animation end cannot cut the next rider's show short.
/// </summary>
public sealed class RideToken
{
    private int current;

    /// <summary>The running show is over; its pending callbacks are dropped.</summary>
    public void Cancel() => current++;

    /// <summary><paramref name="action"/>, to run only while the show it was made in is still the running one.</summary>
    public Action Bind(Action action)
    {
        int mine = current;
        return () =>
        {
            if (mine == current) action();
        };
    }
}
