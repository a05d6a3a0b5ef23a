using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The app configuration: downloaded from one of two mirrors, else taken from the cache of the last good download,
/// else from the copy packaged with the app; retried every 30 s while none of them gives one. Services that need it
/// wait for <see cref="state"/> to reach <see cref="STATE_LOADED"/>, which the ad-quality gate sets.
/// </summary>
public static partial class AppConfig
{
    public const int STATE_LOADING = 0;
    public const int STATE_LOADED = 1;
    public const int STATE_FAILED = 2;
    public const int STATE_DISABLED = 3;

    public const int version = 1;
    public const string PACKAGE_VERSION = "2021-02-25";

    public const string BUNDLE_ID_LUMBRIX = "com.lumbrix.app";
    public const string BUNDLE_ID_PEBBLENOOK = "com.pebblenookgames";
    public const string BUNDLE_ID_CORVANE = "com.corvane";
    public const string BUNDLE_ID_BRIGHTMOSS = "games.brightmoss";
    public const int ACCOUNT_LUMBRIX = 0;
    public const int ACCOUNT_PEBBLENOOK = 1;
    public const int ACCOUNT_CORVANE = 2;
    public const int ACCOUNT_BRIGHTMOSS = 3;

    public const string BUNDLE_ID_POSTFIX_FREE = ".free";
    public const string BUNDLE_ID_POSTFIX_FULL = ".full";

    public const string CONFIG_FILE_NAME = "app_config";
    public const string CONFIG_FILE_NAME_ANDROID = "app_config.android";
    public const string CONFIG_FILE_NAME_JSON = "app_config.json";
    public const string CONFIG_FILE_NAME_XML = "app_config.xml";

    public const string PLATFORM_NAME_ANDROID = "android";
    public const string PLATFORM_NAME_UDP = "udp";
    public const string PLATFORM_NAME_HUAWEI = "huawei";
    public const string PLATFORM_NAME_TPAY = "tpay";

    public const double CONFIG_LOAD_TIMEOUT = 30.0;
    public const string DEFAULT_PRODUCTION_APP_ID = "1449";

    /// <summary>Shared with the ad-quality gate's answer, which may come from another thread.</summary>
    private static int state_value;
    private static int initializing_value;

    public static int state => Volatile.Read(ref state_value);

    /// <summary>Set while a configuration is being installed and after it, until the ad-quality gate marks it loaded.</summary>
    public static bool initializing_app_config_data => Volatile.Read(ref initializing_value) != 0;

    public static AppConfigInfo? info { get; private set; }
    public static List<AppConfigLocation>? ads { get; private set; }

    /// <summary>The installed remote settings; none until the first configuration is installed.</summary>
    public static AppConfigSettings? settings { get; internal set; }

    public static List<AppConfigAdNetwork>? ad_networks { get; private set; }

    public static string platform_name { get; private set; } = PLATFORM_NAME_ANDROID;
    public static int account { get; private set; }
    public static string bundle_id_postfix { get; private set; } = BUNDLE_ID_POSTFIX_FREE;
    public static string production_app_id { get; private set; } = DEFAULT_PRODUCTION_APP_ID;
    public static IReadOnlyList<string> config_urls { get; private set; } = Array.Empty<string>();
    public static int url_index { get; private set; }
    public static WebRequest? config_loader { get; private set; }
    public static double load_time { get; private set; }
    public static double retry_timeout { get; private set; }
    public static int app_config_fail_counter { get; private set; }
    public static bool using_embeded_config { get; private set; }

    public static void Init()
    {
        platform_name = PlatformUtils.GetCurrentPlatformName(PLATFORM_NAME_ANDROID);
        string bundleId = SystemUtils.GetBundleID();
        account = AccountOf(bundleId);
        int dot = bundleId.LastIndexOf('.');
        if (dot >= 0)
        {
            bundle_id_postfix = bundleId.Substring(dot);
            Log.Info("Bundle ID postfix: " + bundle_id_postfix);
        }
        config_urls = new[] { LumbrixSettings.config_mirror_1, LumbrixSettings.config_mirror_2 }
            .Select(mirror => BuildConfigUrl(mirror, bundleId, SystemUtils.GetSystemLanguageISOCode(), production_app_id))
            .ToArray();
        url_index = 0;
        LoadConfig();
    }

    private static int AccountOf(string _bundle_id)
    {
        if (_bundle_id.StartsWith(BUNDLE_ID_LUMBRIX, StringComparison.Ordinal)) return ACCOUNT_LUMBRIX;
        if (_bundle_id.StartsWith(BUNDLE_ID_PEBBLENOOK, StringComparison.Ordinal)) return ACCOUNT_PEBBLENOOK;
        if (_bundle_id.StartsWith(BUNDLE_ID_CORVANE, StringComparison.Ordinal)) return ACCOUNT_CORVANE;
        if (_bundle_id.StartsWith(BUNDLE_ID_BRIGHTMOSS, StringComparison.Ordinal)) return ACCOUNT_BRIGHTMOSS;
        return 0;
    }

    /// <summary>The mirror's base (a "/" added when missing) + the document name + the query, every value percent-encoded.</summary>
    public static string BuildConfigUrl(string _mirror, string _bundle_id, string _language, string _production_app_id)
    {
        if (_mirror.Length == 0) return "";
        string baseUrl = _mirror.EndsWith('/') ? _mirror : _mirror + "/";
        string url = baseUrl + Uri.EscapeDataString(_bundle_id + "." + platform_name + ".json")
            + "?lang=" + Uri.EscapeDataString(_language);
        if (_production_app_id != "0") url += "&production_app_id=" + Uri.EscapeDataString(_production_app_id);
        return url;
    }

    private static void SetState(int _state) => Volatile.Write(ref state_value, _state);

    private static void SetInitializing(bool _on) => Volatile.Write(ref initializing_value, _on ? 1 : 0);

    /// <summary>The ad-quality gate's one move: loading to loaded, and the install finished. Safe from any thread.</summary>
    internal static void SetAppConfigLoaded()
    {
        if (!initializing_app_config_data) return;
        if (Interlocked.CompareExchange(ref state_value, STATE_LOADED, STATE_LOADING) == STATE_LOADING) SetInitializing(false);
    }

    internal static void Reset()
    {
        config_loader?.Abort();
        SetState(STATE_LOADING);
        SetInitializing(false);
        info = null;
        ads = null;
        settings = null;
        ad_networks = null;
        platform_name = PLATFORM_NAME_ANDROID;
        account = 0;
        bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;
        production_app_id = DEFAULT_PRODUCTION_APP_ID;
        config_urls = Array.Empty<string>();
        url_index = 0;
        config_loader = null;
        load_time = 0;
        retry_timeout = 0;
        app_config_fail_counter = 0;
        using_embeded_config = false;
    }
}
