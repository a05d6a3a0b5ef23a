using System.Collections.Generic;
using System.Linq;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the mobile analytics SDK: events with named parameters are kept in memory and logged,
/// so what would have been sent can be seen and checked.
/// </summary>
public static class MobileAnalytics
{
    private static readonly RunState<RunValues> run = new();

    public const string DEPENDENCY_AVAILABLE = "Available";
    public const string DEPENDENCY_UNAVAILABLE = "UnavailableOther";

    public static IReadOnlyList<MobileAnalyticsEvent> Events
    {
        get
        {
            lock (run.Value.events) return run.Value.events.ToList();
        }
    }

    /// <summary>Whether the service collects; it records what it is given either way, as the stand-in it is.</summary>
    public static bool collection_enabled
    {
        get => run.Value.collection_enabled;
        set => run.Value.collection_enabled = value;
    }

    /// <summary>The service's dependency check; its answer comes on the main thread at the start of the next frame.</summary>
    public static void CheckAndFixDependencies(System.Action<string> _on_answer) => MainThread.Post(() => _on_answer(DEPENDENCY_AVAILABLE));

    public static void LogEvent(string _name, params (string Name, string Value)[] _parameters)
    {
        var recorded = new MobileAnalyticsEvent(_name, _parameters.ToDictionary(p => p.Name, p => p.Value));
        List<MobileAnalyticsEvent> events = run.Value.events;
        lock (events) events.Add(recorded);
        Log.Info("[MobileAnalytics] {0}", recorded);
    }

    private sealed class RunValues
    {
        public bool collection_enabled;
        public readonly List<MobileAnalyticsEvent> events = new();
    }
}
