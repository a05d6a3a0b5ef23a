using System;

namespace Lumbrix.DeepLinking;

/// <summary>Marks a class as the controller of the links of one scheme and authority; the key of the route table.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DLControllerAttribute : Attribute
{
    /// <summary>The deep-link scheme of the engine's own links.</summary>
    public const string DEFAULT_SCHEME = "deeplink";

    public DLControllerAttribute(string scheme = DEFAULT_SCHEME, string authority = "")
    {
        this.scheme = scheme;
        this.authority = authority;
    }

    public DLControllerAttribute(Uri uri) : this(uri.Scheme, uri.Authority) { }

    public string scheme { get; }
    public string authority { get; }

    public override bool Equals(object? obj) =>
        obj is DLControllerAttribute other && string.Equals(scheme, other.scheme, StringComparison.Ordinal)
        && string.Equals(authority, other.authority, StringComparison.Ordinal);

    public override int GetHashCode() => unchecked(scheme.GetHashCode(StringComparison.Ordinal) + authority.GetHashCode(StringComparison.Ordinal));
}
