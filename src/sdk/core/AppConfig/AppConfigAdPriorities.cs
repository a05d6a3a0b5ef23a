using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The order of ad networks within a campaign.</summary>
public sealed class AppConfigAdPriorities
{
    public string type = "";
    public int campaign_id;
    public string campaign_title = "";
    public int campaign_priority;
    public List<int> ad_networks = new();
}
