using System.Collections.Generic;

namespace Lumbrix;

/// <summary>The ad networks one mediation platform brings, each with its attribution ids.</summary>
public sealed class Mediation
{
    public List<AdNetwork> ad_networks = new();
}
