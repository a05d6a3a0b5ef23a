namespace Lumbrix;

/// <summary>The keys and limits of one ad network; an attempt limit of -1 means no limit.</summary>
public sealed class AppConfigAdNetworkSettings
{
    public bool enabled;
    public string key1 = "";
    public string key2 = "";
    public string key3 = "";
    public string key1_no_comp = "";
    public string key2_no_comp = "";
    public string key3_no_comp = "";
    public int test_mode;
    public bool allow_no_comp;
    public int max_interstitial_attempts = -1;
    public int max_interstitial_video_attempts = -1;
    public int max_rewarded_video_attempts = -1;
    public int max_panel_attempts = -1;
    public int max_banner_attempts = -1;
}
