namespace Lumbrix;

/// <summary>What the ad mediation tells about one shown ad's revenue.</summary>
public sealed record ImpressionData(string ad_platform, string ad_source, string ad_unit_name, string ad_format, double value)
{
    public string currency { get; init; } = "";

    /// <summary>From the mediation SDK's record: revenue 0 when it gives none, always in US dollars.</summary>
    public static ImpressionData InitWithIronSource(IronSourceImpression _impression) =>
        new("ironSource", _impression.ad_network, _impression.instance_name, _impression.ad_unit, _impression.revenue ?? 0)
        {
            currency = "USD",
        };
}
