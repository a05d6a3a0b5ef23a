using System;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings.Bench;

/// <summary>
/// A wall clock that moves with the frames stepped, from a fixed morning with no seasonal theme, so a room is
/// dressed and behaves the same in every run and two runs measure the same work.
/// </summary>
internal sealed class BenchClock : IClock
{
    private static readonly DateTime START = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    public DateTime UtcNow => START.AddSeconds(Time.RealtimeSinceStartup);
}
