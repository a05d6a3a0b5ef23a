using System;
using Engine.Loop;

namespace Lumbrix;

/// <summary>Outside addresses and keys of the SDK. Empty means nothing is sent and nothing unlocks; the environment may set them.</summary>
public static class LumbrixSettings
{
    public const string WEB_API_VARIABLE = "LUMBRIX_WEB_API";
    public const string CONFIG_MIRROR_1_VARIABLE = "LUMBRIX_CONFIG_MIRROR_1";
    public const string CONFIG_MIRROR_2_VARIABLE = "LUMBRIX_CONFIG_MIRROR_2";
    public const string ANALYTICS_HOST_VARIABLE = "LUMBRIX_ANALYTICS_HOST";
    public const string DEBUG_CONSOLE_KEY_VARIABLE = "LUMBRIX_DEBUG_CONSOLE_KEY";
    public const string TEST_ADS_VARIABLE = "LUMBRIX_TEST_ADS";
    public const string SNAPSHOT_STORE_VARIABLE = "LUMBRIX_SNAPSHOT_STORE";

    private static readonly RunState<Addresses> run = new();

    /// <summary>Base address of the maker's web API (error reports), without a trailing "/".</summary>
    public static string web_api_url
    {
        get => run.Value.web_api_url;
        set => run.Value.web_api_url = value;
    }

    /// <summary>Base addresses of the two app configuration mirrors; an empty one counts as a failed download.</summary>
    public static string config_mirror_1
    {
        get => run.Value.config_mirror_1;
        set => run.Value.config_mirror_1 = value;
    }

    public static string config_mirror_2
    {
        get => run.Value.config_mirror_2;
        set => run.Value.config_mirror_2 = value;
    }

    /// <summary>Scheme and host of the analytics collector ("https://" when no scheme is given), without a trailing "/".</summary>
    public static string analytics_host
    {
        get => run.Value.analytics_host;
        set => run.Value.analytics_host = value;
    }

    /// <summary>SHA-512 digest of the developer console's pass phrase, as 128 lower-case hexadecimal digits; empty keeps the console locked.</summary>
    public static string debug_console_key
    {
        get => run.Value.debug_console_key;
        set => run.Value.debug_console_key = value;
    }

    /// <summary>Developer switch: the mediation adds the test ad network and its units ("1" in the environment; off by default).</summary>
    public static bool test_ads_enabled
    {
        get => run.Value.test_ads_enabled;
        set => run.Value.test_ads_enabled = value;
    }

    /// <summary>Base address of the developer snapshot store, https only, without a trailing "/".</summary>
    public static string snapshot_store_url
    {
        get => run.Value.snapshot_store_url;
        set => run.Value.snapshot_store_url = value;
    }

    private static string FromEnvironment(string _name) => (Environment.GetEnvironmentVariable(_name) ?? "").Trim().TrimEnd('/');

    private sealed class Addresses
    {
        public string web_api_url = FromEnvironment(WEB_API_VARIABLE);
        public string config_mirror_1 = FromEnvironment(CONFIG_MIRROR_1_VARIABLE);
        public string config_mirror_2 = FromEnvironment(CONFIG_MIRROR_2_VARIABLE);
        public string analytics_host = FromEnvironment(ANALYTICS_HOST_VARIABLE);
        public string debug_console_key = FromEnvironment(DEBUG_CONSOLE_KEY_VARIABLE);
        public bool test_ads_enabled = FromEnvironment(TEST_ADS_VARIABLE) == "1";
        public string snapshot_store_url = FromEnvironment(SNAPSHOT_STORE_VARIABLE);
    }
}
