namespace Lumbrix;

/// <summary>The "settings" record of the app configuration.</summary>
public sealed class AppConfigSettings
{
    /// <summary>Bound of the frame-rate sampler's frame time, in seconds.</summary>
    public float unscaled_delta_time_cap = 5f;
}
