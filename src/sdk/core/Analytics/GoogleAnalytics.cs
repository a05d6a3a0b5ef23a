/*
 * Takes the client from start-up to its tracking decision. Init comes first: it restores or draws
 * the install's sampling number and enters the initializing state. Tick then ages the queued hits
 * until AppConfig is loaded and calls Decide, which moves the state to skipped, disabled or
 * enabled. Only the enabled outcome reaches Flush, which fills in the id and version and sends the
 * queue. The shared values sit in one RunValues object behind the static properties.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The SDK's Measurement-Protocol client: every page view and event is one GET. Hits made before the configuration
/// arrives wait in a queue; once it is loaded the client decides, once per process, whether this install is tracked,
/// then sends the queue with its waiting times or drops it.
/// </summary>
public static partial class GoogleAnalytics
{
    private static readonly RunState<RunValues> run = new();

    public const int STATE_DISABLED = 0;
    public const int STATE_INITIALIZING = 1;
    public const int STATE_ENABLED = 2;
    public const int STATE_SKIPPED = 3;

    public const string GA_TRACK_AMOUNT = "google_analytics_track_amount";
    public const string GA_TRACK_ENABLED = "google_analytics_tracking_enabled";
    public const string GA_ID_PLACEHOLDER = "*ga_id*";
    public const string APP_VERSION_PLACEHOLDER = "*app_version*";
    public const string COLLECT_PATH = "/collect?v=1&ds=app&tid=";

    /// <summary>The value that means "no value": the event leaves "ev" out.</summary>
    public const int NO_VALUE = int.MinValue;

    private static readonly string[] EXCLUDED_COUNTRIES = { "AT", "IT", "FR" };

    public static int state
    {
        get => run.Value.state;
        private set => run.Value.state = value;
    }
    public static string ga_id
    {
        get => run.Value.ga_id;
        private set => run.Value.ga_id = value;
    }
    public static List<URLStackItem>? url_stack
    {
        get => run.Value.url_stack;
        private set => run.Value.url_stack = value;
    }
    public static double device_track_amount
    {
        get => run.Value.device_track_amount;
        private set => run.Value.device_track_amount = value;
    }
    public static HashSet<string> excluded_countries
    {
        get => run.Value.excluded_countries;
        private set => run.Value.excluded_countries = value;
    }

    /// <summary>Seconds since the last hit went out.</summary>
    public static double time_from_last_call
    {
        get => run.Value.time_from_last_call;
        private set => run.Value.time_from_last_call = value;
    }

    /// <summary>The collector's scheme and host + the fixed path; empty when no collector is set, and then nothing is sent.</summary>
    public static string URL_BASE
    {
        get
        {
            string host = LumbrixSettings.analytics_host;
            if (host.Length == 0) return "";
            return (host.Contains("://") ? host : "https://" + host) + COLLECT_PATH;
        }
    }

    public static void Init()
    {
        // The draw is saved once and read back on later runs, so an install keeps its place in the
        // sample. The enabled flag is written only with a new draw; writing it each time would
        // undo a 0 stored by Decide.
        if (SavedData.HasKey(GA_TRACK_AMOUNT))
        {
            device_track_amount = SavedData.GetDouble(GA_TRACK_AMOUNT, 0);
        }
        else
        {
            device_track_amount = UniformDraw.Next();
            SavedData.SetDouble(GA_TRACK_AMOUNT, device_track_amount);
            SavedData.SetInt(GA_TRACK_ENABLED, 1);
            Log.Info("Initializing google analytics with track amount " + device_track_amount.ToString(CultureInfo.InvariantCulture));
        }
        state = STATE_INITIALIZING;
        time_from_last_call = 0;
    }

    public static void Tick()
    {
        float dt = TimeUtils.capped_unscaled_delta_time;
        time_from_last_call += dt;
        if (state != STATE_INITIALIZING) return;
        // Ages are in milliseconds: a 0.02 s frame adds 20. They grow before the load check, so
        // the deciding frame counts too.
        if (url_stack is not null)
            foreach (URLStackItem item in url_stack) item.time += dt * 1000f;
        if (AppConfig.state != AppConfig.STATE_LOADED) return;
        Decide();
    }

    /// <summary>
    /// Each path leaves the initializing state, which is what stops Tick from calling this again.
    /// </summary>
    private static void Decide()
    {
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        if (excluded_countries.Contains(AppConfig.info?.country ?? ""))
        {
            state = STATE_SKIPPED;
            return;
        }
        // Comes ahead of the sample checks, so a first run that is about to be sampled out still
        // gets here.
        if (SavedData.first_run) TrackGlobalSession(settings);
        if (SavedData.GetInt(GA_TRACK_ENABLED, 0) <= 0)
        {
            state = STATE_SKIPPED;
            return;
        }
        // With a draw of 0.3 and a configured amount of 0.2 the install is skipped and 0 is
        // stored. A later run then stops at the flag check above, even if the amount has risen to
        // 0.5.
        if (device_track_amount > settings.ga_track_amount)
        {
            state = STATE_SKIPPED;
            url_stack = null;
            SavedData.SetInt(GA_TRACK_ENABLED, 0);
            return;
        }
        Log.Info("Google analytics enabled");
        // A missing id leaves the stored flag alone, so the next run can decide afresh.
        if (string.IsNullOrEmpty(settings.ga_id))
        {
            state = STATE_DISABLED;
            return;
        }
        // Must be set before Flush, which writes it into the queued addresses.
        ga_id = settings.ga_id;
        state = STATE_ENABLED;
        Flush();
    }

    private static void Flush()
    {
        List<URLStackItem>? queued = url_stack;
        url_stack = null;
        if (queued is null) return;
        foreach (URLStackItem item in queued)
        {
            string url = item.url.Replace(GA_ID_PLACEHOLDER, Encode(ga_id)).Replace(APP_VERSION_PLACEHOLDER, Encode(Application.Version));
            // qt is the protocol's queue time in whole milliseconds; the cast drops the fraction,
            // so 1234.9 is sent as 1234.
            CallURL(url + "&qt=" + ((long)item.time).ToString(CultureInfo.InvariantCulture));
        }
    }

    private sealed class RunValues
    {
        public int state = STATE_DISABLED;
        public string ga_id = GA_ID_PLACEHOLDER;
        public List<URLStackItem>? url_stack;
        public double device_track_amount;
        public HashSet<string> excluded_countries = new(EXCLUDED_COUNTRIES);
        public double time_from_last_call;
    }
}
