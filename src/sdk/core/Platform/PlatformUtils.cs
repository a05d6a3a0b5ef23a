namespace Lumbrix;

public static class PlatformUtils
{
    /// <summary>Stored files and servers know this build as "android", so that name stays whatever the host is.</summary>
    public const string PLATFORM_NAME = "android";

    public static string GetCurrentPlatformName(string _default_name = "") => PLATFORM_NAME;
}
