namespace Lumbrix.DeepLinking;

/// <summary>One link the configuration allows.</summary>
public sealed class DeepLinkData
{
    public bool enabled;
    public string scheme = "";
    public string authority = "";
    public string route = "";
}
