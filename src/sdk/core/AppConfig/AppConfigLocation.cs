using System.Collections.Generic;

namespace Lumbrix;

/// <summary>An ad location and its ads.</summary>
public sealed class AppConfigLocation
{
    public string keyword = "";
    public int location_id;
    public List<AppConfigAd> ad = new();
}
