using System;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The maker's remote event log: one GET per event to the configured address, from a sampled share of installs and
/// at most a configured number of events per process. Sent without waiting; only a failure is logged.
/// </summary>
public static class VarnholdWrapper
{
    private static readonly RunState<RunValues> run = new();

    public const string LOG_CATEGORY_NONE = "none";
    public const string LOG_OBJECT_NONE = "none";
    public const string LOG_TYPE_NONE = "none";
    public const string LOG_CATEGORY_APP_CONFIG = "app_config";
    public const string LOG_OBJECT_APP_CONFIG = "app_config";
    public const string LOG_CATEGORY_ADS = "ads";
    public const string LOG_TYPE_ADS_FAILED_INIT = "ads_failed_init";
    public const string LOG_TYPE_ADS_FAILED_LOAD = "ads_failed_load";
    public const string LOG_TYPE_ADS_FAILED_SHOW = "ads_failed_show";
    public const string LOG_TYPE_ADS_REMOVED_SHOW_LOCK = "ads_removed_show_lock";
    public const string LOG_TYPE_CONFIG_LOADED = "config_loaded";
    public const string LOG_TYPE_AD_SHOWN = "ads_shown";
    public const string LOG_TYPE_AD_QUIT = "ads_exit_while_playing";
    public const string LOG_TYPE_AD_LOADED = "ads_loaded";

    public const string TRACK_AMOUNT_KEY = "varnhold_track_amount";
    public const int DEFAULT_MAX_EVENTS_PER_SESSION = 3;

    /// <summary>The engine maker's own ad network, named like the others.</summary>
    public const string ENGINE_AD_NETWORK_OBJECT = "ads_engine_ads";

    private static readonly string[] AD_NETWORK_OBJECTS =
    {
        "ads_chartboost", "ads_inmobi", "ads_superawesome", "ads_kidoz", "ads_admob", "ads_applovin", "ads_ironsource",
        "ads_fyber", "ads_aerserv", "ads_ad_colony", "ads_heyzap", "ads_ogury", "ads_flymob", "ads_revmob", "ads_vungle",
        ENGINE_AD_NETWORK_OBJECT, "ads_lumbrix", "ads_popjam", "ads_playable", "ads_startapp",
    };

    /// <summary>Only an absolute https address (or loopback http) is taken from the configuration; anything else leaves this empty.</summary>
    public static string logging_url
    {
        get => run.Value.logging_url;
        private set => run.Value.logging_url = value;
    }
    public static bool enabled
    {
        get => run.Value.enabled;
        private set => run.Value.enabled = value;
    }
    public static int max_events_per_session
    {
        get => run.Value.max_events_per_session;
        private set => run.Value.max_events_per_session = value;
    }
    public static int events_logged
    {
        get => run.Value.events_logged;
        private set => run.Value.events_logged = value;
    }
    public static bool initialized
    {
        get => run.Value.initialized;
        private set => run.Value.initialized = value;
    }

    public static void Init()
    {
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        logging_url = IsHttps(settings.varnhold_url) ? settings.varnhold_url : "";
        if (logging_url.Length == 0 && !string.IsNullOrEmpty(settings.varnhold_url))
            Engine.Platform.Log.Warning("VarnholdWrapper: the event log address is not an absolute https address; nothing is logged");
        max_events_per_session = settings.varnhold_max_events;
        double draw;
        if (SavedData.HasKey(TRACK_AMOUNT_KEY))
        {
            draw = SavedData.GetDouble(TRACK_AMOUNT_KEY, 0);
        }
        else
        {
            draw = UniformDraw.Next();
            SavedData.SetDouble(TRACK_AMOUNT_KEY, draw);
            Engine.Platform.Log.Info("Initializing varnhold with track amount " + draw.ToString(CultureInfo.InvariantCulture));
        }
        enabled = draw <= settings.varnhold_init_amount && settings.varnhold_enabled;
        initialized = true;
    }

    /// <summary>"ads_loaded" is too frequent to be worth a request: it is dropped here and not counted.</summary>
    public static void Log(string _category, string _object, string _type, string _message, double _value)
    {
        if (_type == LOG_TYPE_AD_LOADED) return;
        LogEvent(_category, _object, _type, _message, _value);
    }

    public static void LogError(string _category, string _object, string _type, string _message) =>
        LogEvent(_category, _object, _type, _message, 0);

    /// <summary>Every value is percent-encoded, so a message or a word with "&amp;" or "#" cannot add or cut parameters.</summary>
    public static void LogEvent(string _category, string _object, string _type, string _message, double _value)
    {
        if (!enabled || events_logged >= max_events_per_session || logging_url.Length == 0 || !initialized) return;
        events_logged++;
        string url = logging_url + "?category=" + Encode(_category) + "&object=" + Encode(_object) + "&type=" + Encode(_type);
        if (_value != 0) url += "&value=" + Encode(_value.ToString("0.00", CultureInfo.InvariantCulture));
        url += "&msg=" + Encode(_message)
            + "&plaform=" + Encode(AppConfig.platform_name)
            + "&bundle_id=" + Encode(SystemUtils.GetBundleID())
            + "&app_version=" + Encode(Application.Version)
            + "&production_app_id=" + Encode(AppConfig.production_app_id);
        WebRequest.Get(url, WebRequest.LogFailure);
    }

    public static string GetAdNetworkObjectByServiceID(int _service_id) =>
        _service_id >= 1 && _service_id <= AD_NETWORK_OBJECTS.Length ? AD_NETWORK_OBJECTS[_service_id - 1] : LOG_OBJECT_NONE;

    /// <summary>Plain http only to this machine's loopback, where nothing travels over a network.</summary>
    internal static bool IsHttps(string? _url) =>
        Uri.TryCreate(_url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static string Encode(string _value) => Uri.EscapeDataString(_value);

    private sealed class RunValues
    {
        public string logging_url = "";
        public bool enabled;
        public int max_events_per_session = DEFAULT_MAX_EVENTS_PER_SESSION;
        public int events_logged;
        public bool initialized;
    }
}
