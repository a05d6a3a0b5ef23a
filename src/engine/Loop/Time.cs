using System;

namespace Engine.Loop;

/// <summary>Frame time, advanced only by <see cref="EngineHost.Step"/>.</summary>
public static class Time
{
    public const float DEFAULT_FIXED_DELTA = 0.02f;
    public const float DEFAULT_MAXIMUM_DELTA = 0.3333f;

    private static readonly RunState<Clocks> run = new();

    /// <summary>Scaled seconds of this frame, bounded by <see cref="MaximumDeltaTime"/>.</summary>
    public static float DeltaTime => run.Value.DeltaTime;

    /// <summary>Real seconds of this frame, not bounded.</summary>
    public static float UnscaledDeltaTime => run.Value.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => run.Value.TimeScale;
        set => run.Value.TimeScale = Math.Max(0f, value);
    }

    public static float FixedDeltaTime
    {
        get => run.Value.FixedDeltaTime;
        set => run.Value.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime
    {
        get => run.Value.MaximumDeltaTime;
        set => run.Value.MaximumDeltaTime = value;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float CurrentTime => run.Value.CurrentTime;

    /// <summary>Unscaled seconds since the host started.</summary>
    public static float UnscaledTime => run.Value.UnscaledTime;

    /// <summary>Real seconds since start-up, every step counted in full.</summary>
    public static double RealtimeSinceStartup => run.Value.RealtimeSinceStartup;

    /// <summary>Scaled time at the current or last physics step.</summary>
    public static float FixedTime => run.Value.FixedTime;

    public static int FrameCount => run.Value.FrameCount;

    /// <summary>True while physics steps run.</summary>
    public static bool InFixedStep
    {
        get => run.Value.InFixedStep;
        internal set => run.Value.InFixedStep = value;
    }

    internal static void BeginFrame(float delta)
    {
        Clocks c = run.Value;
        float real = Math.Max(0f, delta);
        c.UnscaledDeltaTime = real;
        c.DeltaTime = Math.Min(real, c.MaximumDeltaTime) * c.TimeScale;
        c.CurrentTime += c.DeltaTime;
        c.UnscaledTime += real;
        c.RealtimeSinceStartup += real;
        c.FrameCount++;
    }

    internal static void AdvanceFixed()
    {
        Clocks c = run.Value;
        c.FixedTime += c.FixedDeltaTime;
    }

    private sealed class Clocks
    {
        public float TimeScale = 1f;
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public float FixedDeltaTime = DEFAULT_FIXED_DELTA;
        public float MaximumDeltaTime = DEFAULT_MAXIMUM_DELTA;
        public float CurrentTime;
        public float UnscaledTime;
        public double RealtimeSinceStartup;
        public float FixedTime;
        public int FrameCount;
        public bool InFixedStep;
    }
}
