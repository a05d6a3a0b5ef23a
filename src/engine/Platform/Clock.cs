using System;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>The wall clock for game code; tests replace it.</summary>
public static class Clock
{
    private static readonly RunState<Source> run = new();

    public static DateTime UtcNow => run.Value.Clock.UtcNow;

    /// <summary>Local time in the machine's time zone.</summary>
    public static DateTime Now => run.Value.Clock.UtcNow.ToLocalTime();

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => new DateTimeOffset(run.Value.Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();

    private sealed class Source
    {
        public readonly IClock Clock = EngineHost.Current?.Options.Clock ?? new SystemClock();
    }
}
