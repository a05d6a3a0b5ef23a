using System.Collections.Generic;
using System.Linq;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the attribution service, which this build does not ship: events are kept in memory and logged,
/// one line each. The secret it is started with is neither kept nor logged.
/// </summary>
public sealed class AttributionSdk : IAttributionSdk
{
    private readonly List<MobileAnalyticsEvent> events = new();
    private readonly List<AttributionAdRevenue> revenues = new();

    public IReadOnlyList<MobileAnalyticsEvent> Events => events;

    public IReadOnlyList<AttributionAdRevenue> Revenues => revenues;

    public bool all_tracking_stopped { get; private set; }

    public bool started { get; private set; }

    public string key { get; private set; } = "";

    public int session_timeout { get; private set; }

    public void SetSessionTimeout(int _seconds) => session_timeout = _seconds;

    public void StopAllTracking() => all_tracking_stopped = true;

    public void ResumeAllTracking() => all_tracking_stopped = false;

    public void Start(string _key, string _secret, bool _limited_data_sharing, bool _under_13)
    {
        key = _key;
        started = true;
        Log.Info("[Attribution] started (limited data sharing: {0}, under 13: {1})", _limited_data_sharing, _under_13);
    }

    public void Event(string _name, IReadOnlyDictionary<string, string> _arguments)
    {
        var recorded = new MobileAnalyticsEvent(_name, _arguments.ToDictionary(a => a.Key, a => a.Value));
        events.Add(recorded);
        Log.Info("[Attribution] {0}", recorded);
    }

    public void AdRevenue(AttributionAdRevenue _revenue)
    {
        revenues.Add(_revenue);
        Log.Info("[Attribution] ad revenue {0}", _revenue);
    }
}
