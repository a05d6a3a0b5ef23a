using System;

namespace Engine.Loop;

/// <summary>Frame time, advanced only by <see cref="EngineHost.Step"/>.</summary>
public static class Time
{
    public const float DEFAULT_FIXED_DELTA = 0.02f;
    public const float DEFAULT_MAXIMUM_DELTA = 0.3333f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds of this frame, bounded by <see cref="MaximumDeltaTime"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, not bounded.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    public static float FixedDeltaTime { get; set; } = DEFAULT_FIXED_DELTA;
    public static float MaximumDeltaTime { get; set; } = DEFAULT_MAXIMUM_DELTA;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float CurrentTime { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, every step counted in full.</summary>
    public static double RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled time at the current or last physics step.</summary>
    public static float FixedTime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>True while physics steps run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static void BeginFrame(float delta)
    {
        float real = Math.Max(0f, delta);
        UnscaledDeltaTime = real;
        DeltaTime = Math.Min(real, MaximumDeltaTime) * timeScale;
        CurrentTime += DeltaTime;
        UnscaledTime += real;
        RealtimeSinceStartup += real;
        FrameCount++;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        FixedDeltaTime = DEFAULT_FIXED_DELTA;
        MaximumDeltaTime = DEFAULT_MAXIMUM_DELTA;
        CurrentTime = UnscaledTime = FixedTime = 0f;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
