using System.Collections.Generic;

namespace Lumbrix;

/// <summary>One A/B test: the share of players it takes and its variants.</summary>
public sealed class AppConfigABTest
{
    public int test_id;

    /// <summary>A fraction of 1.</summary>
    public double percentage;

    /// <summary>As the list-wide field; none means the list-wide rule applies.</summary>
    public string? enabled_countries;

    public List<AppConfigABTestVariant?>? variants = new();
}
