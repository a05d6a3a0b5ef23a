/*
 * Reads a sample listing into SkadNetworkData through SdkJson, then writes and rereads it to show
 * that nothing the model holds is lost.
 */
using System.Linq;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Sdk.Ads.Attribution;

/// <summary>The store listing's attribution ids per mediation platform.</summary>
public sealed class AttributionRecordsTests
{
    /// <summary>
    /// Covers a network with two ids, one with an empty id list, a platform with a single network
    /// and a platform name the tests expect reading to tolerate. Two platforms the model has,
    /// applovin_max and engine_mediation, are left out on purpose.
    /// </summary>
    private const string LISTING =
        "{\"skadnetworks\":{\"ironsource\":{\"ad_networks\":[{\"name\":\"SuperAwesome\",\"skadnetworks_ids\":[\"a1.skadnetwork\",\"b2.skadnetwork\"]},"
        + "{\"name\":\"Kidoz\",\"skadnetworks_ids\":[]}]},\"admob\":{\"ad_networks\":[{\"name\":\"AdMob\",\"skadnetworks_ids\":[\"c3.skadnetwork\"]}]},"
        + "\"unknown_platform\":{\"ad_networks\":[{\"name\":\"x\"}]}}}";

    [Fact]
    public void A_listing_reads_into_one_list_of_networks_per_platform_and_absent_platforms_are_empty()
    {
        SkadNetworkData data = SdkJson.Read<SkadNetworkData>(LISTING)!;

        Assert.Equal(new[] { "SuperAwesome", "Kidoz" }, data.skadnetworks.ironsource.ad_networks.Select(n => n.name));
        Assert.Equal(new[] { "a1.skadnetwork", "b2.skadnetwork" }, data.skadnetworks.ironsource.ad_networks[0].skadnetworks_ids);
        Assert.Empty(data.skadnetworks.ironsource.ad_networks[1].skadnetworks_ids);
        Assert.Equal("c3.skadnetwork", Assert.Single(Assert.Single(data.skadnetworks.admob.ad_networks).skadnetworks_ids));
        // Platforms missing from the text must still have an empty list, not null, so that callers
        // can loop over them without a check.
        Assert.Empty(data.skadnetworks.applovin_max.ad_networks);
        Assert.Empty(data.skadnetworks.engine_mediation.ad_networks);
    }

    [Fact]
    public void A_written_listing_reads_back_the_same()
    {
        SkadNetworkData data = SdkJson.Read<SkadNetworkData>(LISTING)!;
        SkadNetworkData again = SdkJson.Read<SkadNetworkData>(SdkJson.Write(data))!;
        // Compares the written texts, which covers the whole model without needing equality on its
        // types.
        Assert.Equal(SdkJson.Write(data), SdkJson.Write(again));
        // Two equally empty results would pass the comparison above, so the ids are counted too: 2
        // for SuperAwesome, 0 for Kidoz and 1 for AdMob make 3.
        Assert.Equal(3, again.skadnetworks.ironsource.ad_networks.Concat(again.skadnetworks.admob.ad_networks).Sum(n => n.skadnetworks_ids.Count));
    }
}
