using System.Collections.Generic;
using System.Threading.Tasks;

namespace Lumbrix;

/// <summary>What the SDK asks of the game engine's analytics service.</summary>
public interface IEngineAnalyticsSdk
{
    bool services_initialized { get; }

    Task InitializeServices();

    IReadOnlyList<string> RequiredConsents();

    void SetConsent(string _name, bool _given);

    void CustomEvent(string _name, IReadOnlyDictionary<string, object> _parameters);
}
