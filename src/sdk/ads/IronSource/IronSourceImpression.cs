using System.Globalization;

namespace Lumbrix;

/// <summary>The mediation SDK's record of one impression: what served it, where, and the revenue (none when unknown).</summary>
public sealed record IronSourceImpression(string auction_id, string ad_unit, string ad_network, string instance_name, string instance_id,
    string placement, double? revenue)
{
    /// <summary>The SDK's own text of the record, as its impression callback prints it.</summary>
    public override string ToString() =>
        "auctionId: " + auction_id + ", adUnit: " + ad_unit + ", adNetwork: " + ad_network + ", instanceName: " + instance_name
        + ", instanceId: " + instance_id + ", placement: " + placement + ", revenue: "
        + (revenue?.ToString(CultureInfo.InvariantCulture) ?? "null");
}
