/*
 * Turns the game's reports into named events with text parameters and passes them to
 * MobileAnalytics once that is available. OnStart requests the dependency check, and
 * OnDependencies opens the gate by setting is_initialized. The static Track methods build their
 * parameters and go through Send, which checks that gate, so they can be called before any
 * component exists. Milestone names come from AdMilestones and go out as extra events beside the
 * regular ones.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The mobile analytics service: its dependency check runs once the component starts and answers on the main thread;
/// until it has answered "available", every report is dropped.
/// </summary>
public sealed class FirebaseWrapper : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    public const string AD_IMPRESSION_DAY_EVENT = "ad_impression_day";
    public const string CURRENCY = "USD";

    public static bool is_initialized
    {
        get => run.Value.is_initialized;
        private set => run.Value.is_initialized = value;
    }

    public string dependency_status { get; private set; } = MobileAnalytics.DEPENDENCY_UNAVAILABLE;

    protected override void OnStart()
    {
        // Keeps the object through scene loads, so the component is still there when the
        // dependency answer arrives.
        GameObject.KeepAcrossLoads(GameObject);
        Log.Info("Initializing Firebase Analytics");
        MobileAnalytics.CheckAndFixDependencies(OnDependencies);
    }

    private void OnDependencies(string _status)
    {
        dependency_status = _status;
        if (_status != MobileAnalytics.DEPENDENCY_AVAILABLE)
        {
            // Any other status leaves is_initialized as it was, and the check is not repeated
            // here.
            Log.Error("Could not resolve all Firebase dependencies: " + _status);
            return;
        }
        // The flag is static, so a second component's answer does not enable collection again.
        if (is_initialized) return;
        is_initialized = true;
        MobileAnalytics.collection_enabled = true;
        Log.Info("Firebase Analytics initialized");
    }

    public static void TrackEvent(string _category, string _action, string _label, double _value) =>
        Send(_category, ("action", _action), ("label", _label), ("value", Number(_value)));

    public static void TrackGenericEvent(string _name) => Send(_name);

    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _finished_count, ImpressionData? _impression)
    {
        var parameters = new List<(string, string)> { ("ad_network", _ad_network), ("ad_type", _ad_type), ("finished_count", _finished_count) };
        // The amount is called "revenue" in this event, while AnalyticsHelper asks for the same
        // parameters with the name "value".
        if (_impression is not null) parameters.AddRange(ImpressionParameters(_impression, "revenue"));
        Send(AdMilestones.FINISHED_EVENT, parameters.ToArray());
        // A count of "10" also sends "ad_finished_10"; "11" is not a listed count and sends only
        // the event above.
        string? milestone = AdMilestones.Finished(_finished_count);
        if (milestone is not null) Send(milestone);
    }

    public static void TrackAdImpressionDay(string _day) => Send(AD_IMPRESSION_DAY_EVENT, ("day", _day));

    public static void TrackAdFirst24hImpressions(int _days_since_install, string _count)
    {
        // On day 0 a count of "4" sends "ad_finished_24h_4"; on day 1 the same count sends
        // nothing.
        string? milestone = AdMilestones.FirstDay(_days_since_install, _count);
        if (milestone is not null) Send(milestone);
    }

    /// <summary>The impression's platform, source, unit and format, then the currency and its revenue under the given name.</summary>
    public static (string, string)[] ImpressionParameters(ImpressionData _impression, string _revenue_name) => new[]
    {
        ("ad_platform", _impression.ad_platform), ("ad_source", _impression.ad_source), ("ad_unit_name", _impression.ad_unit_name),
        ("ad_format", _impression.ad_format), ("currency", CURRENCY), (_revenue_name, Number(_impression.value)),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point on every device, so 0.5 is sent as "0.5" and
    /// not "0,5", and "R" keeps enough digits to read the same value back.
    /// </summary>
    private static string Number(double _value) => _value.ToString("R", CultureInfo.InvariantCulture);

    private static void Send(string _name, params (string, string)[] _parameters)
    {
        // Events that come too early are not queued, so they are missing from the service even if
        // it becomes available later.
        if (!is_initialized) return;
        MobileAnalytics.LogEvent(_name, _parameters);
    }

    private sealed class RunValues
    {
        public bool is_initialized;
    }
}
