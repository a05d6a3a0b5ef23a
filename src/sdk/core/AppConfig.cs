namespace Lumbrix;

/// <summary>The downloaded app configuration.</summary>
public static class AppConfig
{
    /// <summary>The installed remote settings; none until the first configuration is installed.</summary>
    public static AppConfigSettings? settings { get; internal set; }

    public static void Init() { }

    public static void Tick() { }

    internal static void Reset() => settings = null;
}
