namespace Lumbrix;

/// <summary>What the ad mediation tells about one shown ad's revenue.</summary>
public sealed record ImpressionData(string ad_platform, string ad_source, string ad_unit_name, string ad_format, double value);
