using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The root object of the app configuration document.</summary>
public sealed class AppConfigData
{
    public AppConfigInfo info = new();
    public List<AppConfigLocation> ads = new();
    public AppConfigSettings settings = new();
    public List<AppConfigAdNetwork> ad_networks = new();
}
