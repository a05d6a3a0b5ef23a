/*
 * Keeps the app configuration's state for a run and prepares the addresses it is fetched from.
 * Init derives the platform, account and bundle postfix, builds one address per mirror, then calls
 * LoadConfig. InitData raises the initializing flag and fills the properties here from a parsed
 * document; SetAppConfigLoaded later moves the state from loading to loaded and lowers the flag.
 * The values sit in one RunValues object, and its two ints that another thread may touch go
 * through Volatile and Interlocked.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The app configuration: downloaded from one of two mirrors, else taken from the cache of the last good download,
/// else from the copy packaged with the app; retried every 30 s while none of them gives one. Services that need it
/// wait for <see cref="state"/> to reach <see cref="STATE_LOADED"/>, which the ad-quality gate sets.
/// </summary>
public static partial class AppConfig
{
    /// <summary>
    /// The properties below go through run.Value on each access instead of keeping a copy, so they
    /// follow whichever RunValues it currently gives.
    /// </summary>
    private static readonly RunState<RunValues> run = new();

    /// <summary>
    /// Loading is 0, the default of state_value, so a fresh RunValues starts in this state without
    /// an assignment.
    /// </summary>
    public const int STATE_LOADING = 0;
    public const int STATE_LOADED = 1;
    public const int STATE_FAILED = 2;
    public const int STATE_DISABLED = 3;

    public const int version = 1;
    public const string PACKAGE_VERSION = "2021-02-25";

    /// <summary>
    /// AccountOf matches these as prefixes: "com.corvane.puzzle" belongs to ACCOUNT_CORVANE.
    /// </summary>
    public const string BUNDLE_ID_LUMBRIX = "com.lumbrix.app";
    public const string BUNDLE_ID_PEBBLENOOK = "com.pebblenookgames";
    public const string BUNDLE_ID_CORVANE = "com.corvane";
    public const string BUNDLE_ID_BRIGHTMOSS = "games.brightmoss";
    public const int ACCOUNT_LUMBRIX = 0;
    public const int ACCOUNT_PEBBLENOOK = 1;
    public const int ACCOUNT_CORVANE = 2;
    public const int ACCOUNT_BRIGHTMOSS = 3;

    /// <summary>
    /// The leading dot belongs to the value, because Init cuts the postfix from the last dot
    /// onwards, dot included.
    /// </summary>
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
    /// <summary>
    /// Starting value of production_app_id, and so the id in the mirror addresses unless it was
    /// replaced before Init builds them.
    /// </summary>
    public const string DEFAULT_PRODUCTION_APP_ID = "1449";

    /// <summary>Shared with the ad-quality gate's answer, which may come from another thread.</summary>

    public static int state => Volatile.Read(ref run.Value.state_value);

    /// <summary>Set while a configuration is being installed and after it, until the ad-quality gate marks it loaded.</summary>
    public static bool initializing_app_config_data => Volatile.Read(ref run.Value.initializing_value) != 0;

    /// <summary>
    /// Null until the first install. The object stays mutable: InitData overwrites its country when
    /// the caller passes one.
    /// </summary>
    public static AppConfigInfo? info
    {
        get => run.Value.info;
        private set => run.Value.info = value;
    }
    public static List<AppConfigLocation>? ads
    {
        get => run.Value.ads;
        internal set => run.Value.ads = value;
    }

    /// <summary>The installed remote settings; none until the first configuration is installed.</summary>
    public static AppConfigSettings? settings
    {
        get => run.Value.settings;
        internal set => run.Value.settings = value;
    }

    public static List<AppConfigAdNetwork>? ad_networks
    {
        get => run.Value.ad_networks;
        internal set => run.Value.ad_networks = value;
    }

    public static string platform_name
    {
        get => run.Value.platform_name;
        private set => run.Value.platform_name = value;
    }
    public static int account
    {
        get => run.Value.account;
        private set => run.Value.account = value;
    }
    public static string bundle_id_postfix
    {
        get => run.Value.bundle_id_postfix;
        private set => run.Value.bundle_id_postfix = value;
    }
    /// <summary>
    /// InitData replaces this with the document's id. Addresses already in config_urls keep the id
    /// they were built with.
    /// </summary>
    public static string production_app_id
    {
        get => run.Value.production_app_id;
        private set => run.Value.production_app_id = value;
    }
    /// <summary>
    /// One entry per mirror, in mirror order; an empty mirror still takes its place as "", so
    /// indexes stay aligned with the mirrors. Empty before Init.
    /// </summary>
    public static IReadOnlyList<string> config_urls
    {
        get => run.Value.config_urls;
        private set => run.Value.config_urls = value;
    }
    public static int url_index
    {
        get => run.Value.url_index;
        private set => run.Value.url_index = value;
    }
    /// <summary>
    /// Held in the run's values so that Dispose can abort the request when the run ends.
    /// </summary>
    public static WebRequest? config_loader
    {
        get => run.Value.config_loader;
        private set => run.Value.config_loader = value;
    }
    public static double load_time
    {
        get => run.Value.load_time;
        private set => run.Value.load_time = value;
    }
    public static double retry_timeout
    {
        get => run.Value.retry_timeout;
        private set => run.Value.retry_timeout = value;
    }
    public static int app_config_fail_counter
    {
        get => run.Value.app_config_fail_counter;
        private set => run.Value.app_config_fail_counter = value;
    }
    public static bool using_embeded_config
    {
        get => run.Value.using_embeded_config;
        private set => run.Value.using_embeded_config = value;
    }

    /// <summary>
    /// The platform name must be set before the addresses are built, because BuildConfigUrl reads
    /// it. For "com.lumbrix.app.free" the last dot is at index 15, giving the postfix ".free"; an
    /// id without a dot leaves the previous postfix in place.
    /// </summary>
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
        // ToArray runs the query now. Left lazy, each read would build the addresses again with
        // whatever language and production id were current then.
        config_urls = new[] { LumbrixSettings.config_mirror_1, LumbrixSettings.config_mirror_2 }
            .Select(mirror => BuildConfigUrl(mirror, bundleId, SystemUtils.GetSystemLanguageISOCode(), production_app_id))
            .ToArray();
        url_index = 0;
        LoadConfig();
    }

    /// <summary>
    /// Ordinal prefix tests, tried in order. An id that matches none gets 0, the same number as
    /// ACCOUNT_LUMBRIX.
    /// </summary>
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
        // An empty mirror yields an empty address instead of a relative one starting with "/".
        if (_mirror.Length == 0) return "";
        string baseUrl = _mirror.EndsWith('/') ? _mirror : _mirror + "/";
        string url = baseUrl + Uri.EscapeDataString(_bundle_id + "." + platform_name + ".json")
            + "?lang=" + Uri.EscapeDataString(_language);
        // The id "0" leaves the parameter out. With bundle "com.corvane.x", platform "android",
        // language "en" and id "1449", the part after the base is
        // "com.corvane.x.android.json?lang=en&production_app_id=1449".
        if (_production_app_id != "0") url += "&production_app_id=" + Uri.EscapeDataString(_production_app_id);
        return url;
    }

    /// <summary>
    /// Overwrites whatever state was there, unlike the conditional move in SetAppConfigLoaded.
    /// </summary>
    private static void SetState(int _state) => Volatile.Write(ref run.Value.state_value, _state);

    private static void SetInitializing(bool _on) => Volatile.Write(ref run.Value.initializing_value, _on ? 1 : 0);

    /// <summary>The ad-quality gate's one move: loading to loaded, and the install finished. Safe from any thread.</summary>
    internal static void SetAppConfigLoaded()
    {
        // With no install under way there is nothing to finish, so a repeated answer from the gate
        // changes nothing.
        if (!initializing_app_config_data) return;
        // The exchange succeeds only from loading, so a failed or disabled state is not
        // overwritten. The flag is lowered after the state is set; a thread that sees this
        // lowering therefore also sees the loaded state.
        if (Interlocked.CompareExchange(ref run.Value.state_value, STATE_LOADED, STATE_LOADING) == STATE_LOADING) SetInitializing(false);
    }

    // A run that ends stops its download, so no answer of it reaches the next run.
    private sealed class RunValues : IDisposable
    {
        /// <summary>
        /// These two are fields, not properties, because Volatile and Interlocked need a reference
        /// to the variable itself.
        /// </summary>
        public int state_value;
        public int initializing_value;
        public AppConfigInfo? info;
        public List<AppConfigLocation>? ads;
        public AppConfigSettings? settings;
        public List<AppConfigAdNetwork>? ad_networks;
        public string platform_name = PLATFORM_NAME_ANDROID;
        public int account;
        public string bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;
        public string production_app_id = DEFAULT_PRODUCTION_APP_ID;
        /// <summary>
        /// An empty list instead of null, so code that runs before Init can count or loop over it.
        /// </summary>
        public IReadOnlyList<string> config_urls = Array.Empty<string>();
        public int url_index;
        public WebRequest? config_loader;
        public double load_time;
        public double retry_timeout;
        public int app_config_fail_counter;
        public bool using_embeded_config;

        /// <summary>
        /// Does nothing when no download was started in this run.
        /// </summary>
        public void Dispose() => config_loader?.Abort();
    }
}
