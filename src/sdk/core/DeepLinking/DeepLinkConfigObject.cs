using System.Collections.Generic;

namespace Lumbrix.DeepLinking;

/// <summary>The links each platform allows; assigned to the router in the scene.</summary>
public sealed partial class DeepLinkConfigObject
{
    public string scheme = DLControllerAttribute.DEFAULT_SCHEME;
    public string authority = DEFAULT_AUTHORITY;
    public List<PlatformDeepLinkData> platform_deep_link_data = new();

    public const string DEFAULT_AUTHORITY = "mylink";
}
