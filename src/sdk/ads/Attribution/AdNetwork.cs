using System.Collections.Generic;

namespace Lumbrix;

/// <summary>An ad network and the attribution network ids it asks the store listing to carry.</summary>
public sealed class AdNetwork
{
    public string name = "";
    public List<string> skadnetworks_ids = new();
}
