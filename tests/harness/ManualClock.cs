using System;
using Engine.Platform;

namespace Zephlings.Tests.Harness;

/// <summary>A wall clock that moves only when a test says so.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime startUtc) => UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime UtcNow { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
