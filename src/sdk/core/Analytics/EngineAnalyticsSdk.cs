using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the engine's analytics service, which this build does not ship: it needs no consents, and its
/// custom events are kept in memory and logged, one line each.
/// </summary>
public sealed class EngineAnalyticsSdk : IEngineAnalyticsSdk
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> events = new();
    private readonly Dictionary<string, bool> consents = new();

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events => events;

    public IReadOnlyDictionary<string, bool> Consents => consents;

    public bool services_initialized { get; private set; }

    public Task InitializeServices()
    {
        services_initialized = true;
        return Task.CompletedTask;
    }

    public IReadOnlyList<string> RequiredConsents() => System.Array.Empty<string>();

    public void SetConsent(string _name, bool _given) => consents[_name] = _given;

    public void CustomEvent(string _name, IReadOnlyDictionary<string, object> _parameters)
    {
        events.Add((_name, _parameters));
        Log.Info("[EngineAnalytics] {0} ({1} parameters)", _name, _parameters.Count);
    }
}
