using System;
using Engine.Loop;

namespace Lumbrix;

/// <summary>The frame time of SDK timers: unscaled, never zero, never a long stall counted in full.</summary>
public static class TimeUtils
{
    /// <summary>The bound of <see cref="unscaled_delta_time"/> while no configuration is installed.</summary>
    public const float DEFAULT_UNSCALED_DELTA_TIME_CAP = 5f;

    /// <summary>Unscaled frame time bounded by the engine's maximum frame time.</summary>
    public static float capped_unscaled_delta_time => Math.Clamp(Time.UnscaledDeltaTime, float.Epsilon, Time.MaximumDeltaTime);

    /// <summary>Unscaled frame time bounded by the configuration's cap (the frame-rate sampler's clock).</summary>
    public static float unscaled_delta_time => GetUnscaledDeltaTime();

    public static float GetUnscaledDeltaTime()
    {
        float cap = AppConfig.settings?.unscaled_delta_time_cap ?? DEFAULT_UNSCALED_DELTA_TIME_CAP;
        return Math.Clamp(Time.UnscaledDeltaTime, float.Epsilon, Math.Max(float.Epsilon, cap));
    }
}
