using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The A/B tests a new player may be drawn into.</summary>
public sealed class AppConfigABTests
{
    /// <summary>"ALL" or country codes separated by ";"; none means every country.</summary>
    public string? enabled_countries;

    public List<AppConfigABTest?>? tests = new();
}
