using System.Collections.Generic;
using System.Linq;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the mobile analytics SDK: events with named parameters are kept in memory and logged,
/// so what would have been sent can be seen and checked.
/// </summary>
public static class MobileAnalytics
{
    private static readonly List<MobileAnalyticsEvent> events = new();
    private static readonly object gate = new();

    public static IReadOnlyList<MobileAnalyticsEvent> Events
    {
        get
        {
            lock (gate) return events.ToList();
        }
    }

    public static void LogEvent(string _name, params (string Name, string Value)[] _parameters)
    {
        var recorded = new MobileAnalyticsEvent(_name, _parameters.ToDictionary(p => p.Name, p => p.Value));
        lock (gate) events.Add(recorded);
        Log.Info("[MobileAnalytics] {0}", recorded);
    }

    internal static void Reset()
    {
        lock (gate) events.Clear();
    }
}
