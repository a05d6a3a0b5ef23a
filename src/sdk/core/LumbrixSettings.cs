using System;

namespace Lumbrix;

/// <summary>Outside addresses of the SDK. Empty means nothing is sent; the environment may set them.</summary>
public static class LumbrixSettings
{
    public const string WEB_API_VARIABLE = "LUMBRIX_WEB_API";

    /// <summary>Base address of the maker's web API (error reports), without a trailing "/".</summary>
    public static string web_api_url { get; set; } = FromEnvironment(WEB_API_VARIABLE);

    private static string FromEnvironment(string _name) => (Environment.GetEnvironmentVariable(_name) ?? "").Trim().TrimEnd('/');

    internal static void Reset() => web_api_url = FromEnvironment(WEB_API_VARIABLE);
}
