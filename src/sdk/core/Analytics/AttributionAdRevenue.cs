namespace Lumbrix;

/// <summary>One ad's revenue as the attribution service takes it.</summary>
public sealed record AttributionAdRevenue(string network, string currency, double revenue)
{
    public string ad_unit_id { get; init; } = "";
    public string ad_unit_name { get; init; } = "";
    public string impression_id { get; init; } = "";
    public string ad_source { get; init; } = "";
    public string placement { get; init; } = "";
    public string ad_type { get; init; } = "";
}
