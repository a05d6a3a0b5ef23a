using System;

namespace Engine.Platform;

/// <summary>The wall clock for game code; tests replace it.</summary>
public static class Clock
{
    private static IClock source = new SystemClock();

    public static DateTime UtcNow => source.UtcNow;

    /// <summary>Local time in the machine's time zone.</summary>
    public static DateTime Now => source.UtcNow.ToLocalTime();

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => new DateTimeOffset(source.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();

    public static void Use(IClock clock) => source = clock;
}
