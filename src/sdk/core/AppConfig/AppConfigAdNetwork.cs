/*
 * Plain record; AppConfigShape refuses a document whose settings here are null.
 */
namespace Lumbrix;

/// <summary>One ad network.</summary>
public sealed class AppConfigAdNetwork
{
    public int ad_network_id;
    public string keyword = "";
    public string title = "";
    public AppConfigAdNetworkSettings settings = new();
}
