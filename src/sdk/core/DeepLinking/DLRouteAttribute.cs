using System;

namespace Lumbrix.DeepLinking;

/// <summary>Marks a controller's method as the handler of one route; its parameters are filled from the link's query by name.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class DLRouteAttribute : Attribute
{
    public DLRouteAttribute(string route = "") => this.route = route;

    public string route { get; }
}
