using System.Collections.Generic;
using System.Linq;

namespace Lumbrix;

/// <summary>One event as the mobile analytics SDK would have received it.</summary>
public sealed record MobileAnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    public override string ToString() =>
        Parameters.Count == 0 ? Name : Name + " " + string.Join(", ", Parameters.Select(p => p.Key + "=" + p.Value));
}
