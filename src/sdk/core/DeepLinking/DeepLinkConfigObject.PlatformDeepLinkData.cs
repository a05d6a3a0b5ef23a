/*
 * Groups one platform's links; DeepLinkingManager takes them only when enabled and platform equals
 * its current_platform.
 */
using System.Collections.Generic;

namespace Lumbrix.DeepLinking;

public sealed partial class DeepLinkConfigObject
{
    /// <summary>The links of one platform.</summary>
    public sealed class PlatformDeepLinkData
    {
        public bool enabled;
        public string platform = "";
        public List<DeepLinkData> deep_links = new();
    }
}
