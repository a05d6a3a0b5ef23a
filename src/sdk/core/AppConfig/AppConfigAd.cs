/*
 * Plain record of one ad, filled from the configuration document and reached through
 * AppConfigLocation.ad.
 */
namespace Lumbrix;

/// <summary>One ad of a location.</summary>
public sealed class AppConfigAd
{
    public int campaign_id;
    public int ad_id;
    public int ad_network_id;
    public int fill_rate;
    public int priority;
    public bool enabled;
    public string key = "";
    public string key_no_comp = "";
    public string type = "";
}
