using System.Collections.Generic;

namespace Lumbrix;

/// <summary>What the SDK asks of the attribution service.</summary>
public interface IAttributionSdk
{
    bool all_tracking_stopped { get; }

    void SetSessionTimeout(int _seconds);

    void StopAllTracking();

    void ResumeAllTracking();

    /// <summary>Starts the service for a child audience: limited data sharing, user under 13.</summary>
    void Start(string _key, string _secret, bool _limited_data_sharing, bool _under_13);

    void Event(string _name, IReadOnlyDictionary<string, string> _arguments);

    /// <summary>Reports the revenue of one shown ad.</summary>
    void AdRevenue(AttributionAdRevenue _revenue);
}
