/*
 * Adds plain fields to AppConfigSettings that only take in what the document sends. They join the
 * fields of the class's other half, so AppConfigShape reflects over both together, and a list or
 * record added here would come under its null check too.
 */
namespace Lumbrix;

/// <summary>Settings the server sends that nothing here reads; kept so the document maps onto the record whole.</summary>
public sealed partial class AppConfigSettings
{
    /// <summary>
    /// AppConfigShape passes over texts such as these: its search goes only into lists and records.
    /// </summary>
    public string adjust_app_token = "";
    public string lumbo_ads_shared_data_suite_name = "";
    public string gift_box_item_frequent = "";
    public string gift_box_item_infrequent = "";
    public string gift_box_item_special = "";
    public string gift_box_item_very_rare = "";
    public string kidoz_app_token = "";
    public string target_age = "";
    public string target_gender = "";
    public string tracker_link = "";
    public string app_key = "";
    public string flurry_app_key = "";
    public string flurry_id = "";
    public string push_notifications = "";
    public string fb_app_id = "";
    public string app_version_live = "";
    public string update_image_live = "";
    public string iron_source_analytics_app_key = "";
    public string mintegral_api_key = "";
    public string mintegral_interstitial_placement_id = "";
    public string mintegral_rewarded_placement_id = "";
    /// <summary>
    /// A switch the document lacks reads false, just like one sent as false.
    /// </summary>
    public bool branch_tracker_enabled;
    public bool chartboost_restrict_data_collection;
    public bool disable_external_ads;
    public bool kidoz_enabled;
    public bool more_apps_enabled;
    public bool players_tracker_enabled;
    public bool promo_tracker_enabled;
    public bool show_privacy_policy;
    public bool stats_tracker_enabled;
    public bool tracker_enabled;
    /// <summary>
    /// Numbers start at 0, so a missing key cannot be told from a 0 that was sent.
    /// </summary>
    public int branch_lock_with_video_ad_timeout;
    public int branch_video_ad_count;
    public int first_banner_delay;
    public int kidoz_publisher_id;
    public int next_banner_delay;
    public int ownership;
    public int rate_dialog_interval;
    public int rewarded_video_reward;
    public int show_rate_us;
    public int unlock_all_video_ad_count;
    public int sk_ad_network_controller_type;
    public int sk_ad_network_controller_measurement_period;
}
