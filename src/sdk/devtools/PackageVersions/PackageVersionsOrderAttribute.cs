using System;

namespace Lumbrix;

/// <summary>A version provider's place in the "Versions" tab, lower first; providers without one follow, by name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PackageVersionsOrderAttribute : Attribute
{
    public PackageVersionsOrderAttribute(int _order) => order = _order;

    public int order { get; }
}
