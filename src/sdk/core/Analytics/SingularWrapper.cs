/*
 * Guards the calls to the attribution service behind one successful Init. Until then Send and
 * AdRevenue drop what they are given; nothing is queued for later. The public Track methods choose
 * event names and arguments, with AdMilestones deciding whether an ad count earns an extra event,
 * and hand them to Send. The component's Tick adds the delayed first-open event, while the started
 * and tracked flags are shared through RunValues.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The attribution service: started once per process from the configuration's key and secret, it reports the app's
/// opens and the shown-ad milestones. The component sends "first_open" a few seconds after start-up on the first run.
/// </summary>
public sealed class SingularWrapper : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    /// <summary>
    /// In seconds: 43200 / 3600 = 12 hours.
    /// </summary>
    public const int SESSION_TIMEOUT = 43200;
    public const double FIRST_OPEN_DELAY = 5;
    public const string APP_OPEN_EVENT = "app_open";
    public const string FIRST_OPEN_EVENT = "first_open";

    private static readonly IReadOnlyDictionary<string, string> NO_ARGUMENTS = new Dictionary<string, string>();

    /// <summary>The attribution service's scene component; none means the service is missing.</summary>
    public static IAttributionSdk? sdk
    {
        get => run.Value.sdk;
        set => run.Value.sdk = value;
    }

    public static bool is_initialized
    {
        get => run.Value.is_initialized;
        private set => run.Value.is_initialized = value;
    }

    public static bool first_open_tracked
    {
        get => run.Value.first_open_tracked;
        private set => run.Value.first_open_tracked = value;
    }

    public double first_open_timeout { get; private set; } = FIRST_OPEN_DELAY;

    /// <summary>
    /// A missing service or credential leaves is_initialized false, so a later call can still start
    /// the service.
    /// </summary>
    public static void Init(string? _key, string? _secret)
    {
        if (is_initialized) return;
        if (sdk is null)
        {
            Log.Error("SingularWrapper:Init: Singular SDK instance is null");
            return;
        }
        if (string.IsNullOrEmpty(_key) || string.IsNullOrEmpty(_secret))
        {
            sdk.StopAllTracking();
            return;
        }
        sdk.SetSessionTimeout(SESSION_TIMEOUT);
        // Undoes a stop, such as the one made above when a credential was missing, before the
        // service starts.
        if (sdk.all_tracking_stopped) sdk.ResumeAllTracking();
        sdk.Start(_key, _secret, true, true);
        // Has to precede AppOpenEvent, because Send discards events while this is false.
        is_initialized = true;
        Log.Info("Singular initialized");
        AppOpenEvent();
    }

    protected override void Tick()
    {
        // The countdown runs only once the service has started, so the delay is measured from
        // there. The tracked flag is shared, so a second component does not send the event again.
        if (!is_initialized || !SavedData.first_run || first_open_tracked) return;
        // Checked before subtracting, so the event goes out on the Tick after the time left falls
        // below zero.
        if (first_open_timeout < 0)
        {
            FirstAppOpenEvent();
            first_open_tracked = true;
        }
        else
        {
            first_open_timeout -= Time.DeltaTime;
        }
    }

    public static void AppOpenEvent() => TrackEvent(APP_OPEN_EVENT);

    public static void FirstAppOpenEvent() => TrackEvent(FIRST_OPEN_EVENT);

    public static void TrackEvent(string _name) => Send(_name, NO_ARGUMENTS);

    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _finished_count)
    {
        Send(AdMilestones.FINISHED_EVENT, new Dictionary<string, string>
        {
            ["ad_network"] = _ad_network,
            ["ad_type"] = _ad_type,
            ["finished_count"] = _finished_count,
        });
        // The finished event goes out for each call; the milestone is a second event without
        // arguments, sent only when AdMilestones returns a name for this count.
        string? milestone = AdMilestones.Finished(_finished_count);
        if (milestone is not null) TrackEvent(milestone);
    }

    /// <summary>
    /// Unlike the finished count, this sends nothing when no milestone matches.
    /// </summary>
    public static void TrackAdFirst24hImpressions(int _days_since_install, string _count)
    {
        string? milestone = AdMilestones.FirstDay(_days_since_install, _count);
        if (milestone is not null) TrackEvent(milestone);
    }

    /// <summary>Reaches the service only once it was started, as its events do.</summary>
    public static void AdRevenue(AttributionAdRevenue _revenue)
    {
        if (!is_initialized || sdk is null) return;
        sdk.AdRevenue(_revenue);
    }

    public static void OnConversionValueUpdated(int _value) => Log.Info("Singular updated conversion value to " + _value);

    private static void Send(string _name, IReadOnlyDictionary<string, string> _arguments)
    {
        if (!is_initialized || sdk is null) return;
        sdk.Event(_name, _arguments);
    }

    private sealed class RunValues
    {
        /// <summary>
        /// A service is present by default; it is missing only if the sdk property is set to null.
        /// </summary>
        public IAttributionSdk? sdk = new AttributionSdk();
        public bool is_initialized;
        public bool first_open_tracked;
    }
}
